using System.Collections.Concurrent;
using System.Text.Json;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The theme pictures: backgrounds and covers drawn from their recipes on first request and kept
/// by picture name, so a picture is drawn once per run. Safe to call from any thread.
/// </summary>
public static class ArtLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Pictures = new();

    /// <summary>The background drawn from a recipe object (a theme's BackgroundSprite).</summary>
    public static Texture GetBackground(JsonElement recipe) => Get(recipe, 1080, 1920);

    public static Texture GetBackground(PictureRecipe recipe) => Get(recipe);

    /// <summary>The cover drawn from a recipe object (a theme's CoverSprite).</summary>
    public static Texture GetCover(JsonElement recipe) => Get(recipe, 512, 512);

    public static Texture GetCover(PictureRecipe recipe) => Get(recipe);

    /// <summary>Whether the picture of that name has been asked for already.</summary>
    public static bool IsCached(string name) => Pictures.ContainsKey(name);

    /// <summary>Forgets a picture (a background no longer shown), so its pixels can be freed; asking again draws it again.</summary>
    public static void Release(string name) => Pictures.TryRemove(name, out _);

    private static Texture Get(PictureRecipe recipe)
    {
        if (recipe.Name.Length == 0)
            return Draw(recipe);
        return Pictures.GetOrAdd(recipe.Name, _ => new Lazy<Texture>(() => Draw(recipe))).Value;
    }

    private static Texture Get(JsonElement element, int width, int height)
    {
        var name = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("Name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString() ?? string.Empty
            : string.Empty;
        // A missing recipe (an undefined element) has no text to key on.
        var key = name.Length > 0 ? name : "unnamed:" + (element.ValueKind == JsonValueKind.Undefined ? string.Empty : element.GetRawText());
        if (Pictures.TryGetValue(key, out var cached))
            return cached.Value;
        PictureRecipe recipe;
        try
        {
            recipe = PictureRecipeReader.Read(element);
        }
        catch (FormatException exception)
        {
            CommonLogger.LogError($"Could not read picture recipe '{name}': {exception.Message}");
            recipe = new PictureRecipe { Name = name, Width = width, Height = height };
        }

        return Pictures.GetOrAdd(key, _ => new Lazy<Texture>(() => Draw(recipe))).Value;
    }

    private static Texture Draw(PictureRecipe recipe)
    {
        try
        {
            return PicturePainter.Draw(recipe);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or OutOfMemoryException or IndexOutOfRangeException)
        {
            CommonLogger.LogError($"Could not draw picture '{recipe.Name}': {exception.Message}");
            return PicturePainter.Draw(new PictureRecipe { Name = recipe.Name, Width = Math.Clamp(recipe.Width, 1, 4096), Height = Math.Clamp(recipe.Height, 1, 4096) });
        }
    }
}
