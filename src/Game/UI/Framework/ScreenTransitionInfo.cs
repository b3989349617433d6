using Engine.Tweens;

namespace VeltraneLab;

/// <summary>How one screen enters or leaves: instantly, or with a fade or a swipe eased by a curve.</summary>
public sealed class ScreenTransitionInfo
{
    /// <summary>False makes the change instant.</summary>
    public bool Animate { get; set; }

    public ScreenTransitionAnimationType AnimationType { get; set; }

    /// <summary>Seconds the animation takes.</summary>
    public float AnimationDuration { get; set; } = 0.3f;

    /// <summary>The ease: time progress 0..1 in, value progress 0..1 out.</summary>
    public AnimationCurve AnimationCurve { get; set; } = UiCurves.EaseInOut;

    /// <summary>An instant change.</summary>
    public static ScreenTransitionInfo Instant() => new();

    public static ScreenTransitionInfo Fade(float duration, AnimationCurve? curve = null) => new()
    {
        Animate = true,
        AnimationType = ScreenTransitionAnimationType.Fade,
        AnimationDuration = duration,
        AnimationCurve = curve ?? UiCurves.EaseInOut,
    };

    public static ScreenTransitionInfo Swipe(float duration, AnimationCurve? curve = null) => new()
    {
        Animate = true,
        AnimationType = ScreenTransitionAnimationType.Swipe,
        AnimationDuration = duration,
        AnimationCurve = curve ?? UiCurves.EaseOut,
    };
}
