namespace VeltraneLab;

/// <summary>The store settings of one platform: the catalogue in display order and the offer's level.</summary>
public sealed class IAPSettings
{
    /// <summary>The common level the player must have reached before impulsive offers appear.</summary>
    public int ImpulsivePopupsMinLevel { get; set; } = 10;

    public List<IAPData> InApps { get; set; } = [];
}
