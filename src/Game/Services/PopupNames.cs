namespace VeltraneLab;

/// <summary>The popups of the main scene.</summary>
public enum PopupNames
{
    Settings = 0,
    ExitGame = 1,
    WatchAd = 2,
    ThanksForPurchase = 3,
    BonusWords = 4,
    FortuneWheel = 5,
    CollectReward = 6,
    TutorialShowcase = 7,
    Message = 8,
    Rate = 9,
    ImpulsiveOffer = 10,

    /// <summary>The desktop's accessibility choices, opened from the settings popup.</summary>
    Accessibility = 11,

    /// <summary>The player's statistics, opened from the main menu.</summary>
    Statistics = 12,

    /// <summary>The whole-save files to import, opened from the settings popup.</summary>
    SaveImport = 13,

    /// <summary>The question before an import replaces the player's progress.</summary>
    SaveImportConfirm = 14,
}
