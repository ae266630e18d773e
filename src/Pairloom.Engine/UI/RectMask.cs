namespace Pairloom.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle's screen bounds, for drawing and for the pointer alike
/// (a scroll view's viewport). Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The rectangle that clips.</summary>
    public RectTransform RectTransform => UiObjects.Rect(this);

    /// <summary>The clip rectangle in screen pixels.</summary>
    public Rect ScreenRect => RectTransform.ScreenRect;

    protected internal override void OnEnable()
    {
        var rt = UiObjects.Rect(this);
        if (rt.Mask == null) rt.Mask = this;
        else if (rt.Mask != this) Debug.LogError($"'{Name}' has two masks; the second is ignored.");
    }

    protected internal override void OnDisable()
    {
        if (Transform is RectTransform rt && rt.Mask == this) rt.Mask = null;
    }
}
