/*
 * Moves a point along path tweens and checks its position, speed, facing and relative offsets. The
 * tween reads its start through the getter and writes each step through the setter, so the local p
 * always holds the current position. Time advances only through Tweens.Update or the inherited
 * Run, which makes each sample's time known.
 */
using System.Numerics;
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class PathTests : TweenTest
{
    /// <summary>
    /// From the origin, each leg is one unit long and follows a different axis, so the straight
    /// path measures 3 units and takes one second a leg in a 3 s tween.
    /// </summary>
    private static readonly Vector3[] Corners = [new(1f, 0f, 0f), new(1f, 1f, 0f), new(1f, 1f, 1f)];

    [Fact]
    public void A_linear_path_moves_at_constant_speed_through_every_waypoint()
    {
        var p = Vector3.Zero;
        Tweens.Path(() => p, v => p = v, Corners, 3f).SetEase(Ease.Linear);
        var seen = new List<Vector3>();
        for (int i = 0; i < 12; i++)
        {
            Tweens.Update(0.25f, 0.25f);
            seen.Add(p);
        }
        // Sample i is taken at (i + 1) × 0.25 s, so seen[3] is at 1 s, on the first corner, and
        // seen[5] at 1.5 s, half-way along the second leg.
        Assert.Equal(new Vector3(1f, 0f, 0f), seen[3]);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), seen[5]);
        Assert.Equal(new Vector3(1f, 1f, 0f), seen[7]);
        Assert.Equal(new Vector3(1f, 1f, 1f), seen[11]);
    }

    [Fact]
    public void A_curved_path_passes_near_each_waypoint_keeps_its_speed_and_arrives_exactly()
    {
        var p = Vector3.Zero;
        Tweens.Path(() => p, v => p = v, Corners, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        var nearest = new float[Corners.Length];
        Array.Fill(nearest, float.MaxValue);
        float slowest = float.MaxValue, fastest = 0f;
        var previous = p;
        for (int i = 0; i < 1000; i++)
        {
            Tweens.Update(0.001f, 0.001f);
            // Frames seldom land exactly on a waypoint, so the closest approach over the whole run
            // is kept for each.
            for (int w = 0; w < Corners.Length; w++) nearest[w] = MathF.Min(nearest[w], Vector3.Distance(p, Corners[w]));
            float step = Vector3.Distance(previous, p);
            slowest = MathF.Min(slowest, step);
            fastest = MathF.Max(fastest, step);
            previous = p;
        }
        Assert.All(nearest, d => Assert.True(d < 0.005f, $"closest approach {d}"));
        // Equal time steps must cover nearly equal distances, although a raw Catmull-Rom parameter
        // would speed up and slow down along the curve.
        Assert.True(fastest / slowest < 1.03f, $"speed varied from {slowest} to {fastest} a frame");
        Tweens.Update(0.01f, 0.01f); // a thousand float steps of 0.001 fall just short of 1 s
        Assert.Equal(Corners[^1], p);
    }

    [Fact]
    public void The_orientation_looks_along_the_path_and_keeps_the_last_direction_at_the_end()
    {
        var p = Vector3.Zero;
        var forward = Vector3.Zero;
        Tweens.Path(() => p, v => p = v, Corners, 3f, orient: (_, f) => forward = f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.True(Vector3.Distance(forward, Vector3.UnitX) < 1e-4f, $"forward {forward}");
        // This reaches 3 s, the very end, where no path lies ahead; the facing must stay that of
        // the last leg, along Z.
        Run(2.5f);
        Assert.True(Vector3.Distance(forward, Vector3.UnitZ) < 1e-4f, $"forward {forward}");
    }

    [Fact]
    public void A_relative_path_offsets_the_waypoints_from_the_start()
    {
        var p = new Vector3(10f, 0f, 0f);
        Tweens.Path(() => p, v => p = v, Corners, 1f).SetRelative();
        Run(1f);
        Assert.Equal(new Vector3(11f, 1f, 1f), p);
    }
}
