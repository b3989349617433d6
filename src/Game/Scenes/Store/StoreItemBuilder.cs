using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// The store's item templates: a package card (title, badge, up to four rewards, bonus label and a
/// buy button with the price) and a coin pack card (a coin pile, the amount, bonus and price). Both
/// are raised cards whose face takes the product's gradient.
/// </summary>
public static class StoreItemBuilder
{
    /// <summary>Height of a package card.</summary>
    public const float PackageHeight = 440f;

    /// <summary>Height of a coin pack card.</summary>
    public const float CoinsHeight = 208f;

    private const float Radius = 48f;
    private static readonly Color BonusColor = Color.FromHex("#FFE27A");

    /// <summary>The item for <paramref name="product"/> by its type, under <paramref name="parent"/>.</summary>
    public static IAPItem Create(Node parent, IAPProduct product, IAPController store, float width = 960f) =>
        product.Info.IsCoinType ? Coins(parent, "Coins_" + product.Info.Id, store, width) : Package(parent, "Package_" + product.Info.Id, store, width);

    public static PackageIAPItem Package(Node parent, string name, IAPController store, float width = 960f)
    {
        var (root, face, gradient, edge, border) = Card(parent, name, new Vector2(width, PackageHeight));
        var title = UiKit.Title(face, "Title", string.Empty, 60f);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        title.Node.SizeDelta = new Vector2(width - 360f, 90f);
        title.Node.AnchoredPosition = new Vector2(0f, -70f);
        var titleText = title.Node.AddComponent<LocalizedLabel>();

        var rewards = face.AddChild("Rewards");
        rewards.AnchorMin = rewards.AnchorMax = new Vector2(0.5f, 1f);
        rewards.SizeDelta = new Vector2(width - 64f, 170f);
        rewards.AnchoredPosition = new Vector2(0f, -215f);
        var coins = Reward(rewards, "CoinsReward", IconName.Coin, 196f);
        var plus = rewards.AddChild("Plus");
        plus.SizeDelta = new Vector2(56f, 56f);
        plus.AddComponent(new GlyphIcon { Glyph = Glyph.Plus, Color = Color.White });
        var single = Reward(rewards, "SingleHintsReward", IconName.SingleHint, 150f);
        var multi = Reward(rewards, "MultiHintsReward", IconName.MultiHint, 150f);
        var target = Reward(rewards, "TargetHintsReward", IconName.TargetHint, 150f);

        var (bonus, bonusPill) = Bonus(face, new Vector2(40f + 150f, 74f));
        var (buy, price, priceCoin) = BuyButton(face, new Vector2(360f, 124f), new Vector2(-36f - 180f, 78f));
        var item = root.AddComponent(new PackageIAPItem
        {
            PriceText = price,
            BonusParamsManager = bonus,
            BonusLabel = bonusPill,
            BackgroundGradient = gradient,
            BackgroundEdge = edge,
            BuyButtonBackgroundGradient = buy.Node.Find("Face")!.GetComponent<GradientEffect>()!,
            Border = border,
            BuyButton = buy,
            Store = store,
            Plus = plus,
            PriceCoinIcon = priceCoin,
            TitleText = titleText,
            RectangleBadge = RectangleBadge(root),
            RoundBadge = RoundBadge(root),
            CoinsRewardItem = coins,
            SingleHintsRewardItem = single,
            MultiHintsRewardItem = multi,
            TargetHintsRewardItem = target,
            Arrange = ArrangeRewards,
        });
        buy.Clicked += item.OnBuy;
        return item;
    }

