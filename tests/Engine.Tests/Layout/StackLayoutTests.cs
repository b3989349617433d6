/*
 * Checks how `VerticalLayout` and `HorizontalLayout` place children, share out space and report
 * preferred sizes, alone and together with fitters. Each test builds a list or row, forces one
 * layout pass and compares sizes and insets from the parent's top left corner. `Element` adds
 * children with given height limits for the test in which the layout controls the heights.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Layout;

public class StackLayoutTests
{
    // Group 300 x 500, padding left 10, right 20, top 30, bottom 40, spacing 5; children keep their sizes.
    [Theory]
    [InlineData(ChildAlignment.UpperLeft, 10, 30, 10, 85, 10, 150)]
    [InlineData(ChildAlignment.UpperCenter, 95, 30, 45, 85, 120, 150)]
    [InlineData(ChildAlignment.MiddleCenter, 95, 150, 45, 205, 120, 270)]
    [InlineData(ChildAlignment.LowerRight, 180, 270, 80, 325, 230, 390)]
    public void Vertical_stacks_children_from_the_top_and_aligns_the_block(
        ChildAlignment alignment, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var world = new TestWorld();
        var node = world.Add("List", 300, 500);
        var layout = node.AddComponent<VerticalLayout>();
        layout.Padding = new Padding(10, 20, 30, 40);
        layout.Spacing = 5;
        layout.ChildAlignment = alignment;
        TestWorld.Box(node, "A", 100, 50);
        TestWorld.Box(node, "B", 200, 60);
        TestWorld.Box(node, "C", 50, 70);

        LayoutPass.ForceRebuild(node);

        // The block is 50 + 60 + 70 + 2 x 5 = 190 high. `MiddleCenter` has 500 - 70 - 190 = 240 to
        // spare and starts at 30 + 120 = 150. Across, each child is aligned by itself: A, 100 wide
        // in an inner width of 270, starts at 10 + 85 = 95.
        Placement.Near(new Vector2(x0, y0), Placement.Inset(node.GetChild(0)));
        Placement.Near(new Vector2(x1, y1), Placement.Inset(node.GetChild(1)));
        Placement.Near(new Vector2(x2, y2), Placement.Inset(node.GetChild(2)));
        Assert.Equal(new Vector2(200, 60), node.GetChild(1).Size);
        // The widest child plus side padding, 200 + 30; the height is the sum, 190 + 70.
        Assert.Equal(230, layout.PreferredWidth, 3);
        Assert.Equal(260, layout.PreferredHeight, 3);
    }

    // Group 300 wide, spacing 10, sizes controlled; A prefers 100; B min 50, prefers 100, flexible 1;
    // C prefers 100, flexible 3. Short space goes from preferred towards minimum, surplus by flexible.
    [Theory]
    [InlineData(400, false, 100, 120, 160)]
    [InlineData(200, false, 52, 76, 52)]
    [InlineData(400, true, 116, 116, 148)]
    public void Vertical_controlling_heights_shares_the_space_by_layout_elements(float height, bool forceExpand, float a, float b, float c)
    {
        var world = new TestWorld();
        var node = world.Add("List", 300, height);
        var layout = node.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // Forced expansion counts a child's flexible share as at least 1. At height 400 the
        // surplus of 80 is then split 1:1:3, giving 116, 116 and 148, where without it A gets
        // nothing and the split is 20 to 60.
        layout.ChildForceExpandHeight = forceExpand;
        Element(node, "A", -1, 100, -1);
        Element(node, "B", 50, 100, 1);
        Element(node, "C", -1, 100, 3);

        LayoutPass.ForceRebuild(node);

        // At height 200 spacing leaves 180. The minimums take 50, and the other 130 covers 0.52 of
        // the 250 between minimum and preferred: A and C get 52, B gets 50 + 26 = 76.
        float[] heights = [a, b, c];
        var top = 0f;
        for (var i = 0; i < 3; i++)
        {
            var child = node.GetChild(i);
            Assert.Equal(new Vector2(300, heights[i]), child.Size);
            Placement.Near(new Vector2(0, top), Placement.Inset(child));
            // Each next child must start right after the last one plus the spacing of 10.
            top += heights[i] + 10;
        }
    }

    [Fact]
    public void Horizontal_lines_children_up_and_centres_them_across()
    {
        var world = new TestWorld();
        var node = world.Add("Row", 500, 200);
        var layout = node.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        TestWorld.Box(node, "A", 100, 50);
        TestWorld.Box(node, "B", 80, 100);

        LayoutPass.ForceRebuild(node);

        // Along the row the block of 190 is centred as a whole, (500 - 190) / 2 = 155. Across it
        // each child is centred alone: (200 - 50) / 2 = 75 for A and 50 for B.
        Placement.Near(new Vector2(155, 75), Placement.Inset(node.GetChild(0)));
        Placement.Near(new Vector2(265, 50), Placement.Inset(node.GetChild(1)));
        Assert.Equal(190, layout.PreferredWidth, 3);
        Assert.Equal(100, layout.PreferredHeight, 3);
    }

    [Fact]
    public void Inactive_and_ignoring_children_take_no_place()
    {
        var world = new TestWorld();
        var node = world.Add("List", 300, 500);
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        node.AddComponent<VerticalLayout>().Spacing = 10;
        TestWorld.Box(node, "A", 100, 50);
        TestWorld.Box(node, "Hidden", 100, 50).SetActive(false);
        var badge = TestWorld.Box(node, "Badge", 20, 20);
        // The badge stays active but is left out of the stack, so the layout must keep the
        // position set next.
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        badge.AnchoredPosition = new Vector2(7, 9);
        TestWorld.Box(node, "B", 100, 50);

        LayoutPass.ForceRebuild(node);

        // "Hidden" and "Badge" still hold child indices 1 and 2, so B is child 3. Its inset is 50
        // + 10 = 60, with no spacing spent on the two skipped children.
        Placement.Near(new Vector2(0, 60), Placement.Inset(node.GetChild(3)));
        Assert.Equal(new Vector2(7, 9), badge.AnchoredPosition);
        Assert.Equal(110, node.Size.Y, 3);
    }

    [Fact]
    public void A_fitted_list_grows_with_a_fitted_grid_inside_in_the_same_pass()
    {
        var world = new TestWorld();
        var list = world.Add("List", 400, 10);
        // A pivot on the top edge makes the list grow downwards, so its top must be where it was
        // before the pass.
        list.Pivot = new Vector2(0.5f, 1);
        var listFitter = list.AddComponent<ContentSizeFitter>();
        listFitter.VerticalFit = FitMode.PreferredSize;
        var layout = list.AddComponent<VerticalLayout>();
        layout.Padding = new Padding(0, 0, 5, 5);
        TestWorld.Box(list, "Title", 400, 40);
        var grid = list.AddChild("Grid");
        var gridLayout = grid.AddComponent<GridLayout>();
        gridLayout.Constraint = GridConstraint.FixedColumnCount;
        gridLayout.ConstraintCount = 2;
        var gridFitter = grid.AddComponent<ContentSizeFitter>();
        gridFitter.HorizontalFit = FitMode.PreferredSize;
        gridFitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++)
            TestWorld.Box(grid, $"Cell {i}");
        var top = list.WorldRect.YMax;

        // One pass has to be enough: the list's height depends on the grid's fitted height, so the
        // inner size must be known before the outer one is set.
        LayoutPass.ForceRebuild(list);

        // Five cells in two columns make three rows of 100. The list then needs 5 + 40 + 300 + 5 =
        // 350, and the grid starts at 5 + 40 = 45.
        Assert.Equal(new Vector2(200, 300), grid.Size);
        Assert.Equal(350, list.Size.Y, 3);
        Assert.Equal(top, list.WorldRect.YMax, 3);
        Placement.Near(new Vector2(0, 45), Placement.Inset(grid));
    }

    private static void Element(Node parent, string name, float min, float preferred, float flexible)
    {
        // Passing -1 leaves a value unset, which then counts as 0 for the minimum and the flexible
        // share. The 10 x 10 starting size has no effect, because the layout controls both axes.
        var e = TestWorld.Box(parent, name, 10, 10).AddComponent<LayoutElement>();
        e.MinHeight = min;
        e.PreferredHeight = preferred;
        e.FlexibleHeight = flexible;
    }
}
