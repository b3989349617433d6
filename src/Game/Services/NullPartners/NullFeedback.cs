/*
 * Accepts the game's feedback calls and does nothing with them, through one shared instance with
 * no state, so calls may come in any order and callers need no null check of their own.
 */
using Engine;

namespace VeltraneLab;

/// <summary>No banner, board or effects: verdicts and reveals go unseen.</summary>
public sealed class NullFeedback : IGameFeedback, INullPartner
{
    public static readonly NullFeedback Instance = new();

    private NullFeedback()
    {
    }

    public void SetAlreadyFound()
    {
    }

    public void SetWrong()
    {
    }

    public void SetCorrect()
    {
    }

    public void SetBonusWord()
    {
    }

    public void ShakeWord(Word word)
    {
    }

    public void ShakeBonusWords()
    {
    }

    public void ShowWordsOnBoard(IReadOnlyList<Word> words)
    {
    }

    public void ShowWordOnBoard(Word word)
    {
    }

    public void ShowPraise()
    {
    }

    /// <summary>
    /// Returns at once whatever the delays and flight time; no node is touched or kept.
    /// </summary>
    public void AnimateCoins(int amount, IReadOnlyList<Node> from, Node? target, float startDelay, float delayBetweenCoins, float flightTime)
    {
    }

    public void AnimateBonusWordsReward(int coins)
    {
    }
}
