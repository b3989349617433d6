/*
 * Checks the hint buttons, coin balance and watch-video button of the game screen on a game booted
 * headless by GameScreenStage. A test starts a stage and writes stocks, statistics or coins
 * straight into the save. Where hints are involved it then plays a level, so the screen opens on
 * those values. Clicks go through the host and are followed by Settle, which runs frames until
 * animations end, before nodes are read. Expected numbers come from GameScreenStage.Settings: 100
 * starting coins, hint prices and the level from which a hint shows.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

public class GameScreenButtonsTests
{
    /// <summary>
    /// Rows sit on both sides of the ShowFromLevel limits, which are 2 for Single and Shuffle and 3
    /// for Target and Multi. Single on level 1 is hidden with 0 collected but shown with 1, even
    /// though the stock is 2 in both rows, so stock alone does not reveal a button.
    /// </summary>
    public static TheoryData<HintType, int, int, int, bool, string?> Visibility => new()
    {
        // type, player level, collected, stock, shown, stock shown (null: the price)
        { HintType.Single, 1, 0, 2, false, null },
        { HintType.Single, 1, 1, 2, true, "2" },
        { HintType.Single, 2, 0, 0, true, null },
        { HintType.Target, 2, 0, 1, false, null },
        { HintType.Target, 2, 3, 0, true, null },
        { HintType.Target, 3, 0, 1, true, "1" },
        { HintType.Multi, 3, 0, 12, true, "12" },
        { HintType.Shuffle, 1, 5, 0, false, null },
        { HintType.Shuffle, 2, 0, 0, true, null },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void A_hint_button_shows_from_its_level_or_once_collected_with_its_stock_or_its_price(HintType type, int playerLevel, int collected, int stock, bool shown, string? stockText)
    {
        var stage = GameScreenStage.Start();
        var statistics = stage.Game.Statistics;
        // The collected count goes to Single, Target and Multi only, which is why the Shuffle row
        // with 5 collected still expects a hidden button on level 1.
        var save = stage.Game.GameSave;
        (statistics.SingleHintsCollected, statistics.TargetHintsCollected, statistics.MultiHintsCollected) = (collected, collected, collected);
        (save.SingleHints, save.TargetHints, save.MultiHints) = (stock, stock, stock);

        stage.PlayLevel(playerLevel);

        var button = stage.Screen.GetHintButton(type)!;
        Assert.Equal(shown, button.Node.ActiveInHierarchy);
        // Shuffle costs nothing and has no stock in this setup, so the price and stock checks
        // below do not apply to it.
        if (!shown || type == HintType.Shuffle)
            return;
        // Price and stock exclude each other: the price panel goes with the small icon, the stock
        // circle with the big one.
        Assert.Equal(stockText == null, button.PricePanel!.ActiveSelf);
        Assert.Equal(stockText == null, button.SmallIconImage!.Node.ActiveSelf);
        Assert.Equal(stockText != null, button.RemainingHintsCircle!.ActiveSelf);
        Assert.Equal(stockText != null, button.BigIconImage!.Node.ActiveSelf);
        Assert.Equal(stockText ?? PriceOf(type), stockText == null ? button.PriceText!.Text : button.RemainingHintsText!.Text);
    }

    [Fact]
    public void Using_the_last_hint_of_the_stock_brings_the_price_back_and_the_next_use_pays_coins()
    {
        var stage = GameScreenStage.Start();
        stage.Game.GameSave.SingleHints = 1;
        stage.PlayLevel(2);
        var button = stage.Screen.GetHintButton(HintType.Single)!;
        Assert.Equal("1", button.RemainingHintsText!.Text);

        stage.Host.Click(button.Node);
        stage.Settle();

        Assert.True(button.PricePanel!.ActiveSelf);
        Assert.False(button.RemainingHintsCircle!.ActiveSelf);
        // The first use came out of the stock, so the starting 100 coins are untouched; the second
        // costs the Single price of 25 and leaves 75.
        Assert.Equal(100, stage.Game.GameSave.Coins);

        stage.Host.Click(button.Node);
        stage.Settle();
        Assert.Equal(75, stage.Game.GameSave.Coins);
        Assert.Equal("75", stage.Host.Find("Main/Interface/UI/Screens/Game/Content/CoinBalance/Amount/Text").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Leaving_the_game_screen_in_target_hint_mode_ends_the_mode()
    {
        var stage = GameScreenStage.Start();
        stage.Game.GameSave.TargetHints = 1;
        stage.PlayLevel(3);
        stage.Host.Click(stage.Screen.GetHintButton(HintType.Target)!.Node);
        stage.Settle();
        Assert.True(stage.Game.PlayerSelectingHint);

        stage.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        stage.Settle();

        Assert.False(stage.Game.PlayerSelectingHint);
        // Entering the mode does not spend the hint, so leaving without choosing a tile keeps the
        // stock at 1.
        Assert.Equal(1, stage.Game.GameSave.TargetHints);
    }

    [Fact]
    public void A_hint_without_stock_or_coins_opens_the_shop()
    {
        var stage = GameScreenStage.Start();
        stage.Game.GameSave.SingleHints = 0;
        // The starting 100 coins would pay the price of 25, so the whole balance has to go before
        // the shop can open.
        stage.Game.GameSave.RemoveCoins(stage.Game.GameSave.Coins, notify: true);
        stage.PlayLevel(2);

        stage.Host.Click(stage.Screen.GetHintButton(HintType.Single)!.Node);
        stage.Settle();

        Assert.Equal(ScreenNames.Shop, stage.Screens.CurrentScreenId);
    }

    [Theory]
    [InlineData(999999, FitMode.PreferredSize)]
    [InlineData(1234567, FitMode.Unconstrained)]
    public void A_balance_of_more_than_six_digits_switches_its_box_to_the_fixed_width(int coins, FitMode fit)
    {
        var stage = GameScreenStage.Start();
        var balance = stage.Host.World.Scenes.FindFirst<CoinBalanceText>()!;
        // Adds the difference to the starting balance, 999899 for the first row, so that the total
        // is exactly the tested number.
        stage.Game.GameSave.AddCoins(coins - stage.Game.GameSave.Coins, notify: true);
        stage.Host.Step(2);

        var box = balance.ParentFitter!.Node;
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), balance.CoinBalance!.Text);
        Assert.Equal(fit, balance.ParentFitter.HorizontalFit);
        // Six digits let the box follow the preferred width of its text; with seven the fitter
        // lets go and the component's fixed width applies.
        var width = fit == FitMode.Unconstrained ? balance.UnconstrainedParentWidth : balance.CoinBalance.PreferredWidth;
        Assert.Equal(width, box.Rect.Width, 0.01f);
        // The pill around the box grows with it.
        Assert.True(box.Parent!.Rect.Width > width + 100f);
    }

    [Fact]
    public void A_coin_flight_shows_the_counted_balance_and_then_the_saved_one()
    {
        var stage = GameScreenStage.Start();
        var balance = stage.Host.World.Scenes.FindFirst<CoinBalanceText>()!;

        stage.Game.NotifyCoinsChanged(42);
        Assert.Equal("42", balance.CoinBalance!.Text);
        // A number is displayed as it is without being saved; null makes the text fall back to the
        // balance in the save, still 100.
        stage.Game.NotifyCoinsChanged(null);
        Assert.Equal("100", balance.CoinBalance.Text);
    }

    [Theory]
    [InlineData(true, 1f, PopupNames.WatchAd)]
    [InlineData(false, 0.5f, null)]
    public void The_watch_video_button_is_dimmed_and_does_nothing_while_no_video_is_ready(bool ready, float alpha, PopupNames? popup)
    {
        var stage = GameScreenStage.Start(replacePartners: p => p with { RewardedVideos = new Videos(ready) });
        var button = stage.Screen.WatchAdButton!;
        Assert.Equal("+50", button.WatchAddRewardText!.Text);

        Assert.Equal(alpha, button.CanvasGroup!.Alpha);
        stage.Host.Click(button.Button!.Node);
        stage.Settle();

        Assert.Equal(popup, stage.Popups.CurrentPopupId);
        // The tap sound plays once in both rows, so a dimmed button still takes the click and only
        // the popup is held back.
        Assert.Equal(1, stage.SoundCount(Sfx.CommonTap));
    }

    /// <summary>
    /// Repeats the prices in GameScreenStage.Settings as the label shows them; change both
    /// together.
    /// </summary>
    private static string PriceOf(HintType type) => type switch
    {
        HintType.Single => "25",
        HintType.Target => "40",
        _ => "75",
    };

    private sealed class Videos(bool ready) : IRewardedVideos
    {
        public bool RewardedAvailable() => ready;
    }
}
