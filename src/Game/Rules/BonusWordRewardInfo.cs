namespace VeltraneLab;

/// <summary>The current bonus-word stage: words found towards it, words it needs, coins it pays.</summary>
public sealed class BonusWordRewardInfo
{
    public BonusWordRewardInfo(int found, int required, int reward)
    {
        Found = found;
        Required = required;
        Reward = reward;
    }

    public int Found { get; }

    public int Required { get; }

    public int Reward { get; }

    public bool CanGetReward => Found >= Required;

    public float Progress => GetProgress(Found);

    /// <summary>min(found, required) / required.</summary>
    public float GetProgress(int found) => Required > 0 ? Math.Min(found, Required) / (float)Required : 1f;
}
