using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Pairloom.Puzzle;

/// <summary>
/// A twinkle: a screen-space light that blinks at random places around where it was laid out, at random
/// sizes. It keeps blinking while the game's time is halted, because it counts real time; on a disabled
/// canvas it neither counts nor blinks.
/// </summary>
public sealed class LightEffect : Component
{
    /// <summary>The canvas the light belongs to.</summary>
    public Canvas _canvas = null!;

    /// <summary>The light's rectangle.</summary>
    public RectTransform _rect = null!;

    /// <summary>How far from its laid-out place a blink may appear, in reference pixels.</summary>
    public float randomRange = 50f;

    /// <summary>Smallest blink, as a fraction of the laid-out size.</summary>
    public float minSize = 0.5f;

    /// <summary>Largest blink, as a fraction of the laid-out size.</summary>
    public float maxSize = 1f;

    /// <summary>Seconds a blink takes to grow, and again to shrink.</summary>
    public float duration = 0.7f;

    /// <summary>Seconds between blinks; drawn anew at start between this and 1.5 times it.</summary>
    public float loopTime = 2f;

    private float timeCounter = 10f;
    private Vector2 originalPos;
    private Vector2 originalDeltaSize;

    protected override void Start()
    {
        _rect.LocalScale = Vector3.One;
        loopTime = Rng.Range(loopTime, 1.5f * loopTime);
        // A random phase keeps several lights from blinking together.
        timeCounter = Rng.Range(0f, loopTime);
        originalPos = _rect.AnchoredPosition;
        originalDeltaSize = _rect.SizeDelta;
        _rect.SizeDelta = Vector2.Zero;
    }

    protected override void Update()
    {
        if (!_canvas.Enabled) return;
        timeCounter += Time.UnscaledDeltaTime;
        if (timeCounter <= loopTime) return;
        timeCounter = 0f;
        Blink();
    }

    private void Blink()
    {
        Tweens.KillTarget(_rect);
        _rect.AnchoredPosition = originalPos + Rng.InsideUnitCircle * randomRange;
        _rect.SizeDelta = Vector2.Zero;
        _rect.SizeDeltaTo(originalDeltaSize * Rng.Range(minSize, maxSize), duration).SetUpdate(true);
        _rect.SizeDeltaTo(Vector2.Zero, duration).SetDelay(duration).SetUpdate(true);
    }
}
