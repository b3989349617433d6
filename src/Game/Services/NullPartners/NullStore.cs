/*
 * Lets code subscribe to purchases without a store; the empty accessors drop each handler, so none
 * is kept alive.
 */
namespace VeltraneLab;

/// <summary>No store: nothing is ever bought.</summary>
public sealed class NullStore : IPurchaseEvents, INullPartner
{
    public static readonly NullStore Instance = new();

    private NullStore()
    {
    }

    public event Action<IPurchasedProduct, object?>? ProductPurchased
    {
        add { }
        remove { }
    }
}
