using Engine;

namespace VeltraneLab;

/// <summary>The word board as the UI controller drives it: reveals, hints, coins, shakes and highlights.</summary>
public interface IWordBoardView
{
    /// <summary>Puts every tile of the word into the found state.</summary>
    void ShowWord(Word levelWord, bool animate, bool awardCoins);

    /// <summary>Re-reads the word's coin letters and pops in coins on tiles that gained one.</summary>
    void UpdateWordCoins(Level level, Word word);

    /// <summary>Shows letter <paramref name="index"/> of the word as hinted.</summary>
    /// <param name="letterTransform">The letter's tile, or none when the board shows no such tile.</param>
    void ShowLetterForHint(Word levelWord, int index, bool animate, bool awardCoins, out Node? letterTransform);

    /// <summary>Starts the timed shake of the word's tiles.</summary>
    void ShakeWord(Word levelWord);

    /// <summary>Highlights every blank tile.</summary>
    void HighlightAllCells();

    /// <summary>Gives every tile its normal background.</summary>
    void ResetCellsHighlight();
}
