/*
 * Checks when a press on a button becomes a click. Most tests put a raised button on the current
 * screen of a UiStage, click it through the host and count what reaches the listeners. Spam
 * protection, a running screen transition, an invoke delay and the disabled state each hold a
 * click back or drop it. The last test covers AnimatedButton, which ties its click to a press
 * animation.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using VeltraneLab;

namespace Game.Tests.UI.Framework;

public class ButtonTests
{
    /// <summary>
    /// Puts a button on the current screen and records the frame number of each click that gets
    /// through. The configure action runs before the listener is added and before the first frame,
    /// so the button has its settings from the start. The half-second swipe gives tests a
    /// transition long enough to act in.
    /// </summary>
    private static (UiStage Stage, UIButton Button, List<long> Clicks) ButtonOnTheMenu(Action<UIButton>? configure = null)
    {
        var stage = UiStage.Start(UiStage.TestScreens(() => ScreenTransitionInfo.Swipe(0.5f)));
        var button = UiKit.RaisedButton(stage.Screens.CurrentScreen!.Node, "Button", new Vector2(400, 160), RaisedColors.Green, "GO");
        configure?.Invoke(button);
        var clicks = new List<long>();
        button.Clicked += () => clicks.Add(stage.Host.World.Clock.Frame);
        stage.Host.Step();
        return (stage, button, clicks);
    }

    /// <summary>
    /// The wait is 0.3 s and its end counts as past: 0.299 is refused and 0.3 accepted. The click
    /// before the loop is accepted too, so a single accepted gap gives 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2 }, 1)]
    [InlineData(new[] { 0.4 }, 2)]
    [InlineData(new[] { 0.299 }, 1)]
    [InlineData(new[] { 0.3 }, 2)]
    // An ignored click does not restart the wait: 0.35 s after the first accepted one counts.
    [InlineData(new[] { 0.2, 0.15 }, 2)]
    public void Spam_protection_lets_through_only_clicks_past_the_threshold(double[] gaps, int expectedClicks)
    {
        var (stage, button, clicks) = ButtonOnTheMenu(b => b.SpamClickingProtection = true);

        stage.Host.Click(button.Node);
        foreach (var gap in gaps)
        {
            // The gap is made by moving the stage's clock, which is the time the protection has to
            // measure.
            stage.Clock.Advance(TimeSpan.FromSeconds(gap));
            stage.Host.Click(button.Node);
        }

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void Without_spam_protection_every_click_counts_and_plays_the_tap()
    {
        var (stage, button, clicks) = ButtonOnTheMenu();

        stage.Host.Click(button.Node);
        stage.Host.Click(button.Node);

        Assert.Equal(2, clicks.Count);
        Assert.Equal([nameof(Sfx.CommonTap), nameof(Sfx.CommonTap)], stage.Audio.Sounds);
    }

    [Fact]
    public void No_button_reacts_during_a_screen_transition()
    {
        var (stage, button, clicks) = ButtonOnTheMenu();
        stage.Screens.Show(ScreenNames.Levels, back: false, animateHiding: true, animateShowing: true);
        stage.Host.Step();

        // Click is called directly, without a pointer, so the button itself has to refuse while
        // the screens are busy. Neither the listener nor the tap sound may run.
        button.Click();

        Assert.True(stage.Screens.IsBusy);
        Assert.Empty(clicks);
        Assert.Empty(stage.Audio.Sounds);
    }

    [Fact]
    public void An_invoke_delay_runs_the_listeners_that_many_seconds_later()
    {
        var (stage, button, clicks) = ButtonOnTheMenu(b => b.InvokeDelay = 0.5f);

        stage.Host.Click(button.Node);
        // At 0.4 s the 0.5 s delay is still running; 0.2 s more takes it past the end.
        stage.Host.StepSeconds(0.4f);
        Assert.Empty(clicks);
        stage.Host.StepSeconds(0.2f);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_alpha_and_ignores_clicks()
    {
        var stage = UiStage.Start(UiStage.TestScreens(ScreenTransitionInfo.Instant));
        var node = stage.Screens.CurrentScreen!.Node.AddChild("Plain");
        node.SizeDelta = new Vector2(300, 100);
        var image = node.AddComponent(new Image());
        var button = node.AddComponent(new UIButton { DisabledAlpha = 0.4f });
        var look = UiKit.RaisedButton(stage.Screens.CurrentScreen!.Node, "Raised", new Vector2(300, 100), RaisedColors.Green, "GO");
        look.Node.AnchoredPosition = new Vector2(0, 300);
        var clicks = 0;
        button.Clicked += () => clicks++;

        // The two buttons show the disabled state differently: the plain one fades its image to
        // its own DisabledAlpha, the raised one sets its alpha group to 0.5. The 0.2 s step leaves
        // time for the change before the values are read.
        button.Interactable = false;
        look.Interactable = false;
        stage.Host.StepSeconds(0.2f);
        stage.Host.Click(node);
        Assert.Equal((0.4f, 0), (image.Color.A, clicks));
        Assert.Equal(0.5f, look.Node.GetComponent<AlphaGroup>()!.Alpha);

        button.Interactable = true;
        look.Interactable = true;
        stage.Host.StepSeconds(0.2f);
        stage.Host.Click(node);
        Assert.Equal((1f, 1), (image.Color.A, clicks));
        Assert.Equal(1f, look.Node.GetComponent<AlphaGroup>()!.Alpha);
    }

    [Fact]
    public void An_animated_button_plays_its_press_and_clicks_after_its_delay_on_the_primary_button_only()
    {
        var stage = UiStage.Start(UiStage.TestScreens(ScreenTransitionInfo.Instant));
        var node = stage.Screens.CurrentScreen!.Node.AddChild("Animated");
        node.SizeDelta = new Vector2(200, 200);
        node.AddComponent(new Image());
        var bounce = node.AddComponent<PressBounce>();
        var button = node.AddComponent<AnimatedButton>();
        var clicks = 0;
        button.OnClick += () => clicks++;

        // Button 1 is not the primary button, so a full press and release starts neither the
        // bounce nor the click.
        stage.Host.Send(InputEvent.Down(node.WorldCenter, button: 1));
        stage.Host.Send(InputEvent.Up(node.WorldCenter, button: 1));
        stage.Host.StepSeconds(0.3f);
        Assert.Equal((0, 0), (bounce.Plays, clicks));

        stage.Host.Click(node);
        // The bounce starts at once while the click is still waiting; it arrives within the next
        // 0.15 s.
        Assert.Equal((1, 0), (bounce.Plays, clicks));
        stage.Host.StepSeconds(0.15f);
        Assert.Equal(1, clicks);

        // Once disabled, the button plays no bounce either, so both counts stay at 1.
        button.Interactable = false;
        stage.Host.Click(node);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal((1, 1), (bounce.Plays, clicks));
    }
}
