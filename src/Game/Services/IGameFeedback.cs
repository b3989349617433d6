using Engine;

namespace VeltraneLab;

/// <summary>
/// The visual feedback hub: verdicts to the selected-letters banner, reveals and shakes to the
/// board, praise, coin flights and the bonus-words button. It only shows: the rules write the
/// level's progress themselves.
/// </summary>
public interface IGameFeedback
{
    void SetAlreadyFound();

    void SetWrong();

    void SetCorrect();

    void SetBonusWord();

    /// <summary>A real word this level does not ask for: said kindly, unlike a wrong word.</summary>
    void SetRealWord() => SetWrong();

    /// <summary>Shakes an already found board word.</summary>
    void ShakeWord(Word word);

    /// <summary>Shakes the bonus-words button (an already found bonus word).</summary>
    void ShakeBonusWords();

    void ShowWordsOnBoard(IReadOnlyList<Word> words);

    void ShowWordOnBoard(Word word);

    void ShowPraise();

    /// <summary>A flight of <paramref name="amount"/> coins from the given nodes to <paramref name="target"/> (none: the coin balance).</summary>
    void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime);

    /// <summary>The bonus-words button shows a paid stage reward.</summary>
    void AnimateBonusWordsReward(int coins);
}
