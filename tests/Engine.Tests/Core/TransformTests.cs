/*
 * Checks the geometry of nodes: reparenting with and without keeping the place in the world, the
 * layout from anchors, pivot and size delta, and the drawing order of siblings. Placement tests
 * compare points converted to world space, within a tolerance because of float rounding. The order
 * test renders a frame and reads the order back from the colours of the recorded quads.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public class TransformTests
{
    // From parent (scale, rotation) to parent (scale, rotation), child rotated by childRotation.
    // "exact" = the whole rectangle lands where it was; otherwise (a skew no scale and rotation can
    // express) only the pivot does.
    [Theory]
    [InlineData(2f, 2f, 30f, 0.5f, 0.5f, -45f, 10f, true)]
    [InlineData(2f, 3f, 0f, 0.5f, 4f, 0f, 0f, true)]
    [InlineData(2f, 1f, 30f, 1f, 1f, 0f, 0f, true)]
    [InlineData(-1f, 1f, 0f, 1f, 1f, 20f, 15f, true)]
    [InlineData(2f, 1f, 0f, 1f, 1f, 0f, 45f, false)]
    public void Reparenting_keeps_the_world_placement(float fromSx, float fromSy, float fromRot, float toSx, float toSy, float toRot, float childRot, bool exact)
    {
        var world = new TestWorld();
        var from = world.Add("From", 300, 200);
        from.AnchoredPosition = new Vector2(-120, 80);
        from.LocalScale = new Vector3(fromSx, fromSy, 1);
        from.LocalRotation = fromRot;
        var to = world.Add("To", 500, 100);
        to.AnchoredPosition = new Vector2(200, -300);
        // Off-centre pivots, here and on the child, make an offset left out of the conversion
        // visible; with centred ones it could be zero and go unnoticed.
        to.Pivot = new Vector2(0.2f, 0.7f);
        to.LocalScale = new Vector3(toSx, toSy, 1);
        to.LocalRotation = toRot;
        var child = from.AddChild("Child");
        child.SizeDelta = new Vector2(60, 40);
        child.Pivot = new Vector2(0.25f, 0.75f);
        child.AnchoredPosition = new Vector2(33, -17);
        child.LocalRotation = childRot;
        // Taken before the move, since SetParent rewrites the child's local values.
        var before = Corners(child);
        var pivotBefore = child.Position;

        child.SetParent(to);

        Assert.Same(to, child.Parent);
        Placement.Near(pivotBefore, child.Position, 1e-2f);
        if (!exact)
            return;
        // Corners are compared by index, so a rectangle that covers the same area but is turned or
        // mirrored would fail.
        var after = Corners(child);
        for (var i = 0; i < 4; i++)
            Placement.Near(before[i], after[i], 1e-2f);
    }

    [Fact]
    public void Reparenting_without_keeping_the_placement_keeps_the_local_values()
    {
        var world = new TestWorld();
        var from = world.Add("From");
        var to = world.Add("To");
        to.LocalScale = new Vector3(3, 3, 1);
        var child = from.AddChild("Child");
        child.AnchoredPosition = new Vector2(5, 6);
        child.LocalRotation = 12;

        // The local values stay and the world position changes instead: under the scale of 3, the
        // offset (5, 6) becomes (15, 18) from the new parent's pivot.
        child.SetParent(to, keepWorldPosition: false);

        Assert.Equal(new Vector2(5, 6), child.AnchoredPosition);
        Assert.Equal(12, child.LocalRotation);
        Assert.Equal(Vector3.One, child.LocalScale);
        Placement.Near(to.TransformPoint(new Vector2(5, 6)), child.Position);
    }

    // Parent 400 x 300 whose lower-left corner sits at (100, 200) on the canvas.
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 110f, 220f, 380f, 260f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 50f, 60f, 110f, 420f, 50f, 60f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 5f, 0f, -100f, 80f, 155f, 310f, 300f, 80f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 40f, 20f, 450f, 210f, 40f, 20f)]
    public void Anchors_pivot_and_size_delta_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float deltaX, float deltaY, float x, float y, float width, float height)
    {
        var world = new TestWorld();
        var parent = world.Add("Parent", 400, 300);
        parent.Anchor = Vector2.Zero;
        parent.Pivot = Vector2.Zero;
        parent.AnchoredPosition = new Vector2(100, 200);
        var child = parent.AddChild("Child");
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(deltaX, deltaY);

        // First row: the anchors span the whole parent, so the size is 400 - 20 by 300 - 40 = 380
        // x 260, centred on (300, 350), which puts the corner at (110, 220). Second row: both
        // anchors sit at the parent's top-left (100, 500), so the size delta is the size; the
        // pivot lands on (110, 480) and the corner 60 lower, at 420.
        var rect = child.WorldRect;

        Placement.Near(new Vector2(x, y), rect.Min);
        Placement.Near(new Vector2(width, height), rect.Size);

        // Size is what the rectangle spans; setting it changes the size delta alone.
        child.Size = new Vector2(90, 70);
        Assert.Equal(new Vector2(90, 70), child.Size);
        Placement.Near(new Vector2(posX, posY), child.AnchoredPosition);

        // A parent resize moves and stretches the child by its anchors.
        parent.SizeDelta = new Vector2(800, 300);
        // The parent grew by 400, and the child takes the share its anchors span: 490 wide when
        // stretched from 0 to 1, still 90 when both anchors share one X.
        Assert.Equal(90 + 400 * (maxX - minX), child.Size.X, 3);
    }

    [Fact]
    public void Sibling_order_is_draw_order()
    {
        var world = new TestWorld();
        var parent = world.Add("Parent");
        var shade = 0;
        // Red serves as a name tag: A gets 0.1, B 0.2 and C 0.3, which Drawn turns back into
        // letters.
        foreach (var name in new[] { "A", "B", "C" })
            TestWorld.Box(parent, name).GetComponent<TestBox>()!.Color = new Color(++shade / 10f, 0, 0);

        parent.Find("C")!.SetAsFirstSibling();
        Assert.Equal("CAB", Drawn(world));

        // The index is the place after the move: C leaves the front, A shifts down to 0, and C
        // lands between A and B.
        parent.Find("C")!.SetSiblingIndex(1);
        Assert.Equal("ACB", Drawn(world));

        parent.Find("A")!.SetAsLastSibling();
        Assert.Equal("CBA", Drawn(world));
        Assert.Equal(2, parent.Find("A")!.SiblingIndex);
    }

    private static string Drawn(TestWorld world)
    {
        world.Host.Step();
        var names = "";
        foreach (var quad in world.Host.Renderer.Quads)
            names += (char)('A' - 1 + (int)MathF.Round(quad.Color.R * 10));
        return names;
    }

    /// <summary>
    /// World positions in a fixed order: lower left, lower right, upper right, upper left, as seen
    /// in the node's own unrotated space.
    /// </summary>
    private static Vector2[] Corners(Node node)
    {
        var r = node.Rect;
        return [node.TransformPoint(r.Min), node.TransformPoint(new Vector2(r.XMax, r.Y)), node.TransformPoint(r.Max), node.TransformPoint(new Vector2(r.X, r.YMax))];
    }
}
