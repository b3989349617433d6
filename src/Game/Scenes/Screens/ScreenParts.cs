using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The parts every screen shares: its node, and the top bar's back button and title.</summary>
public static class ScreenParts
{
    /// <summary>Centre height of the top bar, from the top edge.</summary>
    public const float TopBarY = 88f;

    /// <summary>
    /// Makes the screen's node (named after its id, filling the screens' column) with an alpha group and
    /// its own "Background" image, and attaches <paramref name="screen"/> to it. The theme's scenery is
    /// not the screen's: one shared backdrop behind every screen shows it (<see cref="SharedBackdrop"/>),
    /// so the screen's own background stays inactive and a transition never shows two copies.
    /// </summary>
    public static T Create<T>(Node parent, T screen, ScreenTransitionInfo show, ScreenTransitionInfo hide)
        where T : Screen => Attach(CreateNode(parent, screen.Id), screen, show, hide);

    /// <summary>
    /// The first half of <see cref="Create"/>: the screen's node with its alpha group and (inactive)
    /// background, for a screen that is made after its views (<see cref="Attach"/> then adds it).
    /// </summary>
    public static ScreenNode CreateNode(Node parent, ScreenNames id)
    {
        var node = parent.AddChild(id.ToString()).Stretch();
        node.AddComponent<AlphaGroup>();
        var background = node.AddChild("Background").Stretch();
        var image = background.AddComponent(new Image { RaycastTarget = false });
        background.SetActive(false);
        return new ScreenNode(node, image);
    }

    /// <summary>Attaches <paramref name="screen"/> to a node made by <see cref="CreateNode"/>, with its backdrop and transitions.</summary>
    public static T Attach<T>(ScreenNode parts, T screen, ScreenTransitionInfo show, ScreenTransitionInfo hide)
        where T : Screen
    {
        screen.Background = parts.Background;
        screen.ShowTransition = show;
        screen.HideTransition = hide;
        parts.Node.AddComponent(screen);
        return screen;
    }

    /// <summary>The round back button at the top left (Ø96).</summary>
    public static UIButton BackButton(Node screen)
    {
        var button = UiKit.RoundIconButton(screen, "BackButton", 96f, Glyph.Back);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0f, 1f);
        button.Node.AnchoredPosition = new Vector2(96f, -TopBarY);
        return button;
    }

    /// <summary>The title centred in the top bar (64 units).</summary>
    public static UiTitle TopTitle(Node screen, string text)
    {
        var title = UiKit.Title(screen, "Title", text, 64f);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(600f, 96f);
        title.Node.AnchoredPosition = new Vector2(0f, -TopBarY);
        return title;
    }
}

/// <summary>A screen's node with its background, before the screen is attached (<see cref="ScreenParts.CreateNode"/>).</summary>
/// <param name="Node">The screen's node.</param>
/// <param name="Background">The screen's own background image (inactive: the shared backdrop shows the scenery).</param>
public sealed record ScreenNode(Node Node, Image Background);
