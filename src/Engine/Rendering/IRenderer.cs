using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Receives the draw commands of one frame, in draw order. Coordinates are world space (canvas units,
/// y up, origin at the canvas's lower-left corner); the backend maps them to pixels.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Vector2 canvasSize);

    void DrawQuad(in QuadCommand command);

    void DrawText(in TextCommand command);

    void DrawMesh(in MeshCommand command);

    void DrawParticles(in ParticleCommand command);

    /// <summary>Limits drawing to a world rectangle (already intersected with the enclosing clip).</summary>
    void PushClip(Rect worldRect);

    void PopClip();

    void EndFrame();
}
