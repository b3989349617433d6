using System.Collections;
using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// The game's standard button: the engine button with click guarding. A click is ignored while a
/// screen transition runs and, with <see cref="SpamClickingProtection"/>, when it comes less than
/// <see cref="SpamClickingThreshold"/> seconds after the last accepted one; an accepted click plays
/// <see cref="TapSound"/> and runs the listeners now or after <see cref="InvokeDelay"/>.
/// </summary>
public class UIButton : Button
{
    private DateTimeOffset? _lastClickedAt;
    private float _disabledAlpha = 0.5f;

    public bool SpamClickingProtection { get; set; }

    /// <summary>Seconds (fractional) an accepted click shuts out the next one, with spam protection.</summary>
    public float SpamClickingThreshold { get; set; } = 0.3f;

    /// <summary>Seconds between an accepted click and its listeners; 0 runs them at once.</summary>
    public float InvokeDelay { get; set; }

    /// <summary>Alpha of the target graphic while the button is disabled (1 in every other state).</summary>
    public float DisabledAlpha
    {
        get => _disabledAlpha;
        set
        {
            _disabledAlpha = value;
            ApplyDisabledAlpha();
        }
    }

    /// <summary>The sound of an accepted click; none for a button whose handler plays its own.</summary>
    public Sfx? TapSound { get; set; } = Sfx.CommonTap;

    /// <summary>The button's rectangle.</summary>
    public Node RectTransform => Node;

    /// <summary>Raised when the shown state changes (looks that are more than a tint follow it).</summary>
    public event Action<ButtonState>? StateChanged;

    public override void OnPointerClick(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
            return;
        Click();
    }

    /// <summary>A click from outside the pointer (keyboard, scripts), with the same guards.</summary>
    public void Click()
    {
        if (World is not { } world)
            return;
        var now = world.Time.GetLocalNow();
        // Compared in float, so a gap of exactly the threshold passes.
        if (SpamClickingProtection && _lastClickedAt is { } last && (float)(now - last).TotalSeconds < SpamClickingThreshold)
            return;
        if (Singletons.TryGet<ScreenController>() is { IsBusy: true })
            return;

        if (TapSound is { } sound)
            UiSounds.Play(sound);
        if (InvokeDelay <= 0f)
            RaiseClicked();
        else
            StartSequence(InvokeLater());
        _lastClickedAt = now;
    }

    protected override void Awake()
    {
        base.Awake();
        ApplyDisabledAlpha();
    }

    protected override void OnStateChanged(ButtonState previous, ButtonState state)
    {
        base.OnStateChanged(previous, state);
        StateChanged?.Invoke(state);
    }

    // The engine's tint multiplies the target's colour, alpha included: the disabled tint carries the alpha.
    private void ApplyDisabledAlpha()
    {
        var colors = Colors;
        Colors = colors with
        {
            Normal = colors.Normal.WithAlpha(1f),
            Hovered = colors.Hovered.WithAlpha(1f),
            Pressed = colors.Pressed.WithAlpha(1f),
            Disabled = colors.Disabled.WithAlpha(_disabledAlpha),
        };
    }

    private IEnumerator InvokeLater()
    {
        yield return Wait.Seconds(InvokeDelay);
        RaiseClicked();
    }
}
