using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>
/// Base of the store's items: a card in the product's gradient with an optional border and bonus
/// label, and a buy button showing the price. Refreshing hides the item while its product is not
/// available.
/// </summary>
public abstract class IAPItem : Component
{
    public const string BonusTerm = "shop/bonus";

    public required Label PriceText { get; init; }

    /// <summary>The "+N% bonus" label; none on items without one.</summary>
    public LocalizedLabel? BonusParamsManager { get; init; }

    /// <summary>What shows and hides with the bonus (the label's pill); the label's own node when none.</summary>
    public Node? BonusLabel { get; init; }

    public required GradientEffect BackgroundGradient { get; init; }

    /// <summary>The card's edge under its face, a shade of the gradient's end.</summary>
    public required Image BackgroundEdge { get; init; }

    public required GradientEffect BuyButtonBackgroundGradient { get; init; }

    public required Image Border { get; init; }

    public required UIButton BuyButton { get; init; }

    /// <summary>The store the buy button buys from.</summary>
    public required IAPController Store { get; init; }

    public IAPProduct? Product { get; private set; }

    public void SetIAP(IAPProduct product) => Product = product;

    /// <summary>The buy button: buys the item's product.</summary>
    public void OnBuy()
    {
        if (Product != null)
            Store.BuyProduct(Product);
    }

    public virtual void UpdateRender()
    {
        if (Product is not { } product)
            return;
        if (!product.IsAvailable)
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        var info = product.Info;
        PriceText.Text = product.Price;
        if (BonusParamsManager != null)
        {
            (BonusLabel ?? BonusParamsManager.Node).SetActive(product.HasBonus);
            if (product.HasBonus)
            {
                BonusParamsManager.SetTerm(BonusTerm, ("value", info.BonusPercents.ToString(CultureInfo.InvariantCulture)));
            }
        }

        BackgroundGradient.SetColors(info.BackgroundGradient.StartColor, info.BackgroundGradient.EndColor);
        BackgroundEdge.Color = Shade(info.BackgroundGradient.EndColor);
        BuyButtonBackgroundGradient.SetColors(info.BuyButtonGradient.StartColor, info.BuyButtonGradient.EndColor);
        Border.Node.SetActive(info.HasBorder);
        if (info.HasBorder)
        {
            Border.Color = info.BorderColor;
            Border.Outline = info.BorderWidth;
        }

        UpdateRenderInner();
    }

    protected abstract void UpdateRenderInner();

    /// <summary>The darker side of a raised shape in <paramref name="color"/>.</summary>
    protected static Color Shade(Color color) => new(color.R * 0.78f, color.G * 0.78f, color.B * 0.78f, color.A);
}
