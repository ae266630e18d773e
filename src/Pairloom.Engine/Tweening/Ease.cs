namespace Pairloom.Engine.Tweening;

/// <summary>
/// How a tween's progress is shaped over time. The Back eases overshoot by the tween's overshoot
/// (1.70158 unless set: about 10 %); the Elastic eases take an amplitude and a period; the Flash eases
/// take the number of flashes as the overshoot and a period that weakens (&gt; 0) or strengthens (&lt; 0)
/// them toward the end.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
