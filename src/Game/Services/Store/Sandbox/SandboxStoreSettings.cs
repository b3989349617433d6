namespace VeltraneLab;

/// <summary>The desktop sandbox store: when it is ready, and its price lists per currency.</summary>
public sealed class SandboxStoreSettings
{
    /// <summary>Seconds after start before the store reports ready (cached and default prices show until then).</summary>
    public float ReadyDelaySeconds { get; set; } = 1.5f;

    /// <summary>The ISO code of the price list in use.</summary>
    public string Currency { get; set; } = "USD";

    public List<SandboxCurrency> Currencies { get; set; } = [];
}
