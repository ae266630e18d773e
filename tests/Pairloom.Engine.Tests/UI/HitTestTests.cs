/*
 * Builds small overlapping UI trees and asks EventSystem.RaycastAt which object is under a screen
 * point. The cases cover sibling and child order, canvas sorting order, raycast flags, masks,
 * canvas groups and image shapes. Points are given in canvas units from the centre and turned into
 * pixels by UiFixture.Screen. No frame is stepped between a change and the next raycast, so hit
 * testing must see the current state of the tree.
 */
using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

/// <summary>Which graphic the pointer hits: the top-most eligible one.</summary>
public class HitTestTests
{
    /// <summary>
    /// Pixel (270, 480), which is the canvas centre only on the fixture's default 540 × 960 screen.
    /// </summary>
    private static readonly Vector2 Centre = UiFixture.Screen(0f, 0f);

    [Fact]
    public void The_later_sibling_and_the_child_are_on_top()
    {
        using var ui = new UiFixture();
        var back = UiFixture.Image("Back", ui.Canvas.Transform, new Vector2(300f, 300f));
        var front = UiFixture.Image("Front", ui.Canvas.Transform, new Vector2(300f, 300f));
        Assert.Equal(front.GameObject, EventSystem.RaycastAt(Centre));

        // Being first among the siblings puts Front at the bottom, so Back now wins although it
        // was created earlier.
        front.RectTransform.SetAsFirstSibling();
        Assert.Equal(back.GameObject, EventSystem.RaycastAt(Centre));

        var child = UiFixture.Image("Child", back.Transform, new Vector2(50f, 50f));
        Assert.Equal(child.GameObject, EventSystem.RaycastAt(Centre));
        // (100, 100) is outside the child's half-size of 25 but inside Back's 150; (400, 0) below
        // is outside both.
        Assert.Equal(back.GameObject, EventSystem.RaycastAt(UiFixture.Screen(100f, 100f)));
        Assert.Null(EventSystem.RaycastAt(UiFixture.Screen(400f, 0f)));
    }

    [Fact]
    public void A_higher_sorting_order_wins_and_a_disabled_canvas_takes_nothing()
    {
        using var ui = new UiFixture();
        var top = Canvas.Create("Popup", sortingOrder: 10);
        var popup = UiFixture.Image("PopupPanel", top.Transform, new Vector2(200f, 200f));
        // Panel is larger and created after the popup, so only the sorting order can put the popup
        // on top.
        UiFixture.Image("Panel", ui.Canvas.Transform, new Vector2(400f, 400f));
        Assert.Equal(popup.GameObject, EventSystem.RaycastAt(Centre));

        top.Enabled = false;
        Assert.Equal("Panel", EventSystem.RaycastAt(Centre)?.Name);

        ui.Canvas.Enabled = false;
        Assert.Null(EventSystem.RaycastAt(Centre));
    }

    [Fact]
    public void Non_targets_inactive_objects_and_clipped_children_are_skipped()
    {
        using var ui = new UiFixture();
        var under = UiFixture.Image("Under", ui.Canvas.Transform, new Vector2(400f, 400f));
        var label = UiFixture.Rect("Label", ui.Canvas.Transform, new Vector2(400f, 400f)).GameObject.AddComponent<Text>();
        var decor = UiFixture.Image("Decor", ui.Canvas.Transform, new Vector2(400f, 400f));
        decor.RaycastTarget = false;
        // Label and Decor both lie over Under. Decor is switched off as a target, and the label
        // passes the pointer through because a Text is no target until it is told to be.
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(Centre));
        label.RaycastTarget = true;
        Assert.Equal(label.GameObject, EventSystem.RaycastAt(Centre));
        label.GameObject.SetActive(false);
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(Centre));

        var viewport = UiFixture.Rect("Viewport", ui.Canvas.Transform, new Vector2(100f, 100f));
        viewport.GameObject.AddComponent<RectMask>();
        var row = UiFixture.Image("Row", viewport, new Vector2(100f, 400f));
        Assert.Equal(row.GameObject, EventSystem.RaycastAt(Centre));
        // Canvas y 150 is inside the row, which reaches 200, but outside the viewport, which ends
        // at 50, so the mask must cut the hit off.
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(UiFixture.Screen(0f, 150f)));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_unless_a_child_group_ignores_it()
    {
        using var ui = new UiFixture();
        var under = UiFixture.Image("Under", ui.Canvas.Transform, new Vector2(400f, 400f));
        var panel = UiFixture.Image("Panel", ui.Canvas.Transform, new Vector2(400f, 400f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var inner = UiFixture.Image("Inner", panel.Transform, new Vector2(50f, 50f));

        // Set on the panel, this also takes Inner out of hit testing, as Inner has no group of its
        // own yet.
        group.BlocksRaycasts = false;
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(Centre));

        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(inner.GameObject, EventSystem.RaycastAt(Centre));
        // Only Inner has opted out of the parent group; beside it the panel still lets the pointer
        // through.
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(UiFixture.Screen(100f, 100f)));
    }

    [Fact]
    public void Round_images_and_radial_fills_are_hit_only_where_they_show()
    {
        using var ui = new UiFixture();
        var under = UiFixture.Image("Under", ui.Canvas.Transform, new Vector2(400f, 400f));
        var dial = UiFixture.Image("Dial", ui.Canvas.Transform, new Vector2(200f, 200f));
        dial.Shape = ImageShape.Circle;
        // (95, 95) is inside the 200 × 200 square but about 134 from the centre, beyond the
        // circle's radius of 100.
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(UiFixture.Screen(95f, 95f)));

        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2; // top, clockwise: a quarter covers the upper-right quadrant
        dial.FillAmount = 0.25f;
        Assert.Equal(dial.GameObject, EventSystem.RaycastAt(UiFixture.Screen(40f, 40f)));
        // (-40, 40) is inside the circle but 315° clockwise from the top, outside the 90° that is
        // filled.
        Assert.Equal(under.GameObject, EventSystem.RaycastAt(UiFixture.Screen(-40f, 40f)));
    }
}
