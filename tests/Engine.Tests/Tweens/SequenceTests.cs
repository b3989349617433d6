/*
 * Checks how a Sequence lays tweens, callbacks and gaps on a timeline and plays them as the
 * TweenEngine is stepped by hand. Two floats are the usual animated values, and a string log
 * records the order in which callbacks fire. The helper tweens are linear, so expected values are
 * plain proportions of the elapsed time. Further tests cover loops, nesting, completion, killing
 * and restarting, including such calls made from inside a sequence's own callbacks.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenEngine _engine = new();
    private readonly List<string> _log = [];
    private float _a;
    private float _b;

    /// <summary>
    /// No start value is passed; the engine reads it through the getter. In a chain to 1 and then
    /// to 3, the second tween runs from 1.
    /// </summary>
    private Tweener<float> TweenA(float to, float duration) =>
        _engine.To(() => _a, v => _a = v, to, duration).SetEase(Ease.Linear);

    private Tweener<float> TweenB(float to, float duration) =>
        _engine.To(() => _b, v => _b = v, to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Returns an action, so the entry is logged when the sequence reaches it, not while the
    /// timeline is being built.
    /// </summary>
    private Action Note(string what) => () => _log.Add(what);

    [Fact]
    public void Append_insert_join_and_callbacks_play_at_exact_times()
    {
        // Join sets B beside the tween appended last, so B runs from 0.5 to 1. The final
        // AppendCallback lands on the end, at 1.
        var s = _engine.Sequence()
            .Append(TweenA(1f, 0.5f))
            .Append(TweenA(0f, 0.5f))
            .Join(TweenB(2f, 0.5f))
            .InsertCallback(0.25f, Note("q1"))
            .InsertCallback(0.5f, Note("half"))
            .InsertCallback(0.75f, Note("q3"))
            .AppendCallback(Note("end"))
            .OnComplete(Note("complete"));

        var seen = new List<(float, float, string)>();
        for (var i = 0; i < 4; i++)
        {
            _engine.Step(0.25f);
            seen.Add((_a, _b, string.Join(",", _log)));
            _log.Clear();
        }

        Assert.Equal(1f, s.Duration);
        // Each row holds a, b and the log after another 0.25 s. A callback fires in the step that
        // reaches its time exactly, as "half" does at 0.5.
        Assert.Equal([(0.5f, 0f, "q1"), (1f, 0f, "half"), (0.5f, 1f, "q3"), (0f, 2f, "end,complete")], seen);
    }

    [Fact]
    public void A_step_over_many_callbacks_fires_each_once_in_time_order()
    {
        _engine.Sequence()
            .InsertCallback(0.75f, Note("c"))
            .InsertCallback(0f, Note("a"))
            .InsertCallback(0.5f, Note("b"))
            .AppendInterval(0.25f);

        // This step passes the times 0 and 0.5 but not 0.75. The callbacks were added out of
        // order, so the log shows that time decides, not insertion.
        _engine.Step(0.6f);
        Assert.Equal(["a", "b"], _log);
        _engine.Step(0.6f);
        _engine.Step(0.6f);
        Assert.Equal(["a", "b", "c"], _log);
    }

    [Fact]
    public void Insert_plays_alongside_and_interval_lengthens_the_timeline()
    {
        // A occupies 0.5 to 1 and B 0.25 to 0.75, so after 0.5 s B is half way and A has not
        // moved.
        var s = _engine.Sequence()
            .AppendInterval(0.5f)
            .Append(TweenA(1f, 0.5f))
            .Insert(0.25f, TweenB(1f, 0.5f));

        _engine.Step(0.5f);
        Assert.Equal((0f, 0.5f), (_a, _b));
        _engine.Step(0.25f);
        Assert.Equal((0.5f, 1f), (_a, _b));
        Assert.True(s.IsPlaying);
        _engine.Step(0.25f);
        Assert.Equal((1f, false), (_a, s.IsActive));
    }

    [Fact]
    public void Prepend_moves_everything_later()
    {
        // The prepended 0.5 s moves the callback from 0.25 to 0.75 and A to the span 0.5 to 1,
        // which is why nothing is logged after the first step.
        _engine.Sequence().Append(TweenA(1f, 0.5f)).InsertCallback(0.25f, Note("q")).Prepend(TweenB(1f, 0.5f));

        _engine.Step(0.5f);
        Assert.Equal((0f, 1f), (_a, _b));
        Assert.Empty(_log);
        _engine.Step(0.25f);
        Assert.Equal(["q"], _log);
    }

    /// <summary>
    /// With Restart, the value at an inner pass boundary is already the next pass's start, 0. With
    /// Yoyo, the second pass runs backwards, so its callbacks come as e, m, s.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, "s,m,e|s,m,e|s,m,e", new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, "s,m,e|e,m,s|s,m,e", new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    public void Loops_fire_each_callback_once_per_pass(LoopType loopType, string expectedPasses, float[] expectedValues)
    {
        var passes = new List<string>();
        var completed = 0;
        _engine.Sequence()
            .InsertCallback(0f, Note("s"))
            .Append(TweenA(1f, 1f))
            .InsertCallback(0.5f, Note("m"))
            .AppendCallback(Note("e"))
            .SetLoops(3, loopType)
            .OnStepComplete(() =>
            {
                passes.Add(string.Join(",", _log));
                _log.Clear();
            })
            .OnComplete(() => completed++);

        var values = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _engine.Step(0.5f);
            values.Add(_a);
        }

        // OnStepComplete cuts the log between passes only, so it runs twice for three loops and
        // the last pass is collected here. A third call would leave an empty part and a trailing
        // bar.
        passes.Add(string.Join(",", _log));
        Assert.Equal(expectedPasses, string.Join("|", passes));
        Assert.Equal(expectedValues, values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Restart_loop_replays_a_move_from_its_original_start()
    {
        _a = 0f;
        _engine.Sequence().Append(TweenA(1f, 0.5f)).Append(TweenA(3f, 0.5f)).SetLoops(2);

        _engine.Step(0.75f);
        Assert.Equal(2f, _a);
        // At 1.25 s the second pass is 0.25 s in, so a is half way from 0 to 1. Had the start been
        // read again, the move would have begun at 3.
        _engine.Step(0.5f);
        Assert.Equal(0.5f, _a);
        _engine.Step(0.75f);
        Assert.Equal(3f, _a);
    }

    [Fact]
    public void An_endless_sequence_runs_until_killed_by_id()
    {
        var moves = 0;
        _engine.Sequence().Append(TweenA(1f, 0.25f).OnComplete(() => moves++)).AppendInterval(0.25f).SetLoops(-1).SetId(1001);

        // Forty steps make 5 s, or ten passes of 0.5 s, and the nested tween's completion callback
        // runs once in each.
        _engine.Step(0.125f, 40);
        Assert.Equal(10, moves);

        _engine.Kill(1001);
        _engine.Step(0.125f, 8);
        Assert.Equal((10, 0), (moves, _engine.Count));
    }

    [Fact]
    public void Nested_tweens_are_played_by_the_sequence_only()
    {
        var inner = TweenA(1f, 1f);
        var s = _engine.Sequence().Append(inner);
        // Appending hands the tween over to the sequence, so the engine counts one item, not two.
        Assert.Equal(1, _engine.Count);

        s.Pause();
        _engine.Step(0.5f);
        Assert.Equal(0f, _a);

        using var log = Log.Capture();
        // Completing a nested tween directly is refused with a warning and leaves its value alone.
        inner.Complete();
        Assert.Equal(0f, _a);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_tween_can_join_only_one_sequence_and_only_before_it_plays()
    {
        using var log = Log.Capture();
        var t = TweenA(1f, 1f);
        var first = _engine.Sequence().Append(t);
        var second = _engine.Sequence().Append(t);
        var started = TweenB(1f, 1f);
        _engine.Step(0.5f);
        second.Append(started);
        first.Append(first);

        Assert.Equal((1f, 0f), (first.Duration, second.Duration));
        // The three refusals are t, which already belongs to first; started, which has already
        // played; and first appended to itself. None of them lengthens a timeline.
        Assert.Equal(3, log.Warnings.Count());
    }

    [Fact]
    public void Sequence_time_scale_can_itself_be_tweened()
    {
        var s = _engine.Sequence().Append(TweenA(10f, 10f));
        _engine.To(() => s.TimeScale, v => s.TimeScale = v, 3f, 1f).SetEase(Ease.Linear);

        // The sequence was created first, so each frame it runs on the scale the previous frame left.
        _engine.Step(0.5f);
        // The first frame ran at scale 1 and added 0.5. The next runs at 2 and adds 1, giving 1.5,
        // and the third runs at 3 and adds 1.5, giving 3.
        Assert.Equal((2f, 0.5f), (s.TimeScale, _a));
        _engine.Step(0.5f);
        Assert.Equal((3f, 1.5f), (s.TimeScale, _a));
        _engine.Step(0.5f);
        Assert.Equal(3f, _a);
    }

    [Fact]
    public void Complete_fires_every_pending_callback_once_and_kill_fires_none()
    {
        var s = _engine.Sequence()
            .InsertCallback(0.25f, Note("a"))
            .Append(TweenA(1f, 1f).OnComplete(Note("inner")))
            .InsertCallback(0.75f, Note("b"))
            .SetId(101)
            .OnComplete(Note("complete"));
        _engine.Step(0.5f);

        _engine.Complete(101);
        // The repeated call has to do nothing, or "complete" would be logged twice.
        _engine.Complete(101);
        _engine.Step(1f);

        Assert.Equal(["a", "b", "inner", "complete"], _log);
        Assert.Equal((1f, false), (_a, s.IsActive));

        _log.Clear();
        // The delay and the immediate kill mean that not even the callback at time 0 gets to fire.
        _engine.Sequence().AppendCallback(Note("never")).Append(TweenB(1f, 1f)).SetDelay(0.5f).SetId(5).OnComplete(Note("never"));
        _engine.Kill(5);
        _engine.Step(1f);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_callback_that_completes_its_own_sequence_does_not_fire_twice()
    {
        _engine.Sequence()
            .InsertCallback(0.25f, () =>
            {
                _log.Add("a");
                // Completion is requested while the sequence is still inside its own step. It must
                // go on with "b" and not fire "a" again, and the later steps must add nothing.
                _engine.Complete("self");
            })
            .InsertCallback(0.5f, Note("b"))
            .AppendInterval(1f)
            .SetId("self")
            .OnComplete(Note("complete"));

        _engine.Step(0.25f);
        _engine.Step(1f);

        Assert.Equal(["a", "b", "complete"], _log);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_the_rest()
    {
        _engine.Sequence()
            .Insert(0f, TweenA(1f, 1f))
            .InsertCallback(0.25f, () => _engine.Kill("self"))
            .InsertCallback(0.25f, Note("after"))
            .SetId("self");

        _engine.Step(0.5f);
        _engine.Step(0.5f);

        Assert.Empty(_log);
        // Although the step was 0.5 s, A stands at 0.25, the time of the killing callback. "after"
        // has the same time but was added later, so it is dropped.
        Assert.Equal(0.25f, _a);
    }

    [Fact]
    public void Kept_sequence_restarts_from_its_start_values_and_reports_playing()
    {
        _a = 0f;
        var s = _engine.Sequence()
            .Append(TweenA(1f, 0.5f))
            .AppendCallback(Note("done"))
            .SetAutoKill(false);

        _engine.Step(0.5f);
        Assert.Equal((1f, false, true), (_a, s.IsPlaying, s.IsComplete));

        // Restart puts the start value back at once, before any step.
        s.Restart();
        Assert.Equal((0f, true), (_a, s.IsPlaying));
        _engine.Step(0.25f);
        Assert.Equal(0.5f, _a);
        _engine.Step(0.25f);
        Assert.Equal(["done", "done"], _log);
    }

    [Fact]
    public void Restart_from_the_completion_callback_plays_again()
    {
        var rounds = 0;
        // Declared before the assignment because the callback refers to it; the variable is set by
        // the time the callback runs.
        Sequence? s = null;
        s = _engine.Sequence().Append(TweenA(1f, 0.5f)).OnComplete(() =>
        {
            if (++rounds < 3)
                s!.Restart();
        });

        // Auto-kill is left on, so a restart made inside OnComplete must keep the sequence from
        // being removed. The twelve steps cover 3 s, enough for three plays of 0.5 s, after which
        // the count drops to 0.
        _engine.Step(0.25f, 12);

        Assert.Equal((3, 1f, 0), (rounds, _a, _engine.Count));
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = _engine.Sequence().Append(TweenA(1f, 0.5f)).AppendCallback(Note("inner"));
        // One pass is 1.25 s: a gap to 0.25, the inner sequence to 0.75, then B. At 2 s the
        // backward pass is again at position 0.5, so A is at 0.5 and B at 0.
        _engine.Sequence().AppendInterval(0.25f).Append(inner).Append(TweenB(1f, 0.5f)).SetLoops(2, LoopType.Yoyo);

        _engine.Step(0.5f);
        Assert.Equal(0.5f, _a);
        _engine.Step(0.75f);
        Assert.Equal((1f, 1f), (_a, _b));
        _engine.Step(0.75f);
        Assert.Equal((0.5f, 0f), (_a, _b));
        _engine.Step(0.5f);
        Assert.Equal((0f, 0f, 0), (_a, _b, _engine.Count));
        // The nested callback fires on the forward pass but not on the way back, unlike callbacks
        // placed directly in a looping Yoyo sequence.
        Assert.Equal(["inner"], _log);
    }

    [Fact]
    public void Completing_a_looping_sequence_plays_the_callbacks_of_every_remaining_pass()
    {
        _engine.Sequence().InsertCallback(0.5f, Note("m")).AppendInterval(1f).SetLoops(3).SetId(1).OnComplete(Note("done"));
        _engine.Step(0.75f);

        // The first pass has already logged its "m" at 0.5, so completing adds one for each of the
        // two passes left, then "done".
        _engine.Complete(1);

        Assert.Equal(["m", "m", "m", "done"], _log);
    }

    [Fact]
    public void A_nested_delay_is_part_of_the_timeline()
    {
        var s = _engine.Sequence().Append(TweenA(1f, 0.5f).SetDelay(0.25f)).AppendCallback(Note("end"));

        _engine.Step(0.5f);
        // The nested delay of 0.25 s counts towards the duration, so the appended callback sits at
        // 0.75.
        Assert.Equal((0.75f, 0.5f), (s.Duration, _a));
        _engine.Step(0.25f);
        Assert.Equal(["end"], _log);
    }

    // A kept praise-like animation: show at 0.3 s, fade in, punch the scale, fade out, hide; replayed on demand.
    [Fact]
    public void A_kept_sequence_restarted_mid_play_replays_from_its_start_values()
    {
        var alpha = 1f;
        var scale = 1f;
        var visible = new List<bool>();
        // The punch ends at 1.1 and the fade-out at 1.4, which sets the duration. The fade-in is
        // given its start of 0 through From, although alpha is 1 when the sequence is built.
        var s = _engine.Sequence()
            .AppendInterval(0.3f)
            .InsertCallback(0.3f, () => visible.Add(true))
            .Insert(0.3f, _engine.To(() => alpha, v => alpha = v, 1f, 0.2f).From(0f))
            .Insert(0.3f, _engine.Punch(() => scale, v => scale = v, 0.7f, 0.8f, vibrato: 2).SetEase(Ease.OutQuad))
            .Insert(1f, _engine.To(() => alpha, v => alpha = v, 0f, 0.4f))
            .InsertCallback(1.4f, () => visible.Add(false))
            .SetAutoKill(false);

        _engine.Step(0.1f, 6);
        Assert.NotEqual(1f, scale);
        s.Restart();
        // Alpha returns to the From value 0 and the interrupted punch is undone to 1.
        Assert.Equal((0f, 1f), (alpha, scale));

        _engine.Step(0.1f, 15);
        // The first true comes from the interrupted run, which never reached the hide at 1.4; the
        // other two entries come from the full replay.
        Assert.Equal([true, true, false], visible);
        Assert.Equal((0f, 1f, true), (alpha, scale, s.IsComplete));
        Assert.Equal(1.4f, s.Duration, 5);
    }
}
