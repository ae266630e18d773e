/*
 * Covers what happens at and across loop boundaries for each loop type, and how the different
 * value types are interpolated. The loop tests start a 0 to 10 tween of 1 s per loop through
 * Tween, then either record _x after every quarter second with Sample or step the manager
 * directly. The value-type tests look at the half-way point, where a wrong direction or a skipped
 * component is easy to see.
 */
using System.Numerics;
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class TweenLoopTests : TweenTest
{
    private float _x;

    private Tweener<float> Tween(int loops, LoopType type, Ease ease = Ease.Linear) =>
        Tweens.To(() => _x, v => _x = v, 10f, 1f).SetEase(ease).SetLoops(loops, type);

    /// <summary>
    /// Only whole frames are run. 0.25 is exact in binary, so the division loses no frame for the
    /// whole seconds used here.
    /// </summary>
    private List<float> Sample(float seconds)
    {
        var values = new List<float>();
        int frames = (int)(seconds / 0.25f);
        for (int i = 0; i < frames; i++)
        {
            Tweens.Update(0.25f, 0.25f);
            values.Add(_x);
        }
        return values;
    }

    [Fact]
    public void Yoyo_runs_every_second_loop_backwards()
    {
        Tween(4, LoopType.Yoyo);
        // A boundary frame shows the turning point itself: 10 at 1 s and 0 at 2 s.
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f }, Sample(4f));
    }

    [Fact]
    public void Yoyo_mirrors_the_ease_on_the_way_back()
    {
        // Out-quad forward reaches 9.375 at 0.75 s; going back, 0.25 s after the turn it is there again.
        Tween(2, LoopType.Yoyo, Ease.OutQuad);
        var values = Sample(2f);
        // Index 2 is 0.75 s and index 4 is 1.25 s. Easing the way back afresh would give 10 -
        // 4.375 = 5.625 there instead.
        Assert.Equal(9.375f, values[2], 4);
        Assert.Equal(9.375f, values[4], 4);
        Assert.Equal(0f, values[^1], 4);
    }

    [Fact]
    public void Restart_jumps_back_to_the_start_each_loop()
    {
        Tween(3, LoopType.Restart);
        // On a boundary the next loop has already begun, so 1 s and 2 s read 0. Only the last loop
        // has no successor and stays at 10.
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 10f }, Sample(3f));
    }

    [Fact]
    public void Incremental_continues_from_the_end_of_the_last_loop()
    {
        Tween(3, LoopType.Incremental);
        var values = Sample(3f);
        // Index 5 is 1.5 s: 10 from the first loop plus half of the second.
        Assert.Equal(15f, values[5]);
        Assert.Equal(30f, values[^1]);
    }

    [Fact]
    public void OnStepComplete_fires_for_every_loop_even_when_one_frame_spans_several()
    {
        int steps = 0, completed = 0;
        Tween(5, LoopType.Restart).OnStepComplete(() => steps++).OnComplete(() => completed++);
        // 2.5 s spans two whole loops and half of a third. The later 10 s step overshoots the end
        // and must still report only the three loops left.
        Tweens.Update(2.5f, 2.5f);
        Assert.Equal(2, steps);
        Tweens.Update(10f, 10f);
        Assert.Equal(5, steps);
        Assert.Equal(1, completed);
        Assert.Equal(10f, _x);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        int completed = 0;
        var t = Tween(-1, LoopType.Yoyo).OnComplete(() => completed++);
        // After 100 loops, an even number, the yoyo runs forward again, so the extra 0.25 s reads
        // 2.5.
        Run(100.25f);
        Assert.True(t.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(2.5f, _x, 3);
        Assert.Equal(100, t.CompletedLoops);
    }

    [Fact]
    public void Quaternions_slerp_and_euler_rotations_turn_the_short_way()
    {
        var q = Quaternion.Identity;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Tweens.To(() => q, v => q = v, target, 1f).SetEase(Ease.Linear);
        var euler = new Vector3(0f, 350f, 10f);
        Tweens.ToEuler(() => euler, v => euler = v, new Vector3(0f, 10f, 350f), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // q and -q are the same rotation, so the sign of the dot product is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(q, half)) > 0.99999f, $"half-way rotation {q}");
        Assert.Equal(360f, euler.Y, 3); // 350 → 370: across 0, not back through 180
        Assert.Equal(0f, euler.Z, 3);
    }

    [Fact]
    public void Colors_and_vectors_interpolate_per_component()
    {
        var c = Color.Black;
        var v4 = Vector4.Zero;
        var v2 = new Vector2(1f, 1f);
        Tweens.To(() => c, v => c = v, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v4, v => v4 = v, new Vector4(4f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v2, v => v2 = v, new Vector2(3f, -1f), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        // Alpha is interpolated like the other channels: black is opaque, so 1 to 0 gives 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), c);
        Assert.Equal(new Vector4(2f), v4);
        Assert.Equal(new Vector2(2f, 0f), v2);
    }
}
