namespace VeltraneLab;

/// <summary>What a device needs for the costly visual effects to be switched on.</summary>
public sealed class GraphicRequirements
{
    public bool HasRAMRequirement { get; set; }

    public int MinRAMMegabytes { get; set; }

    public bool HasOSVersionRequirement { get; set; }

    /// <summary>An Android API level.</summary>
    public int MinOSVersion { get; set; }

    public bool HasResolutionRequirement { get; set; }

    public PixelSize MinResolution { get; set; }
}
