using Engine;

namespace VeltraneLab;

/// <summary>Verdicts and reveals passed on to the board, the banner, the bonus-words button and the praise.</summary>
public sealed partial class UIController
{
    /// <summary>Reveals the word on the board, animated, paying its coin tiles.</summary>
    public void ShowWordOnBoard(Word word) => WordBoard?.ShowWord(word, animate: true, awardCoins: true);

    /// <summary><see cref="ShowWordOnBoard"/> for each word, in order.</summary>
    public void ShowWordsOnBoard(IReadOnlyList<Word> words)
    {
        foreach (var word in words)
            ShowWordOnBoard(word);
    }

    /// <summary>The board pops in the coins the word gained.</summary>
    public void UpdateWordCoins(Level level, Word word) => WordBoard?.UpdateWordCoins(level, word);

    /// <summary>Shows a hinted letter on the board, animated, paying its coin.</summary>
    /// <param name="letterTransform">The letter's tile, or none without a board.</param>
    public void ShowLetterForHint(Word word, int letterIndex, out Node? letterTransform)
    {
        letterTransform = null;
        WordBoard?.ShowLetterForHint(word, letterIndex, animate: true, awardCoins: true, out letterTransform);
    }

    /// <summary>As <see cref="ShowLetterForHint(Word, int, out Node?)"/>, returning the tile.</summary>
    public Node? ShowLetterForHint(Word word, int letterIndex)
    {
        ShowLetterForHint(word, letterIndex, out var letterTransform);
        return letterTransform;
    }

    /// <summary>Shakes an already found board word.</summary>
    public void ShakeWord(Word word) => WordBoard?.ShakeWord(word);

    /// <summary>Shakes the bonus-words button.</summary>
    public void ShakeBonusWords() => BonusWordsButton?.Shake();

    public void SetAlreadyFound() => SelectedLetters?.SetAlreadyFound();

    public void SetCorrect() => SelectedLetters?.SetCorrect();

    public void SetWrong() => SelectedLetters?.SetWrong();

    /// <summary>The banner says the word is real but not in this puzzle, then fades.</summary>
    public void SetRealWord() => SelectedLetters?.SetRealWord(UiText.Get(RealWordTerm));

    public const string RealWordTerm = "game/realword";

    /// <summary>The banner's letters fly into the bonus-words button.</summary>
    public void SetBonusWord()
    {
        if (BonusWordsButton != null)
            SelectedLetters?.SetBonusWord(BonusWordsButton.Node);
    }

    public void ShowPraise() => PraiseControl?.Show();

    /// <summary>The bonus-words button shows a paid stage reward.</summary>
    public void AnimateBonusWordsReward(int coins) => BonusWordsButton?.AnimateReward(coins);

    void IGameFeedback.AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime) =>
        AnimateCoins(amount, from, target, startDelay, delayBetweenCoins, flightTime);
}
