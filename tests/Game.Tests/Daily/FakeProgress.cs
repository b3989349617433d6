using VeltraneLab;

namespace Game.Tests.Daily;

/// <summary>The player's place among the common levels, set directly.</summary>
internal sealed class FakeProgress : ICommonLevelProgress
{
    private const string AnyLevel = """{"letters":"AB","words":[{"word":"AB","vertical":false,"rowIndex":0,"colIndex":0}],"bonusWords":[],"rowCount":1,"colCount":2}""";

    public Level? CurrentCommonLevel { get; private set; }

    public Statistics Statistics { get; } = new();

    /// <summary>Puts the player on common level <paramref name="globalNumber"/>.</summary>
    public FakeProgress At(int globalNumber)
    {
        CurrentCommonLevel = Level.NewCommonLevel(new LevelData(AnyLevel));
        CurrentCommonLevel.GlobalNumber = globalNumber;
        return this;
    }

    /// <summary>Every common level solved, <paramref name="completed"/> of them.</summary>
    public FakeProgress AllSolved(int completed)
    {
        CurrentCommonLevel = null;
        Statistics.CommonLevelsCompleted = completed;
        return this;
    }
}
