namespace VeltraneLab;

/// <summary>One confirmed sandbox purchase waiting for the game to complete it.</summary>
public sealed class SandboxPurchase
{
    public string ProductId { get; set; } = string.Empty;

    public string TransactionId { get; set; } = string.Empty;

    public string Receipt { get; set; } = string.Empty;
}
