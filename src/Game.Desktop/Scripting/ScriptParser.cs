/*
 * Turns the text of a script into actions in file order plus a list of error messages. Parse cuts
 * each line down to its content and passes it to ParseLine, which reads the moment with TryWhen,
 * chooses the action by its name and checks the arguments with the remaining helpers. Bad input
 * comes back as a message, not as an exception, and no state is kept between calls. Moments are
 * not compared across lines, so a script whose times run backwards still parses. The caller has to
 * look at the errors before it uses the actions.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Veltrane.Desktop.Scripting;

/// <summary>
/// Reads a script: one action per line, "WHEN ACTION [ARGUMENTS]", where WHEN is a frame number
/// ("60") or seconds of game time ("1.5s"); '#' starts a comment. Every bad line is reported with
/// its line number and what is wrong.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// A line with content adds to exactly one of the two lists. Reading goes on after a bad line,
    /// so the actions are incomplete whenever there are errors.
    /// </summary>
    public static (IReadOnlyList<ScriptAction> Actions, IReadOnlyList<string> Errors) Parse(string text)
    {
        var actions = new List<ScriptAction>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            // The first '#' cuts the line wherever it stands, so typed text and screenshot paths
            // cannot hold one: "60 text a#b" types "a".
            var hash = line.IndexOf('#');
            var content = (hash >= 0 ? line[..hash] : line).Trim();
            if (content.Length == 0)
                continue;
            // Blank and comment lines are counted too, so the number matches what an editor shows.
            var (action, error) = ParseLine(i + 1, content);
            if (error != null)
                errors.Add($"line {i + 1}: {error}");
            else
                actions.Add(action!);
        }

        return (actions, errors);
    }

    /// <summary>
    /// Exactly one half of the result is non-null, which Parse relies on when it adds the action
    /// without a check.
    /// </summary>
    private static (ScriptAction? Action, string? Error) ParseLine(int number, string content)
    {
        // A null separator splits at any white space, tabs included. Parse passes trimmed,
        // non-empty content, so words[0] exists.
        var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!TryWhen(words[0], out var frame, out var seconds))
            return (null, $"'{words[0]}' is not a frame number or a time (like 60 or 1.5s)");
        if (words.Length < 2)
            return (null, "an action is missing after the time");
        var name = words[1].ToLowerInvariant();
        var args = words.AsSpan(2);
        // Quit only fills the slot here: the other cases replace the kind in their copy, and
        // "quit" returns this record unchanged.
        var a = new ScriptAction(number, frame, seconds, ScriptActionKind.Quit);
        switch (name)
        {
            case "down" or "move" or "click":
                if (!TryPoint(args, name, out var p, out var error))
                    return (null, error);
                var kind = name == "down" ? ScriptActionKind.Down : name == "move" ? ScriptActionKind.Move : ScriptActionKind.Click;
                return (a with { Kind = kind, Position = p }, null);
            case "up":
                // Without a point Position stays null, and ScriptInput releases wherever its
                // pointer last was.
                if (args.Length == 0)
                    return (a with { Kind = ScriptActionKind.Up }, null);
                if (!TryPoint(args, name, out var up, out var upError))
                    return (null, upError);
                return (a with { Kind = ScriptActionKind.Up, Position = up }, null);
            case "wheel":
                // The length check has to come first, because slicing two items from a shorter
                // span throws.
                if (args.Length != 3 || !TryPoint(args[..2], name, out var w, out _) || !TryNumber(args[2], out var delta))
                    return (null, "'wheel' needs X, Y and a number of notches (like: wheel 540 960 -3)");
                return (a with { Kind = ScriptActionKind.Wheel, Position = w, WheelDelta = delta }, null);
            case "key":
                if (args.Length != 1)
                    return (null, "'key' needs one key name (like Enter, Escape, Backspace, Space, A)");
                if (!TryKey(args[0], out var key))
                    return (null, $"unknown key '{args[0]}'");
                return (a with { Kind = ScriptActionKind.Key, Key = key }, null);
            case "text":
                // Taken from the content and not from the split words, which have lost the
                // spacing: "60 text a  b" keeps both spaces.
                var typed = RestAfter(content, 2);
                if (typed.Length == 0)
                    return (null, "'text' needs the text to type");
                return (a with { Kind = ScriptActionKind.Text, Text = typed }, null);
            case "back":
                return args.Length == 0 ? (a with { Kind = ScriptActionKind.Back }, null) : (null, "'back' takes nothing");
            case "screenshot":
                var path = RestAfter(content, 2);
                if (path.Length == 0)
                    return (null, "'screenshot' needs a file path");
                return (a with { Kind = ScriptActionKind.Screenshot, Text = path }, null);
            case "quit":
                return args.Length == 0 ? (a, null) : (null, "'quit' takes nothing");
            default:
                return (null, $"unknown action '{words[1]}' (down, move, up, click, wheel, key, text, back, screenshot, quit)");
        }
    }

    /// <summary>
    /// "60" gives frame 60 and null seconds; "1.5s" gives 1.5 seconds and frame 0. Non-null seconds
    /// are what tells the two apart later. Signs and exponents are refused in both forms.
    /// </summary>
    private static bool TryWhen(string word, out long frame, out double? seconds)
    {
        frame = 0;
        seconds = null;
        // "NaN" and "Infinity" parse as numbers too; a moment that never comes would stall the script.
        if (word.EndsWith('s') && double.TryParse(word.AsSpan(0, word.Length - 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
            && double.IsFinite(s))
        {
            seconds = s;
            return true;
        }

        // Digits only, so "1.5" without its 's' fails here, as does a number too large for a long.
        return long.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out frame);
    }

    private static bool TryPoint(ReadOnlySpan<string> args, string action, out Vector2 point, out string? error)
    {
        point = default;
        error = null;
        if (args.Length != 2)
        {
            error = $"'{action}' needs X and Y in canvas units (like: {action} 540 1500)";
            return false;
        }

        if (!TryNumber(args[0], out var x) || !TryNumber(args[1], out var y))
        {
            error = $"'{action}': '{args[0]} {args[1]}' are not two numbers";
            return false;
        }

        point = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// Unlike a moment, a coordinate or wheel delta may have a sign, as in "-3". The invariant
    /// culture keeps '.' as the decimal point on every machine.
    /// </summary>
    private static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryKey(string name, out Key key)
    {
        key = Key.None;
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            // Needs the ten digit keys to be consecutive in Key: '7' - '0' is 7, giving Digit0 +
            // 7. Enum.TryParse would take "7" as a raw enum value instead.
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }

        // Enum.TryParse accepts numeric strings too, so the last test refuses something like "65"
        // even when a key has that value.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(name, out _);
    }

    /// <summary>The line's text after its first <paramref name="words"/> words, spaces inside kept.</summary>
    private static string RestAfter(string content, int words)
    {
        // For "60 text a b" the index stops at 2, then at 7, and the trimmed rest is "a b". With
        // too few words it stops at the end and the result is empty, which the callers report.
        var i = 0;
        for (var w = 0; w < words; w++)
        {
            while (i < content.Length && char.IsWhiteSpace(content[i]))
                i++;
            while (i < content.Length && !char.IsWhiteSpace(content[i]))
                i++;
        }

        return content[i..].Trim();
    }
}
