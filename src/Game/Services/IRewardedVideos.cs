namespace VeltraneLab;

/// <summary>Whether the ads bridge has a rewarded video ready to play.</summary>
public interface IRewardedVideos
{
    bool RewardedAvailable();
}
