using System.Globalization;
using System.Numerics;
using Engine;

namespace VeltraneLab;

/// <summary>
/// A row of the themes list: the theme's name on its gradient, a border when it is the selected one,
/// and either its cover (unlocked) or a progress bar with the level that unlocks it (locked; the bar
/// shows at least a sliver).
/// </summary>
public sealed class ThemeItem : RecyclableListItem<Theme>
{
    private const string CompleteLevelTerm = "themesscreen/completelevel";

    public Image? CoverImage { get; set; }

    public Label? NameText { get; set; }

    public GradientEffect? PanelGradient { get; set; }

    public Node? UnlockedPanel { get; set; }

    public Node? LockedPanel { get; set; }

    public Node? Border { get; set; }

    public Color UnlockedTextColor { get; set; } = new(1f, 1f, 1f, 1f);

    public Color LockedTextColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The smallest fill a locked theme's bar shows.</summary>
    public float MinProgressValue { get; set; } = 0.01f;

    /// <summary>The bar's fill; its anchor-max x is the fill fraction.</summary>
    public Node? ProgressFill { get; set; }

    /// <summary>The locked row's text, given the level to complete as "value".</summary>
    public LocalizedLabel? CompleteLevelParamsManager { get; set; }

    /// <summary>Height of the name over the row's middle: centred beside a cover, raised above a locked row's bar.</summary>
    public float UnlockedNameY { get; set; }

    public float LockedNameY { get; set; } = 40f;

    public Theme? Theme { get; private set; }

    public override void Setup(Theme dataObject)
    {
        Theme = dataObject;
        if (NameText != null)
            NameText.Text = dataObject.Name;
        PanelGradient?.SetColors(dataObject.CommonGradient.StartColor, dataObject.CommonGradient.EndColor);
        Border?.SetActive(dataObject.IsSelected);
        if (dataObject.Unlocked)
        {
            UnlockedPanel?.SetActive(true);
            LockedPanel?.SetActive(false);
            if (NameText != null)
            {
                NameText.Color = UnlockedTextColor;
                NameText.Node.AnchoredPosition = NameText.Node.AnchoredPosition with { Y = UnlockedNameY };
            }

            if (CoverImage != null)
                CoverImage.Picture = dataObject.CoverSprite?.Texture;
            if (ProgressFill != null)
                ProgressFill.AnchorMax = Vector2.One;
            return;
        }

        var p = dataObject.GetGlobalProgress().Progress;
        // A progress that cannot be worked out (no goal) shows the sliver, never a broken bar.
        if (!float.IsFinite(p))
            p = 0f;
        if (ProgressFill != null)
            ProgressFill.AnchorMax = new Vector2(p > MinProgressValue ? p : MinProgressValue, 1f);
        UnlockedPanel?.SetActive(false);
        LockedPanel?.SetActive(true);
        if (NameText != null)
        {
            NameText.Color = LockedTextColor;
            NameText.Node.AnchoredPosition = NameText.Node.AnchoredPosition with { Y = LockedNameY };
        }

        CompleteLevelParamsManager?.SetTerm(CompleteLevelTerm, ("value", dataObject.LevelsToUnlock.ToString(CultureInfo.InvariantCulture)));
    }
}
