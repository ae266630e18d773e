/*
 * Pins down how a single tween starts, waits, pauses, completes and dies, and which callbacks it
 * raises on the way. Most tests use Linear, which drives _x and counts callbacks in the shared
 * fields, then step time with Run and compare exact values. With the default 0.25 s frame and a
 * linear run from 0 to 10 in 1 s, each frame adds 2.5. xUnit creates a new instance for each test,
 * so the counters start at zero.
 */
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class TweenLifecycleTests : TweenTest
{
    private float _x;
    private int _completed, _killed, _started, _steps;

    /// <summary>
    /// The start value is not passed in: the tween reads it through the getter, so a test sets _x
    /// beforehand to start elsewhere.
    /// </summary>
    private Tweener<float> Linear(float end = 10f, float duration = 1f) =>
        Tweens.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear)
            .OnComplete(() => _completed++).OnKill(() => _killed++).OnStart(() => _started++).OnStepComplete(() => _steps++);

    [Fact]
    public void OnComplete_fires_exactly_once_then_the_tween_is_gone()
    {
        var t = Linear();
        Run(3f);
        // The tween finished by itself during the 3 s, so this call must have no effect. OnKill
        // fires on a natural end too, hence one kill below.
        t.Complete();
        Run(1f);
        Assert.Equal(10f, _x);
        Assert.Equal(1, _completed);
        Assert.Equal(1, _killed);
        Assert.False(t.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_freezes_the_value_and_never_completes()
    {
        var t = Linear();
        Run(0.5f);
        t.Kill();
        Run(2f);
        Assert.Equal(5f, _x);
        Assert.Equal(0, _completed);
        Assert.Equal(1, _killed);
        Assert.False(t.IsActive);
    }

    [Theory]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Restart, 10f)]
    [InlineData(3, LoopType.Incremental, 30f)]
    public void Complete_jumps_to_the_end_of_the_last_loop(int loops, LoopType type, float expected)
    {
        // The duration is per loop, so three incremental loops end at 3 × 10 = 30, while two yoyo
        // loops end back at 0.
        var t = Linear().SetLoops(loops, type);
        Run(0.5f);
        t.Complete();
        Assert.Equal(expected, _x);
        Assert.Equal(1, _completed);
        // The jump skips the remaining loops without raising OnStepComplete for them.
        Assert.Equal(0, _steps);
        Assert.False(t.IsActive);
        t.Complete();
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void Complete_before_the_delay_is_over_still_reads_the_start_value()
    {
        _x = 4f;
        var t = Tweens.To(() => _x, v => _x = v, 2f, 1f).SetRelative().SetDelay(5f);
        Run(1f);
        // The delay has not ended, so the start value is still unread. Complete has to fetch it
        // first: 4 + 2 = 6, not 2.
        t.Complete();
        Assert.Equal(6f, _x);
    }

    [Fact]
    public void Complete_does_nothing_to_an_endless_tween()
    {
        var t = Linear().SetLoops(-1);
        Run(0.5f);
        t.Complete();
        Assert.True(t.IsActive);
        // 0.5 s + 0.25 s gives 7.5, which shows that Complete did not move the tween's clock
        // either.
        Run(0.25f);
        Assert.Equal(7.5f, _x);
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void Kill_with_complete_stops_an_endless_tween_in_place()
    {
        var t = Linear().SetLoops(-1, LoopType.Yoyo);
        // Half-way through the backward loop, at 5. An endless tween has no end to jump to, so the
        // kill leaves the value there.
        Run(1.5f);
        t.Kill(complete: true);
        Run(1f);
        Assert.Equal(5f, _x);
        Assert.Equal(0, _completed);
        Assert.Equal(1, _killed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_with_complete_finishes_a_finite_tween()
    {
        var t = Linear().SetLoops(2);
        Run(0.25f);
        t.Kill(complete: true);
        Assert.Equal(10f, _x);
        Assert.Equal(1, _completed);
        Assert.Equal(1, _killed);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_the_delay_applies_to_the_first_loop_only()
    {
        _x = 3f;
        Linear().SetDelay(0.5f).SetLoops(2);
        Run(0.25f);
        Assert.Equal(3f, _x);
        Assert.Equal(0, _started);
        _x = 2f; // changed by someone else during the delay: the tween starts from here
        // The delay ends exactly on this frame, so the tween starts with no time played and writes
        // its start value, 2.
        Run(0.25f);
        Assert.Equal(1, _started);
        Assert.Equal(2f, _x);
        // From 2 to 10 the span is 8, so half a loop gives 2 + 4 = 6, and a quarter of the second
        // loop gives 2 + 2 = 4.
        Run(0.5f);
        Assert.Equal(6f, _x);
        Run(0.75f); // 0.25 s into the second loop: no second delay
        Assert.Equal(4f, _x);
        Run(0.5f);
        Assert.Equal(0, _completed);
        Run(0.25f);
        Assert.Equal(10f, _x);
        Assert.Equal(1, _completed);
        Assert.Equal(2, _steps);
    }

    [Fact]
    public void Time_left_over_after_the_delay_counts_toward_the_first_loop()
    {
        Linear().SetDelay(0.1f);
        // 0.35 s minus the 0.1 s delay leaves 0.25 s of play. The subtraction is inexact in
        // floats, hence the tolerance below.
        Tweens.Update(0.35f, 0.35f);
        Assert.Equal(2.5f, _x, 4);
    }

    [Fact]
    public void Relative_ends_at_start_plus_value()
    {
        _x = 5f;
        Linear(end: 2f).SetRelative();
        Run(1f);
        Assert.Equal(7f, _x);
    }

    [Fact]
    public void Int_tweens_round_each_value_halves_to_even()
    {
        int n = 0;
        var seen = new List<int>();
        Tweens.To(() => n, v => { n = v; seen.Add(v); }, 4, 1f).SetEase(Ease.Linear);
        // Eight frames give 0.5, 1, 1.5, 2, 2.5, 3, 3.5 and 4. Halves go to the even neighbour, so
        // 0.5 becomes 0 while 1.5 and 2.5 both become 2.
        Run(1f, 0.125f);
        Assert.Equal(new[] { 0, 1, 2, 2, 2, 3, 4, 4 }, seen);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        var t = Linear();
        Run(0.25f);
        t.Pause();
        Run(1f);
        Assert.Equal(2.5f, _x);
        Assert.False(t.IsPlaying);
        t.Play();
        Run(0.25f);
        Assert.Equal(5f, _x);
    }

    [Fact]
    public void WaitForCompletion_holds_a_routine_until_the_tween_has_finished_or_been_killed()
    {
        // Both tweens write _x, which does not matter here because only the wait objects are
        // checked.
        var finished = Linear();
        var killed = Linear();
        var waitFinished = finished.WaitForCompletion();
        var waitKilled = killed.WaitForCompletion();
        Run(0.5f);
        Assert.True(waitFinished.KeepWaiting);
        killed.Kill();
        Assert.False(waitKilled.KeepWaiting);
        Run(0.5f);
        Assert.False(waitFinished.KeepWaiting);
    }

    [Fact]
    public void Timing_settings_cannot_change_once_the_tween_has_played()
    {
        var t = Linear();
        Run(0.25f);
        Assert.Throws<InvalidOperationException>(() => t.SetLoops(3));
        Assert.Throws<InvalidOperationException>(() => t.SetDelay(1f));
    }

    [Fact]
    public void A_linked_tween_stops_without_completing_once_its_target_is_gone()
    {
        bool alive = true;
        Linear().SetLink(() => alive);
        Run(0.25f);
        // The link is checked before the value is written, so the next frame leaves _x at 2.5 and
        // ends the tween as a kill.
        alive = false;
        Run(0.25f);
        Assert.Equal(2.5f, _x);
        Assert.Equal(0, _completed);
        Assert.Equal(1, _killed);
    }
}
