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

    private readonly IGameStorage _storage;
    private readonly GameSettings _settings;

    /// <param name="storage">The storage the records live in.</param>
    /// <param name="settings">Gives the starting coins and hint stocks of a first start.</param>
    public GameRepository(IGameStorage storage, GameSettings settings)
    {
        _storage = storage;
        _settings = settings;
    }

    /// <summary>The stored global save; absent values take their first-start defaults.</summary>
    public GameSave GetGameSave() => new(
        _storage.GetInt(CurrentAlbumNumberKey, 1),
        _storage.GetInt(CurrentChapterNumberKey, 1),
        _storage.GetInt(CurrentLevelNumberKey, 1),
        _storage.GetInt(BonusWordsKey, 0),
        _storage.GetInt(BonusWordRewardsReceivedKey, 0),
        _storage.GetInt(CoinsKey, _settings.StartingCoins),
        _storage.GetInt(SingleHintsKey, StartingAmount(HintType.Single)),
        _storage.GetInt(MultiHintsKey, StartingAmount(HintType.Multi)),
        _storage.GetInt(TargetHintsKey, StartingAmount(HintType.Target)));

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
