namespace VeltraneLab;

/// <summary>
/// How far the player has come through the common levels, as the unlock rules read it (daily
/// puzzle, fortune wheel, themes). The game controller provides it.
/// </summary>
public interface ICommonLevelProgress
{
    /// <summary>The first unsolved common level; none when every common level is solved.</summary>
    Level? CurrentCommonLevel { get; }

    Statistics Statistics { get; }

    /// <summary>
    /// The reached common level: the current common level's global number, or the count of
    /// completed common levels + 1 when every common level is solved.
    /// </summary>
    int ReachedCommonLevel => CurrentCommonLevel?.GlobalNumber ?? Statistics.CommonLevelsCompleted + 1;

    /// <summary>Whether the reached common level is at least <paramref name="globalNumber"/>.</summary>
    bool HasReachedCommonLevel(int globalNumber) => ReachedCommonLevel >= globalNumber;
}
