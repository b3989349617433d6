using Engine;

namespace VeltraneLab;

/// <summary>
/// One hint button of the game screen (the shuffle button included) as the UI controller uses it:
/// moved onto the target-hint overlay, its icons tinted, and lifted by the tutorial showcase
/// (a hint button is a <see cref="ShowcasedControl"/>).
/// </summary>
public interface IHintButtonView
{
    /// <summary>The button's node.</summary>
    Node Node { get; }

    HintType HintType { get; }

    /// <summary>The icon shown beside the price; tinted while the player picks a tile for a target hint.</summary>
    Image? SmallIconImage { get; }

    /// <summary>The icon shown with the stock count; tinted like <see cref="SmallIconImage"/>.</summary>
    Image? BigIconImage { get; }
}
