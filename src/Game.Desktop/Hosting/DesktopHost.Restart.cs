using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Resources;
using Engine.Storage;
using Veltrane.Desktop.Scripting;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

// A fresh game in the same window when the game asks for one (an imported save).
public sealed partial class DesktopHost
{
    private readonly WorldRestart _restart = new();

    // Frames of the games before the running one: --frames, --screenshot-at and scripts count from the run's start.
    private long _earlierFrames;

    /// <summary>Gives the game the hooks of a restart and of an import from the settings popup, for <paramref name="world"/>.</summary>
    private void ConnectRestart(World world)
    {
        GameRestart.Host = _restart.Request;
        SaveImport.Host = new DesktopSaveImports(world.App.DataFolder, new FolderResources(), world.Time);
    }

    /// <summary>A whole-save file dropped onto the window is offered for import; other files are ignored (logged).</summary>
    private static void OfferDropped(IReadOnlyList<string> paths)
    {
        var archive = paths.FirstOrDefault(p => p.EndsWith(".json", StringComparison.OrdinalIgnoreCase));
        if (archive == null)
        {
            Log.Warning($"Could not use the dropped file(s) {string.Join(", ", paths.Select(Path.GetFileName))}: only a whole-save file (.json) can be imported");
            return;
        }

        SaveImport.Offer(archive);
    }

    /// <summary>
    /// Runs the frame loop, and after each restart the game asked for a fresh game in a fresh world
    /// (ended in order first, see <see cref="WorldRestart.EndGame"/>), until the run ends.
    /// <paramref name="world"/> and <paramref name="writes"/> are the running game's at every moment,
    /// so the host's quit ends the right one. False when a fresh game could not start.
    /// </summary>
    private bool Play(RaylibWindow window, ref World world, ref FileWriteQueue writes, RaylibInput windowInput, IInputSource input, ScriptInput? script,
        QuitSignals signals, RaylibAudio audio, FrameStats stats, RaylibRenderer renderer)
    {
        windowInput.FilesDropped += OfferDropped;
        while (true)
        {
            if (Loop(window, world, input, script, signals, audio, stats))
            {
                // The run ends: a restart asked for in its last frame does not happen.
                if (_restart.IsRequested)
                    Log.Warning("Could not restart the game: the run ended first; the save is untouched");
                return true;
            }

            _earlierFrames += world.Clock.Frame;
            var started = Stopwatch.GetTimestamp();
            writes = _restart.EndGame(world, writes);
            var ended = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // The ended game's music does not play on under the loader.
            audio.StopMusic();
            world = WorldRestart.NextWorld(world);
            windowInput.Follow(world);
            script?.Follow(world);
            ConnectRestart(world);
            if (!FirstScene.Load(world, new DesktopServices(_options, audio, renderer) { Writes = writes }))
            {
                Log.Error("Could not start the fresh game after the restart");
                return false;
            }

            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Restart: a fresh game started ({ended:F0} ms to end the game and do the work between, {Stopwatch.GetElapsedTime(started).TotalMilliseconds - ended:F0} ms to start the next)"));
        }
    }
}
