/*
 * Solves levels in the headless game and reads the level completed screen at chosen moments of its
 * animation. SolveFrom boots a MenuStage at a level and plays it, and Solve returns within about a
 * tenth of a second of the screen becoming current, so the waits in the tests count from roughly
 * the start of the animation. The starting level fixes how many levels were completed before,
 * which decides the panels that appear.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using VeltraneLab;

namespace Game.Tests.UI.Menus;

public class LevelCompletedTests
{
    private const string Content = "Content/";

    private static LevelCompletedScreen Screen(MenuStage stage) => stage.Screens.GetScreen<LevelCompletedScreen>()!;

    private static AlphaGroup Group(MenuStage stage, string path) => stage.Find("LevelCompleted/" + path).GetComponent<AlphaGroup>()!;

    /// <summary>
    /// Looks only at the node's own AlphaGroup and counts a node without one as opaque. A faded
    /// parent goes unnoticed: ButtonPanel can count as shown while Content around it is at alpha 0.
    /// </summary>
    private static bool Shown(MenuStage stage, string path)
    {
        var node = stage.Find("LevelCompleted/" + path);
        return node.ActiveInHierarchy && (node.GetComponent<AlphaGroup>()?.Alpha ?? 1f) > 0.99f;
    }

    private static string Text(MenuStage stage, string path) => stage.Find("LevelCompleted/" + path).GetComponent<Label>()!.Text;

    /// <summary>Finds every word of the level being played and waits until the level completed screen is current.</summary>
    private static void Solve(MenuStage stage)
    {
        foreach (var word in stage.Game.CurrentLevel!.Words.Select(w => w.Value).ToList())
            stage.Game.OnWordSelected(word);
        // The limit runs on the world clock, which Wait advances, so a screen that never comes
        // ends the loop after 5 seconds and fails the assert below. Steps of 0.1 s keep the return
        // close to the change of screen.
        var end = stage.Host.World.Clock.Time + 5;
        while (stage.Screens.CurrentScreenId != ScreenNames.LevelCompleted && stage.Host.World.Clock.Time < end)
            stage.Wait(0.1f);
        Assert.Equal(ScreenNames.LevelCompleted, stage.Screens.CurrentScreenId);
    }

    private static MenuStage SolveFrom(int level)
    {
        var stage = MenuStage.Start(level);
        // From level 4 on the wheel popup opens by itself over the menu, so it is closed before
        // playing.
        stage.Popups.HideCurrentPopup(animate: false);
        stage.Menu.OnPlayCommonLevel();
        stage.Settle();
        Solve(stage);
        return stage;
    }

    [Fact]
    public void A_first_completion_fills_the_chapter_gauge_from_before_the_level_and_an_unlocked_theme_brings_the_overlay_over_the_buttons()
    {
        var stage = SolveFrom(level: 2);
        var screen = Screen(stage);
        // Level 1 counted as completed before this one, so the gauge starts at 1 of the chapter's
        // 3 levels and grows to 2 of 3.
        Assert.Equal("1/3", Text(stage, Content + "ChapterPanel/Face/Gauge/Value"));
        Assert.Equal(1f / 3f, screen.ChapterRewardGaugeProgressRt!.AnchorMax.X, 3);
        Assert.Equal("Chapter 1", Text(stage, Content + "ChapterPanel/Face/Chapter"));
        Assert.Equal("Level 3", Text(stage, Content + "ButtonPanel/NextButton/Face/Label"));

        stage.Wait(4f);
        Assert.Equal("2/3", Text(stage, Content + "ChapterPanel/Face/Gauge/Value"));
        Assert.Equal(2f / 3f, screen.ChapterRewardGaugeProgressRt.AnchorMax.X, 3);
        Assert.False(stage.Find("LevelCompleted/" + Content + "CoinPanel").ActiveSelf);
        Assert.Equal("Theme unlocked!", Text(stage, Content + "ThemePanel/Face/Gauge/Value"));
        Assert.True(Shown(stage, "NewThemeOverlay") && Shown(stage, Content + "ButtonPanel"));
        // The buttons have finished their own fade, but the whole of Content is faded out behind
        // the overlay until Later is tapped.
        Assert.Equal(0f, Group(stage, "Content").Alpha, 3);
        // The overlay borrows the panel's theme image: it is moved under the overlay at three
        // times its size, and has to be back in the panel at scale 1 once the overlay closes.
        Assert.Same(stage.Find("LevelCompleted/NewThemeOverlay"), screen.ThemeImageContainer!.Parent);
        Assert.Equal((3f, 3f), (screen.ThemeImageContainer.LocalScale.X, screen.ThemeImageContainer.LocalScale.Y));
        Assert.Equal(1, stage.SoundCount(Sfx.ThemeUnlocked));
        // One for the chapter gauge and one for the theme gauge.
        Assert.Equal(2, stage.SoundCount(Sfx.ProgressGrows));

        stage.Click(stage.Find("LevelCompleted/NewThemeOverlay/LaterButton"));
        stage.Wait(0.5f);
        Assert.False(stage.Find("LevelCompleted/NewThemeOverlay").ActiveSelf);
        Assert.Equal(1f, Group(stage, "Content").Alpha, 3);
        Assert.Same(screen.ThemeRewardPanelCg!.Node, screen.ThemeImageContainer.Parent);
        Assert.Equal(Vector3.One, screen.ThemeImageContainer.LocalScale);
        Assert.Equal("morning", ThemeController.Instance!.CurrentTheme.Id);
    }

    [Fact]
    public void Apply_while_the_animation_runs_finishes_every_remaining_step_first_then_changes_the_theme_and_hides_the_overlay()
    {
        var stage = SolveFrom(level: 2);
        // The overlay starts at 1.5 s (no gift): apply just after, before the buttons (1.8 s).
        stage.Wait(1.6f);
        Assert.False(Shown(stage, Content + "ButtonPanel"));
        Screen(stage).OnApplyTheme();
        // No frame runs between the call and these checks, so OnApplyTheme itself has to complete
        // the sequence, buttons included.
        Assert.True(Shown(stage, Content + "ButtonPanel"));
        Assert.True(Screen(stage).AnimationSequence!.IsComplete);
        Assert.Equal("dusk", ThemeController.Instance!.CurrentTheme.Id);
        stage.Wait(0.5f);
        Assert.False(stage.Find("LevelCompleted/NewThemeOverlay").ActiveSelf);
    }

    [Fact]
    public void The_last_level_of_a_chapter_grows_the_gift_pays_the_coins_and_flies_them_to_this_screens_counter()
    {
        var stage = SolveFrom(level: 3);
        // Read after solving, when the save already holds the chapter reward of 20; the counter on
        // the screen still starts 20 lower and counts up later.
        var balance = stage.Game.GameSave.Coins;
        Assert.Equal("+20", Text(stage, Content + "CoinPanel/Amount"));
        Assert.Equal((balance - 20).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(stage, Content + "CoinBalance/Amount/Text"));

        // Mid-flight (coins leave at 2.1 s): the counter counts up from the balance before the reward.
        stage.Wait(2.25f);
        Assert.Equal(1, stage.SoundCount(Sfx.GiftPop));
        Assert.Equal((1.5f, 1.5f), (Screen(stage).GiftContainerRt!.LocalScale.X, Screen(stage).GiftContainerRt!.LocalScale.Y));
        var coinLayer = stage.Host.Find("Main/Overlay/Effects/AnimatedCoins");
        // The pool's own container sits in the same layer, so it is left out; another active child
        // is a coin in flight.
        Assert.Contains(coinLayer.Children, c => c.ActiveSelf && c.Name != "pool_container");
        stage.Wait(2f);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(stage, Content + "CoinBalance/Amount/Text"));
        Assert.Equal(1, stage.SoundCount(Sfx.CoinsObtained));
        Assert.False(Shown(stage, Content + "CoinPanel"));
        Assert.Equal((0f, 0f), (Screen(stage).GiftImage!.Color.A, Screen(stage).GiftShine!.Color.A));
    }

    [Fact]
    public void A_replayed_level_shows_only_the_title_and_buttons_and_coming_back_from_the_shop_replays_nothing()
    {
        var stage = MenuStage.Start(level: 3);
        // The player stands at level 3, so level 1 is already completed and solving it again is no
        // first completion.
        stage.Game.PlayLevel(stage.Game.Albums[0].Chapters[0].Levels[0]);
        stage.Settle();
        Solve(stage);
        stage.Wait(2f);
        Assert.True(Shown(stage, "Content/Title") && Shown(stage, Content + "ButtonPanel"));
        Assert.False(stage.Find("LevelCompleted/" + Content + "ChapterPanel").ActiveSelf || stage.Find("LevelCompleted/" + Content + "ThemePanel").ActiveSelf);

        var sequence = Screen(stage).AnimationSequence;
        stage.Click(stage.Find("LevelCompleted/" + Content + "ButtonPanel/AddCoinsButton"));
        Assert.Equal(ScreenNames.Shop, stage.Screens.CurrentScreenId);
        stage.Screens.GoBack();
        stage.Settle();
        Assert.Equal(ScreenNames.LevelCompleted, stage.Screens.CurrentScreenId);
        // The same sequence object shows that coming back from the shop built no new animation.
        Assert.Same(sequence, Screen(stage).AnimationSequence);
        Assert.True(Shown(stage, Content + "ButtonPanel"));
    }

    [Fact]
    public void The_last_level_reads_continue_and_with_every_theme_unlocked_there_is_no_theme_panel()
    {
        // Level 6 is the last of the catalogue, and five levels are completed before it, past the
        // 4 that the last theme needs.
        var stage = SolveFrom(level: 6);
        stage.Wait(4f);
        Assert.Null(stage.Game.CompletedLevelInfo!.NextLevel);
        Assert.Equal("Continue", Text(stage, Content + "ButtonPanel/NextButton/Face/Label"));
        Assert.False(stage.Find("LevelCompleted/" + Content + "ThemePanel").ActiveSelf);
        Assert.False(stage.Find("LevelCompleted/NewThemeOverlay").ActiveSelf);
        Assert.True(Shown(stage, Content + "ChapterPanel") && Shown(stage, Content + "ButtonPanel"));
    }

    [Fact]
    public void A_daily_puzzle_shows_its_collected_coins_and_continue_without_gauges()
    {
        var stage = MenuStage.Start(level: 3);
        stage.Menu.OnPlayDailyChallenge();
        stage.Settle();
        Assert.True(stage.Game.CurrentLevel!.IsDailyPuzzle);
        var collected = stage.Game.CurrentLevel.Progress!.CollectedCoins;
        Solve(stage);
        stage.Wait(2f);
        Assert.True(Shown(stage, Content + "CoinsCollectedPanel"));
        // The expected amount is read from the completed level after solving, so coins collected
        // on the way are included.
        Assert.Equal(stage.Game.CompletedLevelInfo!.CompletedLevel.Progress!.CollectedCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(stage, Content + "CoinsCollectedPanel/Face/Amount"));
        Assert.True(collected >= 0);
        Assert.Equal("Continue", Text(stage, Content + "ButtonPanel/NextButton/Face/Label"));
        Assert.False(stage.Find("LevelCompleted/" + Content + "ChapterPanel").ActiveSelf || stage.Find("LevelCompleted/" + Content + "ThemePanel").ActiveSelf);
    }

    [Fact]
    public void A_second_render_drops_the_first_animation_so_its_steps_never_run_twice()
    {
        var stage = SolveFrom(level: 2);
        var first = Screen(stage).AnimationSequence!;
        Screen(stage).UpdateRender();
        Assert.False(first.IsActive);
        stage.Wait(4f);
        // These are the counts of a single run: had the first sequence played on beside the
        // second, they would be 4 and 2.
        Assert.Equal(2, stage.SoundCount(Sfx.ProgressGrows));
        Assert.Equal(1, stage.SoundCount(Sfx.ThemeUnlocked));
    }

    [Fact]
    public void The_next_button_plays_the_next_level()
    {
        var stage = SolveFrom(level: 2);
        stage.Wait(4f);
        // Completing level 2 unlocks a theme, so the overlay has to be dismissed and Content given
        // time to fade back in before the button is tapped.
        Screen(stage).OnLater();
        stage.Wait(0.5f);
        stage.Click(stage.Find("LevelCompleted/" + Content + "ButtonPanel/NextButton"));
        Assert.Equal((ScreenNames.Game, 3), (stage.Screens.CurrentScreenId!.Value, stage.Game.CurrentLevel!.GlobalNumber));
    }
}
