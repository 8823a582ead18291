namespace Quorrel.Store;

// TODO(store): the rest of the purchase service, which nothing implements yet.
public interface IInAppsService : IService
{
    void RegisterProducts(List<CurrencyPack> packs, Action<bool>? onComplete, bool silent);
}
