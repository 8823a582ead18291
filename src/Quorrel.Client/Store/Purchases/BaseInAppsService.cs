/*
 * Keeps the catalogue of products by SKU and the entry points for buying them. A subclass supplies
 * InitStore and the RegisterProducts overload that takes ProductData. A currency pack becomes
 * ProductData, RequestProduct has the container make an IProduct from that for a payment
 * qualifier, and Purchase passes the product to EnqueueRequest. Results come back through
 * ShowFeedback, and the queues that order requests and results are fields here. IsReady, set when
 * InitStore answers, holds purchases and popups back through CanPurchase.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

using System.Collections;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>The purchase service without the store itself, which a subclass opens and fills with products.</summary>
public abstract partial class BaseInAppsService : IInAppsService, IEnumerable<KeyValuePair<string, ProductData>>
{
    public const string PurchasingPopupTag = "PurchasingPopup";

    private readonly Queue<PurchaseRequest> requests = new();
    private readonly Queue<PurchaseRequestFeedback> pendingFeedback = new();
    private readonly Dictionary<string, ProductData> catalogue = [];
    private readonly OnDemandServiceBridge<IBaseGenericPopupPurchaseService> popups = new();

    public virtual bool IsReady { get; protected set; }

    /// <summary>
    /// Calls back at once when the store is already open; otherwise the answer comes from
    /// InitStore. In both cases onInitialized runs before StoreInitializedEvent is raised.
    /// </summary>
    public virtual void Init(OnStoreInitializedDelegate? onInitialized)
    {
        using var scope = ScriptProfiler.Scope<StoreInitializationStat>();
        if (IsReady)
        {
            onInitialized?.Invoke(true);
            GlobalEventManager.TriggerEvent(new StoreInitializedEvent(IsReady));
            return;
        }

        KVLog.L(LogCat.Store, "Starting to initialize store");
        GlobalEventManager.AddListener<AppLoginEvent>(OnAppLoginEvent);
        GlobalEventManager.AddListener<AppLogoutEvent>(OnAppLogoutEvent);
        InitStore(success =>
        {
            // Set before the callback and the event, so that listeners which read IsReady see the
            // new state.
            IsReady = success;
            onInitialized?.Invoke(success);
            if (success)
            {
                KVLog.L(LogCat.Store, "Store initialized");
            }
            else
            {
                KVLog.E(LogCat.Store, "Failed to initialize store");
            }

            GlobalEventManager.TriggerEvent(new StoreInitializedEvent(success));
        });
    }

    public virtual void RegisterProducts(List<CurrencyPack> packs, OnProductsRegisteredDelegate? onComplete, bool silent) =>
        RegisterProducts(packs.Select(ConvertCurrencyPackToData).ToList(), onComplete, silent);

    public virtual ProductData GetOrAddProductData(CurrencyPack pack) => GetOrAddProductData(ConvertCurrencyPackToData(pack));

    /// <summary>
    /// Turns MissingProduct, which an override of GetOrAddProductData may throw, into false and
    /// null; other exceptions reach the caller.
    /// </summary>
    public virtual bool TryGetOrAddProductData(CurrencyPack pack, out ProductData? productData)
    {
        try
        {
            productData = GetOrAddProductData(pack);
            return true;
        }
        catch (MissingProduct exception)
        {
            KVLog.F(LogCat.Store, exception, "Failed to add currency pack to catalogue");
            productData = null;
            return false;
        }
    }

    public virtual bool RemoveProductData(string sku) => catalogue.Remove(sku);

    public virtual bool TryRequestProduct(ProductData productData, out IProduct? product, string qualifier) =>
        TryRequest(() => RequestProduct(productData, qualifier), sku: false, out product);

    public virtual bool TryRequestProduct(string sku, out IProduct? product, string qualifier) =>
        TryRequest(() => RequestProduct(sku, qualifier), sku: true, out product);

    public virtual void Purchase(IProduct product, PaymentZone zone, OnPurchaseCompleteDelegate? onComplete, bool silent) =>
        EnqueueRequest(new PurchaseRequest(product, zone, onComplete, silent));

    /// <summary>Queues a request that only verifies a receipt the store already holds.</summary>
    public void Purchase(IProduct product, IPurchaseReceipt pendingReceipt, PaymentZone zone, OnPurchaseCompleteDelegate? onComplete, bool silent) =>
        EnqueueRequest(new PurchaseRequest(product, pendingReceipt, zone, onComplete, silent));

    /// <summary>
    /// False means that nothing was queued and onComplete will not be called, so the caller must
    /// act on the return value. The popup for it is shown without a request, and a silent call
    /// shows none.
    /// </summary>
    public virtual bool TryPurchase(ProductData productData, PaymentZone zone, string qualifier, OnPurchaseCompleteDelegate? onComplete, bool silent)
    {
        if (TryRequestProduct(productData, out var product, qualifier))
        {
            Purchase(product!, zone, onComplete, silent);
            return true;
        }

        if (!silent)
        {
            ShowFeedback(PurchaseResult.ProductUnavailable, null, null);
        }

        return false;
    }

    public virtual void ShowPurchaseError(PurchaseResult result)
    {
        if (result is not (PurchaseResult.Success or PurchaseResult.UserCancelled))
        {
            ShowFeedback(result, null, null);
        }
    }

    /// <summary>
    /// PushPurchase and PopPurchase keep the tracker by SKU, and leave silent requests out of it.
    /// </summary>
    public bool IsInProgress(string transactionId) => PurchaseTracker.IsInProgress(transactionId);

    public IEnumerator<KeyValuePair<string, ProductData>> GetEnumerator() => catalogue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// PriceText gets the value rounded to two decimals: 4.99 with a currency is formatted as a
    /// price, while 0.004 rounds to 0 and falls back to pack.FormatPrice. LocalizedPrice keeps the
    /// unrounded value. Any currency type but Subscription becomes Consumable.
    /// </summary>
    public static ProductData ConvertCurrencyPackToData(CurrencyPack pack) => new()
    {
        Name = pack.Title,
        Description = pack.Description,
        Sku = pack.PaymentUID,
        Price = ProductData.PriceText((decimal)Math.Round(pack.Value, 2), pack.Currency, pack.FormatPrice),
        CurrencyCode = pack.Currency,
        LocalizedPrice = pack.Value,
        Payload = pack,
        AvailableToPurchase = true,
        Type = pack.CurrencyType == CurrencyType.Subscription ? PurchaseType.Subscription : PurchaseType.Consumable,
    };

    protected abstract void InitStore(OnStoreInitializedDelegate onInitialized);

    protected virtual void OnAppLoginEvent(AppLoginEvent login)
    {
    }

    protected virtual void OnAppLogoutEvent(AppLogoutEvent logout)
    {
    }

    protected abstract void RegisterProducts(List<ProductData> products, OnProductsRegisteredDelegate? onComplete, bool silent);

    /// <summary>
    /// The first description of a SKU wins: if it is held at 4.99 and comes again at 5.99, the held
    /// object is returned and the new one is dropped.
    /// </summary>
    protected virtual ProductData GetOrAddProductData(ProductData data)
    {
        if (catalogue.TryGetValue(data.Sku, out var held))
        {
            KVLog.L(LogCat.Store, "Retrieving existing product: {0}. Format price: {1} Loc price: {2}", held.Sku, held.Price, held.LocalizedPrice);
            return held;
        }

        KVLog.L(LogCat.Store, "Updating product: {0}. Format price: {1} Loc price: {2}", data.Sku, data.Price, data.LocalizedPrice);
        catalogue[data.Sku] = data;
        return data;
    }

    protected virtual bool TryGetProductData(string sku, out ProductData? data) => catalogue.TryGetValue(sku, out data);

    /// <summary>
    /// Works straight from the data, without looking in the catalogue. The container picks the type
    /// by qualifier, as HuaweiProduct for "HUAWEI", and Init then ties the product to this service,
    /// which Duplicate relies on.
    /// </summary>
    protected virtual IProduct RequestProduct(ProductData productData, string qualifier)
    {
        IProduct? product;
        try
        {
            product = ActiveContainer.ResolveComponent<IProduct>(ServiceQualifierAttribute.Qualify(qualifier));
        }
        catch (KorvaneLib.IOC.Exceptions.NotInjected)
        {
            throw new MissingPaymentMethod(qualifier);
        }

        if (product is null)
        {
            throw new MissingProductImplementation(productData.Sku);
        }

        product.Init(this, productData);
        return product;
    }

    protected virtual IProduct RequestProduct(string sku, string qualifier) => TryGetProductData(sku, out var data)
        ? RequestProduct(data!, qualifier)
        : throw new MissingProduct(sku);

    /// <summary>
    /// ProcessPurchase polls this until it is true, so a request made while logged out, travelling
    /// or without a scene waits instead of failing.
    /// </summary>
    protected virtual bool CanPurchase() =>
        IsReady
        && GameClient.Current is not null
        && ActiveContainer.Get<ISmartFoxTransport>().IsLoggedIn
        && !Traveler.IsTraveling
        && GameController.GetCurrentScene() is not null;

    /// <summary>
    /// Decides when ProcessFeedback may show a result, not when a receipt may be verified; by
    /// default the conditions are those of a purchase.
    /// </summary>
    protected virtual bool CanVerify() => CanPurchase();

    /// <summary>Shows a result in its turn. Without a request nobody is called back.</summary>
    protected void ShowFeedback(PurchaseResult result, PurchaseRequest? request, IPurchaseReceipt? receipt)
    {
        pendingFeedback.Enqueue(new PurchaseRequestFeedback(result, request, receipt));
        // Above 1, an earlier result is still being shown or is waiting, and closing it leads on
        // to this one.
        if (pendingFeedback.Count == 1)
        {
            ProcessFeedback();
        }
    }

    /// <summary>
    /// Turns the two missing-product exceptions into false and a null product. The sku flag only
    /// picks the log call: a failed SKU lookup is logged with its exception.
    /// </summary>
    private static bool TryRequest(Func<IProduct> request, bool sku, out IProduct? product)
    {
        try
        {
            product = request();
        }
        catch (MissingProduct exception)
        {
            if (sku)
            {
                KVLog.F(LogCat.Store, exception, "Missing product data");
            }
            else
            {
                KVLog.E(LogCat.Store, "Missing product data");
            }

            product = null;
        }
        catch (MissingProductImplementation exception)
        {
            KVLog.F(LogCat.Store, exception, "Missing product implementation");
            product = null;
        }

        return product is not null;
    }
}
