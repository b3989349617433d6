namespace VeltraneLab;

/// <summary>The bonus-words button of the game screen.</summary>
public interface IBonusWordsButtonView : IShowcasedView
{
    /// <summary>Shakes the button (a bonus word arrived or was found again).</summary>
    void Shake();

    /// <summary>Shows a paid bonus-word stage: grow, burst and fly <paramref name="coinsAmount"/> coins.</summary>
    void AnimateReward(int coinsAmount);
}
