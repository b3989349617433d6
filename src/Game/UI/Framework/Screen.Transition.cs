using Engine;
using Engine.Tweens;

namespace VeltraneLab;

// The enter and leave animations of a screen.
public abstract partial class Screen
{
    private Tween? _transition;

    /// <summary>
    /// Shows or hides the screen as <paramref name="info"/> says. An animated change marks the
    /// screen controller busy until it completes; an instant one (or <paramref name="immediate"/>)
    /// sets visibility and input at once.
    /// </summary>
    protected void Transition(ScreenTransitionInfo info, bool back, bool immediate, bool show)
    {
        // A transition still running on this screen ends first, so its completion cannot undo this one.
        _transition?.Complete();
        _transition = null;

        var animate = info.Animate && !immediate;
        var controller = Controller;
        if (controller is { IsBusy: false })
            controller.IsBusy = animate;

        if (!animate)
        {
            // A screen that last left by a swipe sits one width aside; it comes back in place.
            if (show)
                Node.AnchoredPosition = Node.AnchoredPosition with { X = 0f };
            SetVisibility(show);
            SetInteractivity(show);
            if (show)
                ApplyTheme();
            return;
        }

        CanvasGroup.Alpha = 1f;
        SetInteractivity(show);
        if (show)
            ApplyTheme();

        _transition = info.AnimationType == ScreenTransitionAnimationType.Swipe
            ? Swipe(info, back, show)
            : Fade(info, show);
    }

    private Tween Fade(ScreenTransitionInfo info, bool show)
    {
        if (show)
            Node.AnchoredPosition = Node.AnchoredPosition with { X = 0f };
        CanvasGroup.Alpha = show ? 0f : 1f;
        return CanvasGroup.FadeTo(show ? 1f : 0f, info.AnimationDuration)
            .SetEase(info.AnimationCurve)
            .OnComplete(() =>
            {
                _transition = null;
                SetVisibility(show);
                SetInteractivity(show);
                if (show)
                    ApplyTheme();
                EndBusy();
            });
    }

    private Tween Swipe(ScreenTransitionInfo info, bool back, bool show)
    {
        var width = Node.Rect.Width;
        var (start, end) = (show, back) switch
        {
            (true, false) => (width, 0f),
            (true, true) => (-width, 0f),
            (false, false) => (0f, -width),
            (false, true) => (0f, width),
        };
        Node.AnchoredPosition = Node.AnchoredPosition with { X = start };
        return Node.MoveXTo(end, info.AnimationDuration)
            .SetEase(info.AnimationCurve)
            .OnComplete(() =>
            {
                _transition = null;
                if (show)
                {
                    ApplyTheme();
                }
                else
                {
                    CanvasGroup.Alpha = 0f;
                    SetInteractivity(false);
                }

                EndBusy();
            });
    }

    private void EndBusy()
    {
        if (Controller is { } controller)
            controller.IsBusy = false;
    }
}
