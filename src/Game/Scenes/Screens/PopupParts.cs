using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>The parts every popup shares: its node, the dimming background and the panel that the animation scales.</summary>
public static class PopupParts
{
    /// <summary>
    /// Makes the popup's node (named after its id, over the whole window) with a clickable dimming
    /// background and, in the portrait column, a centred container holding a white card of
    /// <paramref name="panelSize"/>; attaches <paramref name="popup"/>. Returns the card's surface.
    /// </summary>
    public static Node Create(Node parent, Popup popup, Vector2 panelSize)
    {
        var node = parent.AddChild(popup.Id.ToString()).Stretch();
        var dim = node.AddChild("Background").Stretch();
        var background = dim.AddComponent(new Image { Color = UiPalette.Dim.WithAlpha(popup.BackgroundAlpha) });
        dim.AddComponent(new PopupBackgroundClick { Popup = popup });

        var column = node.AddChild("Column").Stretch();
        column.AddComponent<PortraitFrame>();
        var container = column.AddChild("Container");
        container.SizeDelta = panelSize + new Vector2(0f, 40f);
        // The card's shadow graphic takes the pointer over the card, so clicks on it never reach the background.
        var panel = UiKit.Panel(container, "Panel", panelSize);

        popup.Background = background;
        popup.UIContainer = container;
        node.AddComponent(popup);
        return panel.Find("Face")!;
    }
}
