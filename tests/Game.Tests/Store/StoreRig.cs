using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Sessions;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.Store;

/// <summary>
/// The store controller over the real sandbox store in a bare world, with a wallet, recorded popups
/// and revenue, and a granter doing what the game controller does (reward into the wallet, count,
/// commit). <see cref="Restart"/> starts a fresh world on what was committed, as after a crash.
/// </summary>
internal sealed class StoreRig
{
    /// <summary>
    /// once: real money, one purchase, offer priority 3. any: real money, unlimited, offer priority 1
    /// from level 5. hints: 100 coins, three single hints. coins: a coin pack for real money.
    /// unpriced: real money the sandbox has no price for.
    /// </summary>
    public const string Catalogue = """
        {
          "AndroidIAPSettings": { "ImpulsivePopupsMinLevel": 3, "InApps": [
            { "Id": "once", "Type": "Package", "DefaultPriceString": "about 2", "Reward": { "Coins": 50, "SingleHints": 1 },
              "UsedInImpulsivePopup": true, "ShowPriority": 3, "AllowedPurchases": 1 },
            { "Id": "any", "Type": "Package", "DefaultPriceString": "about 3", "Reward": { "Coins": 70 },
              "UsedInImpulsivePopup": true, "ShowPriority": 1, "MinGlobalLevel": 5 },
            { "Id": "hints", "Type": "Package", "CurrencyType": "Coins", "PriceInCoins": 100, "Reward": { "SingleHints": 3 } },
            { "Id": "coins", "Type": "Coins", "DefaultPriceString": "about 1", "Reward": { "Coins": 500 } },
            { "Id": "unpriced", "Type": "Coins", "DefaultPriceString": "5.00 default", "Reward": { "Coins": 9 } }
          ] },
          "SandboxStore": { "ReadyDelaySeconds": 1.0, "Currency": "USD", "Currencies": [
            { "Code": "USD", "Culture": "en-US", "Prices": { "once": 1.99, "any": 2.99, "coins": 0.99 } } ] }
        }
        """;

    private readonly string _catalogue;

    private StoreRig(string catalogue, MemoryPreferences preferences, MemoryDataFolder folder, FakeTimeProvider clock, int coins, int level, bool grants = true)
    {
        _catalogue = catalogue;
        Preferences = preferences;
        Folder = folder;
        Clock = clock;
        Host = new HeadlessHost(clock);
        Wallet = new FakeWallet { Coins = coins, Level = level };
        var settings = StoreSettingsReader.Parse(catalogue);
        var scene = Host.World.Scenes.CreateScene("Store");
        Sandbox = scene.Add("Sandbox").AddComponent(new SandboxStore(settings.SandboxStore, folder));
        var partners = new StorePartners { Wallet = Wallet, Popups = Popups, Revenue = Revenue };
        Store = scene.Add("Store").AddComponent(new IAPController(settings, new PreferencesGameStorage(preferences, new FixedLanguage()), Sandbox, partners));
        if (grants)
            ((IPurchaseEvents)Store).ProductPurchased += Grant;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public MemoryPreferences Preferences { get; }

    public MemoryDataFolder Folder { get; }

    public FakeWallet Wallet { get; }

    public RecordingPopups Popups { get; } = new();

    public RecordingRevenue Revenue { get; } = new();

    public IAPController Store { get; }

    public SandboxStore Sandbox { get; }

    /// <summary>The rewards granted in this run, by product id.</summary>
    public List<string> Granted { get; } = [];

    public static StoreRig Start(string catalogue = Catalogue, int coins = 0, int level = 10, DateTime? localNow = null) =>
        new(catalogue, new MemoryPreferences(), new MemoryDataFolder(), LocalClock.At(localNow ?? new DateTime(2026, 3, 2, 12, 0, 0)), coins, level);

    /// <summary>A new run on what reached storage: the committed preferences and the data folder's files.</summary>
    /// <param name="grants">Whether anything grants the purchases in the new run.</param>
    public StoreRig Restart(bool grants = true) => new(_catalogue, Preferences.Reopen(), Folder, Clock, Wallet.Coins, Wallet.Level, grants);

    public IAPProduct Product(string id) => Store.GetIAPProduct(id)!;

    /// <summary>Steps until the sandbox has reported ready.</summary>
    public StoreRig Ready()
    {
        Assert.True(Host.RunUntil(() => Store.IsInitialized));
        Host.Step();
        return this;
    }

    /// <summary>Buys a real-money product and answers the sandbox's dialog with <paramref name="answer"/>, then steps a frame.</summary>
    public void BuyInSandbox(string id, Action<SandboxStore> answer)
    {
        Store.BuyProduct(Product(id));
        Assert.NotNull(Sandbox.Request);
        answer(Sandbox);
        Host.Step();
    }

    // What the game controller does with a purchase.
    private void Grant(IPurchasedProduct product, object? record)
    {
        Wallet.Coins += product.Reward.Coins;
        product.BoughtTimes++;
        Granted.Add(((IAPProduct)product).Info.Id);
        Preferences.Save();
    }
}

internal sealed class FakeWallet : IStoreWallet
{
    public int Coins { get; set; }

    public int Level { get; set; }

    public void RemoveCoins(int amount) => Coins -= amount;

    public bool HasReachedCommonLevel(int globalNumber) => Level >= globalNumber;
}

internal sealed class RecordingPopups : IPopupNavigator
{
    public List<(PopupNames Popup, object? Data)> Shown { get; } = [];

    public PopupNames? CurrentPopupId { get; set; }

    /// <summary>The message terms shown, in order.</summary>
    public IEnumerable<string?> Messages => Shown.Where(s => s.Popup == PopupNames.Message).Select(s => (s.Data as object?[])?[0] as string);

    public void Show(PopupNames popup, object? data, Action? closed, bool animate)
    {
        Shown.Add((popup, data));
        CurrentPopupId = popup;
    }

    public void HideCurrentPopup() => CurrentPopupId = null;
}

internal sealed class RecordingRevenue : IPurchaseRevenue
{
    public List<(int Micros, string Currency, string TransactionId)> Reports { get; } = [];

    public void IAP(int microAmount, string currency, string transactionId) => Reports.Add((microAmount, currency, transactionId));
}
