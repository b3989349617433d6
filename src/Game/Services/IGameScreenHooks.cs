namespace VeltraneLab;

/// <summary>The game screen's operations the rules call.</summary>
public interface IGameScreenHooks
{
    /// <summary>Advises the player to swipe across letters.</summary>
    void ShowSwipeTip();

    /// <summary>Refreshes the hint buttons' prices and stocks.</summary>
    void UpdateHints();
}
