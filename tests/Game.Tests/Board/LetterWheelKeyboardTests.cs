/*
 * Drives the letter wheel through simulated keys, typing and pointer events, and checks what it
 * selects, reports, plays and shows. BoardStage supplies the headless host, the wheel and the
 * recorded sounds. Input is sent through the host, and frames are stepped where a result needs
 * time to appear. The main theory describes its input as small scripts, which Tokens splits into
 * typed letters and special keys.
 */
using System.Numerics;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.Board;

public class LetterWheelKeyboardTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so selections and recorded sounds do not
    /// carry over.
    /// </summary>
    private readonly BoardStage _stage = new();

    /// <summary>
    /// The columns are the wheel's letters, the script, the selection left at the end, the words
    /// reported, whether the back key was seen and whether the banner shook. Names in angle
    /// brackets are keys, other characters are typed.
    /// </summary>
    [Theory]
    [InlineData("ABCD", "ab", "AB", "", false, false)] // letters select as the finger would
    [InlineData("ABCD", "aB", "AB", "", false, false)] // ignoring case
    [InlineData("ETÉ", "é", "É", "", false, false)]
    [InlineData("AAB", "aab", "AAB", "", false, false)] // the first free match: equal letters are used one after the other
    [InlineData("ABCD", "ab<bs>", "A", "", false, false)] // Backspace takes back the last letter
    [InlineData("ABCD", "ab<enter>", "", "AB", false, false)] // Enter reports and clears
    [InlineData("ABCD", "<enter>", "", "", false, false)] // nothing to report
    [InlineData("ABCD", "ab<esc>", "", "", false, false)] // Escape with letters clears them and is not the back key
    [InlineData("ABCD", "<esc>", "", "", true, false)] // without letters Escape stays the back key
    [InlineData("ABCD", "x", "", "", false, true)] // no such letter: only the banner shakes
    [InlineData("ABCD", "aa", "A", "", false, true)] // no free A left
    public void Keyboard_play(string letters, string script, string selection, string reported, bool backPressed, bool bannerShakes)
    {
        var wheel = _stage.Wheel(letters);
        var banner = _stage.Banner();
        // The wheel only raises the rejection; the test connects it to the banner, and without
        // this line nothing would shake.
        wheel.OnKeyboardLetterRejected += banner.ShakeNoMatch;
        var words = new List<string>();
        wheel.OnWordSelected += words.Add;
        var bannerMoved = false;
        var back = false;

        foreach (var token in Tokens(script))
        {
            if (token.Key is { } key)
                _stage.Host.PressKey(key);
            else
                _stage.Host.Type(token.Text);
            // Read straight after the input and before any frame is stepped, then accumulated, so
            // one back press anywhere in the script is enough.
            back |= _stage.Host.Input.BackPressed;
            for (var frame = 0; frame < 4; frame++)
            {
                // A shake shows only as a sideways offset while it runs, so the position is
                // sampled on several frames rather than once at the end.
                bannerMoved |= banner.ContainerRT.AnchoredPosition.X != 0f;
                _stage.Host.Step();
            }
        }

        Assert.Equal(selection, wheel.GetSelectedWord());
        Assert.Equal(reported, string.Concat(words));
        Assert.Equal(backPressed, back);
        Assert.Equal(bannerShakes, bannerMoved);
        // The drawn line must keep one point for each selected letter, and none once the selection
        // is cleared.
        Assert.Equal(selection.Length, wheel.UiLine!.LinePoints.Count);
    }

    [Fact]
    public void Typed_letters_play_the_sequence_and_tell_the_banner()
    {
        var wheel = _stage.Wheel("ABCD");
        var updates = new List<string>();
        wheel.OnSelectedLettersUpdated += updates.Add;

        _stage.Host.Type("ba");
        _stage.Host.PressKey(Key.Backspace);

        // Taking a letter back also sends an update, carrying the word that remains.
        Assert.Equal(["B", "BA", "B"], updates);
        Assert.Equal(["LetterSequence1", "LetterSequence2", "LetterRemoved"], _stage.Audio.Sounds);
    }

    [Fact]
    public void A_pointer_press_during_a_typed_selection_clears_it_first()
    {
        var wheel = _stage.Wheel("ABCD");
        var words = new List<string>();
        wheel.OnWordSelected += words.Add;
        _stage.Host.Type("ab");
        var c = BoardStage.At(wheel.LetterWheelItems[2]);

        _stage.Send(InputEvent.Down(c), InputEvent.Up(c));

        // Had the typed letters been kept, the report would be ABC; had they been submitted by the
        // press, AB would come first.
        Assert.Equal(["C"], words);
    }

    [Fact]
    public void Hovering_a_letter_highlights_it_softly_only_while_no_word_is_spelled()
    {
        var wheel = _stage.Wheel("ABCD");
        var a = wheel.LetterWheelItems[0];
        // A local function, so the indicator's state is read afresh after each event.
        bool Hovered() => a.HoverIndicator!.Node.ActiveSelf;

        _stage.Send(InputEvent.Move(BoardStage.At(a)));
        Assert.True(Hovered());

        _stage.Send(InputEvent.Down(BoardStage.At(a)));
        Assert.False(Hovered());

        _stage.Send(InputEvent.Up(BoardStage.At(a)));
        Assert.True(Hovered());

        _stage.Host.Type("a");
        Assert.False(Hovered());
    }

    [Fact]
    public void Space_shuffles_or_asks_the_listener_to()
    {
        var wheel = _stage.Wheel("ABCDE");
        var before = wheel.LetterWheelItems[0].RectT.AnchoredPosition;

        _stage.Host.PressKey(Key.Space);
        // Half a second of frames gives the letters time to move before their position is
        // compared.
        _stage.Host.StepSeconds(0.5f);
        Assert.NotEqual(before, wheel.LetterWheelItems[0].RectT.AnchoredPosition);

        var asked = 0;
        // With a listener attached the wheel must leave the shuffling to it: the key is reported
        // once and the letters stay put.
        wheel.OnShuffleKeyPressed += () => asked++;
        // Taken again because the first shuffle has already moved this letter.
        before = wheel.LetterWheelItems[0].RectT.AnchoredPosition;
        _stage.Host.PressKey(Key.Space);
        _stage.Host.StepSeconds(0.5f);
        Assert.Equal(1, asked);
        Assert.Equal(before, wheel.LetterWheelItems[0].RectT.AnchoredPosition);
    }

    /// <summary>
    /// Splits a script into steps, each with either a key or one character of text: "ab&lt;bs&gt;"
    /// gives a, b and Backspace. It runs lazily, so an unknown key name throws only when the test
    /// reaches it.
    /// </summary>
    private static IEnumerable<(Key? Key, string Text)> Tokens(string script)
    {
        for (var i = 0; i < script.Length; i++)
        {
            if (script[i] != '<')
            {
                yield return (null, script[i].ToString());
                continue;
            }

            var end = script.IndexOf('>', i);
            var name = script[(i + 1)..end];
            // Jumps to the closing bracket; the loop's own increment then steps past it.
            i = end;
            yield return (name switch
            {
                "bs" => Key.Backspace,
                "enter" => Key.Enter,
                "esc" => Key.Escape,
                _ => throw new ArgumentException(name),
            }, "");
        }
    }
}
