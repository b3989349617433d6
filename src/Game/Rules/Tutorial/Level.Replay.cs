namespace VeltraneLab;

// The copy of a level the tutorial replays its guidance on.
public sealed partial class Level
{
    /// <summary>
    /// A copy of common level <paramref name="source"/> under <paramref name="id"/> (so its progress
    /// has a save file of its own), in the same place of the catalogue, with fresh progress.
    /// </summary>
    public static Level CopyForReplay(Level source, string id)
    {
        var copy = new Level(source.LevelData, id, isDailyPuzzle: false)
        {
            LocalNumber = source.LocalNumber,
            GlobalNumber = source.GlobalNumber,
            Chapter = source.Chapter,
        };
        copy.Progress = new LevelSave(copy);
        return copy;
    }
}
