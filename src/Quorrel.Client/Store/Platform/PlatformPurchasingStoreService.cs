/*
 * Keeps the game's product data in step with the platform store. InitStore gathers the starting
 * SKUs and opens the store, whose answer fills the product data. Later registrations only join
 * currentBatch; HandleLateUpdate moves a due batch into registerRequests, the parameterless
 * RegisterProducts fetches the batch at the head, and Finish reports it and starts the next. The
 * head stays queued while it is fetched, which keeps fetches to one at a time. Store reports that
 * no tracked purchase claims go through the same registration before they are verified.
 */
using Quorrel.LegacyUI;
using Quorrel.Platform.Store;

namespace Quorrel.Store;

/// <summary>
/// The purchase service over the platform store: it opens the store with this device's first SKU, the SKUs the server names and those
/// of unfinished purchases, registers later products in batches, and has every purchase that the store reports on its own verified.
/// </summary>
public sealed class PlatformPurchasingStoreService : BaseInAppsService, UITypes.IUpdateHandler
{
    [InjectionPoint] private readonly ServiceBridge<IPlatformIAP> platform = null!;

    private readonly Queue<RegisterRequest> registerRequests = new();
    private RegisterRequest currentBatch = new();
    /// <summary>
    /// The loading popup reads this when it starts. It is set once the registration has ended, so a
    /// popup that has woken but not yet started closes itself.
    /// </summary>
    private bool closeOnAwakeHelper;

    private IPlatformIAP Store => platform.Service;

    public void HandleUpdate()
    {
    }

