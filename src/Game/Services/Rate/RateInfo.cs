namespace VeltraneLab;

/// <summary>The rate prompt's persisted state.</summary>
public sealed class RateInfo
{
    /// <summary>The prompt will never be shown again.</summary>
    public bool Completed { get; set; }

    /// <summary>How many times the prompt was answered or closed.</summary>
    public int AskedTimes { get; set; }

    /// <summary>The session number at the last answer; 0 = never.</summary>
    public int LastAskedAtSession { get; set; }
}
