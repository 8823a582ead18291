namespace Quorrel.Store;

// TODO(store): the rest of the currency store's view service, which nothing implements yet.
public interface ICurrencyStoreViewService : IService
{
    void Refresh(WireObject? parameters);

    /// <summary>Opens the currency store on the tab of that currency, for the current scene's kind.</summary>
    void OpenCurrencyStore(CurrencyType currency);
}
