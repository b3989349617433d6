using Engine;

namespace VeltraneLab;

/// <summary>
/// Base of the UI components that follow the theme. Screens call <see cref="ApplyCurrentTheme"/> on
/// their themed controls each time they show; a theme already applied is not applied again.
/// </summary>
public abstract class ThemedControl : Component
{
    private string _appliedThemeId = string.Empty;

    /// <summary>Restyles the node for the current theme when it differs from the one last applied.</summary>
    public void ApplyCurrentTheme()
    {
        var theme = ThemeController.Instance?.CurrentTheme;
        if (theme == null || string.Equals(theme.Id, _appliedThemeId, StringComparison.Ordinal))
            return;
        ApplyCurrentThemeInner(theme);
        _appliedThemeId = theme.Id;
    }

    /// <summary>Restyles the node for <paramref name="theme"/>.</summary>
    protected abstract void ApplyCurrentThemeInner(Theme theme);
}
