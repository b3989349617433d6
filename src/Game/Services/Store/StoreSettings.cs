namespace VeltraneLab;

/// <summary>The store settings record: the catalogue per platform and the desktop sandbox store's prices.</summary>
public sealed class StoreSettings
{
    public IAPSettings AndroidIAPSettings { get; set; } = new();

    public IAPSettings IosIAPSettings { get; set; } = new();

    public SandboxStoreSettings SandboxStore { get; set; } = new();
}
