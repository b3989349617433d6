using Engine;
using Game.Tests.Completion;
using VeltraneLab;

namespace Game.Tests.Bot;

public class BotPlaythroughTests
{
    private static readonly Dictionary<HintType, int> HintPrices = new() { [HintType.Single] = 25, [HintType.Target] = 40, [HintType.Multi] = 75 };

    public static TheoryData<string> Catalogues => new() { "generated", "shipped" };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void A_bot_plays_the_first_thirty_levels_through_the_game_controller(string catalogueName)
    {
        GameRandom.Seed(2024);
        var catalogue = Catalogue(catalogueName);
        var settings = ProgressGame.Settings(startingCoins: 100, stages: "5:25", singleStock: 1, targetStock: 1, multiStock: 1);
        var game = new ProgressGame(catalogue, settings);
        var bot = new LevelBot(game);
        using var log = Log.Capture();

        game.Controller.PlayCurrentCommonLevel();
        var played = new List<Level>();
        for (var i = 0; i < 30; i++)
        {
            played.Add(bot.PlayOne());
            game.Host.StepSeconds(1.1f);
            game.Controller.OnNextLevel();
        }

        var controller = game.Controller;
        var next = game.Levels.Single(l => l.GlobalNumber == 31);
        Assert.Equal(Enumerable.Range(1, 30), played.Select(l => l.GlobalNumber));
        Assert.Same(next, controller.CurrentCommonLevel);
        Assert.Same(next, controller.CurrentLevel);
        Assert.Equal((next.Chapter!.Album.Number, next.Chapter.Number, next.LocalNumber), game.Position);

        var statistics = controller.Statistics;
        var hintsUsed = bot.HintsUsed.Values.Sum();
        Assert.Equal((30, 30, 0), (statistics.LevelsCompleted, statistics.CommonLevelsCompleted, statistics.DailyPuzzlesCompleted));
        Assert.Equal(bot.BonusWordsSubmitted, statistics.BonusWordsFound);
        Assert.Equal(hintsUsed, statistics.HintsUsed);

        // The chapter reward for each chapter finished, 25 for every 5 bonus words, the price of every hint used past its stock of one.
        var chapters = played.Count(l => l == l.Chapter!.LastLevel);
        var stages = bot.BonusWordsSubmitted / 5;
        var purchased = HintPrices.Sum(p => p.Value * Math.Max(0, bot.HintsUsed.GetValueOrDefault(p.Key) - 1));
        Assert.Equal(100 + (chapters * 20) + (stages * 25) - purchased, game.Save.Coins);
        Assert.Equal(stages, game.Save.BonusWordRewardsReceived);
        Assert.True(bot.LowestCoins >= 0, "coins went below zero");
        Assert.True(hintsUsed > 10, $"the bot should have needed hints ({hintsUsed})");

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
        var reopened = new ProgressGame(catalogue, settings, game.Preferences.Reopen(), game.DataFolder);
        Assert.Equal((game.Position, game.Save.Coins, 30), (reopened.Position, reopened.Save.Coins, reopened.Controller.Statistics.CommonLevelsCompleted));
        Assert.Equal(31, reopened.Controller.CurrentCommonLevel?.GlobalNumber);
    }

    [Fact]
    public void With_few_coins_the_bot_meets_the_shop_and_never_goes_below_zero()
    {
        GameRandom.Seed(7);
        var game = new ProgressGame(Catalogue("generated"), ProgressGame.Settings(startingCoins: 30, stages: "50:25", singleStock: 0, targetStock: 0, multiStock: 0));
        var bot = new LevelBot(game);

        game.Controller.PlayCurrentCommonLevel();
        for (var i = 0; i < 12; i++)
        {
            bot.PlayOne();
            game.Host.StepSeconds(1.1f);
            game.Controller.OnNextLevel();
        }

        Assert.Equal(13, game.Controller.CurrentCommonLevel?.GlobalNumber);
        Assert.True(bot.ShopVisits > 0, "the bot never ran out of coins");
        Assert.True(bot.LowestCoins >= 0, "coins went below zero");
    }

    // Generated: 32 levels in chapters of 5 and 5, 6 and 4, 6 and 6. Shipped: the English catalogue.
    private static string Catalogue(string name) => name == "generated"
        ? BoardCatalogue.Record([[5, 5], [6, 4], [6, 6]])
        : File.ReadAllText(Path.Combine(ShippedContentFolder(), "GameData", "en.json"));

    private static string ShippedContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "GameData", "en.json")))
                return candidate;
        }

        throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);
    }
}
