using System.Globalization;
using Engine;
using Engine.Storage;

namespace VeltraneLab;

/// <summary>
/// The purchase service on the desktop: a local sandbox with no real money. It reports ready
/// <see cref="SandboxStoreSettings.ReadyDelaySeconds"/> after start with the prices of its price
/// list, asks the player to confirm each purchase in a dialog (buy, cancel, simulate a failure),
/// writes each confirmed purchase to the data folder before delivering it on the next frame, and
/// forgets it once the game completes it. Purchases left from an earlier run are delivered after ready.
/// </summary>
public sealed class SandboxStore : Component, IPurchaseService
{
    private readonly SandboxStoreSettings _settings;
    private readonly SandboxLedger _ledger;
    private readonly SandboxCurrency _currency;
    private readonly CultureInfo _culture;
    private readonly Queue<SandboxPurchase> _deliveries = new();
    private readonly List<StoreProduct> _products = [];
    private List<ProductDefinition> _definitions = [];
    private IPurchaseListener? _listener;
    private float _readyIn;
    private int _transactions;

    public SandboxStore(SandboxStoreSettings settings, IDataFolder folder)
    {
        _settings = settings;
        _ledger = new SandboxLedger(folder);
        _currency = PickCurrency(settings);
        _culture = PickCulture(_currency.Culture);
    }

    /// <summary>The purchase waiting for the player's answer in the confirm dialog, or none.</summary>
    public StoreProduct? Request { get; private set; }

    /// <summary>The request's price list code (the dialog shows it).</summary>
    public string CurrencyCode => _currency.Code;

    public bool IsReady { get; private set; }

    public bool CanRestoreTransactions => false;

    public void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener)
    {
        _definitions = products.ToList();
        _listener = listener;
        _readyIn = Math.Max(0f, _settings.ReadyDelaySeconds);
    }

    public StoreProduct? FindProduct(string id) =>
        _products.Find(p => string.Equals(p.DefinitionId, id, StringComparison.OrdinalIgnoreCase));

    public void InitiatePurchase(StoreProduct product)
    {
        if (Request != null)
        {
            _listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        Request = product;
    }

    /// <summary>The dialog's Buy: the purchase is written down, then delivered on the next frame.</summary>
    public void Confirm()
    {
        if (Request is not { } product)
            return;
        Request = null;
        var purchase = new SandboxPurchase
        {
            ProductId = product.DefinitionId,
            TransactionId = NewTransactionId(),
        };
        purchase.Receipt = SandboxReceipt.Write(purchase.TransactionId, product.DefinitionId, product.LocalizedPriceString, Micros(product.DefinitionId), _currency.Code, Now());
        _ledger.Add(purchase);
        _deliveries.Enqueue(purchase);
    }

    /// <summary>The dialog's Cancel: the player cancelled.</summary>
    public void Cancel() => Fail(PurchaseFailureReason.UserCancelled);

    /// <summary>The dialog's Simulate failure: the payment is declined.</summary>
    public void SimulateFailure() => Fail(PurchaseFailureReason.PaymentDeclined);

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (product.TransactionId != null)
            _ledger.Remove(product.TransactionId);
    }

    public void RestoreTransactions()
    {
    }

    protected override void Update()
    {
        if (_listener == null)
            return;
        if (!IsReady)
        {
            _readyIn -= World!.Clock.UnscaledDeltaTime;
            if (_readyIn > 0f)
                return;
            BecomeReady(_listener);
            return;
        }

        if (_deliveries.Count > 0)
            Deliver(_listener, _deliveries.Dequeue());
    }

    private void BecomeReady(IPurchaseListener listener)
    {
        IsReady = true;
        foreach (var definition in _definitions)
        {
            var priced = _currency.Prices.TryGetValue(definition.Id, out var amount);
            _products.Add(new StoreProduct(definition.Id, priced ? amount.ToString("C", _culture) : string.Empty, priced)
            {
                Metadata = priced ? new StorePriceMetadata(amount, _currency.Code) : null,
            });
        }

        listener.OnInitialized(_products);
        foreach (var purchase in _ledger.Pending)
            _deliveries.Enqueue(purchase);
    }

    private void Deliver(IPurchaseListener listener, SandboxPurchase purchase)
    {
        var known = FindProduct(purchase.ProductId);
        var delivered = new StoreProduct(purchase.ProductId, known?.LocalizedPriceString ?? string.Empty, known?.AvailableToPurchase ?? false)
        {
            Receipt = purchase.Receipt,
            TransactionId = purchase.TransactionId,
            Metadata = known?.Metadata,
        };
        PurchaseProcessingResult result;
        try
        {
            result = listener.ProcessPurchase(delivered);
        }
        catch (Exception exception)
        {
            // Kept in the file: delivered again at the next start.
            CommonLogger.LogError("Could not deliver the sandbox purchase " + purchase.TransactionId + ": " + exception.Message);
            return;
        }

        if (result == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(delivered);
    }

    private void Fail(PurchaseFailureReason reason)
    {
        if (Request is not { } product)
            return;
        Request = null;
        _listener?.OnPurchaseFailed(product, reason);
    }

    private long Micros(string id) =>
        _currency.Prices.TryGetValue(id, out var amount) ? (long)decimal.Round(amount * 1_000_000m) : 0L;

    private DateTimeOffset Now() => (World?.Time ?? TimeProvider.System).GetUtcNow();

    private string NewTransactionId() =>
        "SANDBOX." + Now().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) + "." + (++_transactions).ToString(CultureInfo.InvariantCulture)
        + "." + Guid.NewGuid().ToString("N")[..8];

    private static SandboxCurrency PickCurrency(SandboxStoreSettings settings)
    {
        var currency = settings.Currencies.Find(c => string.Equals(c.Code, settings.Currency, StringComparison.OrdinalIgnoreCase));
        if (currency != null)
            return currency;
        CommonLogger.LogWarn("Could not find the sandbox price list " + settings.Currency + "; using " + (settings.Currencies.FirstOrDefault()?.Code ?? "none"));
        return settings.Currencies.FirstOrDefault() ?? new SandboxCurrency();
    }

    private static CultureInfo PickCulture(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            CommonLogger.LogWarn("Could not find the culture " + name + " of the sandbox prices; using the invariant one");
            return CultureInfo.InvariantCulture;
        }
    }
}
