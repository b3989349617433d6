using Engine;

namespace VeltraneLab;

/// <summary>
/// The visual feedback hub: verdicts to the selected-letters banner, reveals and shakes to the
/// board, praise, coin flights and the bonus-words button.
/// </summary>
public interface IGameFeedback
{
    void SetAlreadyFound();

    void SetWrong();

    void SetCorrect();

    void SetBonusWord();

    /// <summary>Shakes an already found board word.</summary>
    void ShakeWord(Word word);

    /// <summary>Shakes the bonus-words button (an already found bonus word).</summary>
    void ShakeBonusWords();

    /// <summary>
    /// Writes the word's letters into the level's character grid (letter i into the word's i-th
    /// cell), so they count as revealed; <see cref="CharacterGridWriter"/> does the writing.
    /// </summary>
    void PlaceWordOnCharacterGrid(Level level, Word word);

    void ShowWordsOnBoard(IReadOnlyList<Word> words);

    void ShowWordOnBoard(Word word);

    void ShowPraise();

    /// <summary>A flight of <paramref name="amount"/> coins from the given nodes to <paramref name="target"/> (none: the coin balance).</summary>
    void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime);

    /// <summary>The bonus-words button shows a paid stage reward.</summary>
    void AnimateBonusWordsReward(int coins);
}
