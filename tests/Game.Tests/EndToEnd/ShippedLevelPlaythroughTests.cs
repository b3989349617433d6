/*
 * Plays level 1 of the shipped game from the first frame to level 2, using only the input a player
 * has, apart from a purchase that is handed straight to the game controller. The steps build on
 * each other: shuffle, buy a hint, use it, find the remaining words, then leave the completed
 * screen. After most inputs the test settles or waits, because transitions must end before the
 * next click or check. Completing the level resets its progress, so the hint is checked before the
 * last word and the word loop watches CompletedLevelInfo.
 */
using Engine;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.EndToEnd;

public class ShippedLevelPlaythroughTests
{
    [Fact]
    public void A_new_player_plays_level_1_with_a_shuffle_and_a_hint_by_dragging_and_typing_and_goes_on_to_level_2()
    {
        using var log = Log.Capture();
        var run = ShippedGame.Start();
        var game = run.Game;
        var level = game.CurrentLevel!;
        Assert.Equal((ScreenNames.Game, 1), (run.Screens.CurrentScreenId, level.GlobalNumber));
        Assert.Equal("Level 1", run.Screen.TitleText!.Text);
        Assert.Equal(level.Letters.Length, run.Wheel.LetterWheelItems.Count);
        // The theme's picture was painted while loading and is the backdrop shared by the screens.
        var picture = ThemeController.Instance!.CurrentTheme.BackgroundSprite!.Texture;
        Assert.NotNull(picture);
        Assert.Same(picture, run.Host.Find("Main/Interface/UI/" + SharedBackdrop.NodeName).GetComponent<Image>()!.Picture);

        // Space shuffles the wheel: its first letter always moves.
        var first = run.Wheel.LetterWheelItems[0].Node;
        var before = first.AnchoredPosition;
        run.Host.PressKey(Key.Space);
        run.Settle();
        Assert.NotEqual(before, first.AnchoredPosition);
        Assert.Equal(1, run.SoundCount(Sfx.Shuffle));

        // Hints show from level 3, or once one was bought: a bundle with one letter hint.
        var single = run.Screen.GetHintButton(HintType.Single)!;
        Assert.False(single.Node.ActiveInHierarchy);
        game.OnProductPurchased(new Product(new PurchaseReward(0, 1, 0, 0)), null);
        run.Settle();
        Assert.Equal(PopupNames.ThanksForPurchase, run.Popups.CurrentPopupId);
        run.Host.Click(run.Popups.CurrentPopup!.Node.Find("Column/Container/Panel/Face/CloseButton")!);
        run.Settle();
        Assert.True(single.Node.ActiveInHierarchy);
        // Both balances are read after the purchase, so the click's cost stands alone: one hint
        // from the stock and no coins.
        var stock = game.GameSave.SingleHints;
        var coins = game.GameSave.Coins;

        run.Host.Click(single.Node);
        run.Settle();
        Assert.Equal((stock - 1, coins), (game.GameSave.SingleHints, game.GameSave.Coins));
        Assert.Contains(level.Progress!.HintIndicesUsed.Values, flags => flags.Contains(true));

        // The remaining words, by dragging and by typing in turn; the last one completes the level,
        // which resets its progress.
        var typed = false;
        var words = 0;
        // CompletedLevelInfo is tested first because completion clears the found words; without it
        // every word would look missing again and the loop would start over. The next word is
        // looked up afresh each round, since a hint or crossing words may already have completed
        // one.
        while (game.CompletedLevelInfo == null && level.Words.Find(w => !level.Progress!.FoundWords.Contains(w.Value)) is { } word)
        {
            if (typed)
                run.Type(word.Value);
            else
                run.Drag(word.Value);
            run.Host.Step();
            // The last word is no longer in FoundWords after the reset, so a completed level
            // counts as proof that it was found.
            Assert.True(game.CompletedLevelInfo != null || level.Progress!.FoundWords.Contains(word.Value), word.Value + " was not found");
            typed = !typed;
            words++;
        }

        // The first word is dragged and the second typed, so two rounds are the least that cover
        // both ways of input.
        Assert.True(words >= 2, "words were both dragged and typed");
        Assert.Same(level, game.CompletedLevelInfo!.CompletedLevel);
        Assert.Equal(ScreenNames.Game, run.Screens.CurrentScreenId);
        // The game screen stays up for the configured delay; the extra 0.05 seconds carries the
        // clock past its end before the transition is awaited.
        run.Wait(game.GameSettings.LevelCompletedScreenDelay + 0.05f);
        run.Settle();
        Assert.Equal(ScreenNames.LevelCompleted, run.Screens.CurrentScreenId);
        Assert.Equal(1, run.SoundCount(Sfx.LevelCompleted));

        // The next button comes at the end of the screen's animation.
        run.Wait(4f);
        run.Host.Click(run.Host.Find("Main/Interface/UI/Screens/LevelCompleted/Content/ButtonPanel/NextButton"));
        run.Settle();

        Assert.Equal(ScreenNames.Game, run.Screens.CurrentScreenId);
        Assert.Equal(2, game.CurrentLevel!.GlobalNumber);
        Assert.Equal("Level 2", run.Screen.TitleText!.Text);
        Assert.Equal(game.CurrentLevel.Letters.Length, run.Wheel.LetterWheelItems.Count);
        // A cell at the end of each word shows that the board was rebuilt for level 2, not just
        // the title and the wheel.
        Assert.All(game.CurrentLevel.Words, w => Assert.NotNull(run.Screen.WordBoard!.GetCell(w.BoardRowEndIndex, w.BoardColEndIndex)));
        Assert.Equal(1, game.Statistics.CommonLevelsCompleted);
        Assert.Empty(log.Errors);
    }

    private sealed class Product(PurchaseReward reward) : IPurchasedProduct
    {
        public PurchaseReward Reward { get; } = reward;

        public int BoughtTimes { get; set; }
    }
}
