/*
 * Turns the program's arguments into one options record, an error message, or a request for help.
 * Parse walks the list from left to right, splits each argument into name and value, and sets the
 * flags itself. Options with a value go on to Apply, which checks the text and hands window sizes
 * to ParseSize. The options record is immutable, so each step replaces it with a changed copy, and
 * the helpers receive it by reference for that reason. The first error ends the parse, and rules
 * that involve two options are checked after the last argument.
 */
using System.Globalization;
using Engine.Raylib.Window;

namespace Veltrane.Desktop.CommandLine;

/// <summary>Reads the executable's arguments ("--name value" or "--name=value").</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The default level and the scene names are typed out here, so they must be kept in step by
    /// hand with FirstScene.DefaultBoardLevel and SceneNames.
    /// </summary>
    public const string Usage = """
        Usage: VeltraneWords [options]

          --data-dir DIR            keep saves and settings in DIR instead of the user's data folder
          --lang CODE               language of the game's texts (en, fr, de, es, ...)
          --fullscreen              start in borderless full screen (F11 or Alt+Enter toggles)
          --size WxH                window size in pixels, e.g. 540x960 (at least 270x480)
          --frames N                quit after N frames
          --screenshot PATH         save a PNG of the last frame at quit
          --screenshot-at FRAME:PATH  save a PNG after frame FRAME (repeatable)
          --script FILE             play timed pointer, key and text actions from FILE (see tests/e2e/README.md)
          --fixed-step              advance the game clock by 1/60 s per frame
          --log FILE                also write the log to FILE
          --export-save FILE        write the whole save (preferences and level progress) into FILE, then exit
          --import-save FILE        check FILE and, when all of it is good, make it the save, then exit
          --trace-progress          log the player's position and found words whenever they change (kill checks)
          --trace-frames FILE       write one CSV row per frame (game work, screen, collections, compiled methods,
                                    log lines) to FILE and log frames slower than twice the median
          --gallery                 show the engine gallery
          --scene NAME              show one scene of the game alone: board, effects
          --level N                 with --scene board: the level shown (default 81)
          --now DATE-TIME           start the game's wall clock at this local time (2025-01-01T09:00:00)
          --uncapped                no vsync and no frame cap (measurements)
          --hidden                  keep the window hidden
          --no-ads                  switch the demo ad network off (no adverts, no videos, no consent request)
          --check-image PNG         check that a screenshot is not blank, then exit (0 = fine)
          --expect X,Y,W,H=#RRGGBB  with --check-image: the region must hold that colour (repeatable)
          --export-audio DIR        write every synthesised sound and the music as WAV files into DIR, then exit
          --write-icon PNG          write the game's application icon (256 x 256) as a PNG file, then exit
          --help                    print this text
        """;

    /// <summary>
    /// Options that take no value. A new one needs its own arm in the switch in Parse as well,
    /// because a name without an arm lands in the last one and hides the window.
    /// </summary>
    private static readonly HashSet<string> Flags = ["--fullscreen", "--fixed-step", "--gallery", "--uncapped", "--hidden", "--no-ads", "--trace-progress", "--help", "-h"];

    /// <summary>
    /// Options that need a value. Matching is by exact case, so "--Lang" is unknown. Except for
    /// --expect, which Parse handles, a name added here needs a case in Apply, or its value ends up
    /// as CheckImage.
    /// </summary>
    private static readonly HashSet<string> Valued =
        ["--data-dir", "--export-save", "--import-save", "--lang", "--size", "--frames", "--screenshot", "--screenshot-at", "--script", "--log", "--check-image", "--expect", "--scene", "--level", "--now", "--export-audio", "--write-icon", "--trace-frames"];

    /// <summary>
    /// Tried as exact patterns: "2025-01-01T09:00" means nine o'clock sharp and "2025-01-01" means
    /// midnight. A zone suffix or a space in place of the T matches none of them.
    /// </summary>
    private static readonly string[] NowFormats = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];

    /// <summary>
    /// Names are compared by exact case, so "Board" is refused. The error text for --scene lists
    /// the names by hand and has to follow changes here.
    /// </summary>
    private static readonly Dictionary<string, TestScene> SceneNames = new(StringComparer.Ordinal)
    {
        ["board"] = TestScene.Board,
        ["effects"] = TestScene.Effects,
    };

    /// <summary>
    /// Bad arguments come back as a failed result with null options, not as an exception. Help
    /// returns at once: mistakes after it go unseen, while a mistake before it is reported instead.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var shots = new List<(long, string)>();
        var expectations = new List<ImageExpectation>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? value = null;
            var eq = arg.IndexOf('=');
            // The cut is at the first equals sign, so "--expect=0,0,9,9=#FF0000" gives the value
            // "0,0,9,9=#FF0000". Requiring a position above 2 leaves at least one character after
            // the dashes; "--=x" stays whole and is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }

            if (Flags.Contains(name))
            {
                // Without this, "--fullscreen=false" would turn full screen on.
                if (value != null)
                    return ParseResult.Fail($"{name} takes no value");
                if (name is "--help" or "-h")
                    return new ParseResult(null, null, Help: true);
                options = name switch
                {
                    "--fullscreen" => options with { Fullscreen = true },
                    "--fixed-step" => options with { FixedStep = true },
                    "--gallery" => options with { Gallery = true },
                    "--uncapped" => options with { Uncapped = true },
                    "--trace-progress" => options with { TraceProgress = true },
                    "--no-ads" => options with { NoAds = true },
                    _ => options with { Hidden = true },
                };
                continue;
            }

            if (!Valued.Contains(name))
                return ParseResult.Fail($"Unknown option: {arg}");
            if (value == null)
            {
                // A following argument that starts with two dashes counts as the next option, so
                // "--log --hidden" is a missing value. A value that really starts that way must be
                // joined on, as in "--log=--odd".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return ParseResult.Fail($"{name} needs a value");
                // Moves the loop past the value, which would otherwise be read as an option on the
                // next round.
                value = args[++i];
            }

            // Reached by "--log=" and by an empty separate argument; Apply can therefore count on
            // at least one character.
            if (value.Length == 0)
                return ParseResult.Fail($"{name} needs a value");
            // Handled before Apply because the result goes into a list that Apply does not
            // receive.
            if (name == "--expect")
            {
                if (ImageExpectation.Parse(value) is not { } expectation)
                    return ParseResult.Fail($"--expect: '{value}' is not X,Y,W,H=#RRGGBB");
                expectations.Add(expectation);
                continue;
            }

            var error = Apply(name, value, ref options, shots);
            if (error != null)
                return ParseResult.Fail(error);
        }

        // These checks wait for the whole list so that the order of the options does not matter:
        // --expect may come before --check-image.
        if (expectations.Count > 0 && options.CheckImage == null)
            return ParseResult.Fail("--expect only goes with --check-image");
        if (options.ExportSave != null && options.ImportSave != null)
            return ParseResult.Fail("--export-save and --import-save do not go together");
        if (options.Gallery && options.Scene != null)
            return ParseResult.Fail("--gallery and --scene do not go together");
        // A missing --scene leaves Scene null, which also differs from Board, so --level alone is
        // refused too.
        if (options.Level != null && options.Scene != TestScene.Board)
            return ParseResult.Fail("--level only goes with --scene board");
        return ParseResult.Ok(options with { ScreenshotsAt = shots, Expectations = expectations });
    }

    /// <summary>
    /// Stores one checked value and returns null, or returns the error text and leaves the options
    /// as they were. When an option is repeated the later value replaces the earlier one, except
    /// for --screenshot-at, whose entries add up in the list.
    /// </summary>
    private static string? Apply(string name, string value, ref DesktopOptions options, List<(long, string)> shots)
    {
        switch (name)
        {
            case "--data-dir":
                // Blank would silently fall back to the player's real data folder.
                if (string.IsNullOrWhiteSpace(value))
                    return $"--data-dir: '{value}' is not a folder";
                options = options with { DataDir = value };
                return null;
            case "--trace-frames":
                options = options with { TraceFrames = value };
                return null;
            case "--export-save":
                options = options with { ExportSave = value };
                return null;
            case "--import-save":
                options = options with { ImportSave = value };
                return null;
            case "--lang":
                // Checks the form alone: "pt-BR" passes, "e" is too short, and a well-formed code
                // with no texts behind it is accepted here.
                if (value.Length is < 2 or > 10 || !value.All(c => char.IsAsciiLetter(c) || c is '-' or '_'))
                    return $"--lang: '{value}' is not a language code (like en or pt-BR)";
                options = options with { Language = value };
                return null;
            case "--size":
                return ParseSize(value, ref options);
            case "--frames":
                // NumberStyles.None admits digits only, so "-5", "+5", " 5" and "1,000" fail, as
                // does a number too large for a long. Zero parses and is stopped by the second
                // test.
                if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    return $"--frames: '{value}' is not a positive whole number";
                options = options with { Frames = frames };
                return null;
            case "--screenshot":
                options = options with { Screenshot = value };
                return null;
            case "--screenshot-at":
                var colon = value.IndexOf(':');
                // Splitting at the first colon keeps later ones in the path: "120:C:\a.png" is
                // frame 120 and path "C:\a.png". The position tests refuse a missing colon (-1),
                // an empty frame number (0) and an empty path.
                if (colon <= 0 || colon == value.Length - 1
                    || !long.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                    return $"--screenshot-at: '{value}' is not FRAME:PATH with a positive frame number";
                shots.Add((frame, value[(colon + 1)..]));
                return null;
            case "--script":
                options = options with { Script = value };
                return null;
            case "--log":
                options = options with { LogFile = value };
                return null;
            case "--scene":
                if (!SceneNames.TryGetValue(value, out var scene))
                    return $"--scene: '{value}' is not a scene (board, effects)";
                options = options with { Scene = scene };
                return null;
            case "--write-icon":
                options = options with { WriteIcon = value };
                return null;
            case "--export-audio":
                options = options with { ExportAudio = value };
                return null;
            case "--now":
                if (!DateTime.TryParseExact(value, NowFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                    return $"--now: '{value}' is not a local date and time like 2025-01-01T09:00:00";
                options = options with { Now = now };
                return null;
            case "--level":
                // No upper limit here; a level the catalogue lacks is found and logged later by
                // FirstScene.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
                    return $"--level: '{value}' is not a positive whole number";
                options = options with { Level = level };
                return null;
            // Stands for --check-image, the one name left, which holds because Parse has already
            // checked the name against Valued.
            default:
                options = options with { CheckImage = value };
                return null;
        }
    }

    private static string? ParseSize(string value, ref DesktopOptions options)
    {
        var parts = value.Split('x', 'X');
        // Exactly two parts are needed: "540x960x2" gives three and is refused, and "x960" fails
        // because its first part is empty.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            return $"--size: '{value}' is not WIDTHxHEIGHT (like 540x960)";
        // The limits themselves are allowed. Width and height have separate minimums but share one
        // maximum.
        if (w < WindowPlacement.MinWidth || h < WindowPlacement.MinHeight || w > WindowPlacement.MaxSide || h > WindowPlacement.MaxSide)
            return $"--size: {w}x{h} is outside {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight} to {WindowPlacement.MaxSide}x{WindowPlacement.MaxSide}";
        options = options with { Size = (w, h) };
        return null;
    }
}
