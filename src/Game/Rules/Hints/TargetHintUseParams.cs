namespace VeltraneLab;

/// <summary>The board tile tapped for a target hint.</summary>
public sealed class TargetHintUseParams : HintUseParams
{
    public TargetHintUseParams(int row, int column)
    {
        Row = row;
        Column = column;
    }

    public int Row { get; }

    public int Column { get; }
}
