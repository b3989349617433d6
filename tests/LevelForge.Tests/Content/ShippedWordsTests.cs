/*
 * Checks the real content of four languages: the level catalogues, the classified word forms and
 * the packed word set the game reads. Levels parses a catalogue once and shares it between the
 * test cases, while Forms is loaded anew by each test that needs it. The tests compare these
 * sources with each other and with two hand-kept word lists, so a failure can mean that a list,
 * the forms or the levels must be regenerated together.
 */
using LevelForge.Levels;
using LevelForge.Words;

namespace LevelForge.Tests.Content;

/// <summary>
/// The shipped catalogues against the words native readers reported: the slurs and vulgar words
/// appear nowhere (neither on a board nor as a bonus word), and the everyday words are accepted in
/// every level whose wheel can spell them.
/// </summary>
public class ShippedWordsTests
{
    /// <summary>
    /// One row per language, its words in capitals and split at single spaces; they are compared
    /// exactly with the words of the levels.
    /// </summary>
    public static TheoryData<string, string> NeverWords => new()
    {
        { "es", "MARICAS MIERDAS CARAJOS CAGO PERRAS JODA JODE JODAN JODIDA JODIDOS JOTO JOTOS PUTON GUARRA MARICA MIERDA JODER" },
        { "de", "NUTTEN NUTTE WEIBER WEIB KOTZEN NEGERS NEGER TUNTE TUNTEN" },
        { "fr", "RITAL RITALS BEUR BEURS CHIE CHIES BITES BAISES VIOLEE" },
        { "en", "WOPS RAPES RAPERS WHORES HOS PRATS ARSES ARSED MILFS HOMOS QUEERS TURDS SLAGS" },
    };

    public static TheoryData<string, string> EverydayWords => new()
    {
        { "en", "TRAP SPIT PECK NIP TEAT TEATS NOOK CRACK DEVIL DEMON ESCORT KNOB CAFE TECH" },
        { "fr", "CHAT CHATS BONNE BONNES METTRE GROS POCHE POCHES VIEILLE ENVOYER SAUTER CERISE BANANE BOULE MOULE PLUME POIL FLUTE RETARD" },
        { "es", "COMER COME COPA PATA PATO PALO COLA PICO TRIO VOLAR TIRAR ASNO DAME DALE IRSE" },
        { "de", "TORE EGO TAGES RATES SEES CENT" },
    };

    /// <summary>
    /// Static because xUnit builds a new instance of the class for each case, and parsing a
    /// catalogue again each time would be wasteful.
    /// </summary>
    private static readonly Dictionary<string, List<LevelRecord>> Catalogues = [];

    private static List<LevelRecord> Levels(string code)
    {
        // The lock is held while loading too, so a second caller waits for the finished list
        // instead of parsing the same file.
        lock (Catalogues)
        {
            if (!Catalogues.TryGetValue(code, out var levels))
            {
                var record = GameDataFile.FromJson(File.ReadAllText(Path.Combine(Root(), "content", "GameData", code + ".json")));
                // Daily puzzles are checked along with the album levels. ToList does the parsing
                // here, once, and not at each later enumeration.
                Catalogues[code] = levels = record.LevelTexts().Concat(record.DailyPuzzles.Select(d => d.Text)).Select(LevelText.Read).ToList();
            }

            return levels;
        }
    }

    private static ClassifiedForms Forms(string code) => ClassifiedForms.Load(Path.Combine(Root(), "content", "wordlists", code + "-forms.txt"));

    /// <summary>
    /// Searched from the test binaries' folder, so the working directory does not matter.
    /// </summary>
    private static string Root() => ToolPaths.Discover(AppContext.BaseDirectory).Root;

    public static TheoryData<string> Codes => new() { "en", "fr", "de", "es" };

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_real_word_set_holds_every_accepted_word_of_the_levels_and_no_never_form(string code)
    {
        var real = VeltraneLab.PackedWords.Read(File.ReadAllText(Path.Combine(Root(), "content", "Words", code + ".json")));
        var forms = Forms(code);

        // Board and bonus words alike must be in the packed set. Ten examples are enough for a
        // readable failure.
        var missing = Levels(code).SelectMany(l => l.Words.Select(w => w.Value).Concat(l.BonusWords)).Distinct().Where(w => !real.Contains(w)).Take(10).ToList();
        var never = forms.All.Where(f => f.Value.Class == WordClass.Never && real.Contains(f.Key)).Select(f => f.Key).Take(10).ToList();

        Assert.Empty(missing);
        Assert.Empty(never);
    }

    [Theory]
    [MemberData(nameof(NeverWords))]
    public void Reported_slurs_and_vulgar_words_appear_nowhere(string code, string words)
    {
        var never = words.Split(' ');
        var forms = Forms(code);
        // The forms must name each word as Never; mere absence from today's levels would not keep
        // it out of the next ones.
        Assert.All(never, w => Assert.True(forms.Is(w, WordClass.Never), $"{w} is not a never form of {code}"));

        var found = Levels(code).SelectMany(l => l.Words.Select(w => w.Value).Concat(l.BonusWords)).Intersect(never).ToList();
        Assert.Empty(found);
    }

    [Theory]
    [MemberData(nameof(EverydayWords))]
    public void Reported_everyday_words_are_accepted_wherever_the_wheel_spells_them(string code, string words)
    {
        var everyday = words.Split(' ');
        var forms = Forms(code);
        // Not rejected is all that is asked, so a word may still be kept off the board and count
        // as a bonus word.
        Assert.All(everyday, w => Assert.False(forms.IsRejected(w), $"{w} is rejected in {code}"));

        // Built from the everyday words alone, so Spellable returns just those a wheel can form.
        var index = new AnagramIndex(everyday);
        var missed = new List<string>();
        var spelled = 0;
        foreach (var level in Levels(code))
        {
            var accepted = level.Words.Select(w => w.Value).Concat(level.BonusWords).ToHashSet();
            foreach (var w in index.Spellable(level.Letters, WordLists.MinLength))
            {
                spelled++;
                // A wheel with T, R, A and P, for example, must hold TRAP on its board or among
                // its bonus words.
                if (!accepted.Contains(w))
                    missed.Add($"{w} in wheel {level.Letters}");
            }
        }

        Assert.Empty(missed.Take(10));
        // Without this count, a list no wheel can spell would pass with nothing checked.
        Assert.True(spelled > 0, $"no {code} level can spell any of the words, so the check proves nothing");
    }
}
