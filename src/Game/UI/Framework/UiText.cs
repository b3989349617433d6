namespace VeltraneLab;

/// <summary>Texts of the UI in the current language, through the localization controller.</summary>
public static class UiText
{
    /// <summary>The translation of <paramref name="term"/>; the term itself when no controller is loaded.</summary>
    public static string Get(string term, params (string Name, string Value)[] parameters)
    {
        var localization = Singletons.TryGet<LocalizationController>();
        if (localization == null)
            return parameters.Length == 0 ? term : LocalizationPackage.ApplyParameters(term, parameters);
        return parameters.Length == 0 ? localization.Package.GetTranslation(term) : localization.Package.GetTranslation(term, parameters);
    }
}
