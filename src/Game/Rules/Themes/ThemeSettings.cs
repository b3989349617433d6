namespace VeltraneLab;

/// <summary>The theme list (content record "Settings/Themes"), ordered by growing unlock level; the first theme is the fallback.</summary>
public sealed class ThemeSettings
{
    public List<Theme> Themes { get; set; } = [];
}
