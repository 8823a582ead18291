using System.Text;
using System.Text.Json;

namespace Quorrel.Platform.Store;

/// <summary>
/// The desktop's stand-in for a phone's app store. It sells what the price table lists, asks the player to confirm each purchase,
/// takes no money, and has the backend's store service sign each order, so that the game's backend can tell a real receipt from a
/// forged one. A purchase stays pending, also across restarts, until the game confirms it.
/// </summary>
public sealed class DesktopStore
{
    public const string StoreName = "DesktopStore";

    private const int OrderTimeoutSeconds = 10;
    private const string PendingFile = "store-pending.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private readonly IDesktopStoreListener listener;
    private readonly DesktopStoreOptions options;
    private readonly Dictionary<string, StoreProduct> products = [];
    private readonly PendingPurchases pending;

    private DesktopStore(IDesktopStoreListener listener, DesktopStoreOptions options)
    {
        this.listener = listener;
        this.options = options;
        pending = new PendingPurchases(Path.Combine(options.DataFolder ?? AppRuntime.DataFolder, PendingFile));
    }

    /// <summary>Asks the player to confirm an offer and answers true to buy. Without one the store cannot sell.</summary>
    public static Action<StoreOffer, Action<bool>>? Confirmation { get; set; }

    public IReadOnlyCollection<StoreProduct> Products => products.Values;

    /// <summary>Opens the store on a later frame, then reports the purchases that an earlier run left unconfirmed.</summary>
    public static void Initialize(IDesktopStoreListener listener, IEnumerable<ProductDefinition> definitions, DesktopStoreOptions options)
    {
        var store = new DesktopStore(listener, options);
        var wanted = definitions.ToList();
        Later(() => store.Open(wanted));
    }

    public StoreProduct? WithId(string sku) => products.GetValueOrDefault(sku);

    public void FetchAdditionalProducts(IEnumerable<ProductDefinition> definitions, Action onSuccess, Action<InitializationFailureReason, string?> onFailure)
    {
        var wanted = definitions.ToList();
        Later(() =>
        {
            wanted.ForEach(Add);
            onSuccess();
        });
    }

    /// <summary>Asks for confirmation, has the order signed, and reports the purchase; the payload goes with the order.</summary>
    public void InitiatePurchase(StoreProduct product, string payload)
    {
        if (pending.Of(product.Definition.Id) is not null)
        {
            Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }

        if (Confirmation is not { } confirm || options.OrderServiceUrl() is not { Length: > 0 } orderUrl)
        {
            Later(() => listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable));
            return;
        }

        var offer = new StoreOffer(product.Definition.Id, product.Metadata.LocalizedTitle, product.Metadata.LocalizedDescription,
            product.Metadata.LocalizedPriceString, product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode);
        confirm(offer, accepted =>
        {
            if (accepted)
            {
                Order(product, payload, orderUrl).Forget();
            }
            else
            {
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            }
        });
    }

    /// <summary>The game has what it bought: the purchase is no longer pending.</summary>
    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (product.TransactionId is { } id)
        {
            pending.Remove(id);
        }
    }

    // The store answers on a later frame, as a real one does.
    private static void Later(Action action) => Run(action).Forget();

    private static async FrameTask Run(Action action)
    {
        await FrameTask.NextFrame();
        action();
    }

    private void Open(List<ProductDefinition> wanted)
    {
        if (PriceTable.Entries.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "The price table is empty.");
            return;
        }

        wanted.ForEach(Add);
        listener.OnInitialized(this, new DesktopStoreExtensions());
        foreach (var purchase in pending.All.ToList())
        {
            if ((WithId(purchase.Sku) ?? AddUnlisted(purchase.Sku)) is { } product)
            {
                Report(product, purchase);
            }
        }
    }

    private void Add(ProductDefinition definition)
    {
        if (products.ContainsKey(definition.Id))
        {
            return;
        }

        // The store charges in the currency of the device's region, and writes the price as the device's language does.
        var entry = PriceTable.Find(definition.Id);
        var culture = AppRuntime.Culture;
        var metadata = entry is null
            ? new ProductMetadata("", definition.Id, "", "", 0)
            : new ProductMetadata(entry.PriceTextIn(culture), entry.TitleIn(culture), entry.DescriptionIn(culture), entry.PriceIn(culture).Currency,
                entry.PriceIn(culture).Amount);
        products[definition.Id] = new StoreProduct(definition, metadata, availableToPurchase: entry is not null);
    }

    private StoreProduct? AddUnlisted(string sku)
    {
        Add(new ProductDefinition(sku, ProductType.Consumable));
        return WithId(sku);
    }

    private async FrameTask Order(StoreProduct product, string payload, string orderUrl)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(new { sku = product.Definition.Id, payload }, Json);
        using var call = WebCall.Post(orderUrl, body, "application/json");
        call.TimeoutSeconds = OrderTimeoutSeconds;
        call.Send();
        await FrameTask.WaitUntil(() => call.IsDone);
        if (!call.Succeeded || call.Body is not { Length: > 0 } signed)
        {
            listener.OnPurchaseFailed(product, new PurchaseFailureDescription(
                product.Definition.Id, PurchaseFailureReason.PaymentDeclined, call.Error ?? $"The store's server answered {call.StatusCode}."));
            return;
        }

        var order = Encoding.UTF8.GetString(signed);
        var transactionId = JsonDocument.Parse(order).RootElement.GetProperty("orderId").GetString()!;
        var receipt = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transactionId,
            ["Payload"] = order,
        });

        // Kept before the game hears of it, so that a game closed at any later moment still gets the purchase.
        var purchase = new PendingPurchase(product.Definition.Id, transactionId, receipt);
        pending.Add(purchase);
        Report(product, purchase);
    }

    private void Report(StoreProduct product, PendingPurchase purchase)
    {
        product.TransactionId = purchase.TransactionId;
        product.Receipt = purchase.Receipt;
        if (listener.ProcessPurchase(new PurchaseEvent(product)) == PurchaseProcessingResult.Complete)
        {
            pending.Remove(purchase.TransactionId);
        }
    }
}

/// <summary>Where the store keeps its pending purchases and where its server takes orders.</summary>
public sealed record DesktopStoreOptions(Func<string?> OrderServiceUrl, string? DataFolder = null);
