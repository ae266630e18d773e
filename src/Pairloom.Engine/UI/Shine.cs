namespace Pairloom.Engine.UI;

/// <summary>
/// One sweep of light across the image on the same object: a soft diagonal band that enters at the left
/// and leaves at the right over <see cref="Duration"/> seconds of real time, clipped to the image's shape.
/// </summary>
public sealed class Shine : Component
{
    private float _elapsed;

    /// <summary>Seconds a sweep takes.</summary>
    public float Duration { get; set; } = 0.8f;

    /// <summary>Width of the band as a fraction of the image's width.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>Tilt of the band from the vertical, in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>The light's colour; its alpha is the strength at the band's centre.</summary>
    public Color Color { get; set; } = new(1f, 1f, 1f, 0.65f);

    /// <summary>True while a sweep is under way.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How far the current sweep is, 0 (about to enter) to 1 (gone).</summary>
    public float Progress => Duration > 0f ? Mathf.Clamp01(_elapsed / Duration) : 1f;

    /// <summary>Starts a sweep from the left edge (restarting one that is under way).</summary>
    public void Play()
    {
        _elapsed = 0f;
        IsPlaying = true;
    }

    protected internal override void OnEnable()
    {
        var rt = UiObjects.Rect(this);
        if (rt.Shine == null) rt.Shine = this;
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        if (Transform is RectTransform rt && rt.Shine == this) rt.Shine = null;
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= Duration) IsPlaying = false;
    }
}
