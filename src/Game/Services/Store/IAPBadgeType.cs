namespace VeltraneLab;

/// <summary>The shape of a package's badge.</summary>
public enum IAPBadgeType
{
    Rectangle = 0,
    Round = 1,
}
