namespace Quorrel.Store;

/// <summary>The carrier-billing button of the currency store: on the coins tab only, and only where carrier billing is offered.</summary>
public class CurrencyStoreFortumoButton : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ICurrencyStorePurchaserService> purchaseService = null!;

    private StorePack? storePack;
    private CurrencyType currencyType;

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.SetActive(false);
    }

    public void Initialize(CurrencyType currency, StorePack? pack)
    {
        currencyType = currency;
        storePack = pack;
        Refresh(currency);
    }

    public void Refresh(CurrencyType currency) =>
        SceneObject.SetActive(PaymentsServerSettings.FortumoConfiguration.Enabled && currency == CurrencyType.Coins);

    public void OpenFortumoPaywall() => purchaseService.Service.OpenFortumoPaywall(storePack!, currencyType);
}
