/*
 * Reports through one shared instance that no locked theme is left, by returning null.
 */
namespace VeltraneLab;

/// <summary>No themes to unlock.</summary>
public sealed class NullThemes : IThemeUnlocks, INullPartner
{
    public static readonly NullThemes Instance = new();

    private NullThemes()
    {
    }

    public Theme? GetFirstLockedTheme() => null;
}
