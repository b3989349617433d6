/*
 * Checks what collecting a fortune wheel reward does to the save, the screens and the popups. The
 * test class itself plays the popup navigator, the screen hooks and the video source, so calls
 * from the controllers land in _calls in the order they happen. Closing callbacks are kept in
 * _closedCallbacks, and a test closes a popup by invoking one. xUnit builds a new instance per
 * test case, so no state carries over.
 */
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Fixtures;
using Game.Tests.Rules;
using Game.Tests.Sessions;
using VeltraneLab;

namespace Game.Tests.FortuneWheel;

public class FortuneWheelRewardTests : IPopupNavigator, IGameScreenHooks, IRewardedVideos
{
    private readonly HeadlessHost _host = new(LocalClock.At(new DateTime(2026, 5, 4, 9, 0, 0)));
    private readonly List<string> _calls = [];
    private readonly List<Action> _closedCallbacks = [];
    private readonly GameController _game;
    private readonly FortuneWheelController _wheel;

    public FortuneWheelRewardTests()
    {
        var preferences = new MemoryPreferences();
        var resources = RulesFixture.Resources();
        var settings = GameSettingsReader.Parse(RulesFixture.Settings);
        settings.FortuneWheelMinLevel = 1;
        var environment = new GameEnvironment(resources, preferences, new MemoryDataFolder(), settings, new LocalizationPackage(resources, "en"));
        var scene = _host.World.Scenes.CreateScene("Loader");
        _game = scene.Add("GameController").AddComponent(new GameController(environment, new GamePartners { Popups = this, GameScreen = this }));
        _wheel = scene.Add("FortuneWheelController").AddComponent(new FortuneWheelController(new PreferencesGameStorage(preferences, new FixedLanguage()), settings, this));
        // The text is only a label that places the payment event among the other recorded calls;
        // no menu is built.
        _game.FortuneWheelRewardPaid += reward => _calls.Add("menu UpdateFortuneWheel");
    }

    private bool VideoReady { get; set; }

    void IPopupNavigator.Show(PopupNames popup, object? data, Action? closed, bool animate)
    {
        // A Reward inside the data array prints as type and amount, so 50 coins give "Coins 50";
        // data that is not an object array prints as none.
        var shown = data is object[] items ? string.Join(",", items.Select(i => i is Reward r ? r.Type + " " + r.Amount : i)) : "none";
        _calls.Add($"popup {popup} {shown} {animate}");
        if (closed != null)
            _closedCallbacks.Add(closed);
    }

    PopupNames? IPopupNavigator.CurrentPopupId => null;

    void IPopupNavigator.HideCurrentPopup()
    {
    }

    void IGameScreenHooks.ShowSwipeTip()
    {
    }

    void IGameScreenHooks.UpdateHints() => _calls.Add("screen UpdateHints");

    bool IRewardedVideos.RewardedAvailable() => VideoReady;

    /// <summary>
    /// The stock before paying is 100 coins, 2 single, 1 target and 0 multi hints, as the unchanged
    /// columns show. Hints also add their amount to the collected statistic, coins do not, and -40
    /// coins leave the balance at 100.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coins, 50, 150, 2, 1, 0, 0)]
    [InlineData(RewardType.SingleHints, 2, 100, 4, 1, 0, 2)]
    [InlineData(RewardType.MultiHints, 1, 100, 2, 1, 1, 1)]
    [InlineData(RewardType.TargetHints, 3, 100, 2, 4, 0, 3)]
    [InlineData(RewardType.Coins, -40, 100, 2, 1, 0, 0)]
    public void A_collected_reward_is_paid_the_screens_refresh_and_the_reward_popup_opens(
        RewardType type, int amount, int coins, int single, int target, int multi, int collectedStatistic)
    {
        var notified = 0;
        _game.OnCoinsChanged += _ => notified++;

        _wheel.CollectReward(new FortuneWheelReward { Type = type, Amount = amount });

        var save = _game.GameSave;
        Assert.Equal((coins, single, target, multi), (save.Coins, save.SingleHints, save.TargetHints, save.MultiHints));
        var statistics = _game.Statistics;
        Assert.Equal(collectedStatistic, statistics.SingleHintsCollected + statistics.MultiHintsCollected + statistics.TargetHintsCollected);
        // Paying does not raise OnCoinsChanged, even in the row that adds 50 coins.
        Assert.Equal(0, notified);
        Assert.Equal(["menu UpdateFortuneWheel", "screen UpdateHints", $"popup CollectReward {type} {amount} True"], _calls);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Closing_the_reward_popup_reopens_the_wheel_only_for_an_offered_video_spin(bool videoReady, bool reopens)
    {
        _wheel.CollectReward(new FortuneWheelReward { Type = RewardType.Coins, Amount = 25 });
        // Set after collecting, so the reopening row passes only if availability is asked when the
        // popup closes, not when the reward is paid.
        VideoReady = videoReady;
        _calls.Clear();

        Assert.Single(_closedCallbacks).Invoke();

        Assert.Equal(reopens ? ["popup FortuneWheel none True"] : [], _calls);
    }

    [Fact]
    public void After_the_last_video_spin_closing_the_reward_popup_never_reopens_the_wheel()
    {
        VideoReady = true;
        _wheel.CollectReward(new FortuneWheelReward());
        // Two watched videos use up the video spins, so the next popup's callback must stay silent
        // although a video is ready.
        _wheel.OnWatchedAdForSpin();
        _wheel.OnWatchedAdForSpin();
        _wheel.CollectReward(new FortuneWheelReward());
        _calls.Clear();

        // The last callback belongs to the second reward; the first was recorded before the videos
        // were watched.
        _closedCallbacks[^1].Invoke();

        Assert.Empty(_calls);
    }
}
