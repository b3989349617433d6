using System.Numerics;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>A renderer for headless runs: keeps the last frame's commands for tests to read.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<object> _frame = [];

    /// <summary>When false nothing is kept (benchmarks measure emission alone).</summary>
    public bool Keep { get; set; } = true;

    public int FrameCount { get; private set; }

    /// <summary>Commands of the last frame in order: QuadCommand, TextCommand, MeshCommand, ParticleCommand, Rect (push clip) or "pop".</summary>
    public IReadOnlyList<object> LastFrame => _frame;

    public int CommandCount { get; private set; }

    public IEnumerable<TextCommand> Texts => _frame.OfType<TextCommand>();

    public IEnumerable<QuadCommand> Quads => _frame.OfType<QuadCommand>();

    public void BeginFrame(Vector2 canvasSize)
    {
        _frame.Clear();
        CommandCount = 0;
        FrameCount++;
    }

    // Commands are boxed only when kept, so a benchmark frame allocates nothing.
    public void DrawQuad(in QuadCommand command)
    {
        CommandCount++;
        if (Keep)
            _frame.Add(command);
    }

    public void DrawText(in TextCommand command)
    {
        CommandCount++;
        if (Keep)
            _frame.Add(command);
    }

    public void DrawMesh(in MeshCommand command)
    {
        CommandCount++;
        if (Keep)
            _frame.Add(command);
    }

    public void DrawParticles(in ParticleCommand command)
    {
        CommandCount++;
        if (Keep)
            _frame.Add(command);
    }

    public void PushClip(Rect worldRect)
    {
        CommandCount++;
        if (Keep)
            _frame.Add(worldRect);
    }

    public void PopClip()
    {
        CommandCount++;
        if (Keep)
            _frame.Add("pop");
    }

    public void EndFrame()
    {
    }
}
