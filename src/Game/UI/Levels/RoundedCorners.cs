using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The corner radii of a shape made of several images (a raised face over its edge): setting
/// <see cref="Radii"/> (top-left, top-right, bottom-right, bottom-left) rounds all of them alike.
/// </summary>
public sealed class RoundedCorners : Component
{
    private Vector4 _radii;

    public List<Image> Images { get; } = [];

    public Vector4 Radii
    {
        get => _radii;
        set
        {
            _radii = value;
            foreach (var image in Images)
                image.Radii = value;
        }
    }

    /// <summary>Sets the four corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void Set(float topLeft, float topRight, float bottomRight, float bottomLeft) =>
        Radii = new Vector4(topLeft, topRight, bottomRight, bottomLeft);
}
