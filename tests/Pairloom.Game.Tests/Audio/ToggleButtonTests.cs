/*
 * Taps the sound, vibrate and music toggles on a headless host and compares the stored switch with
 * the sprite on the button. A case usually stores a starting value, builds the button with
 * MakeToggle, sends a tap through TapMiddle and reads GameData and the status image back. xUnit
 * builds a new instance for each case, so the host is made afresh and Dispose ends it.
 */
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Services.Haptics;

namespace Pairloom.Game.Tests.Audio;

public class ToggleButtonTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the two sprites are
    /// loaded.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Sprite _on = Sprite.Load("UI/sound_on")!;
    private readonly Sprite _off = Sprite.Load("UI/sound_off")!;

    public void Dispose() => _host.Dispose();

    /// <summary>A 300 × 300 button in the middle of the screen whose click runs the toggle, as the scenes bind it.</summary>
    private T MakeToggle<T>() where T : ToggleButton, new()
    {
        var canvas = Canvas.Create("ui");
        var go = GameObject.Create<RectTransform>("toggle", canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(300f, 300f);
        var image = go.AddComponent<Image>();
        var toggle = go.AddComponent<T>();
        (toggle.status, toggle.onSprite, toggle.offSprite) = (image, _on, _off);
        // Binding OnClicked to the button lets a tap travel the whole way from host input to the
        // toggle, instead of the test calling the method itself.
        go.AddComponent<Button>().OnClick.AddListener(toggle.OnClicked);
        return toggle;
    }

    private void TapMiddle() => _host.Tap(Screen.Width / 2f, Screen.Height / 2f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_button_flips_the_switch_and_shows_it(bool wasOn)
    {
        GameData.SetIsSound(wasOn);
        var toggle = MakeToggle<ButtonSound>();
        TapMiddle();
        Assert.Equal(!wasOn, GameData.GetIsSound());
        // Assert.Same compares references, which works because MakeToggle handed these same two
        // sprite objects to the toggle. With wasOn true the tap stores false, so _off is expected.
        Assert.Same(wasOn ? _off : _on, toggle.status!.Sprite);
    }

    [Theory]
    [InlineData(false, new[] { HapticType.LightImpact })]
    [InlineData(true, new HapticType[0])]
    public void The_vibrate_button_flips_the_switch_and_pulses_only_when_switched_on(bool wasOn, HapticType[] pulses)
    {
        GameData.SetIsViBrate(wasOn);
        var toggle = MakeToggle<ButtonVibrate>();
        TapMiddle();
        Assert.Equal(!wasOn, GameData.GetIsVibrate());
        Assert.Same(wasOn ? _off : _on, toggle.status!.Sprite);
        // Going from off to on records one LightImpact, and going from on to off records none.
        Assert.Equal(pulses, Haptics.Pulses);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_button_shows_its_own_stored_switch(bool sound, bool vibrate)
    {
        // The two switches hold opposite values in both cases, so a button that read the other
        // one's switch would show the wrong sprite.
        GameData.SetIsSound(sound);
        GameData.SetIsViBrate(vibrate);
        var soundButton = MakeToggle<ButtonSound>();
        var vibrateButton = MakeToggle<ButtonVibrate>();
        soundButton.UpdateStatus();
        vibrateButton.UpdateStatus();
        Assert.Same(sound ? _on : _off, soundButton.status!.Sprite);
        Assert.Same(vibrate ? _on : _off, vibrateButton.status!.Sprite);
    }

    [Fact]
    public void The_music_button_changes_nothing()
    {
        var toggle = MakeToggle<ButtonMusic>();
        TapMiddle();
        toggle.UpdateStatus();
        Assert.Null(toggle.status!.Sprite);
        Assert.True(GameData.GetIsSound());
        Assert.True(GameData.GetIsVibrate());
        // Nothing was stored beforehand, so the two getters above answer true by default, and the
        // empty key list proves that neither the tap nor UpdateStatus wrote a preference.
        Assert.Empty(PlayerPrefs.Keys());
    }

    [Fact]
    public void A_toggle_without_a_status_image_is_reported()
    {
        var toggle = new GameObject("bare").AddComponent<ButtonSound>();
        toggle.OnClicked();
        // The missing image does not stop the flip: the switch goes from its default of on to off,
        // and the error names the object.
        Assert.False(GameData.GetIsSound());
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Error && e.Message.Contains("'bare'"));
    }
}
