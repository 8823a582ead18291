namespace Quorrel.Store;

// TODO(store): the rest of the currency store's view service, which nothing implements yet.
public interface ICurrencyStoreViewService : IService
{
    void Refresh(WireObject? parameters);
}
