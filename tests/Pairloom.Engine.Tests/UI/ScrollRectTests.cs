/*
 * Drives a ScrollRect through simulated pointer input and checks where its content ends up. List
 * builds the scrolling tree, Drag plays a press, moves and release over several frames, and the
 * tests then let time run to watch inertia and spring-back. The content's anchored y is 0 at the
 * top of the list and grows to 600 at the end, the 1000 units of content less the 400 of viewport.
 */
using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400 × 400 viewport with a 1000-high list pinned to its top; each row is a button.</summary>
    private static (UiFixture Ui, ScrollRect Scroll, RectTransform Content) List()
    {
        // The fixture is handed to the caller, who must dispose of it.
        var ui = new UiFixture();
        var viewport = UiFixture.Image("Viewport", ui.Canvas.Transform, new Vector2(400f, 400f));
        viewport.GameObject.AddComponent<RectMask>();
        // The width of 0 is a size delta: once the anchors below stretch across the viewport, the
        // content is 400 wide.
        var content = UiFixture.Rect("Content", viewport.Transform, new Vector2(0f, 1000f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        for (int i = 0; i < 10; i++)
        {
            // Row centres lie 50, 150 and so on up to 950 below the content's top, so ten rows
            // fill the 1000 units without gaps.
            var row = UiFixture.Image($"Row{i}", content, new Vector2(400f, 100f), new Vector2(0f, -50f - 100f * i));
            row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            row.GameObject.AddComponent<Button>();
        }
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return (ui, scroll, content);
    }

    /// <summary>
    /// Both points are in screen pixels. More frames for the same distance make a slower drag,
    /// which matters for the velocity left at release.
    /// </summary>
    private static void Drag(UiFixture ui, Vector2 from, Vector2 by, int frames)
    {
        ui.Host.Pointer.PointerDown(from.X, from.Y);
        ui.Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            // The cast avoids integer division, which would give 0 until the last frame.
            var p = from + by * (i / (float)frames);
            ui.Host.Pointer.PointerMove(p.X, p.Y);
            ui.Host.Step();
        }
        var end = from + by;
        ui.Host.Pointer.PointerUp(end.X, end.Y);
        ui.Host.Step();
    }

    [Fact]
    public void A_drag_over_the_rows_scrolls_and_the_content_glides_on_after_release()
    {
        var (ui, scroll, content) = List();
        // A deconstructed variable cannot be declared with using, so this second name makes sure
        // the host is disposed.
        using var _ui = ui;
        Drag(ui, UiFixture.Screen(0f, -100f), new Vector2(0f, 100f), frames: 5); // 100 screen px = 200 reference px up
        float released = content.AnchoredPosition.Y;
        Assert.InRange(released, 190f, 260f);
        Assert.True(scroll.Velocity.Y > 100f, $"inertia after a quick flick, velocity {scroll.Velocity}");

        ui.Host.RunSeconds(3f);
        Assert.True(content.AnchoredPosition.Y > released + 20f, "it kept going");
        Assert.InRange(content.AnchoredPosition.Y, 0f, 600.5f); // at most the far end, after springing back
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_finger_and_springs_back()
    {
        var (ui, scroll, content) = List();
        using var _ui = ui;
        Drag(ui, UiFixture.Screen(0f, 100f), new Vector2(0f, -100f), frames: 20); // 200 reference px down at the top
        // Without resistance the content would follow the finger to -200, so it must stop short of
        // that and yet visibly move.
        Assert.InRange(content.AnchoredPosition.Y, -199f, -20f);

        ui.Host.RunSeconds(1.5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_and_the_normalized_position_moves_the_content()
    {
        var (ui, scroll, content) = List();
        using var _ui = ui;
        var over = UiFixture.Screen(0f, 0f);
        ui.Host.Pointer.PointerMove(over.X, over.Y);
        ui.Host.Pointer.Scroll(-2f);
        ui.Host.Step();
        // A negative wheel value moves down the list, which raises the content's y.
        Assert.Equal(2f * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 0.5f);

        scroll.VerticalNormalizedPosition = 0f;
        // Normalized position 0 is the end of the list and 1 its start, the reverse of the
        // content's y.
        Assert.Equal(600f, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_tap_on_a_row_still_clicks_it_but_a_drag_does_not()
    {
        var (ui, _, content) = List();
        using var _ui = ui;
        int clicks = 0;
        content.GetChild(1).GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        // The content's top is at canvas y 200, and the centre of row 1 is 150 below it.
        var row1 = UiFixture.Screen(0f, 200f - 150f);
        ui.Tap(row1);
        Assert.Equal(1, clicks);
        // The row moves up with the finger and can still be under it at release, so the drag
        // itself has to cancel the click.
        Drag(ui, row1, new Vector2(0f, 40f), frames: 4);
        Assert.Equal(1, clicks);
    }
}
