namespace Engine;

/// <summary>Clips the node's children to its rectangle (axis-aligned world bounds), for drawing and for input.</summary>
public sealed class Mask : Component
{
    /// <summary>When false, the masking node's own graphics are not drawn, only the clip applies.</summary>
    public bool ShowGraphic { get; set; } = true;
}
