/*
 * Checks what survives when the game is paused, quit or killed, by starting a second game on the
 * data the first one left behind. Reopen gives the preferences as they were last flushed, while
 * the data folder with the level files is passed on as it is. Two tests cover the opposite side:
 * unusable settings must lead to no save at all, and resuming must cope with an interstitial that
 * fails.
 */
using Engine;
using Engine.Storage;
using VeltraneLab;

namespace Game.Tests.Rules;

public class SavingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pausing_or_quitting_writes_everything_and_a_restart_finds_it_again(bool quit)
    {
        var game = new GameFixture();
        var level = game.Play(game.Level(2));
        // CAT is a word on the board of level 2 and ACT a bonus word, so both kinds have to come
        // back.
        game.Submit("CAT", "ACT");
        game.Controller.OnVideoWatched();
        var coins = game.Controller.GameSave.Coins;

        if (quit)
            game.Host.World.Quit();
        else
            game.Host.SetPaused(true);

        // Exactly one flush since the start: the submitted words did not cause one of their own,
        // as no frame has run since.
        Assert.Equal(1, game.Preferences.SaveCount);
        // The grid holds character codes: 67, 65, 84 spell CAT, while the cells of NO, not found
        // yet, are still spaces (32).
        Assert.Equal("""{"found_words":["CAT","ACT"],"hint_indices":[{"key":"CAT","value":[false,false,false]},{"key":"NO","value":[false,false]},{"key":"TO","value":[false,false]}],"character_grid":[[67,65,84],[0,32,32]]}""", game.DataFolder.Files["en-level2.sav"]);
        var restarted = new GameFixture(game.Preferences.Reopen(), game.DataFolder);
        Assert.Equal(coins, restarted.Controller.GameSave.Coins);
        Assert.Equal(1, restarted.Controller.Statistics.BonusWordsFound);
        restarted.Controller.PlayLevel(restarted.Level(2));
        Assert.Equal(["CAT", "ACT"], restarted.Level(2).Progress!.FoundWords);
    }

    /// <summary>
    /// With 0.2 s between words the gains come close together; with 2 s each one has its deadline
    /// pass before the next word is found.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2f)]
    public void Every_gain_reaches_the_disk_within_a_second_without_a_pause(float secondsBetweenWords)
    {
        var game = new GameFixture();
        game.Play(game.Level(2));
        string[] words = ["ACT", "ANT", "NOT", "TAN"];
        var foundAt = new List<double>();
        var next = 0;
        // Runs 1.5 s beyond the slot after the last word, so that word's one-second limit passes
        // as well. With 0.2 s the last word falls at about 0.6 s and the loop ends at 2.3 s.
        while (game.Host.World.Clock.Time < words.Length * secondsBetweenWords + 1.5)
        {
            // Submits at most one word per frame, once its time has come.
            if (next < words.Length && game.Host.World.Clock.Time >= next * secondsBetweenWords)
            {
                game.Submit(words[next++]);
                foundAt.Add(game.Host.World.Clock.Time);
            }

            game.Host.Step();
            var now = game.Host.World.Clock.Time;
            // Words are found in array order, so the number found at least a second ago also tells
            // which ones: the first due entries of words. Younger words may or may not be saved
            // yet and are not checked.
            var due = foundAt.Count(t => now - t >= 1.0);
            if (due == 0)
                continue;
            // What a kill at this moment leaves behind: the last flushed store and the files.
            Assert.True(game.Preferences.Reopen().GetInt(GameRepository.BonusWordsKey) >= due, $"bonus words lost at {now:0.00} s");
            var save = game.DataFolder.Files["en-level2.sav"];
            Assert.All(words.Take(due), w => Assert.Contains($"\"{w}\"", save));
        }

        var restarted = new GameFixture(game.Preferences.Reopen(), game.DataFolder);
        Assert.Equal(4, restarted.Controller.GameSave.BonusWords);
        restarted.Controller.PlayLevel(restarted.Level(2));
        Assert.Equal(words, restarted.Level(2).Progress!.FoundWords);
    }

    /// <summary>
    /// No frame is run between the last word and the reopening, so everything asserted must have
    /// been written during the submission itself.
    /// </summary>
    [Fact]
    public void A_crash_right_after_a_completion_keeps_the_new_position_the_chapter_coins_and_the_statistics()
    {
        var game = new GameFixture();
        game.Play(game.Level(1));
        // CAT and CAR complete level 1, and ACT is a bonus word.
        game.Submit("ACT", "CAT", "CAR");

        // Killed in the same frame: nothing after the completion ran.
        var afterFirst = new GameFixture(game.Preferences.Reopen(), game.DataFolder);
        Assert.Equal(2, afterFirst.Controller.CurrentCommonLevel!.GlobalNumber);
        Assert.Equal(1, afterFirst.Controller.Statistics.CommonLevelsCompleted);
        Assert.Equal(1, afterFirst.Controller.GameSave.BonusWords);
        // After completion the board words are gone from the level's file, while the bonus word
        // stays.
        Assert.Contains("\"found_words\":[\"ACT\"]", game.DataFolder.Files["en-level1.sav"]);

        // Read before level 2 is played, so the difference found later is what completing that
        // level paid.
        var coins = afterFirst.Controller.GameSave.Coins;
        afterFirst.Play(afterFirst.Level(2));
        afterFirst.Submit("CAT", "NO");
        var afterSecond = new GameFixture(afterFirst.Preferences.Reopen(), afterFirst.DataFolder);
        Assert.Equal(3, afterSecond.Controller.CurrentCommonLevel!.GlobalNumber);
        // Level 2 ends chapter 1, so the position moves to the first level of chapter 2 and the
        // chapter reward is due.
        Assert.Equal((2, 1), (afterSecond.Controller.GameSave.CurrentChapterNumber, afterSecond.Controller.GameSave.CurrentLevelNumber));
        Assert.Equal(coins + afterSecond.Controller.GameSettings.ChapterReward, afterSecond.Controller.GameSave.Coins);
        Assert.Equal(2, afterSecond.Controller.Statistics.CommonLevelsCompleted);
    }

    [Fact]
    public void Settings_the_rules_cannot_run_on_stop_the_start_and_nothing_is_ever_saved()
    {
        var resources = RulesFixture.Resources();
        using var log = Log.Capture();
        // Two separate faults: there is no hint entry for Target, and a bonus stage requires 0
        // words. One logged error must name both.
        var settings = new GameSettings
        {
            HintData = [new HintData { HintType = HintType.Single }],
            BonusWordsStages = [new BonusWordStageData { RequiredWords = 0 }],
        };
        var game = new GameFixtureWithSettings(resources, settings);

        // Pausing and quitting normally write the save, so both are tried on a game that did not
        // start.
        game.Host.SetPaused(true);
        game.Host.World.Quit();

        Assert.False(game.Controller.Initialized);
        Assert.Equal(0, game.Preferences.SaveCount);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Could not start the game, the settings cannot be used: ", error);
        Assert.Contains("BonusWordsStages[0].RequiredWords", error);
        Assert.Contains("HintData has no entry for Target", error);
    }

    /// <summary>
    /// An interstitial is asked for only when the screens exist and the current one is Game. In the
    /// last row it throws, which must end as a logged error and not leave SetPaused.
    /// </summary>
    [Theory]
    [InlineData(true, ScreenNames.Game, false, true)]
    [InlineData(true, ScreenNames.MainMenu, false, false)]
    [InlineData(false, null, false, false)]
    [InlineData(true, ScreenNames.Game, true, true)]
    public void Resuming_on_the_game_screen_asks_for_an_interstitial_and_survives_its_failure(bool screensExist, ScreenNames? screen, bool fails, bool asks)
    {
        var game = new GameFixture();
        game.Services.Exists = screensExist;
        game.Services.CurrentScreenId = screen;
        game.Services.InterstitialFailure = fails ? new InvalidOperationException("no network") : null;
        game.Host.SetPaused(true);
        // Drops whatever pausing recorded, so only the calls made by resuming are compared.
        game.Services.Calls.Clear();
        using var log = Log.Capture();

        game.Host.SetPaused(false);

        Assert.Equal(asks ? ["ads ShowInterstitial"] : [], game.Services.Calls);
        Assert.Equal(fails ? ["Could not show interstitial at resume: no network"] : [], log.Errors);
    }

    /// <summary>The fixture world with a tuning record of the test's own, unchecked.</summary>
    private sealed class GameFixtureWithSettings
    {
        /// <summary>
        /// Hands the settings object straight to the environment, whereas GameFixture takes its
        /// settings through GameSettingsReader.Parse. The closing Step gives the controller its
        /// first frame, so the start has been attempted when the constructor returns.
        /// </summary>
        public GameFixtureWithSettings(Engine.Resources.MemoryResources resources, GameSettings settings)
        {
            Host = new Engine.Hosting.HeadlessHost();
            var environment = new GameEnvironment(resources, Preferences, new MemoryDataFolder(), settings, new LocalizationPackage(resources, "en"));
            Controller = Host.World.Scenes.CreateScene("Loader").Add("GameController").AddComponent(new GameController(environment));
            Host.Step();
        }

        public Engine.Hosting.HeadlessHost Host { get; }

        public MemoryPreferences Preferences { get; } = new();

        public GameController Controller { get; }
    }
}
