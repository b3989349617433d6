using Engine;

namespace VeltraneLab;

/// <summary>One hint button of the game screen (the shuffle button included).</summary>
public interface IHintButtonView : IShowcasedView
{
    HintType HintType { get; }

    /// <summary>The icon shown beside the price; tinted while the player picks a tile for a target hint.</summary>
    Image? SmallIconImage { get; }

    /// <summary>The icon shown with the stock count; tinted like <see cref="SmallIconImage"/>.</summary>
    Image? BigIconImage { get; }
}
