using Pairloom.Progress;
using Pairloom.Services.Haptics;
using Tolvane;

namespace Pairloom.Audio;

/// <summary>Every vibration of the game goes through here, so the player's "vibrate" switch is honoured.</summary>
public class VibrateManager : SingletonMono<VibrateManager>
{
    /// <summary>One pulse of <paramref name="type"/> when vibration is on; nothing otherwise.</summary>
    public void Haptic(HapticType type)
    {
        if (GameData.GetIsVibrate()) Haptics.Play(type);
    }
}
