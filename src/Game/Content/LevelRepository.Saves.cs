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

    /// <summary>
    /// The level's saved progress, or none when there is no level or no file. A file that cannot
    /// be read or does not fit the level is logged ("Could not load level save: {0}"), left on
    /// disk and yields none.
    /// </summary>
    public LevelSave? GetLevelSave(Level? level)
    {
        if (level == null)
            return null;
        try
        {
            var text = _saveFolder.ReadText(GetSaveFileName(level));
            if (text == null)
                return null;
            using var document = JsonDocument.Parse(text);
            return new LevelSave(level, document.RootElement);
        }
        catch (Exception exception)
        {
            CommonLogger.LogWarn("Could not load level save: " + exception.Message);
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
            var text = JSONUtils.ConvertToJsonString(level.Progress.GetSaveData(level.IsDailyPuzzle), false);
            _saveFolder.WriteText(GetSaveFileName(level), text);
        }
        catch (Exception exception)
        {
            // The progress stays in memory and is written again at the next save.
            CommonLogger.LogWarn("Could not save level: " + exception.Message);
        }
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
