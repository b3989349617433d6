using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LevelForge.Levels;

/// <summary>The per-language content record as shipped in content/GameData/&lt;lang&gt;.json.</summary>
public sealed class GameDataFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    };

    public string LanguageCode { get; set; } = "";

    [JsonPropertyName("_lastUpdatedAtTicks")]
    public long LastUpdatedAtTicks { get; set; }

    public List<AlbumRepartitionItem> AlbumRepartitionItems { get; set; } = [];

    public List<AlbumData> Albums { get; set; } = [];

    public List<NamedText> DailyPuzzles { get; set; } = [];

    /// <summary>The chapter sizes used when none are given: [4,4,4], [6,8,10,12,12], then [12 x 5] for every later album.</summary>
    public static List<AlbumRepartitionItem> DefaultRepartition() =>
    [
        new() { LevelsInChapters = [4, 4, 4] },
        new() { LevelsInChapters = [6, 8, 10, 12, 12] },
        new() { LevelsInChapters = [12, 12, 12, 12, 12] },
    ];

    /// <summary>The chapter sizes of album <paramref name="albumIndex"/> (0-based); the last item repeats.</summary>
    public static IReadOnlyList<int> ChaptersOf(IReadOnlyList<AlbumRepartitionItem> items, int albumIndex) =>
        items[Math.Min(albumIndex, items.Count - 1)].LevelsInChapters;

    public IEnumerable<string> LevelTexts() => Albums.SelectMany(a => a.Chapters).SelectMany(c => c.LevelAssets);

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Parses a content record, or raises <see cref="FormatException"/> saying why it cannot.</summary>
    public static GameDataFile FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<GameDataFile>(json, Options) ?? throw new FormatException("the content record is null");
        }
        catch (JsonException e)
        {
            throw new FormatException($"the content record is not valid JSON ({e.Message})");
        }
    }
}
