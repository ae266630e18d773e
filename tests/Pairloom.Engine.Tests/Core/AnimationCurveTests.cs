/*
 * Checks what AnimationCurve.Evaluate returns between, at and beyond the keys of linear, eased,
 * hand-tangented, stepped and empty curves. Each test builds its own curve and needs no running
 * host.
 */
namespace Pairloom.Engine.Tests.Core;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void A_linear_curve_is_a_line_held_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Flat_tangents_give_a_smoothstep_between_keys()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 4f);
        // Here s is time over segment length, 0.5 / 2 = 0.25, so the factor is 0.1875 − 0.03125 =
        // 0.15625, and 4 is the rise in value.
        Assert.Equal(4f * 0.15625f, curve.Evaluate(0.5f), 5); // 3s² − 2s³ at s = 0.25
        Assert.Equal(2f, curve.Evaluate(1f), 5);
    }

    [Fact]
    public void Tangents_scale_with_the_segment_length()
    {
        // A Hermite segment with slope 1 at both ends over 2 units of time is the straight line y = t.
        var curve = new AnimationCurve(new Keyframe(2f, 2f, 1f, 1f), new Keyframe(0f, 0f, 1f, 1f));
        // The later key was passed first, so these values also need the curve to order its keys by
        // time.
        Assert.Equal(0.7f, curve.Evaluate(0.7f), 5);
        Assert.Equal(1.3f, curve.Evaluate(1.3f), 5);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void An_empty_curve_is_zero() => Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
}
