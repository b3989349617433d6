using Engine.Tweens;

namespace VeltraneLab;

/// <summary>The ease curves the screens and popups use: monotone, from (0, 0) to (1, 1).</summary>
public static class UiCurves
{
    /// <summary>Slow start, slow end.</summary>
    public static readonly AnimationCurve EaseInOut = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Fast start that settles gently: slides and popups.</summary>
    public static readonly AnimationCurve EaseOut = new(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Constant speed.</summary>
    public static readonly AnimationCurve Linear = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
