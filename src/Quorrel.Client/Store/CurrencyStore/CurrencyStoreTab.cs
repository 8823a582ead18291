using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>A tab of the currency store, for one currency; choosing it tells the store to show that currency.</summary>
public class CurrencyStoreTab : GenericBaseTab<CurrencyStoreTab>
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private CurrencyType currency;

    public CurrencyType Currency
    {
        get => currency;
        set => currency = value;
    }

    public override void SetActiveTab(bool active)
    {
        base.SetActiveTab(active);
        if (active)
        {
            signalBus.Service.Publish(new CurrencyStoreChangeTabSignal { CurrencyType = currency });
        }
    }
}
