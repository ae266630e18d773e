/*
 * Builds sequences of tweens, intervals and callbacks and checks where each part lands on the
 * timeline, how loops replay it, and who controls a nested tween. The fields are the animated
 * values: tween setters write them and the assertions read them, starting from zero because xUnit
 * creates a new instance for each test. Time moves only through the inherited Run, and its calls
 * add up within a test, so each expectation depends on the total so far.
 */
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.Tests.Tweening;

public class SequenceTests : TweenTest
{
    private float _x, _y, _z, _w;

    /// <summary>
    /// A linear ease makes a value equal to the share of time played, which lets the tests state
    /// exact numbers.
    /// </summary>
    private static Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_Join_Insert_intervals_and_callbacks_start_where_they_should()
    {
        // Starting at −1 tells a tween that has not begun from one that has written 0.
        _z = -1f;
        var fired = new List<(string Name, float X)>();
        var s = Tweens.Sequence()
            .Append(Linear(() => _x, v => _x = v, 1f, 1f))       // 0 – 1
            .Join(Linear(() => _y, v => _y = v, 1f, 0.5f))       // 0 – 0.5
            .AppendInterval(0.5f)                                 // 1 – 1.5
            .AppendCallback(() => fired.Add(("interval over", _z)))
            .Append(Linear(() => _z, v => _z = v, 1f, 1f))       // 1.5 – 2.5
            .Insert(0.25f, Linear(() => _w, v => _w = v, 1f, 0.5f)) // 0.25 – 0.75
            .InsertCallback(2f, () => fired.Add(("at 2", _z)));
        // Only the appended parts add length: 1 + 0.5 + 1. The joined and inserted tweens end
        // inside that span.
        Assert.Equal(2.5f, s.Duration);

        Run(0.25f);
        // At 0.25 s, _y is half-way through its 0.5 s and _w is only just starting.
        Assert.Equal((0.25f, 0.5f, 0f), (_x, _y, _w));
        Run(0.25f);
        Assert.Equal((0.5f, 1f, 0.5f), (_x, _y, _w));
        Run(0.75f);
        // The total is now 1.25 s, inside the interval, so _x is finished and _z does not start
        // until 1.5 s.
        Assert.Equal(1f, _x);
        Assert.Equal(-1f, _z); // not reached yet: untouched
        Assert.Empty(fired);
        Run(0.25f);
        // At exactly 1.5 s the callback fires before _z has moved, so it records −1.
        Assert.Equal([("interval over", -1f)], fired);
        Run(0.5f);
        Assert.Equal(("at 2", 0f), fired[1]); // half-way from -1 to 1
        Run(0.5f);
        Assert.Equal(1f, _z);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_nested_tween_reads_its_start_value_when_the_sequence_reaches_it()
    {
        Tweens.Sequence()
            .Append(Linear(() => _x, v => _x = v, 5f, 1f))
            .Append(Linear(() => _x, v => _x = v, 0f, 1f));
        Run(1.5f);
        // At 1.5 s the second tween is half-way from 5 to 0. Had it read its start when it was
        // created, it would run from 0 to 0.
        Assert.Equal(2.5f, _x);
    }

    [Fact]
    public void A_nested_tweens_delay_shifts_its_start()
    {
        var s = Tweens.Sequence().Append(Linear(() => _x, v => _x = v, 1f, 1f).SetDelay(0.5f));
        Assert.Equal(1.5f, s.Duration);
        Run(0.5f);
        Assert.Equal(0f, _x);
        // The total is 1 s, of which the first 0.5 s was delay, so half of the tween has played.
        Run(0.5f);
        Assert.Equal(0.5f, _x);
    }

    [Fact]
    public void The_sequence_ease_shapes_the_whole_timeline()
    {
        Tweens.Sequence().Append(Linear(() => _x, v => _x = v, 1f, 1f)).SetEase(Ease.InQuad);
        Run(0.5f);
        // Half the time gives 0.5² = 0.25 of the timeline, and the linear tween inside shows that
        // position directly.
        Assert.Equal(0.25f, _x);
    }

    [Fact]
    public void Restart_loops_rewind_the_nested_tweens_and_fire_callbacks_each_loop()
    {
        int atStart = 0, completed = 0;
        Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(Linear(() => _x, v => _x = v, 4f, 1f))
            .Append(Linear(() => _x, v => _x = v, 8f, 1f))
            .SetLoops(2)
            .OnComplete(() => completed++);
        Run(0.25f);
        Assert.Equal(1, atStart);
        Run(2f); // 0.25 s into the second loop
        // A loop lasts 2 s, so this is a quarter of the way from 0 to 4. Without the rewind the
        // tween would start from the 8 left by the first loop and give 7.
        Assert.Equal(1f, _x);
        Assert.Equal(2, atStart);
        Run(1.75f);
        Assert.Equal(8f, _x);
        // OnComplete belongs to the whole sequence, so it fires once after both loops, not once
        // per loop.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Yoyo_sequences_play_back_and_fire_callbacks_on_the_way_back_too()
    {
        var fired = new List<float>();
        Tweens.Sequence()
            .Append(Linear(() => _x, v => _x = v, 1f, 1f))
            .InsertCallback(0.5f, () => fired.Add(_x))
            .SetLoops(2, LoopType.Yoyo);
        Run(1.25f);
        // The way back began at 1 s, so 0.25 s into it the value has dropped from 1 to 0.75.
        Assert.Equal(0.75f, _x);
        Run(0.75f);
        Assert.Equal(0f, _x);
        // The callback at 0.5 s is crossed at 0.5 s going forward and at 1.5 s coming back.
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void Nested_tween_callbacks_fire_as_the_sequence_plays_through_them()
    {
        int started = 0, completed = 0;
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Linear(() => _x, v => _x = v, 1f, 0.5f).OnStart(() => started++).OnComplete(() => completed++));
        // The nested tween occupies 0.5 s to 1 s. The three runs stop at 0.25, 0.75 and 1 s:
        // before it, inside it and at its end.
        Run(0.25f);
        Assert.Equal(0, started);
        Run(0.5f);
        Assert.Equal(1, started);
        Assert.Equal(0, completed);
        Run(0.25f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Completing_a_sequence_skips_its_callbacks_unless_asked()
    {
        int quiet = 0, loud = 0;
        var a = Tweens.Sequence().AppendInterval(1f).AppendCallback(() => quiet++).Append(Linear(() => _x, v => _x = v, 3f, 1f));
        var b = Tweens.Sequence().AppendInterval(1f).AppendCallback(() => loud++);
        Run(0.25f);
        a.Complete();
        b.Complete(withCallbacks: true);
        // Complete jumps to the end even though the tween had not begun, so _x takes its final
        // value while the callback before it stays silent.
        Assert.Equal(3f, _x);
        Assert.Equal(0, quiet);
        Assert.Equal(1, loud);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_ids_reach_only_the_sequence()
    {
        var inner = Linear(() => _x, v => _x = v, 1f, 1f).SetId("inner");
        var s = Tweens.Sequence().Append(inner).SetId("outer");
        Run(0.25f);
        // Kill returns how many tweens it ended; the nested one cannot be reached by its own id,
        // so the count is 0.
        Assert.Equal(0, Tweens.Kill("inner"));
        inner.Kill(); // ignored: the sequence owns it
        Assert.True(inner.IsActive);
        Assert.Equal(1, Tweens.Kill("outer"));
        Assert.False(inner.IsActive);
        Assert.False(s.IsActive);
        Run(0.5f);
        // The value stays where it was at the kill, 0.25, as nothing moves it any more.
        Assert.Equal(0.25f, _x);
    }

    [Fact]
    public void Only_fresh_tweens_can_be_nested_and_a_started_sequence_is_closed()
    {
        var played = Linear(() => _x, v => _x = v, 1f, 1f);
        var s = Tweens.Sequence();
        // This starts both the free tween and the still empty sequence, which is what makes the
        // two calls below fail.
        Run(0.25f);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(played));
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        var fresh = Linear(() => _y, v => _y = v, 1f, 1f);
        // Nesting hands the tween to this sequence, so the next line is refused although the tween
        // has not played yet.
        Tweens.Sequence().Append(fresh);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(fresh));
    }

    [Fact]
    public void Prepend_moves_everything_later()
    {
        var s = Tweens.Sequence()
            .Append(Linear(() => _x, v => _x = v, 1f, 1f))
            .Prepend(Linear(() => _y, v => _y = v, 1f, 0.5f));
        Assert.Equal(1.5f, s.Duration);
        Run(0.5f);
        // The prepended tween has taken the first 0.5 s, so _y is done and _x is only about to
        // start.
        Assert.Equal((0f, 1f), (_x, _y));
        Run(0.5f);
        Assert.Equal(0.5f, _x);
    }
}
