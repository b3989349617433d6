using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A rectangle in a node's local space, drawn through <see cref="Transform"/> into world space
/// (canvas units, y up). Rounded corners, a gradient, a texture and a partial fill may combine.
/// </summary>
public struct QuadCommand
{
    public Matrix3x2 Transform;
    public Rect Rect;

    /// <summary>Colour with the node's alpha already multiplied in.</summary>
    public Color Color;
    public GradientDirection Gradient;
    public Color GradientColor;

    /// <summary>Corner radii in local units: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector4 Radii;

    /// <summary>0 = filled; otherwise only a border of this thickness (local units) is drawn.</summary>
    public float Outline;
    public Texture? Texture;

    /// <summary>Texture coordinates (0..1, v down) of the rectangle's corners.</summary>
    public Rect Uv;
    public FillMethod Fill;
    public float FillAmount;

    /// <summary>For radial fills: start angle in degrees (0 = top) and direction.</summary>
    public float FillOrigin;
    public bool FillClockwise;
}
