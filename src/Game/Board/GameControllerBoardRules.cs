/*
 * Passes board rule calls to whatever GameController.Instance is at that moment; while it is null,
 * they do nothing.
 */
using Engine;

namespace VeltraneLab;

/// <summary>The board's rules as the game controller provides them.</summary>
public sealed class GameControllerBoardRules : IWordBoardRules
{
    /// <summary>
    /// One shared object suffices because it holds no state.
    /// </summary>
    public static readonly GameControllerBoardRules Instance = new();

    private GameControllerBoardRules()
    {
    }

    public void AwardCoins(IReadOnlyList<Node> coinsToAward) => GameController.Instance?.AwardCoins(coinsToAward);

    public void CheckLevelCompleteness() => GameController.Instance?.CheckLevelCompleteness();
}
