namespace VeltraneLab;

/// <summary>Reads and writes <see cref="DailyChallengeInfo"/> in the key-value storage.</summary>
public sealed class DailyChallengeRepository
{
    public const string LastCompletedAtKey = "dailychallenge-lastcompleteddailychallengeat";
    public const string LastPlayedAtKey = "dailychallenge-lastplayeddailychallengeat";

    private readonly IGameStorage _gameStorage;

    public DailyChallengeRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    /// <summary>A new record with both stored dates; an absent or unreadable date has no value.</summary>
    public DailyChallengeInfo GetDailyChallengeInfo() => new()
    {
        LastCompletedAt = _gameStorage.GetDateTime(LastCompletedAtKey),
        LastPlayedAt = _gameStorage.GetDateTime(LastPlayedAtKey),
    };

    /// <summary>Writes each date that has a value; a date without one leaves its key as it is. Does not commit.</summary>
    public void SetDailyChallengeInfo(DailyChallengeInfo info)
    {
        if (info.LastCompletedAt is { } completed)
            _gameStorage.SetDateTime(LastCompletedAtKey, completed);
        if (info.LastPlayedAt is { } played)
            _gameStorage.SetDateTime(LastPlayedAtKey, played);
    }

    public void CommitChanges() => _gameStorage.CommitChanges();
}
