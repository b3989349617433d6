using System.Text.Json;
using Engine.Storage;

namespace Engine.Raylib.Window;

/// <summary>Keeps the window's placement in "window.json" in the data folder (written atomically).</summary>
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

        if (text == null)
            return null;
        try
        {
            var saved = JsonSerializer.Deserialize(text, WindowPlacementJson.Default.WindowPlacement);
            if (saved is { Width: > 0, Height: > 0 })
                return saved.Clamped();
        }
        catch (JsonException)
        {
        }

        Log.Warning($"Could not read {FileName}: not a window placement; using the default window size");
        return null;
    }

    public void Save(WindowPlacement placement)
    {
        try
        {
            _folder.WriteText(FileName, JsonSerializer.Serialize(placement.Clamped(), WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {FileName}: {e.Message}");
        }
    }
}
