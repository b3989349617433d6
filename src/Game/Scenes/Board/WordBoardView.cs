using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The word board as the game screen places it: tiles of at most 160 with gaps of 8, centred in the board's rectangle.</summary>
public static class WordBoardView
{
    /// <summary>Builds and initializes a board of <paramref name="size"/> centred on <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static WordBoard Create(Node parent, Vector2 position, Vector2 size, IWordBoardRules? rules = null)
    {
        var node = parent.AddChild("WordBoard");
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        var board = node.AddComponent<WordBoard>();
        board.MaxCellSize = 160f;
        board.CellSpacing = 8f;
        board.WordBoardCellTemplate = WordBoardCellTemplate.Create();
        if (rules != null)
            board.Rules = rules;
        board.Initialize();
        return board;
    }
}
