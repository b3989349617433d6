using System.Text;

namespace LevelForge.Words;

/// <summary>One classified full form: its class, the reason and the reviewed lemma it comes from.</summary>
public readonly record struct FormClass(WordClass Class, string Category, string Lemma);

/// <summary>
/// Every full form the reviewed class lists expand to, as <c>build-lists</c> writes it to
/// <c>content/wordlists/&lt;lang&gt;-forms.txt</c> ("FORM class category LEMMA", sorted), so that
/// <c>validate</c> and the tests need no word sources. A form in two classes keeps the stricter one
/// (never, then not-a-word, then accepted-only).
/// </summary>
public sealed class ClassifiedForms
{
    private readonly Dictionary<string, FormClass> _forms = new(StringComparer.Ordinal);

    public int Count => _forms.Count;

    public IEnumerable<KeyValuePair<string, FormClass>> All => _forms;

    public static ClassifiedForms Empty => new();

    public FormClass? Find(string form) => _forms.TryGetValue(form, out var c) ? c : null;

    public bool Is(string form, WordClass wordClass) => _forms.TryGetValue(form, out var c) && c.Class == wordClass;

    /// <summary>Never forms and not-words: accepted nowhere.</summary>
    public bool IsRejected(string form) => _forms.TryGetValue(form, out var c) && c.Class is WordClass.Never or WordClass.NotWord;

    /// <summary>Anything but an everyday word: kept off the board.</summary>
    public bool IsOffBoard(string form) => _forms.TryGetValue(form, out var c) && c.Class != WordClass.Everyday;

    public void Add(string form, FormClass value)
    {
        if (!_forms.TryGetValue(form, out var old) || Rank(value.Class) < Rank(old.Class))
            _forms[form] = value;
    }

    public void Set(string form, FormClass value) => _forms[form] = value;

    // Everyday never overrides a stricter class: a list that names a word twice is a review fault
    // the builder reports, and the stricter reading is the safe one meanwhile.
    private static int Rank(WordClass c) => c switch
    {
        WordClass.Never => 0,
        WordClass.NotWord => 1,
        WordClass.AcceptedOnly => 2,
        _ => 3,
    };

    public static string Name(WordClass c) => WordCategories.FileSuffix(c);

    public string ToText(string code)
    {
        var sb = new StringBuilder();
        sb.Append($"# Full forms of the reviewed word classes of \"{code}\", written by `LevelForge build-lists`: FORM class category LEMMA.\n");
        foreach (var (form, c) in _forms.OrderBy(f => f.Key, StringComparer.Ordinal))
            sb.Append(form).Append(' ').Append(Name(c.Class)).Append(' ').Append(c.Category).Append(' ').Append(c.Lemma).Append('\n');
        return sb.ToString();
    }

    public static ClassifiedForms Load(string path) => Parse(File.ReadAllLines(path), Path.GetFileName(path));

    public static ClassifiedForms Parse(IEnumerable<string> lines, string fileName)
    {
        var forms = new ClassifiedForms();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            if (raw.Length == 0 || raw.StartsWith('#'))
                continue;
            var p = raw.Split(' ');
            var cls = p.Length == 4 ? Enum.GetValues<WordClass>().Cast<WordClass?>().FirstOrDefault(c => Name(c!.Value) == p[1]) : null;
            if (cls == null)
                throw new FormatException($"{fileName} line {number}: \"{raw}\" is not \"FORM class category LEMMA\"");
            forms.Add(p[0], new FormClass(cls.Value, p[2], p[3]));
        }

        return forms;
    }
}
