using Engine;
using Engine.Audio;
using Engine.Raylib.Rendering;
using static Veltrane.TestScenes.Gallery.GalleryKit;

namespace Veltrane.TestScenes.Gallery;

/// <summary>
/// The engine gallery: one scene that exercises every kind of drawing the backend supports (rounded
/// and gradient panels, outlines, fills, textures, labels in several scripts, a scroll view, a mesh
/// line, tweens, particles) and logs the input it receives.
/// </summary>
public sealed class GalleryScene : ISceneBuilder
{
    public const string Name = "Gallery";
    public const string ToneSound = "tone";

    private readonly IAudio _audio;
    private readonly RaylibRenderer _renderer;

    /// <param name="audio">The window's sound device.</param>
    /// <param name="renderer">The window's renderer, for the backdrop and the baked coin.</param>
    public GalleryScene(IAudio audio, RaylibRenderer renderer)
    {
        _audio = audio;
        _renderer = renderer;
    }

    public IEnumerable<object?> Build(Scene scene)
    {
        var root = scene.Root;
        _renderer.BackgroundTexture = GalleryBackground.Sky();
        _audio.LoadSound(ToneSound, WavFile.Tone(660, 0.25f));
        _audio.LoadMusic(WavFile.Tone(220, 2f, volume: 0.2f));

        var backdrop = root.AddChild("Backdrop").Stretch();
        Panel(backdrop, Color.FromHex("#3E8FE6"), Color.FromHex("#CFF6E2"), 0);

        var header = Place(root, "Header", 0, 0, 1080, 160);
        var bar = Panel(header, Color.FromHex("#4A4F8C"), Color.FromHex("#7A6FA8"), 0);
        bar.Radii = new System.Numerics.Vector4(0, 0, 48, 48);
        Text(header, "Title", "Engine gallery", 72, Color.White);
        var coin = Place(header, "Coin", 40, 24, 112, 112).AddComponent<Image>();
        coin.Picture = BakedCoin.Bake(_renderer);
        coin.RaycastTarget = false;
        yield return null;

        GallerySections.Buttons(root, _audio);
        GallerySections.Labels(root);
        yield return null;
        GalleryScroll.Build(root);
        GalleryMotion.Fills(root);
        GalleryMotion.Shapes(root);
        GalleryMotion.Particles(root);
        root.AddComponent<InputReport>();
    }
}
