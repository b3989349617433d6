namespace VeltraneLab;

/// <summary>
/// Reads the per-language content record (the JSON form of <see cref="GameData"/>) straight into
/// the catalogue's shape. Level texts are located, not decoded: the record holds thousands of
/// them and each is decoded only when its level is first played. Members the catalogue does not
/// use are skipped. Malformed text raises <see cref="FormatException"/>.
/// </summary>
internal sealed partial class GameDataReader
{
    // Deeper nesting than any record needs is refused rather than allowed to exhaust the stack.
    private const int MaxDepth = 64;

    private readonly string _text;
    private int _position;
    private int _depth;

    private GameDataReader(string text)
    {
        _text = text;
    }

    /// <summary>Albums of chapters of level texts, and the daily puzzle texts by name, in record order.</summary>
    public static (List<List<List<LevelText>>> Albums, List<(string Name, LevelText Text)> DailyPuzzles) Read(string text)
    {
        var reader = new GameDataReader(text);
        var albums = new List<List<List<LevelText>>>();
        var dailies = new List<(string, LevelText)>();
        reader.ReadObject(name =>
        {
            // As with any JSON reader of a record, a repeated member replaces the earlier one.
            if (name == nameof(GameData.Albums))
            {
                albums.Clear();
                reader.ReadArray(() => albums.Add(reader.ReadAlbum()));
            }
            else if (name == nameof(GameData.DailyPuzzles))
            {
                dailies.Clear();
                reader.ReadArray(() => reader.ReadDailyPuzzle(dailies));
            }
            else
                reader.SkipValue();
        });
        reader.SkipWhitespace();
        if (reader._position != text.Length)
            throw reader.Error("unexpected text after the record");
        return (albums, dailies);
    }

    private List<List<LevelText>> ReadAlbum()
    {
        var chapters = new List<List<LevelText>>();
        ReadObjectOrNull(name =>
        {
            if (name == nameof(AlbumData.Chapters))
                ReadArray(() => chapters.Add(ReadChapter()));
            else
                SkipValue();
        });
        return chapters;
    }

    private List<LevelText> ReadChapter()
    {
        var levels = new List<LevelText>();
        ReadObjectOrNull(name =>
        {
            if (name == nameof(ChapterData.LevelAssets))
                ReadArray(() => levels.Add(ReadLevelText()));
            else
                SkipValue();
        });
        return levels;
    }

    private void ReadDailyPuzzle(List<(string, LevelText)> dailies)
    {
        string? puzzleName = null;
        var text = LevelText.FromString(null);
        var present = ReadObjectOrNull(name =>
        {
            if (name == nameof(NamedLevelText.Name))
                puzzleName = PeekIs('n') ? ReadNull<string>() : ReadString();
            else if (name == nameof(NamedLevelText.Text))
                text = ReadLevelText();
            else
                SkipValue();
        });
        if (present)
            dailies.Add((puzzleName ?? string.Empty, text));
    }

    private LevelText ReadLevelText()
    {
        if (PeekIs('n'))
            return ReadNull<LevelText>();
        var (start, length, escaped) = ReadStringBody();
        return LevelText.FromJsonStringBody(_text, start, length, escaped);
    }
}
