using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Shows the current theme's background picture and sizes it to cover the canvas with a little
/// padding, keeping its aspect ratio; follows theme changes and window resizes.
/// </summary>
public sealed class UIBackground : Component
{
    private ThemeController? _subscribedTo;
    private ThemePicture? _picture;
    private Vector2 _fittedScreenSize;
    private Vector2 _fittedParentSize;

    /// <summary>The image that shows the picture; the node's own when not set.</summary>
    public Image? Image { get; set; }

    /// <summary>The scaler whose reference height the picture covers; the world's when not set.</summary>
    public CanvasScaler? CanvasScaler { get; set; }

    /// <summary>Extra canvas units the picture reaches beyond the canvas.</summary>
    public float SafePadding { get; set; } = 4f;

    /// <summary>
    /// The size, in canvas units, of a picture of <paramref name="pictureSize"/> pixels that covers a
    /// canvas <paramref name="referenceHeight"/> high on a screen of <paramref name="screenSize"/>
    /// pixels, plus <paramref name="padding"/>: a picture narrower than the screen takes the canvas
    /// width, a wider one the canvas height.
    /// </summary>
    public static Vector2 CalculateImageSize(Vector2 pictureSize, Vector2 screenSize, float referenceHeight, float padding)
    {
        if (pictureSize.X <= 0 || pictureSize.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
            return Vector2.Zero;
        if (pictureSize.X / pictureSize.Y <= screenSize.X / screenSize.Y)
        {
            var width = padding + referenceHeight * screenSize.X / screenSize.Y;
            return new Vector2(width, pictureSize.Y * width / pictureSize.X);
        }

        var height = referenceHeight + padding;
        return new Vector2(pictureSize.X * height / pictureSize.Y, height);
    }

    /// <summary><see cref="CalculateImageSize(Vector2, Vector2, float, float)"/> for this world's screen and scaler.</summary>
    public Vector2 CalculateImageSize(Vector2 pictureSize)
    {
        var scaler = CanvasScaler ?? World?.CanvasScaler;
        var referenceHeight = scaler?.ReferenceResolution.Y ?? 1920f;
        return CalculateImageSize(pictureSize, World?.ScreenSize ?? Vector2.Zero, referenceHeight, SafePadding);
    }

    /// <summary>Sizes the node for <paramref name="sprite"/> and, with <paramref name="setSprite"/>, shows it; nothing for no picture.</summary>
    public void UpdateThemeImage(ThemePicture? sprite, bool setSprite)
    {
        if (sprite == null)
            return;
        _picture = sprite;
        _fittedScreenSize = World?.ScreenSize ?? Vector2.Zero;
        _fittedParentSize = ParentSize;
        Node.Size = CalculateImageSize(sprite.Size);
        if (setSprite && (Image ?? Node.GetComponent<Image>()) is { } image)
            image.Picture = sprite.Texture;
    }

    protected override void Start()
    {
        if (!ThemeController.Exists() || ThemeController.Instance is not { } controller)
            return;
        var sprite = controller.CurrentTheme.BackgroundSprite;
        if (sprite == null)
            return;
        UpdateThemeImage(sprite, setSprite: true);
        controller.OnThemeChanged += OnThemeChanged;
        _subscribedTo = controller;
    }

    protected override void Update()
    {
        // The desktop window can be resized at any time; the picture must still cover it.
        // So can the node it hangs from (a screen's column laid out after the picture was first fitted).
        if (_picture != null && World is { } world && (world.ScreenSize != _fittedScreenSize || ParentSize != _fittedParentSize))
            UpdateThemeImage(_picture, setSprite: false);
    }

    private Vector2 ParentSize => Node.Parent?.Rect.Size ?? Vector2.Zero;

    protected override void OnDestroy()
    {
        if (_subscribedTo != null && ThemeController.Exists())
            _subscribedTo.OnThemeChanged -= OnThemeChanged;
        _subscribedTo = null;
    }

    private void OnThemeChanged(Theme theme) => UpdateThemeImage(theme.BackgroundSprite, setSprite: true);
}
