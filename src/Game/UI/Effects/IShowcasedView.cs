using Engine;

namespace VeltraneLab;

/// <summary>A game-screen control that the tutorial showcase can lift above its dimmed background.</summary>
public interface IShowcasedView
{
    /// <summary>The control's node, moved into the showcase and back.</summary>
    Node Node { get; }

    /// <summary>Shows the control's highlight decoration.</summary>
    void Showcase();

    /// <summary>Hides the highlight decoration.</summary>
    void Hide();
}
