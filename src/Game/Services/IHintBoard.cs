using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The board and effects calls of hints, forwarded by the UI controller.</summary>
public interface IHintBoard
{
    /// <summary>
    /// Enters or leaves the target-hint selection look: overlay, highlighted blank tiles, the
    /// target button tinted with the accent colour.
    /// </summary>
    void UpdatePlayerSelectingHint(bool isSelecting);

    /// <summary>
    /// Shows letter <paramref name="letterIndex"/> of the word as hinted (animated, paying a coin
    /// on that tile if it has one); a tile already found keeps its state.
    /// </summary>
    /// <returns>The tile's node, or none when the board shows no such tile.</returns>
    Node? ShowLetterForHint(Word levelWord, int letterIndex);

    /// <summary>Plays the effect of the hint type at a world position.</summary>
    void ShowHintVfx(HintType hintType, Vector2 location);
}
