namespace VeltraneLab;

/// <summary>The language of the board test scene's own throw-away storage.</summary>
internal sealed class BoardTestLanguage : ILanguageSource
{
    public string CurrentLanguageCode => "en";

    public string DefaultLanguageCode => "en";
}
