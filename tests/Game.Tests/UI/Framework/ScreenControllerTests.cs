/*
 * Checks how the screen controller moves between screens and what state each screen is left in.
 * Show and GoBack start a transition, during which IsBusy is set and further switches and back
 * presses are ignored. Visibility lies in the screen's AlphaGroup and its position in the anchored
 * X, while the nodes themselves stay active. Most tests use a half-second swipe, step a few frames
 * to look at the middle, then call Settle to check the end. TestScreen counts the calls it
 * receives.
 */
using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class ScreenControllerTests
{
    /// <summary>
    /// A swipe of 0.5 s leaves enough frames to act and measure while the transition is running.
    /// </summary>
    private static UiStage Swiping() => UiStage.Start(UiStage.TestScreens(() => ScreenTransitionInfo.Swipe(0.5f)));

    [Fact]
    public void At_start_every_screen_is_prepared_hidden_and_the_home_screen_is_current()
    {
        var stage = Swiping();

        Assert.Equal(ScreenNames.MainMenu, stage.Screens.CurrentScreenId);
        foreach (var screen in stage.Screens.Screens.Cast<TestScreen>())
        {
            // Hidden means alpha 0 with interaction and input blocking off. The node stays active,
            // so only these three values tell the home screen from the others.
            var group = screen.Node.GetComponent<AlphaGroup>()!;
            var current = screen.Id == ScreenNames.MainMenu;
            Assert.Equal(1, screen.Initialized);
            Assert.True(screen.Node.ActiveSelf);
            Assert.Equal((current ? 1f : 0f, current, current), (group.Alpha, group.Interactable, group.BlocksInput));
        }

        Assert.Null(stage.Screens.PreviousScreenId);
    }

    [Fact]
    public void A_switch_during_a_swipe_is_ignored_and_works_once_the_swipe_is_over()
    {
        var stage = Swiping();
        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        // At 0.2 s the 0.5 s swipe is still running, so the request for the shop that follows
        // leaves Levels current.
        stage.Host.StepSeconds(0.2f);

        Assert.True(stage.Screens.IsBusy);
        stage.Screens.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
        Assert.Equal(ScreenNames.Levels, stage.Screens.CurrentScreenId);

        stage.Settle();
        Assert.False(stage.Screens.IsBusy);
        stage.Screens.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
        Assert.Equal((ScreenNames.Shop, ScreenNames.Levels), (stage.Screens.CurrentScreenId, stage.Screens.PreviousScreenId));
    }

    [Fact]
    public void Showing_the_current_screen_changes_nothing()
    {
        var stage = Swiping();
        var changes = new List<(ScreenNames?, ScreenNames)>();
        stage.Screens.OnScreenChanged += (from, to) => changes.Add((from, to));
        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();

        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);

        Assert.False(stage.Screens.IsBusy);
        // Had the repeated call gone through, Levels would have become its own previous screen and
        // GoBack would lead nowhere.
        Assert.Equal(ScreenNames.MainMenu, stage.Screens.PreviousScreenId);
        // One event in all: the second call raises none.
        Assert.Equal([(ScreenNames.MainMenu, ScreenNames.Levels)], changes);
        Assert.Single(stage.Screen<TestScreen>(ScreenNames.Levels).ShownWithBack);
    }

    [Fact]
    public void GoBack_without_a_previous_screen_goes_forward_to_the_home_screen()
    {
        var stage = Swiping();
        // The home screen is moved after the start, so the current menu is no longer home and
        // there is still no previous screen to return to.
        stage.Screens.HomeScreenId = ScreenNames.Levels;

        stage.Screens.GoBack();
        stage.Host.Step(3);

        var home = stage.Screen<TestScreen>(ScreenNames.Levels);
        Assert.Equal(ScreenNames.Levels, stage.Screens.CurrentScreenId);
        // The screen is told that this is not a return, although GoBack was called.
        Assert.Equal([false], home.ShownWithBack);
        // Forward: the home screen enters from the right, the old one leaves to the left.
        Assert.True(home.Node.AnchoredPosition.X > 0);
        Assert.True(stage.Screen<TestScreen>(ScreenNames.MainMenu).Node.AnchoredPosition.X < 0);
    }

    [Fact]
    public void GoBack_returns_with_reversed_swipes_and_remembers_only_one_screen()
    {
        var stage = Swiping();
        stage.Screens.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();

        stage.Screens.GoBack();
        stage.Host.Step(3);
        var menu = stage.Screen<TestScreen>(ScreenNames.MainMenu);
        var shop = stage.Screen<TestScreen>(ScreenNames.Shop);
        // The menu was first shown at the start, as a forward move, and now a second time as a
        // return.
        Assert.Equal([false, true], menu.ShownWithBack);
        // Going back mirrors the directions: the menu comes in from the left while the shop leaves
        // to the right.
        Assert.True(menu.Node.AnchoredPosition.X < 0);
        Assert.True(shop.Node.AnchoredPosition.X > 0);

        stage.Settle();
        // The shop ends one full column width, 1080 units, to the right, and the menu sits exactly
        // in place.
        Assert.Equal((0f, 1080f), (menu.Node.AnchoredPosition.X, shop.Node.AnchoredPosition.X));
        Assert.Equal(0f, shop.Node.GetComponent<AlphaGroup>()!.Alpha);

        // Going back made the shop the previous screen, so a second GoBack returns to it. There is
        // no longer history: repeated calls switch between the same two screens.
        stage.Screens.GoBack();
        stage.Settle();
        Assert.Equal((ScreenNames.Shop, ScreenNames.MainMenu), (stage.Screens.CurrentScreenId, stage.Screens.PreviousScreenId));
    }

    [Fact]
    public void A_fade_runs_the_alpha_in_place_and_leaves_the_screen_interactive()
    {
        var stage = UiStage.Start(UiStage.TestScreens(() => ScreenTransitionInfo.Fade(0.4f)));
        var levels = stage.Screen<TestScreen>(ScreenNames.Levels);
        var group = levels.Node.GetComponent<AlphaGroup>()!;

        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        // Halfway through the 0.4 s fade the alpha must lie between its ends. The wide range keeps
        // the test free of the exact easing.
        stage.Host.StepSeconds(0.2f);
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        Assert.Equal(0f, levels.Node.AnchoredPosition.X);

        stage.Settle();
        // All three values have to be restored, since a screen that is visible but not interactive
        // would take no clicks.
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksInput));
        Assert.Equal(0f, stage.Screen<TestScreen>(ScreenNames.MainMenu).Node.GetComponent<AlphaGroup>()!.Alpha);
    }

    [Fact]
    public void A_screen_that_left_by_a_swipe_comes_back_in_place_when_shown_at_once()
    {
        var stage = Swiping();
        stage.Screens.Show(ScreenNames.Shop, back: false, animateHiding: true, animateShowing: true);
        stage.Settle();

        // The swipe moved the menu out to the side and hid it. With no animation to bring it back,
        // Show must reset both position and alpha at once.
        stage.Screens.Show(ScreenNames.MainMenu, back: false, animateHiding: false, animateShowing: false);

        var menu = stage.Screen<TestScreen>(ScreenNames.MainMenu);
        Assert.False(stage.Screens.IsBusy);
        Assert.Equal((0f, 1f), (menu.Node.AnchoredPosition.X, menu.Node.GetComponent<AlphaGroup>()!.Alpha));
    }

    [Fact]
    public void A_missing_screen_is_reported_twice_and_nothing_changes()
    {
        var stage = Swiping();
        // With the screen gone from the list, its id can no longer be resolved.
        stage.Screens.Screens.RemoveAll(s => s.Id == ScreenNames.Themes);
        using var log = Log.Capture();

        stage.Screens.Show(ScreenNames.Themes, back: false, animateHiding: true, animateShowing: true);

        // The transition controller reports first and the screen controller second. The order
        // matters, as the whole list is compared.
        Assert.Equal(
            ["[ScreenTransitionController] No Screen exists with the id Themes", "[ScreenController] Could not find screen with the given screenId: Themes"],
            log.Errors);
        Assert.Equal((ScreenNames.MainMenu, false), (stage.Screens.CurrentScreenId, stage.Screens.IsBusy));
    }

    [Fact]
    public void A_blocked_screen_ignores_clicks_until_it_is_shown_again()
    {
        var stage = UiStage.Start(UiStage.TestScreens(ScreenTransitionInfo.Instant));
        var menu = stage.Screen<TestScreen>(ScreenNames.MainMenu);
        var button = UiKit.RaisedButton(menu.Node, "Button", new System.Numerics.Vector2(300, 120), RaisedColors.Green, "OK");
        var clicks = 0;
        button.Clicked += () => clicks++;
        stage.Host.Step();

        // The first click falls on the blocked menu and is lost. Showing the menu again lifts its
        // block, so the second click is the one counted.
        stage.Screens.BlockCurrentScreen();
        stage.Host.Click(button.Node);
        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        // A block on Levels stops its input only; the controller can still switch away from it.
        stage.Screens.SetBlockOnScreen(ScreenNames.Levels, true);
        stage.Screens.Show(ScreenNames.MainMenu, back: false, animateHiding: true, animateShowing: true);
        stage.Host.Click(button.Node);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_back_key_reaches_the_current_screen_but_not_during_a_transition()
    {
        var stage = Swiping();
        var menu = stage.Screen<TestScreen>(ScreenNames.MainMenu);

        stage.Host.Back();
        Assert.Equal(1, menu.GoBackCalls);

        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        // The key is pressed right after Show, before any frame has run, and the controller
        // already counts as busy. The press is dropped, not saved up: Levels has heard nothing
        // even after the swipe is over.
        stage.Host.Back();
        stage.Settle();
        Assert.Equal(0, stage.Screen<TestScreen>(ScreenNames.Levels).GoBackCalls);
    }
}
