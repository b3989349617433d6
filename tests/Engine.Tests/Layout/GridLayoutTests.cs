/*
 * Checks where `GridLayout` puts its cells, which preferred size it reports, and how it works with
 * a `ContentSizeFitter` on the same node. Each test builds a grid, runs one forced layout pass and
 * compares child positions as insets from the parent's top left corner. The expected numbers
 * follow from cell size, spacing and padding.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Layout;

public class GridLayoutTests
{
    // Cell 100 x 50, spacing (10, 5), padding left 1, right 2, top 3, bottom 4, grid 500 x 300.
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, ChildAlignment.UpperLeft, GridCorner.UpperLeft, LayoutAxis.Horizontal, 4, 111, 58, 323, 167)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, ChildAlignment.UpperLeft, GridCorner.UpperLeft, LayoutAxis.Horizontal, 6, 1, 113, 323, 167)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, ChildAlignment.MiddleCenter, GridCorner.UpperLeft, LayoutAxis.Horizontal, 0, 89.5f, 69.5f, 323, 167)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 2, ChildAlignment.UpperCenter, GridCorner.UpperLeft, LayoutAxis.Horizontal, 1, 254.5f, 3, 323, 57)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, ChildAlignment.UpperLeft, GridCorner.UpperRight, LayoutAxis.Horizontal, 0, 221, 3, 323, 167)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, ChildAlignment.UpperLeft, GridCorner.LowerLeft, LayoutAxis.Horizontal, 0, 1, 113, 323, 167)]
    [InlineData(GridConstraint.FixedRowCount, 2, 5, ChildAlignment.UpperLeft, GridCorner.UpperLeft, LayoutAxis.Vertical, 1, 1, 58, 323, 112)]
    [InlineData(GridConstraint.FixedRowCount, 2, 5, ChildAlignment.UpperLeft, GridCorner.UpperLeft, LayoutAxis.Vertical, 2, 111, 3, 323, 112)]
    [InlineData(GridConstraint.Flexible, 1, 7, ChildAlignment.UpperLeft, GridCorner.UpperLeft, LayoutAxis.Horizontal, 5, 111, 58, 323, 112)]
    public void Places_cells_and_reports_the_size_of_its_content(
        GridConstraint constraint, int count, int children, ChildAlignment alignment, GridCorner corner, LayoutAxis startAxis,
        int index, float insetX, float insetY, float preferredWidth, float preferredHeight)
    {
        var world = new TestWorld();
        var node = world.Add("Grid", 500, 300);
        var grid = node.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new Padding(1, 2, 3, 4);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.ChildAlignment = alignment;
        grid.StartCorner = corner;
        grid.StartAxis = startAxis;
        // The boxes start at 30 x 30, so a cell measuring 100 x 50 afterwards shows that the grid
        // sets the size itself.
        for (var i = 0; i < children; i++)
            TestWorld.Box(node, $"Cell {i}", 30, 30);

        LayoutPass.ForceRebuild(node);

        // With three columns, index 4 is column 1, row 1: x = 1 + 110 = 111 and y = 3 + 55 = 58.
        // `MiddleCenter` adds half the free space, (500 - 323) / 2 = 88.5 across. Two children
        // under `UpperCenter` are centred as a block of 210, not 320, so index 1 lies at 1 + 143.5
        // + 110 = 254.5.
        var cell = node.GetChild(index);
        Placement.Near(new Vector2(insetX, insetY), Placement.Inset(cell));
        Assert.Equal(new Vector2(100, 50), cell.Size);
        // Three columns need 3 x 100 + 2 x 10 + 3 = 323, even when only two children are present.
        // The `Flexible` row also reports 323, although its cells are placed in the four columns
        // that fit into 500.
        Assert.Equal(preferredWidth, grid.PreferredWidth, 3);
        // Seven cells in three columns make three rows: 3 x 50 + 2 x 5 + 7 = 167.
        Assert.Equal(preferredHeight, grid.PreferredHeight, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fitted_grid_is_centred_on_its_parent_and_as_large_as_its_active_cells(bool fitterFirst)
    {
        var world = new TestWorld();
        var board = world.Add("Board", 600, 600);
        // Off the origin, so a container centred on the world instead of on its parent would fail.
        board.AnchoredPosition = new Vector2(40, -30);
        var container = board.AddChild("board_container");
        ContentSizeFitter fitter;
        GridLayout grid;
        // Both orders of adding the components must give the same result, so the fitter cannot
        // rely on the grid having been added first.
        if (fitterFirst)
        {
            fitter = container.AddComponent<ContentSizeFitter>();
            grid = container.AddComponent<GridLayout>();
        }
        else
        {
            grid = container.AddComponent<GridLayout>();
            fitter = container.AddComponent<ContentSizeFitter>();
        }

        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.Spacing = new Vector2(10, 10);
        for (var i = 0; i < 6; i++)
            TestWorld.Box(container, $"Tile {i}");
        // Leaves five active tiles, and those after it move up one slot.
        container.GetChild(1).SetActive(false);

        LayoutPass.ForceRebuild(board);

        // Three columns and two rows of 100 x 100 cells: 3 x 100 + 2 x 10 = 320 and 2 x 100 + 10 =
        // 210.
        Assert.Equal(new Vector2(320, 210), container.Size);
        Placement.Near(board.WorldCenter, container.WorldCenter);
        Placement.Near(Vector2.Zero, Placement.Inset(container.GetChild(0)));
        Placement.Near(new Vector2(110, 0), Placement.Inset(container.GetChild(2)), 1e-3f);
        // Child 4 fills slot 3, the first of the second row, because the inactive child 1 takes
        // none.
        Placement.Near(new Vector2(0, 110), Placement.Inset(container.GetChild(4)), 1e-3f);
    }

    [Fact]
    public void An_empty_fitted_grid_shrinks_to_its_padding()
    {
        var world = new TestWorld();
        var node = world.Add("Grid");
        node.AddComponent<GridLayout>().Padding = new Padding(5);
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        LayoutPass.ForceRebuild(node);

        // No rows and no spacing remain, only 5 above and 5 below.
        Assert.Equal(10, node.Size.Y, 3);
    }
}
