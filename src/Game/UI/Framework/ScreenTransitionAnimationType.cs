namespace VeltraneLab;

/// <summary>How a screen enters or leaves when the change is animated.</summary>
public enum ScreenTransitionAnimationType
{
    /// <summary>The screen's alpha runs between 0 and 1 in place.</summary>
    Fade = 0,

    /// <summary>The screen slides one width sideways.</summary>
    Swipe = 1,
}
