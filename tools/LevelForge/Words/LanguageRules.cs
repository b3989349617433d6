namespace LevelForge.Words;

/// <summary>
/// Forms a rule marks as accepted but never required, from their spelling in the source lists:
/// Spanish vosotros forms (Spain only) and voseo forms (Río de la Plata, Central America), and the
/// French literary tenses (passé simple, imperfect subjunctive). An everyday word is never demoted.
/// </summary>
public static class LanguageRules
{
    /// <summary>The category when a rule marks the raw form, or null.</summary>
    public static string? AcceptedOnly(Language language, string raw, IReadOnlySet<string> knownRaw) => language.Code switch
    {
        "es" => Spanish(raw.ToLowerInvariant(), knownRaw),
        "fr" => French(raw.ToLowerInvariant()),
        _ => null,
    };

    private static string? Spanish(string w, IReadOnlySet<string> known)
    {
        if (w.Length < 3)
            return null;
        // vosotros: habláis, coméis, hablasteis, habéis; imperative hablad, comed, venid.
        if (w.EndsWith("áis") || w.EndsWith("éis") || w.EndsWith("steis") || w is "sois" or "vais" or "dais" or "veis")
            return "regional";
        if (w.Length >= 4 && w[^1] == 'd' && "aei".Contains(w[^2]) && known.Contains(w[..^1] + "r"))
            return "regional";
        // voseo: hablás, comés, vivís (the accented ending of the infinitive's vowel), sos.
        if (w.Length >= 4 && w[^1] == 's' && "áéí".Contains(w[^2]))
        {
            var plain = w[..^2] + w[^2] switch { 'á' => "ar", 'é' => "er", _ => "ir" };
            if (known.Contains(plain))
                return "regional";
        }

        return null;
    }

    private static string? French(string w)
    {
        // Passé simple and imperfect subjunctive plural persons: chantâmes, chantâtes, fîmes, eûtes, vinssent.
        // (-assent, -ussent: passent and poussent are present tense too.)
        string[] endings = ["âmes", "âtes", "îmes", "îtes", "ûmes", "ûtes", "inssent", "inssiez", "inssions"];
        return endings.Any(w.EndsWith) ? "literary" : null;
    }
}
