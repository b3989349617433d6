/*
 * Checks when a MeshGraphic rebuilds its vertices and what it sends to the renderer. CountingMesh
 * counts calls to OnPopulateMesh and writes that count into its vertices, so a drawn MeshCommand
 * shows which build it came from.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Graphics;

public class MeshGraphicTests
{
    /// <summary>A mesh of <see cref="Vertices"/> red points (whole triangles or not) that counts its rebuilds.</summary>
    private sealed class CountingMesh : MeshGraphic
    {
        public int Builds { get; private set; }

        public int Vertices { get; set; } = 6;

        protected override void OnPopulateMesh(List<MeshVertex> vertices)
        {
            // Raised before the loop, so the first build's vertices have y = 1 and the second's y
            // = 2.
            Builds++;
            for (var i = 0; i < Vertices; i++)
                vertices.Add(new MeshVertex(new Vector2(i, Builds), new Color(1, 0, 0)));
        }
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_after_it_was_marked_dirty()
    {
        var stage = new Stage();
        var mesh = stage.Add<CountingMesh>();

        stage.Host.Step(3);
        Assert.Equal(1, mesh.Builds);

        // Changing the data behind the mesh is not enough: six vertices are still drawn until
        // SetVerticesDirty asks for a rebuild.
        mesh.Vertices = 3;
        stage.Host.Step(2);
        Assert.Equal(1, mesh.Builds);
        Assert.Equal(6, stage.Frame<MeshCommand>()[0].Vertices.Length);

        mesh.SetVerticesDirty();
        var command = Assert.Single(stage.Frame<MeshCommand>());
        stage.Host.Step(2);

        Assert.Equal(2, mesh.Builds);
        Assert.Equal([new Vector2(0, 2), new Vector2(1, 2), new Vector2(2, 2)], command.Vertices.ToArray().Select(v => v.Position));
    }

    /// <summary>
    /// Of seven vertices the last starts an incomplete triangle and is left out. Alpha travels in
    /// the command's tint as 0.5 * 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void Only_whole_triangles_are_drawn_and_the_tint_carries_the_alpha()
    {
        var stage = new Stage();
        var mesh = stage.Add<CountingMesh>();
        mesh.Vertices = 7;
        mesh.Color = new Color(1, 1, 1, 0.5f);
        mesh.Node.AddComponent<AlphaGroup>().Alpha = 0.5f;

        var command = Assert.Single(stage.Frame<MeshCommand>());

        Assert.Equal(6, command.Vertices.Length);
        Assert.Equal(0.25f, command.Tint.A);
    }
}
