/*
 * Pins down how the desktop program reads its command line, by passing argument arrays to
 * CommandLineParser.Parse and checking what comes back. An accepted line yields Options holding
 * the typed values, a rejected one yields null Options and an exact Error text, and a request for
 * help is read from the Help flag. One test goes through Program.Main instead, to tie a rejected
 * line to the process exit code. The tests share no state, so they can run in any order.
 */
using Veltrane.Desktop.CommandLine;

namespace Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Options come as "--name value" or "--name=value". The list mixes the two forms, and
        // --screenshot-at appears in both, which also shows that repeating it adds an entry.
        var result = CommandLineParser.Parse(
        [
            "--data-dir", "/tmp/d", "--lang=fr", "--fullscreen", "--size", "800x1200", "--frames=120",
            "--screenshot", "end.png", "--screenshot-at", "10:a.png", "--screenshot-at=20:C:\\shots\\b.png",
            "--script", "run.txt", "--fixed-step", "--log", "game.log", "--gallery", "--uncapped", "--hidden",
            "--trace-frames=frames.csv",
        ]);

        // IsType fails on null too, so the reads below have real options to work on.
        var o = Assert.IsType<DesktopOptions>(result.Options);
        Assert.Null(result.Error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("fr", o.Language);
        Assert.True(o.Fullscreen && o.FixedStep && o.Gallery && o.Uncapped && o.Hidden);
        Assert.Equal((800, 1200), o.Size);
        Assert.Equal(120, o.Frames);
        Assert.Equal("end.png", o.Screenshot);
        // Only the first colon separates frame from path: "20:C:\shots\b.png" gives frame 20 and
        // keeps the drive's colon. Entries stay in command-line order.
        Assert.Equal([(10L, "a.png"), (20L, "C:\\shots\\b.png")], o.ScreenshotsAt);
        Assert.Equal("run.txt", o.Script);
        Assert.Equal("game.log", o.LogFile);
        Assert.Equal("frames.csv", o.TraceFrames);
    }

    [Fact]
    public void No_arguments_is_a_normal_run()
    {
        var o = CommandLineParser.Parse([]).Options;

        // The expected object borrows both lists from the result, so they match whatever they hold
        // and this line compares the other values with their defaults. The lists' emptiness is
        // checked separately below.
        Assert.Equal(new DesktopOptions { ScreenshotsAt = o!.ScreenshotsAt, Expectations = o.Expectations }, o);
        Assert.Empty(o.ScreenshotsAt);
        Assert.Empty(o.Expectations);
    }

    /// <summary>
    /// A following "--fixed-step" is not taken as the value of --frames, but "-3" is, and then
    /// fails as a number. "--frames=" counts as missing, while a single space reaches the folder
    /// check. 99999999999 exceeds the int range and gets the same message as "x".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option: --bogus")]
    [InlineData(new[] { "game.txt" }, "Unknown option: game.txt")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir: ' ' is not a folder")]
    [InlineData(new[] { "--frames", "--fixed-step" }, "--frames needs a value")]
    [InlineData(new[] { "--frames=" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames: '0' is not a positive whole number")]
    [InlineData(new[] { "--frames", "-3" }, "--frames: '-3' is not a positive whole number")]
    [InlineData(new[] { "--frames", "ten" }, "--frames: 'ten' is not a positive whole number")]
    [InlineData(new[] { "--size", "540" }, "--size: '540' is not WIDTHxHEIGHT (like 540x960)")]
    [InlineData(new[] { "--size", "100x200" }, "--size: 100x200 is outside 270x480 to 16384x16384")]
    [InlineData(new[] { "--screenshot-at", "shot.png" }, "--screenshot-at: 'shot.png' is not FRAME:PATH with a positive frame number")]
    [InlineData(new[] { "--screenshot-at", "0:shot.png" }, "--screenshot-at: '0:shot.png' is not FRAME:PATH with a positive frame number")]
    [InlineData(new[] { "--screenshot-at", "5:" }, "--screenshot-at: '5:' is not FRAME:PATH with a positive frame number")]
    [InlineData(new[] { "--lang", "f" }, "--lang: 'f' is not a language code (like en or pt-BR)")]
    [InlineData(new[] { "--lang", "../x" }, "--lang: '../x' is not a language code (like en or pt-BR)")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--check-image", "a.png", "--expect", "1,2,3=#FFFFFF" }, "--expect: '1,2,3=#FFFFFF' is not X,Y,W,H=#RRGGBB")]
    [InlineData(new[] { "--check-image", "a.png", "--expect", "1,2,0,4=#FFFFFF" }, "--expect: '1,2,0,4=#FFFFFF' is not X,Y,W,H=#RRGGBB")]
    [InlineData(new[] { "--check-image", "a.png", "--expect", "1,2,3,4=white" }, "--expect: '1,2,3,4=white' is not X,Y,W,H=#RRGGBB")]
    [InlineData(new[] { "--expect", "1,2,3,4=#FFFFFF" }, "--expect only goes with --check-image")]
    [InlineData(new[] { "--scene", "bogus" }, "--scene: 'bogus' is not a scene (board, effects)")]
    [InlineData(new[] { "--scene", "Board" }, "--scene: 'Board' is not a scene (board, effects)")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--level", "3" }, "--scene needs a value")]
    [InlineData(new[] { "--gallery", "--scene", "board" }, "--gallery and --scene do not go together")]
    [InlineData(new[] { "--scene", "board", "--level", "0" }, "--level: '0' is not a positive whole number")]
    [InlineData(new[] { "--scene", "board", "--level", "99999999999" }, "--level: '99999999999' is not a positive whole number")]
    [InlineData(new[] { "--scene", "board", "--level=x" }, "--level: 'x' is not a positive whole number")]
    [InlineData(new[] { "--level", "3" }, "--level only goes with --scene board")]
    [InlineData(new[] { "--scene", "effects", "--level", "3" }, "--level only goes with --scene board")]
    public void Bad_arguments_are_named(string[] args, string error)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        // The whole message is compared, so rewording one in the parser means changing its row
        // here.
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// The third row puts --level before --scene, so the rule that they belong together cannot
    /// depend on their order. Without --level the level is null, not a default number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "board" }, TestScene.Board, null)]
    [InlineData(new[] { "--scene=effects" }, TestScene.Effects, null)]
    [InlineData(new[] { "--level", "12", "--scene", "board" }, TestScene.Board, 12)]
    [InlineData(new[] { "--scene=board", "--level=3000", "--fixed-step" }, TestScene.Board, 3000)]
    public void A_test_scene_is_chosen_by_name(string[] args, TestScene scene, int? level)
    {
        var o = CommandLineParser.Parse(args).Options!;

        Assert.Equal(scene, o.Scene);
        Assert.Equal(level, o.Level);
        Assert.False(o.Gallery);
    }

    /// <summary>
    /// Main runs inside the test process, so it has to return its code; ending the process would
    /// end the test run.
    /// </summary>
    [Fact]
    public void An_unknown_scene_stops_the_executable_with_exit_code_2() =>
        Assert.Equal(2, Veltrane.Desktop.Program.Main(["--scene", "bogus", "--hidden"]));

    [Fact]
    public void Screenshot_checks_take_regions_with_colours()
    {
        // In "--expect=0,0,5,5=#FFFFFF" only the first equals sign ends the option name; the
        // second belongs to the value. X and Y may be 0, whereas a width of 0 is rejected above.
        var o = CommandLineParser.Parse(["--check-image", "shot.png", "--expect", "10,20,30,40=#3A2F5B", "--expect=0,0,5,5=#FFFFFF"]).Options!;

        Assert.Equal("shot.png", o.CheckImage);
        Assert.Equal([new ImageExpectation(10, 20, 30, 40, Engine.Color.FromHex("#3A2F5B")), new ImageExpectation(0, 0, 5, 5, Engine.Color.White)], o.Expectations);
    }

    /// <summary>
    /// Help follows a valid option here, so it must be recognised beyond the first argument.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg) => Assert.True(CommandLineParser.Parse(["--frames", "3", arg]).Help);
}
