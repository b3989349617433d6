namespace VeltraneLab;

/// <summary>One price list of the sandbox store: its ISO code, the culture its prices are written in, the price per product id.</summary>
public sealed class SandboxCurrency
{
    public string Code { get; set; } = "USD";

    public string Culture { get; set; } = "en-US";

    public Dictionary<string, decimal> Prices { get; set; } = new(StringComparer.OrdinalIgnoreCase);
}
