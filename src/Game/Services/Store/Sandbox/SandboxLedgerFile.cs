namespace VeltraneLab;

/// <summary>The sandbox store's file in the data folder: the purchases confirmed and not yet completed.</summary>
public sealed class SandboxLedgerFile
{
    public List<SandboxPurchase> Pending { get; set; } = [];
}
