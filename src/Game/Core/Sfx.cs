/*
 * Gives each sound effect a typed value whose identifier doubles as its audio item name, so
 * renaming a member changes which item is requested.
 */
namespace VeltraneLab;

/// <summary>The game's sound effects; the audio item played is the value's name.</summary>
public enum Sfx
{
    /// <summary>
    /// Being zero, this is also what default(Sfx) yields, so an unset value means a tap, not
    /// silence.
    /// </summary>
    CommonTap = 0,
    Back = 1,
    LevelCompleted = 2,
    PopupOpen = 3,
    PopupClose = 4,
    CoinsObtained = 5,
    Shuffle = 6,
    SingleHint = 7,
    TargetHint = 8,
    MultiHint = 9,
    AlreadyFoundWord = 10,
    FoundWord = 11,
    FoundBonusWord = 12,
    WrongWord = 13,
    LetterSequence = 14,
    LetterRemoved = 15,
    ThemeUnlocked = 16,
    ItemPurchased = 17,
    FortuneWheelRewarded = 18,
    FortuneWheelSpin = 19,
    GameIntro = 20,
    GiftPop = 21,
    Notification = 22,
    Praise = 23,
    ProgressGrows = 24,
    RealWord = 25,
}
