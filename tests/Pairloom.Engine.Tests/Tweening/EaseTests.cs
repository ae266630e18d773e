/*
 * Checks easing curves as plain functions of progress, then through a running tween.
 * Easing.Evaluate takes the ease, the progress and two shape values: back eases read the first as
 * overshoot, while flash eases read it as the number of flashes and the second as how strongly
 * later ones fade. Expected values are worked out by hand and compared to a few decimals, since
 * the results are floats.
 */
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class EaseTests : TweenTest
{
    /// <summary>
    /// Flash eases are left out because their end depends on the flash count: with four flashes,
    /// progress 1 gives 0.
    /// </summary>
    public static TheoryData<Ease> EndpointEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            if (e is not (Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash)) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(EndpointEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f, Easing.DEFAULT_OVERSHOOT, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f, Easing.DEFAULT_OVERSHOOT, 0f), 5);
    }

    /// <summary>
    /// For example, OutQuad at 0.5 is 1 − 0.5² = 0.75, InOutCubic at 0.25 is 4 × 0.25³ = 0.0625,
    /// and InExpo at 0.5 is 2^−5 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Ease_values_match_the_usual_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t, Easing.DEFAULT_OVERSHOOT, 0f), 5);

    [Theory]
    [InlineData(Ease.InBack, -0.1f)]
    [InlineData(Ease.OutBack, 1.1f)]
    public void Back_overshoot_of_1_70158_passes_the_end_by_a_tenth(Ease ease, float extreme)
    {
        // The search starts from the opposite extreme, so the first sample always replaces it.
        float most = ease == Ease.InBack ? float.MaxValue : float.MinValue;
        for (int i = 0; i <= 10000; i++)
        {
            float v = Easing.Evaluate(ease, i / 10000f, Easing.DEFAULT_OVERSHOOT, 0f);
            most = ease == Ease.InBack ? MathF.Min(most, v) : MathF.Max(most, v);
        }
        Assert.Equal(extreme, most, 3);
    }

    /// <summary>
    /// Four flashes split progress into quarters that run up, down, up, down. InFlash at 0.125 is
    /// half-way up the first, so 0.5² = 0.25; 0.375 is half-way down the second and gives the same.
    /// </summary>
    [Theory]
    [InlineData(Ease.Flash, 0.125f, 0.5f)]
    [InlineData(Ease.Flash, 0.25f, 1f)]
    [InlineData(Ease.Flash, 0.375f, 0.5f)]
    [InlineData(Ease.Flash, 0.5f, 0f)]
    [InlineData(Ease.Flash, 1f, 0f)]
    [InlineData(Ease.InFlash, 0.125f, 0.25f)]
    [InlineData(Ease.InFlash, 0.375f, 0.25f)]
    [InlineData(Ease.OutFlash, 0.125f, 0.75f)]
    [InlineData(Ease.OutFlash, 0.375f, 0.75f)]
    [InlineData(Ease.InOutFlash, 0.0625f, 0.125f)]
    public void Four_flashes_alternate_direction_in_equal_steps(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t, 4f, 0f), 5);

    [Fact]
    public void An_odd_number_of_flashes_ends_at_the_end_value() =>
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f, 3f, 0f), 5);

    [Fact]
    public void A_positive_flash_period_fades_later_flashes()
    {
        // With four flashes the peaks fall at 0.25 and 0.75, so these are the tops of the first
        // and third.
        float first = Easing.Evaluate(Ease.Flash, 0.25f, 4f, 1f);
        float third = Easing.Evaluate(Ease.Flash, 0.75f, 4f, 1f);
        Assert.True(third < first, $"third flash peak {third} should be below the first {first}");
    }

    [Fact]
    public void A_tween_eased_by_a_curve_plays_the_whole_curve()
    {
        // Keys span 0..2: the tween maps its progress onto that span.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 2f), new Keyframe(2f, 1f));
        float x = 0f;
        Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(curve);
        Run(0.5f);
        // Half-way through the tween is curve time 1, where the key holds 2, so x is 2 × 10. The
        // curve ends on 1, which brings x back to 10.
        Assert.Equal(20f, x, 4);
        Run(0.5f);
        Assert.Equal(10f, x, 4);
    }
}
