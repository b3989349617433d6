using Engine;
using VeltraneLab;

namespace Game.Tests.UI.Effects;

/// <summary>Three themes unlocked from the start: snow in white, rain in two greys, and one without an effect.</summary>
internal static class ThemeFixtures
{
    public static ThemeSettings Themes() => new()
    {
        Themes =
        [
            new Theme { Id = "snowy", BackgroundVfx = VFXNames.Snow, BackgroundVFXColors = [Color.White], AccentColor = Color.FromHex("#3C7DD9") },
            new Theme { Id = "rainy", BackgroundVfx = VFXNames.Rain, BackgroundVFXColors = [Color.FromHex("#DDE7F0B3"), Color.FromHex("#AABBCC")] },
            new Theme { Id = "plain", BackgroundVfx = VFXNames.None },
        ],
    };
}
