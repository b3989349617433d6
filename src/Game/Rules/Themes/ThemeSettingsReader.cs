using System.Text.Json;
using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// Reads the theme list from content. A list that is missing, unreadable or empty never stops the
/// game: it is logged and one default theme stands in, so there is always a first theme.
/// </summary>
public static class ThemeSettingsReader
{
    /// <summary>Resource name of the theme list.</summary>
    public const string RecordName = "Settings/Themes";

    public static ThemeSettings Load(IResources resources)
    {
        string? text;
        try
        {
            text = resources.LoadText(RecordName);
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not read the theme list " + RecordName + ": " + exception.Message);
            return WithDefaultTheme(new ThemeSettings());
        }

        if (text == null)
        {
            CommonLogger.LogError("Could not find the theme list " + RecordName);
            return WithDefaultTheme(new ThemeSettings());
        }

        return Parse(text);
    }

    /// <summary>The list in the text; empty entries are dropped.</summary>
    public static ThemeSettings Parse(string text)
    {
        ThemeSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(text, ThemesJsonContext.Default.ThemeSettings);
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not read the theme list " + RecordName + ": " + exception.Message);
            return WithDefaultTheme(new ThemeSettings());
        }

        settings ??= new ThemeSettings();
        settings.Themes = settings.Themes?.Where(theme => theme != null).ToList() ?? [];
        return WithDefaultTheme(settings);
    }

    private static ThemeSettings WithDefaultTheme(ThemeSettings settings)
    {
        if (settings.Themes.Count == 0)
        {
            CommonLogger.LogError("Could not find any theme in " + RecordName + ". Using a default theme instead");
            settings.Themes.Add(new Theme());
        }

        return settings;
    }
}
