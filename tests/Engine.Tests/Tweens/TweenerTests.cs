/*
 * Covers the life of a single tween: delay, easing, loops, pausing, reversing, completing, killing
 * and failing callbacks. Each test sets a start value, configures a tween through chained setters,
 * advances the engine by fixed steps and compares the value and callback counts with numbers
 * worked out by hand. Most steps are binary fractions such as 0.25 or 0.5, which add up without
 * rounding and so allow exact comparison. The last test measures allocations instead.
 */
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenerTests
{
    private readonly TweenEngine _engine = new();
    private float _x;

    private Tweener<float> TweenX(float to, float duration) => _engine.To(() => _x, v => _x = v, to, duration);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    public void Delay_then_duration_puts_the_value_at_the_eased_time(float step)
    {
        _x = 2f;
        TweenX(6f, 1f).SetDelay(0.2f).SetEase(Ease.InQuad);

        // Both cases cover 0.7 s, as seven steps or one. Taking off the 0.2 s delay leaves 0.5 s
        // of the 1 s duration, so a step that crosses the end of the delay must pass its remainder
        // on to the tween.
        _engine.Step(step, (int)MathF.Round(0.7f / step));

        Assert.Equal(2f + 4f * Easing.Evaluate(Ease.InQuad, 0.5f), _x, 4);
    }

    [Fact]
    public void Nothing_moves_during_the_delay_and_the_default_ease_is_OutQuad()
    {
        _x = 0f;
        var started = 0;
        TweenX(1f, 1f).SetDelay(0.5f).OnStart(() => started++);

        _engine.Step(0.25f);
        Assert.Equal((0f, 0), (_x, started));

        _engine.Step(0.5f);
        // By now 0.75 s have passed, 0.25 s of them after the delay, and OutQuad gives 1 - 0.75 *
        // 0.75 = 0.4375.
        Assert.Equal(0.4375f, _x, 6);
        Assert.Equal(1, started);
    }

    [Theory]
    [InlineData(Ease.OutBack, 0.1f, 0.7f)]
    [InlineData(Ease.InOutElastic, 1.3f, -0.3f)]
    [InlineData(Ease.Linear, 0.3f, 0.1f)]
    public void An_overshooting_step_lands_exactly_on_the_end_and_completes_once(Ease ease, float from, float to)
    {
        _x = from;
        var values = new List<float>();
        var completed = 0;
        TweenX(to, 0.3f).SetEase(ease).OnUpdate(() => values.Add(_x)).OnComplete(() => completed++);

        _engine.Step(0.1f, 2);
        // The first of these steps goes from 0.2 s to 0.45 s, past the 0.3 s end. The other two
        // must do nothing, so OnUpdate has run three times in all.
        _engine.Step(0.25f, 3);

        Assert.Equal(to, values[^1]);
        Assert.Equal(3, values.Count);
        Assert.Equal(1, completed);
        Assert.Equal(0, _engine.Count);
    }

    /// <summary>
    /// Each case takes half-second steps through three passes of 1 s. At an inner boundary Restart
    /// already shows the next pass's start, 0, and only the last pass rests at 1. Yoyo turns round
    /// at each boundary, and Incremental builds each pass on the last, reaching 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f })]
    public void Three_loops_each_kind(LoopType loopType, float[] expected)
    {
        _x = 0f;
        var passes = 0;
        var completed = 0;
        TweenX(1f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType).OnStepComplete(() => passes++).OnComplete(() => completed++);

        var values = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            _engine.Step(0.5f);
            values.Add(_x);
        }

        Assert.Equal(expected, values);
        // OnStepComplete fires at the two inner boundaries only; the end of the last pass is
        // reported by OnComplete.
        Assert.Equal((2, 1), (passes, completed));
    }

    [Fact]
    public void An_endless_yoyo_keeps_going_until_killed_by_id()
    {
        _x = 0f;
        var killed = 0;
        var completed = 0;
        TweenX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(1001)
            .OnKill(() => killed++).OnComplete(() => completed++);

        // 401 steps make 100.25 s. A there-and-back cycle takes 1 s, so the tween is 0.25 s into
        // an outward pass of 0.5 s, which is halfway.
        _engine.Step(0.25f, 401);
        Assert.Equal(0.5f, _x);
        Assert.True(_engine.IsTweening(1001));

        Assert.Equal(1, _engine.Kill(1001));
        _engine.Step(0.25f);

        Assert.Equal(0.5f, _x);
        Assert.Equal((1, 0, 0), (killed, completed, _engine.Count));
        Assert.False(_engine.IsTweening(1001));
        Assert.Equal(0, _engine.Kill(1001));
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_fires_pending_callbacks_once()
    {
        _x = 0f;
        var log = new List<string>();
        TweenX(5f, 1f).SetDelay(1f).SetId("pop")
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        _engine.Step(0.5f);

        // At 0.5 s the tween is still inside its 1 s delay, so OnStart has not fired yet and
        // completing must fire it before the other two. The second call finds no tween left and
        // returns 0.
        Assert.Equal(1, _engine.Complete("pop"));
        Assert.Equal(0, _engine.Complete("pop"));
        _engine.Step(0.5f, 4);

        Assert.Equal(5f, _x);
        Assert.Equal(["start", "complete", "kill"], log);
    }

    [Fact]
    public void Completing_an_endless_loop_finishes_its_current_pass()
    {
        _x = 0f;
        var completed = 0;
        TweenX(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(7).OnComplete(() => completed++);
        _engine.Step(1.25f);

        // At 1.25 s the yoyo is on its way back from 1 to 0, so its current pass ends at 0.
        _engine.Complete(7);

        Assert.Equal((0f, 1, 0), (_x, completed, _engine.Count));
    }

    [Theory]
    [InlineData(false, 0, 0.4375f)]
    [InlineData(true, 1, 1f)]
    public void Kill_fires_OnComplete_only_when_asked_to_complete(bool complete, int completions, float value)
    {
        _x = 0f;
        var completed = 0;
        TweenX(1f, 1f).SetId(3).OnComplete(() => completed++);
        _engine.Step(0.25f);

        // A plain kill leaves x where 0.25 s of OutQuad put it, at 0.4375, and the step after it
        // must not move it.
        _engine.Kill(3, complete);
        _engine.Step(0.25f);

        Assert.Equal((completions, value), (completed, _x));
    }

    [Fact]
    public void A_tween_killed_inside_another_tweens_callback_stops_at_once()
    {
        float a = 0f, b = 0f;
        var bUpdates = 0;
        // Created first, so it gets its one update in the first step before the other tween's
        // callback kills it.
        var bTween = _engine.To(() => b, v => b = v, 1f, 1f).SetId("b").OnUpdate(() => bUpdates++);
        _engine.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => _engine.Kill("b"));

        _engine.Step(0.25f);
        _engine.Step(0.25f);

        Assert.False(bTween.IsActive);
        Assert.Equal(1, bUpdates);
        Assert.Equal(1, _engine.Count);
    }

    [Fact]
    public void A_tween_that_kills_or_completes_itself_from_its_callbacks_ends_cleanly()
    {
        _x = 0f;
        var completed = 0;
        var t = TweenX(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        t.OnUpdate(() =>
        {
            // The first step reaches 0.5, so Complete is called from within the tween's own
            // update. The second step must neither find the tween nor complete it again.
            if (_x >= 0.5f)
                t.Complete();
        });

        _engine.Step(0.5f);
        _engine.Step(0.5f);

        Assert.Equal((1f, 1, 0), (_x, completed, _engine.Count));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        using var log = Log.Capture();
        _x = 0f;
        TweenX(1f, 1f).SetId(9).OnStart(() => throw new InvalidOperationException("boom"));

        _engine.Step(1f);

        Assert.Equal(1f, _x);
        Assert.Equal(["Could not run a tween callback (id 9): boom"], log.Errors);
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_tween()
    {
        using var log = Log.Capture();
        _x = 0f;
        // This tween is made before the healthy one, so its failure comes while the engine still
        // has the other to advance. Count ends at 0 because one is killed and the other finishes.
        _engine.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        TweenX(1f, 1f);

        _engine.Step(1f);

        Assert.Equal((1f, 0), (_x, _engine.Count));
        Assert.Single(log.Errors, e => e.StartsWith("Could not advance a tween", StringComparison.Ordinal));
    }

    [Fact]
    public void Kept_tween_can_restart_and_play_backwards()
    {
        _x = 0f;
        var completed = 0;
        var t = TweenX(1f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completed++);
        _engine.Step(1f);
        // With auto-kill off, a finished tween stays in the engine, where it can be replayed.
        Assert.Equal((true, false, 1), (t.IsComplete, t.IsPlaying, _engine.Count));

        t.Restart();
        Assert.Equal(0f, _x);
        _engine.Step(0.25f);
        Assert.Equal(0.25f, _x);
        _engine.Step(1f);
        Assert.Equal((1f, 2), (_x, completed));

        t.PlayBackwards();
        _engine.Step(0.75f);
        Assert.Equal(0.25f, _x);
        _engine.Step(0.75f);
        // Reaching the start while playing backwards stops the tween but is not a completion.
        // OnComplete therefore goes from 2 to 3 only after the forward run below.
        Assert.Equal((0f, false, false), (_x, t.IsPlaying, t.IsComplete));

        t.PlayForward();
        _engine.Step(1f);
        Assert.Equal((1f, 3, true), (_x, completed, t.IsActive));
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes()
    {
        _x = 0f;
        var t = TweenX(1f, 1f).SetEase(Ease.Linear);
        _engine.Step(0.25f);
        t.Pause();
        // These 1.5 s are lost to the paused tween, not caught up later: 0.25 plus the 0.5 s after
        // Play gives 0.75.
        _engine.Step(0.5f, 3);
        Assert.Equal((0.25f, false), (_x, t.IsPlaying));

        t.Play();
        _engine.Step(0.5f);
        Assert.Equal(0.75f, _x);
    }

    /// <summary>
    /// The expected value is the chosen clock times the tween's own scale: 0.125 * 2 = 0.25, 0.25 *
    /// 2 = 0.5 and 0.125 * 0.5 = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 0.25f)]
    [InlineData(true, 2f, 0.5f)]
    [InlineData(false, 0.5f, 0.0625f)]
    public void Time_scale_and_unscaled_time(bool unscaled, float timeScale, float expected)
    {
        _x = 0f;
        TweenX(1f, 1f).SetEase(Ease.Linear).SetUnscaledTime(unscaled).SetTimeScale(timeScale);

        // Game time runs at half speed: scaled 0.125 per frame, unscaled 0.25.
        _engine.Update(0.125f, 0.25f);
        _engine.Update(0f, 0f);

        Assert.Equal(expected, _x);
    }

    [Fact]
    public void Relative_and_from_values()
    {
        _x = 10f;
        TweenX(5f, 1f).SetRelative();
        _engine.Step(1f);
        Assert.Equal(15f, _x);

        var y = 3f;
        _engine.To(() => y, v => y = v, 1f, 1f).From(9f).SetDelay(1f).SetEase(Ease.Linear);
        // From writes its value at once, before the delay has run. Half a second after the delay
        // the tween is midway between 9 and 1, at 5.
        Assert.Equal(9f, y);
        _engine.Step(1.5f);
        Assert.Equal(5f, y);
    }

    [Fact]
    public void Vectors_and_colours_tween_per_component()
    {
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var c = Color.Black;
        _engine.To(() => v2, v => v2 = v, new Vector2(4f, -8f), 1f).SetEase(Ease.Linear);
        _engine.To(() => v3, v => v3 = v, new Vector3(3f, 5f, 1f), 1f).SetEase(Ease.Linear);
        _engine.To(() => c, v => c = v, Color.White.WithAlpha(0.5f), 1f).SetEase(Ease.Linear);

        _engine.Step(0.25f);
        Assert.Equal((new Vector2(1f, -2f), new Vector3(1.5f, 2f, 1f)), (v2, v3));
        // Alpha runs from 1 to 0.5, so a quarter of the way is 0.875.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.875f), c);

        _engine.Step(0.75f);
        Assert.Equal(Color.White.WithAlpha(0.5f), c);
    }

    [Fact]
    public void A_curve_ease_drives_the_value_through_its_keys()
    {
        _x = 0f;
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        TweenX(10f, 2f).SetEase(curve);

        _engine.Step(1f);
        // The key at half time is 1.5 and is not clamped to 1, so the value overshoots to 15
        // before settling on 10.
        Assert.Equal(15f, _x, 5);
        _engine.Step(1f);
        Assert.Equal(10f, _x);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var values = new float[200];
        for (var i = 0; i < values.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy each of
            // them would use the final i, 200, which is outside the array.
            var index = i;
            _engine.To(() => values[index], v => values[index] = v, 1f, 1000f).SetLoops(-1, LoopType.Yoyo);
        }

        var sequence = _engine.Sequence().Append(TweenX(1f, 1f)).AppendCallback(() => { }).SetLoops(-1);
        // Warm-up frames keep first-use allocations out of the measurement. The 100 measured
        // frames then run from 0.16 s to 1.76 s, so they include the sequence's loop at 1 s and
        // its callback.
        _engine.Step(0.016f, 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(0.016f, 100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sequence.IsPlaying);
    }
}
