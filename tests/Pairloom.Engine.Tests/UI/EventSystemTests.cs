/*
 * Feeds pointer moves, presses and releases to a canvas and checks which objects receive which
 * events, in what order, and how buttons react. TwoButtons builds the usual scene: buttons A and B
 * side by side, both writing to one shared log. Input set on the host's pointer takes effect when
 * a frame is stepped, after which the tests read the log, the button state or the EventSystem
 * flags. The log keeps growing until it is cleared, so tests that compare it whole clear it
 * between phases.
 */
using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

/// <summary>Scripted pointer input through the headless host, read back as UI events.</summary>
public class EventSystemTests
{
    /// <summary>
    /// Left and Right use the same offsets at which TwoButtons places A and B, so they hit the
    /// buttons.
    /// </summary>
    private static readonly Vector2 Left = UiFixture.Screen(-150f, 0f);
    private static readonly Vector2 Right = UiFixture.Screen(150f, 0f);

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static (UiFixture Ui, Button A, Button B, List<string> Log) TwoButtons()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        Button Make(string name, float x)
        {
            var image = UiFixture.Image(name, ui.Canvas.Transform, new Vector2(200f, 120f), new Vector2(x, 0f));
            var button = image.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => log.Add($"{name}:onclick"));
            // The probe is added after the button, and the expected logs have the button's
            // "onclick" ahead of the probe's "click" for the same release.
            image.GameObject.AddComponent<PointerProbe>().Log = log;
            return button;
        }
        return (ui, Make("A", -150f), Make("B", 150f), log);
    }

    [Fact]
    public void A_click_is_a_press_and_release_on_the_same_object()
    {
        var (ui, _, _, log) = TwoButtons();
        // A deconstructed variable cannot be declared with using, so the fixture gets a second
        // name that disposes it.
        using var _ui = ui;
        ui.Host.Pointer.PointerMove(Left.X, Left.Y);
        ui.Tap(Left);
        Assert.Equal(["A:enter", "A:down", "A:up", "A:onclick", "A:click"], log);

        log.Clear();
        ui.Host.Pointer.PointerDown(Left.X, Left.Y);
        ui.Host.Step();
        // The release lands on B, but the up event goes to A, which took the press. B gets neither
        // up nor click, and the exit and enter come before the up.
        ui.Host.Pointer.PointerUp(Right.X, Right.Y);
        ui.Host.Step();
        Assert.Equal(["A:down", "A:exit", "B:enter", "A:up"], log);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_clicks()
    {
        var (ui, _, _, log) = TwoButtons();
        using var _ui = ui;
        ui.Host.Pointer.PointerMove(Right.X, Right.Y);
        // Hovering first and then clearing the log keeps B's enter event out of the comparison.
        ui.Host.Step();
        log.Clear();
        // A real backend can see both edges in one frame; the scripted one always spreads them over two.
        var frame = new InputFrame { PointerPosition = Right, PointerPressed = true, PointerReleased = true };
        // The frame is handed to Input directly, bypassing the scripted pointer, and the player
        // loop then runs once. The press has to be handled before the release, or there would be
        // nothing to click.
        Input.BeginFrame(frame);
        PlayerLoop.RunFrame(1f / 60f);
        Assert.Equal(["B:down", "B:up", "B:onclick", "B:click"], log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_gets_the_press_but_does_not_click()
    {
        var (ui, a, b, log) = TwoButtons();
        using var _ui = ui;
        a.Interactable = false;
        ui.Tap(Left);
        // The object still receives the click event, which the probe logs; only the button's own
        // OnClick is held back.
        Assert.Contains("A:click", log);
        Assert.DoesNotContain("A:onclick", log);
        Assert.Equal(ButtonState.Disabled, a.State);

        // The group sits on the canvas, above B. B's own Interactable is untouched, yet
        // IsInteractable turns false because it takes the group into account.
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Tap(Right);
        Assert.DoesNotContain("B:onclick", log);
        Assert.False(b.IsInteractable());

        group.Interactable = true;
        ui.Tap(Right);
        Assert.Contains("B:onclick", log);
    }

    [Fact]
    public void A_resting_button_takes_the_tint_of_each_change_that_reaches_it_from_outside()
    {
        var (ui, a, _, _) = TwoButtons();
        using var _ui = ui;
        var graphic = a.TargetGraphic!;
        var disabled = a.Colors.Disabled;
        // Thirty frames give a tint change time to reach its final colour. The pointer is not used
        // in this test, so no pointer event can prompt the update.
        void Settle() => ui.Host.RunFrames(30);
        Settle();
        Assert.Equal(Color.White, graphic.Tint);

        // A group above it turns interaction off, then on again.
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Settle();
        Assert.Equal(disabled, graphic.Tint);
        group.Interactable = true;
        Settle();
        Assert.Equal(Color.White, graphic.Tint);

        // It is moved under a branch whose group allows nothing, and back out.
        var locked = UiFixture.Rect("Locked", ui.Canvas.Transform, new Vector2(10f, 10f));
        locked.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        // Neither the button nor a group changes here, just the parent, so the button has to look
        // at its new ancestors.
        a.Transform.SetParent(locked, worldPositionStays: false);
        Settle();
        Assert.Equal(disabled, graphic.Tint);
        a.Transform.SetParent(ui.Canvas.Transform, worldPositionStays: false);
        Settle();
        Assert.Equal(Color.White, graphic.Tint);

        // Its own switch and colours.
        a.Interactable = false;
        Settle();
        Assert.Equal(disabled, graphic.Tint);
        a.Interactable = true;
        // Replacing the colour set must show on a button that is already in its normal state.
        a.Colors = a.Colors with { Normal = new Color(1f, 0.5f, 0.5f) };
        Settle();
        Assert.Equal(new Color(1f, 0.5f, 0.5f), graphic.Tint);
    }

    [Fact]
    public void Dragging_off_the_threshold_cancels_the_click_and_the_state_follows_the_pointer()
    {
        var (ui, a, _, log) = TwoButtons();
        using var _ui = ui;
        // The probe's drag handlers let A receive a drag.
        a.GameObject.AddComponent<DragProbe>();
        ui.Host.Pointer.PointerDown(Left.X, Left.Y);
        ui.Host.Step();
        Assert.Equal(ButtonState.Pressed, a.State);
        // The 30 pixels are enough to count as a drag but keep the pointer inside A, which is why
        // A ends up highlighted after the release.
        ui.Host.Pointer.PointerMove(Left.X + 30f, Left.Y);
        ui.Host.Step();
        ui.Host.Pointer.PointerUp(Left.X + 30f, Left.Y);
        ui.Host.Step();
        Assert.DoesNotContain("A:click", log);
        Assert.Equal(ButtonState.Highlighted, a.State);
        Assert.Equal(1, a.GetComponent<DragProbe>()!.Ended);
    }

    [Fact]
    public void Game_code_can_tell_a_press_the_ui_took_from_one_on_the_scene()
    {
        var (ui, _, _, _) = TwoButtons();
        using var _ui = ui;
        ui.Host.Pointer.PointerDown(Left.X, Left.Y);
        ui.Host.Step();
        Assert.True(EventSystem.IsPointerOverUI);
        Assert.True(EventSystem.IsPressOnUI);
        // The pointer leaves the buttons in the same frame as the release. The two flags then
        // differ: one follows the pointer's current place, the other remembers where the press
        // began.
        ui.Host.Pointer.PointerUp(0f, 0f);
        ui.Host.Step();
        Assert.True(EventSystem.IsPressOnUI, "the release frame still belongs to the UI");
        Assert.False(EventSystem.IsPointerOverUI);
        ui.Host.Step();
        Assert.False(EventSystem.IsPressOnUI);

        // A tap that begins on empty space must not be claimed by the UI.
        ui.Host.Tap(5f, 5f);
        Assert.False(EventSystem.IsPressOnUI);
    }

    [Fact]
    public void Events_bubble_from_a_child_label_to_the_button_and_triggers_answer_only_what_they_registered()
    {
        var (ui, a, _, log) = TwoButtons();
        using var _ui = ui;
        // The label is as large as the button and is a raycast target, so it takes the hit in
        // place of the button beneath it.
        var label = UiFixture.Rect("Label", a.Transform, new Vector2(200f, 120f)).GameObject.AddComponent<Text>();
        label.RaycastTarget = true;
        var trigger = label.GameObject.AddComponent<EventTrigger>();
        var downs = 0;
        trigger.Add(EventTriggerType.PointerDown, _ => downs++);

        ui.Tap(Left);

        Assert.Equal(1, downs);
        Assert.DoesNotContain("A:down", log); // the trigger answered the press itself
        Assert.Contains("A:onclick", log);    // it has no click entry, so the click reached the button
    }

    /// <summary>
    /// Only the end of a drag is counted; the other two handlers are empty because the interfaces
    /// require them.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Ended { get; private set; }
        public void OnBeginDrag(PointerEventData eventData) { }
        public void OnDrag(PointerEventData eventData) { }
        public void OnEndDrag(PointerEventData eventData) => Ended++;
    }
}
