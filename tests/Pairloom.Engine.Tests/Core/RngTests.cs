/*
 * Checks the static Rng for exact replay, for the limits of its ranges and for the even spread of
 * its geometric draws. The generator's state is shared by the whole process, so each test that
 * draws seeds it first and does not depend on what ran before. Because the seeds are fixed, the
 * statistical tests count the same draws on each run; their bands allow for sampling error, not
 * for flakiness.
 */
using System.Numerics;

namespace Pairloom.Engine.Tests.Core;

public sealed class RngTests
{
    /// <summary>
    /// At this sample size a true fraction of 0.25 has a standard deviation of about 0.003, so a
    /// band of ±0.02 is wide for chance but narrow enough to expose a wrong distribution.
    /// </summary>
    private const int DRAWS = 20_000;

    // Reproducibility: replays and seeded tests depend on these exact numbers.

    [Fact]
    public void A_seed_gives_the_reference_xoshiro128_starstar_sequence()
    {
        // Reference C implementation of xoshiro128**, seeded through splitmix64(42) like InitState.
        uint[] expected = [1776835114u, 4165204688u, 17111135u, 2317295270u, 2792088233u, 2554630222u];

        Rng.InitState(42);

        // The lambda ignores its argument; the expected array only sets how many numbers are
        // drawn, one per element.
        Assert.Equal(expected, expected.Select(_ => Rng.NextUInt()));
    }

    [Fact]
    public void The_same_seed_or_a_restored_state_replays_every_kind_of_draw()
    {
        Rng.InitState(7);
        var first = Draws();
        // Taken between the two batches, so restoring it must continue with the second batch
        // without replaying the first.
        var saved = Rng.State;
        var second = Draws();

        Rng.InitState(7);
        Assert.Equal(first, Draws());
        Rng.State = saved;
        Assert.Equal(second, Draws());
        Rng.InitState(8);
        Assert.NotEqual(first, Draws());
    }

    [Fact]
    public void An_all_zero_state_is_refused()
    {
        // From all zeros the shifts, rotations and xors of xoshiro yield only zeros again, so the
        // setter has to throw instead of accepting the state.
        Assert.Throws<ArgumentException>(() => Rng.State = new Rng.RngState(0, 0, 0, 0));
    }

