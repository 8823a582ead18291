/*
 * Carries events and scripts from the game to a page through its widget and brings back the
 * outcome of each script. RunJavascript wraps the code in a page-side call tagged with a fresh
 * zone id and keeps the caller's callback under that id. The page's report names the zone and a
 * status; ProcessEvalMessage reads it, and RunCallback calls the callback and forgets the zone.
 * SendEvent takes the same path with its data as JSON. When the view asks to close, the bridge
 * drops what is pending and leaves the widget's event.
 */
using System.Collections;

namespace Quorrel.Support;

/// <summary>The bridge over the platform's web view: app events and script outcomes by zone, and the page's queue pulled one event at a time.</summary>
public sealed class PluginWebViewInteraction : GenericWebViewInteraction
{
    /// <summary>
    /// The value is null when the caller wants no outcome, yet the key is still stored so that the
    /// page's report finds a known zone.
    /// </summary>
    private readonly Dictionary<string, Action<bool>?> evalCallbacks = new(StringComparer.Ordinal);

    public PluginWebViewInteraction(IWidgetWebView widget)
        : base(widget)
    {
        CoreLogger.WebView.Debug("Attaching To Webview");
        widget.OnWebViewShouldClose += DetachFromWebview;
    }

    /// <summary>The zones whose outcome has not come back yet.</summary>
    public IReadOnlyCollection<string> PendingZones => evalCallbacks.Keys;

    public override void SendEvent(string eventUid, Hashtable data, Action<bool>? onCompleted) =>
        RunJavascript(" var data = " + data.ToJSONString() + "; KvWebview.receive('" + eventUid + "', data)", onCompleted);

    /// <summary>Runs the code in a zone of its own and gives the zone's id, or none when the view is not ready.</summary>
    public string? RunJavascript(string code, Action<bool>? onCompleted)
    {
        // The callback is not called in this case; apart from the log, the null return is the only
        // sign that nothing ran.
        if (!widget.IsInitialized())
        {
            CoreLogger.WebView.Error("Failed to run javascript for zone '{0}'. WidgetWebView not initialized");
            return null;
        }

        var zone = Guid.NewGuid().ToString();
        var script = "KvWebview.eval(function () { " + code + " }, '" + zone + "')";
        try
        {
            CoreLogger.WebView.Debug("Trying to run JS: {0}", script);
            // Stored before the script is handed over, because a report for an unknown zone would
            // only be logged. The handler passed on the next line just logs; the real outcome
            // comes by zone.
            evalCallbacks[zone] = onCompleted;
            widget.EvaluateJavascript(script, result => CoreLogger.WebView.Info("EvalJavaScript complete, resultCode: '{0}'", result.ResultCode));
        }
        catch (Exception exception)
        {
            CoreLogger.WebView.Fatal(exception, "Failed to run javascript for zone '{0}'", zone);
            // After an exception no report can be counted on, so the caller hears false now. The
            // id is still returned, though its zone is no longer pending.
            RunCallback(zone, false);
        }

        return zone;
    }

    protected override void ProcessEvalMessage(Hashtable? data)
    {
        // A report without a status counts as success, since "OK" is the default; any other text
        // is a failure.
        var success = data.GetString("status", "OK") == "OK";
        var message = data.GetString("message", "") ?? "";
        var zone = data.GetString("zoneId", "") ?? "";
        CoreLogger.WebView.Info("ProcessEvalMessage status: {0}", success);
        if (evalCallbacks.ContainsKey(zone))
        {
            RunCallback(zone, success);
        }
        else
        {
            CoreLogger.WebView.Error("ProcessEvalMessage no callback on zone '{0}'. status: '{1}' message: '{2}'", zone, success, message);
        }
    }

    protected override void AskForNextMessage() =>
        widget.EvaluateJavascript(NextMessageScript, result => CoreLogger.WebView.Info("EvalJavaScript complete, resultCode: '{0}'", result.ResultCode));

    private void RunCallback(string zone, bool status)
    {
        if (!evalCallbacks.TryGetValue(zone, out var callback))
        {
            return;
        }

        try
        {
            callback?.Invoke(status);
        }
        catch (Exception exception)
        {
            CoreLogger.WebView.Fatal(exception, "Failed to run callback for zone '{0}'", zone);
        }
        finally
        {
            // Removed even when the callback throws, and only after it has run, so the zone is
            // still in PendingZones during the callback.
            evalCallbacks.Remove(zone);
        }
    }

    private bool DetachFromWebview(IWebViewClient client)
    {
        CoreLogger.WebView.Debug("Detaching From Webview");
        // Pending callbacks are dropped without being called; a report that comes later finds no
        // zone and is only logged.
        evalCallbacks.Clear();
        widget.OnWebViewShouldClose -= DetachFromWebview;
        return true;
    }
}

/// <summary>One bridge for each widget that asks.</summary>
public sealed class PluginWebViewInteractionService : IWebViewInteractionService
{
    public IWebViewInteraction BuildInteraction(IWidgetWebView widget) => new PluginWebViewInteraction(widget);
}
