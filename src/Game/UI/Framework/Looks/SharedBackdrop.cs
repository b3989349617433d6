using Engine;

namespace VeltraneLab;

/// <summary>
/// The one full-window theme backdrop behind every screen: the theme's background picture (or its
/// common gradient until the picture is painted), sized to cover the window. It does not move with
/// the screens, so a fade or swipe shows the scenery once and never an empty block; a theme change
/// restyles it at once, whichever screen is showing.
/// </summary>
public sealed class SharedBackdrop : Component
{
    /// <summary>The node's name under the user interface, below the screens' column.</summary>
    public const string NodeName = "Backdrop";

    private ThemeController? _subscribedTo;

    /// <summary>The backdrop's theme binding.</summary>
    public ThemedBackdrop Themed { get; private set; } = null!;

    /// <summary>The backdrop's image.</summary>
    public Image Image { get; private set; } = null!;

    /// <summary>Builds the backdrop under <paramref name="parent"/> (the whole window), as its next child.</summary>
    public static SharedBackdrop Create(Node parent)
    {
        var node = parent.AddChild(NodeName).Stretch();
        var image = node.AddComponent(new Image { RaycastTarget = false });
        // The first theme's sky until the theme controller restyles it.
        node.AddComponent(new GradientEffect { StartColor = Color.FromHex("#74BDF2"), EndColor = Color.FromHex("#3E8FE6") });
        var themed = node.AddComponent<ThemedBackdrop>();
        // The picture covers the whole window, beyond the portrait column on a wide one.
        node.AddComponent(new UIBackground { Image = image });
        var backdrop = node.AddComponent<SharedBackdrop>();
        backdrop.Themed = themed;
        backdrop.Image = image;
        return backdrop;
    }

    protected override void Start()
    {
        if (Singletons.TryGet<ThemeController>() is not { } controller)
            return;
        Themed.ApplyCurrentTheme();
        controller.OnThemeChanged += OnThemeChanged;
        _subscribedTo = controller;
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo != null)
            _subscribedTo.OnThemeChanged -= OnThemeChanged;
        _subscribedTo = null;
    }

    private void OnThemeChanged(Theme theme) => Themed.ApplyCurrentTheme();
}
