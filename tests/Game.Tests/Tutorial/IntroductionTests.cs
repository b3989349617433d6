/*
 * Checks the introductions that lift controls of the game screen into a showcase popup and explain
 * them with a tip. TutorialStage starts a whole headless game, and its PlayLevel enters a level
 * from the main menu, which is when due introductions are chosen. One level can bring several
 * steps: closing the popup ends one and opens the next, while the back key drops the rest. The
 * tutorial repository remembers what was introduced, so the tests start a stage of their own.
 */
using VeltraneLab;

namespace Game.Tests.Tutorial;

public class IntroductionTests
{
    // Which controls each step of the showcase lifts at a level start, by hint type, in order; "-" collects nothing.
    [Theory]
    [InlineData("-", 3, "Single Shuffle|Target")]
    [InlineData("-", 2, "")]
    [InlineData("Target", 2, "Target")]
    [InlineData("Multi", 3, "Single Shuffle|Target|Multi")]
    public void Hint_introductions_come_at_their_level_or_once_such_hints_are_held_one_step_each(string collected, int level, string steps)
    {
        var stage = TutorialStage.Start();
        // The counts must be set before the level starts to have an effect on it. A held target
        // hint brings its introduction at level 2 instead of 3, and a held multi hint at level 3
        // instead of 5.
        if (collected == "Target")
            stage.Game.Statistics.TargetHintsCollected = 1;
        if (collected == "Multi")
            stage.Game.Statistics.MultiHintsCollected = 2;

        stage.PlayLevel(level);

        var seen = new List<string>();
        // One pass handles one step: check what is lifted, record it, close it and let the next
        // step open. With nothing due the loop is not entered and the joined text is empty, as in
        // the level 2 case without hints.
        while (stage.Popups.CurrentPopupId == PopupNames.TutorialShowcase)
        {
            Assert.All(stage.Showcase.ShowcasedControls, c => Assert.True(c.IsShowcased && c.ShowcaseObject!.ActiveSelf));
            Assert.All(stage.Showcase.ShowcasedControls, c => Assert.Same(stage.Showcase.Node, c.Node.Parent));
            seen.Add(string.Join(" ", stage.Showcase.ShowcasedControls.Select(c => ((HintButton)c).HintType)));
            stage.Showcase.OnClose();
            stage.Settle();
        }

        Assert.Equal(steps, string.Join("|", seen));
        // Every control is back on the game screen, undecorated, in its place.
        var bottom = stage.Screen.Node.Find(GameScreenBuilder.BottomName)!;
        Assert.All(stage.Screen.HintButtons, b => Assert.Same(bottom, b.Node.Parent));
        Assert.All(stage.Screen.HintButtons, b => Assert.False(b.IsShowcased || b.ShowcaseObject!.ActiveSelf));

        // Shown once: the same level again brings nothing.
        stage.PlayLevel(level);
        Assert.Null(stage.Popups.CurrentPopupId);
    }

    [Fact]
    public void The_tip_sits_above_the_highest_control_of_the_step()
    {
        var stage = TutorialStage.Start();
        stage.PlayLevel(3);

        var shuffle = stage.Screen.GetHintButton(HintType.Shuffle)!.Node;
        var single = stage.Screen.GetHintButton(HintType.Single)!.Node;
        // A precondition: were shuffle not the higher of the two, a card placed over the first
        // control would pass as well.
        Assert.True(shuffle.Position.Y > single.Position.Y);
        var card = stage.Showcase.UIContainer!;
        // Just above the shuffle button (the higher one, listed second), by the padding.
        var gap = card.WorldRect.Y - shuffle.WorldRect.YMax;
        Assert.InRange(gap, stage.Showcase.MessagePanelPaddding - 1f, stage.Showcase.MessagePanelPaddding + 16f);
        Assert.Equal("tutorial/singlehinttip", stage.Showcase.TipText!.Term);
    }

