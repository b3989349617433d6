using System.Numerics;

namespace Engine.Rendering;

/// <summary>How an image is partly drawn (progress bars, radial timers).</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Direction of a two-colour gradient: from <see cref="QuadCommand.Color"/> to <see cref="QuadCommand.GradientColor"/>.</summary>
public enum GradientDirection
{
    None,

    /// <summary>Bottom colour = Color, top colour = GradientColor.</summary>
    Vertical,

    /// <summary>Left colour = Color, right colour = GradientColor.</summary>
    Horizontal,
}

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

/// <summary>One line of text; <see cref="Position"/> is the line's top-left corner in local space.</summary>
public struct TextCommand
{
    public Matrix3x2 Transform;
    public Vector2 Position;
    public string Text;
    public float FontSize;
    public Color Color;
}

/// <summary>One vertex of a triangle list, in local space.</summary>
public struct MeshVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public MeshVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}

/// <summary>A triangle list (three vertices per triangle, either winding) in local space.</summary>
public struct MeshCommand
{
    public Matrix3x2 Transform;
    public ReadOnlyMemory<MeshVertex> Vertices;

    /// <summary>Multiplies every vertex colour (carries the node's alpha).</summary>
    public Color Tint;
    public Texture? Texture;
}

/// <summary>Shape of one particle.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    SoftCircle,
    Streak,
}

/// <summary>One live particle as the backend draws it.</summary>
public struct ParticleSprite
{
    public Vector2 Position;
    public float Size;
    public float Rotation;
    public Color Color;

    /// <summary>Length factor for streaks (1 = round).</summary>
    public float Stretch;
}

/// <summary>Particles of one emitter; positions in the emitter's local space unless <see cref="WorldSpace"/>.</summary>
public struct ParticleCommand
{
    public Matrix3x2 Transform;
    public bool WorldSpace;
    public ReadOnlyMemory<ParticleSprite> Particles;
    public ParticleShape Shape;
    public Texture? Texture;
    public float Alpha;
}
