using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Audio;

/// <summary>
/// A button that shows an on/off state with one of two sprites. The scene binds <see cref="OnClicked"/>
/// to the button's click; the derived buttons say which switch it flips.
/// </summary>
public class ToggleButton : Component
{
    public Image? status;
    public Sprite? onSprite;
    public Sprite? offSprite;

    /// <summary>Shows <see cref="onSprite"/> when <paramref name="isOn"/>, else <see cref="offSprite"/>.</summary>
    public virtual void UpdateStatus(bool isOn)
    {
        if (status == null)
        {
            Debug.LogError($"Toggle button '{Name}' has no status image to show its state.");
            return;
        }
        status.Sprite = isOn ? onSprite : offSprite;
    }

    public virtual void OnClicked() { }

    /// <summary>Shows the stored state of the switch.</summary>
    public virtual void UpdateStatus() { }
}
