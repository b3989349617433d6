using System.Collections.Concurrent;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The game's icons and particle pictures, drawn as vectors into square textures of the asked size
/// (crisp at any size) on first request and kept for the run. Safe to call from any thread.
/// </summary>
public static class IconLibrary
{
    public const int DefaultSize = 192;
    public const int DefaultParticleSize = 64;
    private const int MaxSize = 2048;

    private static readonly ConcurrentDictionary<(IconName, int), Lazy<Texture>> Icons = new();
    private static readonly ConcurrentDictionary<(ParticleSprite, int), Lazy<Texture>> Particles = new();

    /// <summary>The icon as a size x size texture (transparent around the picture).</summary>
    public static Texture Get(IconName name, int size = DefaultSize)
    {
        size = CheckedSize(size, DefaultSize, name.ToString());
        return Icons.GetOrAdd((name, size), key => new Lazy<Texture>(() => Draw(key.Item1, key.Item2))).Value;
    }

    /// <summary>A white particle picture as a size x size texture.</summary>
    public static Texture GetParticle(ParticleSprite sprite, int size = DefaultParticleSize)
    {
        size = CheckedSize(size, DefaultParticleSize, sprite.ToString());
        return Particles.GetOrAdd((sprite, size), key => new Lazy<Texture>(() => Draw(key.Item1, key.Item2))).Value;
    }

    /// <summary>Draws the icon afresh, without the cache.</summary>
    public static Texture Draw(IconName name, int size)
    {
        var canvas = new PixelCanvas(size, size, "icon-" + name);
        using var pen = new IconPen(canvas);
        Action<IconPen> draw = name switch
        {
            IconName.Coin => CurrencyIcons.Coin,
            IconName.Star => CurrencyIcons.Star,
            IconName.Gift => CurrencyIcons.Gift,
            IconName.Wheel => CurrencyIcons.Wheel,
            IconName.BonusWords => CurrencyIcons.BonusWords,
            IconName.SingleHint => HintIcons.SingleHint,
            IconName.TargetHint => HintIcons.TargetHint,
            IconName.MultiHint => HintIcons.MultiHint,
            IconName.Shuffle => HintIcons.Shuffle,
            IconName.Video => HintIcons.Video,
            IconName.Settings => ControlIcons.Settings,
            IconName.SoundOn => ControlIcons.SoundOn,
            IconName.SoundOff => ControlIcons.SoundOff,
            IconName.MusicOn => ControlIcons.MusicOn,
            IconName.MusicOff => ControlIcons.MusicOff,
            IconName.Back => ControlIcons.Back,
            IconName.Check => ControlIcons.Check,
            IconName.Lock => ControlIcons.Lock,
            IconName.Plus => ControlIcons.Plus,
            IconName.Close => ControlIcons.Close,
            IconName.Shop => MenuIcons.Shop,
            IconName.Levels => MenuIcons.Levels,
            IconName.Themes => MenuIcons.Themes,
            IconName.Calendar => MenuIcons.Calendar,
            _ => _ => CommonLogger.LogError($"Could not draw icon {name}: no drawing for it"),
        };
        draw(pen);
        return canvas.Texture;
    }

    /// <summary>Draws the particle picture afresh, without the cache.</summary>
    public static Texture Draw(ParticleSprite sprite, int size)
    {
        var canvas = new PixelCanvas(size, size, "particle-" + sprite);
        using var pen = new IconPen(canvas);
        ParticleSprites.Draw(pen, sprite);
        return canvas.Texture;
    }

    private static int CheckedSize(int size, int fallback, string what)
    {
        if (size is > 0 and <= MaxSize)
            return size;
        CommonLogger.LogError($"Could not draw {what} at {size} px: sizes run from 1 to {MaxSize}; using {fallback}");
        return fallback;
    }
}
