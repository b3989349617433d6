/*
 * Times the small animations of the game screen: the praise, the bounce of the hint buttons, the
 * shake of the bonus words button and the swipe tip. Each test starts its own GameScreenStage,
 * triggers one of them and compares positions, scale or active state after a measured time. The
 * praise and idle tests pass time with Wait, which moves the wall clock along with the frames.
 */
using System.Numerics;
using VeltraneLab;

namespace Game.Tests.UI.GameScreen;

public class GameScreenAnimationTests
{
    [Fact]
    public void A_praise_asked_for_while_one_plays_keeps_the_running_one_and_a_later_one_plays_again()
    {
        var stage = GameScreenStage.Start();
        var praise = stage.Screen.PraiseControl!;
        var node = praise.PraiseRt!;

        praise.Show();
        stage.Wait(0.35f);
        var term = praise.PraiseLocalize!.Term;
        Assert.True(node.ActiveSelf);
        Assert.Contains(term, praise.PraiseTerms);
        stage.Wait(0.3f);
        Assert.NotEqual(Vector3.One, node.LocalScale);

        // This comes about 0.65 s into the first run. Had it restarted the praise, only 0.8 s of
        // the 1.4 s would have passed at the checks below and the node would still be active.
        praise.Show();
        stage.Wait(0.8f);

        // Still the first run: it ended 1.4 s after it started, scale back to 1.
        Assert.False(node.ActiveSelf);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(1, stage.SoundCount(Sfx.Praise));

        praise.Show();
        stage.Wait(0.35f);
        Assert.True(node.ActiveSelf);
        Assert.Equal(2, stage.SoundCount(Sfx.Praise));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_idle_player_sees_the_hint_buttons_bounce_unless_a_popup_or_the_target_hint_mode_is_on(bool popup, bool targetMode, bool bounces)
    {
        var stage = GameScreenStage.Start();
        // Level 3 is the first at which the settings show both buttons: single from level 2,
        // target from level 3.
        stage.PlayLevel(3);
        var single = stage.Screen.GetHintButton(HintType.Single)!.Node;
        var target = stage.Screen.GetHintButton(HintType.Target)!.Node;
        var (singleY, targetY) = (single.AnchoredPosition.Y, target.AnchoredPosition.Y);
        if (popup)
            stage.Popups.Show(PopupNames.Settings);
        if (targetMode)
            stage.Game.UseHint(HintType.Target);

        // Looked at every 5 s: the player is idle for more than 10 s at the third look at the latest.
        var (lowestSingle, highestTarget) = (singleY, targetY);
        // The third look comes at 15 s, which leaves a second for the bounce itself.
        for (var t = 0f; t < 16f; t += stage.Host.Delta)
        {
            stage.Wait(stage.Host.Delta);
            // The single button dips while the target button rises, and both come back, so the
            // extremes have to be gathered frame by frame.
            lowestSingle = Math.Min(lowestSingle, single.AnchoredPosition.Y);
            highestTarget = Math.Max(highestTarget, target.AnchoredPosition.Y);
        }

        Assert.Equal(bounces ? singleY - 20f : singleY, lowestSingle, 0.5f);
        Assert.Equal(bounces ? targetY + 20f : targetY, highestTarget, 0.5f);
        stage.Wait(0.5f);
        Assert.Equal((singleY, targetY), (single.AnchoredPosition.Y, target.AnchoredPosition.Y));
    }

    [Fact]
    public void Playing_counts_as_activity_so_an_active_player_is_not_nudged()
    {
        var stage = GameScreenStage.Start();
        stage.PlayLevel(2);
        var shuffle = stage.Screen.GetHintButton(HintType.Shuffle)!.Node;
        var y = shuffle.AnchoredPosition.Y;

        var highest = y;
        // Four rounds of 6 s make 24 s, far beyond the 10 s idle limit, but the shuffle click
        // ending each round restarts the idle time, so no gap gets past 6 s.
        for (var i = 0; i < 4; i++)
        {
            for (var t = 0f; t < 6f; t += stage.Host.Delta)
            {
                stage.Wait(stage.Host.Delta);
                highest = Math.Max(highest, shuffle.AnchoredPosition.Y);
            }

            stage.Host.Click(shuffle);
        }

        Assert.Equal(y, highest);
    }

    [Fact]
    public void The_bonus_words_button_shakes_back_to_its_place_and_a_new_shake_finishes_the_old_one()
    {
        var stage = GameScreenStage.Start();
        var button = stage.Screen.BonusWordsButton!;
        var y = button.Node.AnchoredPosition.Y;

        button.Shake();
        stage.Host.StepSeconds(0.06f);
        Assert.Equal(y + button.ShakeAmount, button.Node.AnchoredPosition.Y, 0.01f);
        // The first shake is still running here with the button raised. If the new one took that
        // height as its base, the next check would read y plus twice ShakeAmount.
        button.Shake();
        stage.Host.StepSeconds(0.06f);
        Assert.Equal(y + button.ShakeAmount, button.Node.AnchoredPosition.Y, 0.01f);

        stage.Host.StepSeconds(0.5f);
        Assert.Equal(y, button.Node.AnchoredPosition.Y);
    }

    [Fact]
    public void Three_one_letter_swipes_show_the_swipe_tip_for_a_moment()
    {
        var stage = GameScreenStage.Start();
        var tip = stage.Screen.SwipeTipControl!.Node;
        var letter = stage.Screen.LetterWheel!.LetterWheelItems[0].Node;

        // A click presses and releases on one letter, which counts as a one-letter swipe; two of
        // them must not be enough for the tip.
        stage.Host.Click(letter);
        stage.Host.Click(letter);
        Assert.False(tip.ActiveSelf);
        stage.Host.Click(letter);
        stage.Host.Step();

        Assert.True(tip.ActiveSelf);
        Assert.Same(tip, tip.Parent!.Children[^1]);
        stage.Host.StepSeconds(2.2f);
        Assert.False(tip.ActiveSelf);
    }
}
