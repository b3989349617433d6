/*
 * Loads and saves one small JSON object through the data folder. Load reads the text, has Parse
 * turn it into a placement and clamps the result; Save clamps first, builds the JSON in memory and
 * writes it as one string. The property names written in Save and matched in Parse must stay the
 * same, since nothing else ties them together. IO and access errors are logged instead of thrown,
 * so the caller gets null from Load and no signal from Save.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine.Storage;

namespace Engine.Raylib.Window;

/// <summary>
/// Keeps the window's placement in "window.json" in the data folder (written atomically). Read and
/// written with the plain JSON reader and writer: the serializer's first use costs tens of
/// milliseconds of start-up.
/// </summary>
public sealed class WindowPlacementStore
{
    public const string FileName = "window.json";

    private readonly IDataFolder _folder;

    public WindowPlacementStore(IDataFolder folder) => _folder = folder;

    /// <summary>The saved placement, or null when there is none or it cannot be read (logged).</summary>
    public WindowPlacement? Load()
    {
        string? text;
        try
        {
            text = _folder.ReadText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {FileName}: {e.Message}; using the default window size");
            return null;
        }

        // Null text returns without a warning, unlike text that fails to parse.
        if (text == null)
            return null;
        // Parse leaves a missing width or height at 0, so this pattern also rejects incomplete
        // files. A small positive size is kept and raised: 100x960 loads as 270x960.
        if (Parse(text) is { Width: > 0, Height: > 0 } saved)
            return saved.Clamped();
        Log.Warning($"Could not read {FileName}: not a window placement; using the default window size");
        return null;
    }

    public void Save(WindowPlacement placement)
    {
        var p = placement.Clamped();
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", p.Width);
            json.WriteNumber("height", p.Height);
            // A null position is left out, and Parse then gives null back for it.
            if (p.X is { } x)
                json.WriteNumber("x", x);
            if (p.Y is { } y)
                json.WriteNumber("y", y);
            json.WriteBoolean("fullscreen", p.Fullscreen);
            json.WriteEndObject();
        }

        try
        {
            _folder.WriteText(FileName, Encoding.UTF8.GetString(buffer.WrittenSpan));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {FileName}: {e.Message}");
        }
    }

    private static WindowPlacement? Parse(string text)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            int width = 0, height = 0;
            int? x = null, y = null;
            var fullscreen = false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                // Moves from the property name to its value, which the cases below inspect.
                reader.Read();
                switch (name)
                {
                    // A value of another type falls through to default and is ignored, but a
                    // number GetInt32 cannot hold, such as 1.5, throws FormatException and rejects
                    // the whole file.
                    case "width" when reader.TokenType == JsonTokenType.Number:
                        width = reader.GetInt32();
                        break;
                    case "height" when reader.TokenType == JsonTokenType.Number:
                        height = reader.GetInt32();
                        break;
                    case "x" when reader.TokenType == JsonTokenType.Number:
                        x = reader.GetInt32();
                        break;
                    case "y" when reader.TokenType == JsonTokenType.Number:
                        y = reader.GetInt32();
                        break;
                    case "fullscreen" when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                        fullscreen = reader.GetBoolean();
                        break;
                    default:
                        // Steps over a nested object or array as a whole, so the loop's next Read
                        // lands on the following name.
                        reader.Skip();
                        break;
                }
            }

            return new WindowPlacement(width, height, x, y, fullscreen);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }
}
