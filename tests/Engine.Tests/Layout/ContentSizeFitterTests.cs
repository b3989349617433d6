/*
 * Checks that `ContentSizeFitter` sets a node's size from the layout sources beside it, axis by
 * axis, without moving its pivot, and that repeated layout does not allocate. Each test builds its
 * own tree, runs `LayoutPass.ForceRebuild` on its root and then reads the sizes. `FixedSource`
 * supplies a constant 120 x 30, so the expected numbers do not depend on any font.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Layout;

public class ContentSizeFitterTests
{
    /// <summary>Stands in for a label: a fixed preferred size.</summary>
    private sealed class FixedSource : Component, ILayoutSource
    {
        public float PreferredWidth => 120;

        public float PreferredHeight => 30;
    }

    // The node starts 77 x 77 under a 400 x 400 parent; a layout element may override the preferred width.
    [Theory]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize, -1f, false, 120, 30)]
    [InlineData(FitMode.PreferredSize, FitMode.Unconstrained, -1f, false, 120, 77)]
    [InlineData(FitMode.MinSize, FitMode.PreferredSize, -1f, false, 0, 30)]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize, 200f, false, 200, 30)]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize, -1f, true, 120, 30)]
    public void Sizes_the_node_to_its_source(FitMode horizontal, FitMode vertical, float elementWidth, bool stretchedX, float width, float height)
    {
        var world = new TestWorld();
        var parent = world.Add("Parent", 400, 400);
        var node = parent.AddChild("Text");
        node.SizeDelta = new Vector2(77, 77);
        if (stretchedX)
        {
            // With anchors at both sides, the width is the parent's 400 plus `SizeDelta.X`, so
            // -323 again starts the node at 77. To reach 120 the fitter has to allow for the
            // anchors and arrive at -280, not 120.
            node.AnchorMin = new Vector2(0, 0.5f);
            node.AnchorMax = new Vector2(1, 0.5f);
            node.SizeDelta = new Vector2(-323, 77);
        }

        node.AddComponent<FixedSource>();
        // A negative value means no layout element is added, leaving `FixedSource` alone to decide
        // the width.
        if (elementWidth >= 0)
            node.AddComponent<LayoutElement>().PreferredWidth = elementWidth;
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;

        LayoutPass.ForceRebuild(parent);

        // `MinSize` gives 0 because the source states only preferred sizes, and an unconstrained
        // axis keeps its 77.
        Assert.Equal(new Vector2(width, height), node.Size);
    }

    [Fact]
    public void Resizes_about_the_pivot()
    {
        var world = new TestWorld();
        var node = world.Add("Text", 10, 10);
        node.Pivot = new Vector2(0, 1);
        node.AddComponent<FixedSource>();
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        // Taken before the rebuild. With the pivot at the top left, this corner must stay put
        // while the node grows from 10 x 10 to 120 x 30.
        var topLeft = node.TransformPoint(new Vector2(node.Rect.X, node.Rect.YMax));

        LayoutPass.ForceRebuild(node);

        Placement.Near(topLeft, node.TransformPoint(new Vector2(node.Rect.X, node.Rect.YMax)));
        Assert.Equal(new Vector2(120, 30), node.Size);
    }

    [Fact]
    public void Laying_out_an_unchanged_tree_allocates_nothing()
    {
        var world = new TestWorld();
        var root = world.Add("Root", 800, 1600);
        root.AddComponent<VerticalLayout>().ChildControlWidth = true;
        // Nests fitters and grids inside a stack, so that the measurement covers these layout
        // kinds working together.
        for (var g = 0; g < 3; g++)
        {
            var grid = root.AddChild($"Grid {g}");
            grid.AddComponent<GridLayout>().Constraint = GridConstraint.FixedColumnCount;
            var fitter = grid.AddComponent<ContentSizeFitter>();
            fitter.VerticalFit = FitMode.PreferredSize;
            for (var i = 0; i < 10; i++)
                TestWorld.Box(grid, $"Cell {i}").AddComponent<LayoutElement>().PreferredHeight = 50;
            var text = grid.AddChild("Text");
            text.AddComponent<FixedSource>();
            text.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        }

        // Warm-up passes let sizes settle and one-time allocations happen before counting starts.
        for (var i = 0; i < 3; i++)
            LayoutPass.ForceRebuild(root);
        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            LayoutPass.ForceRebuild(root);

        // The difference is worked out before `Assert.Equal` runs, so the assertion's own
        // allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
