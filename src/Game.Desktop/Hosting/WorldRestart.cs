using Engine;
using Engine.Storage;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// The game's request to end the running game and start a fresh one in the same window, with an
/// action done in between (an imported save put in place). The host honours it between frames:
/// <see cref="EndGame"/> ends the game in order (quit handlers, then every write it asked for on
/// disk) and stops that game's writer for good, so nothing the ended game still holds in memory can
/// reach the files afterwards (a write it tried would fail loudly); only then the action runs.
/// </summary>
public sealed class WorldRestart
{
    private Action? _betweenGames;

    /// <summary>True once a game asked for a restart that has not happened yet.</summary>
    public bool IsRequested => _betweenGames != null;

    /// <summary>The game's hook (<see cref="VeltraneLab.GameRestart.Host"/>): a second request while one waits is refused.</summary>
    public void Request(Action betweenGames)
    {
        ArgumentNullException.ThrowIfNull(betweenGames);
        if (_betweenGames != null)
        {
            Log.Warning("Could not take the restart request: another one is waiting");
            return;
        }

        _betweenGames = betweenGames;
    }

    /// <summary>
    /// Ends <paramref name="game"/> and disposes <paramref name="writes"/> (its writer), runs the
    /// request's action, and returns the writer of the next game. A failure of the action is logged;
    /// the next game then starts from whatever the data folder holds.
    /// </summary>
    public FileWriteQueue EndGame(World game, FileWriteQueue writes)
    {
        var betweenGames = _betweenGames ?? throw new InvalidOperationException("Could not restart the game: no restart was asked for");
        _betweenGames = null;
        Log.Info("Restart: ending the game");
        game.Quit();
        writes.Flush();
        writes.Dispose();
        try
        {
            betweenGames();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Could not finish the work between the two games: {e.Message}; the next game starts from the save in the data folder");
        }

        return new FileWriteQueue();
    }

    /// <summary>
    /// A fresh world set up like <paramref name="previous"/> (its wall clock, text measurer,
    /// renderer, identity, data folder, URL opener, window and display sizes, pause), made the current one.
    /// </summary>
    public static World NextWorld(World previous)
    {
        var world = new World(previous.Time, previous.TextMeasurer, previous.Renderer);
        world.App.Version = previous.App.Version;
        world.App.Identifier = previous.App.Identifier;
        world.App.ProductName = previous.App.ProductName;
        world.App.DataFolder = previous.App.DataFolder;
        world.App.UrlOpener = previous.App.UrlOpener;
        world.SetScreenSize(previous.ScreenSize);
        world.DisplaySize = previous.DisplaySize;
        // A window without focus stays paused: the input only reports changes.
        world.SetPaused(previous.IsPaused);
        world.MakeCurrent();
        return world;
    }
}
