using Pairloom.Audio;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Services.Haptics;

namespace Pairloom.Shell;

/// <summary>
/// The home screen's play button, whose picture is a sprite in the 3D scene: it darkens under the finger
/// and stays dark once clicked, until the home screen clears <see cref="IsClicked"/> on its next entry.
/// </summary>
public class GbuttonPlay : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    // A finger that leaves and comes straight back should not flash the rest colour.
    private const float RESTORE_DELAY = 0.1f;

    /// <summary>The transform carrying the sprite renderer of the button.</summary>
    public Transform? graphic;
    public Color ActiveColor = Color.White;
    public Color DisactiveColor = Color.FromHex("#D9D9D9");
    public bool canVibrate = true;
    public bool canPlaySoundActive = true;
    public bool canPlaySoundInActive = true;
    public Button? _button;
    public bool isClicked;

    private SpriteRenderer? _sprite;

    public bool IsClicked
    {
        get => isClicked;
        set => isClicked = value;
    }

    protected override void Start()
    {
        if (graphic == null) Debug.LogError($"GbuttonPlay under '{Transform.Parent?.GameObject.Name}' has no graphic.");
        _sprite = graphic?.GameObject.GetComponent<SpriteRenderer>();
        _button = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        SetColor(DisactiveColor);
        if (_button != null && _button.IsInteractable())
        {
            if (canPlaySoundActive) AudioSystem.playEffect("Button2", 1f);
            if (canVibrate) VibrateManager.I.Haptic(HapticType.LightImpact);
        }
        else if (canPlaySoundInActive)
        {
            AudioSystem.playEffect("ui_decline", 1f);
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => SetColor(DisactiveColor);

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_button != null && _button.IsInteractable()) RestoreSoon();
    }

    public void OnPointerExit(PointerEventData eventData) => RestoreSoon();

    public void OnPointerClick(PointerEventData eventData) => isClicked = true;

    private void RestoreSoon() => Tweens.DelayedCall(RESTORE_DELAY, () =>
    {
        if (!isClicked) SetColor(ActiveColor);
    }).SetLink(GameObject);

    private void SetColor(Color color)
    {
        if (_sprite != null) _sprite.Color = color;
    }
}
