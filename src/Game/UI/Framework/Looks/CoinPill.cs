using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>The coin balance pill: a coin, the amount, and a green "+" button that leads to the shop.</summary>
public sealed class CoinPill : Component
{
    public Label? AmountLabel { get; set; }

    /// <summary>The green "+" at the right end.</summary>
    public UIButton? PlusButton { get; set; }

    /// <summary>Shows <paramref name="coins"/> with thousands separators ("1,250").</summary>
    public void SetAmount(int coins)
    {
        if (AmountLabel != null)
            AmountLabel.Text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
