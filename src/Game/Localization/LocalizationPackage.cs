using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// Translations of term keys ("common/levelformat") in the current language, read from the content
/// records "Localization/&lt;lang&gt;" (a flat JSON object of term → text, with named parameters
/// written "{value}"). A term missing from the current language falls back to English, then to the
/// term itself, with one warning per term.
/// </summary>
public sealed class LocalizationPackage : ILanguageSource
{
    /// <summary>The language every other one falls back to.</summary>
    public const string DefaultLanguage = "en";

    /// <summary>Resource name of a language's translations, {0} = language code.</summary>
    public const string RecordFormat = "Localization/{0}";

    private readonly IResources _resources;
    private readonly Dictionary<string, Dictionary<string, string>?> _languages = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedTerms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _english;
    private Dictionary<string, string> _current;
    private string _currentCode;

    /// <param name="resources">Where the translation records are read from.</param>
    /// <param name="languageOverride">A language chosen on the command line; it wins over the device's.</param>
    /// <param name="deviceCulture">The device's interface language; the current UI culture when none is given.</param>
    public LocalizationPackage(IResources resources, string? languageOverride = null, CultureInfo? deviceCulture = null)
    {
        _resources = resources;
        _english = Terms(DefaultLanguage) ?? [];
        _currentCode = DefaultLanguage;
        _current = _english;
        var chosen = FirstAvailable(languageOverride);
        if (chosen == null && !string.IsNullOrWhiteSpace(languageOverride))
            CommonLogger.LogWarn("Could not find translations for language " + languageOverride + "; using the device's language");
        chosen ??= FirstAvailable((deviceCulture ?? CultureInfo.CurrentUICulture).Name);
        if (chosen != null)
            Select(chosen);
    }

    /// <summary>
    /// The current language code ("en", "fr"). Setting it to a language without translations keeps
    /// English, with a warning.
    /// </summary>
    public string CurrentLanguageCode
    {
        get => _currentCode;
        set
        {
            var code = FirstAvailable(value);
            if (code == null)
            {
                CommonLogger.LogWarn("Could not find translations for language " + value + "; using " + DefaultLanguage);
                code = DefaultLanguage;
            }

            if (code != _currentCode)
                Select(code);
        }
    }

    /// <summary>Always "en".</summary>
    public string DefaultLanguageCode => DefaultLanguage;

    /// <summary>Raised after the current language changed; texts bound to terms refresh.</summary>
    public event Action? LanguageChanged;

    /// <summary>Whether translations exist for the language code.</summary>
    public bool HasLanguage(string code) => FirstAvailable(code) != null;

    /// <summary>The term's text in the current language (see the class summary for the fallbacks).</summary>
    public string GetTranslation(string term) => Lookup(term);

    /// <summary>The term's text with each "{name}" of <paramref name="parameters"/> replaced by its value.</summary>
    public string GetTranslation(string term, params (string Name, string Value)[] parameters) =>
        ApplyParameters(Lookup(term), parameters);

    /// <summary>Replaces each "{name}" whose name is given; other braces stay as written.</summary>
    public static string ApplyParameters(string text, IReadOnlyList<(string Name, string Value)> parameters)
    {
        if (parameters.Count == 0 || !text.Contains('{'))
            return text;
        var builder = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                builder.Append(text, i, text.Length - i);
                break;
            }

            builder.Append(text, i, open - i);
            var name = text.AsSpan(open + 1, close - open - 1);
            var replaced = false;
            foreach (var (parameterName, value) in parameters)
            {
                if (name.SequenceEqual(parameterName))
                {
                    builder.Append(value);
                    replaced = true;
                    break;
                }
            }

            if (!replaced)
                builder.Append(text, open, close - open + 1);
            i = close + 1;
        }

        return builder.ToString();
    }

    private string Lookup(string term)
    {
        if (_current.TryGetValue(term, out var text))
            return text;
        var inEnglish = _english.TryGetValue(term, out var english);
        if (_warnedTerms.Add(term))
        {
            CommonLogger.LogWarn(inEnglish
                ? "Could not find translation of " + term + " in " + _currentCode + "; using " + DefaultLanguage
                : "Could not find translation of " + term + "; showing the term itself");
        }

        return inEnglish ? english! : term;
    }

    private void Select(string code)
    {
        _currentCode = code;
        _current = Terms(code) ?? _english;
        // A term missing in one language may exist in the next.
        _warnedTerms.Clear();
        LanguageChanged?.Invoke();
    }

    /// <summary>The code itself, then its language part ("pt-BR" → "pt"), whichever has translations.</summary>
    private string? FirstAvailable(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
            return null;
        var normalized = code.Trim().Replace('_', '-').ToLowerInvariant();
        if (!IsPlainCode(normalized))
            return null;
        if (Terms(normalized) != null)
            return normalized;
        var dash = normalized.IndexOf('-');
        if (dash > 0 && Terms(normalized[..dash]) != null)
            return normalized[..dash];
        return null;
    }

    // A code names a record inside the translations folder and nothing else.
    private static bool IsPlainCode(string code)
    {
        foreach (var c in code)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-')
                return false;
        }

        return true;
    }

    private Dictionary<string, string>? Terms(string code)
    {
        if (_languages.TryGetValue(code, out var cached))
            return cached;
        var terms = Read(code);
        _languages[code] = terms;
        return terms;
    }

    private Dictionary<string, string>? Read(string code)
    {
        try
        {
            var text = _resources.LoadText(string.Format(CultureInfo.InvariantCulture, RecordFormat, code));
            if (text == null)
                return null;
            using var document = JsonDocument.Parse(text);
            var terms = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                    terms[member.Name] = member.Value.GetString()!;
            }

            return terms;
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not load translations for " + code + ": " + exception.Message);
            return null;
        }
    }
}
