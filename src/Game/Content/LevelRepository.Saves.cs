using System.Globalization;
using System.Text;
using System.Text.Json;

namespace VeltraneLab;

/// <summary>Reading and writing the per-level save files.</summary>
public sealed partial class LevelRepository
{
    /// <summary>
    /// The save file name of a level: language code + "-level" + level id + ".sav", for example
    /// "en-level12.sav". Both parts keep only letters, digits, '-' and '_'; anything else is
    /// written as _xHHHH, so a name from content can never leave the data folder.
    /// </summary>
    public string GetSaveFileName(Level level) =>
        EncodeFileNamePart(_language.CurrentLanguageCode) + "-level" + EncodeFileNamePart(level.Id) + ".sav";

    // Files that exist but could not be opened this run: never written over, so a file that is
    // only unreadable for a moment is not replaced by fresh progress.
    private readonly HashSet<string> _unopenableSaves = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnsaved = new(StringComparer.Ordinal);

    /// <summary>
    /// The level's saved progress, or none when there is no level or no file. A file that cannot
    /// be opened is logged ("Could not load level save: {0}") and left alone: this level's progress
    /// is then not saved during the run. A file that can be read but does not fit the level (damage,
    /// or content that changed since it was written) is logged the same way and moved aside as
    /// "&lt;name&gt;.refused-&lt;time&gt;", so it is never silently overwritten.
    /// </summary>
    public LevelSave? GetLevelSave(Level? level)
    {
        if (level == null)
            return null;
        var name = GetSaveFileName(level);
        string? text;
        try
        {
            text = _saveFolder.ReadTextOrThrow(name);
        }
        catch (IOException exception)
        {
            _unopenableSaves.Add(name);
            CommonLogger.LogWarn("Could not load level save: " + exception.Message + "; the file is left as it is and this level's progress is not saved until the next start");
            return null;
        }
        catch (Exception exception)
        {
            Refuse(name, exception);
            return null;
        }

        _unopenableSaves.Remove(name);
        if (text == null)
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            return new LevelSave(level, document.RootElement);
        }
        catch (Exception exception)
        {
            Refuse(name, exception);
            return null;
        }
    }

    /// <summary>Writes the level's progress to its file, replacing it; nothing without progress.</summary>
    public void SaveLevel(Level? level)
    {
        if (level?.Progress == null)
            return;
        try
        {
            var name = GetSaveFileName(level);
            if (_unopenableSaves.Contains(name))
            {
                if (_reportedUnsaved.Add(name))
                    CommonLogger.LogWarn("Could not save level: its file " + name + " could not be opened at start, so it is not written over");
                return;
            }

            var text = JSONUtils.ConvertToJsonString(level.Progress.GetSaveData(level.IsDailyPuzzle), false);
            _saveFolder.WriteText(name, text);
        }
        catch (Exception exception)
        {
            // The progress stays in memory and is written again at the next save.
            CommonLogger.LogWarn("Could not save level: " + exception.Message);
        }
    }

    private void Refuse(string name, Exception exception)
    {
        var kept = _saveFolder.KeepAside(name, "refused");
        CommonLogger.LogWarn("Could not load level save: " + exception.Message
            + (kept != null ? "; kept it as " + kept : "; it could not be kept aside"));
        if (kept == null)
            _unopenableSaves.Add(name);
    }

    /// <summary>
    /// Letters and digits (ASCII), '-' and '_' pass; any other character becomes "_x" and four hex
    /// digits of its code. An '_' followed by 'x' is encoded too, so distinct texts get distinct names.
    /// </summary>
    internal static string EncodeFileNamePart(string text)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var passes = char.IsAsciiLetterOrDigit(c) || c == '-' || (c == '_' && (i + 1 == text.Length || text[i + 1] != 'x'));
            if (passes)
                builder.Append(c);
            else
                builder.Append("_x").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }

        return builder.ToString();
    }
}
