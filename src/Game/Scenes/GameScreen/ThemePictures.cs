using System.Buffers;
using System.Text.Json;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Paints the theme's background picture from its recipe and hands the texture to the theme record,
/// so the backdrops show it. The current theme's picture is painted on a worker thread from the
/// moment the controller starts (it overlaps the rest of the loading); the main scene waits for it
/// before it is shown. A theme chosen later is painted when it is chosen, before the backdrops hear
/// of it. Pictures are drawn once per run.
/// </summary>
public sealed class ThemePictures : SingletonComponent<ThemePictures>
{
    private Task<Texture>? _painting;
    private ThemePicture? _paintingFor;
    private ThemeController? _themes;

    /// <summary>Waits for the current theme's picture and hands it to the theme; nothing when it is there already.</summary>
    public void WaitForCurrent()
    {
        var picture = _themes?.CurrentTheme.BackgroundSprite;
        if (picture == null || picture.Texture != null)
            return;
        Texture? texture;
        try
        {
            texture = _painting != null && ReferenceEquals(_paintingFor, picture) ? _painting.GetAwaiter().GetResult() : Paint(picture);
        }
        catch (Exception exception) when (exception is InvalidOperationException or AggregateException)
        {
            CommonLogger.LogError("Could not paint the theme picture: " + exception.Message);
            texture = null;
        }

        picture.Texture = texture;
        _painting = null;
        _paintingFor = null;
    }

    /// <summary>The picture of a recipe, drawn (or taken from the art's cache) now.</summary>
    public static Texture Paint(ThemePicture picture)
    {
        using var recipe = Recipe(picture);
        return ArtLibrary.GetBackground(recipe.RootElement);
    }

    /// <summary>A theme's cover picture, painted on first use and kept with the theme; none when it has no cover or it cannot be drawn.</summary>
    public static Texture? Cover(Theme theme)
    {
        if (theme.CoverSprite is not { } picture)
            return null;
        if (picture.Texture != null)
            return picture.Texture;
        try
        {
            if (picture.Width <= 0 || picture.Height <= 0)
                (picture.Width, picture.Height) = (512, 512);
            using var recipe = Recipe(picture);
            picture.Texture = ArtLibrary.GetCover(recipe.RootElement);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or KeyNotFoundException or JsonException)
        {
            CommonLogger.LogError($"Could not paint the cover of theme {theme.Id}: {exception.Message}");
        }

        return picture.Texture;
    }

    protected override void Awake()
    {
        base.Awake();
        _themes = Singletons.TryGet<ThemeController>();
        if (_themes == null)
            return;
        // Subscribed before any backdrop, so the picture exists when they restyle.
        _themes.OnThemeChanged += OnThemeChanged;
        var picture = _themes.CurrentTheme.BackgroundSprite;
        if (picture is { Texture: null })
        {
            _paintingFor = picture;
            _painting = Task.Run(() => Paint(picture));
        }
    }

    protected override void OnDestroy()
    {
        if (_themes != null)
            _themes.OnThemeChanged -= OnThemeChanged;
        _themes = null;
    }

    private void OnThemeChanged(Theme theme) => WaitForCurrent();

    // The recipe as the art reads it: the picture's own fields and its routine's elements.
    private static JsonDocument Recipe(ThemePicture picture)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("Recipe", picture.Recipe);
            writer.WriteString("Name", picture.Name);
            writer.WriteNumber("Width", picture.Width > 0 ? picture.Width : 1080);
            writer.WriteNumber("Height", picture.Height > 0 ? picture.Height : 1920);
            writer.WriteNumber("Seed", picture.Seed);
            foreach (var (name, value) in picture.Elements)
            {
                writer.WritePropertyName(name);
                value.WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        return JsonDocument.Parse(buffer.WrittenMemory);
    }
}
