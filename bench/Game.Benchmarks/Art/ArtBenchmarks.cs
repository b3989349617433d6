using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine;
using VeltraneLab;

namespace Game.Benchmarks.Art;

/// <summary>
/// Start-up cost of the procedural art: one theme background at 1080 x 1920 (budget 40 ms), its
/// cover, and the whole icon set at the default size.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private readonly Dictionary<string, (PictureRecipe Background, PictureRecipe Cover)> _themes = LoadThemes();

    public static IEnumerable<string> Themes() => LoadThemes().Keys;

    [ParamsSource(nameof(Themes))]
    public string Theme { get; set; } = "morning";

    [GlobalSetup]
    public void Setup() => Log.SilenceStandardError();

    [Benchmark]
    public Texture Background() => PicturePainter.Draw(_themes[Theme].Background);

    [Benchmark]
    public Texture Cover() => PicturePainter.Draw(_themes[Theme].Cover);

    /// <summary>Every icon at 192 px (the same for every theme; measured once per theme row).</summary>
    [Benchmark]
    public int AllIcons()
    {
        var pixels = 0;
        foreach (var name in Enum.GetValues<IconName>())
            pixels += IconLibrary.Draw(name, IconLibrary.DefaultSize).Pixels.Length;
        return pixels;
    }

    private static Dictionary<string, (PictureRecipe, PictureRecipe)> LoadThemes()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(FindRoot(), "content", "Settings", "Themes.json")));
        return document.RootElement.GetProperty("Themes").EnumerateArray().ToDictionary(
            t => t.GetProperty("Id").GetString()!,
            t => (PictureRecipeReader.Read(t.GetProperty("BackgroundSprite")), PictureRecipeReader.Read(t.GetProperty("CoverSprite"))));
    }

    // BenchmarkDotNet runs its own copy of this assembly from a folder below the build output.
    private static string FindRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "VeltraneWords.slnx")))
                    return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("Could not find the folder holding VeltraneWords.slnx");
    }
}
