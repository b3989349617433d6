using Engine;

namespace VeltraneLab;

/// <summary>The game rules the word board calls: paying coin tiles and completing a board that is already full.</summary>
public interface IWordBoardRules
{
    /// <summary>Pays one coin per node and flies the coins from those nodes.</summary>
    void AwardCoins(IReadOnlyList<Node> coinsToAward);

    /// <summary>Completes the current level when its board is already full.</summary>
    void CheckLevelCompleteness();
}
