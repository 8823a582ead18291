using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>Opens the currency store on a currency's tab, and hands it a game-server packs answer.</summary>
public interface ICurrencyStoreViewService : IService
{
    /// <summary>Opens the currency store on the tab of that currency, for the current scene's kind.</summary>
    void OpenCurrencyStore(CurrencyType currency);

    /// <summary>Hands the open store a "currency.packs" answer, once its packs are registered as products.</summary>
    void Refresh(WireObject? parameters);
}

/// <summary>Opens and refreshes no store, for a build whose only store is the lobby's shop page.</summary>
public sealed class CurrencyStoreViewNullService : ICurrencyStoreViewService
{
    public void OpenCurrencyStore(CurrencyType currency)
    {
    }

    public void Refresh(WireObject? parameters)
    {
    }
}

/// <summary>Opens the canvas currency store; that store loads its packs itself, so a packs answer is not for it.</summary>
public sealed class CanvasCurrencyStoreViewService : ICurrencyStoreViewService
{
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> uiViewService = null!;

    public void OpenCurrencyStore(CurrencyType currency) => uiViewService.Service.CreateViewRequest<CurrencyStoreView>()
        .AddViewParameter(CurrencyStoreView.INITIAL_CURRENCY_KEY, currency)
        .Execute(uiViewService.Service)
        .Forget();

    public void Refresh(WireObject? parameters) =>
        CurrencyStoreLogger.Feature.Warning("SmartFox refresh currency event has arrived when it shouldn't");
}

/// <summary>Opens the older store popup over a current or an older scene, scaled to fit the screen.</summary>
public sealed class LegacyCurrencyStoreViewService : ICurrencyStoreViewService
{
    private const float WideScreenRatio = 1.5f;

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> uiViewService = null!;

    public void OpenCurrencyStore(CurrencyType currency)
    {
        PopupStore.storeType = currency;
        float scale;
        switch (GameController.GetCurrentScene())
        {
            case Scenes.Scene:
                var area = Display.SafeArea;
                scale = area.Width > WideScreenRatio * area.Height ? 1 : LegacyPopupViewConstants.GetScaleRatioValue();
                break;
            case SceneSprite2d:
                scale = LegacyPopupViewConstants.GetScaleRatioValue();
                break;
            default:
                CurrencyStoreLogger.Feature.Error("Can't open currency store for this scene type!");
                return;
        }

        PopupStore.storeType = currency;
        uiViewService.Service.CreateLegacyViewRequest<LegacySprite2dPopupView, PopupStore>()
            .AddViewParameter(BaseLegacyPopupView.PopupPathKey, LegacyPopupViewConstants.GetGamePath())
            .AddViewParameter(BaseLegacyPopupView.ScaleCanvasKey, scale)
            .Execute(uiViewService.Service)
            .Forget();
    }

    public void Refresh(WireObject? parameters) => PopupStore.CurrentStore?.Refresh(parameters);
}

/// <summary>Asks the current scene to open the older store popup once, on the currency's tab.</summary>
public sealed class Sprite2dCurrencyStoreViewService : ICurrencyStoreViewService
{
    public void OpenCurrencyStore(CurrencyType currency)
    {
        if (GameController.GetCurrentScene() is not { } scene)
        {
            CurrencyStoreLogger.Feature.Error("Can't open currency store for this scene!");
            return;
        }

        scene.OpenPopupUnique<PopupStore>(_ => PopupStore.storeType = currency);
    }

    public void Refresh(WireObject? parameters) => PopupStore.CurrentStore?.Refresh(parameters);
}
