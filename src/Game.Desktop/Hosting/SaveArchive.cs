using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// The whole save in one JSON file, to move it to another machine or keep it safe:
/// {"format":"veltrane-words-save","version":1,"preferences":{...the preferences file...},
/// "levels":{"en-level12.sav":{...the level's progress...}}}. An import checks everything first (the
/// preferences as the store reads them, every level file against the level it names in the content)
/// and changes nothing when one part fails; a good import keeps the save it replaces as
/// "save-before-import-&lt;time&gt;.json" in the data folder.
/// </summary>
public static class SaveArchive
{
    public const string Format = "veltrane-words-save";
    public const int Version = 1;
    private const string LevelMarker = "-level";
    private const string LevelExtension = ".sav";

    /// <summary>The archive of what is in the data folder now.</summary>
    /// <exception cref="IOException">A file of the save could not be read.</exception>
    /// <exception cref="InvalidDataException">A file of the save is damaged.</exception>
    public static string Export(string dataFolder)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", Format);
            writer.WriteNumber("version", Version);
            writer.WritePropertyName("preferences");
            var preferences = AtomicFile.ReadAllText(Path.Combine(dataFolder, PreferencesStore.DefaultFileName)) ?? "{}";
            WriteJson(writer, preferences, PreferencesStore.DefaultFileName);
            writer.WriteStartObject("levels");
            foreach (var path in LevelFiles(dataFolder))
            {
                writer.WritePropertyName(Path.GetFileName(path));
                WriteJson(writer, AtomicFile.ReadAllText(path) ?? "{}", Path.GetFileName(path));
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Why the archive cannot be imported, or null when every part of it checks out.</summary>
    public static string? FindProblem(string archive, IResources content)
    {
        try
        {
            using var document = JsonDocument.Parse(archive);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return "it is not a JSON object";
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
                return $"it is not a {Format} file";
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v) || v != Version)
                return $"its version is not {Version}";
            if (!root.TryGetProperty("preferences", out var preferences) || preferences.ValueKind != JsonValueKind.Object)
                return "it has no preferences";
            if (PreferencesStore.FindProblem(preferences.GetRawText()) is { } bad)
                return "its preferences cannot be read: " + bad;
            if (!root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Object)
                return "it has no levels";
            var catalogues = new Dictionary<string, LevelRepository?>(StringComparer.Ordinal);
            foreach (var file in levels.EnumerateObject())
            {
                if (LevelProblem(file.Name, file.Value, content, catalogues) is { } problem)
                    return $"the level file {file.Name} {problem}";
            }

            return null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return "it is not JSON: " + e.Message;
        }
    }

    /// <summary>
    /// Replaces the save in the data folder with the archive's, which must have passed
    /// <see cref="FindProblem"/>; returns the name the previous save is kept under. When a write
    /// fails half way the previous save is put back (half of each is worse than either) and the
    /// failure is raised.
    /// </summary>
    /// <exception cref="IOException">The save could not be replaced; the previous one is in place again.</exception>
    public static string Import(string dataFolder, string archive, TimeProvider time)
    {
        var stamp = time.GetLocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var kept = Path.Combine(dataFolder, $"save-before-import-{stamp}.json");
        var previous = Export(dataFolder);
        AtomicFile.WriteAllText(kept, previous);
        try
        {
            PutInPlace(dataFolder, archive);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                PutInPlace(dataFolder, previous);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not put the previous save back after a failed import: {again.Message}; it is kept in {kept}");
            }

            throw new IOException($"the save could not be replaced ({e.Message}); the previous save is in place again", e);
        }

        return kept;
    }

    // Writes the archive's level files, removes the others, then writes the preferences and their backup.
    private static void PutInPlace(string dataFolder, string archive)
    {
        using var document = JsonDocument.Parse(archive);
        var root = document.RootElement;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in root.GetProperty("levels").EnumerateObject())
        {
            names.Add(file.Name);
            AtomicFile.WriteAllText(Path.Combine(dataFolder, file.Name), file.Value.GetRawText());
        }

        // Progress of levels the archive does not have belongs to the replaced save (kept beside it).
        foreach (var path in LevelFiles(dataFolder))
        {
            if (!names.Contains(Path.GetFileName(path)))
                File.Delete(path);
        }

        var preferences = root.GetProperty("preferences").GetRawText();
        AtomicFile.WriteAllText(Path.Combine(dataFolder, PreferencesStore.DefaultFileName), preferences);
        AtomicFile.WriteAllText(Path.Combine(dataFolder, PreferencesStore.DefaultFileName + ".bak"), preferences);
    }

    /// <summary>
    /// The player's position (album, chapter, level in its chapter; 1 where the save has none) and
    /// coins (none when the save never stored them) that the archive holds, for a list of archives.
    /// </summary>
    /// <exception cref="InvalidDataException">The archive is not JSON or has no preferences object.</exception>
    public static (int Album, int Chapter, int Level, int? Coins) Summarize(string archive)
    {
        try
        {
            using var document = JsonDocument.Parse(archive);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("preferences", out var preferences) || preferences.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("it has no preferences");
            return (Int(preferences, GameRepository.CurrentAlbumNumberKey) ?? 1, Int(preferences, GameRepository.CurrentChapterNumberKey) ?? 1,
                Int(preferences, GameRepository.CurrentLevelNumberKey) ?? 1, Int(preferences, GameRepository.CoinsKey));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("it is not JSON: " + e.Message, e);
        }
    }

    // A whole number stored as {"t":"i","v":N}; none for anything else.
    private static int? Int(JsonElement preferences, string key) =>
        preferences.TryGetProperty(key, out var entry) && entry.ValueKind == JsonValueKind.Object
        && entry.TryGetProperty("v", out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : null;

    private static IEnumerable<string> LevelFiles(string dataFolder) =>
        Directory.EnumerateFiles(dataFolder, "*" + LevelMarker + "*" + LevelExtension)
            .Where(p => FileKinds.Of(p) == FileKind.Regular)
            .Order(StringComparer.Ordinal);

    private static void WriteJson(Utf8JsonWriter writer, string text, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            document.RootElement.WriteTo(writer);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name} is not JSON: {e.Message}", e);
        }
    }

    private static string? LevelProblem(string name, JsonElement save, IResources content, Dictionary<string, LevelRepository?> catalogues)
    {
        var marker = name.IndexOf(LevelMarker, StringComparison.Ordinal);
        var bad = FileNames.Problem(name);
        if (bad != null || marker <= 0 || !name.EndsWith(LevelExtension, StringComparison.Ordinal))
            return "is not a level file name" + (bad != null ? ": " + bad : "");
        var language = name[..marker];
        var id = name[(marker + LevelMarker.Length)..^LevelExtension.Length];
        if (!catalogues.TryGetValue(language, out var repository))
        {
            repository = null;
            if (content.LoadText("GameData/" + language) != null)
            {
                var resources = new MemoryResources().Add("Localization/" + language, "{}");
                repository = new LevelRepository(content, new MemoryDataFolder(), new LocalizationPackage(resources, language));
                repository.LoadLevels();
            }

            catalogues[language] = repository;
        }

        if (repository == null)
            return $"names the language {language}, which has no content";
        var level = int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? repository.Albums.SelectMany(a => a.Chapters).SelectMany(c => c.Levels).FirstOrDefault(l => l.GlobalNumber == number)
            : repository.DailyPuzzles.GetValueOrDefault(id);
        if (level == null || repository.GetSaveFileName(level) != name)
            return "names no level of the content";
        if (!level.IsPlayable)
            return "belongs to a level that cannot be played";
        try
        {
            _ = new LevelSave(level, save);
            return null;
        }
        catch (Exception e)
        {
            return "does not fit its level: " + e.Message;
        }
    }
}
