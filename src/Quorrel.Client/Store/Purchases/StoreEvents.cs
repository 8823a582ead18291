/*
 * Defines the store's events, the exceptions for products and payment methods that are not
 * registered, and two timing markers. The three outcome events share a base that carries the
 * receipt and the payment zone. StoreInitializedEvent and PlayerCollectedGiftEvent derive straight
 * from BaseEvent, so code that matches on StoreControllerEvent does not see them.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Store;

public class StoreControllerEvent : BaseEvent;

/// <summary>
/// The subclasses add no data, so the outcome is told by the event's type alone. The receipt can be
/// null, and readers must check for that.
/// </summary>
public class StoreControllerOnPurchaseEvent(IPurchaseReceipt? receipt, PaymentZone paymentZone) : StoreControllerEvent
{
    public IPurchaseReceipt? Receipt { get; } = receipt;

    public PaymentZone PaymentZone { get; } = paymentZone;
}

public sealed class StoreControllerOnPurchaseSuccessEvent(IPurchaseReceipt? receipt, PaymentZone zone)
    : StoreControllerOnPurchaseEvent(receipt, zone);

public sealed class StoreControllerOnPurchaseFailedEvent(IPurchaseReceipt? receipt, PaymentZone zone)
    : StoreControllerOnPurchaseEvent(receipt, zone);

public sealed class StoreControllerOnPurchaseCancelledEvent(IPurchaseReceipt? receipt, PaymentZone zone)
    : StoreControllerOnPurchaseEvent(receipt, zone);

/// <summary>The server reports a payment: the current scene raises it, and the scenes and campaigns hear it.</summary>
public sealed class StoreControllerOnPurchaseReceivedEvent(Payment payment) : StoreControllerEvent
{
    public Payment Payment { get; } = payment;
}

public sealed class StoreInitializedEvent(bool success) : BaseEvent
{
    public bool Success { get; } = success;
}

public sealed class PlayerCollectedGiftEvent : BaseEvent;

public sealed class MissingProduct(string sku) : Exception("No products has been registered for " + sku);

public sealed class MissingProductImplementation(string sku) : Exception("Missing or invalid product implementation for " + sku);

public sealed class MissingPaymentMethod(string paymentMethod) : Exception("No IProduct has been registered for payment method " + paymentMethod);

/// <summary>
/// The inner exception goes both into the message and into InnerException, so a log of the message
/// alone still names the cause.
/// </summary>
public sealed class FailedOnStoreInitialized(Exception inner) : Exception($"Vessa IAP Failed On Store Initialized e:{inner}", inner);

/// <summary>How long the store takes to open.</summary>
public struct StoreInitializationStat : IStat, IShouldTrack;

/// <summary>How long one purchase takes, from recording it to its verified result.</summary>
public struct PurchaseTimeStat : IStat, IShouldTrack;
