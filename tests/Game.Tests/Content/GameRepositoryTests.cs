/*
 * Checks how the repository turns raw preference values into a GameSave and Statistics, and how it
 * writes them back. The constructor gives each test a new fake store behind a
 * PreferencesGameStorage, so a test either plants raw values and reads them through the
 * repository, or writes through the repository and inspects the raw values. Written values can be
 * read back at once, while the store's save count moves only on CommitChanges. Log capture has to
 * start before the read under test, because warnings are raised during that read.
 */
using Engine;
using Game.Tests.Fixtures;
using VeltraneLab;

namespace Game.Tests.Content;

public class GameRepositoryTests
{
    private readonly FakePreferences _preferences = new();
    private readonly GameRepository _repository;

    public GameRepositoryTests()
    {
        // The three starting amounts differ on purpose of the checks: with 2, 3 and 4, a mix-up
        // between hint types changes the result of the first-start test.
        var settings = new GameSettings
        {
            StartingCoins = 300,
            HintData =
            [
                new HintData { HintType = HintType.Single, StartingAmount = 2 },
                new HintData { HintType = HintType.Target, StartingAmount = 3 },
                new HintData { HintType = HintType.Multi, StartingAmount = 4 },
            ],
        };
        _repository = new GameRepository(new PreferencesGameStorage(_preferences, new FixedLanguage()), settings);
    }

    /// <summary>
    /// A row with null text stores the number with SetInt; otherwise the text is stored and the
    /// number is ignored. Positions below 1 come back as 1. Coins stored as text are still used
    /// when they parse, so "120" gives 120, while "lots" falls back to the StartingCoins of 300.
    /// </summary>
    [Theory]
    [InlineData(GameRepository.CurrentLevelNumberKey, -3, null, "Could not use GameSaveCurrentLevelNumberKey -3: it is at least 1; using 1", 1, 300)]
    [InlineData(GameRepository.CurrentChapterNumberKey, 0, null, "Could not use GameSaveCurrentChapterNumberKey 0: it is at least 1; using 1", 1, 300)]
    [InlineData(GameRepository.CoinsKey, 0, "120", "Could not read GameSaveCoinsKey as a number: it is stored as the text \"120\"; using 120", 1, 120)]
    [InlineData(GameRepository.CoinsKey, 0, "lots", "Could not read GameSaveCoinsKey as a number: it is stored as the text \"lots\"; using 300", 1, 300)]
    public void Odd_stored_values_are_read_safely_and_logged(string key, int number, string? text, string warning, int level, int coins)
    {
        if (text != null)
            _preferences.SetString(key, text);
        else
            _preferences.SetInt(key, number);
        using var log = Engine.Log.Capture();

        var save = _repository.GetGameSave();

        // Only one of the two position keys is planted per row and the other reads as 1, so the
        // minimum exposes a value below 1 left in either.
        Assert.Equal((level, coins), (Math.Min(save.CurrentLevelNumber, save.CurrentChapterNumber), save.Coins));
        Assert.Equal([warning], log.Warnings);
    }

    [Fact]
    public void A_first_start_begins_at_the_first_level_with_the_starting_stock()
    {
        var save = _repository.GetGameSave();

        // Multi comes before target in this tuple, so the stocks read 2, 4, 3 although the
        // settings list them as 2, 3, 4.
        Assert.Equal(
            (1, 1, 1, 0, 0, 300, 2, 4, 3),
            (save.CurrentAlbumNumber, save.CurrentChapterNumber, save.CurrentLevelNumber, save.BonusWords, save.BonusWordRewardsReceived,
                save.Coins, save.SingleHints, save.MultiHints, save.TargetHints));
    }

    [Fact]
    public void The_global_save_is_written_under_its_keys_without_a_commit()
    {
        // Nine different numbers tie each constructor position to its key. The last two are easy
        // to swap: 9 is the multi hints and 10 the target hints.
        _repository.SetGameSave(new GameSave(2, 3, 4, 5, 6, 7, 8, 9, 10));

        Assert.Equal(
            new Dictionary<string, object>
            {
                ["GameSaveBonusWordsKey"] = 5,
                ["GameSaveBonusWordRewardsReceivedKey"] = 6,
                ["GameSaveCoinsKey"] = 7,
                ["GameSaveSingleHintsKey"] = 8,
                ["GameSaveTargetHintsKey"] = 10,
                ["GameSaveMultiHintsKey"] = 9,
                ["GameSaveCurrentLevelNumberKey"] = 4,
                ["GameSaveCurrentChapterNumberKey"] = 3,
                ["GameSaveCurrentAlbumNumberKey"] = 2,
            },
            _preferences.Values);
        // The values are already in the store and readable, yet nothing has been committed.
        Assert.Equal(0, _preferences.SaveCount);
        Assert.Equivalent(new GameSave(2, 3, 4, 5, 6, 7, 8, 9, 10), _repository.GetGameSave());

        _repository.CommitChanges();
        Assert.Equal(1, _preferences.SaveCount);
    }

