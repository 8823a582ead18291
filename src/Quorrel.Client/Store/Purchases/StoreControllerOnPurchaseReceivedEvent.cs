namespace Quorrel.Store;

// TODO(store): derive from StoreControllerEvent, beside the other store events.
public sealed record StoreControllerOnPurchaseReceivedEvent(Payment Payment) : IManagedEvent;
