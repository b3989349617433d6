namespace VeltraneLab;

/// <summary>The game's answer to a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Granted (or already granted): the service consumes it.</summary>
    Complete = 0,

    /// <summary>Not granted yet: the service delivers it again later.</summary>
    Pending = 1,
}
