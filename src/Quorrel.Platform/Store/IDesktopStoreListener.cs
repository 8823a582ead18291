namespace Quorrel.Platform.Store;

/// <summary>The game's side of the store: every answer of the store comes back through one of these, on the main thread.</summary>
public interface IDesktopStoreListener
{
    void OnInitialized(DesktopStore controller, DesktopStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>Also for purchases of an earlier run that the game never confirmed, which the store reports again when it opens.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failure);
}

/// <summary>Features of other platforms' stores. The desktop store has none.</summary>
public sealed class DesktopStoreExtensions
{
    /// <summary>The extensions of an Apple store, which this one is not.</summary>
    public object? GetAppleExtensions() => null;
}
