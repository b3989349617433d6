using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Media;
using Game.Tests.UI.GameScreen;
using Microsoft.Extensions.Time.Testing;
using VeltraneLab;

namespace Game.Tests.UI.Store;

/// <summary>
/// The game started headless on the small catalogue of <see cref="GameScreenStage"/> (100 starting
/// coins, level 1, its guidance skipped) with a store of four products and the real sandbox store, settled on level 1's
/// game screen. <see cref="Restart"/> starts again on what was committed and written.
/// </summary>
internal sealed class ShopStage
{
    /// <summary>
    /// pack: real money, once, offered from level 3. hints: 100 coins. later: 10 coins from level 2.
    /// coins: a coin pack for real money.
    /// </summary>
    public const string Catalogue = """
        {
          "AndroidIAPSettings": { "ImpulsivePopupsMinLevel": 3, "InApps": [
            { "Id": "pack", "Type": "Package", "TitleTerm": "shop/product/pack", "DefaultPriceString": "about 2", "Reward": { "Coins": 50, "SingleHints": 2 },
              "UsedInImpulsivePopup": true, "AllowedPurchases": 1, "HasBadge": true, "BadgeType": "Round", "BadgeTerm": "shop/badge/oneoff" },
            { "Id": "hints", "Type": "Package", "CurrencyType": "Coins", "PriceInCoins": 100, "Reward": { "SingleHints": 3 } },
            { "Id": "later", "Type": "Package", "CurrencyType": "Coins", "PriceInCoins": 10, "MinGlobalLevel": 2, "Reward": { "TargetHints": 1 } },
            { "Id": "coins", "Type": "Coins", "DefaultPriceString": "about 1", "BonusPercents": 20, "Reward": { "Coins": 500 } }
          ] },
          "SandboxStore": { "ReadyDelaySeconds": 1.0, "Currencies": [
            { "Code": "USD", "Culture": "en-US", "Prices": { "pack": 1.99, "coins": 0.99 } } ] }
        }
        """;

    private ShopStage(HeadlessHost host, FakeTimeProvider clock, MemoryPreferences preferences, MemoryDataFolder folder, FakeVideos videos)
    {
        Host = host;
        Clock = clock;
        Preferences = preferences;
        Folder = folder;
        Videos = videos;
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public MemoryPreferences Preferences { get; }

    public MemoryDataFolder Folder { get; }

    public FakeVideos Videos { get; }

    public GameController Game => GameController.Instance!;

    public IAPController Store => IAPController.Instance!;

    public SandboxStore Sandbox => Host.World.Scenes.FindFirst<SandboxStore>()!;

    public ScreenController Screens => ScreenController.Instance!;

    public PopupController Popups => PopupController.Instance!;

    public ShopScreen Shop => Screens.GetScreen<ShopScreen>()!;

    /// <param name="preset">Sets saved values before the start (the player's level, coins).</param>
    public static ShopStage Start(Action<MemoryPreferences>? preset = null)
    {
        var preferences = new MemoryPreferences();
        // The player skipped level 1's guidance before.
        preferences.SetInt(TutorialRepository.OnboardingSkippedKey, 1);
        preset?.Invoke(preferences);
        return Start(preferences, new MemoryDataFolder(), new FakeTimeProvider(new DateTimeOffset(2025, 1, 1, 9, 0, 0, TimeSpan.Zero)));
    }

    /// <summary>A new run on the committed preferences and the same data folder, an hour later.</summary>
    public ShopStage Restart()
    {
        Clock.Advance(TimeSpan.FromHours(1));
        return Start(Preferences.Reopen(), Folder, Clock);
    }

    /// <summary>The shop opened from the game screen's coin "+" (after closing a popup the level opened), settled.</summary>
    public ShopScreen OpenShop()
    {
        if (Popups.IsShowingPopups)
        {
            Popups.HideCurrentPopup(animate: false);
            Settle();
        }

        Host.Click(Host.Find("Main/Interface/UI/Screens/Game/Content/CoinBalance/Plus"));
        Settle();
        Assert.Equal(ScreenNames.Shop, Screens.CurrentScreenId);
        return Shop;
    }

    /// <summary>Plays the player's level from the main menu, as the play button does, and settles.</summary>
    public void PlayCurrentLevel()
    {
        Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        Settle();
        Game.PlayLevel(Game.CurrentCommonLevel);
        Settle();
    }

    public IAPItem Item(string id) => Shop.Items.Single(i => i.Product!.Info.Id == id);

    /// <summary>The ids of the shop items shown, in list order.</summary>
    public string Shown() => string.Join(",", Shop.Items.Where(i => i.Node.ActiveSelf).Select(i => i.Product!.Info.Id));

    public void Buy(string id)
    {
        Host.Click(Item(id).BuyButton.Node);
        Settle();
    }

    public void WaitUntilStoreReady() => Assert.True(Host.RunUntil(() => Store.IsInitialized));

    public void Settle()
    {
        Host.Step();
        Assert.True(Host.RunUntil(() => !Screens.IsBusy && !Popups.IsBusy));
        Host.Step(2);
    }

    private static ShopStage Start(MemoryPreferences preferences, MemoryDataFolder folder, FakeTimeProvider clock)
    {
        var host = new HeadlessHost(clock);
        var videos = new FakeVideos();
        var resources = GameScreenStage.Resources().Add("Settings/Store", Catalogue);
        GameBootstrap.Start(host.World, resources, preferences, folder, "en", p => p with { RewardedVideos = videos }, new RecordingAudioToolkit());
        Assert.True(host.RunUntil(() => host.World.Scenes.Active?.Name == Loader.MainSceneName));
        var stage = new ShopStage(host, clock, preferences, folder, videos);
        stage.Settle();
        return stage;
    }
}

internal sealed class FakeVideos : IRewardedVideos
{
    public bool Available { get; set; }

    public bool RewardedAvailable() => Available;
}