    // Ranges.

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_integer_range_returns_min(int min, int max)
    {
        Rng.InitState(1);

        // A reversed range counts as empty as well: (7, 3) gives 7, not an exception or a value
        // between the two.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(min, Rng.Range(min, max)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 1)]
    [InlineData(-3, -2)]
    public void An_integer_range_reaches_both_ends_and_never_max(int min, int max)
    {
        Rng.InitState(2);

        var seen = Enumerable.Range(0, 3000).Select(_ => Rng.Range(min, max)).ToHashSet();

        // For (-2, 1) the expected set is -2, -1 and 0. Set equality demands that each value turns
        // up and that max does not.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void The_full_integer_range_stays_in_bounds_and_covers_both_signs()
    {
        Rng.InitState(3);

        // The span is 2^32 − 1, which does not fit an int: max − min in int arithmetic would wrap
        // to -1.
        var draws = Enumerable.Range(0, 1000).Select(_ => Rng.Range(int.MinValue, int.MaxValue)).ToArray();

        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
        Assert.DoesNotContain(int.MaxValue, draws);
    }

    [Fact]
    public void A_wide_integer_range_is_unbiased()
    {
        // A span of 3·2^30: reducing 32 random bits modulo it would hit the lowest third twice as often.
        const int MIN = int.MinValue;
        const int MAX = 1 << 30; // MIN + 3·2^30
        Rng.InitState(4);
        var thirds = new int[3];

        // The draw is widened to long because its offset from MIN can exceed int.MaxValue;
        // shifting by 30 bits then gives 0, 1 or 2. An even spread puts about 20,000 in each
        // third, while the modulo bias would give about 30,000, 15,000 and 15,000.
        for (int i = 0; i < DRAWS * 3; i++)
            thirds[(int)(((long)Rng.Range(MIN, MAX) - MIN) >> 30)]++;

        Assert.All(thirds, count => Assert.InRange(count, DRAWS * 0.95, DRAWS * 1.05));
    }

    [Fact]
    public void Floats_stay_within_their_inclusive_range()
    {
        Rng.InitState(5);

        for (int i = 0; i < DRAWS; i++)
        {
            Assert.InRange(Rng.Value, 0f, 1f);
            Assert.InRange(Rng.Range(-400f, 400f), -400f, 400f);
        }
        Assert.Equal(2f, Rng.Range(2f, 2f));
    }

    // Geometry: inside the shape, and spread evenly (the fraction near the centre follows the area/volume).

    [Fact]
    public void Points_inside_the_unit_circle_cover_its_area_evenly()
    {
        Rng.InitState(6);
        var points = Enumerable.Range(0, DRAWS).Select(_ => Rng.InsideUnitCircle).ToArray();

        Assert.All(points, p => Assert.True(p.Length() <= 1.0001f, $"{p} is outside"));
        // Half the radius encloses a quarter of the area. Picking the radius uniformly would put
        // about half of the points there.
        Assert.InRange(points.Count(p => p.Length() < 0.5f) / (float)DRAWS, 0.23f, 0.27f);
        Assert.InRange(points.Count(p => p.X > 0f) / (float)DRAWS, 0.48f, 0.52f);
    }

    [Fact]
    public void Points_inside_the_unit_sphere_fill_its_volume_evenly()
    {
        Rng.InitState(7);
        var points = Enumerable.Range(0, DRAWS).Select(_ => Rng.InsideUnitSphere).ToArray();

        Assert.All(points, p => Assert.True(p.Length() <= 1.0001f, $"{p} is outside"));
        // Half the radius encloses 0.5³ = 0.125 of the volume.
        Assert.InRange(points.Count(p => p.Length() < 0.5f) / (float)DRAWS, 0.11f, 0.14f);
    }

    [Fact]
    public void Points_on_the_unit_sphere_and_uniform_rotations_cover_the_sphere_evenly()
    {
        Rng.InitState(8);
        var onSphere = Enumerable.Range(0, DRAWS).Select(_ => Rng.OnUnitSphere).ToArray();
        var rotations = Enumerable.Range(0, DRAWS).Select(_ => Rng.RotationUniform).ToArray();
        // Uniform rotations must carry any fixed axis evenly over the sphere, so these points can
        // go through the same checks as onSphere.
        var rotatedAxes = rotations.Select(q => Vector3.Transform(Vector3.UnitX, q)).ToArray();

        Assert.All(onSphere, p => Assert.InRange(p.Length(), 0.999f, 1.001f));
        Assert.All(rotations, q => Assert.InRange(q.Length(), 0.999f, 1.001f));
        foreach (var points in new[] { onSphere, rotatedAxes })
        {
            // On a uniform sphere the height z is uniform in [−1, 1]: a quarter of the points lie above 0.5.
            Assert.InRange(points.Count(p => p.Z > 0.5f) / (float)DRAWS, 0.23f, 0.27f);
            Assert.InRange(points.Count(p => p.X > 0f) / (float)DRAWS, 0.48f, 0.52f);
        }
    }

    /// <summary>
    /// Takes one draw of each kind in a fixed order, so a kind that consumed a varying, unseeded
    /// amount of randomness would shift the later values too.
    /// </summary>
    private static object[] Draws() =>
    [
        Rng.Range(0, 1000), Rng.Range(-5f, 5f), Rng.Value, Rng.InsideUnitCircle, Rng.InsideUnitSphere,
        Rng.OnUnitSphere, Rng.RotationUniform, Rng.Range(int.MinValue, int.MaxValue),
    ];
}
