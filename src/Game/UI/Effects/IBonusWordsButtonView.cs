using Engine;

namespace VeltraneLab;

/// <summary>The bonus-words button of the game screen as the UI controller uses it.</summary>
public interface IBonusWordsButtonView : IBonusWordsButton
{
    /// <summary>The button's node: where the letters of a bonus word fly.</summary>
    Node Node { get; }

    /// <summary>Shows a paid bonus-word stage: grow, burst and fly <paramref name="coinsAmount"/> coins.</summary>
    void AnimateReward(int coinsAmount);
}
