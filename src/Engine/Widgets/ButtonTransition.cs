namespace Engine;

/// <summary>How a button shows its state on its target graphic.</summary>
public enum ButtonTransition
{
    /// <summary>The target graphic is left alone.</summary>
    None,

    /// <summary>The target's colour is its base colour multiplied by the state's tint (alpha included).</summary>
    ColorTint,
}
