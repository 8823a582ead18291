/*
 * Ties product data to the purchaser and verifier of one payment method. RequestProduct resolves
 * an IProduct and calls Init; PurchaseRequest then calls Purchaser and, once there is a receipt,
 * Verifier. BaseProduct keeps the data and makes copies, and StoreProduct takes both services from
 * the container.
 */
namespace Quorrel.Store;

/// <summary>A product bound to one payment method. The container makes a new one at each resolution.</summary>
public interface IProduct : IComponent
{
    IProductPurchaser Purchaser { get; }

    IPurchaseVerifier Verifier { get; }

    ProductData Data { get; }

    void Init(IInAppsService service, ProductData data);

    IProduct Duplicate();
}

public abstract class BaseProduct<T> : IProduct where T : BaseProduct<T>
{
    public abstract IProductPurchaser Purchaser { get; }

    public abstract IPurchaseVerifier Verifier { get; }

    public ProductData Data { get; private set; } = new();

    protected IInAppsService? Service { get; private set; }

    public void Init(IInAppsService service, ProductData data)
    {
        Service = service;
        Data = data;
    }

    public IProduct Duplicate()
    {
        // The container creates the copy so that injected fields are filled: those of StoreProduct
        // are null after a plain new. Init must have run on this product first, and the copy
        // shares its Data object.
        var copy = ActiveContainer.CreateInstance<T>();
        copy.Init(Service!, Data);
        return copy;
    }
}

/// <summary>A product of an app store: its purchaser and verifier are the bound ones.</summary>
public abstract class StoreProduct<T> : BaseProduct<T> where T : StoreProduct<T>
{
    [InjectionPoint] private readonly ServiceBridge<IProductPurchaser> purchaser = null!;
    [InjectionPoint] private readonly ServiceBridge<IPurchaseVerifier> verifier = null!;

    public override IProductPurchaser Purchaser => purchaser.Service;

    public override IPurchaseVerifier Verifier => verifier.Service;
}

public interface IProductPurchaser : IService
{
    /// <summary>
    /// The request stays active, and the queue behind it waits, until onComplete is called.
    /// </summary>
    void Purchase(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate onComplete);
}

public interface IPurchaseVerifier : IService
{
    /// <summary>
    /// A result of Success or DuplicateTransaction has PurchaseRequest clear the record of the
    /// unfinished purchase; others leave it.
    /// </summary>
    void Verify(PurchaseResult purchaseResult, IProduct product, IPurchaseReceipt receipt, PaymentZone zone, OnPurchaseCompleteDelegate onComplete);
}
