using System.Globalization;

namespace Veltrane;

/// <summary>The device languages the consent dialog has texts for; any other is <see cref="Unknown"/>.</summary>
public enum DeviceLanguage
{
    Unknown = 0,
    English,
    French,
    German,
    Spanish,
    Italian,
    Dutch,
    Portuguese,
    Polish,
    Greek,
    Hungarian,
    Bulgarian,
    Romanian,
    Czech,
    SerboCroatian,
}

/// <summary>Maps an operating system culture name to a <see cref="DeviceLanguage"/>.</summary>
public static class DeviceLanguages
{
    /// <summary>The language of a culture name such as "de-DE" or "hr"; Croatian, Serbian and Bosnian share one text.</summary>
    public static DeviceLanguage FromCulture(string? cultureName)
    {
        var code = TwoLetterCode(cultureName);
        return code switch
        {
            "en" => DeviceLanguage.English,
            "fr" => DeviceLanguage.French,
            "de" => DeviceLanguage.German,
            "es" => DeviceLanguage.Spanish,
            "it" => DeviceLanguage.Italian,
            "nl" => DeviceLanguage.Dutch,
            "pt" => DeviceLanguage.Portuguese,
            "pl" => DeviceLanguage.Polish,
            "el" => DeviceLanguage.Greek,
            "hu" => DeviceLanguage.Hungarian,
            "bg" => DeviceLanguage.Bulgarian,
            "ro" => DeviceLanguage.Romanian,
            "cs" => DeviceLanguage.Czech,
            "hr" or "sr" or "bs" or "sh" => DeviceLanguage.SerboCroatian,
            _ => DeviceLanguage.Unknown,
        };
    }

    private static string TwoLetterCode(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName))
            return string.Empty;
        // Names such as "de_DE.UTF-8" come from the environment; the language is the part before the first separator.
        var name = cultureName.Trim();
        var end = name.IndexOfAny(['-', '_', '.', '@']);
        var language = (end < 0 ? name : name[..end]).ToLowerInvariant();
        try
        {
            return CultureInfo.GetCultureInfo(language).TwoLetterISOLanguageName;
        }
        catch (CultureNotFoundException)
        {
            return language;
        }
    }
}
