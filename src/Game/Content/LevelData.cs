using System.Text.Json;

namespace VeltraneLab;

/// <summary>
/// One level's content. The level text is kept as given and parsed on the first read of any
/// content property; a failed parse is logged once and never retried.
/// </summary>
public sealed class LevelData
{
    private readonly LevelText _levelJson;
    private bool _isLoaded;
    private string _letters = string.Empty;
    private List<Word> _words = [];
    private List<string> _bonusWords = [];
    private int _rows;
    private int _columns;
    private string? _problem;

    /// <summary>Keeps the text; parses nothing.</summary>
    public LevelData(string? json)
    {
        _levelJson = LevelText.FromString(json);
    }

    /// <summary>A level text still inside the content record; decoded on first parse.</summary>
    internal LevelData(LevelText json)
    {
        _levelJson = json;
    }

    /// <summary>Optional content id; level texts carry none, so it stays empty.</summary>
    public string Id
    {
        get
        {
            EnsureParsed();
            return string.Empty;
        }
    }

    public string Letters
    {
        get
        {
            EnsureParsed();
            return _letters;
        }
    }

    public List<Word> Words
    {
        get
        {
            EnsureParsed();
            return _words;
        }
    }

    public List<string> BonusWords
    {
        get
        {
            EnsureParsed();
            return _bonusWords;
        }
    }

    public int Rows
    {
        get
        {
            EnsureParsed();
            return _rows;
        }
    }

    public int Columns
    {
        get
        {
            EnsureParsed();
            return _columns;
        }
    }

    /// <summary>Whether parsing has begun (successful or not).</summary>
    internal bool IsLoaded => _isLoaded;

    /// <summary>
    /// Why the level cannot be played (a text that does not parse, or content
    /// <see cref="LevelValidator"/> refuses), or null when it can. Parses on first read.
    /// </summary>
    public string? Problem
    {
        get
        {
            EnsureParsed();
            return _problem;
        }
    }

    /// <summary>The level parsed and passed its checks.</summary>
    public bool IsPlayable => Problem == null;

    /// <summary>
    /// Parses the level text and checks it (<see cref="LevelValidator"/>). A text that does not
    /// parse is logged as "Could not parse level json: {0}", one that fails a check as "Could not
    /// use level json: {0}"; either way the fields keep what was read before the failure, the level
    /// is not playable (<see cref="Problem"/>: progression passes it over and it is never started),
    /// and nothing is raised.
    /// </summary>
    public void ParseLevelContents()
    {
        // Set first, so a text that fails to parse is never tried again during the run.
        _isLoaded = true;
        try
        {
            var json = _levelJson.Decode();
            if (string.IsNullOrEmpty(json))
                throw new FormatException("Json is not set for this level");

            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            _letters = root.TryGetProperty("letters", out var letters) && letters.ValueKind != JsonValueKind.Null
                ? letters.GetString() ?? string.Empty
                : string.Empty;
            _words = [];
            _bonusWords = [];
            if (root.TryGetProperty("words", out var words) && words.ValueKind != JsonValueKind.Null)
            {
                foreach (var word in words.EnumerateArray())
                    _words.Add(new Word(word));
            }

            if (root.TryGetProperty("bonusWords", out var bonusWords) && bonusWords.ValueKind != JsonValueKind.Null)
            {
                foreach (var bonusWord in bonusWords.EnumerateArray())
                    _bonusWords.Add(bonusWord.GetString() ?? string.Empty);
            }

            _rows = ReadInt(root, "rowCount");
            _columns = ReadInt(root, "colCount");
        }
        catch (Exception exception)
        {
            CommonLogger.LogError("Could not parse level json: " + exception.Message);
            Refuse(exception.Message);
            return;
        }

        if (LevelValidator.FindProblem(_letters, _words, _rows, _columns) is { } problem)
        {
            CommonLogger.LogError("Could not use level json: " + problem);
            Refuse(problem);
        }
    }

    // The fields keep what was read (views and tools may still look at it); the level is never played.
    private void Refuse(string problem) => _problem = problem;

    private void EnsureParsed()
    {
        if (!_isLoaded)
            ParseLevelContents();
    }

    private static int ReadInt(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value.GetInt32() : 0;
}
