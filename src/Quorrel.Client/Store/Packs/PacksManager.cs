namespace Quorrel.Store;

// TODO(store): the pack requests; this one always fails.
public static class PacksManager
{
    public static void RequestPackByUId(string uid, Action<List<CurrencyPack>?> onSuccess, Action<string>? onError) =>
        onError.SafeInvoke("The store is not available");
}
