/*
 * Loads a campaign's page in a hidden web view, hands it the campaign's decisions and shows one of
 * them on request. InitViewer must come first, since it sets the services and starts the load. The
 * page then talks back through HandleOwnMessage: "loadFinished" makes BuildCarousel run the
 * building script, and "ready" or that script's result sets jsCarouselIsInitialized, for which
 * ShowRoutine waits. A script's outcome comes not from the evaluate call but in a later "eval"
 * message, matched to its callback by zone id in JavascriptEvalCallbacks. Failures that reach
 * RunCallback, shows that time out and "close" messages are reported to the campaign manager
 * through HTML5CampaignFailed.
 */
using System.Collections;
using Quorrel.Support;

namespace Korvane.SDK.Campaign;

/// <summary>
/// The engine's own carousel presenter for one campaign: the page in a bare full-screen web view, its protocol, the pack prices it
/// asks for and the analytics events of its loads and shows.
/// </summary>
public class Viewer : SceneBehaviour
{
    public const string LOG_CATEGORY = "Campaigns";
    public const string LOG_CATEGORY_VERBOSE = "CampaignsVerbose";
    public const string LOG_CATEGORY_STORE = "Store";
    public const string LOG_CATEGORY_WEBVIEW = "WebView";
    /// <summary>
    /// Limits the wait for the carousel in ShowRoutine, counted in frame time from the start of the
    /// show and not from the page load.
    /// </summary>
    public const float ShowTimeoutSeconds = 5;

    /// <summary>
    /// Callbacks of scripts whose outcome is still awaited, by zone id. RunJavascript adds an entry
    /// and RunCallback removes it; a second script on the same id replaces the first one's
    /// callback.
    /// </summary>
    public readonly Dictionary<string, System.Action<bool>> JavascriptEvalCallbacks = new(StringComparer.Ordinal);

    private ICampaignManager campaignManager = null!;
    private IWebViewClient webViewClient = null!;
    private ICampaignManagerLogger logger = null!;
    private ICampaignManagerExtensions extensions = null!;
    private ICampaignManagerStore store = null!;
    private ICampaignManagerAnalytics analitycs = null!;
    private Campaign newCampaign = null!;
    private List<IActionDecision> newActionDecisions = [];
    private CampaignWebViewUtils campaignWebViewUtils = null!;

    /// <summary>
    /// Set as soon as a show begins, so while the carousel is still being built it names a decision
    /// that is not yet on the screen.
    /// </summary>
    public IActionDecision? newVisibleActionDecision { get; private set; }

    /// <summary>
    /// True after a "ready" message or a successful building script; a building script that reports
    /// failure sets it back to false.
    /// </summary>
    public bool jsCarouselIsInitialized { get; private set; }

    public System.Action? OnClose { get; private set; }

    public SceneObject? webViewGO { get; private set; }

    public void InitViewer(
        Campaign campaign, ICampaignManager campaignManager, IWebViewClient webViewClient, ICampaignManagerLogger logger,
        ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerExtensions extensions, ICampaignManagerStore store,
        ICampaignManagerAnalytics analytics, System.Action onOpen, System.Action onClose)
    {
        (this.campaignManager, this.webViewClient, this.logger, this.extensions, this.store, analitycs, OnClose) =
            (campaignManager, webViewClient, logger, extensions, store, analytics, onClose);
        campaignWebViewUtils = new CampaignWebViewUtils(campaignManager, gameSettings, logger, extensions);
        newCampaign = campaign;
        newActionDecisions = campaign.HtmlActionDecisions;
        webViewGO = new SceneObject("Viewer");
        webViewClient.Init(webViewGO, hasTitleBar: false);
        // The handlers and headers are in place before Load, so that the first request carries the
        // headers and an early message finds its receiver.
        webViewClient.RegisterReceivedMessageDelegate(HandleMessageReceived);
        webViewClient.SetFullScreen();
        webViewClient.RegisterShouldCloseDelegate(_ => Close());
        foreach (var (name, value) in CampaignWebViewUtils.PageHeaders())
        {
            webViewClient.SetHeaderField(name, value);
        }

        webViewClient.Load(campaignWebViewUtils.BuildURL());
        // At this point the load has merely started: the view stays hidden until
        // ShowActionDecision, and onOpen runs without waiting for the page.
        webViewClient.Hide();
        onOpen();
        logger.Log(LOG_CATEGORY_VERBOSE, "Init popup campaign webview.");
    }

