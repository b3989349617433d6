using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>Pieces the menu screens share: placing by mockup coordinates, the coin counter, clickable cards.</summary>
public static class MenuParts
{
    /// <summary>The node the background effect goes under on a screen that switches it on: above the backdrop, below the content.</summary>
    public const string BackgroundVfxHolder = "BackgroundVfxHolder";

    /// <summary>Places <paramref name="node"/>'s centre at (x, y) of the 1080 x 1920 canvas, y down (as in the mockups).</summary>
    public static Node At(Node node, float x, float y)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1f);
        node.AnchoredPosition = new Vector2(x - 540f, -y);
        return node;
    }

    /// <summary>
    /// The coin counter at the top right (the same as the game screen's): a white pill growing
    /// leftwards with a coin, the saved balance ("{0}", following every change) and a green "+".
    /// </summary>
    public static CoinBalanceText CoinCounter(Node parent, Action onAddCoins)
    {
        var pill = parent.AddChild("CoinBalance");
        pill.AnchorMin = pill.AnchorMax = new Vector2(1f, 1f);
        pill.Pivot = new Vector2(1f, 0.5f);
        pill.AnchoredPosition = new Vector2(-24f, -ScreenParts.TopBarY);
        pill.SizeDelta = new Vector2(272f, 72f);
        pill.AddComponent(new TileFace
        {
            Color = Color.White,
            CornerRadius = 36f,
            Depth = 6f,
            FaceLighten = 0f,
            ShadowLayers = 8,
            ShadowOffset = 6f,
            ShadowSpread = 10f,
            RaycastTarget = false,
        });
        pill.AddComponent(new HorizontalLayout { Padding = new Padding(10f, 10f, 0f, 6f), Spacing = 12f, ChildAlignment = ChildAlignment.MiddleLeft });
        pill.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });

        var coin = pill.AddChild("Coin");
        coin.SizeDelta = new Vector2(56f, 56f);
        coin.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 96), PreserveAspect = true, RaycastTarget = false });

        var box = pill.AddChild("Amount");
        box.SizeDelta = new Vector2(120f, 60f);
        box.AddComponent(new HorizontalLayout { ChildControlWidth = true, ChildForceExpandWidth = true, ChildAlignment = ChildAlignment.MiddleCenter });
        var fitter = box.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var amount = UiKit.Text(box, "Text", "0", 40f, UiPalette.DarkText);
        amount.Node.SizeDelta = new Vector2(120f, 60f);
        amount.AutoSize = true;
        amount.MaxFontSize = 40f;
        amount.MinFontSize = 24f;

        var plus = UiKit.RoundIconButton(pill, "Plus", 52f, Glyph.Plus, RaisedColors.Green);
        plus.TapSound = null;
        plus.Clicked += onAddCoins;
        return pill.AddComponent(new CoinBalanceText { CoinBalance = amount, ParentFitter = fitter });
    }

    /// <summary>A white card that is a button (pressing sinks its face); content goes under the returned face.</summary>
    public static (UIButton Button, Node Face) CardButton(Node parent, string name, Vector2 size)
    {
        var card = UiKit.Panel(parent, name, size);
        var face = card.Find("Face")!;
        var button = card.AddComponent(new UIButton { Transition = ButtonTransition.None, TapSound = null });
        card.AddComponent(new RaisedButtonLook { Face = face, PressDepth = 6f });
        return (button, face);
    }

    /// <summary>A label bound to a term (with parameters set later through the returned binding).</summary>
    public static LocalizedLabel TermLabel(Node parent, string name, string term, float fontSize, Color color, Vector2 size, Vector2 position)
    {
        var label = UiKit.Text(parent, name, string.Empty, fontSize, color);
        label.Node.SizeDelta = size;
        label.Node.AnchoredPosition = position;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = fontSize * 0.6f;
        var binding = label.Node.AddComponent<LocalizedLabel>();
        binding.SetTerm(term);
        return binding;
    }

    /// <summary>A round picture on a pale disc (the cards' icons).</summary>
    public static Node IconDisc(Node parent, string name, float diameter, Color disc, Texture picture)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(diameter, diameter);
        node.AddComponent(new Image { Color = disc, CornerRadius = diameter / 2f, RaycastTarget = false });
        var icon = node.AddChild("Icon").Stretch();
        icon.SizeDelta = new Vector2(-diameter * 0.3f, -diameter * 0.3f);
        icon.AddComponent(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = false });
        return node;
    }
}