    [Fact]
    public void A_request_list_with_only_empty_requests_closes_the_popup_at_once()
    {
        var stage = TutorialStage.Start();

        // Only shuffle is introduced at level 4; the introductions of level 3 are not caught up
        // when that level was passed over.
        stage.PlayLevel(4);

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.True(stage.Tutorial.Repository.IsHintTutorialShown(HintType.Shuffle));
        Assert.All(stage.Screen.HintButtons, b => Assert.NotSame(stage.Showcase.Node, b.Node.Parent));
    }

    [Fact]
    public void The_back_key_closes_the_showcase_returns_the_controls_and_drops_the_remaining_steps()
    {
        var stage = TutorialStage.Start();
        stage.PlayLevel(3);
        var single = stage.Screen.GetHintButton(HintType.Single)!;
        // The nodes are kept in button order, to check below that they return as siblings in that
        // same order and not just to the same parent.
        var index = stage.Screen.HintButtons.Select(b => b.Node).ToList();

        stage.Host.Back();
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Empty(stage.Showcase.ShowcasedControls);
        // Level 3 has a second step, the target hint, which was still waiting when the key was
        // pressed.
        Assert.Empty(stage.Showcase.PendingRequests);
        Assert.False(single.ShowcaseObject!.ActiveSelf);
        var bottom = stage.Screen.Node.Find(GameScreenBuilder.BottomName)!;
        Assert.Equal(index, bottom.Children.Where(n => n.GetComponent<HintButton>() != null));
        // The game screen stayed: the back key was the popup's.
        Assert.Equal(ScreenNames.Game, stage.Screens.CurrentScreen!.Id);
    }

    [Fact]
    public void The_first_daily_puzzle_shows_its_message_instead_of_a_due_introduction_which_comes_at_the_next_start()
    {
        var stage = TutorialStage.Start();
        // One held single hint makes its introduction due before level 3, so it competes with the
        // daily puzzle's message.
        stage.Game.Statistics.SingleHintsCollected = 1;
        stage.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);

        stage.Game.PlayLevel(stage.Game.LevelRepository.GetCurrentDailyChallengeLevel(stage.Host.World.Time));
        stage.Settle();

        Assert.Equal(PopupNames.Message, stage.Popups.CurrentPopupId);
        var message = (MessagePopup)stage.Popups.CurrentPopup!;
        Assert.Equal(TutorialController.DailyPuzzleIntroductionTerm, message.MessageText!.Term);
        // It must not be marked as shown here, or level 2 below would bring nothing.
        Assert.False(stage.Tutorial.Repository.IsHintTutorialShown(HintType.Single));
        message.OnClose();
        stage.Settle();

        stage.PlayLevel(2);
        Assert.Equal(PopupNames.TutorialShowcase, stage.Popups.CurrentPopupId);
        Assert.Equal("tutorial/singlehinttip", stage.Showcase.TipText!.Term);

        // Another daily puzzle: no message again.
        stage.Showcase.OnClose();
        stage.Settle();
        stage.Screens.Show(ScreenNames.MainMenu, back: true, animateHiding: false, animateShowing: false);
        stage.Game.PlayLevel(stage.Game.LevelRepository.GetCurrentDailyChallengeLevel(stage.Host.World.Time));
        stage.Settle();
        Assert.Null(stage.Popups.CurrentPopupId);
    }

    [Fact]
    public void A_showcase_of_a_control_that_cannot_be_lifted_is_reported_and_the_popup_hides()
    {
        using var log = Engine.Log.Capture();
        var stage = TutorialStage.Start();
        // The button's node hangs in no scene, so it has no game screen to be lifted from; the
        // popup must warn and hide.
        var loose = new Engine.Node("Loose").AddComponent(new BonusWordsButton());

        stage.Popups.Show(PopupNames.TutorialShowcase, [new List<TutorialShowcaseRequest> { new() { ControlsToBeShowcased = [loose], TipTerm = "x" } }]);
        stage.Settle();

        Assert.Null(stage.Popups.CurrentPopupId);
        Assert.Contains(log.Warnings, w => w.StartsWith("Could not showcase the given control: ", StringComparison.Ordinal));
    }
}