    public void ShowActionDecision(IActionDecision actionDecision, System.Action<bool> onCompleted)
    {
        // The pattern also rejects null, so after CleanUpAndClose a show answers false at once and
        // starts no routine.
        if (webViewGO is not { ActiveInHierarchy: true })
        {
            onCompleted(false);
            return;
        }

        // The view becomes visible right away, though the routine may still be waiting for the
        // carousel before it asks the page for the decision.
        StartRoutine(ShowRoutine(actionDecision, onCompleted));
        webViewClient.Show();
    }

    public virtual void CleanUpAndClose(System.Action? onClosed)
    {
        webViewGO?.Destroy();
        // Clearing the reference keeps WhenDestroyed from destroying the object a second time.
        webViewGO = null;
        logger.Log(LOG_CATEGORY, ":PopupWebview: Cleaning up");
        onClosed?.Invoke();
    }

    public virtual void HandleMessageReceived(IWebViewClient client, IWebViewMessage message)
    {
        // Messages of another client are dropped, as their zone ids and decisions would otherwise
        // be taken for this page's.
        if (ReferenceEquals(client, webViewClient))
        {
            HandleOwnMessage(message);
        }
    }

    public virtual void HandleOwnMessage(IWebViewMessage message)
    {
        logger.Log(LOG_CATEGORY, $"Message received: {message.GetRawMessage()}");
        var path = message.GetPath();
        // This message is just logged: it returns before its data are read and before the
        // next-message script runs.
        if (path == "carouselLoaded")
        {
            return;
        }

        var arguments = message.GetData();
        // A malformed message, such as one whose id is not a number, ends up in the log; the catch
        // keeps it from skipping the next-message script below.
        try
        {
            campaignWebViewUtils.ShowBuildParameters(path, arguments);
            var idActionDecision = arguments.TryGetValue("idActionDecision", out var id)
                ? int.Parse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture)
                : -1;
            switch (arguments["type"])
            {
                case "loadFinished":
                    logger.Log(LOG_CATEGORY, "Carousel load complete.");
                    // The load event carries the first decision's id, or an empty text when the
                    // campaign has no decisions.
                    Analytics("CAMPAIGN_CAROUSEL_LOADED", newActionDecisions.FirstOrDefault()?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
                    BuildCarousel();
                    break;
                case "ready":
                    jsCarouselIsInitialized = true;
                    break;
                case "action":
                    ProcessAction(idActionDecision, arguments["response"]);
                    break;
                case "eval":
                    ProcessEval(arguments["zoneId"], arguments["status"], arguments["message"]);
                    break;
                // The page's own request to close is reported as a failed campaign and does not go
                // through Close.
                case "close":
                    campaignManager.HTML5CampaignFailed();
                    break;
            }
        }
        catch (Exception exception)
        {
            logger.LogError(LOG_CATEGORY, $"Exception occured while processing message from webview: {exception}");
        }

        webViewClient.EvaluateJavascriptResult(CampaignWebViewUtils.NextMessageScript, null);
    }

    private bool Close()
    {
        logger.Log(LOG_CATEGORY_VERBOSE, ":PopupWebview: Close");
        OnClose?.Invoke();
        // OnClose may already have destroyed this viewer, hence the check. Destroying it leads to
        // WhenDestroyed, which removes the web view's object.
        if (!IsDestroyed)
        {
            SceneObject.Destroy();
        }

        return true;
    }

