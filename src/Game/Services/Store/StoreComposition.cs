using Engine;

namespace VeltraneLab;

/// <summary>
/// Puts the store in the loader scene's persistent container: the sandbox purchase service and the
/// store controller over it, reading the catalogue from the store settings.
/// </summary>
public static class StoreComposition
{
    /// <summary>Adds both under <paramref name="container"/>; returns the store.</summary>
    public static IAPController Add(Node container, GameEnvironment environment, IPurchaseRevenue? revenue = null)
    {
        var settings = environment.Preload?.Store ?? StoreSettingsReader.Load(environment.Resources);
        var sandbox = container.AddChild("SandboxStore").AddComponent(new SandboxStore(settings.SandboxStore, environment.DataFolder));
        var partners = new StorePartners
        {
            Wallet = GameControllerWallet.Instance,
            Popups = UiNavigation.Instance,
            Revenue = revenue ?? NullPurchaseRevenue.Instance,
        };
        var storage = new PreferencesGameStorage(environment.Preferences, environment.Localization);
        return container.AddChild("IAPController").AddComponent(new IAPController(settings, storage, sandbox, partners));
    }
}
