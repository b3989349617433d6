using System.Globalization;
using Engine;
using Engine.Storage;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// Writes the synthesised sounds and music as WAV files (--export-audio), so a person can listen to
/// every one of them outside the game.
/// </summary>
public static class AudioExport
{
    /// <summary>Exports into <paramref name="folder"/> (made when missing); returns the exit code.</summary>
    public static int Run(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var bank = GameSoundBank.Build();
            foreach (var (name, wav) in bank.Sounds)
                AtomicFile.WriteAllBytes(Path.Combine(folder, name + ".wav"), wav);
            foreach (var (name, wav) in bank.Playlists)
                AtomicFile.WriteAllBytes(Path.Combine(folder, "Music-" + name + ".wav"), wav);
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Audio export: {bank.Sounds.Count} sounds and {bank.Playlists.Count} playlist written to {Path.GetFullPath(folder)}"));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not export the audio to {folder}: {e.Message}");
            return 1;
        }
    }
}
