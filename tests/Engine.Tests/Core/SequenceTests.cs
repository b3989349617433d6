/*
 * Checks sequences, the iterator routines a component starts and the world resumes frame by frame.
 * A routine runs to its first yield as soon as it is started, and what it yields decides when it
 * goes on: after a time, in the next frame, after drawing, or when another routine or condition is
 * finished. The tests note the clock's frame number, or write into a log shared with the update
 * and draw calls, and compare that with the expected order. One test covers the ways in which an
 * owner's sequences end.
 */
using System.Collections;
using Engine.Rendering;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// xUnit builds a new instance per test or data row, so the frame count starts afresh and the
    /// log is empty.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly List<string> _log = [];
    private readonly Owner _owner;

    public SequenceTests()
    {
        _owner = _world.Add("Owner").AddComponent<Owner>();
        _owner.Log = _log;
    }

    private long Frame => _world.World.Clock.Frame;

    private sealed class Owner : Component
    {
        public List<string> Log { get; set; } = [];

        public Func<IEnumerator>? StartInUpdate { get; set; }

        protected internal override void Update()
        {
            Log.Add("update");
            if (StartInUpdate != null)
            {
                StartSequence(StartInUpdate());
                // Cleared after use, otherwise each update would start another copy of the
                // routine.
                StartInUpdate = null;
            }
        }
    }

    private sealed class DrawProbe : Graphic
    {
        public List<string> Log { get; set; } = [];

        public override void Draw(RenderContext context) => Log.Add("draw");
    }

    // 1/60 s frames; the wait starts after 10 frames.
    [Theory]
    [InlineData(0.25f, 1f, false, 15)]
    [InlineData(0.25f, 0.5f, false, 30)]
    [InlineData(0.25f, 0.5f, true, 15)]
    [InlineData(0.5f, 2f, false, 15)]
    [InlineData(0f, 1f, false, 1)]
    public void A_wait_for_seconds_resumes_in_the_frame_its_time_is_reached(float seconds, float timeScale, bool real, int frames)
    {
        // 0.25 s is 15 frames at normal speed and 30 at half speed. Real seconds ignore the scale
        // and stay at 15, and 0.5 s at double speed is 15 again. A wait of zero still takes one
        // frame.
        _world.World.Clock.TimeScale = timeScale;
        _world.Host.Step(10);
        var started = Frame;
        // Stays at -1 if the routine does not resume within the 40 frames, which leave room for
        // the longest case of 30.
        long resumed = -1;
        _owner.StartSequence(Routine());

        _world.Host.Step(40);

        Assert.Equal(started + frames, resumed);

        IEnumerator Routine()
        {
            yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            resumed = Frame;
        }
    }

    [Theory]
    [InlineData("deactivate node")]
    [InlineData("deactivate parent")]
    [InlineData("disable component")]
    [InlineData("destroy node")]
    [InlineData("stop all")]
    public void A_sequence_ends_with_its_owner_and_does_not_come_back(string how)
    {
        var parent = _world.Add("Parent");
        var owner = parent.AddChild("Child").AddComponent<Owner>();
        var ticks = 0;
        var sequence = owner.StartSequence(Forever());
        _world.Host.Step(3);
        // One tick comes from StartSequence itself and three from the frames after it.
        Assert.Equal(4, ticks);

        switch (how)
        {
            case "deactivate node":
                owner.Node.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "disable component":
                owner.Enabled = false;
                break;
            case "destroy node":
                owner.Node.Destroy();
                break;
            case "stop all":
                owner.StopAllSequences();
                break;
        }

        // These frames show that the sequence has stopped. The second pair, after everything is
        // switched on again, shows that it does not resume.
        _world.Host.Step(2);
        owner.Enabled = true;
        // A destroyed node cannot be brought back, so only the others are reactivated.
        if (!owner.Node.IsDestroyed)
            owner.Node.SetActive(true);
        parent.SetActive(true);
        _world.Host.Step(2);

        Assert.Equal(4, ticks);
        Assert.False(sequence.IsRunning);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Sequences_resume_after_updates_and_end_of_frame_waits_after_drawing()
    {
        _world.Add("Probe").AddComponent<DrawProbe>().Log = _log;
        _owner.StartInUpdate = Routine;

        _world.Host.Step(2);

        // The first four entries are frame one: the routine starts inside Update and continues
        // once drawing is over. Its yield of null then waits for frame two, where it resumes after
        // the update and before the draw.
        Assert.Equal(["update", "first", "draw", "end of frame", "update", "next frame", "draw"], _log);

        IEnumerator Routine()
        {
            _log.Add("first");
            yield return Wait.EndOfFrame;
            _log.Add("end of frame");
            yield return null;
            _log.Add("next frame");
        }
    }

    [Fact]
    public void Nested_routines_and_awaited_sequences_run_to_their_end_first()
    {
        var flag = false;
        // A separate list, because the owner writes "update" into the shared log in each frame.
        var log = new List<string>();
        var inner = _owner.StartSequence(Waits(0.1f, "awaited"));
        _owner.StartSequence(Outer());

        // The 0.1 s wait ends in frame 6, and the outer routine goes on in that same frame. The
        // nested 0.01 s wait is shorter than a frame and ends in frame 7. The flag is set after
        // frame 30, so Until resumes in frame 31.
        _world.Host.Step(30);
        flag = true;
        _world.Host.Step(2);

        Assert.Equal(["outer", "awaited 6", "after awaited 6", "nested 7", "until 31", "done 32"], log);
        Assert.False(inner.IsRunning);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return inner;
            log.Add($"after awaited {Frame}");
            yield return Waits(0.01f, "nested");
            yield return Wait.Until(() => flag);
            log.Add($"until {Frame}");
            // The condition is already false here, yet the wait still costs one frame, hence 32.
            yield return Wait.While(() => !flag);
            log.Add($"done {Frame}");
        }

        IEnumerator Waits(float seconds, string name)
        {
            yield return Wait.Seconds(seconds);
            log.Add($"{name} {Frame}");
        }
    }
}
