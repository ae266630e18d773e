/*
 * Exercises the manager as a whole: the two clocks, bulk operations by id or target, and changes
 * made from callbacks while an update is running. Tests start linear tweens on _a, _b and _c, so
 * each field shows whether its own tween moved, stopped or was skipped. Tweens.Update takes the
 * game time step first and the real time step second; passing 0 for the first imitates a stopped
 * time scale. Run passes the same step for both.
 */
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class TweenManagerTests : TweenTest
{
    private float _a, _b, _c;

    private static Tweener<float> Linear(Func<float> get, Action<float> set, float end = 10f, float duration = 1f) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Unscaled_tweens_run_on_real_time_and_scaled_ones_stop_at_time_scale_0()
    {
        Linear(() => _a, v => _a = v).SetUpdate(unscaled: true);
        Linear(() => _b, v => _b = v);
        // One second of real time passes while game time stands still.
        for (int i = 0; i < 4; i++) Tweens.Update(0f, 0.25f);
        Assert.Equal(10f, _a);
        Assert.Equal(0f, _b);
    }

    [Fact]
    public void DelayedCall_runs_on_real_time_unless_told_otherwise()
    {
        int real = 0, game = 0;
        Tweens.DelayedCall(0.5f, () => real++);
        Tweens.DelayedCall(0.5f, () => game++, ignoreTimeScale: false);
        for (int i = 0; i < 4; i++) Tweens.Update(0f, 0.25f);
        Assert.Equal(1, real);
        Assert.Equal(0, game);
        // Game time moves for the first time, so the second call fires now. The first has already
        // run and must not repeat.
        Tweens.Update(0.5f, 0.5f);
        Assert.Equal(1, game);
        Assert.Equal(1, real);
    }

    [Fact]
    public void By_id_operations_count_what_they_changed()
    {
        Linear(() => _a, v => _a = v).SetId("a");
        var endless = Linear(() => _b, v => _b = v).SetId("a").SetLoops(-1);
        Linear(() => _c, v => _c = v).SetId("c");
        Run(0.25f);

        Assert.Equal(1, Tweens.Pause("c"));
        // An already paused tween is not counted again; the result is the number of tweens
        // changed, not the number matched.
        Assert.Equal(0, Tweens.Pause("c"));
        Run(0.25f);
        Assert.Equal(2.5f, _c);
        Assert.Equal(1, Tweens.Play("c"));
        // The paused stretch does not count: "c" goes from 2.5 to 5, although 0.75 s have passed
        // since it was made.
        Run(0.25f);
        Assert.Equal(5f, _c);

        Assert.Equal(1, Tweens.Complete("a")); // the endless one cannot complete
        Assert.Equal(10f, _a);
        Assert.True(endless.IsActive);
        Assert.True(Tweens.IsTweening("a"));
        // Completing removed the finite tween from the id, so just the endless one is left to
        // kill.
        Assert.Equal(1, Tweens.Kill("a"));
        Assert.False(Tweens.IsTweening("a"));
        Assert.Equal(0, Tweens.Kill("nobody"));
        // The survivor is "c", half-way through its run.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void KillTarget_kills_only_that_targets_tweens_and_can_complete_them()
    {
        var target = new object();
        int completed = 0;
        Linear(() => _a, v => _a = v).SetTarget(target).OnComplete(() => completed++);
        Linear(() => _b, v => _b = v).SetTarget(target);
        Linear(() => _c, v => _c = v).SetTarget(new object());
        Run(0.5f);
        Assert.True(Tweens.IsTweeningTarget(target));
        // Both tweens on the target count, but only the first carries OnComplete, so completed
        // ends at 1.
        Assert.Equal(2, Tweens.KillTarget(target, complete: true));
        Assert.Equal(10f, _a);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweeningTarget(target));
        Run(0.25f);
        Assert.Equal(7.5f, _c);
    }

    [Fact]
    public void Callbacks_may_kill_and_create_tweens_during_the_update()
    {
        Tweener<float>? late = null;
        Tweener<float>? created = null;
        // The lambda captures the variable late, not its value, so it may be assigned further down
        // as long as that happens before the first update. OnUpdate fires each frame, and ??=
        // keeps it from creating a second tween.
        Linear(() => _a, v => _a = v).OnUpdate(() =>
        {
            late!.Kill();
            created ??= Linear(() => _c, v => _c = v);
        });
        late = Linear(() => _b, v => _b = v);

        Run(0.25f);
        Assert.Equal(0f, _b); // killed before its turn in the same frame
        Assert.False(late.IsActive);
        Assert.NotNull(created);
        Assert.Equal(0f, _c); // made during the update: first plays next frame
        Run(0.25f);
        Assert.Equal(2.5f, _c);
    }

    [Fact]
    public void A_callback_that_completes_every_tween_of_an_id_is_safe()
    {
        int completed = 0;
        for (int i = 0; i < 3; i++)
            Linear(() => _b, v => _b = v).SetId("wave").OnComplete(() => completed++);
        // This tween ends at 0.5 s and completes the three "wave" tweens half-way through, in the
        // middle of an update. They must not complete again at 1 s, so the count is 3, not 6.
        Linear(() => _a, v => _a = v, duration: 0.5f).OnComplete(() => Tweens.Complete("wave"));
        Run(1f);
        Assert.Equal(3, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_removes_its_tween_and_spares_the_rest()
    {
        var broken = Linear(() => _a, v => _a = v).OnUpdate(() => throw new InvalidOperationException("boom"));
        Linear(() => _b, v => _b = v);
        // The exception must not leave Update: it would end this test here and stop the second
        // tween short of 5.
        Run(0.5f);
        Assert.False(broken.IsActive);
        Assert.Equal(5f, _b);
    }

    [Fact]
    public void Virtual_tweens_report_each_value()
    {
        float seenFloat = 0f;
        int seenInt = 0;
        Tweens.VirtualFloat(2f, 4f, 1f, v => seenFloat = v).SetEase(Ease.Linear);
        Tweens.VirtualInt(0, 100, 1f, v => seenInt = v).SetEase(Ease.Linear);
        Run(0.25f);
        Assert.Equal(2.5f, seenFloat);
        Assert.Equal(25, seenInt);
    }

    [Fact]
    public void Reset_drops_everything_without_callbacks()
    {
        int killed = 0;
        var t = Linear(() => _a, v => _a = v).OnKill(() => killed++);
        Run(0.25f);
        // Unlike a kill, a reset does not raise OnKill. The value stays where the last frame put
        // it.
        Tweens.Reset();
        Run(0.25f);
        Assert.False(t.IsActive);
        Assert.Equal(0, killed);
        Assert.Equal(2.5f, _a);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
