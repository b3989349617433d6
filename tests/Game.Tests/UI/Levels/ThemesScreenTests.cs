/*
 * Checks how the themes screen shows locked and unlocked themes and what tapping them does. Each
 * test starts the game with the theme settings below and opens the screen from the main menu. Row
 * then finds a theme's view by its id through the list handler, and the tests read its panels or
 * click it. The chosen theme is read from the shared ThemeController instance, which the tap is
 * expected to update.
 */
using VeltraneLab;

namespace Game.Tests.UI.Levels;

public sealed class ThemesScreenTests
{
    /// <summary>
    /// The unlock thresholds cover each case: free from the start, already passed, partly reached
    /// and barely begun. The last two have no gradient.
    /// </summary>
    private const string Themes = """
        { "Themes": [
          { "Id": "morning", "LevelsToUnlock": 0, "CommonGradient": { "StartColor": "#3E8FE6", "EndColor": "#74BDF2" } },
          { "Id": "dusk", "LevelsToUnlock": 10, "CommonGradient": { "StartColor": "#2B8A9C", "EndColor": "#FFB08F" } },
          { "Id": "autumn", "LevelsToUnlock": 20 },
          { "Id": "cosmos", "LevelsToUnlock": 2000 }
        ] }
        """;

    // The player is on level 13 (chapter 2, level 1): morning and dusk are unlocked, autumn is 13 of 20 on its way, cosmos 13 of 2000, shown as a 1 % sliver.
    private static ThemeItem Row(LevelsStage stage, string id)
    {
        // Data objects and views share an index, so the position of the matching id also finds its
        // view. The row must be in view, since the list holds views only for rows there.
        var handler = stage.Themes.ThemeListHandler!;
        for (var i = 0; i < handler.DataObjects.Count; i++)
        {
            if (handler.DataObjects[i].Id == id)
                return (ThemeItem)handler.ItemAt(i)!;
        }

        throw new InvalidOperationException("no row for " + id);
    }

    [Fact]
    public void Rows_show_the_selection_the_covers_of_unlocked_themes_and_the_way_to_locked_ones()
    {
        // One finished chapter of 12 levels plus level 1 of the second makes level 13.
        var stage = LevelsStage.Start([[12, 12]], (1, 2, 1), themes: Themes);
        stage.Open(ScreenNames.Themes);

        var morning = Row(stage, "morning");
        Assert.True(morning.Border!.ActiveSelf);
        Assert.True(morning.UnlockedPanel!.ActiveSelf);
        Assert.False(morning.LockedPanel!.ActiveSelf);
        // The fill's width is its right anchor: 1 is a full bar, and a locked row has the reached
        // fraction.
        Assert.Equal(1f, morning.ProgressFill!.AnchorMax.X);
        Assert.Equal(new Engine.Color(1f, 1f, 1f, 1f), morning.NameText!.Color);
        Assert.Equal(Engine.Color.FromHex("#3E8FE6"), morning.PanelGradient!.StartColor);

        var dusk = Row(stage, "dusk");
        Assert.False(dusk.Border!.ActiveSelf);
        Assert.True(dusk.UnlockedPanel!.ActiveSelf);

        (string Id, float Fill)[] locked = [("autumn", 13f / 20f), ("cosmos", 0.01f)];
        foreach (var (id, fill) in locked)
        {
            var row = Row(stage, id);
            Assert.True(row.LockedPanel!.ActiveSelf);
            Assert.False(row.UnlockedPanel!.ActiveSelf);
            Assert.Equal(fill, row.ProgressFill!.AnchorMax.X, 4);
            Assert.Equal(new Engine.Color(0.5f, 0.5f, 0.5f, 1f), row.NameText!.Color);
        }

        // The theme's unlock threshold replaces {value} in the localized text.
        Assert.Equal("Complete level 2000", Row(stage, "cosmos").CompleteLevelParamsManager!.Node.GetComponent<Engine.Label>()!.Text);
    }

    [Fact]
    public void Choosing_an_unlocked_theme_changes_it_and_goes_back_to_the_main_menu()
    {
        var stage = LevelsStage.Start([[12, 12]], (1, 2, 1), themes: Themes);
        stage.Open(ScreenNames.Themes);
        // Clears sounds from opening the screen, so the count of 2 below comes from the two taps.
        stage.Audio.Calls.Clear();

        // The selected theme and a locked one only sound.
        stage.Host.Click(Row(stage, "morning").Node);
        stage.Host.Click(Row(stage, "autumn").Node);
        stage.Settle();
        Assert.Equal(ScreenNames.Themes, stage.Screens.CurrentScreenId);
        Assert.Equal("morning", ThemeController.Instance!.CurrentTheme.Id);
        Assert.Equal(2, stage.SoundCount(Sfx.CommonTap));

        stage.Host.Click(Row(stage, "dusk").Node);
        // Picking an unlocked, unselected theme starts the way back at once, hence busy before any
        // settling.
        Assert.True(stage.Screens.IsBusy);
        stage.Settle();
        Assert.Equal(ScreenNames.MainMenu, stage.Screens.CurrentScreenId);
        Assert.Equal("dusk", ThemeController.Instance!.CurrentTheme.Id);

        // Back on the screen the border has moved.
        stage.Screens.Show(ScreenNames.Themes, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();
        Assert.True(Row(stage, "dusk").Border!.ActiveSelf);
        Assert.False(Row(stage, "morning").Border!.ActiveSelf);
    }
}
