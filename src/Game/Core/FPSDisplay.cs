using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace VeltraneLab;

/// <summary>
/// Diagnostic frame-time overlay in the upper left corner of the window; F3 shows and hides it.
/// The frame time is smoothed so the numbers can be read.
/// </summary>
public sealed class FPSDisplay : Graphic
{
    private const float Smoothing = 0.1f;

    private float _deltaTime;

    public FPSDisplay()
    {
        RaycastTarget = false;
    }

    /// <summary>Whether the overlay is drawn; hidden until F3 is pressed.</summary>
    public bool Visible { get; set; }

    /// <summary>The smoothed unscaled frame time, in seconds.</summary>
    public float SmoothedDeltaTime => _deltaTime;

    /// <summary>The overlay's text: milliseconds per frame and frames per second.</summary>
    public string Text => string.Format(
        CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", _deltaTime * 1000f, _deltaTime > 0f ? 1f / _deltaTime : 0f);

    protected override void Update()
    {
        var world = World!;
        if (world.Input.WasPressed(Key.F3))
            Visible = !Visible;
        _deltaTime += (world.Clock.UnscaledDeltaTime - _deltaTime) * Smoothing;
    }

    public override void Draw(RenderContext context)
    {
        var world = World;
        if (!Visible || world == null)
            return;
        // A line two hundredths of the window height tall, in window pixels, turned into canvas units.
        var pixels = 2 * (int)world.ScreenSize.Y / 100;
        var command = new TextCommand
        {
            Transform = Matrix3x2.Identity,
            Position = new Vector2(0f, world.CanvasSize.Y),
            Text = Text,
            FontSize = pixels / world.ScaleFactor,
            Color = Color.White.WithAlpha(context.Alpha),
        };
        context.Renderer.DrawText(command);
    }
}
