namespace VeltraneLab;

/// <summary>Whether the daily puzzle or the fortune wheel can be used now.</summary>
public enum Availability
{
    Available = 0,
    NotReadyYet = 1,
    NotReachedLevel = 2,
}
