using System.Text.Json;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// The confirmed purchases not yet completed, kept in the data folder (written atomically) so that a
/// purchase confirmed just before a crash is delivered at the next start. An unreadable file is
/// kept aside as "sandbox-store.corrupt.json" and the ledger starts empty.
/// </summary>
public sealed class SandboxLedger
{
    public const string FileName = "sandbox-store.json";
    public const string CorruptFileName = "sandbox-store.corrupt.json";

    private readonly IDataFolder _folder;
    private readonly SandboxLedgerFile _file;

    public SandboxLedger(IDataFolder folder)
    {
        _folder = folder;
        _file = Read(folder);
    }

    public IReadOnlyList<SandboxPurchase> Pending => _file.Pending;

    public void Add(SandboxPurchase purchase)
    {
        _file.Pending.Add(purchase);
        Write();
    }

    public void Remove(string transactionId)
    {
        if (_file.Pending.RemoveAll(p => p.TransactionId == transactionId) > 0)
            Write();
    }

    private void Write() => _folder.WriteText(FileName, JsonSerializer.Serialize(_file, StoreJsonContext.Default.SandboxLedgerFile));

    private static SandboxLedgerFile Read(IDataFolder folder)
    {
        var text = folder.ReadText(FileName);
        if (text == null)
            return new SandboxLedgerFile();
        try
        {
            var file = JsonSerializer.Deserialize(text, StoreJsonContext.Default.SandboxLedgerFile) ?? new SandboxLedgerFile();
            file.Pending = (file.Pending ?? []).Where(p => p != null && !string.IsNullOrEmpty(p.ProductId) && !string.IsNullOrEmpty(p.TransactionId)).ToList();
            return file;
        }
        catch (JsonException exception)
        {
            CommonLogger.LogError("Could not read the sandbox store's pending purchases, kept as " + CorruptFileName + ": " + exception.Message);
            folder.WriteText(CorruptFileName, text);
            folder.Delete(FileName);
            return new SandboxLedgerFile();
        }
    }
}
