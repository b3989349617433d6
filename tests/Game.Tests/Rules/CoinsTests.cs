/*
 * Tests the two ways coins reach the player here: a store purchase and coin tiles on the board.
 * Both drive a GameFixture and compare the save, the statistics and the recorded partner calls
 * with amounts taken beforehand. A purchase enters through the recording store's event, coin tiles
 * through a direct call on the controller.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.Rules;

public class CoinsTests
{
    [Fact]
    public void A_purchase_grants_coins_and_hints_counts_them_and_commits_the_save_at_once()
    {
        var game = new GameFixture();
        game.Play(game.Level(2));
        var before = game.Controller.GameSave;
        // Copied out as plain numbers, so the comparison still holds if the purchase changes this
        // same save object.
        var (coins, single, multi, target) = (before.Coins, before.SingleHints, before.MultiHints, before.TargetHints);
        var shown = new List<int?>();
        game.Controller.OnCoinsChanged += shown.Add;
        // The arguments are coins, single, multi and target hints, in that order; the different
        // hint amounts would expose two kinds being swapped.
        var product = new Product(new PurchaseReward(500, 1, 2, 3));

        game.Services.RaisePurchase(product, "receipt");

        var save = game.Controller.GameSave;
        Assert.Equal((coins + 500, single + 1, multi + 2, target + 3), (save.Coins, save.SingleHints, save.MultiHints, save.TargetHints));
        Assert.Equal([coins + 500], shown);
        var statistics = game.Controller.Statistics;
        Assert.Equal((1, 2, 3), (statistics.SingleHintsCollected, statistics.MultiHintsCollected, statistics.TargetHintsCollected));
        Assert.Equal(1, product.BoughtTimes);
        Assert.Equal(1, game.Preferences.SaveCount);
        // Reopening reads what was committed, so this fails if the balance changed in memory only.
        Assert.Equal(coins + 500, game.Preferences.Reopen().GetInt(GameRepository.CoinsKey));
        Assert.Equal(["screen UpdateHints", "popup ThanksForPurchase none none True", "analytics Purchased receipt"], game.Services.Calls);
    }

    [Fact]
    public void Coin_tiles_pay_one_coin_each_and_fly_to_the_balance()
    {
        var game = new GameFixture();
        var level = game.Play(game.Level(2));
        var coins = game.Controller.GameSave.Coins;
        var board = game.Host.World.Scenes.CreateScene("Board").Add("Board");
        Node[] cells = [board.AddChild("Cell 1"), board.AddChild("Cell 2")];

        // An empty list and null must both leave the balance and the calls untouched; the later
        // total of coins + 2 covers them too.
        game.Controller.AwardCoins([]);
        game.Controller.AwardCoins(null);
        Assert.Empty(game.Services.Calls);
        game.Controller.AwardCoins(cells);

        Assert.Equal(coins + 2, game.Controller.GameSave.Coins);
        Assert.Equal(2, level.Progress!.CollectedCoins);
        // Two cells give two coins, and a null target is recorded as "balance".
        Assert.Equal(["ui AnimateCoins 2 from 2 to balance 0 0.1 0.5"], game.Services.Calls);
    }

    private sealed class Product(PurchaseReward reward) : IPurchasedProduct
    {
        public PurchaseReward Reward { get; } = reward;

        public int BoughtTimes { get; set; }
    }
}
