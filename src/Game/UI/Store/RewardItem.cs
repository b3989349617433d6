using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>One reward of a package: its icon and the amount on a coloured pill; hidden for no amount.</summary>
public sealed class RewardItem : Component
{
    public required Label RewardText { get; init; }

    public required Image Background { get; init; }

    /// <summary>Shows <paramref name="amount"/> on <paramref name="background"/>, or hides the item when it is 0 or less.</summary>
    public void Set(int amount, Color background)
    {
        Node.SetActive(amount > 0);
        if (amount <= 0)
            return;
        RewardText.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
        Background.Color = background;
    }
}
