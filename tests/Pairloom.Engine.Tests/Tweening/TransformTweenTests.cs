/*
 * Checks that tweens started from a transform reach the right pose, stop when killed or when their
 * object is destroyed, and can hold up a routine. The tests build objects, let the headless host
 * advance frames, then read the transform back. The frame counts rest on 1/60 s per frame, so 30
 * frames play a 0.5 s tween. MoveThenScale supplies the routine side: it starts itself and reports
 * through Moved.
 */
using System.Collections;
using System.Numerics;
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

/// <summary>Transform shortcuts on real objects, run frame by frame by the headless host.</summary>
public class TransformTweenTests : TweenTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the host already exists when
    /// TweenTest resets the tween manager.
    /// </summary>
    private readonly HeadlessHost _host = new();

    protected override void Dispose(bool disposing)
    {
        if (disposing) _host.Dispose();
        base.Dispose(disposing);
    }

    [Fact]
    public void A_routine_waits_for_a_move_and_then_scales()
    {
        var go = new GameObject("mover");
        var mover = go.AddComponent<MoveThenScale>();
        // 29 frames stop just short of the 0.5 s move, so the routine must still be waiting.
        _host.RunFrames(29);
        Assert.False(mover.Moved);
        Assert.True(go.Transform.Position.X is > 0f and < 2f, $"x {go.Transform.Position.X}");
        _host.RunFrames(3);
        Assert.True(mover.Moved);
        Assert.Equal(new Vector3(2f, 0f, 1f), go.Transform.Position);
        // ScaleBy adds to the scale instead of multiplying it: 1 + 2 = 3 on each axis.
        _host.RunFrames(40);
        Assert.Equal(new Vector3(3f), go.Transform.LocalScale);
    }

    [Fact]
    public void Axis_moves_and_rotations_reach_their_ends()
    {
        var child = new GameObject("child", new GameObject("parent").Transform);
        // The offset parent separates world from local: local x 1 ends at world x 11. MoveY and
        // LocalMoveX run together, so each must leave the other's axis alone.
        child.Transform.Parent!.Position = new Vector3(10f, 0f, 0f);
        var t = child.Transform;
        t.MoveY(4f, 0.5f);
        t.LocalMoveX(1f, 0.5f);
        t.RotateTo(new Vector3(0f, 270f, 0f), 0.5f).SetEase(Ease.Linear); // -90°, the short way
        _host.RunFrames(15);
        // Half of -90° is -45°, which is 315°; the long way round would be at 135° here.
        Assert.True(Quat.Angle(t.Rotation, Quat.Euler(0f, 315f, 0f)) < 0.5f, $"half-way {t.EulerAngles}");
        _host.RunFrames(30);
        Assert.Equal(new Vector3(11f, 4f, 0f), t.Position);
        Assert.True(Quat.Angle(t.Rotation, Quat.Euler(0f, -90f, 0f)) < 0.01f, $"end {t.EulerAngles}");
    }

    [Fact]
    public void Killing_by_transform_stops_its_tweens_only()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.ScaleTo(2f, 1f);
        a.PunchPosition(Vector3.UnitX, 1f);
        b.LocalMoveTo(Vector3.One, 1f);
        _host.RunFrames(10);
        Assert.Equal(2, a.Kill());
        Assert.True(Tweens.IsTweeningTarget(b));
        Assert.False(Tweens.IsTweeningTarget(a));
    }

    [Fact]
    public void Destroying_the_object_ends_its_tweens_without_completing()
    {
        var go = new GameObject("doomed");
        int completed = 0;
        var tween = go.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completed++);
        _host.RunFrames(5);
        GameObject.Destroy(go);
        // 5 + 60 frames outlast the 1 s tween, so a completion that was merely late would show up
        // in the count.
        _host.RunFrames(60);
        Assert.False(tween.IsActive);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_path_with_look_ahead_turns_the_transform_along_it()
    {
        var t = new GameObject("walker").Transform;
        t.PathTo([new Vector3(0f, 0f, 5f), new Vector3(5f, 0f, 5f)], 1f, lookAhead: 0.05f).SetEase(Ease.Linear);
        // A quarter of the way along the path is still on the first leg, which runs along +Z.
        _host.RunFrames(15);
        Assert.True(Vector3.Distance(t.Forward, Vector3.UnitZ) < 1e-3f, $"forward {t.Forward}");
        _host.RunFrames(50);
        Assert.Equal(new Vector3(5f, 0f, 5f), t.Position);
        Assert.True(Vector3.Distance(t.Forward, Vector3.UnitX) < 1e-3f, $"forward {t.Forward}");
    }

    private sealed class MoveThenScale : Component
    {
        public bool Moved { get; private set; }

        protected internal override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return Transform.MoveTo(new Vector3(2f, 0f, 1f), 0.5f).WaitForCompletion();
            Moved = true;
            yield return Transform.ScaleBy(new Vector3(2f), 0.5f).WaitForCompletion();
        }
    }
}
