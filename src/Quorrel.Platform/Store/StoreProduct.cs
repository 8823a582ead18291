namespace Quorrel.Platform.Store;

/// <summary>How the store sells a product. The numbers are those the game's purchase types use.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>Why the store could not open.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

/// <summary>What to sell, named by its SKU. This store uses the same id everywhere.</summary>
public sealed record ProductDefinition(string Id, ProductType Type)
{
    public string StoreSpecificId => Id;
}

/// <summary>The listing of a product, in the player's money.</summary>
public sealed record ProductMetadata(
    string LocalizedPriceString, string LocalizedTitle, string LocalizedDescription, string IsoCurrencyCode, decimal LocalizedPrice);

/// <summary>One product of the store, with the receipt of its latest purchase.</summary>
public sealed class StoreProduct(ProductDefinition definition, ProductMetadata metadata, bool availableToPurchase)
{
    public ProductDefinition Definition { get; } = definition;

    public ProductMetadata Metadata { get; } = metadata;

    public bool AvailableToPurchase { get; } = availableToPurchase;

    public string? TransactionId { get; internal set; }

    /// <summary>JSON with "Store", "TransactionID" and "Payload", the order as the store's server signed it.</summary>
    public string? Receipt { get; internal set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);
}

/// <summary>A purchase that the store reports to the game.</summary>
public sealed record PurchaseEvent(StoreProduct PurchasedProduct);

/// <summary>A failure with the store's own words.</summary>
public sealed record PurchaseFailureDescription(string ProductId, PurchaseFailureReason Reason, string Message);

/// <summary>What the game answers to a reported purchase: done with it, or not until it confirms it.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>
/// What the store shows when it asks the player to confirm a purchase: the price as an amount in a currency (an ISO code), and the
/// store's own text for it where there is no amount.
/// </summary>
public sealed record StoreOffer(string Sku, string Title, string Description, string PriceText, decimal Price = 0, string Currency = "");
