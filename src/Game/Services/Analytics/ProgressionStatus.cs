namespace VeltraneLab;

/// <summary>The status of an SDK progression event.</summary>
public enum ProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}
