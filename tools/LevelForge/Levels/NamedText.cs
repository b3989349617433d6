namespace LevelForge.Levels;

/// <summary>A daily puzzle text and its name ("MMdd").</summary>
public sealed class NamedText
{
    public string Name { get; set; } = "";

    public string Text { get; set; } = "";
}
