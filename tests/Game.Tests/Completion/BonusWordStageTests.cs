/*
 * Checks how found bonus words turn into coins through the stage list, where each stage asks for a
 * number of words and pays an amount. The tests write the word total and the count of paid stages
 * straight into the save, then call CheckBonusWords to pay or GetBonusWordRewardInfo to read the
 * stage in progress. Words spent on paid stages are subtracted from the running total, and the
 * last stage repeats once the list is used up.
 */
using Engine;
using Game.Tests.Bot;
using VeltraneLab;

namespace Game.Tests.Completion;

public class BonusWordStageTests
{
    private static readonly string Catalogue = BoardCatalogue.Record([[2]]);

    /// <summary>
    /// Nothing is paid here: the counters are set after the game is built, so stages already due
    /// wait for CheckBonusWords.
    /// </summary>
    private static ProgressGame Game(int bonusWords, int received, string stages = "5:25,10:50")
    {
        var game = new ProgressGame(Catalogue, ProgressGame.Settings(stages: stages));
        game.Save.BonusWords = bonusWords;
        game.Save.BonusWordRewardsReceived = received;
        return game;
    }

    [Fact]
    public void Every_stage_that_became_due_is_paid_in_turn_and_animated_once_with_the_total()
    {
        var game = Game(bonusWords: 17, received: 0);
        var coins = game.Save.Coins;

        game.Controller.CheckBonusWords();

        // Of 17 words, 5 pay 25 and 10 pay 50, which leaves 2 towards the repeated stage of 10.
        var info = game.Controller.GetBonusWordRewardInfo();
        Assert.Equal((75, 2), (game.Save.Coins - coins, game.Save.BonusWordRewardsReceived));
        Assert.Equal((2, 10, 50), (info.Found, info.Required, info.Reward));
        Assert.Equal(["ui BonusReward 75"], game.Calls);
    }

    /// <summary>
    /// For 99 words and 7 paid stages, the first took 5 and the other six took 60, so 34 remain;
    /// reading the info pays nothing, so found may exceed required.
    /// </summary>
    [Theory]
    [InlineData(15, 2, 0)]
    [InlineData(24, 2, 9)]
    [InlineData(25, 3, 0)]
    [InlineData(99, 7, 34)]
    public void Beyond_the_list_the_last_stage_repeats(int bonusWords, int received, int found)
    {
        var info = Game(bonusWords, received).Controller.GetBonusWordRewardInfo();

        Assert.Equal((found, 10, 50), (info.Found, info.Required, info.Reward));
    }

    [Fact]
    public void Nothing_due_pays_and_animates_nothing()
    {
        var game = Game(bonusWords: 4, received: 0);
        var coins = game.Save.Coins;

        game.Controller.CheckBonusWords();

        Assert.Equal((coins, 0), (game.Save.Coins, game.Save.BonusWordRewardsReceived));
        Assert.Empty(game.Calls);
    }

    [Theory]
    [InlineData(3, 0.6f)]
    [InlineData(5, 1f)]
    [InlineData(8, 1f)]
    public void The_progress_is_capped_at_the_stage(int found, float progress)
    {
        // 3 / 5 gives 0.6, while 8 / 5 would give 1.6 and is cut to 1.
        var info = new BonusWordRewardInfo(found, 5, 25);

        Assert.Equal((progress, found >= 5), (info.GetProgress(found), info.CanGetReward));
    }

    [Fact]
    public void A_stage_list_that_cannot_answer_is_logged_and_pays_what_was_due_before()
    {
        var game = Game(bonusWords: 12, received: 0);
        // The settings check refuses both at start-up; the loop must still never spin or crash.
        game.Controller.GameSettings.BonusWordsStages[1].RequiredWords = 0;
        var coins = game.Save.Coins;
        using var log = Log.Capture();

        game.Controller.CheckBonusWords();
        game.Controller.GameSettings.BonusWordsStages.Clear();
        game.Controller.CheckBonusWords();

        // The first stage took 5 of the 12 words and paid 25 before the zero stage stopped the
        // check; the second check, with no stages, added only a warning.
        Assert.Equal((25, 1), (game.Save.Coins - coins, game.Save.BonusWordRewardsReceived));
        Assert.Equal(
            ["Could not check bonus words: a bonus-word stage needs no words", "Could not check bonus words: The settings hold no bonus-word stage"],
            log.Warnings);
        Assert.Equal(["ui BonusReward 25"], game.Calls);
    }
}
