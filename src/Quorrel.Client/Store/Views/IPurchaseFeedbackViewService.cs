namespace Quorrel.Store;

/// <summary>Shows what a bought pack gave. This game's roots bind none, so its older scenes show no feedback after a purchase.</summary>
// TODO(store): the 2D-sprite form that opens the older purchase feedback popup, once that popup is built.
public interface IPurchaseFeedbackViewService : IService
{
    void Open(CurrencyPack pack);
}
