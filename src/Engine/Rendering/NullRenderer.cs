/*
 * Discards each call through an empty method, so drawing code can run without a backend. It holds
 * no state, so one shared instance can serve several callers, and unbalanced clips go unnoticed.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A renderer that draws nothing.</summary>
public sealed class NullRenderer : IRenderer
{
    public static readonly NullRenderer Instance = new();

    public void BeginFrame(Vector2 canvasSize)
    {
    }

    public void DrawQuad(in QuadCommand command)
    {
    }

    public void DrawText(in TextCommand command)
    {
    }

    public void DrawMesh(in MeshCommand command)
    {
    }

    public void DrawParticles(in ParticleCommand command)
    {
    }

    public void PushClip(Rect worldRect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame()
    {
    }
}
