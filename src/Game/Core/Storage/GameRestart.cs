using Engine;

namespace VeltraneLab;

/// <summary>
/// Asks the host to end the running game and start a fresh one in the same window, with something
/// done in between while no game holds the save in memory (an imported save put in place). The host
/// says how (<see cref="Host"/>: the desktop ends the game in order after the frame, quit handlers
/// and every queued write included, runs the action and starts the next game from the loader).
/// </summary>
public static class GameRestart
{
    /// <summary>Takes a restart request: the action to run between the two games. Set by the host.</summary>
    public static Action<Action>? Host { get; set; }

    /// <summary>Asks for the restart; false (logged) when this host cannot restart the game.</summary>
    public static bool Request(Action betweenGames)
    {
        if (Host is not { } host)
        {
            CommonLogger.LogError("Could not restart the game: this host cannot start a fresh game");
            return false;
        }

        host(betweenGames);
        return true;
    }
}
