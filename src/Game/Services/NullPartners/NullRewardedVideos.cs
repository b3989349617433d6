namespace VeltraneLab;

/// <summary>No rewarded videos: none is ever ready.</summary>
public sealed class NullRewardedVideos : IRewardedVideos, INullPartner
{
    public static readonly NullRewardedVideos Instance = new();

    private NullRewardedVideos()
    {
    }

    public bool RewardedAvailable() => false;
}
