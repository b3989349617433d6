using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Base of every full-screen screen. Exactly one screen is current; the others are hidden (alpha 0,
/// not interactive) but stay active nodes. The screen controller prepares each screen once
/// (<see cref="Initialize"/>) and switches between them with <see cref="Show"/> and <see cref="Hide"/>.
/// </summary>
public abstract partial class Screen : Component
{
    private AlphaGroup? _canvasGroup;
    private ScreenController? _controller;

    /// <summary>Which screen this is.</summary>
    public abstract ScreenNames Id { get; }

    /// <summary>The banner advert is shown while this screen is current.</summary>
    public bool HasBannerOnIt { get; set; }

    public ScreenTransitionInfo ShowTransition { get; set; } = ScreenTransitionInfo.Instant();

    public ScreenTransitionInfo HideTransition { get; set; } = ScreenTransitionInfo.Instant();

    /// <summary>Keep the content clear of the banner (when the screen has one).</summary>
    public bool AdjustContentForBanner { get; set; }

    /// <summary>Fit the content to the device's safe area (the whole window on desktop).</summary>
    public bool AdjustSafeArea { get; set; }

    /// <summary>Controls restyled whenever the screen is shown, in list order.</summary>
    public List<ThemedControl> ThemedControls { get; } = [];

    /// <summary>The screen's background picture; takes <see cref="BackgroundColor"/> at each show.</summary>
    public Image? Background { get; set; }

    public Color BackgroundColor { get; set; } = Color.White;

    /// <summary>Whether the animated background effect runs while this screen is shown.</summary>
    public bool IsBackgroundVfxOn { get; set; }

    /// <summary>Where the background effect plays while this screen is current (above its backdrop); none leaves it where it is.</summary>
    public Node? BackgroundVfxHolder { get; set; }

    /// <summary>The controller that prepared this screen; the singleton's when none did.</summary>
    public ScreenController? Controller
    {
        get => _controller ?? Singletons.TryGet<ScreenController>();
        internal set => _controller = value;
    }

    /// <summary>The screen's alpha group (added when the node has none).</summary>
    protected AlphaGroup CanvasGroup => _canvasGroup ??= Node.GetOrAddComponent<AlphaGroup>();

    /// <summary>Once, when the screen controller prepares the screen. Overrides call the base first.</summary>
    public virtual void Initialize() => AdjustScreen();

    /// <summary>Makes the screen current: background colour, background effect, transition, banner.</summary>
    public virtual void Show(bool back, bool immediate)
    {
        if (Background != null)
            Background.Color = BackgroundColor;
        UpdateBackgroundVfx();
        Transition(ShowTransition, back, immediate, show: true);
        var banner = Controller?.Banner;
        if (HasBannerOnIt)
            banner?.ShowBanner();
        else
            banner?.HideBanner();
    }

    public virtual void Hide(bool back, bool immediate) => Transition(HideTransition, back, immediate, show: false);

    /// <summary>The back key on this screen; the base goes nowhere.</summary>
    public virtual void GoBack()
    {
    }

    /// <summary>Switches the animated background effect to this screen's setting.</summary>
    public void UpdateBackgroundVfx()
    {
        if (Controller?.BackgroundVfx is not { } vfx)
            return;
        if (IsBackgroundVfxOn && BackgroundVfxHolder != null)
            vfx.PlaceIn(BackgroundVfxHolder);
        vfx.SetBackgroundVfx(IsBackgroundVfxOn);
    }

    /// <summary>Applies the current theme to every control of <see cref="ThemedControls"/>, in list order.</summary>
    public void ApplyTheme()
    {
        // Without a theme controller (a scene under test) there is nothing to apply.
        if (Singletons.TryGet<ThemeController>() == null)
            return;
        foreach (var control in ThemedControls)
            control.ApplyCurrentTheme();
    }

    /// <summary>Alpha 1 or 0.</summary>
    public void SetVisibility(bool visible) => CanvasGroup.Alpha = visible ? 1f : 0f;

    /// <summary>Whether the screen takes input, and catches the pointer at all.</summary>
    public void SetInteractivity(bool interactive)
    {
        CanvasGroup.Interactable = interactive;
        CanvasGroup.BlocksInput = interactive;
    }

    /// <summary>Stops (true) or resumes (false) input on the screen without hiding it.</summary>
    internal void SetBlocked(bool block) => CanvasGroup.Interactable = !block;

    /// <summary>
    /// Fits the screen's rectangle into its drawing surface (the parent): the safe area, which is the
    /// whole surface on desktop, with the bottom edge raised by the banner's height when the screen
    /// carries a banner and keeps its content clear of it. The top edge follows the safe area.
    /// </summary>
    public void AdjustScreen()
    {
        var surface = Node.Parent?.Rect ?? Node.Scene?.CanvasRect;
        var world = World;
        if (surface is not { Width: > 0, Height: > 0 } rect)
            return;
        var scale = world?.ScaleFactor ?? 1f;
        var width = rect.Width * scale;
        var height = rect.Height * scale;
        // The safe area is the whole surface on desktop, so both settings start from the same rectangle.
        var safe = new Rect(0, 0, width, height);
        var bottom = safe.Y;
        if (HasBannerOnIt && AdjustContentForBanner)
        {
            var screenHeight = world?.ScreenSize.Y is > 0 ? world.ScreenSize.Y : height;
            bottom += Controller?.Banner.GetBannerHeight(screenHeight) ?? BannerRule.Height(screenHeight);
        }

        Node.AnchorMin = new Vector2(safe.X / width, bottom / height);
        Node.AnchorMax = new Vector2((safe.X + safe.Width) / width, (safe.Y + safe.Height) / height);
    }
}
