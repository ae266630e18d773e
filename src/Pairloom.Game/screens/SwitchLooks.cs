using Pairloom.Audio;
using Pairloom.Engine.UI;
using Pairloom.Progress;

namespace Pairloom.Screens;

/// <summary>The sound and vibration switches of the popups that show them: each picture follows its stored switch at its own size.</summary>
public static class SwitchLooks
{
    public static void Show(Image sound, Sprite? soundOn, Sprite? soundOff, Image vibrate, Sprite? vibrateOn, Sprite? vibrateOff)
    {
        Set(sound, GameData.GetIsSound() ? soundOn : soundOff);
        Set(vibrate, GameData.GetIsVibrate() ? vibrateOn : vibrateOff);
    }

    /// <summary>Flips the sound switch; turning it off silences what is still sounding at once.</summary>
    public static void FlipSound()
    {
        bool on = !GameData.GetIsSound();
        GameData.SetIsSound(on);
        if (!on) AudioSystem.StopAllEffects();
    }

    public static void FlipVibrate() => GameData.SetIsViBrate(!GameData.GetIsVibrate());

    private static void Set(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
