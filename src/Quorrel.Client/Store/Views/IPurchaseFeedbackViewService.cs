namespace Quorrel.Store;

/// <summary>Shows what a bought pack gave; the older scenes ask it after each purchase that the server announces.</summary>
public interface IPurchaseFeedbackViewService : IService
{
    void Open(CurrencyPack pack);
}
