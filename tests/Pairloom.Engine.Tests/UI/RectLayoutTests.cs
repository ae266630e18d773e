/*
 * Checks the arithmetic of RectTransform and the canvas scaler: anchors, pivots, offsets, scale,
 * rotation and refitting to the window. Most tests build a parent and child with UiFixture, set
 * layout properties and compare local rectangles or screen corners with values worked out by hand.
 * Local values are in canvas units with y up, while world space is screen pixels at half that
 * scale on the default screen. The AssertClose helpers absorb float rounding.
 */
using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Largest error accepted, in the unit of the value compared; it leaves room for float rounding
    /// only.
    /// </summary>
    private const float EPS = 1e-3f;

    // A 400 × 300 parent centred on the canvas; each row: anchors, pivot, anchored position, size delta,
    // then the expected local position (pivot in the parent's space) and the expected local rectangle.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, /*pos*/ 10f, 20f, /*rect*/ -50f, -25f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 5f, 5f, 50f, 50f, -195f, -145f, 0f, 0f, 50f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 0f, 0f, -190f, -130f, 380f, 260f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 60f, 0f, 150f, -200f, -60f, 400f, 60f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 1f, 0f, 0f, 0f, 10f, 30f, 100f, 0f, -210f, 0f, 210f, 30f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0.5f, -8f, 0f, 40f, -100f, 192f, 0f, -40f, -100f, 40f, 200f)]
    public void Anchored_and_stretched_rectangles_are_laid_out_in_the_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float wantX, float wantY, float rx, float ry, float rw, float rh)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.Canvas.Transform, new Vector2(400f, 300f));
        var child = UiFixture.Rect("Child", parent, Vector2.Zero);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        // Fifth row: anchors at 0.25 and 0.75 of a 400-wide parent lie at x -100 and 100. The
        // width is their span of 200 plus the size delta of 10, so 210. Pivot x is 1, so the
        // position sits on the right anchor at 100 and the rectangle runs from -210 to 0.
        AssertClose(new Vector2(wantX, wantY), new Vector2(child.LocalPosition.X, child.LocalPosition.Y), "local position");
        AssertClose(new Rect(rx, ry, rw, rh), child.Rect);
        // Screen corners: the canvas maps reference pixels around its centre to half-size screen pixels.
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        // With no rotation or scale, a corner is the local position plus the rectangle's own
        // offset. Index 0 is the bottom left and index 2 the top right.
        AssertClose(UiFixture.Screen(wantX + rx, wantY + ry), corners[0], "bottom-left corner");
        AssertClose(UiFixture.Screen(wantX + rx + rw, wantY + ry + rh), corners[2], "top-right corner");
    }

    [Fact]
    public void Stretched_children_follow_a_parent_resize_and_the_cached_screen_rect_updates()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.Canvas.Transform, new Vector2(400f, 300f));
        var child = UiFixture.Rect("Child", parent, Vector2.Zero);
        child.StretchToParent(left: 10f, bottom: 20f, right: 30f, top: 40f);
        var grandchild = UiFixture.Rect("Grandchild", child, Vector2.Zero);
        grandchild.StretchToParent();
        // 400 - 10 - 30 = 360 wide and 300 - 20 - 40 = 240 high.
        Assert.Equal(new Vector2(360f, 240f), child.Rect.Size);
        // Without this read there would be no old value to go stale, and the last assertion would
        // not test that a resize two levels up reaches the grandchild.
        _ = grandchild.ScreenRect; // cache it

        parent.SizeDelta = new Vector2(600f, 500f);

        Assert.Equal(new Vector2(560f, 440f), child.Rect.Size);
        Assert.Equal(new Vector2(10f, 20f), child.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.OffsetMax);
        // The parent's corner is now (-300, -250), so the margins put the child's at (-290, -230).
        // Its 560 × 440 units are 280 × 220 pixels.
        AssertClose(new Rect(UiFixture.Screen(-290f, -230f).X, UiFixture.Screen(-290f, -230f).Y, 280f, 220f), grandchild.ScreenRect);
    }

    [Fact]
    public void Pivot_scale_and_rotation_act_around_the_pivot()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Box", ui.Canvas.Transform, new Vector2(100f, 50f));
        // Moving the pivot to the corner leaves it at the canvas centre and makes the box extend
        // right and up from there.
        rt.Pivot = Vector2.Zero;
        rt.LocalScale = new Vector3(2f, 2f, 1f);
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        AssertClose(UiFixture.Screen(0f, 0f), c[0], "pivot stays");
        AssertClose(UiFixture.Screen(200f, 100f), c[2], "far corner doubles");

        rt.LocalEulerAngles = new Vector3(0f, 0f, 90f); // counter-clockwise with y up
        rt.GetWorldCorners(c);
        // A quarter turn takes (x, y) to (-y, x), so the far corner (200, 100) lands on (-100,
        // 200). The box now covers x from -100 to 0, which decides the two point checks below.
        AssertClose(UiFixture.Screen(-100f, 200f), c[2], "rotated far corner");
        Assert.True(rt.ContainsScreenPoint(UiFixture.Screen(-50f, 100f)));
        Assert.False(rt.ContainsScreenPoint(UiFixture.Screen(50f, 100f)));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_size_with_anchors_keeps_them()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.Canvas.Transform, new Vector2(400f, 300f));
        var rt = UiFixture.Rect("Box", parent, new Vector2(50f, 50f));
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 1f);

        rt.Position = new Vector3(UiFixture.Screen(100f, 50f), 0f); // world space is screen pixels
        // The parent's top-right corner is at (200, 150), and (100, 50) minus that is (-100,
        // -100).
        AssertClose(new Vector2(-100f, -100f), rt.AnchoredPosition, "anchored from the top-right anchor");

        rt.AnchorMin = new Vector2(0f, 1f);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 120f);
        Assert.Equal(120f, rt.Rect.Width, EPS);
        // The anchors now span the parent's full width of 400, so a width of 120 needs a size
        // delta of 120 - 400 = -280.
        Assert.Equal(-280f, rt.SizeDelta.X, EPS);
    }

    [Fact]
    public void Expand_scaling_keeps_the_whole_reference_area_on_a_landscape_window()
    {
        using var ui = new UiFixture(1280, 720);
        // Of the two ratios, 1280 / 1080 and 720 / 1920, the smaller must win. The height then
        // fits exactly and the width becomes 1280 / 0.375, about 3413 units.
        Assert.Equal(720f / 1920f, ui.Canvas.ScaleFactor, EPS);
        var size = ui.Canvas.RectTransform.Rect.Size;
        Assert.Equal(1920f, size.Y, EPS);
        Assert.True(size.X >= 1080f, "width grows instead of cutting the layout off");

        ui.Host.Window.ScreenWidth = 540;
        ui.Host.Window.ScreenHeight = 960;
        // The canvas is read again only after a frame has run with the new window size.
        ui.Host.Step();
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, EPS);
        AssertClose(new Vector2(1080f, 1920f), ui.Canvas.RectTransform.Rect.Size, "refit on resize");
    }

    internal static void AssertClose(Vector2 want, Vector2 got, string what) =>
        Assert.True(Vector2.Distance(want, got) < EPS, $"{what}: want {want}, got {got}");

    /// <summary>
    /// Compares corner and size separately, so a shifted rectangle and a resized one both fail.
    /// </summary>
    private static void AssertClose(Rect want, Rect got) =>
        Assert.True(Vector2.Distance(want.Min, got.Min) < EPS && Vector2.Distance(want.Size, got.Size) < EPS, $"want {want}, got {got}");
}
