namespace VeltraneLab;

/// <summary>The outcome of trying a hint.</summary>
public enum HintUseStatus
{
    /// <summary>Letters were chosen and the hint was paid.</summary>
    Used = 0,

    /// <summary>No stock and too few coins; nothing happened.</summary>
    NotEnoughCoins = 1,

    /// <summary>Nothing to open, or only the selection mode changed; nothing was paid.</summary>
    NotUsed = 2,
}
