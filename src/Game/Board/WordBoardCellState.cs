namespace VeltraneLab;

/// <summary>Display state of a board tile.</summary>
public enum WordBoardCellState
{
    /// <summary>The letter is hidden.</summary>
    Blank = 0,

    /// <summary>The letter was opened by a hint.</summary>
    Hint = 1,

    /// <summary>The tile's word (or a crossing one) is found: the letter sits on the accent colour.</summary>
    Found = 2,
}
