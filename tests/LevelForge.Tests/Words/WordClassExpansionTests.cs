/*
 * Tests how word classes grow from a few entries into full lists of forms. LemmaExpander spreads
 * an entry over its inflected forms, ClassifiedForms merges the results and survives being written
 * and read, and LanguageRules classifies Spanish and French forms by their spelling. Never forms
 * are expanded freely, whereas other classes are limited to forms the word lists hold.
 */
using LevelForge.Words;

namespace LevelForge.Tests.Words;

public class WordClassExpansionTests
{
    /// <summary>
    /// Maps each raw word to its normalized form. A word given twice would throw, since the raw
    /// word is the key.
    /// </summary>
    private static Dictionary<string, string> Known(Language language, params string[] raw) =>
        raw.ToDictionary(r => r, r => language.Normalize(r)!);

    [Fact]
    public void A_never_lemma_takes_every_regular_form_listed_or_not_and_its_stems()
    {
        // "joya" is the control: it is listed like the others, but its stem leads elsewhere.
        var known = Known(Language.Spanish, "jodan", "jodidos", "jodienda", "joya");
        // The stemmer stands in for hunspell -s.
        var stems = (IEnumerable<string> words) => words.ToDictionary(w => w, w => w == "joya" ? new List<string> { "joya" } : ["joder"]);
        // The third argument marks an entry that stands alone; false here lets the lemma be
        // expanded.
        var entry = new WordClassEntry("JODER", "vulgar", false, 1);

        var forms = new LemmaExpander(Language.Spanish, known, stems).Expand([entry], WordClass.Never)[entry];

        Assert.Contains("JODAN", forms);       // by its stem
        Assert.Contains("JODIENDA", forms);
        Assert.Contains("JODIDO", forms);      // by the ending rules, though no list holds it
        Assert.Contains("JODERTE", forms);
        Assert.DoesNotContain("JOYA", forms);
    }

    [Fact]
    public void Other_classes_take_only_forms_the_lists_hold_and_a_single_form_stands_alone()
    {
        // "killing" is left out on purpose: it is a regular form of the lemma, and the exact list
        // below shows that an unlisted form is not added.
        var known = Known(Language.English, "kill", "kills", "killed", "killer");
        var lemma = new WordClassEntry("KILL", "violence", false, 1);
        // Absent from the known words, yet returned, because a single entry is taken as it stands.
        var single = new WordClassEntry("TELE", "clipped", true, 2);

        // With null for the stems, only the ending rules can find forms.
        var forms = new LemmaExpander(Language.English, known, null).Expand([lemma, single], WordClass.AcceptedOnly);

        Assert.Equal(["KILL", "KILLED", "KILLER", "KILLS"], forms[lemma].Order());
        Assert.Equal(["TELE"], forms[single]);
    }

    [Fact]
    public void A_form_in_two_classes_keeps_the_stricter_and_the_file_reads_back()
    {
        var forms = new ClassifiedForms();
        forms.Add("PERRAS", new FormClass(WordClass.AcceptedOnly, "insult", "PERRA"));
        // Never comes between two weaker entries, so neither the first nor the last one added
        // decides, only the stricter class.
        forms.Add("PERRAS", new FormClass(WordClass.Never, "sexual", "PERRA"));
        forms.Add("PERRAS", new FormClass(WordClass.AcceptedOnly, "insult", "PERRA"));
        forms.Add("VOS", new FormClass(WordClass.AcceptedOnly, "regional", "VOS"));

        var read = ClassifiedForms.Parse(forms.ToText("es").Split('\n'), "es-forms.txt");

        Assert.Equal(WordClass.Never, read.Find("PERRAS")!.Value.Class);
        Assert.True(read.IsRejected("PERRAS"));
        // An accepted-only form is not rejected, but it stays off the board.
        Assert.False(read.IsRejected("VOS"));
        Assert.True(read.IsOffBoard("VOS"));
        Assert.Null(read.Find("PERRO"));
    }

    [Theory]
    [InlineData("habláis", "regional")]    // vosotros, present
    [InlineData("comisteis", "regional")]  // vosotros, preterite
    [InlineData("esperad", "regional")]    // vosotros, imperative of a listed verb
    [InlineData("comés", "regional")]      // voseo
    [InlineData("verdad", null)]           // -ad noun: no verb "verdar"
    [InlineData("país", null)]             // accented -ís that is no voseo
    [InlineData("hablas", null)]
    public void Spanish_rules_mark_vosotros_and_voseo_forms(string raw, string? expected)
    {
        // The rules look for the verb behind a form: "esperad" leads to "esperar", which is here,
        // while "verdad" would need "verdar", which is not.
        var known = new HashSet<string>(["esperar", "comer", "hablar", "ser"]);

        Assert.Equal(expected, LanguageRules.AcceptedOnly(Language.Spanish, raw, known));
    }

    [Theory]
    [InlineData("chantâmes", "literary")]
    [InlineData("vinssent", "literary")]
    [InlineData("passent", null)]          // present tense, not the imperfect subjunctive
    [InlineData("poussent", null)]
    public void French_rules_mark_the_literary_tenses(string raw, string? expected)
    {
        // The set of known words is empty, so the verdict rests on the spelling. "vinssent" and
        // "passent" both end in -ssent, so that ending alone cannot be the test.
        Assert.Equal(expected, LanguageRules.AcceptedOnly(Language.French, raw, new HashSet<string>()));
    }
}
