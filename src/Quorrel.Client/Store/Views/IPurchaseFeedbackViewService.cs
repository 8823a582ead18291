namespace Quorrel.Store;

// TODO(store): the purchase feedback view and its binding; until one is bound the older scenes show no feedback after a purchase.
public interface IPurchaseFeedbackViewService : IService
{
    void Open(CurrencyPack pack);
}
