/*
 * Checks LostClickRecovery, which compares the presses counted by the X server with the press
 * edges raylib reports and gives back the clicks raylib missed. Each case is a list of frames fed
 * in order to one recovery object, with the clicks expected from each frame.
 */
using Engine.Raylib.Input;

namespace Desktop.Tests.Input;

public class LostClickRecoveryTests
{
    // Each frame: raw presses read from the X server, raylib's press edge, whether the button is down now;
    // the result is the clicks given back in each frame.
    public static TheoryData<string, (int Raw, bool Edge, bool Down)[], int[]> Frames => new()
    {
        { "a held press seen by both in one frame", [(1, true, true), (0, false, false)], [0, 0] },
        { "raylib sees a held press a frame after the server", [(1, false, false), (0, true, true), (0, false, false)], [0, 0, 0] },
        { "a press and release inside one frame", [(1, false, false), (0, false, false)], [0, 1] },
        { "two quick clicks in one frame, raylib saw neither", [(2, false, false), (0, false, false)], [0, 2] },
        { "a quick double click: raylib saw the first", [(2, true, false), (0, false, false)], [0, 1] },
        { "a lost click while a new press is held waits for its release", [(1, false, false), (1, true, true), (0, false, true), (0, false, false)], [0, 0, 0, 1] },
        { "raylib edges without raw presses (pointer outside) give nothing", [(0, true, true), (0, false, false)], [0, 0] },
        { "clicks every frame, raylib sees every other one: each raw press counts once", [(1, true, false), (1, false, false), (1, true, false), (1, false, false), (0, false, false)], [0, 0, 0, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Clicks_raylib_missed_are_given_back_once_a_frame_later(string what, (int Raw, bool Edge, bool Down)[] frames, int[] expected)
    {
        // One object serves the whole case because it carries unmatched presses from frame to
        // frame. In the last row four raw presses meet two edges, and the two clicks given back
        // make up the difference.
        var recovery = new LostClickRecovery();

        var clicks = frames.Select(f => recovery.Frame(f.Raw, f.Edge, f.Down)).ToArray();

        // The message names the case and the clicks received, which a bare comparison would not
        // show.
        Assert.True(expected.SequenceEqual(clicks), $"{what}: got {string.Join(",", clicks)}");
    }
}
