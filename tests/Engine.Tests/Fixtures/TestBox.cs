using Engine.Rendering;

namespace Engine.Tests.Fixtures;

/// <summary>A plain filled rectangle: the smallest graphic that draws and takes hits.</summary>
public sealed class TestBox : Graphic
{
    public override void Draw(RenderContext context)
    {
        var command = new QuadCommand
        {
            Transform = Node.LocalToWorld,
            Rect = Node.Rect,
            Color = Color.WithAlpha(Color.A * context.Alpha),
        };
        context.Renderer.DrawQuad(command);
    }
}
