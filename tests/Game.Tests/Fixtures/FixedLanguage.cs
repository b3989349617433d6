using VeltraneLab;

namespace Game.Tests.Fixtures;

/// <summary>A language source with a settable current code and "en" as default.</summary>
public sealed class FixedLanguage(string currentLanguageCode = "en") : ILanguageSource
{
    public string CurrentLanguageCode { get; set; } = currentLanguageCode;

    public string DefaultLanguageCode => "en";
}
