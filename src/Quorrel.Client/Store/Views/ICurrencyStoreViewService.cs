namespace Quorrel.Store;

/// <summary>Opens the currency store on a currency's tab, and hands it a game-server packs answer.</summary>
public interface ICurrencyStoreViewService : IService
{
    /// <summary>Opens the currency store on the tab of that currency, for the current scene's kind.</summary>
    void OpenCurrencyStore(CurrencyType currency);

    /// <summary>Hands the open store a "currency.packs" answer, once its packs are registered as products.</summary>
    void Refresh(WireObject? parameters);
}

/// <summary>The one this game binds: its store is the lobby's shop page, so opening or refreshing the currency store does nothing.</summary>
public sealed class CurrencyStoreViewNullService : ICurrencyStoreViewService
{
    public void OpenCurrencyStore(CurrencyType currency)
    {
    }

    public void Refresh(WireObject? parameters)
    {
    }
}
