/*
 * Checks the life of a popup under the popup controller: showing, being current, closing and
 * reporting back to its caller. Only one popup is current at a time, so showing another closes the
 * first. TestPopup records each stage in Events, and the tests compare that order with the
 * controller's state and the sounds played. Being current and being visible end at different
 * moments in an animated close, which several tests rely on. Input during an animation is dropped,
 * so tests call Settle before they expect a reaction.
 */
using System.Numerics;
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class PopupControllerTests
{
    /// <summary>
    /// A point near the corner of the screen, outside the popup's container, so a click there hits
    /// the dim.
    /// </summary>
    private static readonly Vector2 OnTheDim = new(60, 60);

    /// <summary>
    /// Builds the test screens first and the test popups after them. The screens change instantly,
    /// so any waiting in these tests comes from popups alone.
    /// </summary>
    private static UiStage Stage() => UiStage.Start(builders =>
    {
        UiStage.TestScreens(ScreenTransitionInfo.Instant)(builders);
        TestPopup.Everywhere(builders);
    });

    [Fact]
    public void A_new_popup_closes_the_old_one_at_once_and_animates_in_over_a_dim_from_zero()
    {
        var stage = Stage();
        var closed = new List<(bool, object?[]?)>();
        stage.Popups.Show(PopupNames.Settings, null, (cancelled, data) => closed.Add((cancelled, data)));
        stage.Settle();
        var settings = (TestPopup)stage.Popup(PopupNames.Settings);
        var rate = stage.Popup(PopupNames.Rate);

        stage.Popups.Show(PopupNames.Rate);

        // The old popup's callback has already run when Show returns, with no frame in between. It
        // gets false for cancelled and no data.
        Assert.Equal([(false, null)], closed);
        Assert.Equal(["showing", "shown", "hiding", "closed"], settings.Events);
        Assert.False(settings.Node.ActiveSelf);
        Assert.False(settings.IsShowing);
        Assert.Same(rate, stage.Popups.CurrentPopup);
        Assert.True(stage.Popups.IsBusy);
        // The new popup starts with a clear dim and a container scaled to zero, so nothing flashes
        // up at full size before the first frame.
        Assert.Equal((0f, 0f), (rate.Background!.Color.A, rate.UIContainer!.LocalScale.X));

        stage.Host.Step(3);
        // After three frames the dim is on its way but still short of its final 0.35.
        Assert.InRange(rate.Background.Color.A, 0.01f, 0.34f);
        stage.Settle();
        Assert.Equal((0.35f, 1f, 1f), (rate.Background.Color.A, rate.UIContainer.LocalScale.X, rate.UIContainer.LocalScale.Y));
        Assert.False(stage.Popups.IsBusy);
        // The new popup's sound comes first: the old one closes as part of its show.
        Assert.Equal([nameof(Sfx.PopupOpen), nameof(Sfx.PopupOpen), nameof(Sfx.PopupClose)], stage.Audio.Sounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_only_a_popup_that_allows_it_and_never_reaches_the_screen(bool canBeHiddenByBack)
    {
        var stage = Stage();
        var popup = stage.Popup(PopupNames.Message);
        popup.CanBeHiddenByBackButton = canBeHiddenByBack;
        stage.Popups.Show(PopupNames.Message);
        stage.Settle();

        stage.Host.Back();
        stage.Settle();

        Assert.Equal(!canBeHiddenByBack, popup.IsShowing);
        Assert.Equal(!canBeHiddenByBack, stage.Popups.IsShowingPopups);
        // The screen below hears nothing in either case: a popup that refuses the back key still
        // uses it up.
        Assert.Equal(0, stage.Screen<TestScreen>(ScreenNames.MainMenu).GoBackCalls);
    }

    [Fact]
    public void A_back_press_during_the_show_animation_is_ignored()
    {
        var stage = Stage();
        stage.Popups.Show(PopupNames.Settings);
        // Two frames leave the show animation unfinished. The press is dropped and not kept for
        // later, since the popup is still showing once everything has settled.
        stage.Host.Step(2);

        stage.Host.Back();
        stage.Settle();

        Assert.True(stage.Popup(PopupNames.Settings).IsShowing);
        Assert.Equal(0, stage.Screen<TestScreen>(ScreenNames.MainMenu).GoBackCalls);
    }

    [Fact]
    public void Background_clicks_go_to_the_popup_except_while_it_animates()
    {
        var stage = Stage();
        var popup = (TestPopup)stage.Popup(PopupNames.BonusWords);
        stage.Popups.Show(PopupNames.BonusWords);
        stage.Host.Step();

        stage.Host.Click(OnTheDim);
        Assert.DoesNotContain("background", popup.Events);

        stage.Settle();
        // A click on the container lands on the popup's content and must not count as a click on
        // the dim.
        stage.Host.Click(popup.UIContainer!);
        Assert.DoesNotContain("background", popup.Events);
        stage.Host.Click(OnTheDim);
        Assert.Contains("background", popup.Events);
        Assert.False(stage.Popups.IsShowingPopups);
    }

    [Fact]
    public void An_animated_close_stops_being_current_at_once_and_finishes_later()
    {
        var stage = Stage();
        var popup = (TestPopup)stage.Popup(PopupNames.Settings);
        var closed = 0;
        // The callback adds 1 only for the exact data "out" and 100 otherwise, so a total of 1
        // proves both a single call and the right data.
        stage.Popups.Show(PopupNames.Settings, ["in"], (_, data) => closed += data is ["out"] ? 1 : 100);
        stage.Settle();

        stage.Popups.Hide(PopupNames.Settings, animate: true, hideBackground: true, outData: ["out"]);

        // The controller lets go of the popup at once, while the popup itself stays visible until
        // its animation ends. The callback waits for that end.
        Assert.Equal((null, false, true), (stage.Popups.CurrentPopup, stage.Popups.IsShowingPopups, popup.IsShowing));
        Assert.Equal(0, closed);
        stage.Settle();
        Assert.Equal((1, false, false), (closed, popup.IsShowing, popup.Node.ActiveSelf));
        Assert.Equal(["in"], popup.ShownWith!);
    }

    [Fact]
    public void A_popup_shown_without_animation_after_an_animated_close_is_dimmed_again()
    {
        var stage = Stage();
        var popup = stage.Popup(PopupNames.Settings);
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        stage.Popups.HideCurrentPopup();
        stage.Settle();

        // The animated close has faded the dim and shrunk the container. Showing without animation
        // has to set both outright, or the popup would open invisible.
        stage.Popups.Show(PopupNames.Settings, animate: false);

        Assert.Equal((0.35f, 1f, false), (popup.Background!.Color.A, popup.UIContainer!.LocalScale.X, stage.Popups.IsBusy));
    }

    [Fact]
    public void A_popup_opened_by_the_closing_callback_of_another_stays_current()
    {
        var stage = Stage();
        // The callback runs while the first popup is finishing its close. The controller must not
        // clear the current popup after that, or it would forget the one just opened.
        stage.Popups.Show(PopupNames.CollectReward, null, (_, _) => stage.Popups.Show(PopupNames.Rate));
        stage.Settle();

        stage.Popups.HideCurrentPopup();
        stage.Settle();

        var rate = stage.Popup(PopupNames.Rate);
        Assert.Same(rate, stage.Popups.CurrentPopup);
        Assert.Equal((true, false, 0.35f), (stage.Popups.IsShowingPopups, stage.Popups.IsBusy, rate.Background!.Color.A));
    }

    [Fact]
    public void Showing_a_popup_again_while_it_closes_shows_it_after_the_close()
    {
        var stage = Stage();
        var popup = (TestPopup)stage.Popup(PopupNames.Settings);
        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();
        stage.Popups.HideCurrentPopup();
        // Two frames into the close, the popup is still on its way out when it is asked for again.
        stage.Host.Step(2);

        stage.Popups.Show(PopupNames.Settings);
        stage.Settle();

        Assert.Same(popup, stage.Popups.CurrentPopup);
        Assert.True(popup.Node.ActiveSelf);
        // The close runs to its end before the second show begins, so the two sets of events never
        // mix.
        Assert.Equal(["showing", "shown", "hiding", "closed", "showing", "shown"], popup.Events);
    }

    [Fact]
    public void An_unknown_popup_is_reported_and_hiding_one_not_showing_does_nothing()
    {
        var stage = Stage();
        // Taking the popup out of the list makes its id unknown to the controller.
        stage.Popups.Popups.RemoveAll(p => p.Id == PopupNames.Rate);
        using var log = Log.Capture();

        stage.Popups.Show(PopupNames.Rate);
        stage.Popups.Hide(PopupNames.Rate);
        stage.Popups.Hide(PopupNames.Settings);

        // Only Show warns about an unknown id. Hiding it, or hiding a known popup that is not
        // open, leaves no message and no sound.
        Assert.Equal(["Popup with id Rate is not defined!"], log.Warnings);
        Assert.False(stage.Popups.IsShowingPopups);
        Assert.Empty(stage.Audio.Sounds);
    }

    [Fact]
    public void The_rules_reach_the_popups_through_the_navigator_with_their_data()
    {
        var stage = Stage();
        var closed = 0;
        var reward = new object();

        ((IPopupNavigator)UiNavigation.Instance).Show(PopupNames.CollectReward, new object[] { reward }, () => closed++, animate: false);
        var popup = (TestPopup)stage.Popup(PopupNames.CollectReward);
        // Without animation the popup has its data as soon as Show returns. The very same object
        // must arrive, not a copy.
        Assert.Same(reward, popup.ShownWith![0]);
        stage.Popups.HideCurrentPopup(animate: false);

        Assert.Equal(1, closed);
        Assert.True(UiNavigation.Instance.Exists);
    }
}
