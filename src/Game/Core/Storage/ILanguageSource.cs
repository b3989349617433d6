namespace VeltraneLab;

/// <summary>
/// Where the game learns the player's language: the localization controller implements it, tests
/// pass a fixed one. The code selects locale-dependent storage keys, level content and save names.
/// </summary>
public interface ILanguageSource
{
    /// <summary>The current language code, for example "en" or "fr".</summary>
    string CurrentLanguageCode { get; }

    /// <summary>The language whose content is used when the current one has none ("en").</summary>
    string DefaultLanguageCode { get; }
}
