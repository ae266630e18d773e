using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Services.Haptics;

namespace Pairloom.Shell;

/// <summary>A click and a tap of the haptics on every press of the object, whatever else handles the press.</summary>
public class ButtonTapSound : Component
{
    public bool playSoundByDefault = true;
    public bool vibrateByDefault = true;

    protected override void Awake()
    {
        var trigger = GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => OnPointerDown());
    }

    public void OnPointerDown()
    {
        if (playSoundByDefault) AudioSystem.playEffect("Button2", 1f);
        if (GameData.GetIsVibrate() && vibrateByDefault) Haptics.Play(HapticType.LightImpact);
    }
}
