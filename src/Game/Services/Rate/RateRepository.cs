/*
 * Maps the rate prompt's state to three separate storage keys; saving takes SetRateInfo followed
 * by CommitChanges, as RateController does after each answer.
 */
namespace VeltraneLab;

/// <summary>Reads and writes <see cref="RateInfo"/> in the key-value storage.</summary>
public sealed class RateRepository
{
    /// <summary>
    /// Renaming a key orphans the values stored under it, so the state would read as defaults.
    /// </summary>
    public const string CompletedKey = "RateInfoCompletedKey";
    public const string AskedTimesKey = "RateInfoAskedTimesKey";
    public const string LastAskedAtSessionKey = "RateInfoLastAskedAtSessionKey";

    private readonly IGameStorage _gameStorage;

    public RateRepository(IGameStorage gameStorage)
    {
        _gameStorage = gameStorage;
    }

    /// <summary>
    /// With nothing stored this yields false, 0 and 0, which RateController treats as never asked.
    /// </summary>
    public RateInfo GetRateInfo() => new()
    {
        Completed = _gameStorage.GetBool(CompletedKey, false),
        AskedTimes = _gameStorage.GetInt(AskedTimesKey, 0),
        LastAskedAtSession = _gameStorage.GetInt(LastAskedAtSessionKey, 0),
    };

    /// <summary>Writes the three values; does not commit.</summary>
    public void SetRateInfo(RateInfo info)
    {
        _gameStorage.SetBool(CompletedKey, info.Completed);
        _gameStorage.SetInt(AskedTimesKey, info.AskedTimes);
        _gameStorage.SetInt(LastAskedAtSessionKey, info.LastAskedAtSession);
    }

    public void CommitChanges() => _gameStorage.CommitChanges();
}
