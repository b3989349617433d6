namespace VeltraneLab;

/// <summary>
/// The store's records in the key-value storage: cached prices, bought counts, the day of the last
/// impulsive offer, and the ids of the transactions already granted (so none is granted twice).
/// </summary>
public sealed class IAPRepository
{
    public const string PriceKeyFormat = "iap-price-{0}";
    public const string BoughtTimesKeyFormat = "iap-bought-times-{0}";
    public const string LastShownImpulsiveAtKey = "LastShownImpulsiveAtKey";
    public const string GrantedTransactionsKey = "iap-granted-transactions";

    /// <summary>How many granted transaction ids are remembered; older ones are long completed.</summary>
    public const int RememberedTransactions = 500;

    private readonly IGameStorage _storage;
    private List<string>? _granted;

    public IAPRepository(IGameStorage storage)
    {
        _storage = storage;
    }

    public string GetPrice(string id) => _storage.GetString(string.Format(PriceKeyFormat, id), string.Empty);

    public void SetPrice(string id, string price) => _storage.SetString(string.Format(PriceKeyFormat, id), price);

    public int GetBoughtTimes(string id) => _storage.GetInt(string.Format(BoughtTimesKeyFormat, id), 0);

    public void SetBoughtTimes(string id, int times) => _storage.SetInt(string.Format(BoughtTimesKeyFormat, id), times);

    public DateTime? GetLastShownImpulsiveAt() => _storage.GetDateTime(LastShownImpulsiveAtKey);

    public void SetLastShownImpulsiveAt(DateTime value) => _storage.SetDateTime(LastShownImpulsiveAtKey, value);

    public bool WasGranted(string transactionId) => Granted().Contains(transactionId, StringComparer.Ordinal);

    /// <summary>Notes a transaction as granted; stored with the next commit.</summary>
    public void MarkGranted(string transactionId)
    {
        var granted = Granted();
        if (granted.Contains(transactionId, StringComparer.Ordinal))
            return;
        granted.Add(transactionId);
        if (granted.Count > RememberedTransactions)
            granted.RemoveRange(0, granted.Count - RememberedTransactions);
        _storage.SetString(GrantedTransactionsKey, string.Join('\n', granted));
    }

    public void CommitChanges() => _storage.CommitChanges();

    private List<string> Granted() =>
        _granted ??= _storage.GetString(GrantedTransactionsKey, string.Empty)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .ToList();
}
