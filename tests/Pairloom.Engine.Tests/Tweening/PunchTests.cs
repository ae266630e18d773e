using System.Numerics;
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class PunchTests : TweenTest
{
    [Fact]
    public void Four_segment_punch_follows_the_hand_computed_swings()
    {
        // vibrato 10 × 0.4 s = 4 segments, weighted 1:2:3:4 → they end at 0.04, 0.12, 0.24 and 0.4 s.
        // Targets: +1, then back capped at 0.75 × 0.5 elasticity = 0.375, forward capped at 0.5, then home.
        var p = new Vector3(2f, 0f, 0f);
        Tweens.Punch(() => p, v => p = v, new Vector3(1f, 0f, 0f), 0.4f, vibrato: 10, elasticity: 0.5f)
            .SetEase(Ease.InBack).SetRelative(); // neither applies to a punch
        var expected = new (float Time, float X)[]
        {
            (0.02f, 2.75f),     // half-way through the first segment, out-quad: 0.75 of +1
            (0.04f, 3f),
            (0.08f, 1.96875f),  // 1 + (−0.375 − 1) × 0.75
            (0.12f, 1.625f),
            (0.24f, 2.5f),
            (0.32f, 2.125f),    // 0.5 + (0 − 0.5) × 0.75
            (0.40f, 2f),
        };
        float now = 0f;
        foreach (var (time, x) in expected)
        {
            Tweens.Update(time - now, time - now);
            now = time;
            Assert.True(MathF.Abs(p.X - x) < 1e-4f, $"at {time} s x was {p.X}, expected {x}");
        }
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_short_punch_still_has_two_segments()
    {
        // (int)(10 × 0.1) = 1 → 2 segments, weighted 1:2: out to the punch at a third of the time, then home.
        var p = Vector3.Zero;
        Tweens.Punch(() => p, v => p = v, new Vector3(0f, 3f, 0f), 0.3f, vibrato: 3);
        Tweens.Update(0.1f, 0.1f);
        Assert.Equal(3f, p.Y, 4);
        Tweens.Update(0.2f, 0.2f);
        Assert.Equal(0f, p.Y, 4);
    }
}
