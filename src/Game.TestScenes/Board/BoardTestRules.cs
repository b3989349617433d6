using Engine;

namespace VeltraneLab;

/// <summary>The board test scene's stand-in for the game rules: coins are counted into the level's progress and logged.</summary>
internal sealed class BoardTestRules(Level level) : IWordBoardRules
{
    public void AwardCoins(IReadOnlyList<Node> coinsToAward)
    {
        if (level.Progress != null)
            level.Progress.CollectedCoins += coinsToAward.Count;
        Log.Info($"Board test: {coinsToAward.Count} coin(s) collected");
    }

    public void CheckLevelCompleteness()
    {
        if (level.Progress is { } progress && level.Words.TrueForAll(w => progress.FoundWords.Contains(w.Value)))
            Log.Info("Board test: the board is complete");
    }
}
