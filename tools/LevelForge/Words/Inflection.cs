/*
 * Builds candidate forms of a lemma by joining endings to it or to its shortened stem, without
 * asking whether the result is a real word. Forms yields the lemma first and then what the method
 * for the language adds; a language without one gets the lemma alone. Results are produced lazily
 * and may repeat, so a caller that needs distinct forms must collect them in a set.
 */
namespace LevelForge.Words;

/// <summary>
/// The regular endings of a language, used to reach the forms of a reviewed lemma that the
/// full-form lists lack (a blocked lemma is blocked in every form, listed or not).
/// </summary>
public static class Inflection
{
    /// <summary>
    /// The lemma must be in the normalised upper-case spelling, since the endings are upper case
    /// without accents, and must not be empty, as English reads its last letter.
    /// </summary>
    public static IEnumerable<string> Forms(Language language, string lemma)
    {
        yield return lemma;
        foreach (var f in language.Code switch
                 {
                     "en" => English(lemma),
                     "fr" => French(lemma),
                     "de" => German(lemma),
                     "es" => Spanish(lemma),
                     _ => [],
                 })
            yield return f;
    }

    private static IEnumerable<string> English(string w)
    {
        string[] plain = ["S", "ES", "ED", "ER", "ERS", "ING", "Y", "IER", "IEST"];
        foreach (var e in plain)
            yield return w + e;
        // The plain endings would give BAKEED and BAKEING; these add BAKED, BAKER, BAKERS and
        // BAKING.
        if (w.EndsWith('E'))
        {
            yield return w + "D";
            yield return w + "R";
            yield return w + "RS";
            yield return w[..^1] + "ING";
        }

        if (w.EndsWith('Y'))
        {
            yield return w[..^1] + "IES";
            yield return w[..^1] + "IED";
        }

        // Doubles a final consonant, so STOP gives STOPPED and STOPPING. Vowels, W, X and Y are
        // left out, but stress and syllables are not considered, so WALK also gives WALKKED.
        var last = w[^1];
        if (!"AEIOUWXY".Contains(last))
        {
            foreach (var e in new[] { "ED", "ER", "ERS", "ING", "Y" })
                yield return w + last + e;
        }
    }

    private static IEnumerable<string> French(string w)
    {
        foreach (var e in new[] { "S", "X", "E", "ES" })
            yield return w + e;
        // The endings go on the stem: CHANTER becomes CHANT, then CHANTONS, CHANTAIT and, for the
        // accented participle, CHANTEE.
        if (w.EndsWith("ER"))
        {
            var stem = w[..^2];
            foreach (var e in new[] { "E", "ES", "ENT", "EZ", "ONS", "EE", "EES", "ERS", "AIS", "AIT", "AIENT", "A", "AS", "ERA", "ERAI", "ERAS", "ERONT", "ERAIT", "ANT", "IONS", "IEZ" })
                yield return stem + e;
        }

        if (w.EndsWith('E'))
            yield return w[..^1] + "ES";
    }

    private static IEnumerable<string> German(string w)
    {
        foreach (var e in new[] { "E", "EN", "N", "S", "ES", "ER", "ERN", "IN", "INNEN", "CHEN" })
            yield return w + e;
        // MACHEN gives the stem MACH, then MACHST and MACHTE, the participle GEMACHT and the bare
        // stem itself.
        if (w.EndsWith("EN"))
        {
            var stem = w[..^2];
            foreach (var e in new[] { "E", "ST", "T", "TE", "TEN", "TEST", "TET", "END" })
                yield return stem + e;
            yield return "GE" + stem + "T";
            yield return stem;
        }
    }

    private static IEnumerable<string> Spanish(string w)
    {
        foreach (var e in new[] { "S", "ES", "A", "AS", "O", "OS", "ITA", "ITO", "ITAS", "ITOS", "ON", "ONA", "ONES" })
            yield return w + e;
        // The length test keeps a stem of at least two letters, so SER or MAR gets only the plain
        // endings above.
        if (w.Length > 3 && (w.EndsWith("AR") || w.EndsWith("ER") || w.EndsWith("IR")))
        {
            var stem = w[..^2];
            // Verbs in ER and IR share one table, which is why it holds both EMOS and IMOS: COMER
            // reaches COMEMOS and also COMIMOS.
            string[] endings = w.EndsWith("AR")
                ? ["O", "AS", "A", "AMOS", "AN", "E", "ES", "EN", "EMOS", "ADO", "ADA", "ADOS", "ADAS", "ANDO", "ABA", "ABAN", "ARA", "ARAN", "ARON", "O"]
                : ["O", "ES", "E", "EN", "EMOS", "IMOS", "A", "AS", "AN", "AMOS", "IDO", "IDA", "IDOS", "IDAS", "IENDO", "IA", "IAN", "IO", "IERON"];
            foreach (var e in endings)
                yield return stem + e;
            // Pronouns attach to the whole infinitive rather than the stem, as in HABLARLO.
            foreach (var p in new[] { "ME", "TE", "LO", "LA", "LE", "SE", "LOS", "LAS", "NOS" })
                yield return w + p;
        }

        // Replaces the final vowel, so GATO reaches GATA and GATITO, where the plain endings give
        // GATOITO.
        if (w.EndsWith('O') || w.EndsWith('A'))
        {
            var stem = w[..^1];
            foreach (var e in new[] { "O", "A", "OS", "AS", "ITO", "ITA", "ON", "ONA", "ONES", "AZO", "AZA" })
                yield return stem + e;
        }
    }
}
