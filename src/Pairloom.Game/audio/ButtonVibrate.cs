using Pairloom.Progress;
using Pairloom.Services.Haptics;

namespace Pairloom.Audio;

/// <summary>Flips and shows the player's "vibrate" switch; switching it on gives one pulse to feel.</summary>
public class ButtonVibrate : ToggleButton
{
    public override void OnClicked()
    {
        bool isOn = !GameData.GetIsVibrate();
        GameData.SetIsViBrate(isOn);
        if (isOn) Haptics.Play(HapticType.LightImpact);
        UpdateStatus(isOn);
    }

    public override void UpdateStatus() => UpdateStatus(GameData.GetIsVibrate());
}
