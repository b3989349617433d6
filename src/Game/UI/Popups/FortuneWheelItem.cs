/*
 * Displays the reward that FortuneWheelPopup passes in for a sector on each showing, skipping a
 * view that is not set.
 */
using System.Globalization;
using Engine;

namespace VeltraneLab;

/// <summary>One sector's content on the wheel: the reward's picture and amount.</summary>
public sealed class FortuneWheelItem : Component
{
    public Image? IconImage { get; set; }

    public Label? AmountText { get; set; }

    public FortuneWheelReward? Reward { get; private set; }

    public void UpdateRender(FortuneWheelReward reward, Texture? iconSprite)
    {
        Reward = reward;
        if (AmountText != null)
            AmountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", reward.Amount);
        // A null sprite is assigned too, so a reused item does not keep its earlier reward's
        // picture.
        if (IconImage != null)
            IconImage.Picture = iconSprite;
    }
}
