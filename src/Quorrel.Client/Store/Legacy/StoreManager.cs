namespace Quorrel.Store;

// TODO(store): the legacy item store; this request always fails.
public static class StoreManager
{
    public static void RequestItemById(int itemId, Action<EquipmentItem?> onSuccess, Action<string>? onError) =>
        onError.SafeInvoke("The store is not available");
}
