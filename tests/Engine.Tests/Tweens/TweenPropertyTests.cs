/*
 * Checks tween and sequence timing with CsCheck, which draws random frame lengths, callback times
 * and eases and runs each property over many samples. Every sample builds its own engine and
 * locals, so nothing carries over. After the drawn frames, one last long update ends whatever is
 * still running, so the final checks hold even when the drawn frames were all empty.
 */
using CsCheck;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Boundary rules that must hold however a run of time is cut into frames.</summary>
public class TweenPropertyTests
{
    // Frame lengths, often landing exactly on quarter seconds (where callbacks and tween ends sit), some empty.
    private static readonly Gen<float[]> Frames = Gen.OneOf(Gen.Float[0.001f, 0.4f], Gen.Int[1, 3].Select(q => q * 0.25f), Gen.Const(0f)).Array[1, 40];

    [Fact]
    public void Every_sequence_callback_fires_once_per_pass_in_time_order_whatever_the_frames()
    {
        Gen.Select(Frames, Gen.Int[0, 4].Array[1, 6], Gen.Bool).Sample((frames, quarters, yoyo) =>
        {
            var engine = new TweenEngine();
            var fired = new List<float>();
            var completed = 0;
            var x = 0f;
            // The one second tween fixes the length of a pass, so quarters 0 to 4 put callbacks
            // anywhere from its very start to its very end.
            var s = engine.Sequence().Append(engine.To(() => x, v => x = v, 1f, 1f));
            foreach (var q in quarters)
            {
                var time = q * 0.25f;
                s.InsertCallback(time, () => fired.Add(time));
            }

            s.SetLoops(2, yoyo ? LoopType.Yoyo : LoopType.Restart).OnComplete(() => completed++);
            foreach (var frame in frames)
                engine.Update(frame, frame);
            engine.Update(2f, 2f);

            var times = quarters.Select(q => q * 0.25f).Order().ToList();
            // A yoyo's second pass runs backwards: callbacks at 0.25 and 0.75 fire as 0.25, 0.75,
            // 0.75, 0.25, while Restart repeats 0.25, 0.75.
            var secondPass = yoyo ? Enumerable.Reverse(times) : times;
            Assert.Equal([.. times, .. secondPass], fired);
            Assert.Equal(1, completed);
            Assert.Equal(yoyo ? 0f : 1f, x);
        });
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_end_value_and_completes_once_whatever_the_frames()
    {
        Gen.Select(Frames, Gen.Float[-1000f, 1000f], Gen.Enum<Ease>()).Sample((frames, end, ease) =>
        {
            var engine = new TweenEngine();
            var x = 0.1f;
            var completed = 0;
            engine.To(() => x, v => x = v, end, 0.7f).SetDelay(0.2f).SetEase(ease).OnComplete(() => completed++);

            var total = 0f;
            foreach (var frame in frames)
            {
                engine.Update(frame, frame);
                total += frame;
                // Delay plus duration is 0.9 s. Summed frame lengths carry rounding error, so
                // nothing is asserted within 1e-4 of that moment.
                if (total < 0.9f - 1e-4f)
                    Assert.Equal(0, completed);
                else if (total > 0.9f + 1e-4f)
                    Assert.Equal((end, 1), (x, completed));
            }

            engine.Update(1f, 1f);
            Assert.Equal((end, 1), (x, completed));
        });
    }
}
