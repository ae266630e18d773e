namespace Pairloom.Engine.UI;

/// <summary>
/// Settings for a whole branch of the UI: <see cref="Alpha"/> multiplies the opacity of everything below,
/// <see cref="Interactable"/> false turns every button below off, <see cref="BlocksRaycasts"/> false lets
/// the pointer pass through the branch. A group with <see cref="IgnoreParentGroups"/> starts afresh.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    /// <summary>Changes whenever any group's say over interaction may have changed, so a button at rest knows to look again.</summary>
    internal static int InteractionVersion { get; private set; }

    /// <summary>Opacity of the branch, 0–1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(float.IsFinite(value) ? value : 1f);
    }

    /// <summary>False turns every button below off (they still catch the pointer).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            InteractionVersion++;
        }
    }

    /// <summary>False lets the pointer through everything below to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True makes this group ignore the groups above it.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            InteractionVersion++;
        }
    }

    /// <summary>False when this group or one it inherits from turns interaction off.</summary>
    public static bool AllowsInteraction(RectTransform rect)
    {
        for (var t = rect; t != null; t = t.ParentRect)
        {
            var g = t.Group;
            if (g == null) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }

    protected internal override void OnEnable()
    {
        InteractionVersion++;
        var rt = UiObjects.Rect(this);
        if (rt.Group == null) rt.Group = this;
        else if (rt.Group != this) Debug.LogError($"'{Name}' has two canvas groups; the second is ignored.");
    }

    protected internal override void OnDisable()
    {
        InteractionVersion++;
        if (Transform is RectTransform rt && rt.Group == this) rt.Group = null;
    }
}
