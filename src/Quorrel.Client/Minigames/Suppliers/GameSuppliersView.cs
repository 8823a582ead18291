/*
 * Links a supplier's web page to the command service for the lifetime of one view. Starting
 * triggers the open event with the view itself, and a listener can use that reference to drive the
 * page. Initialize loads the address and builds the interaction, and until it has done so the
 * show, hide and reload calls have no effect. Page events then pass through Subscribe, which logs
 * them and triggers the typed event made for each. Dying hides the page, ends the interaction and
 * triggers the closed event.
 */
using System.Collections;
using Quorrel.Support;

namespace Korvane.SDK.GameSuppliers;

/// <summary>
/// A supplier's game page in a web view: it turns the page's events into typed events on the command service, and can reload the
/// page or show and hide it.
/// </summary>
public class GameSuppliersView : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<IWebViewInteractionService> webviewInteractionService = null!;

    private readonly Hashtable emptyEventData = [];
    private IWidgetWebView? widgetWebview;
    private IWebViewInteraction? webviewInteraction;

    /// <summary>The rectangle that the page fills, set in the template.</summary>
    public RectTransform? referenceRectTransform;

    public bool Visible => widgetWebview?.Visible ?? false;

    protected override void OnStart()
    {
        base.OnStart();
        commandServiceBridge.Service.Trigger(new GameSuppliersViewOpenEvent(this));
    }

    public void Initialize(string url, Dictionary<string, string>? headers)
    {
        widgetWebview = GetComponent<WidgetWebview>();
        // Stopping here leaves webviewInteraction null, so no page event is subscribed and
        // ReloadView does nothing.
        if (widgetWebview is null || referenceRectTransform is null)
        {
            KVLog.E(LogCat.WebView, "GameSuppliersView has no web view or no rectangle to fill");
            return;
        }

        widgetWebview.Init(referenceRectTransform, url, headers);
        widgetWebview.SetBackButtonEnabled(false);
        widgetWebview.SetBouncesEnabled(false);
        widgetWebview.Transparent = true;
        widgetWebview.ShowSpinnerWhenLoading = false;
        widgetWebview.UseWideViewport = false;
        widgetWebview.OnWebViewLoadComplete += LoadComplete;
        // The interaction has to be built before the subscriptions below, because Subscribe uses
        // the field without a null check.
        webviewInteraction = webviewInteractionService.Service.BuildInteraction(widgetWebview);
        Subscribe("insufficientCurrency", "InsufficientCurrency message received: {0}", _ => new GameSuppliersInsufficientCurrency());
        Subscribe("goToLobby", "GoToLobby message received: {0}", _ => new GameSuppliersGoToLobby());
        Subscribe("gameReady", "gameReady message received: {0}", data => new GameSuppliersGameReadyEvent(data));
        Subscribe("balanceChanged", "balanceChanged message received: {0}", data => new GameSuppliersBalanceChangedEvent(data));
    }

    public void ShowWebView()
    {
        if (widgetWebview is { Visible: false } widget)
        {
            widget.Visible = true;
        }
    }

    public void HideWebView()
    {
        if (widgetWebview is { Visible: true } widget)
        {
            widget.Visible = false;
        }
    }

    /// <summary>Sets the visibility one frame from now.</summary>
    public void SetVisibilityDelayed(bool visible) => StartRoutine(SetVisibilityNextFrame(visible));

    public void ReloadView() => webviewInteraction?.SendEvent("reload", emptyEventData,
        success => KVLog.L(LogCat.WebView, "Reload view completed with success: {0}", success));

    /// <summary>
    /// The format in line receives the page's data as JSON, or null when the event brings none.
    /// make runs anew for each event, so every trigger gets its own instance.
    /// </summary>
    private void Subscribe(string eventUid, string line, Func<Hashtable?, IManagedEvent> make) =>
        webviewInteraction!.SubscribeEvent(eventUid, (_, data) =>
        {
            CoreLogger.GameSuppliers.Debug(line, data?.ToJSONString());
            commandServiceBridge.Service.Trigger(make(data));
        });

    private void LoadComplete(IWebViewClient client, int statusCode, string errorMessage)
    {
        // A status of 400 or more, such as 404, is only logged: the view stays open and no event
        // is triggered.
        if (statusCode >= 400)
        {
            CoreLogger.GameSuppliers.Error("GameSuppliersView error on load: {0} - code: {1}", errorMessage, statusCode);
        }
    }

    private System.Collections.IEnumerator SetVisibilityNextFrame(bool visible)
    {
        // Resumes on the next frame, then goes through the same guarded calls as a direct change,
        // so a state already reached by then is not set again.
        yield return null;
        if (visible)
        {
            ShowWebView();
        }
        else
        {
            HideWebView();
        }
    }

    protected override void OnDie()
    {
        // The interaction is null if Initialize was not called or stopped early; the closed event
        // below is triggered even then, so it pairs with the open event of OnStart.
        if (webviewInteraction is not null)
        {
            HideWebView();
            webviewInteraction.Destroy();
            webviewInteraction = null;
        }

        commandServiceBridge.Service.Trigger(new GameSuppliersViewClosedEvent());
        base.OnDie();
    }
}