    public static CoinsIAPItem Coins(Node parent, string name, IAPController store, float width = 960f)
    {
        var (root, face, gradient, edge, border) = Card(parent, name, new Vector2(width, CoinsHeight));
        var pile = face.AddChild("CoinPile");
        pile.AnchorMin = pile.AnchorMax = new Vector2(0f, 0.5f);
        pile.SizeDelta = new Vector2(136f, 136f);
        pile.AnchoredPosition = new Vector2(112f, 0f);
        var icon = pile.AddComponent(new Image { Picture = IconLibrary.Get(IconName.Coin, 160), PreserveAspect = true, RaycastTarget = false });

        var amount = UiKit.Title(face, "Amount", string.Empty, 72f);
        amount.Node.AnchorMin = amount.Node.AnchorMax = new Vector2(0f, 0.5f);
        amount.Node.SizeDelta = new Vector2(300f, 100f);
        amount.Node.AnchoredPosition = new Vector2(360f, 22f);
        var (bonus, bonusPill) = Bonus(face, Vector2.Zero);
        bonusPill.AnchorMin = bonusPill.AnchorMax = new Vector2(0f, 0.5f);
        bonusPill.AnchoredPosition = new Vector2(360f, -52f);

        var (buy, price, priceCoin) = BuyButton(face, new Vector2(300f, 120f), new Vector2(-36f - 150f, CoinsHeight / 2f - 4f));
        // Coin packs are sold for real money only: no coin beside their price.
        priceCoin.SetActive(false);
        var item = root.AddComponent(new CoinsIAPItem
        {
            PriceText = price,
            BonusParamsManager = bonus,
            BonusLabel = bonusPill,
            BackgroundGradient = gradient,
            BackgroundEdge = edge,
            BuyButtonBackgroundGradient = buy.Node.Find("Face")!.GetComponent<GradientEffect>()!,
            Border = border,
            BuyButton = buy,
            Store = store,
            IAPIcon = icon,
            CoinsAmountText = amount.Label!,
            // The amount sits centred when there is no bonus under it.
            Arrange = item => amount.Node.AnchoredPosition = new Vector2(360f, bonusPill.ActiveSelf ? 22f : 0f),
        });
        buy.Clicked += item.OnBuy;
        return item;
    }

    // A raised card; its face's gradient and edge take the product's colours, the border lies over the face.
    private static (Node Root, Node Face, GradientEffect Gradient, Image Edge, Image Border) Card(Node parent, string name, Vector2 size)
    {
        var root = UiKit.Panel(parent, name, size, RaisedColors.Purple, Radius);
        var face = root.Find("Face")!;
        var border = face.AddChild("ProductBorder").Stretch();
        var borderImage = border.AddComponent(new Image { CornerRadius = Radius, Outline = 8f, RaycastTarget = false });
        return (root, face, face.GetComponent<GradientEffect>()!, root.Find("Edge")!.GetComponent<Image>()!, borderImage);
    }

