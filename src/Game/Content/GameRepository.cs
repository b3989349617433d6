using System.Text.Json;

namespace VeltraneLab;

/// <summary>Reads and writes the global save and the statistics in the game's key-value storage.</summary>
public sealed class GameRepository
{
    public const string CurrentAlbumNumberKey = "GameSaveCurrentAlbumNumberKey";
    public const string CurrentChapterNumberKey = "GameSaveCurrentChapterNumberKey";
    public const string CurrentLevelNumberKey = "GameSaveCurrentLevelNumberKey";
    public const string BonusWordsKey = "GameSaveBonusWordsKey";
    public const string BonusWordRewardsReceivedKey = "GameSaveBonusWordRewardsReceivedKey";
    public const string CoinsKey = "GameSaveCoinsKey";
    public const string SingleHintsKey = "GameSaveSingleHintsKey";
    public const string TargetHintsKey = "GameSaveTargetHintsKey";
    public const string MultiHintsKey = "GameSaveMultiHintsKey";
    public const string StatisticsKey = "StatisticsKey";
    public const string WordsFoundKey = "RecordsWordsFoundKey";
    public const string SingleHintsUsedKey = "RecordsSingleHintsUsedKey";
    public const string TargetHintsUsedKey = "RecordsTargetHintsUsedKey";
    public const string MultiHintsUsedKey = "RecordsMultiHintsUsedKey";
    public const string CoinsEarnedKey = "RecordsCoinsEarnedKey";
    public const string CoinsSpentKey = "RecordsCoinsSpentKey";
    public const string BestWordStreakKey = "RecordsBestWordStreakKey";
    public const string LongestWordKey = "RecordsLongestWordKey";
    public const string DaysPlayedKey = "RecordsDaysPlayedKey";
    public const string LastDayPlayedKey = "RecordsLastDayPlayedKey";

    private readonly IGameStorage _storage;
    private readonly GameSettings _settings;

    /// <param name="storage">The storage the records live in.</param>
    /// <param name="settings">Gives the starting coins and hint stocks of a first start.</param>
    public GameRepository(IGameStorage storage, GameSettings settings)
    {
        _storage = storage;
        _settings = settings;
    }

    /// <summary>
    /// The stored global save; absent values take their first-start defaults. A value stored as
    /// text is read as the number it spells (else the default), and a position number below 1 reads
    /// 1; both are logged ("Could not ..."), never silently replaced.
    /// </summary>
    public GameSave GetGameSave() => new(
        ReadInt(CurrentAlbumNumberKey, 1, min: 1),
        ReadInt(CurrentChapterNumberKey, 1, min: 1),
        ReadInt(CurrentLevelNumberKey, 1, min: 1),
        ReadInt(BonusWordsKey, 0),
        ReadInt(BonusWordRewardsReceivedKey, 0),
        ReadInt(CoinsKey, _settings.StartingCoins),
        ReadInt(SingleHintsKey, StartingAmount(HintType.Single)),
        ReadInt(MultiHintsKey, StartingAmount(HintType.Multi)),
        ReadInt(TargetHintsKey, StartingAmount(HintType.Target)));

    private int ReadInt(string key, int defaultValue, int min = int.MinValue)
    {
        const string NotText = "\u0001";
        var value = _storage.GetInt(key, defaultValue);
        var text = _storage.GetString(key, NotText);
        if (text != NotText)
        {
            var parsed = int.TryParse(text.Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number);
            value = parsed ? number : defaultValue;
            CommonLogger.LogWarn($"Could not read {key} as a number: it is stored as the text \"{text}\"; using {value}");
        }

        if (value < min)
        {
            CommonLogger.LogWarn($"Could not use {key} {value}: it is at least {min}; using {min}");
            value = min;
        }

        return value;
    }

    /// <summary>Writes the nine values; does not commit.</summary>
    public void SetGameSave(GameSave gameSave)
    {
        _storage.SetInt(BonusWordsKey, gameSave.BonusWords);
        _storage.SetInt(BonusWordRewardsReceivedKey, gameSave.BonusWordRewardsReceived);
        _storage.SetInt(CoinsKey, gameSave.Coins);
        _storage.SetInt(SingleHintsKey, gameSave.SingleHints);
        _storage.SetInt(TargetHintsKey, gameSave.TargetHints);
        _storage.SetInt(MultiHintsKey, gameSave.MultiHints);
        _storage.SetInt(CurrentLevelNumberKey, gameSave.CurrentLevelNumber);
        _storage.SetInt(CurrentChapterNumberKey, gameSave.CurrentChapterNumber);
        _storage.SetInt(CurrentAlbumNumberKey, gameSave.CurrentAlbumNumber);
    }

    public void CommitChanges() => _storage.CommitChanges();

    /// <summary>The player's records; a missing or negative count reads as 0.</summary>
    public PlayerRecords LoadRecords() => new()
    {
        WordsFound = Count(WordsFoundKey),
        SingleHintsUsed = Count(SingleHintsUsedKey),
        TargetHintsUsed = Count(TargetHintsUsedKey),
        MultiHintsUsed = Count(MultiHintsUsedKey),
        CoinsEarned = Count(CoinsEarnedKey),
        CoinsSpent = Count(CoinsSpentKey),
        BestWordStreak = Count(BestWordStreakKey),
        LongestWord = _storage.GetString(LongestWordKey, string.Empty),
        DaysPlayed = Count(DaysPlayedKey),
        LastDayPlayed = _storage.GetString(LastDayPlayedKey, string.Empty),
    };

    public void SaveRecords(PlayerRecords records)
    {
        _storage.SetInt(WordsFoundKey, records.WordsFound);
        _storage.SetInt(SingleHintsUsedKey, records.SingleHintsUsed);
        _storage.SetInt(TargetHintsUsedKey, records.TargetHintsUsed);
        _storage.SetInt(MultiHintsUsedKey, records.MultiHintsUsed);
        _storage.SetInt(CoinsEarnedKey, records.CoinsEarned);
        _storage.SetInt(CoinsSpentKey, records.CoinsSpent);
        _storage.SetInt(BestWordStreakKey, records.BestWordStreak);
        _storage.SetString(LongestWordKey, records.LongestWord);
        _storage.SetInt(DaysPlayedKey, records.DaysPlayed);
        _storage.SetString(LastDayPlayedKey, records.LastDayPlayed);
    }

    private int Count(string key) => Math.Max(0, _storage.GetInt(key, 0));

    /// <summary>
    /// The stored statistics; a new zeroed record when there is none or when the text cannot be
    /// read ("Could not load statistics: {0}"). Members that match no counter are ignored.
    /// </summary>
    public Statistics LoadStatistics()
    {
        var text = _storage.GetString(StatisticsKey, string.Empty);
        if (string.IsNullOrEmpty(text))
            return new Statistics();
        try
        {
            return JsonSerializer.Deserialize(text, ContentJsonContext.Default.Statistics) ?? new Statistics();
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not load statistics: " + exception.Message);
            return new Statistics();
        }
    }

    /// <summary>Writes the statistics as compact JSON; does not commit.</summary>
    public void SaveStatistics(Statistics statistics)
    {
        try
        {
            _storage.SetString(StatisticsKey, JsonSerializer.Serialize(statistics, ContentJsonContext.Default.Statistics));
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not save statistics: " + exception.Message);
        }
    }

    private int StartingAmount(HintType hintType) => _settings.GetHintData(hintType)?.StartingAmount ?? 0;
}
