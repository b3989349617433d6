/*
 * Gives the art tests their input and their measurements. The recipes are read from the
 * repository's own settings, so the repository root is found first, by searching upwards from the
 * test binaries. The pixel helpers all read a texture as rows of four bytes per pixel in the order
 * red, green, blue, alpha.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Art;

/// <summary>The shipped theme recipes, and small helpers to look at pixels.</summary>
public static class ArtFixtures
{
    /// <summary>
    /// The folder search runs once, on first use, and its result is kept.
    /// </summary>
    private static readonly Lazy<string> Root = new(FindRepositoryRoot);

    public static string RepositoryRoot => Root.Value;

    /// <summary>Every theme's id with its background and cover recipe objects, from content/Settings/Themes.json.</summary>
    public static IEnumerable<object[]> ThemeRecipes()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryRoot, "content", "Settings", "Themes.json")));
        // Elements belong to their document and fail once it is disposed, so the recipes are
        // cloned to outlive the enumeration.
        foreach (var theme in document.RootElement.GetProperty("Themes").EnumerateArray())
            yield return [theme.GetProperty("Id").GetString()!, theme.GetProperty("BackgroundSprite").Clone(), theme.GetProperty("CoverSprite").Clone()];
    }

    public static JsonElement Json(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.Clone();
    }

    public static int DistinctColours(Texture texture)
    {
        // Four bytes form one key, so pixels that differ only in alpha count as different colours.
        var seen = new HashSet<uint>();
        for (var i = 0; i < texture.Pixels.Length; i += 4)
            seen.Add(BitConverter.ToUInt32(texture.Pixels, i));
        return seen.Count;
    }

    public static (byte R, byte G, byte B, byte A) Pixel(Texture texture, int x, int y)
    {
        var i = (y * texture.Width + x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }

    public static float AlphaSum(Texture texture)
    {
        var sum = 0f;
        // Starts at the first alpha byte. An opaque pixel adds 1, so the sum is the covered area
        // in pixels.
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            sum += texture.Pixels[i] / 255f;
        return sum;
    }

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "VeltraneWords.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("Could not find the folder holding VeltraneWords.slnx above " + AppContext.BaseDirectory);
    }
}
