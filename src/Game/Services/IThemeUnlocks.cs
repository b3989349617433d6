namespace VeltraneLab;

/// <summary>The themes still to unlock, as the level completion reports them.</summary>
public interface IThemeUnlocks
{
    /// <summary>The first theme in list order that is not unlocked yet, or none.</summary>
    Theme? GetFirstLockedTheme();
}