    [Fact]
    public void Only_notifying_changes_raise_their_events()
    {
        var save = _repository.GetGameSave();
        var balances = new List<int>();
        var bonusEvents = 0;
        save.CoinsChanged += balances.Add;
        save.BonusWordsChanged += () => bonusEvents++;

        // From 300 coins the silent call gives 310, the next raises 320, and removing 400 raises
        // -80. The balance is not held at zero, and a silent change still counts in the next
        // reported balance.
        save.AddCoins(10, false);
        save.AddCoins(10, true);
        save.RemoveCoins(400, true);
        save.IncrementBonusWords(false);
        save.IncrementBonusWords(true);

        Assert.Equal([320, -80], balances);
        Assert.Equal((-80, 2, 1), (save.Coins, save.BonusWords, bonusEvents));
    }

    [Fact]
    public void Level_location_follows_the_level_and_ignores_daily_puzzles()
    {
        var album = new Album(2);
        var chapter = new Chapter(1, album);
        // The global number 13 differs from the local number 1, so the final position shows that
        // the local one is used.
        var level = ContentFixtures.CommonLevel(globalNumber: 13);
        level.LocalNumber = 1;
        level.Chapter = chapter;
        var save = _repository.GetGameSave();
        // The level number would otherwise already be 1, and the move to local number 1 would
        // prove nothing.
        save.CurrentLevelNumber = 5;

        save.SetLevelLocation(level);
        // The daily puzzle goes second, so it would overwrite the position just set if it were not
        // ignored.
        save.SetLevelLocation(Level.NewDailyPuzzleLevel(new LevelData("{}"), "0101"));

        Assert.Equal((2, 1, 1), (save.CurrentAlbumNumber, save.CurrentChapterNumber, save.CurrentLevelNumber));
    }

    [Fact]
    public void Statistics_are_written_as_compact_json_and_read_back_equal()
    {
        var statistics = new Statistics
        {
            HintsUsed = 1, LevelsCompleted = 2, CommonLevelsCompleted = 3, DailyPuzzlesCompleted = 4,
            BonusWordsFound = 5, SingleHintsCollected = 6, MultiHintsCollected = 7, TargetHintsCollected = 8,
        };

        _repository.SaveStatistics(statistics);

        Assert.Equal(
            """{"HintsUsed":1,"LevelsCompleted":2,"CommonLevelsCompleted":3,"DailyPuzzlesCompleted":4,"BonusWordsFound":5,"SingleHintsCollected":6,"MultiHintsCollected":7,"TargetHintsCollected":8}""",
            _preferences.Values["StatisticsKey"]);
        Assert.Equivalent(statistics, _repository.LoadStatistics(), strict: true);
        Assert.Equal(0, _preferences.SaveCount);
    }

    /// <summary>
    /// Empty text counts as no statistics rather than as a failure. Unknown names are skipped even
    /// when they hold nested values, and counters missing from the text stay 0.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("""{"HintsUsed":4,"FutureCounter":9,"Nested":{"a":[1]}}""", 4, 0)]
    [InlineData("""{"BonusWordsFound":2}""", 0, 2)]
    public void Statistics_match_members_by_name_and_ignore_the_rest(string stored, int hintsUsed, int bonusWordsFound)
    {
        _preferences.SetString("StatisticsKey", stored);
        using var log = Log.Capture();

        var statistics = _repository.LoadStatistics();

        Assert.Equal((hintsUsed, bonusWordsFound, 0), (statistics.HintsUsed, statistics.BonusWordsFound, statistics.LevelsCompleted));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows fail in different ways: broken syntax, text where a number belongs, and an array
    /// where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"HintsUsed":"many"}""")]
    [InlineData("[1,2]")]
    public void Unreadable_statistics_load_as_zeros_with_one_warning(string stored)
    {
        _preferences.SetString("StatisticsKey", stored);
        using var log = Log.Capture();

        Assert.Equivalent(new Statistics(), _repository.LoadStatistics(), strict: true);
        Assert.StartsWith("Could not load statistics: ", Assert.Single(log.Warnings));
        // A failed load must not replace the stored text with zeros.
        Assert.Equal(stored, _preferences.Values["StatisticsKey"]);
    }
}
