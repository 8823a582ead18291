namespace Quorrel.Store;

/// <summary>Buys a pack that the canvas store shows, and opens the carrier-billing paywall.</summary>
public interface ICurrencyStorePurchaserService : IService
{
    void BeginPurchasePack(CurrencyPack pack);

    void OpenFortumoPaywall(StorePack storePack, CurrencyType currencyType);
}

/// <summary>Loads the store pack of a currency. It never fails: errors and the time limit come back in the response.</summary>
public interface ICurrencyStoreRequestPackService : IService
{
    FrameTask<CurrencyStoreRequestPackResponse<StorePack>> RequestStorePack(CurrencyType currency);
}

public readonly record struct CurrencyStoreRequestPackResponse<T>(T? Response, string? Error, long ErrorCode)
{
    public bool HasError => !string.IsNullOrEmpty(Error);
}

[method: InjectionPoint]
public sealed class CurrencyStorePurchaserService(ServiceBridge<ISignalBus> signalBus, ServiceBridge<IInAppsService> inApps) : ICurrencyStorePurchaserService
{
    private readonly ISignalBus signalBusService = signalBus.Service;

    public IInAppsService InAppsService => inApps.Service;

    public void BeginPurchasePack(CurrencyPack pack) => PacksManager.BeginPurchase(pack, result =>
    {
        if (result == PurchaseResult.Success)
        {
            signalBusService.Publish(new PurchaseSuccessCurrencyStoreBandSignal());
        }
    });

    public void OpenFortumoPaywall(StorePack storePack, CurrencyType currencyType) => FortumoPaymentManager.Instance.RequestOpenFortumoPaywall();
}

[method: InjectionPoint]
public sealed class CurrencyStoreRequestPackService(ServiceBridge<IInAppsService> inApps) : ICurrencyStoreRequestPackService
{
    private const double TimeLimitSeconds = 5;

    public IInAppsService InAppsService => inApps.Service;

    public async FrameTask<CurrencyStoreRequestPackResponse<StorePack>> RequestStorePack(CurrencyType currency)
    {
        var error = "";
        StorePack? pack = null;
        PacksManager.RequestPacks(currency, answer => pack = answer, message => error = message ?? "", silent: true);

        // Counted in game time, so the limit stretches while the game is slowed or paused.
        var elapsed = 0.0;
        while (pack is null && error.Length == 0 && elapsed < TimeLimitSeconds)
        {
            await FrameTask.NextFrame();
            elapsed += Clock.DeltaTime;
        }

        if (pack is null && error.Length == 0)
        {
            CurrencyStoreLogger.Feature.Error("CurrencyStoreRequest timeout has finished");
            return new(null, "[bp] CurrencyStoreRequest timeout has finished", 0);
        }

        if (error.Length > 0)
        {
            CurrencyStoreLogger.Feature.Error("CurrencyStoreRequest has failed: " + error);
            return new(null, "[bp] Received error " + error, 0);
        }

        return new(pack, null, 0);
    }
}

/// <summary>The log category of the currency store.</summary>
public sealed class CurrencyStoreLogger : BaseLogger<CurrencyStoreLogger>
{
    public static ICategory Feature { get; } = CreateCategory("Feature");
}

public sealed class CurrencyStoreChangeTabSignal : Signal
{
    public CurrencyType CurrencyType { get; set; }
}

public sealed class CurrencyStoreStartPurchaseSignal : Signal;

public sealed class PurchaseSuccessCurrencyStoreBandSignal : Signal;

public sealed class CurrencyStoreBenefitRecollectedSignal : Signal
{
    public CurrencyType CurrencyType { get; set; }

    public long Amount { get; set; }
}

public sealed class CurrencyStoreFeedbackClosedSignal : Signal;

public sealed class CurrencyStoreForceRefreshSignal : Signal;

/// <summary>
/// The one this game binds. Over an older scene it opens the older store popup; a newer scene's store is the lobby's shop page, so
/// there it takes the footer to the shop tab, as a tap on it would (the older screens' campaign popup asks for it when the player
/// lacks the coins of the Christmas lottery's ticket).
/// </summary>
public sealed class GameCurrencyStoreViewService : ICurrencyStoreViewService
{
    private readonly Sprite2dCurrencyStoreViewService older = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();

    public void OpenCurrencyStore(CurrencyType currency)
    {
        if (GameController.GetCurrentScene() is SceneSprite2d)
            older.OpenCurrencyStore(currency);
        else
            signalBus.Service.Publish(new Lobby.OpenTabSignal { TabType = Lobby.FooterTabButton.Type.Shop, SimulateClick = true });
    }

    public void Refresh(WireObject? parameters) => older.Refresh(parameters);
}