    public void HandleLateUpdate()
    {
        if (!currentBatch.ShouldFlush())
        {
            return;
        }

        registerRequests.Enqueue(currentBatch.Flush());
        // A count of one means the queue was empty and nothing else will start this batch. With
        // two or more, a batch is already under way, and RegisterNextProducts reaches this one in
        // turn.
        if (registerRequests.Count == 1)
        {
            RegisterProducts();
        }
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => IsReady;

    /// <summary>
    /// The cast needs both enums to number the kinds from Consumable to Subscription alike; a value
    /// outside that range throws.
    /// </summary>
    public static PurchaseType ConvertPurchaseType(ProductType type) => type is >= ProductType.Consumable and <= ProductType.Subscription
        ? (PurchaseType)(int)type
        : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    public static ProductType ConvertProductType(PurchaseType type) => type is >= PurchaseType.Consumable and <= PurchaseType.Subscription
        ? (ProductType)(int)type
        : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    public static string GetProductRecoverQualifier() => "PLAYSTORE";

    /// <summary>
    /// A product that cannot be bought still gets data, with a localized notice as its price text,
    /// so callers must check AvailableToPurchase and not the price.
    /// </summary>
    public static ProductData ConvertProductToData(StoreProduct product) => new()
    {
        Name = product.Metadata.LocalizedTitle,
        Description = product.Metadata.LocalizedDescription,
        Sku = product.Definition.Id,
        Price = product.AvailableToPurchase
            ? ProductData.PriceText(product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, product.Metadata.LocalizedPriceString)
            : Locales.Get("StorePack.NoSKUPrize"),
        CurrencyCode = product.Metadata.IsoCurrencyCode,
        LocalizedPrice = (double)product.Metadata.LocalizedPrice,
        Type = ConvertPurchaseType(product.Definition.Type),
        Payload = product,
        AvailableToPurchase = product.AvailableToPurchase,
    };

    protected override void InitStore(OnStoreInitializedDelegate onInitialized)
    {
        GameController.RegisterUpdateCallbackPriotity(this, late: true);
        StoreSKUManager.RequestDevicePayments((devices, _) =>
        {
            // Assigned before Init, because a store that is already open answers from inside that
            // call.
            Store.OnStoreInitialized = (ok, products) =>
            {
                foreach (var product in products)
                {
                    KVLog.L(LogCat.Store, "Store initialized with product: {0}", product.Definition.StoreSpecificId);
                    GetOrAddProductData(ConvertProductToData(product));
                }

                onInitialized(ok);
            };

            // A start that failed and is made again must not have each report of the store recovered twice.
            Store.OnPurchaseComplete = (Store.OnPurchaseComplete - OnPurchaseComplete + OnPurchaseComplete)!;

            // Keyed by SKU, so each product is defined once and the first source to name it sets
            // its type: the first device payment, which skips the pattern test, then matching
            // device payments, then unfinished purchases.
            var initial = new Dictionary<string, ProductDefinition>();
            if (devices.Length > 0)
            {
                initial[devices[0].sku] = new ProductDefinition(devices[0].sku, devices[0].type);
            }

            var expression = DefaultGameServerSettings.Options.InitialSkuRegex;
            foreach (var device in devices)
            {
                KVLog.L(LogCat.Store, "(Init) Product '{0} ({1})' received", device.sku, device.type);
                if (expression is not null && !initial.ContainsKey(device.sku) && expression.IsMatch(device.sku))
                {
                    initial[device.sku] = new ProductDefinition(device.sku, device.type);
                }
            }

            // The filter runs as the loop advances, so two unfinished purchases of one SKU add it
            // only once.
            foreach (var purchase in StoreUserSettings.ActivePurchases.Where(purchase => !initial.ContainsKey(purchase.Sku)))
            {
                initial[purchase.Sku] = new ProductDefinition(purchase.Sku, ConvertProductType(purchase.Type));
            }

            // With no SKU to open the store with, Init is not called, so the failure must be
            // reported here.
            if (initial.Count == 0)
            {
                onInitialized(false);
                return;
            }

            Store.Init([.. initial.Values]);
        });
    }

    protected override void RegisterProducts(List<ProductData> products, OnProductsRegisteredDelegate? onComplete, bool silent)
    {
        // When the store knows each SKU already, the answer is immediate, with no popup and no
        // batch. An empty list ends here too.
        if (!products.Exists(product => Store.GetProduct(product.Sku) is null))
        {
            onComplete?.Invoke(true);
            return;
        }

        var scene = GameController.GetCurrentScene();
        if (!silent && scene is { BaseScene.IsLoadingPopupOpen: false })
        {
            closeOnAwakeHelper = false;
            scene.OpenPopupUnique<PopupLoadingRegisterProduct>(popup => popup.CloseOnAwake = () => closeOnAwakeHelper);
        }
        else
        {
            // A null scene records that this call opened no popup, so its completion leaves
            // another caller's popup alone.
            scene = null;
        }

        currentBatch.Update(products, success =>
        {
            if (scene is { BaseScene.IsLoadingPopupOpen: true })
            {
                scene.ClosePopup<PopupLoadingRegisterProduct>();
                closeOnAwakeHelper = true;
            }

            onComplete?.Invoke(success);
        });
    }

    private void RegisterProducts()
    {
        if (registerRequests.Count == 0)
        {
            return;
        }

        if (!IsReady)
        {
            // Tries again through the main thread queue until the store is ready; the batch keeps
            // its place meanwhile.
            TaskRunner.QueueOnMainThread(RegisterProducts);
            return;
        }

        var batch = registerRequests.Peek();
        var wanted = new HashSet<ProductDefinition>();
        foreach (var product in batch.Products.Where(product => Store.GetProduct(product.Sku) is null))
        {
            KVLog.L(LogCat.Store, "Adding product to batch: {0}", product.Sku);
            wanted.Add(new ProductDefinition(product.Sku, ConvertProductType(product.Type)));
        }

        // An earlier batch may have fetched the same SKUs since this one was requested. If batch
        // one brought in A and batch two wants only A, batch two succeeds without asking the
        // store.
        if (wanted.Count == 0)
        {
            Finish(batch, wanted, true);
            return;
        }

        Store.FetchAdditionalProducts(wanted, () => Finish(batch, wanted, true), _ => Finish(batch, wanted, false));
    }

    /// <summary>
    /// The success passed on is that of the whole fetch: a SKU the store still lacks is logged and
    /// does not change it.
    /// </summary>
    private void Finish(RegisterRequest batch, HashSet<ProductDefinition> wanted, bool success)
    {
        foreach (var definition in wanted)
        {
            if (Store.GetProduct(definition.Id) is not { } product)
            {
                KVLog.E(LogCat.Store, "Failed to add sku '{0}' to store", definition.Id);
                continue;
            }

            if (GetOrAddProductData(ConvertProductToData(product)).AvailableToPurchase)
            {
                KVLog.L(LogCat.Store, "Product '{0} ({1})' added to store", definition.Id, definition.Type);
            }
            else
            {
                KVLog.E(LogCat.StoreVerbose, "Product '{0} ({1})' not available to purchase", definition.Id, definition.Type);
            }
        }

        // The callbacks run while this batch is still the head, so a registration they request
        // joins currentBatch and waits its turn.
        batch.OnComplete(success);
        RegisterNextProducts();
    }

    private void RegisterNextProducts()
    {
        // The finished batch must go first, since RegisterProducts only peeks at the head and
        // would take the same batch again.
        registerRequests.Dequeue();
        RegisterProducts();
    }

    /// <summary>Hears every report of the store; those of a purchase that is queued or running are left to it.</summary>
    private void OnPurchaseComplete(bool success, StoreProduct platformProduct, PurchaseFailureReason reason)
    {
        // PlatformPurchaser listens to the same delegate and answers for its own purchase; going
        // on here would handle that report twice.
        if (PurchaseTracker.IsInProgress(platformProduct.Definition.Id))
        {
            return;
        }

        KVLog.L(LogCat.Store, "Recovering purchase {0}", platformProduct.Definition.Id);
        var data = ConvertProductToData(platformProduct);
        // The product must be registered before TryRequestProduct is asked for it, so the receipt
        // and the purchase are made in the callback.
        RegisterProducts([data], registered =>
        {
            if (registered && TryRequestProduct(GetOrAddProductData(data), out var product, GetProductRecoverQualifier()))
            {
                var receipt = PlatformPurchasingReceipt.Create(product!, platformProduct, PaymentZone.PENDING_PURCHASE);
                Purchase(product!, receipt, PaymentZone.PENDING_PURCHASE, null, silent: true);
            }
            else
            {
                ShowFeedback(PurchaseResult.ProductUnavailable, null, null);
            }
        }, silent: false);
    }
}
