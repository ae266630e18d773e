/*
 * Drives UI buttons with the headless host's pointer and checks the position, colour or shadow
 * they show, the clicks they count and the sounds and haptic pulses they cause. The constructor
 * prepares audio and a canvas, and the Make methods put the button under test on it. Press and
 * Release each step one frame so that the input has been handled before a check follows. Sounds
 * and Haptics.Pulses are compared as whole lists, so an unwanted extra effect fails a test as
 * surely as a missing one.
 */
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Services.Haptics;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

public class ButtonPressTests : IDisposable
{
    private static readonly Color Rest = Color.White;
    private static readonly Color Held = new(0.5f, 0.5f, 0.5f);

    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private int _clicks;

    public ButtonPressTests()
    {
        // Field initialisers run before this body, so the host is already there when audio and the
        // canvas are set up.
        AudioSystem.Init();
        _canvas = Canvas.Create("ui");
    }

    public void Dispose() => _host.Dispose();

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>A 300 × 300 button in the middle of the screen whose clicks are counted.</summary>
    private Button MakeButton(bool interactable)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>("button", _canvas.Transform).Transform;
        rect.SizeDelta = new Vector2(300f, 300f);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.Interactable = interactable;
        button.OnClick.AddListener(() => _clicks++);
        return button;
    }

    /// <summary>
    /// Adds the press behaviour to a counted button and gives it a separate child to move. The
    /// caller steps the host afterwards, which leaves time to change fields before the component's
    /// first frame.
    /// </summary>
    private GButton MakeGButton(bool interactable)
    {
        var button = MakeButton(interactable);
        var face = (RectTransform)GameObject.Create<RectTransform>("face", button.Transform).Transform;
        // The face rests away from zero, which shows that a press moves it relative to its own
        // place: 11 - 22 = -11 while held, then back to 11.
        face.AnchoredPosition = new Vector2(0f, 11f);
        var press = button.GameObject.AddComponent<GButton>();
        press.graphic = face;
        return press;
    }

    private void Press() { _host.Pointer.PointerDown(Middle.X, Middle.Y); _host.Step(); }

    private void Release(Vector2 at) { _host.Pointer.PointerUp(at.X, at.Y); _host.Step(); }

    private string[] Sounds()
    {
        _host.Step(); // an effect starts playing in the frame after it was asked for
        return _host.AudioDevice.Plays.Select(p => p.ClipName).ToArray();
    }

    /// <summary>
    /// Sinking and clicking depend on interactable alone, as the second case shows with sound and
    /// vibration off. The last two cases differ only in declineSound, which decides whether a dead
    /// button plays ui_decline; neither of them vibrates although vibration is on.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, new[] { "Button2" }, 1, true)]
    [InlineData(true, true, false, false, new string[0], 0, true)]
    [InlineData(false, true, true, true, new[] { "ui_decline" }, 0, false)]
    [InlineData(false, false, true, true, new string[0], 0, false)]
    public void A_press_button_sinks_clicks_and_taps_only_when_interactable(bool interactable, bool declineSound, bool soundOn,
        bool vibrateOn, string[] sounds, int pulses, bool sinks)
    {
        GameData.SetIsSound(soundOn);
        GameData.SetIsViBrate(vibrateOn);
        var press = MakeGButton(interactable);
        press.canPlaySoundInActive = declineSound;
        _host.Step();

        Press();
        Assert.Equal(sinks ? new Vector2(0f, 11f - 22f) : new Vector2(0f, 11f), press.graphic!.AnchoredPosition);
        Release(Middle);
        Assert.Equal(new Vector2(0f, 11f), press.graphic.AnchoredPosition);
        Assert.Equal(interactable ? 1 : 0, _clicks);
        Assert.Equal(sounds, Sounds());
        Assert.Equal(Enumerable.Repeat(HapticType.LightImpact, pulses), Haptics.Pulses);
    }

    [Fact]
    public void A_press_button_without_a_graphic_names_its_parent_in_an_error_and_still_clicks()
    {
        var press = MakeGButton(interactable: true);
        // MakeGButton has just set a face, so it is cleared before the first step and the
        // component starts without one. The name expected in the error is that of the canvas, the
        // button's parent.
        press.graphic = null;
        _host.Step();
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("'ui'"));
        _host.Tap(Middle.X, Middle.Y);
        Assert.Equal(1, _clicks);
        Assert.Equal(new[] { "Button2" }, Sounds());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_real_shadow_goes_while_an_interactable_button_is_held(bool interactable)
    {
        var button = MakeButton(interactable);
        var helper = button.GameObject.AddComponent<GButtonRealShadowHelper>();
        helper.shadow = button.GameObject.AddComponent<Shadow>();
        _host.Step();

        Press();
        // The shadow is off during the hold only for an interactable button; a dead one keeps it,
        // hence the negation.
        Assert.Equal(!interactable, helper.shadow.Enabled);
        Release(Middle);
        Assert.True(helper.shadow.Enabled);
    }

    private GbuttonPlay MakePlayButton(bool interactable)
    {
        var play = MakeButton(interactable).GameObject.AddComponent<GbuttonPlay>();
        // The coloured sprite is an object of its own and not a child of the button, so the
        // component can reach it only through its graphic field.
        var sprite = new GameObject("play sprite").AddComponent<SpriteRenderer>();
        (play.graphic, play.ActiveColor, play.DisactiveColor) = (sprite.Transform, Rest, Held);
        _host.Step();
        return play;
    }

    private static Color SpriteColor(GbuttonPlay play) => play.graphic!.GameObject.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void The_play_button_keeps_its_pressed_colour_after_a_click()
    {
        var play = MakePlayButton(interactable: true);
        _host.Tap(Middle.X, Middle.Y);
        // Sliding off restores the colour after a tenth of a second, so 0.3 s is long enough for a
        // wrong restore after a click to show.
        _host.RunSeconds(0.3f);
        Assert.True(play.IsClicked);
        Assert.Equal(Held, SpriteColor(play));
        Assert.Equal(new[] { "Button2" }, Sounds());
        Assert.Equal(new[] { HapticType.LightImpact }, Haptics.Pulses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_play_button_gets_its_rest_colour_back_a_tenth_of_a_real_second_after_the_finger_slides_off(bool interactable)
    {
        var play = MakePlayButton(interactable);
        // With scaled time stopped, the colour can come back only if the delay is counted in
        // unscaled time.
        Time.TimeScale = 0f;
        Press();
        Assert.Equal(Held, SpriteColor(play));
        // A point near the screen's corner is off the centred 300 × 300 button while the finger is
        // still down.
        _host.Pointer.PointerMove(10f, 10f);
        _host.Step();
        _host.RunSeconds(0.05f);
        Assert.Equal(Held, SpriteColor(play));
        // About 0.05 s after the slide the colour still holds; this brings the total to about 0.15
        // s, past the tenth of a second.
        _host.RunSeconds(0.1f);
        Assert.Equal(Rest, SpriteColor(play));

        // The finger lifts away from the button, so this must neither count as a click nor change
        // the colour again.
        Release(new Vector2(10f, 10f));
        _host.RunSeconds(0.2f);
        Assert.False(play.IsClicked);
        Assert.Equal(Rest, SpriteColor(play));
        // One sound is heard although no click followed, so it belongs to the press and not to the
        // release.
        Assert.Equal(interactable ? new[] { "Button2" } : new[] { "ui_decline" }, Sounds());
    }

    /// <summary>
    /// Sound and vibration are switched separately: the second case is silent but still pulses
    /// once, and the third sounds without a pulse.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "Button2" }, 1)]
    [InlineData(false, true, new string[0], 1)]
    [InlineData(true, false, new[] { "Button2" }, 0)]
    public void A_tap_sound_clicks_and_taps_on_every_press(bool playSound, bool vibrateOn, string[] sounds, int pulses)
    {
        GameData.SetIsViBrate(vibrateOn);
        var rect = (RectTransform)GameObject.Create<RectTransform>("tap", _canvas.Transform).Transform;
        rect.SizeDelta = new Vector2(300f, 300f);
        rect.GameObject.AddComponent<Image>();
        // There is no Button on this object; the component has to react to the pointer by itself.
        rect.GameObject.AddComponent<ButtonTapSound>().playSoundByDefault = playSound;
        _host.Step();

        _host.Tap(Middle.X, Middle.Y);
        Assert.Equal(sounds, Sounds());
        Assert.Equal(Enumerable.Repeat(HapticType.LightImpact, pulses), Haptics.Pulses);
    }
}
