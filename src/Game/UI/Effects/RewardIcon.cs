using Engine;

namespace VeltraneLab;

/// <summary>The picture shown for one kind of reward.</summary>
public sealed class RewardIcon
{
    public RewardType RewardType { get; set; }

    public Texture? Sprite { get; set; }
}
