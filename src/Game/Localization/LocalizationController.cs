using System.Globalization;

namespace VeltraneLab;

/// <summary>
/// Tells the game the current and default language codes, can force a language, names themes and
/// gives the formatting culture for dates. Created before the game controller, so a forced language
/// also selects the level content.
/// </summary>
public sealed class LocalizationController : SingletonComponent<LocalizationController>, ILanguageSource
{
    private readonly LocalizationPackage _package;

    public LocalizationController(LocalizationPackage package)
    {
        _package = package;
    }

    /// <summary>The term of a theme's name, {0} = the theme's id.</summary>
    public string ThemeTermFormat { get; set; } = "themes/{0}";

    /// <summary>When set in the scene, the language used instead of the device's.</summary>
    public string ForceLanguageCode { get; set; } = string.Empty;

    /// <summary>The translations behind this controller.</summary>
    public LocalizationPackage Package => _package;

    public string CurrentLanguageCode => _package.CurrentLanguageCode;

    public string DefaultLanguageCode => _package.DefaultLanguageCode;

    /// <summary>The translation of the theme's name term; empty, with a warning, for an empty id.</summary>
    public string GetThemeTranslation(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            CommonLogger.LogWarn("Trying to get theme translation with empty id");
            return string.Empty;
        }

        var term = string.Format(CultureInfo.InvariantCulture, ThemeTermFormat, id);
        return RightToLeftText.Fix(_package.GetTranslation(term));
    }

    /// <summary>The culture named by the current language code; the invariant culture, with a warning, when none has that name.</summary>
    public CultureInfo GetCurrentCulture()
    {
        try
        {
            return CultureInfo.GetCultureInfo(CurrentLanguageCode, predefinedOnly: true);
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not get current culture: " + exception.Message);
            return CultureInfo.InvariantCulture;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!string.IsNullOrEmpty(ForceLanguageCode))
            _package.CurrentLanguageCode = ForceLanguageCode;
    }
}
