/*
 * Tests the helpers that slide, scale, fade, nudge and recolour UI elements, by measuring geometry
 * and colour around a run of headless frames. The constructor places a panel at rest inside a
 * parent; a slide test notes the panel's screen rectangle, starts a transition, lets time pass and
 * measures the shift in units of the parent's size. Callbacks are counted or flagged to show that
 * a transition ended, or that it was stopped before its end.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

public class TransitionTests : IDisposable
{
    /// <summary>
    /// The resting anchors, which are passed to the slide calls as well. The panel spans 0.8 of the
    /// parent's width but 0.5 of its height, with unequal margins above and below, so mixing up
    /// axes or sides would show.
    /// </summary>
    private static readonly Vector2 PosMin = new(0.1f, 0.2f);
    private static readonly Vector2 PosMax = new(0.9f, 0.7f);

    private readonly HeadlessHost _host = new();
    private readonly RectTransform _parent;
    private readonly RectTransform _panel;

    public TransitionTests()
    {
        var canvas = Canvas.Create("ui");
        _parent = Rect("parent", canvas.RectTransform);
        // The parent covers the middle half of the canvas in both directions. A slide measured by
        // the screen instead of the parent would therefore come out as 2 rather than 1.
        _parent.AnchorMin = new Vector2(0.25f, 0.25f);
        _parent.AnchorMax = new Vector2(0.75f, 0.75f);
        // With zero offsets the anchors alone fix the rectangle; the panel below is set up the
        // same way.
        _parent.OffsetMin = _parent.OffsetMax = Vector2.Zero;
        _panel = Rect("panel", _parent);
        _panel.AnchorMin = PosMin;
        _panel.AnchorMax = PosMax;
        _panel.OffsetMin = _panel.OffsetMax = Vector2.Zero;
    }

    public void Dispose() => _host.Dispose();

    private static RectTransform Rect(string name, Transform parent) =>
        (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;

    /// <summary>How far, in parent widths and heights, the panel's screen rectangle is from its resting place.</summary>
    private Vector2 ShiftFromRest(Rect rest)
    {
        // Dividing by the parent's size makes the result independent of the screen's resolution:
        // -1 in X is one parent width to the left, and +1 in Y one parent height up.
        var now = _panel.ScreenRect;
        var parent = _parent.ScreenRect;
        return new Vector2((now.X - rest.X) / parent.Width, (now.Y - rest.Y) / parent.Height);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// The last case passes the raw value 7, for which no shift is expected: the panel starts at
    /// rest, yet it must still be activated, scaled to one and call back once.
    /// </summary>
    [Theory]
    [InlineData(eDirection.Left, -1f, 0f)]
    [InlineData(eDirection.Right, 1f, 0f)]
    [InlineData(eDirection.Top, 0f, 1f)]
    [InlineData(eDirection.Bottom, 0f, -1f)]
    [InlineData((eDirection)7, 0f, 0f)]
    public void Show_starts_one_parent_size_off_on_its_side_and_slides_to_rest(eDirection direction, float dx, float dy)
    {
        var rest = _panel.ScreenRect;
        // Scale zero and inactive is the state a popped-out element is left in, so Show has to
        // undo both by itself. The resting rectangle is read before this.
        _panel.LocalScale = Vector3.Zero;
        _panel.GameObject.SetActive(false);
        int calls = 0;

        _panel.Show(direction, PosMin, PosMax, () => calls++, null, Ease.OutCirc, 0.5f, 0.2f);

        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, _panel.LocalScale);
        AssertNear(new Vector2(dx, dy), ShiftFromRest(rest), "off-screen start");
        _host.RunSeconds(0.15f);
        AssertNear(new Vector2(dx, dy), ShiftFromRest(rest), "still waiting out the delay");
        // The two times given to Show add up to 0.7 s and the two runs to 0.75 s, so the slide has
        // just ended.
        _host.RunSeconds(0.6f);
        AssertNear(Vector2.Zero, ShiftFromRest(rest), "at rest");
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(eDirection.Left, -1f, 0f)]
    [InlineData(eDirection.Right, 1f, 0f)]
    [InlineData(eDirection.Top, 0f, 1f)]
    [InlineData(eDirection.Bottom, 0f, -1f)]
    public void Hide_leaves_the_panel_active_outside_its_parent_and_a_following_show_puts_it_back(eDirection direction, float dx, float dy)
    {
        var rest = _panel.ScreenRect;
        int hidden = 0;

        _panel.Hide(direction, PosMin, PosMax, () => hidden++, Ease.InCirc, null, 0f, 0.3f);
        _host.RunSeconds(0.4f);

        // Sliding out keeps the object active, whereas HideByScale and HideByFade deactivate
        // theirs.
        Assert.True(_panel.GameObject.ActiveSelf);
        AssertNear(new Vector2(dx, dy), ShiftFromRest(rest), "hidden");
        Assert.Equal(1, hidden);
        // Going left, for example, the panel's horizontal span of 0.1 to 0.9 becomes -0.9 to -0.1,
        // which is clear of the parent's 0 to 1.
        Assert.False(_panel.ScreenRect.Overlaps(_parent.ScreenRect), "a hidden panel lies outside its parent");

        _panel.Show(direction, PosMin, PosMax, null, null, Ease.OutCirc, 0.3f, 0f);
        _host.RunSeconds(0.4f);
        AssertNear(Vector2.Zero, ShiftFromRest(rest), "shown again");
    }

    [Fact]
    public void A_show_stops_a_hide_still_running_and_hide_no_anim_jumps_out_at_once()
    {
        var rest = _panel.ScreenRect;
        bool hidden = false;
        _panel.Hide(eDirection.Left, PosMin, PosMax, () => hidden = true, Ease.InCirc, null, 0f, 0.3f);
        _host.RunSeconds(0.1f);
        // Starts 0.1 s into a hide of 0.3 s and from another side, so a hide left running would
        // either call back or leave a sideways shift.
        _panel.Show(eDirection.Top, PosMin, PosMax, null, null, Ease.OutCirc, 0.3f, 0f);
        _host.RunSeconds(0.5f);
        Assert.False(hidden);
        AssertNear(Vector2.Zero, ShiftFromRest(rest), "shown");

        _panel.HideNoAnim(eDirection.Bottom, PosMin, PosMax);
        // Checked without stepping a frame, so the panel must have moved within the call.
        AssertNear(new Vector2(0f, -1f), ShiftFromRest(rest), "hidden without animation");
    }

    [Fact]
    public void Every_transition_runs_to_its_end_on_real_time_while_game_time_stands_still()
    {
        var popIn = Rect("pop in", _parent);
        // Starts hidden so that ShowByScale has both the scale and the active flag to restore.
        popIn.LocalScale = Vector3.Zero;
        popIn.GameObject.SetActive(false);
        var popOut = Rect("pop out", _parent);
        var fadeIn = Rect("fade in", _parent).GameObject.AddComponent<Image>();
        fadeIn.Color = new Color(0.2f, 0.4f, 0.6f);
        fadeIn.GameObject.SetActive(false);
        var fadeOut = Rect("fade out", _parent).GameObject.AddComponent<Text>();
        // The starting alpha of 0.3 is deliberately not 1: HideByFade is expected to raise it to
        // full at once and then fade down from there.
        fadeOut.Color = new Color(0.9f, 0.8f, 0.7f, 0.3f);
        var nudged = Rect("nudged", _parent);
        bool shown = false;

        // Set before the transitions start, so one driven by game time would never leave its first
        // frame.
        Time.TimeScale = 0f;
        _panel.Show(eDirection.Right, PosMin, PosMax, () => shown = true, null, Ease.OutCirc, 0.3f, 0.1f);
        popIn.ShowByScale(0.1f);
        popOut.HideByScale(0.1f);
        fadeIn.ShowByFade(0.1f);
        fadeOut.HideByFade(0.1f);
        nudged.MoveAlitte(eDirection.Bottom, Vector2.Zero, Vector2.One, 0.2f, Ease.OutQuad, 0.05f, null);
        Assert.Equal(0f, fadeIn.Color.A);
        Assert.Equal(1f, fadeOut.Color.A);
        _host.RunSeconds(0.6f);

        Assert.True(shown);
        AssertNear(PosMin, _panel.AnchorMin, "shown minimum");
        AssertNear(PosMax, _panel.AnchorMax, "shown maximum");
        Assert.True(popIn.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, popIn.LocalScale);
        Assert.False(popOut.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, popOut.LocalScale);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), fadeIn.Color);
        Assert.False(fadeOut.GameObject.ActiveSelf);
        Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 0f), fadeOut.Color);
        // Both anchors drop by 0.05, from 0 to -0.05 and from 1 to 0.95, so the rectangle moves
        // without changing size.
        AssertNear(new Vector2(0f, -0.05f), nudged.AnchorMin, "nudged minimum");
        AssertNear(new Vector2(1f, 0.95f), nudged.AnchorMax, "nudged maximum");
        // Confirms that game time really stood still, so the results above came from real time.
        Assert.Equal(0f, Time.GameTime);
    }

    [Fact]
    public void The_colour_helpers_change_only_their_own_channels()
    {
        var image = Rect("image", _parent).GameObject.AddComponent<Image>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        image.SetAlpha(0.9f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), image.Color);
        // The colour passed in has alpha 0, but the image must keep the 0.9 set before.
        image.SetColorWithOutAlpha(new Color(0.5f, 0.6f, 0.7f, 0f));
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, 0.9f), image.Color);

        // The same two helpers must also work on a sprite, which is not a UI graphic placed under
        // the canvas.
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.SetColorWithOutAlpha(Color.Red);
        sprite.SetAlpha(0.25f);
        Assert.Equal(Color.Red.WithAlpha(0.25f), sprite.Color);
    }
}
