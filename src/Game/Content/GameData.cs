using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>
/// The per-language content record ("GameData/{0}"): albums of chapters of raw level texts, and
/// the named daily puzzle texts. Read-only at run time.
/// </summary>
public sealed class GameData
{
    public string LanguageCode { get; set; } = string.Empty;

    /// <summary>When the content was assembled, as a tick count; not used by the rules.</summary>
    [JsonPropertyName("_lastUpdatedAtTicks")]
    public long LastUpdatedAtTicks { get; set; }

    [JsonIgnore]
    public DateTime LastUpdatedAt =>
        LastUpdatedAtTicks >= DateTime.MinValue.Ticks && LastUpdatedAtTicks <= DateTime.MaxValue.Ticks
            ? new DateTime(LastUpdatedAtTicks)
            : DateTime.MinValue;

    /// <summary>Chapter sizes per album, used when content is assembled; not read at run time.</summary>
    public List<AlbumRepartitionItem> AlbumRepartitionItems { get; set; } =
    [
        new() { LevelsInChapters = [4, 4, 4] },
        new() { LevelsInChapters = [6, 8, 10, 12, 12] },
        new() { LevelsInChapters = [12, 12, 12, 12, 12] },
    ];

    public List<AlbumData?> Albums { get; set; } = [];

    public List<NamedLevelText?> DailyPuzzles { get; set; } = [];
}
