using System.Numerics;
using Engine.Rendering;
using VeltraneLab;

namespace Game.Tests.Board;

public class UILineTests
{
    private const float HalfWidth = 10f;
    private readonly BoardStage _stage = new();

    private UILine Line(int roundness, params Vector2[] points)
    {
        var line = _stage.Root.AddChild("Line").AddComponent<UILine>();
        line.Thickness = HalfWidth;
        line.LineRoundness = roundness;
        line.SetPoints(points);
        return line;
    }

    [Theory]
    [InlineData(8, 2, 18)] // one quad and two half-disc caps of 8
    [InlineData(0, 2, 2)] // no roundness: the quad alone
    [InlineData(8, 4, 22)] // three collinear segments: quads and caps, no join
    [InlineData(8, 1, 0)] // one point draws nothing
    public void Triangle_counts(int roundness, int points, int triangles)
    {
        var line = Line(roundness, [.. Enumerable.Range(0, points).Select(i => new Vector2(40f * i, 10f * i))]);

        Assert.Equal(triangles * 3, line.VertexCount);
    }

    [Theory]
    [InlineData(100f, 1f)] // a left turn fills the +n side: below the first segment, right of the second
    [InlineData(-100f, -1f)] // a right turn fills the other side
    public void A_turn_fills_its_outer_side_with_a_wedge_of_the_turning_angle(float secondY, float side)
    {
        var joint = new Vector2(100f, 0f);
        Line(8, Vector2.Zero, joint, new Vector2(100f, secondY));
        _stage.Host.Step();

        var vertices = _stage.Host.Renderer.LastFrame.OfType<MeshCommand>().Single().Vertices.ToArray();
        var triangles = Enumerable.Range(0, vertices.Length / 3).Select(t => vertices.AsSpan(t * 3, 3).ToArray()).ToList();
        var wedge = triangles.Where(t => t[2].Position == joint).ToList();

        Assert.Equal(4 + 8 + 8 + 8, triangles.Count);
        Assert.Equal(8, wedge.Count);
        foreach (var v in wedge.SelectMany(t => t.Take(2)))
        {
            Assert.True(v.Position.X >= joint.X - 0.01f);
            Assert.True(-side * v.Position.Y >= -0.01f);
            Assert.Equal(HalfWidth, Vector2.Distance(v.Position, joint), 3);
        }

        var first = wedge[0][0].Position - joint;
        var last = wedge[^1][1].Position - joint;
        Assert.Equal(90f, MathF.Acos(Vector2.Dot(first, last) / (first.Length() * last.Length())) * 180f / MathF.PI, 2);
    }
}
