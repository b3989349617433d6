using Engine;
using VeltraneLab;

namespace Veltrane.Desktop.Hosting;

/// <summary>
/// With --trace-progress: logs what the player has in memory whenever it changes, as
/// "Progress: level G, found N" (G = the current common level's global number, N = its board words
/// found). The kill checks compare it with what a restart finds on disk.
/// </summary>
internal sealed class ProgressTrace
{
    private int _level = -1;
    private int _found = -1;
    private GameController? _game;

    public void AfterFrame(World world)
    {
        _game ??= world.Scenes.FindFirst<GameController>();
        var game = _game;
        if (game is not { Initialized: true })
            return;
        var level = game.CurrentCommonLevel;
        var global = level?.GlobalNumber ?? game.Statistics.CommonLevelsCompleted + 1;
        var found = 0;
        if (level?.Progress is { } progress)
        {
            foreach (var word in level.Words)
            {
                if (progress.FoundWords.Contains(word.Value))
                    found++;
            }
        }

        if (global == _level && found == _found)
            return;
        _level = global;
        _found = found;
        Log.Info($"Progress: level {global}, found {found}");
    }
}
