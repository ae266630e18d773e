using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>
/// Fades a button while it cannot be pressed (a video button with no video ready), so the player sees why a
/// press only gives the decline sound; its owner switches it as the Parts say, this only shows it.
/// </summary>
public sealed class FadeWhenDisabled : Component
{
    public const float DISABLED_ALPHA = 0.5f;

    private Button? _button;
    private CanvasGroup? _group;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void LateUpdate()
    {
        if (_button != null && _group != null) _group.Alpha = _button.Interactable ? 1f : DISABLED_ALPHA;
    }
}
