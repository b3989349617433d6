using Engine;
using VeltraneLab;

namespace Game.Tests.Board;

/// <summary>The board's rules, writing down each call.</summary>
internal sealed class RecordingBoardRules : IWordBoardRules
{
    public List<IReadOnlyList<Node>> Awards { get; } = [];

    public int CompletenessChecks { get; private set; }

    /// <summary>Runs at each completeness check (to look at the board at that moment).</summary>
    public Action? OnCheck { get; set; }

    public void AwardCoins(IReadOnlyList<Node> coinsToAward) => Awards.Add(coinsToAward);

    public void CheckLevelCompleteness()
    {
        CompletenessChecks++;
        OnCheck?.Invoke();
    }
}
