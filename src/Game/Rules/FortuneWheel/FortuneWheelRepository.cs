namespace VeltraneLab;

/// <summary>Reads and writes <see cref="FortuneWheelInfo"/> in the key-value storage.</summary>
public sealed class FortuneWheelRepository
{
    public const string LastCollectedAtKey = "fortunewheel-lastcollectedat";
    public const string WatchAdSpinsKey = "WatchAdSpinsKey";

    private readonly IGameStorage _gameStorage;

    public FortuneWheelRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    /// <summary>A new record; an absent or unreadable date has no value, absent spins are 0.</summary>
    public FortuneWheelInfo GetFortuneWheelInfo() => new()
    {
        LastCollectedAt = _gameStorage.GetDateTime(LastCollectedAtKey),
        WatchAdSpins = _gameStorage.GetInt(WatchAdSpinsKey, 0),
    };

    /// <summary>Writes the date and then the spins, only when a reward was ever collected. Does not commit.</summary>
    public void SetFortuneWheelInfo(FortuneWheelInfo info)
    {
        if (info.LastCollectedAt is not { } collected)
            return;
        _gameStorage.SetDateTime(LastCollectedAtKey, collected);
        _gameStorage.SetInt(WatchAdSpinsKey, info.WatchAdSpins);
    }

    public void CommitChanges() => _gameStorage.CommitChanges();
}
