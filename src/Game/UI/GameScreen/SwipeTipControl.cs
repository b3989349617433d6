using Engine;
using Engine.Tweens;

namespace VeltraneLab;

/// <summary>A short banner advising the player to drag across the letters, after repeated one-letter swipes.</summary>
public sealed class SwipeTipControl : Component
{
    private Sequence? _animation;
    private float _shownAlpha = 1f;

    public AlphaGroup? CanvasGroup { get; set; }

    public GradientEffect? BackgroundGradient { get; set; }

    public float FadeAnimationDuration { get; set; } = 0.3f;

    /// <summary>Seconds the tip stays fully shown.</summary>
    public float ShowDuration { get; set; } = 1.5f;

    /// <summary>Hides the tip and colours it with the current theme.</summary>
    public void Setup()
    {
        Node.SetActive(false);
        var gradient = BoardTheme.Current.SwipeTipGradient;
        BackgroundGradient?.SetColors(gradient.StartColor, gradient.EndColor);
    }

    /// <summary>Shows the tip on top of its siblings; shown again from the start when it is already showing.</summary>
    public void Show()
    {
        Node.SetAsLastSibling();
        if (_animation != null)
        {
            _animation.Restart();
            return;
        }

        if (CanvasGroup != null)
            _shownAlpha = CanvasGroup.Alpha;
        var sequence = Node.Tweens().Sequence().SetAutoKill(false);
        sequence.AppendCallback(() => Node.SetActive(true));
        if (CanvasGroup is { } group)
        {
            sequence.Append(group.FadeTo(_shownAlpha, FadeAnimationDuration).From(0f, setNow: false));
            sequence.AppendInterval(ShowDuration);
            sequence.Append(group.FadeTo(0f, FadeAnimationDuration));
        }
        else
        {
            sequence.AppendInterval(ShowDuration + 2f * FadeAnimationDuration);
        }

        sequence.AppendCallback(() => Node.SetActive(false));
        _animation = sequence;
    }
}
