/*
 * Drives a button through simulated pointer input and checks its clicks, its state and the colour
 * it gives the box on the same node. The constructor builds one 300 x 100 button with an instant
 * fade and counts clicks in `_clicks`. Tests send events to the host and then step it, since state
 * and tint are checked only after a frame has run. Colours are compared as the box's colour at
 * rest multiplied by a tint.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Widgets;

public class ButtonTests
{
    private static readonly Color Base = new(1f, 0.5f, 0.25f);

    private readonly TestWorld _world = new();
    private readonly Node _node;
    private readonly Button _button;
    private readonly TestBox _box;
    private int _clicks;

    public ButtonTests()
    {
        _node = _world.Add("Play", 300, 100);
        _box = _node.AddComponent<TestBox>();
        _box.Color = Base;
        _button = _node.AddComponent<Button>();
        // With no fade the full tint shows after a single frame, so tests can compare colours
        // straight after a Step. The fade test sets its own duration.
        _button.Colors = ButtonColors.Default with { FadeDuration = 0 };
        _button.Clicked += () => _clicks++;
        _world.Host.Step();
    }

    private Vector2 Inside => _node.WorldCenter;

    /// <summary>
    /// The node reaches 150 units either side of its centre, so 400 is well clear of it.
    /// </summary>
    private Vector2 Outside => _node.WorldCenter + new Vector2(400, 0);

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Clicks_only_when_it_and_its_groups_are_interactable(bool interactable, bool groupInteractable, int clicks)
    {
        _button.Interactable = interactable;
        _node.AddComponent<AlphaGroup>().Interactable = groupInteractable;

        _world.Host.Click(_node);

        Assert.Equal(clicks, _clicks);
        // The pointer still rests on the button after the click, so an enabled button ends as
        // Hovered, not Normal.
        Assert.Equal(interactable && groupInteractable ? ButtonState.Hovered : ButtonState.Disabled, _button.State);
    }

    [Fact]
    public void Other_pointer_buttons_do_not_click()
    {
        _world.Host.Send(InputEvent.Down(Inside, button: 1));
        _world.Host.Send(InputEvent.Up(Inside, button: 1));
        _world.Host.Step();

        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// Each row gives the steps, the final state and the tint. A held press belongs to the button:
    /// leaving shows Normal, and coming back shows Pressed again without a new down event.
    /// Re-enabling a button under a resting pointer gives Hovered with no further move.
    /// </summary>
    public static TheoryData<string, ButtonState, float> States => new()
    {
        { "", ButtonState.Normal, 1f },
        { "hover", ButtonState.Hovered, 0.96f },
        { "hover,down", ButtonState.Pressed, 0.78f },
        { "hover,down,leave", ButtonState.Normal, 1f },
        { "hover,down,leave,enter", ButtonState.Pressed, 0.78f },
        { "hover,down,up", ButtonState.Hovered, 0.96f },
        { "hover,leave", ButtonState.Normal, 1f },
        { "hover,disable", ButtonState.Disabled, 0.78f },
        { "hover,disable,enable", ButtonState.Hovered, 0.96f },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Shows_its_state_as_a_tint_of_the_target(string steps, ButtonState state, float tint)
    {
        // Dropping empty entries makes the "" row run no steps at all, which checks the state left
        // by the constructor.
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "hover" or "enter":
                    _world.Host.Send(InputEvent.Move(Inside));
                    break;
                case "leave":
                    _world.Host.Send(InputEvent.Move(Outside));
                    break;
                case "down":
                    _world.Host.Send(InputEvent.Down(Inside));
                    break;
                case "up":
                    _world.Host.Send(InputEvent.Up(Inside));
                    break;
                case "disable":
                    _button.Interactable = false;
                    break;
                case "enable":
                    _button.Interactable = true;
                    break;
            }

            _world.Host.Step();
        }

        Assert.Equal(state, _button.State);
        // Disabled differs from Pressed by alpha alone, as both use the 0.78 tint.
        var alpha = state == ButtonState.Disabled ? 0.5f : 1f;
        AssertColor(new Color(Base.R * tint, Base.G * tint, Base.B * tint, alpha), _box.Color);
    }

    [Fact]
    public void Fades_between_tints_over_the_fade_duration()
    {
        _button.Colors = ButtonColors.Default with { FadeDuration = 0.1f };
        _world.Host.Send(InputEvent.Down(Inside));
        _world.Host.Step(3);

        // 3 frames of 1/60 s = halfway from 1 to 0.78.
        AssertColor(new Color(Base.R * 0.89f, Base.G * 0.89f, Base.B * 0.89f), _box.Color);

        // Nine frames make 0.15 s, past the 0.1 s fade, so the tint must have stopped at 0.78.
        _world.Host.Step(6);
        AssertColor(new Color(Base.R * 0.78f, Base.G * 0.78f, Base.B * 0.78f), _box.Color);
    }

    [Fact]
    public void A_colour_set_by_the_game_becomes_the_look_at_rest()
    {
        var themed = new Color(0.2f, 0.8f, 0.4f);
        _box.Color = themed;
        _world.Host.Send(InputEvent.Move(Inside));
        _world.Host.Step();
        // The hover tint has to multiply the new colour, not the one the button first saw, and
        // must not itself be taken for a new colour at rest, or leaving would not restore
        // `themed`.
        AssertColor(new Color(0.2f * 0.96f, 0.8f * 0.96f, 0.4f * 0.96f), _box.Color);

        _world.Host.Send(InputEvent.Move(Outside));
        _world.Host.Step();
        AssertColor(themed, _box.Color);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        using var log = Log.Capture();
        _button.Clicked += () => throw new InvalidOperationException("boom");
        _button.Clicked += () => _clicks += 10;

        _world.Host.Click(_node);

        // The throwing listener sits between the constructor's, which adds 1, and the last, which
        // adds 10. A total of 11 shows that both ran.
        Assert.Equal(11, _clicks);
        Assert.Single(log.Errors, e => e.StartsWith("Could not run a click of 'Play'", StringComparison.Ordinal));
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // Tints are float products and fades are sums of frame times, so each channel, alpha
        // included, may differ by up to 0.001.
        Assert.True(
            MathF.Abs(expected.R - actual.R) < 1e-3f && MathF.Abs(expected.G - actual.G) < 1e-3f
            && MathF.Abs(expected.B - actual.B) < 1e-3f && MathF.Abs(expected.A - actual.A) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
