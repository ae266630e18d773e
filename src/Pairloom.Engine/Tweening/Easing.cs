/*
 * Turns a tween's normalised time into eased progress, without keeping any state between calls.
 * Evaluate picks the formula: the simpler curves are computed in place, while Elastic, Bounce and
 * Flash go to helpers below. Progress is 0 at the start and 1 at the end, except that a flash with
 * an even whole count ends back at 0. Back and Elastic leave the 0 to 1 range on the way, so
 * callers that cannot overshoot must clamp the result.
 */
namespace Pairloom.Engine.Tweening;

/// <summary>The ease formulas, on normalised time (0 at the start, 1 at the end).</summary>
internal static class Easing
{
    /// <summary>The default Back overshoot: the Back eases pass their end by about 10 %.</summary>
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    private const float HALF_PI = MathF.PI / 2f;
    private const float TWO_PI = MathF.PI * 2f;

    /// <summary>
    /// The eased progress at <paramref name="t"/>. <paramref name="overshoot"/> is the Back overshoot,
    /// the Elastic amplitude or the number of flashes; <paramref name="period"/> the Elastic period
    /// (0: the usual 0.3) or the Flash weighting.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot, float period)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HALF_PI);
            case Ease.OutSine: return MathF.Sin(t * HALF_PI);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            // The InOut cases double t and shape each half separately, meeting at 0.5. For t =
            // 0.75, t becomes 1.5, then 0.5 after the shift, and the result is -0.5 * (0.5 * -1.5
            // - 1) = 0.875.
            case Ease.InOutQuad:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t;
                t -= 1f;
                return -0.5f * (t * (t - 2f) - 1f);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                t -= 1f;
                return t * t * t + 1f;
            case Ease.InOutCubic:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t * t;
                t -= 2f;
                return 0.5f * (t * t * t + 2f);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart:
                t -= 1f;
                return -(t * t * t * t - 1f);
            case Ease.InOutQuart:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t * t * t;
                t -= 2f;
                return -0.5f * (t * t * t * t - 2f);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint:
                t -= 1f;
                return t * t * t * t * t + 1f;
            case Ease.InOutQuint:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t * t * t * t;
                t -= 2f;
                return 0.5f * (t * t * t * t * t + 2f);
            // The power never reaches zero: at t = 0 it would give 2^-10, about 0.001, so the
            // exact ends are returned directly here and in the other Expo cases.
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                t *= 2f;
                if (t < 1f) return 0.5f * MathF.Pow(2f, 10f * (t - 1f));
                return 0.5f * (2f - MathF.Pow(2f, -10f * (t - 1f)));
            // Needs t within 0 to 1, as a larger t makes the root's argument negative and the
            // result NaN.
            case Ease.InCirc: return -(MathF.Sqrt(1f - t * t) - 1f);
            case Ease.OutCirc:
                t -= 1f;
                return MathF.Sqrt(1f - t * t);
            case Ease.InOutCirc:
                t *= 2f;
                if (t < 1f) return -0.5f * (MathF.Sqrt(1f - t * t) - 1f);
                t -= 2f;
                return 0.5f * (MathF.Sqrt(1f - t * t) + 1f);
            case Ease.InElastic: return InElastic(t, overshoot, period == 0f ? 0.3f : period);
            case Ease.OutElastic: return OutElastic(t, overshoot, period == 0f ? 0.3f : period);
            case Ease.InOutElastic: return InOutElastic(t, overshoot, period == 0f ? 0.3f * 1.5f : period);
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
                t -= 1f;
                return t * t * ((overshoot + 1f) * t + overshoot) + 1f;
            case Ease.InOutBack:
                // Each half is scaled to half height, which would also halve the overshoot. The
                // larger factor makes up for it: 1.70158 becomes about 2.595, whose 20 % overshoot
                // is halved back to about 10 %.
                overshoot *= 1.525f;
                t *= 2f;
                if (t < 1f) return 0.5f * (t * t * ((overshoot + 1f) * t - overshoot));
                t -= 2f;
                return 0.5f * (t * t * ((overshoot + 1f) * t + overshoot) + 2f);
            // Plays OutBounce backwards and upside down, so one set of arcs serves the three
            // Bounce eases.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return Flash(ease, t, overshoot, period);
            default: return t;
        }
    }

    /// <summary>
    /// Finds the time shift at which the sine equals 1 / amplitude, so that amplitude times sine is
    /// exactly 1 where the curve must meet its end. Amplitude 2 with period 0.3 gives a shift of
    /// 0.025.
    /// </summary>
    private static float ElasticPhase(float period, ref float amplitude)
    {
        if (amplitude < 1f)
        {
            // An arcsine needs 1 / amplitude to be at most 1, so smaller amplitudes are raised to
            // 1, through the ref so the caller's wave uses the same value. The shift is then a
            // quarter period.
            amplitude = 1f;
            return period / 4f;
        }
        return period / TWO_PI * MathF.Asin(1f / amplitude);
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        float phase = ElasticPhase(period, ref amplitude);
        t -= 1f;
        return -(amplitude * MathF.Pow(2f, 10f * t) * MathF.Sin((t - phase) * TWO_PI / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        float phase = ElasticPhase(period, ref amplitude);
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * TWO_PI / period) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t == 0f) return 0f;
        if (t == 1f) return 1f;
        float phase = ElasticPhase(period, ref amplitude);
        // Maps time to -1 to 1 with the midpoint at 0, where the wave is -1 and both branches give
        // 0.5, so the halves join without a jump.
        t = t * 2f - 1f;
        float wave = amplitude * MathF.Sin((t - phase) * TWO_PI / period);
        return t < 0f
            ? -0.5f * MathF.Pow(2f, 10f * t) * wave
            : 0.5f * MathF.Pow(2f, -10f * t) * wave + 1f;
    }

    private static float OutBounce(float t)
    {
        // k is 2.75 squared, so the first parabola reaches exactly 1 at t = 1 / 2.75. Each later
        // arc is centred on its own low point and touches 1 at both edges; t = 0.5 falls in the
        // second and gives about 0.766.
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    /// <summary>
    /// The time is cut into <paramref name="flashes"/> equal steps; odd steps run 0 → 1, even steps 1 → 0,
    /// each shaped by the variant (linear, quadratic in, out or in-out). A non-zero period weights the
    /// steps so the flashes fade toward their final value (period &gt; 0) or grow (period &lt; 0).
    /// </summary>
    private static float Flash(Ease ease, float t, float flashes, float period)
    {
        // At t = 0 the step is 0, which counts as backward with a full local length, so u is still
        // 0.
        int step = Mathf.CeilToInt(t * flashes); // 1 .. flashes
        float stepLength = 1f / flashes;
        float local = t - stepLength * (step - 1);
        bool forward = step % 2 != 0;
        float u = (forward ? local : stepLength - local) / stepLength;
        float res = ease switch
        {
            Ease.InFlash => u * u,
            Ease.OutFlash => -u * (u - 2f),
            Ease.InOutFlash => u < 0.5f ? 2f * u * u : -2f * u * u + 4f * u - 1f,
            _ => u,
        };
        return WeightFlash(flashes, period, step, forward, res);
    }

    /// <summary>
    /// Both steps that share a peak (even count) or a trough (odd count) get the same weight, which
    /// keeps the curve continuous. With 4 flashes and period 1, steps 1 and 2 both weigh as step 2,
    /// so their shared peak is (4 - 2) / 4 = 0.5.
    /// </summary>
    private static float WeightFlash(float flashes, float period, int step, bool forward, float res)
    {
        // Weigh by the step the flash is heading toward, so a backward step is not cut short.
        bool evenCount = (int)flashes % 2 == 0;
        if (forward == evenCount) step++;

        float weighted = 0f, tail = 0f;
        if (period > 0f)
        {
            float whole = MathF.Truncate(flashes);
            tail = flashes - whole;
            // The tail lifts the fading flashes toward their resting value: 0 for an even whole
            // count, 1 for an odd one, growing with the step.
            if (whole % 2f > 0f) tail = 1f - tail;
            tail = tail * step / flashes;
            weighted = res * (flashes - step) / flashes;
        }
        else if (period < 0f)
        {
            period = -period;
            weighted = res * step / flashes;
        }
        // Period blends between the plain and the weighted flash, but the tail is added in full,
        // so the sum can pass 1. Five flashes at period 0.5 end on 1 - 0.5 + 1 = 1.5, which the
        // cap brings to 1.
        res += (weighted - res) * period + tail;
        return MathF.Min(res, 1f);
    }
}
