using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Keeps the background effect off the board and the letter wheel: a particle fades out as it nears
/// the board's panel or the wheel's disc and is invisible wherever it would overlap them. Put on the
/// node the effect plays under; the UI controller gives it to the effect's emitters there. The
/// regions follow the board and the wheel wherever they are laid out (portrait or landscape, lifted
/// for a target hint).
/// </summary>
public sealed class BackgroundVfxKeepOut : Component, IParticleMask
{
    private readonly List<Rect> _rects = [];
    private readonly List<(Vector2 Centre, float Radius)> _circles = [];
    private long _measuredFrame = -1;

    /// <summary>The board whose panel (its grid and padding) particles keep off.</summary>
    public BoardBackdrop? Board { get; set; }

    /// <summary>The wheel whose disc particles keep off.</summary>
    public Node? Wheel { get; set; }

    /// <summary>How far before a region a particle starts fading (world units).</summary>
    public float Fade { get; set; } = 48f;

    public float Visibility(Vector2 worldCentre, float radius)
    {
        Measure();
        var distance = float.MaxValue;
        foreach (var rect in _rects)
        {
            var dx = Math.Max(Math.Max(rect.X - worldCentre.X, worldCentre.X - rect.XMax), 0f);
            var dy = Math.Max(Math.Max(rect.Y - worldCentre.Y, worldCentre.Y - rect.YMax), 0f);
            distance = Math.Min(distance, MathF.Sqrt(dx * dx + dy * dy) - radius);
        }

        foreach (var (centre, circleRadius) in _circles)
            distance = Math.Min(distance, Vector2.Distance(worldCentre, centre) - circleRadius - radius);
        return distance >= Fade ? 1f : Math.Clamp(distance / Fade, 0f, 1f);
    }

    // The regions in world space, once a frame.
    private void Measure()
    {
        var frame = World?.Clock.Frame ?? 0;
        if (frame == _measuredFrame)
            return;
        _measuredFrame = frame;
        _rects.Clear();
        _circles.Clear();
        if (Board is { PanelRect: { } panel, Board.BoardContainer: { } grid } && Board.Node.ActiveInHierarchy)
            _rects.Add(panel.Transform(grid.LocalToWorld));
        if (Wheel is { ActiveInHierarchy: true } wheel)
        {
            var rect = wheel.Rect.Transform(wheel.LocalToWorld);
            _circles.Add((rect.Center, Math.Max(rect.Width, rect.Height) / 2f));
        }
    }
}
