/*
 * Checks how the text of an input script becomes timed actions and error messages. Each test hands
 * a string to ScriptParser.Parse and looks at the two results that come back together: the actions
 * that were read and the messages for the lines that were not. A bad line costs only itself, so
 * one call can fill both. Messages are compared word for word, so a change to their wording has to
 * be made here too.
 */
using System.Numerics;
using Engine.Input;
using Veltrane.Desktop.Scripting;

namespace Desktop.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void A_script_reads_every_action_with_its_moment()
    {
        const string script = """
            # open the menu
            30 move 540 1500
            60 down 540 1500   # press
            62 up
            1.5s click 100 200
            2s wheel 540 960 -3
            90 key Enter
            91 key 7
            92 text Hello world
            100 back
            120 screenshot out/after scroll.png
            130 quit
            """;

        var (actions, errors) = ScriptParser.Parse(script);

        Assert.Empty(errors);
        Assert.Equal(
            [ScriptActionKind.Move, ScriptActionKind.Down, ScriptActionKind.Up, ScriptActionKind.Click, ScriptActionKind.Wheel,
             ScriptActionKind.Key, ScriptActionKind.Key, ScriptActionKind.Text, ScriptActionKind.Back, ScriptActionKind.Screenshot, ScriptActionKind.Quit],
            actions.Select(a => a.Kind));
        Assert.Equal(new Vector2(540, 1500), actions[1].Position);
        Assert.Equal((60L, (double?)null, 3), (actions[1].Frame, actions[1].Seconds, actions[1].Line));
        Assert.Null(actions[2].Position);
        Assert.Equal(1.5, actions[3].Seconds);
        Assert.Equal(-3f, actions[4].WheelDelta);
        Assert.Equal(Key.Enter, actions[5].Key);
        // A digit key is named by its character, so '7' means Digit7.
        Assert.Equal(Key.Digit7, actions[6].Key);
        Assert.Equal("Hello world", actions[7].Text);
        // The path is the rest of the line, spaces included.
        Assert.Equal("out/after scroll.png", actions[9].Text);
    }

    /// <summary>
    /// .NET number parsing accepts NaN and Infinity once the 's' is cut off, so they need refusing
    /// on their own. In the same way '12' must not pass as the numeric value of a key. 'up' may
    /// stand alone or take both coordinates, but not just one.
    /// </summary>
    [Theory]
    [InlineData("soon down 1 2", "line 1: 'soon' is not a frame number or a time (like 60 or 1.5s)")]
    [InlineData("-5 down 1 2", "line 1: '-5' is not a frame number or a time (like 60 or 1.5s)")]
    [InlineData("NaNs down 1 2", "line 1: 'NaNs' is not a frame number or a time (like 60 or 1.5s)")]
    [InlineData("Infinitys quit", "line 1: 'Infinitys' is not a frame number or a time (like 60 or 1.5s)")]
    [InlineData("60", "line 1: an action is missing after the time")]
    [InlineData("60 jump 1 2", "line 1: unknown action 'jump' (down, move, up, click, wheel, key, text, back, screenshot, quit)")]
    [InlineData("60 down 540", "line 1: 'down' needs X and Y in canvas units (like: down 540 1500)")]
    [InlineData("60 move a b", "line 1: 'move': 'a b' are not two numbers")]
    [InlineData("60 up 5", "line 1: 'up' needs X and Y in canvas units (like: up 540 1500)")]
    [InlineData("60 wheel 1 2", "line 1: 'wheel' needs X, Y and a number of notches (like: wheel 540 960 -3)")]
    [InlineData("60 key", "line 1: 'key' needs one key name (like Enter, Escape, Backspace, Space, A)")]
    [InlineData("60 key Hyper", "line 1: unknown key 'Hyper'")]
    [InlineData("60 key 12", "line 1: unknown key '12'")]
    [InlineData("60 text", "line 1: 'text' needs the text to type")]
    [InlineData("60 screenshot", "line 1: 'screenshot' needs a file path")]
    [InlineData("60 quit now", "line 1: 'quit' takes nothing")]
    public void A_bad_line_is_named_with_its_problem(string line, string error)
    {
        var (_, errors) = ScriptParser.Parse(line);

        Assert.Equal([error], errors);
    }

    [Fact]
    public void Every_bad_line_is_reported_with_its_own_number()
    {
        var (actions, errors) = ScriptParser.Parse("10 move 1 2\n\n# note\n20 fly\r\n30 key Escape\n40 down x 2\n");

        Assert.Equal(2, actions.Count);
        Assert.Equal(["line 4: unknown action 'fly' (down, move, up, click, wheel, key, text, back, screenshot, quit)", "line 6: 'down': 'x 2' are not two numbers"], errors);
    }
}
