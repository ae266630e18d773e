using System.Numerics;
using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Services.Haptics;

namespace Pairloom.Shell;

/// <summary>
/// The press feel of a UI button: while held, its graphic sinks onto its lip; a press clicks and taps the
/// haptics, or, on a button that cannot be pressed, gives the decline sound and nothing else.
/// </summary>
public class GButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public RectTransform? graphic;
    public bool canVibrate = true;
    public bool canPlaySoundActive = true;
    public bool canPlaySoundInActive = true;
    public bool isShadowLike = true;

    /// <summary>How far the graphic sinks while pressed, in reference pixels.</summary>
    public float yOffset = 22f;

    public Button? _button;

    /// <summary>The graphic's anchored position at rest.</summary>
    public Vector2 originPos;

    protected override void Start()
    {
        if (graphic == null && isShadowLike)
            Debug.LogError($"GButton under '{Transform.Parent?.GameObject.Name}' has no graphic to press.");
        if (graphic != null) originPos = graphic.AnchoredPosition;
        _button = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            if (isShadowLike && graphic != null) graphic.AnchoredPosition = originPos - new Vector2(0f, yOffset);
            if (canPlaySoundActive) AudioSystem.playEffect("Button2", 1f);
            if (canVibrate) VibrateManager.I.Haptic(HapticType.LightImpact);
        }
        else if (canPlaySoundInActive)
        {
            AudioSystem.playEffect("ui_decline", 1f);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsInteractable() && isShadowLike && graphic != null) graphic.AnchoredPosition = originPos;
    }

    private bool IsInteractable() => _button != null && _button.IsInteractable();
}
