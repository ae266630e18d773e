using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>Hides a button's drop shadow while it is held, so the pressed face looks flat on the screen.</summary>
public class GButtonRealShadowHelper : Component, IPointerDownHandler, IPointerUpHandler
{
    public Shadow? shadow;
    public Button? _button;

    protected override void Start() => _button = GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable() && shadow != null) shadow.Enabled = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsInteractable() && shadow != null) shadow.Enabled = true;
    }

    private bool IsInteractable() => _button != null && _button.IsInteractable();
}
