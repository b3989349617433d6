namespace VeltraneLab;

/// <summary>A daily puzzle's level text and the name it is looked up by ("MMdd" or "yyyyMMdd").</summary>
public sealed class NamedLevelText
{
    public string? Name { get; set; }

    public string? Text { get; set; }
}
