/*
 * Tests what a hint costs and what happens around its use, with UseHint called on the small board
 * of HintFixture. A hint is paid from its own stock first, then with coins, and if neither is
 * enough the shop opens and nothing is spent. Sounds, popups, screens and analytics all land in
 * game.Calls, so a test can check both which calls were made and their order.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.Hints;

public class HintPaymentTests
{
    /// <summary>
    /// The prices follow from the rows: a single hint costs 25 coins, as 25 is enough and 24 is
    /// not, and a multi hint costs 75, as 80 leaves 5 and 74 is refused. A purchase is reported
    /// only when coins paid.
    /// </summary>
    public static TheoryData<HintType, int, int, bool, int, int, bool> Payments => new()
    {
        // type, stock, coins, used, stock after, coins after, purchase reported
        { HintType.Single, 1, 0, true, 0, 0, false },
        { HintType.Single, 1, 100, true, 0, 100, false },
        { HintType.Single, 0, 25, true, 0, 0, true },
        { HintType.Single, 0, 24, false, 0, 24, false },
        { HintType.Multi, 2, 0, true, 1, 0, false },
        { HintType.Multi, 0, 80, true, 0, 5, true },
        { HintType.Multi, 0, 74, false, 0, 74, false },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Stock_is_spent_before_coins_and_without_either_the_shop_opens(
        HintType type, int stock, int coins, bool used, int stockAfter, int coinsAfter, bool purchased)
    {
        // The stock of the other hint type stays at zero, so it cannot pay by mistake.
        var game = type == HintType.Single ? HintFixture.Game(singleStock: stock, coins: coins) : HintFixture.Game(multiStock: stock, coins: coins);

        game.Controller.UseHint(type);

        var stockNow = type == HintType.Single ? game.Save.SingleHints : game.Save.MultiHints;
        Assert.Equal((stockAfter, coinsAfter, used ? 1 : 0), (stockNow, game.Save.Coins, game.Controller.Statistics.HintsUsed));
        Assert.Equal(purchased, game.Calls.Contains($"analytics HintPurchased 1 {type}"));
        Assert.Equal(used, game.Calls.Contains("sound " + type + "Hint"));
        Assert.Equal(!used, game.Calls.Contains("screen Shop False True True"));
        Assert.Equal(used, game.Calls.Any(c => c.StartsWith("ui HintLetter", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_last_stock_is_used_and_the_next_use_without_coins_opens_the_shop()
    {
        var game = HintFixture.Game(singleStock: 1, coins: 0);
        var hintsUsed = new List<HintType>();
        game.Controller.OnHintUsed += hintsUsed.Add;

        game.Controller.UseHint(HintType.Single);
        // Clearing the calls leaves only those of the second use, which must open the shop and do
        // nothing else.
        game.Calls.Clear();
        game.Controller.UseHint(HintType.Single);

        // OnHintUsed was raised for the paid use alone, not for the refused one.
        Assert.Equal([HintType.Single], hintsUsed);
        Assert.Equal(["screen Shop False True True"], game.Calls);
        Assert.Equal((0, 0), (game.Save.SingleHints, game.Save.Coins));
    }

    [Fact]
    public void A_used_hint_is_announced_reported_and_closes_a_tutorial_showcase_on_top()
    {
        var game = HintFixture.Game(singleStock: 1);
        game.Recorder.CurrentPopupId = PopupNames.TutorialShowcase;

        game.Controller.UseHint(HintType.Single);

        // The order matters here: the sound, then the closed showcase, then the report. Only the
        // first three calls are compared, since opening the letter on the board adds more.
        Assert.Equal(["sound SingleHint", "popup HideCurrent TutorialShowcase", "analytics HintUsed 1 Single"], game.Calls.Take(3));
    }

    [Fact]
    public void Another_popup_on_top_stays_open()
    {
        var game = HintFixture.Game(singleStock: 1);
        game.Recorder.CurrentPopupId = PopupNames.BonusWords;

        game.Controller.UseHint(HintType.Single);

        Assert.DoesNotContain(game.Calls, c => c.StartsWith("popup", StringComparison.Ordinal));
        Assert.Equal(PopupNames.BonusWords, game.Recorder.CurrentPopupId);
    }

    [Theory]
    [InlineData(HintType.Single)]
    [InlineData(HintType.Multi)]
    public void A_hint_with_nothing_left_to_open_costs_nothing(HintType type)
    {
        // Either type could be paid for, the single hint from stock and the multi hint with 75 of
        // the 100 coins. Unchanged amounts therefore prove that the board is checked before
        // payment.
        var game = HintFixture.Game(singleStock: 1, coins: 100);
        foreach (var row in game.Progress().CharacterGrid)
        {
            for (var column = 0; column < row.Count; column++)
            {
                // Any character other than HiddenCell counts as open, so the board has nothing
                // left to reveal although the level was never completed.
                if (row[column] == LevelSave.HiddenCell)
                    row[column] = '?';
            }
        }

        game.Controller.UseHint(type);

        Assert.Equal((1, 100, 0), (game.Save.SingleHints, game.Save.Coins, game.Controller.Statistics.HintsUsed));
        Assert.Empty(game.Calls);
    }

    [Fact]
    public void The_shuffle_has_no_hint()
    {
        var game = HintFixture.Game(coins: 100);
        // The capture has to start before the call, as the unsupported type is reported through
        // the error log and not by an exception.
        using var log = Log.Capture();

        game.Controller.UseHint(HintType.Shuffle);

        Assert.Equal(["Hint with type Shuffle is not implemented or defined!"], log.Errors);
        Assert.Empty(game.Calls);
        Assert.False(game.Controller.HintProcessor.CanUseHint(HintType.Shuffle, game.Controller.CurrentLevel));
        // A missing level does not by itself rule out a target hint.
        Assert.True(game.Controller.HintProcessor.CanUseHint(HintType.Target, null));
        Assert.Equal(100, game.Save.Coins);
    }
}