    private void BuildCarousel()
    {
        var data = campaignWebViewUtils.ParseActionDecisionsAsBase64String(newActionDecisions);
        var script = campaignWebViewUtils.BuildStringCarrousel(data, campaignWebViewUtils.MetaDataAsBase64String(newCampaign.KnockData));
        // The result arrives later as an "eval" message for this zone, and a true one releases a
        // waiting ShowRoutine.
        RunJavascript(script, CampaignWebViewUtils.GenerateCarouselZone, initialized =>
        {
            KVLog.L(LogCat.Campaigns, "[Webview] Carousel run JS result (initialized): {0}", initialized);
            jsCarouselIsInitialized = initialized;
        });
    }

    private void ProcessAction(int idActionDecision, string responseText)
    {
        var response = extensions.FromJSONString(responseText) ?? throw new FormatException("The response is not a JSON object");
        // An absent type reads as -1 and a fraction is cut, so 2.9 becomes 2. A number the enum
        // does not define turns into UNDEFINED, which no case below handles.
        var type = (int)Number(response["type"]) is var value && Enum.IsDefined((FrameMessageType)value) ? (FrameMessageType)value : FrameMessageType.UNDEFINED;
        // Data that is missing or not an object becomes an empty table, so a decision message
        // without a number passes on -1.
        var data = response["data"] as Hashtable ?? [];
        switch (type)
        {
            case FrameMessageType.DECISION:
                campaignWebViewUtils.ProcessActionMessageDecision(idActionDecision, data, (int)Number(data["decision"]));
                break;
            case FrameMessageType.PACK_UPDATE_REQUEST:
                ProcessPackUpdateRequest(idActionDecision, data);
                break;
            case FrameMessageType.LOAD_FRAME:
                Analytics("CAMPAIGN_LOADED_ACTION", idActionDecision.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>A JSON number read as a floating-point value and cut to a whole one; absent or null is -1.</summary>
    private static double Number(object? value) => value is null ? -1 : Math.Truncate(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Registers the pack a frame asks about with the store, then returns the request's data to the
    /// page with the price filled in. An absent table counts as empty, while one of the wrong type
    /// throws and is logged by HandleOwnMessage.
    /// </summary>
    private void ProcessPackUpdateRequest(int idActionDecision, Hashtable data)
    {
        var packData = data["pack_data"] switch { Hashtable table => table, null => [], _ => throw new InvalidCastException("pack_data") };
        var packTable = packData["pack"] switch { Hashtable table => table, null => [], _ => throw new InvalidCastException("pack") };
        var pack = CurrencyPack.GetDataFromHashtable(packTable);
        logger.Log(LOG_CATEGORY_VERBOSE, $"Process PackUpdateRequest for currency pack: Id {pack.IdCurrencyPack}. FormatPrice: {pack.FormatPrice}. Paymend UID: {pack.PaymentUID}. Data: {extensions.ToJSONString(packTable)}");
        store.RegisterProducts([pack], success =>
        {
            logger.Log(LOG_CATEGORY_VERBOSE, $"Registering product (inApps) {pack.IdCurrencyPack} with price: {pack.FormatPrice} ended {success}");
            if (!success || !store.TryGetOrAddProductData(pack, out var product))
            {
                store.ShowPurchaseError("ProductUnavailable");
                return;
            }

            logger.Log(LOG_CATEGORY_VERBOSE, $"Retrieved product data (inApps) {product}");
            // When the page sent a pack, packTable is the very table nested in data, so the price
            // written here also reaches the script built from data below.
            packTable["formatPrice"] = product.AvailableToPurchase ? product.Price : "KEY_NO_SKU_PRICE";
            if (!product.AvailableToPurchase)
            {
                logger.LogError(LOG_CATEGORY_STORE, $"Product not received from the store: {product.Sku}. Available To Purchase: False. Check VessaIAP logs");
            }

            // The store may answer after the viewer was destroyed or switched off, when there is
            // no page left to update.
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            RunJavascript(campaignWebViewUtils.BuildStringPackUpdateRequest(idActionDecision, data, (int)FrameMessageType.PACK_UPDATE_REQUEST),
                CampaignWebViewUtils.PackUpdateZone, _ => { });
            if (!store.IsReady)
            {
                store.ShowPurchaseError("StoreNotReady");
            }
        }, silent: true);
    }

    private void ProcessEval(string zoneId, string status, string message)
    {
        // The comparison is exact: any status other than "OK" counts as a failure.
        var success = status == "OK";
        logger.Log(LOG_CATEGORY, $"ProcessEvalMessage status: {(success ? "True" : "False")}");
        if (JavascriptEvalCallbacks.ContainsKey(zoneId))
        {
            RunCallback(zoneId, success);
        }
        else
        {
            logger.Log(LOG_CATEGORY, $"ProcessEvalMessage no callback on zone {zoneId}");
        }
    }

    /// <summary>
    /// Wraps the code with its zone id and files the callback under that id before running it, so
    /// that an answer finds the callback even if it comes at once. The value returned by the
    /// evaluate call is just logged; onCompleted waits for the "eval" message.
    /// </summary>
    private void RunJavascript(string codeToBeRun, string zone, System.Action<bool> onCompleted)
    {
        var zoneId = campaignWebViewUtils.GetZoneId(zone);
        var script = campaignWebViewUtils.BuildStringJavaScript(codeToBeRun, zoneId);
        JavascriptEvalCallbacks[zoneId] = onCompleted;
        if (!webViewClient.IsInitialized())
        {
            logger.LogError(LOG_CATEGORY_WEBVIEW, $"Failed to run javascript for zone '{zoneId}'. WidgetWebView not initialized");
            return;
        }

        try
        {
            webViewClient.EvaluateJavascriptResult(script, result => logger.Log(LOG_CATEGORY, $"EvalJavaScript complete, result: {result}"));
        }
        catch (Exception exception)
        {
            logger.LogError(LOG_CATEGORY_WEBVIEW, $"Failed to run javascript for zone {zoneId}: {exception.Message}");
            // After an exception no "eval" message can be counted on, so the callback gets its
            // failure here.
            RunCallback(zoneId, false);
        }
    }

    /// <summary>
    /// Ends one pending script: runs its callback, drops the entry and, on failure, reports the
    /// campaign as failed. An id without an entry does nothing, so a repeated answer has no second
    /// effect.
    /// </summary>
    private void RunCallback(string zoneId, bool status)
    {
        if (!JavascriptEvalCallbacks.TryGetValue(zoneId, out var callback))
        {
            return;
        }

        // An exception in the callback must not prevent the removal of its entry or the failure
        // report below.
        try
        {
            callback(status);
        }
        catch (Exception exception)
        {
            logger.LogError(LOG_CATEGORY_WEBVIEW, $"Failed to run callback for zone {zoneId}: {exception.Message}");
        }

        JavascriptEvalCallbacks.Remove(zoneId);
        if (!status)
        {
            campaignManager.HTML5CampaignFailed();
        }
    }

    private IEnumerator ShowRoutine(IActionDecision actionDecision, System.Action<bool> onCompleted)
    {
        newVisibleActionDecision = actionDecision;
        Analytics("CAMPAIGN_SHOW_ACTION", actionDecision.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var waited = 0f;
        // Checked once a frame. With frames of 0.5 seconds, ten waits add up to 5 and the eleventh
        // check gives up; the campaign manager is told then, and onCompleted is not called.
        while (!jsCarouselIsInitialized)
        {
            if (waited >= ShowTimeoutSeconds)
            {
                campaignManager.HTML5CampaignFailed();
                yield break;
            }

            waited += Clock.DeltaTime;
            yield return null;
        }

        // Set again because another show may have replaced it during the wait.
        newVisibleActionDecision = actionDecision;
        RunJavascript(campaignWebViewUtils.BuildStringActionDecision(actionDecision.Id), CampaignWebViewUtils.ShowActionDecisionZone, onCompleted);
    }

    private void Analytics(string name, string actionDecisionId) =>
        analitycs.RegisterUICampaignEvent(
            name, newCampaign.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), actionDecisionId, newCampaign.KnockData.DecisionPoint);

    protected override void WhenDestroyed()
    {
        // Covers a viewer destroyed without CleanUpAndClose; after that call the reference is null
        // and nothing is left to destroy.
        webViewGO?.Destroy();
        webViewGO = null;
        base.WhenDestroyed();
    }
}
