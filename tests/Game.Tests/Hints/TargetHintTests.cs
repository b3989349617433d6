/*
 * Checks the target hint, which opens a letter the player taps. UseHint only switches the
 * selecting mode on or off, and the payment comes with a tap on a hidden tile, which also ends the
 * mode. The tests compare the recorded calls, the stock, the coins and the mode flag, so a stray
 * call or an early payment fails them.
 */
using VeltraneLab;

namespace Game.Tests.Hints;

public class TargetHintTests
{
    [Fact]
    public void Pressing_the_target_button_twice_enters_and_leaves_the_mode_for_free()
    {
        var game = HintFixture.Game(targetStock: 1, coins: 0);

        game.Controller.UseHint(HintType.Target);
        Assert.True(game.Controller.PlayerSelectingHint);
        game.Controller.UseHint(HintType.Target);

        Assert.False(game.Controller.PlayerSelectingHint);
        Assert.Equal(["ui SelectingHint True", "ui SelectingHint False"], game.Calls);
        Assert.Equal((1, 0, 0), (game.Save.TargetHints, game.Save.Coins, game.Controller.Statistics.HintsUsed));
    }

    [Fact]
    public void A_tap_on_a_revealed_tile_or_outside_every_word_does_nothing_and_keeps_the_mode()
    {
        var game = HintFixture.Game(targetStock: 1);
        game.Controller.OnWordSelected("CAT");
        game.Controller.UseHint(HintType.Target);
        game.Calls.Clear();

        // Row 0 holds the revealed CAT, row 2 has no word at column 1, and (9, 9) lies off the
        // board.
        game.Controller.OnWordGridCellClicked(0, 1);
        game.Controller.OnWordGridCellClicked(2, 1);
        game.Controller.OnWordGridCellClicked(9, 9);

        Assert.Empty(game.Calls);
        Assert.True(game.Controller.PlayerSelectingHint);
        Assert.Equal(1, game.Save.TargetHints);
    }

    [Fact]
    public void A_tap_outside_the_mode_is_ignored()
    {
        var game = HintFixture.Game(targetStock: 1);

        game.Controller.OnWordGridCellClicked(3, 1);

        Assert.Empty(game.Calls);
        Assert.Equal(1, game.Save.TargetHints);
    }

    [Fact]
    public void A_tap_on_a_hidden_tile_opens_it_pays_and_ends_the_mode()
    {
        // With no stock the hint is bought: 40 coins are exactly its price, as 39 open the shop
        // instead.
        var game = HintFixture.Game(targetStock: 0, coins: 40);
        game.Controller.UseHint(HintType.Target);
        game.Calls.Clear();

        game.Controller.OnWordGridCellClicked(3, 1);

        // The order is part of the check: the purchase is reported before the use, and the mode
        // ends before the effect is shown. Row 3, column 1 becomes the position 100,300, with the
        // column giving x.
        Assert.Equal(
            ["sound TargetHint", "analytics HintPurchased 1 Target", "analytics HintUsed 1 Target", "ui HintLetter DOG 1", "ui SelectingHint False", "ui HintVfx Target 100,300"],
            game.Calls);
        Assert.Equal(".O.", HintFixture.Shown(game.Controller.CurrentLevel!)[3]);
        Assert.Equal((false, 0, 1), (game.Controller.PlayerSelectingHint, game.Save.Coins, game.Controller.Statistics.HintsUsed));
    }

    [Fact]
    public void Without_stock_and_coins_the_target_button_opens_the_shop_instead_of_the_mode()
    {
        var game = HintFixture.Game(targetStock: 0, coins: 39);

        game.Controller.UseHint(HintType.Target);

        Assert.False(game.Controller.PlayerSelectingHint);
        Assert.Equal(["screen Shop False True True"], game.Calls);
    }
}
