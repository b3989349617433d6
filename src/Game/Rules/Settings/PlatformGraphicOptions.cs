namespace VeltraneLab;

/// <summary>Graphic options of one platform.</summary>
public sealed class PlatformGraphicOptions
{
    public GraphicRequirements VFXRequirements { get; set; } = new();
}
