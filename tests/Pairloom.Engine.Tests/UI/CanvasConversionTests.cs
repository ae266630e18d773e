/*
 * Checks the conversions between screen pixels, canvas units, anchored positions and world points,
 * in both directions. Each test builds a canvas with UiFixture, converts a point one way, and
 * compares it with the rectangle's actual position or with the result of converting back.
 * Rectangles get parents, anchors and pivots that are off-centre, scaled or rotated, so a
 * conversion that ignores one of these shows up as an offset.
 */
using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

public class CanvasConversionTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(30f, 0.5f, 0.25f)]
    [InlineData(-90f, 2f, 1f)]
    public void A_rectangle_placed_at_a_screen_point_has_its_pivot_there_and_the_way_back_agrees(float parentRotation, float parentScale, float pivot)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Rect("Parent", ui.Canvas.Transform, new Vector2(300f, 200f), new Vector2(40f, -60f));
        parent.LocalEulerAngles = new Vector3(0f, 0f, parentRotation);
        parent.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var marker = UiFixture.Rect("Marker", parent, new Vector2(20f, 20f));
        // Anchors and pivot are set before converting, because an anchored position only has
        // meaning relative to them.
        marker.AnchorMin = new Vector2(0.2f, 0.9f);
        marker.AnchorMax = new Vector2(0.6f, 1f);
        marker.Pivot = new Vector2(pivot, 1f - pivot);

        var screen = new Vector2(123f, 456f);
        marker.AnchoredPosition = marker.ScreenToAnchoredPosition(screen);

        // On this canvas a transform's position is in screen pixels, so it can be compared with
        // the screen point directly.
        var at = new Vector2(marker.Position.X, marker.Position.Y);
        RectLayoutTests.AssertClose(screen, at, "pivot on the point");
        RectLayoutTests.AssertClose(screen, marker.AnchoredToScreenPosition(marker.AnchoredPosition), "back to the screen");
        // A position unrelated to the marker's current one shows that the conversions use their
        // argument, not where the marker happens to be.
        var other = new Vector2(-7f, 19f);
        RectLayoutTests.AssertClose(other, marker.ScreenToAnchoredPosition(marker.AnchoredToScreenPosition(other)), "anchored round trip");
    }

    [Fact]
    public void Canvas_points_count_reference_pixels_from_the_lower_left_corner()
    {
        using var ui = new UiFixture();
        // The 540 × 960 screen shows a 1080 × 1920 canvas, so one screen pixel is two canvas
        // units.
        RectLayoutTests.AssertClose(new Vector2(1080f, 1920f), ui.Canvas.ScreenToCanvasPoint(new Vector2(540f, 960f)), "top-right corner");
        RectLayoutTests.AssertClose(new Vector2(270f, 480f), ui.Canvas.CanvasToScreenPoint(new Vector2(540f, 960f)), "centre");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0.5f, -4f)]
    [InlineData(-6f, 1f, 7f)]
    public void A_world_point_seen_by_the_camera_maps_to_an_anchored_position_and_back(float x, float y, float z)
    {
        using var ui = new UiFixture();
        var cameraObject = new GameObject("Camera");
        // The camera hangs 20 units up and looks straight down, so the world points near the
        // origin are in view.
        cameraObject.Transform.Position = new Vector3(0f, 20f, 0f);
        cameraObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        var panel = UiFixture.Rect("Hud", ui.Canvas.Transform, new Vector2(800f, 1200f), new Vector2(30f, 50f));
        var marker = UiFixture.Rect("Marker", panel, new Vector2(40f, 40f));
        marker.AnchorMin = marker.AnchorMax = new Vector2(0f, 1f);

        var world = new Vector3(x, y, z);
        marker.AnchoredPosition = marker.WorldToAnchoredPosition(camera, world);

        var seen = camera.WorldToScreenPoint(world);
        RectLayoutTests.AssertClose(new Vector2(seen.X, seen.Y), new Vector2(marker.Position.X, marker.Position.Y), "pivot over the point");
        // A screen position alone fixes only a ray; the depth in seen.Z picks the point on it.
        var back = marker.AnchoredToWorldPosition(camera, marker.AnchoredPosition, seen.Z);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"want {world}, got {back}");
    }
}
