namespace Engine.Rendering;

/// <summary>How an image is partly drawn (progress bars, radial timers).</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
