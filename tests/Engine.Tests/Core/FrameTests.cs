/*
 * Checks that stepping a world whose components only update and wait allocates no managed memory.
 * Fifty nodes each get a counting component and a sequence in a long wait; a few frames warm the
 * world up, then the thread's allocation counter is compared across twenty more. The tick counts
 * prove that the updates did run.
 */
using System.Collections;
using Microsoft.Extensions.Time.Testing;

namespace Engine.Tests.Core;

public class FrameTests
{
    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void A_still_frame_of_updates_and_waiting_sequences_allocates_nothing()
    {
        var world = new World(new FakeTimeProvider());
        var scene = world.Scenes.CreateScene("Screen");
        var tickers = new List<Ticker>();
        for (var i = 0; i < 50; i++)
        {
            var ticker = scene.Add($"Node {i}").AddComponent<Ticker>();
            ticker.StartSequence(Idle());
            tickers.Add(ticker);
        }

        // First-time work such as starting components and growing lists may allocate, so these
        // frames must stay ahead of the first reading.
        for (var i = 0; i < 3; i++)
            world.Step(1 / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            world.Step(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 3 warm-up frames plus 20 measured ones make 23 updates.
        Assert.All(tickers, t => Assert.Equal(23, t.Ticks));

        static IEnumerator Idle()
        {
            // 23 frames last under half a second, so the wait cannot end inside the measured part.
            yield return Wait.Seconds(100);
        }
    }
}
