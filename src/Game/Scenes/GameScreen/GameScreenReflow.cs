using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Reflows the game screen into landscape when the window is wider than 4:3: the screen widens from
/// the portrait column to the whole window, the top bar spreads across it, the board (and what sits
/// over it: the praise, the target-hint prompt) takes the left half at nearly the full height, and
/// the banner, the wheel and the side buttons move together into the right half, raised to its
/// middle. Back under 4:3 every node returns to its portrait place. A level already on the board is
/// set up again when its tiles would change size.
/// </summary>
public sealed class GameScreenReflow : Component, ILayoutController
{
    /// <summary>Wider than this (width over height) is landscape.</summary>
    public const float WideAspect = 4f / 3f;

    /// <summary>Landscape board area: from under the top bar to near the bottom edge, y down.</summary>
    public const float LandscapeBoardTop = 220f;

    public const float LandscapeBoardBottom = 1860f;

    /// <summary>How far the wheel's block rises in landscape, to sit in the middle of the height.</summary>
    public const float LandscapeWheelRise = 320f;

    // Nodes whose place in the portrait mockup lies below this belong to the wheel's block, y down.
    private const float WheelBlockTop = 980f;
    private const float TopBarBottom = 180f;

    private readonly List<Placement> _placements = [];
    private bool _recorded;
    private float _appliedExtra = -1f;

    /// <summary>Whether the screen is laid out in landscape now.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>The parents whose point-anchored children move (content, side buttons, overlay).</summary>
    public List<Node> Groups { get; } = [];

    public Node? BoardContainer { get; set; }

    public WordBoard? Board { get; set; }

    public void CalculateLayout()
    {
    }

    public void SetLayout()
    {
        var column = Node.Parent;
        var window = column?.Parent?.Rect ?? Node.Scene?.CanvasRect;
        if (column == null || window is not { Width: > 0, Height: > 0 } full)
            return;
        var wide = full.Width / full.Height > WideAspect + 0.001f;
        var extra = wide ? Math.Max(0f, full.Width - column.Rect.Width) : 0f;
        if (wide == IsLandscape && MathF.Abs(extra - _appliedExtra) < 0.5f)
            return;
        Record();
        if (wide != IsLandscape)
            CommonLogger.Log(wide ? "Game screen: landscape layout" : "Game screen: portrait layout");
        IsLandscape = wide;
        _appliedExtra = extra;
        Node.SizeDelta = Node.SizeDelta with { X = extra };
        foreach (var p in _placements)
        {
            if (wide)
                Landscape(p, full.Width);
            else
                p.Restore();
        }

        if (BoardContainer != null && Board != null)
        {
            Board.Node.SizeDelta = BoardContainer.SizeDelta;
            RebuildBoardIfNeeded();
        }
    }

    private void Record()
    {
        if (_recorded)
            return;
        _recorded = true;
        foreach (var group in Groups)
        {
            foreach (var child in group.Children)
            {
                if (child.AnchorMin == child.AnchorMax)
                    _placements.Add(new Placement(child, child.AnchorMin, child.AnchoredPosition, child.SizeDelta));
            }
        }
    }

    private void Landscape(Placement p, float width)
    {
        var node = p.Node;
        // The node's point in the portrait mockup (1080 x 1920, y down).
        var x = p.Anchor.X * GameScreenLayout.Width + p.Position.X;
        var y = (1f - p.Anchor.Y) * GameScreenLayout.Height - p.Position.Y;
        if (ReferenceEquals(node, BoardContainer))
        {
            node.AnchorMin = node.AnchorMax = new Vector2(0.25f, 1f);
            node.AnchoredPosition = new Vector2(0f, -(LandscapeBoardTop + LandscapeBoardBottom) / 2f);
            node.SizeDelta = new Vector2(Math.Min(width / 2f - 96f, 1500f), LandscapeBoardBottom - LandscapeBoardTop);
            return;
        }

        if (y < TopBarBottom)
            return;
        if (y >= WheelBlockTop)
        {
            node.AnchorMin = node.AnchorMax = new Vector2(0.75f, 1f);
            node.AnchoredPosition = new Vector2(x - GameScreenLayout.Width / 2f, -(y - LandscapeWheelRise));
            return;
        }

        // Over the board: the same share of the board's height, kept under the top bar.
        var share = (y - GameScreenLayout.BoardTop) / (GameScreenLayout.BoardBottom - GameScreenLayout.BoardTop);
        var landscapeY = y < GameScreenLayout.BoardTop ? y : LandscapeBoardTop + share * (LandscapeBoardBottom - LandscapeBoardTop);
        node.AnchorMin = node.AnchorMax = new Vector2(0.25f, 1f);
        node.AnchoredPosition = new Vector2(x - GameScreenLayout.Width / 2f, -landscapeY);
    }

    private void RebuildBoardIfNeeded()
    {
        var board = Board!;
        if (board.GridCellSize <= 0f || Singletons.TryGet<GameController>()?.CurrentLevel is not { } level)
            return;
        var rect = board.Node.SizeDelta;
        var rows = Math.Max(1, level.Rows);
        var columns = Math.Max(1, level.Columns);
        var size = Math.Max(0f, Math.Min(board.MaxCellSize, Math.Min((rect.Y - board.CellSpacing * (rows - 1)) / rows, (rect.X - board.CellSpacing * (columns - 1)) / columns)));
        if (MathF.Abs(size - board.GridCellSize) > 0.5f)
            board.Setup(level);
    }

    private readonly record struct Placement(Node Node, Vector2 Anchor, Vector2 Position, Vector2 Size)
    {
        public void Restore()
        {
            Node.AnchorMin = Node.AnchorMax = Anchor;
            Node.AnchoredPosition = Position;
            Node.SizeDelta = Size;
        }
    }
}
