using System.Numerics;
using Engine;
using Engine.Input;

namespace Veltrane;

/// <summary>
/// The consent dialog's surface: laid out for the reference resolution (screen width ÷ screen
/// height × 400 + 230, 400), matched to the window's width, over a dimming layer that takes every
/// pointer. It has no close control; it takes every key (the back key included) while it is up.
/// </summary>
public sealed class GDPRCanvas : Component, ILayoutController, IKeyHandler
{
    /// <summary>The template's text elements in order: welcome, description, accept, accept.</summary>
    public List<Label> Texts { get; } = [];

    /// <summary>The template's buttons; the first accepts.</summary>
    public List<VeltraneLab.UIButton> Buttons { get; } = [];

    /// <summary>The node laid out in reference units.</summary>
    public Node? Surface { get; set; }

    /// <summary>Above every other key handler of the game.</summary>
    public int KeyPriority => int.MaxValue - 1;

    /// <summary>The reference resolution for a screen of <paramref name="screen"/> pixels.</summary>
    public static Vector2 ReferenceResolution(Vector2 screen) =>
        new(screen.Y > 0 ? (screen.X / screen.Y * 400f) + 230f : 455f, 400f);

    public bool OnKeyDown(Key key) => true;

    public bool OnText(int codepoint) => true;

    public void CalculateLayout()
    {
    }

    public void SetLayout()
    {
        if (Surface == null || World is not { } world || world.CanvasSize.X <= 0)
            return;
        var reference = ReferenceResolution(world.ScreenSize);
        var scale = world.CanvasSize.X / reference.X;
        Surface.LocalScale = new Vector3(scale, scale, 1f);
        Surface.SizeDelta = new Vector2(reference.X, world.CanvasSize.Y / scale);
    }

    protected override void Update()
    {
        // The mouse's back button does not dismiss the dialog either.
        World?.Input.UseBack();
    }
}
