namespace Quorrel.Store;

/// <summary>Where a purchase was started; it travels with the purchase to its events and receipt.</summary>
public enum PaymentZone
{
    COINS_STORE = 0,
    CREDITS_STORE = 1,
    CAMPAIGN = 2,
    SUPER_OFFER = 3,
    PUSH_NOTIFICATION = 4,
    TICKET_RECOVER = 5,
    POPUP_NOADS = 6,
    PIGGY = 7,
    PENDING_PURCHASE = 8,
    NONE = 9,
}

/// <summary>Numbered as the platform store numbers its product types.</summary>
public enum PurchaseType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public delegate void OnPurchaseCompleteDelegate(PurchaseResult result, IPurchaseReceipt? receipt);

public delegate void OnStoreInitializedDelegate(bool success);

public delegate void OnProductsRegisteredDelegate(bool success);
