/*
 * Runs a long automated session: a LevelBot plays 30 common levels in a row on a headless
 * ProgressGame, and the end state is compared with figures worked out from the catalogue and the
 * tuning record. The loop repeats PlayOne, a clock step and OnNextLevel, in that order, to get
 * from one level to the next. The test then checks position, statistics, coins and stored level
 * progress, saves, and opens a second game over the same stored data.
 */
using Engine;
using Game.Tests.Completion;
using VeltraneLab;

namespace Game.Tests.Bot;

public class BotPlaythroughTests
{
    // 32 levels: chapters of 5 and 5, then 6 and 4, then 6 and 6.
    private static readonly string Catalogue = BoardCatalogue.Record([[5, 5], [6, 4], [6, 6]]);

    [Fact]
    public void A_bot_plays_the_first_thirty_levels_through_the_game_controller()
    {
        GameRandom.Seed(2024);
        // With a stock of one per hint kind, the first use of a kind is free and later uses cost
        // its price, which is what the coin sum below relies on.
        var game = new ProgressGame(Catalogue, ProgressGame.Settings(startingCoins: 100, stages: "5:25", singleStock: 1, targetStock: 1, multiStock: 1));
        var bot = new LevelBot(game);
        using var log = Log.Capture();

        game.Controller.PlayCurrentCommonLevel();
        var played = new List<Level>();
        for (var i = 0; i < 30; i++)
        {
            played.Add(bot.PlayOne());
            // The completed screen comes one second after the last word, so 1.1 seconds lets it
            // appear before the next level is requested.
            game.Host.StepSeconds(1.1f);
            game.Controller.OnNextLevel();
        }

        var controller = game.Controller;
        Assert.Equal(Enumerable.Range(1, 30), played.Select(l => l.GlobalNumber));
        Assert.Equal(31, controller.CurrentCommonLevel?.GlobalNumber);
        Assert.Same(controller.CurrentCommonLevel, controller.CurrentLevel);
        // Level 31 less 10 in album 1, 10 in album 2 and 6 in chapter 3/1 leaves level 5 of
        // chapter 3/2.
        Assert.Equal((3, 2, 5), game.Position);

        var statistics = controller.Statistics;
        var hintsUsed = bot.HintsUsed.Values.Sum();
        Assert.Equal((30, 30, 0), (statistics.LevelsCompleted, statistics.CommonLevelsCompleted, statistics.DailyPuzzlesCompleted));
        Assert.Equal((60, 60), (bot.BonusWordsSubmitted, statistics.BonusWordsFound));
        Assert.Equal(hintsUsed, statistics.HintsUsed);

        // Chapters 1/1, 1/2, 2/1, 2/2 and 3/1 were finished; one stage of 5 bonus words paid 25 each time.
        var purchased = HintPrices.Sum(p => p.Value * Math.Max(0, bot.HintsUsed.GetValueOrDefault(p.Key) - 1));
        // The 60 bonus words make 60 / 5 = 12 payments, so the expected balance is 100 + 100 + 300
        // = 500 less the purchases.
        Assert.Equal(100 + (5 * 20) + (12 * 25) - purchased, game.Save.Coins);
        Assert.Equal(12, game.Save.BonusWordRewardsReceived);
        Assert.True(bot.LowestCoins >= 0, "coins went below zero");
        // Guards the test itself: without shop visits and hints, the coin check would prove
        // little.
        Assert.True(bot.ShopVisits > 0 && hintsUsed > 10, $"the bot should have run out of coins and used hints ({bot.ShopVisits}, {hintsUsed})");

        foreach (var level in played)
        {
            var saved = controller.LevelRepository.GetLevelSave(level);
            Assert.NotNull(saved);
            Assert.All(saved.FoundWords, w => Assert.Contains(w, level.BonusWords));
            Assert.DoesNotContain(saved.CharacterGrid.SelectMany(row => row), cell => cell is not (LevelSave.EmptyCell or LevelSave.HiddenCell));
        }

        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);

        controller.Save();
        var reopened = new ProgressGame(Catalogue, ProgressGame.Settings(startingCoins: 100, stages: "5:25"), game.Preferences.Reopen(), game.DataFolder);
        Assert.Equal((game.Position, game.Save.Coins, 30), (reopened.Position, reopened.Save.Coins, reopened.Controller.Statistics.CommonLevelsCompleted));
        Assert.Equal(31, reopened.Controller.CurrentCommonLevel?.GlobalNumber);
    }

    private static readonly Dictionary<HintType, int> HintPrices = new() { [HintType.Single] = 25, [HintType.Target] = 40, [HintType.Multi] = 75 };
}
