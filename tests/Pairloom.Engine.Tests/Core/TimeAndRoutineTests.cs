/*
 * Steps a headless host by whole frames to check game time, fixed steps and the scheduling of
 * routines. Time is reached through statics, so tests read the frame count or the clock first and
 * compare against that. Routines are observed through RoutineRunner, whose Record notes the frame
 * of its start, of each resume and of its end.
 */
using System.Collections;
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Core;

public class TimeAndRoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f / 60f, 60, 50)]   // 60 fps for a second: 50 steps of 0.02
    [InlineData(0.05f, 20, 50)]      // 20 fps: 2 or 3 steps a frame, still 50 in a second
    [InlineData(0.5f, 4, 20)]        // frames longer than the clamp count as 0.1 s: 5 steps each
    public void Fixed_steps_follow_game_time_with_long_frames_clamped(float frame, int frames, int expectedSteps)
    {
        new GameObject("a").AddProbe(_log, "a");
        // At 0.05 s a frame holds 2.5 fixed steps, so the remainder must carry over: dropping it
        // would give 40 steps in 20 frames, not 50.
        _host.FrameSeconds = frame;
        _host.RunFrames(frames);
        Assert.Equal(expectedSteps, _log.Count(l => l == "a.FixedUpdate"));
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_and_fixed_steps_but_not_unscaled_time()
    {
        new GameObject("a").AddProbe(_log, "a");
        _host.RunFrames(6);
        float game = Time.GameTime, real = Time.UnscaledTime;
        _log.Clear();

        Time.TimeScale = 0f;
        _host.RunFrames(60);
        Assert.Equal(game, Time.GameTime);
        // Sixty frames add one second because the host's default frame is 1/60 s; three decimals
        // leave room for the rounding of the summed floats.
        Assert.Equal(real + 1f, Time.UnscaledTime, 3);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.DoesNotContain("a.FixedUpdate", _log);
        Assert.Contains("a.Update", _log); // frames still run
    }

    [Fact]
    public void Game_time_waits_freeze_under_time_scale_zero_while_realtime_waits_go_on()
    {
        var runner = new GameObject("r").AddComponent<RoutineRunner>();
        runner.StartRoutine(runner.Record("game", Wait.Seconds(0.5f)));
        runner.StartRoutine(runner.Record("real", Wait.Realtime(0.5f)));
        Time.TimeScale = 0f;
        // One second of real time passes, twice the 0.5 s wait, while game time does not move.
        _host.RunFrames(60);
        Assert.Contains(runner.Steps, s => s.StartsWith("real:end"));
        Assert.DoesNotContain(runner.Steps, s => s.StartsWith("game:end"));

        Time.TimeScale = 1f;
        // Forty frames are about 0.67 s of game time, enough for the full 0.5 s that is still
        // owed.
        _host.RunFrames(40);
        Assert.Contains(runner.Steps, s => s.StartsWith("game:end"));
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_once_a_frame_after_update()
    {
        var runner = new GameObject("r").AddComponent<RoutineRunner>();
        int frame = Time.FrameCount;
        runner.StartRoutine(runner.Record("r", null, null));
        Assert.Equal(new[] { $"r:start@{frame}" }, runner.Steps);
        _host.Step();
        _host.Step();
        // The end shares a frame with the last resume, since the body runs on until it yields or
        // returns.
        Assert.Equal(new[] { $"r:start@{frame}", $"r:resume@{frame + 1}", $"r:resume@{frame + 2}", $"r:end@{frame + 2}" }, runner.Steps);
    }

    [Fact]
    public void Frames_and_until_waits_resume_when_due()
    {
        var runner = new GameObject("r").AddComponent<RoutineRunner>();
        bool flag = false;
        int start = Time.FrameCount;
        runner.StartRoutine(runner.Record("frames", Wait.Frames(3)));
        runner.StartRoutine(runner.Record("until", Wait.Until(() => flag)));
        _host.RunFrames(3);
        Assert.Contains($"frames:end@{start + 3}", runner.Steps);
        Assert.DoesNotContain(runner.Steps, s => s.StartsWith("until:end"));
        flag = true;
        // The condition is polled while a frame runs, so setting the flag alone resumes nothing
        // before this step.
        _host.Step();
        Assert.Contains(runner.Steps, s => s.StartsWith("until:end"));
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_a_yielded_routine_is_awaited()
    {
        var runner = new GameObject("r").AddComponent<RoutineRunner>();
        IEnumerator Outer()
        {
            runner.Steps.Add("outer:before");
            // A bare null would be taken as the params array itself and break the foreach in
            // Record; the explicit array means one yield of null.
            yield return runner.Record("inner", new object?[] { null });
            runner.Steps.Add("outer:after-inner");
            // StartRoutine runs the other routine to its first yield at once, and yielding the
            // returned handle then holds Outer until that routine is done.
            yield return runner.StartRoutine(runner.Record("other", Wait.Frames(2)));
            runner.Steps.Add("outer:after-other");
        }
        runner.StartRoutine(Outer());
        _host.RunFrames(5);
        // Cuts off the frame numbers, because only the order of the steps matters here.
        var order = runner.Steps.Select(s => s.Split('@')[0]).ToList();
        Assert.Equal(new[] { "outer:before", "inner:start", "inner:resume", "inner:end", "outer:after-inner",
            "other:start", "other:resume", "other:end", "outer:after-other" }, order);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed_but_not_when_disabled()
    {
        var a = new GameObject("a").AddComponent<RoutineRunner>();
        var b = new GameObject("b").AddComponent<RoutineRunner>();
        var c = new GameObject("c").AddComponent<RoutineRunner>();
        var ra = a.StartRoutine(a.Record("a", null, null, null));
        var rb = b.StartRoutine(b.Record("b", null, null, null));
        var rc = c.StartRoutine(c.Record("c", null, null, null));
        a.GameObject.SetActive(false);
        GameObject.Destroy(b.GameObject);
        c.Enabled = false;
        // Each routine needs three frames to finish, so after four any that was still running has
        // reached its end.
        _host.RunFrames(4);
        Assert.True(ra.IsDone && rb.IsDone);
        Assert.DoesNotContain(a.Steps, s => s.StartsWith("a:end"));
        Assert.Contains(c.Steps, s => s.StartsWith("c:end"));

        a.GameObject.SetActive(true);
        _host.RunFrames(4);
        Assert.DoesNotContain(a.Steps, s => s.StartsWith("a:end")); // stopped for good
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object_and_a_throwing_routine_ends()
    {
        var go = new GameObject("r");
        var runner = go.AddComponent<RoutineRunner>();
        go.SetActive(false);
        // A refused start still returns a handle, already done, so a caller can wait on it without
        // a special case.
        Assert.True(runner.StartRoutine(runner.Record("x", new object?[] { null })).IsDone);

        go.SetActive(true);
        // Yields once before throwing, so the exception arises inside a frame step and not inside
        // StartRoutine.
        IEnumerator Throws() { yield return null; throw new InvalidOperationException("boom"); }
        var r = runner.StartRoutine(Throws());
        _host.RunFrames(2);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StopRoutine_from_inside_the_routine_ends_it()
    {
        var runner = new GameObject("r").AddComponent<RoutineRunner>();
        // Still null while the first pass runs inside StartRoutine; it is assigned before the
        // third pass reads it.
        Routine? self = null;
        int steps = 0;
        IEnumerator Body()
        {
            while (true)
            {
                steps++;
                // Stopping does not cut the current pass short: the body goes on to its yield and
                // is then not resumed, so the count stays at 3 through the remaining frames.
                if (steps == 3) runner.StopRoutine(self);
                yield return null;
            }
        }
        self = runner.StartRoutine(Body());
        _host.RunFrames(10);
        Assert.Equal(3, steps);
    }
}
