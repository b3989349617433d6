/*
 * Passes each call on unchanged, word, coin, hint, shake and highlight calls to the board and
 * swipe results to the banner, so one object can serve as both views.
 */
using Engine;

namespace VeltraneLab;

/// <summary>The game screen's board and banner as the UI controller drives them.</summary>
public sealed class GameScreenViews : IWordBoardView, ISelectedLettersView
{
    private readonly WordBoard _board;
    private readonly SelectedLetters _banner;

    /// <summary>
    /// Both references are fixed here, so a replaced board or banner needs a new instance.
    /// </summary>
    public GameScreenViews(WordBoard board, SelectedLetters banner)
    {
        _board = board;
        _banner = banner;
    }

    public void ShowWord(Word levelWord, bool animate, bool awardCoins) => _board.ShowWord(levelWord, animate, awardCoins);

    public void UpdateWordCoins(Level level, Word word) => _board.UpdateWordCoins(level, word);

    /// <summary>
    /// The board alone sets the out node, which can be null, so callers must check it before using
    /// it.
    /// </summary>
    public void ShowLetterForHint(Word levelWord, int index, bool animate, bool awardCoins, out Node? letterTransform) =>
        _board.ShowLetterForHint(levelWord, index, animate, awardCoins, out letterTransform);

    public void ShakeWord(Word levelWord) => _board.ShakeWord(levelWord);

    public void HighlightAllCells() => _board.HighlightAllCells();

    public void ResetCellsHighlight() => _board.ResetCellsHighlight();

    /// <summary>
    /// Result calls touch only the banner; showing or shaking a word on the board takes its own
    /// call.
    /// </summary>
    public void SetCorrect() => _banner.SetCorrect();

    public void SetWrong() => _banner.SetWrong();

    public void SetAlreadyFound() => _banner.SetAlreadyFound();

    public void SetBonusWord(Node animateTo) => _banner.SetBonusWord(animateTo);
}
