namespace Engine.Tweens;

/// <summary>How a looping tween or sequence starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass plays from the start value to the end value.</summary>
    Restart,

    /// <summary>Passes alternate: forward, then backward to the start, and so on.</summary>
    Yoyo,

    /// <summary>Every pass continues from where the previous one ended by the same change (tweens only; sequences restart).</summary>
    Incremental,
}
