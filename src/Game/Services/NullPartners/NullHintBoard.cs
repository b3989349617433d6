using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>No board for hints: no selection look, no tile, no effect.</summary>
public sealed class NullHintBoard : IHintBoard, INullPartner
{
    public static readonly NullHintBoard Instance = new();

    private NullHintBoard()
    {
    }

    public void UpdatePlayerSelectingHint(bool isSelecting)
    {
    }

    public Node? ShowLetterForHint(Word levelWord, int letterIndex) => null;

    public void ShowHintVfx(HintType hintType, Vector2 location)
    {
    }
}
