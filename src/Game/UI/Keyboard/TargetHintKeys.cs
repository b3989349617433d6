using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// Picking the target hint's tile with the keyboard, while the target-hint overlay shows: the arrow
/// keys move a ring over the board's hidden tiles (the nearest one that way, on the same row or
/// column first) and Enter opens the marked one, as a tap on it would. Escape stays the back key.
/// </summary>
public sealed class TargetHintKeys : Component, IKeyHandler
{
    private FocusRing? _ring;

    public int KeyPriority => 2;

    public required WordBoard Board { get; init; }

    /// <summary>The marked tile, or none before the first arrow key.</summary>
    public WordBoardCell? Focused { get; private set; }

    public bool OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.Left:
                return Move(0, -1);
            case Key.Right:
                return Move(0, 1);
            case Key.Up:
                return Move(-1, 0);
            case Key.Down:
                return Move(1, 0);
            case Key.Enter:
                if (Focused is { CurrentState: WordBoardCellState.Blank } cell)
                    cell.OnClick();
                return true;
            default:
                return false;
        }
    }

    public bool OnText(int codepoint) => false;

    protected override void OnDisable()
    {
        Focused = null;
        _ring?.Mark(null);
    }

    private bool Move(int rows, int columns)
    {
        var blanks = HiddenCells();
        WordBoardCell? next;
        if (Focused is not { } from || !blanks.Contains(from))
        {
            next = blanks.FirstOrDefault();
        }
        else
        {
            // Forward along the key's direction; a tile off the line costs ten steps.
            next = blanks
                .Where(c => c != from)
                .Select(c => (Cell: c, Ahead: (c.Row - from.Row) * rows + (c.Column - from.Column) * columns, Aside: Math.Abs(rows != 0 ? c.Column - from.Column : c.Row - from.Row)))
                .Where(c => c.Ahead > 0)
                .OrderBy(c => c.Ahead + 10 * c.Aside)
                .ThenBy(c => c.Cell.Row)
                .ThenBy(c => c.Cell.Column)
                .Select(c => c.Cell)
                .FirstOrDefault() ?? from;
        }

        Focused = next;
        _ring ??= FocusRing.Create(Node, "KeyboardTileRing");
        _ring.Node.SetAsLastSibling();
        _ring.Mark(next?.Node);
        return true;
    }

    // The board's hidden tiles in reading order.
    private List<WordBoardCell> HiddenCells()
    {
        var cells = new List<WordBoardCell>();
        var level = Singletons.TryGet<GameController>()?.CurrentLevel;
        if (level == null)
            return cells;
        for (var row = 0; row < level.Rows; row++)
        {
            for (var column = 0; column < level.Columns; column++)
            {
                if (Board.GetCell(row, column) is { CurrentState: WordBoardCellState.Blank, Node.ActiveInHierarchy: true } cell)
                    cells.Add(cell);
            }
        }

        return cells;
    }
}