    // An icon with its amount on a pill under it.
    private static RewardItem Reward(Node parent, string name, IconName iconName, float width)
    {
        var node = parent.AddChild(name);
        node.SizeDelta = new Vector2(width, 170f);
        var icon = node.AddChild("Icon");
        icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 1f);
        icon.SizeDelta = new Vector2(112f, 112f);
        icon.AnchoredPosition = new Vector2(0f, -56f);
        icon.AddComponent(new Image { Picture = IconLibrary.Get(iconName, 128), PreserveAspect = true, RaycastTarget = false });
        var pill = node.AddChild("Amount");
        pill.AnchorMin = pill.AnchorMax = new Vector2(0.5f, 0f);
        pill.SizeDelta = new Vector2(width - 16f, 52f);
        pill.AnchoredPosition = new Vector2(0f, 26f);
        var background = pill.AddComponent(new Image { CornerRadius = 26f, RaycastTarget = false });
        var text = UiKit.Text(pill, "Text", "0", 38f, Color.White);
        text.Node.Stretch();
        text.AutoSize = true;
        text.MaxFontSize = 38f;
        text.MinFontSize = 22f;
        return node.AddComponent(new RewardItem { RewardText = text, Background = background });
    }

    // The "+N% bonus" label on a gold pill.
    private static (LocalizedLabel Label, Node Pill) Bonus(Node face, Vector2 fromBottomLeft)
    {
        var pill = face.AddChild("Bonus");
        pill.AnchorMin = pill.AnchorMax = new Vector2(0f, 0f);
        pill.SizeDelta = new Vector2(280f, 60f);
        pill.AnchoredPosition = fromBottomLeft;
        pill.AddComponent(new Image { Color = BonusColor, CornerRadius = 30f, RaycastTarget = false });
        var text = UiKit.Text(pill, "Text", string.Empty, 36f, UiPalette.DarkText);
        text.Node.Stretch();
        text.AutoSize = true;
        text.MaxFontSize = 36f;
        text.MinFontSize = 20f;
        return (text.Node.AddComponent<LocalizedLabel>(), pill);
    }

    private static (UIButton Button, Label Price, Node PriceCoin) BuyButton(Node face, Vector2 size, Vector2 fromBottomRight)
    {
        var button = UiKit.RaisedButton(face, "BuyButton", size, RaisedColors.Green, string.Empty, 52f);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(1f, 0f);
        button.Node.AnchoredPosition = fromBottomRight;
        button.SpamClickingProtection = true;
        var buttonFace = button.Node.Find("Face")!;
        var price = buttonFace.Find("Label")!.GetComponent<Label>()!;
        var coin = UiKit.Coin(buttonFace, "PriceCoin", 56f);
        coin.AnchorMin = coin.AnchorMax = new Vector2(0f, 0.5f);
        coin.AnchoredPosition = new Vector2(54f, 0f);
        return (button, price, coin);
    }

    private static Badge RectangleBadge(Node card)
    {
        var node = card.AddChild("RectangleBadge");
        node.AnchorMin = node.AnchorMax = new Vector2(0f, 1f);
        node.SizeDelta = new Vector2(270f, 64f);
        node.AnchoredPosition = new Vector2(175f, -4f);
        var background = node.AddComponent(new Image { CornerRadius = 32f, RaycastTarget = false });
        var text = UiKit.Text(node, "Text", string.Empty, 34f, Color.White);
        text.Node.Stretch();
        text.Node.SizeDelta = new Vector2(-24f, 0f);
        text.AutoSize = true;
        text.MaxFontSize = 34f;
        text.MinFontSize = 20f;
        return node.AddComponent(new Badge { Background = background, Text = text.Node.AddComponent<LocalizedLabel>() });
    }

    private static Badge RoundBadge(Node card)
    {
        var node = card.AddChild("RoundBadge");
        node.AnchorMin = node.AnchorMax = new Vector2(1f, 1f);
        node.SizeDelta = new Vector2(184f, 184f);
        node.AnchoredPosition = new Vector2(-60f, -36f);
        node.LocalRotation = -12f;
        var background = node.AddComponent(new Image { CornerRadius = 92f, RaycastTarget = false });
        var ring = node.AddChild("Ring").Stretch();
        ring.SizeDelta = new Vector2(-16f, -16f);
        ring.AddComponent(new Image { Color = Color.White.WithAlpha(0.6f), CornerRadius = 84f, Outline = 4f, RaycastTarget = false });
        var text = UiKit.Text(node, "Text", string.Empty, 28f, Color.White);
        text.Node.Stretch();
        text.Node.SizeDelta = new Vector2(-30f, -48f);
        text.WordWrap = true;
        text.AutoSize = true;
        text.MaxFontSize = 28f;
        text.MinFontSize = 16f;
        return node.AddComponent(new Badge { Background = background, Text = text.Node.AddComponent<LocalizedLabel>() });
    }

    // The visible rewards side by side, centred; a coin price moves the price text right of its coin.
    private static void ArrangeRewards(PackageIAPItem item)
    {
        var row = new List<Node>();
        foreach (var node in new[] { item.CoinsRewardItem.Node, item.Plus, item.SingleHintsRewardItem.Node, item.MultiHintsRewardItem.Node, item.TargetHintsRewardItem.Node })
        {
            if (node.ActiveSelf)
                row.Add(node);
        }

        // A plus with nothing after it would dangle.
        if (row.Count > 0 && row[^1] == item.Plus)
        {
            item.Plus.SetActive(false);
            row.RemoveAt(row.Count - 1);
        }

        const float gap = 12f;
        var total = row.Sum(n => n.SizeDelta.X) + gap * Math.Max(0, row.Count - 1);
        var x = -total / 2f;
        foreach (var node in row)
        {
            node.AnchoredPosition = new Vector2(x + node.SizeDelta.X / 2f, node == item.Plus ? 30f : 0f);
            x += node.SizeDelta.X + gap;
        }

        item.PriceText.Node.AnchoredPosition = new Vector2(item.PriceCoinIcon.ActiveSelf ? 30f : 0f, 0f);
    }
}
