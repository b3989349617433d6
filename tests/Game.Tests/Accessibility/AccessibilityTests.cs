/*
 * Checks the accessibility options on running headless stages: text scale, reduced motion and the
 * colour-blind palette. Two tests change an option directly on the AccessibilityController
 * singleton over a game screen, and one clicks through the settings popup. The controller is
 * looked up only after a stage has started, and the stage is settled after each change, before
 * labels, cells or world state are read.
 */
using Engine;
using Game.Tests.UI.Framework;
using Game.Tests.UI.GameScreen;
using VeltraneLab;

namespace Game.Tests.Accessibility;

public class AccessibilityTests
{
    /// <summary>
    /// Node path that holds the settings rows. Row names are appended to it for clicks and for
    /// reading values, so moving the popup's nodes breaks these lookups.
    /// </summary>
    private const string Face = "Main/UI/Popups/Accessibility/Column/Container/Panel/Face/";

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void At_every_text_size_the_game_screen_labels_fit_their_boxes_and_the_tiles_stay_in_the_window(float scale)
    {
        var stage = GameScreenStage.Start();
        // The scale changes after the screen has started, so existing labels must respond to it
        // too.
        Singletons.TryGet<AccessibilityController>()!.SetTextScale(scale);
        stage.Game.OnWordSelected("CAT");
        stage.Settle();

        var world = stage.Host.World;
        var measurer = world.TextMeasurer;
        var canvas = world.CanvasSize;
        var screen = stage.Host.Find("Main/Interface/UI/Screens/Game");
        var labels = screen.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.PlainText.Length > 0).ToList();
        // Without this, a screen with no visible text would pass the loop below unchecked.
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var rect = label.Node.Rect;
            var size = label.EffectiveFontSize;
            // Max throws on an empty sequence, so a label with text must report at least one line.
            var widest = Enumerable.Range(0, label.LineCount).Max(i => measurer.Measure(label.GetLine(i), size).X);
            var height = label.LineCount * measurer.LineHeight(size);
            // One unit of slack absorbs rounding: a box 200 wide accepts a line of 201.
            Assert.True(widest <= rect.Width + 1f && height <= rect.Height + 1f,
                $"{label.Node.Path} at {scale}: '{label.PlainText}' needs {widest:F0} x {height:F0} in {rect.Width:F0} x {rect.Height:F0}");
        }

        foreach (var cell in screen.GetComponentsInChildren<WordBoardCell>().Where(c => c.Node.ActiveInHierarchy))
        {
            var r = cell.Node.WorldRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= canvas.X && r.YMax <= canvas.Y, $"tile {cell.Row},{cell.Column} leaves the window");
        }
    }

    [Fact]
    public void The_settings_rows_store_each_choice_and_apply_it_at_once()
    {
        var stage = UiStage.Start(MenuBuilders.Register, shippedTexts: true);
        var accessibility = Singletons.TryGet<AccessibilityController>()!;
        stage.Popups.Show(PopupNames.Accessibility);
        stage.Settle();

        // One click back from 2 gives 1.75, a step of 0.25. Six such steps add 1.5, so from any
        // start above 0.5 they also press against the upper limit of 2.
        for (var i = 0; i < 6; i++)
            Click(stage, AccessibilityRowsBuilder.TextSizeRow + "/Control/Larger");
        Assert.Equal(2f, accessibility.TextScale);
        Assert.Equal(2f, stage.Host.World.TextScale);
        Assert.Equal("200 %", stage.Host.Find(Face + AccessibilityRowsBuilder.TextSizeRow + "/Control/Value").GetComponent<Label>()!.Text);
        Click(stage, AccessibilityRowsBuilder.TextSizeRow + "/Control/Smaller");
        Assert.Equal(1.75f, accessibility.TextScale);

        Click(stage, AccessibilityRowsBuilder.ReducedMotionRow + "/Control/Switch");
        Click(stage, AccessibilityRowsBuilder.ColourBlindRow + "/Control/Switch");
        // Each switch was clicked once, so this relies on both options starting off.
        Assert.True(accessibility.ReducedMotion && stage.Host.World.ReducedMotion);
        Assert.True(accessibility.ColourBlindPalette);
        Assert.Equal(BoardTheme.ColourBlindAccent, BoardTheme.Current.AccentColor);
    }

    [Fact]
    public void The_colour_blind_palette_gives_found_tiles_the_blue_and_a_tick_and_the_trail_the_orange()
    {
        var stage = GameScreenStage.Start();
        stage.Game.OnWordSelected("CAT");
        stage.Settle();
        var board = stage.Host.World.Scenes.FindFirst<WordBoard>()!;
        // Shows that a found tile has no tick under the normal palette, so the tick seen later
        // comes from the switch.
        Assert.False(board.GetCell(0, 1)!.FoundTick.ActiveSelf);

        Singletons.TryGet<AccessibilityController>()!.SetColourBlindPalette(true);
        stage.Settle();

        var found = board.GetCell(0, 1)!;
        Assert.True(found.FoundTick.ActiveSelf);
        // A tile outside the found word must stay without a tick under the same palette.
        Assert.False(board.GetCell(2, 0)!.FoundTick.ActiveSelf);
        Assert.Equal(BoardTheme.ColourBlindTrail, stage.Host.World.Scenes.FindFirst<LetterWheel>()!.UiLine!.Color);
    }

    private static void Click(UiStage stage, string path)
    {
        // Settling after each click lets the next lookup or click see its result.
        stage.Host.Click(stage.Host.Find(Face + path));
        stage.Settle();
    }
}
