/*
 * Runs a parsed script against a world's clock for eight frames and compares the input events of
 * each frame. Lines keep file order even when their own time has passed, so a waiting line holds
 * back those after it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Veltrane.Desktop.Scripting;

namespace Desktop.Tests.Scripting;

public class ScriptInputTests
{
    [Fact]
    public void Lines_fire_at_their_frame_or_time_in_file_order_with_y_down_positions()
    {
        var (actions, _) = ScriptParser.Parse("2 down 100 300\n0.05s move 200 300\n1 up\n5 screenshot a.png\n6 click 10 20\n6 key Escape\n");
        var world = new World(renderer: null);
        var script = new ScriptInput(actions, world);
        var frames = new List<List<InputEvent>>();

        for (var i = 0; i < 8; i++)
        {
            // The clock moves before the poll, so frames[0] holds frame 1 and frames[5] frame 6.
            world.Clock.Advance(1f / 60f);
            var events = new List<InputEvent>();
            script.Poll(events);
            frames.Add(events);
            if (world.Clock.Frame == 5)
                Assert.Equal(["a.png"], script.PendingScreenshots);
        }

        Assert.Empty(frames[0]);
        // Frame 2: the press; the move waits for 0.05 s (frame 3), the late "1 up" follows it at once.
        Assert.Equal([InputEvent.Move(new Vector2(100, 1620)), InputEvent.Down(new Vector2(100, 1620))], frames[1]);
        // Three frames at 1/60 s reach 0.05 s. The release repeats the last position as a move
        // first; script Y 300 becomes 1920 - 300 = 1620.
        Assert.Equal(
            [InputEvent.Move(new Vector2(200, 1620)), InputEvent.Move(new Vector2(200, 1620)), InputEvent.Up(new Vector2(200, 1620))],
            frames[2]);
        // A click releases on the next frame; the line after it waits for that.
        Assert.Equal([InputEvent.Move(new Vector2(10, 1900)), InputEvent.Down(new Vector2(10, 1900))], frames[5]);
        Assert.Equal([InputEvent.Up(new Vector2(10, 1900)), InputEvent.Pressed(Key.Escape), InputEvent.Released(Key.Escape)], frames[6]);
        Assert.True(script.Finished);
    }
}
