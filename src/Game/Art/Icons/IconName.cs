namespace VeltraneLab;

/// <summary>The game's icons, each drawn by <see cref="IconLibrary"/> into a square texture.</summary>
public enum IconName
{
    Coin,
    SingleHint,
    TargetHint,
    MultiHint,
    Shuffle,
    Gift,
    Star,
    Lock,
    Check,
    Settings,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Back,
    Shop,
    Video,
    Wheel,
    BonusWords,
    Levels,
    Themes,
    Plus,
    Close,
    Calendar,
}
