/*
 * Exercises the engine-wide side of tweening: killing, completing and querying by target or id,
 * and what happens when callbacks create tweens or step the engine again. xUnit builds a new
 * instance of the class for each test, so the engine, `_node` and `_x` start fresh every time.
 * Tweens reach `_x` through getter and setter lambdas, and time passes only when a test calls
 * Step.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenEngineTests
{
    private readonly TweenEngine _engine = new();
    private readonly object _node = new();
    private float _x;

    [Fact]
    public void KillTarget_stops_every_tween_of_that_target_without_completing()
    {
        var completed = 0;
        var killed = 0;
        _engine.To(() => _x, v => _x = v, 1f, 1f).SetTarget(_node).OnComplete(() => completed++).OnKill(() => killed++);
        _engine.Sequence().AppendInterval(1f).SetTarget(_node).OnKill(() => killed++);
        var other = _engine.To(() => 0f, _ => { }, 1f, 1f).SetTarget(new object());
        Assert.True(_engine.IsTweening(_node));

        // Two tweens carry `_node`, the float tween and the sequence. Both must fire OnKill and
        // neither OnComplete, which leaves the third tween as the only one in Count.
        Assert.Equal(2, _engine.KillTarget(_node));

        Assert.False(_engine.IsTweening(_node));
        Assert.Equal((0, 2, 1), (completed, killed, _engine.Count));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void CompleteTarget_finishes_the_tweens_of_that_target()
    {
        _engine.To(() => _x, v => _x = v, 4f, 1f).SetTarget(_node).SetDelay(3f);

        Assert.Equal(1, _engine.CompleteTarget(_node));

        // No Step has run, so the call itself must skip the 3 second delay, write 4 and remove the
        // tween.
        Assert.Equal((4f, 0), (_x, _engine.Count));
    }

    [Fact]
    public void IsTweening_counts_paused_tweens_but_not_finished_kept_ones()
    {
        var t = _engine.To(() => _x, v => _x = v, 1f, 1f).SetId(4).SetAutoKill(false);
        t.Pause();
        Assert.True(_engine.IsTweening(4));

        t.Play();
        _engine.Step(1f);
        Assert.False(_engine.IsTweening(4));
        Assert.Equal(1, _engine.Count);
    }

    [Fact]
    public void A_tween_created_in_a_callback_moves_from_the_next_frame()
    {
        var y = 0f;
        _engine.To(() => _x, v => _x = v, 1f, 0.5f)
            .OnComplete(() => _engine.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear));

        _engine.Step(0.5f);
        // The first tween ends in this step and its callback adds the second, which must still be
        // at 0. The next 0.5 s then takes it exactly halfway.
        Assert.Equal((1f, 0f, 1), (_x, y, _engine.Count));
        _engine.Step(0.5f);
        Assert.Equal(0.5f, y);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_newer_wins()
    {
        _engine.To(() => _x, v => _x = v, 10f, 1f);
        _engine.To(() => _x, v => _x = v, -10f, 1f);

        _engine.Step(1f);

        Assert.Equal(-10f, _x);
    }

    [Fact]
    public void An_update_from_inside_a_callback_is_refused()
    {
        using var log = Log.Capture();
        var t = _engine.To(() => _x, v => _x = v, 1f, 1f).SetEase(Ease.Linear);
        t.OnUpdate(() => _engine.Step(0.5f));

        _engine.Step(0.25f);

        // Had the nested Step(0.5f) been carried out, x would be past 0.25.
        Assert.Equal(0.25f, _x);
        Assert.Contains("Could not update tweens: an update is already running", log.Errors);
    }

    [Fact]
    public void KillAll_with_complete_finishes_everything_first()
    {
        var done = 0;
        _engine.To(() => _x, v => _x = v, 1f, 1f).OnComplete(() => done++);
        _engine.Sequence().AppendCallback(() => done++).AppendInterval(1f).OnComplete(() => done++);

        Assert.Equal(2, _engine.KillAll(complete: true));

        // The three calls are the float tween's OnComplete, the sequence's inner callback and the
        // sequence's own OnComplete.
        Assert.Equal((3, 1f, 0), (done, _x, _engine.Count));
    }
}
