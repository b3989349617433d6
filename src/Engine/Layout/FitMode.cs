namespace Engine;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes its node on one axis.</summary>
public enum FitMode
{
    /// <summary>The fitter leaves this axis alone.</summary>
    Unconstrained,

    /// <summary>The content's minimum size.</summary>
    MinSize,

    /// <summary>The content's preferred size (a label's text, a group's children).</summary>
    PreferredSize,
}
