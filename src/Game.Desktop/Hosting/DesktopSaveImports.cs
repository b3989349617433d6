using System.Globalization;
using Engine;
using Engine.Resources;
using Engine.Storage;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// The desktop's side of "Import save": the whole-save files of the data folder (the exports
/// "veltrane-words-save-&lt;time&gt;.json" and the saves earlier imports replaced,
/// "save-before-import-&lt;time&gt;.json"), checked with <see cref="SaveArchive.FindProblem"/> against
/// the content and put in place with <see cref="SaveArchive.Import"/> while no game runs.
/// </summary>
public sealed class DesktopSaveImports : ISaveImportHost
{
    public const string ExportPrefix = "veltrane-words-save-";
    public const string KeptPrefix = "save-before-import-";

    /// <summary>Larger files are not read: no save comes near it, and the list must not stall on one.</summary>
    public const long MaxArchiveBytes = 64L * 1024 * 1024;

    private const string StampFormat = "yyyyMMddHHmmss";

    private readonly string _dataFolder;
    private readonly IResources _content;
    private readonly TimeProvider _time;
    private (string Path, string Text)? _checked;

    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="content">The content the level files are checked against.</param>
    /// <param name="time">The wall clock that stamps the kept save.</param>
    public DesktopSaveImports(string dataFolder, IResources content, TimeProvider time)
    {
        _dataFolder = dataFolder;
        _content = content;
        _time = time;
    }

    public IReadOnlyList<SaveArchiveEntry> FindArchives()
    {
        var entries = new List<SaveArchiveEntry>();
        foreach (var prefix in new[] { ExportPrefix, KeptPrefix })
        {
            foreach (var path in Directory.EnumerateFiles(_dataFolder, prefix + "*.json"))
            {
                if (FileKinds.Of(path) == FileKind.Regular)
                    entries.Add(Entry(path, prefix == KeptPrefix));
            }
        }

        return entries.OrderByDescending(e => e.SavedAt).ThenByDescending(e => e.FileName, StringComparer.Ordinal).ToList();
    }

    public SaveArchiveEntry Describe(string path) =>
        FileKinds.Of(path) == FileKind.Regular ? Entry(path, Path.GetFileName(path).StartsWith(KeptPrefix, StringComparison.Ordinal))
            : throw new FileNotFoundException("it is not a file", path);

    public string? FindProblem(SaveArchiveEntry archive)
    {
        _checked = null;
        if (Read(archive.Path, out var text) is { } unreadable)
            return unreadable;
        var problem = SaveArchive.FindProblem(text!, _content);
        if (problem == null)
            _checked = (archive.Path, text!);
        return problem;
    }

    public void Import(SaveArchiveEntry archive)
    {
        // The text that was checked is the one imported, even if the file changed since.
        string text;
        if (_checked is { } done && done.Path == archive.Path)
        {
            text = done.Text;
        }
        else
        {
            if (FindProblem(archive) is { } problem)
                throw new InvalidDataException(problem);
            text = _checked!.Value.Text;
        }

        _checked = null;
        var kept = SaveArchive.Import(_dataFolder, text, _time);
        Log.Info($"Imported the save {archive.FileName} into {_dataFolder}; the previous save is kept as {Path.GetFileName(kept)}");
    }

    private static SaveArchiveEntry Entry(string path, bool kept)
    {
        // The stamp in the name; a file named otherwise (a dropped one) by when it was written.
        var name = Path.GetFileNameWithoutExtension(path);
        var prefix = kept ? KeptPrefix : ExportPrefix;
        var stamp = name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : "";
        var savedAt = DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : File.GetLastWriteTime(path);
        if (Read(path, out var text) is { } unreadable)
            return new SaveArchiveEntry(path, savedAt, kept, 1, 1, 1, null, unreadable);
        try
        {
            var (album, chapter, level, coins) = SaveArchive.Summarize(text!);
            return new SaveArchiveEntry(path, savedAt, kept, album, chapter, level, coins);
        }
        catch (InvalidDataException e)
        {
            return new SaveArchiveEntry(path, savedAt, kept, 1, 1, 1, null, e.Message);
        }
    }

    // The file's text, or why it cannot be had.
    private static string? Read(string path, out string? text)
    {
        text = null;
        try
        {
            if (new FileInfo(path).Length > MaxArchiveBytes)
                return $"it is larger than {MaxArchiveBytes / (1024 * 1024)} MB";
            text = AtomicFile.ReadAllText(path);
            return text == null ? "the file does not exist" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return e.Message;
        }
    }
}
