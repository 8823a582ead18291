/*
 * Drives the carousel page through messages from the web-view widget and scripts sent back to it.
 * Attach subscribes to the widget; when the page reports that it has loaded, the carousel is
 * built, and its outcome sets the flag that the base class waits for before showing a decision.
 * Each script run is stored under a unique zone id until the page answers with an "eval" message,
 * which runs its callback. After handling a message the class asks the page for the next one, and
 * Detach undoes all of this when the web view closes.
 */
using System.Collections;
using Korvane.SDK.Campaign;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Campaigns;

/// <summary>The carousel's protocol over the platform's web-view widget of a campaign popup.</summary>
public sealed class PopupCampaignInteractionWebView(IWidgetWebView widgetWebview, PopupCampaignWebview popupWebview)
    : GenericCampaignInteraction(widgetWebview, popupWebview)
{
    public const string NoPriceKey = "StorePack.NoSKUPrize";

    private static readonly ICategory Log = CoreLogger.Campaigns;

    /// <summary>
    /// Call once, after construction: a second call would subscribe twice and handle each message
    /// twice.
    /// </summary>
    public void Attach()
    {
        Log.Info("Attaching To Webview");
        widgetWebview.OnMessageReceived += HandleMessageReceived;
        widgetWebview.OnWebViewShouldClose += Detach;
    }

    public override void ExecuteActionDecision(int actionId, Action<bool> onCompleted) =>
        RunJavascript(campaignUtils!.BuildStringActionDecision(actionId), CampaignWebViewUtils.ShowActionDecisionZone, onCompleted);

    /// <summary>
    /// Runs on "loadFinished". The flag is set only when the page's outcome comes back, not when
    /// the script is sent, and ShowRoutine polls it each frame.
    /// </summary>
    public override void GenerateCarouselCampaigns()
    {
        var data = campaignUtils!.ParseActionDecisionsAsBase64String(newActionDecisions);
        RunJavascript(campaignUtils.BuildStringCarrousel(data, null), CampaignWebViewUtils.GenerateCarouselZone, initialized =>
        {
            Log.Info("[Webview] Carousel run JS result (initialized): {0}", initialized);
            jsCarouselIsInitialized = initialized;
        });
    }

    public override void AskForNextMessage() =>
        widgetWebview.EvaluateJavascript(CampaignWebViewUtils.NextMessageScript, result => Log.Info("EvalJavaScript complete, resultCode: '{0}'", result.ResultCode));

    public override void ProcessActionMessagePackUpdateRequest(int idActionDecision, Hashtable data)
    {
        // When the page sent a pack, this is the same table that is nested in data, so a price
        // written to it below travels back with data.
        var packTable = TableOrNew(data, "pack_data") is var packData && TableOrNew(packData, "pack") is var pack ? pack : [];
        var record = new Quorrel.Store.CurrencyPack(packTable);
        Log.Info("Process PackUpdateRequest for currency pack: Id {0}. FormatPrice: {1}. Paymend UID: {2}. Data: {3}",
            record.IdCurrencyPack, record.FormatPrice, record.PaymentUID, packTable.ToJSONString());
        var inApps = ActiveContainer.Get<IInAppsService>();
        inApps.RegisterProducts([record], success =>
        {
            Log.Info("Registering product (inApps) {0} with price: {1} ended {2}", record.IdCurrencyPack, record.FormatPrice, success);
            if (!success || !inApps.TryGetOrAddProductData(record, out var product) || product is null)
            {
                inApps.ShowPurchaseError(PurchaseResult.ProductUnavailable);
                return;
            }

            Log.Info("Retrieved product data (inApps) {0}", product);
            // Either way the page gets something to display: the store's price, or a localized
            // text when the pack can't be bought.
            if (product.AvailableToPurchase)
            {
                packTable["formatPrice"] = product.Price;
            }
            else
            {
                packTable["formatPrice"] = Locales.Get(NoPriceKey);
                Log.Fatal(null, "Product not received from the store: {0}. Available To Purchase: {1}. Check VessaIAP logs", product.Sku, false);
            }

            // The store may answer after the popup has closed, when there is no page left to
            // update.
            if (popupWebview.IsDestroyed || popupWebview.IsClosing)
            {
                return;
            }

            // The empty callback ignores the outcome, but a failed run is still reported through
            // RunCallback.
            RunJavascript(campaignUtils!.BuildStringPackUpdateRequest(idActionDecision, data, (int)FrameMessageType.PACK_UPDATE_REQUEST),
                CampaignWebViewUtils.PackUpdateZone, _ => { });
            if (!inApps.IsReady)
            {
                inApps.ShowPurchaseError(PurchaseResult.StoreNotReady);
            }
        }, silent: true);
    }

    /// <summary>
    /// A missing key gives a fresh table, while a value of another kind, such as "pack": 5, throws;
    /// HandleMessageReceived catches and logs that.
    /// </summary>
    private static Hashtable TableOrNew(Hashtable table, string key) => table[key] switch
    {
        Hashtable found => found,
        null => [],
        _ => throw new InvalidCastException($"\"{key}\" is not an object"),
    };

    private void HandleMessageReceived(string path, IReadOnlyDictionary<string, string> arguments)
    {
        // This path returns before the pull at the end; other paths go on to ask for the next
        // message.
        if (path == "carouselLoaded")
        {
            return;
        }

        try
        {
            arguments.TryGetValue("type", out var type);
            // Checked first so that the parameter text is not built when logging is off.
            if (Log.IsEnabled)
            {
                Log.Info("Handling message from webview: event '{0}', params: '{1}' , jsCarouselIsInitialized: '{2}'",
                    type, CampaignWebViewUtils.Describe(arguments), jsCarouselIsInitialized);
            }

            switch (type)
            {
                case "loadFinished":
                    Log.Info("Carousel load complete.");
                    GenerateCarouselCampaigns();
                    break;
                // A second way to raise the flag, without waiting for the build script's outcome.
                case "ready":
                    jsCarouselIsInitialized = true;
                    break;
                case "action":
                    ProcessActionMessage(arguments);
                    break;
                case "eval":
                    ProcessEvalMessage(arguments["zoneId"], arguments["status"], arguments["message"]);
                    break;
                case "close":
                    CampaignLaunch.HTML5CampaignFailed();
                    break;
            }
        }
        catch (Exception exception)
        {
            // Errors stop here so that the pull below still runs; otherwise one malformed message
            // would end the exchange with the page.
            Log.Error("ExceptionOccurred while processing message from webview: {0}", exception);
        }

        AskForNextMessage();
    }

    private void ProcessActionMessage(IReadOnlyDictionary<string, string> arguments)
    {
        var response = arguments["response"].FromJSONString() ?? throw new FormatException("The response is not a JSON object");
        var idActionDecision = int.Parse(arguments["idActionDecision"], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
        // A type of 1 becomes PACK_UPDATE_REQUEST; 9, or a missing type read as -1, is not in the
        // enum and becomes UNDEFINED, which the switch ignores.
        var type = response.GetInt("type", -1) is var value && Enum.IsDefined((FrameMessageType)value) ? (FrameMessageType)value : FrameMessageType.UNDEFINED;
        var data = response["data"] as Hashtable ?? [];
        Log.Info("Process frame with type: {0}", type);
        switch (type)
        {
            case FrameMessageType.DECISION:
                campaignUtils!.ProcessActionMessageDecision(idActionDecision, data, data.GetInt("decision", -1));
                break;
            case FrameMessageType.PACK_UPDATE_REQUEST:
                ProcessActionMessagePackUpdateRequest(idActionDecision, data);
                break;
        }
    }

    private void ProcessEvalMessage(string zoneId, string status, string message)
    {
        // Only the exact text "OK" is success; any other status, even "ok", counts as failure.
        var success = status == "OK";
        Log.Info("ProcessEvalMessage status: {0}", success);
        if (javascriptEvalCallbacks.ContainsKey(zoneId))
        {
            RunCallback(zoneId, success);
        }
        else
        {
            Log.Error("ProcessEvalMessage no callback on zone '{0}'. status: '{1}' message: '{2}'", zoneId, status, message);
        }
    }

    private void RunJavascript(string code, string zone, Action<bool> onCompleted)
    {
        if (!widgetWebview.IsInitialized())
        {
            Log.Error("Failed to run javascript for zone '{0}'. WidgetWebView not initialized", zone);
            return;
        }

        var zoneId = campaignUtils!.GetZoneId(zone);
        var script = campaignUtils.BuildStringJavaScript(code, zoneId);
        // Stored before the script runs, so an answer that arrives during the call already finds
        // its callback.
        javascriptEvalCallbacks[zoneId] = onCompleted;
        try
        {
            // The result code is only logged. Completion comes from the page's own "eval" message
            // for this zone.
            widgetWebview.EvaluateJavascript(script, result => Log.Info("EvalJavaScript complete, resultCode: '{0}'", result.ResultCode));
        }
        catch (Exception exception)
        {
            Log.Fatal(exception, "Failed to run javascript for zone '{0}'", zoneId);
            // A script that could not be started will bring no message from the page, so its
            // failure is reported here.
            RunCallback(zoneId, false);
        }
    }

    private void RunCallback(string zoneId, bool status)
    {
        if (!javascriptEvalCallbacks.TryGetValue(zoneId, out var callback))
        {
            return;
        }

        try
        {
            callback(status);
        }
        catch (Exception exception)
        {
            Log.Fatal(exception, "Failed to run callback for zone '{0}'", zoneId);
        }

        // Removed even when the callback threw, so a repeated outcome for the zone finds nothing
        // to run.
        javascriptEvalCallbacks.Remove(zoneId);
        // A failed status ends the campaign launch whatever the callback did with it.
        if (!status)
        {
            CampaignLaunch.HTML5CampaignFailed();
        }
    }

    private bool Detach(IWebViewClient client)
    {
        Log.Info("Detaching From Webview");
        javascriptEvalCallbacks.Clear();
        jsCarouselIsInitialized = false;
        // Unsubscribed before the popup is closed, so closing it can't bring further messages or a
        // second Detach through these events.
        widgetWebview.OnMessageReceived -= HandleMessageReceived;
        widgetWebview.OnWebViewShouldClose -= Detach;
        popupWebview.CleanUpAndClose();
        return true;
    }
}
