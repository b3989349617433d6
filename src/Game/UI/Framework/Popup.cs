using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>
/// Base of every popup: a panel (<see cref="UIContainer"/>) over a full-screen dimming
/// <see cref="Background"/>, opened and closed by the popup controller with a scale-and-dim animation.
/// At most one popup is current.
/// </summary>
public abstract class Popup : Component
{
    private PopupController? _controller;

    /// <summary>Which popup this is.</summary>
    public abstract PopupNames Id { get; }

    /// <summary>Alpha of the dimming background while shown.</summary>
    public float BackgroundAlpha { get; set; } = 0.35f;

    /// <summary>Seconds of the show and hide animations.</summary>
    public float AnimationDuration { get; set; } = 0.35f;

    /// <summary>The full-screen dimming layer behind the panel.</summary>
    public Image? Background { get; set; }

    /// <summary>The popup's panel, scaled by the animations.</summary>
    public Node? UIContainer { get; set; }

    /// <summary>Ease of the show and hide animations.</summary>
    public AnimationCurve AnimationCurve { get; set; } = UiCurves.EaseOut;

    /// <summary>Whether the back key closes the popup; a popup without it swallows the key.</summary>
    public bool CanBeHiddenByBackButton { get; set; } = true;

    /// <summary>Called once when the popup has closed.</summary>
    public PopupClosed? Callback { get; set; }

    /// <summary>From the show until the close has finished (also while animating out).</summary>
    public bool IsShowing { get; internal set; }

    /// <summary>The controller that shows this popup; the singleton's when none took it.</summary>
    public PopupController? Controller
    {
        get => _controller ?? Singletons.TryGet<PopupController>();
        internal set => _controller = value;
    }

    /// <summary>Right after the show starts (before its animation ends), with the caller's data.</summary>
    public virtual void OnShowing(object?[]? inData)
    {
    }

    /// <summary>When the show animation has ended.</summary>
    public virtual void OnShown()
    {
    }

    /// <summary>When the close starts; the base plays the closing sound.</summary>
    public virtual void OnHiding() => UiSounds.Play(Sfx.PopupClose);

    /// <summary>When the popup has closed, before its callback.</summary>
    public virtual void OnClosed()
    {
    }

    /// <summary>A click on the dimming background; each popup decides (most close themselves).</summary>
    public virtual void OnBackgroundClicked()
    {
    }

    /// <summary>The popup closes itself, animated.</summary>
    public void Hide() => Controller?.Hide(this, animate: true, hideBackground: true, outData: null);

    /// <summary>The popup closes itself, animated, handing <paramref name="outData"/> to its callback.</summary>
    public void Hide(object?[]? outData) => Controller?.Hide(this, animate: true, hideBackground: true, outData);
}
