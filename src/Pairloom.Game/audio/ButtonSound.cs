/*
 * A click inverts the stored sound switch, then hands the new value to the base, which picks the
 * sprite.
 */
using Pairloom.Progress;

namespace Pairloom.Audio;

/// <summary>Flips and shows the player's "sound" switch.</summary>
public class ButtonSound : ToggleButton
{
    public override void OnClicked()
    {
        bool isOn = !GameData.GetIsSound();
        GameData.SetIsSound(isOn);
        UpdateStatus(isOn);
    }

    public override void UpdateStatus() => UpdateStatus(GameData.GetIsSound());
}
