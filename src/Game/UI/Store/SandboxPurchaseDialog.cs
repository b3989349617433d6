using Engine;
using Engine.Input;

namespace VeltraneLab;

/// <summary>
/// The sandbox store's confirm dialog, above everything while a purchase waits for an answer: the
/// product and its price under a "Sandbox — no real money" label, with Buy, Cancel and Simulate
/// failure. Enter buys; Escape (or the back button) cancels, and the key goes no further.
/// </summary>
public sealed class SandboxPurchaseDialog : Component
{
    private StoreProduct? _shown;

    public required SandboxStore Sandbox { get; init; }

    public required IAPController Store { get; init; }

    /// <summary>The dialog's visible part, shown while a purchase waits.</summary>
    public required Node Panel { get; init; }

    public required LocalizedLabel ProductText { get; init; }

    public required Label PriceText { get; init; }

    public bool IsShowing => _shown != null;

    public void Buy() => Sandbox.Confirm();

    public void Cancel() => Sandbox.Cancel();

    public void SimulateFailure() => Sandbox.SimulateFailure();

    protected override void Start() => Panel.SetActive(false);

    protected override void Update()
    {
        var request = Sandbox.Request;
        if (!ReferenceEquals(request, _shown))
        {
            _shown = request;
            Panel.SetActive(request != null);
            if (request != null)
                Fill(request);
        }

        if (request == null)
            return;
        var input = World!.Input;
        if (input.BackPressed)
        {
            input.UseBack();
            Cancel();
        }
        else if (input.WasPressed(Key.Enter))
        {
            Buy();
        }
    }

    private void Fill(StoreProduct request)
    {
        var product = Store.GetIAPProduct(request.DefinitionId);
        if (product != null && product.Info.TitleTerm.Length > 0)
            ProductText.SetTerm(product.Info.TitleTerm);
        else
        {
            ProductText.ClearTerm();
            LocalizedLabel.SetText(ProductText.Node, request.DefinitionId);
        }

        PriceText.Text = request.LocalizedPriceString + "  (" + Sandbox.CurrencyCode + ")";
    }
}
