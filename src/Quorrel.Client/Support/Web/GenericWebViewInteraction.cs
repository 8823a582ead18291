/*
 * Dispatches messages from a web page to the game by event name. The constructor attaches
 * HandleMessageReceived to the widget, which deals with the two built-in events itself and passes
 * others to the callback stored by SubscribeEvent. After each message that names an event it calls
 * AskForNextMessage, which a derived class overrides to pull the next one. Destroy detaches the
 * handler and forgets the callbacks.
 */
using System.Collections;
using System.Text;

namespace Quorrel.Support;

/// <summary>
/// The page side of the bridge pushes nothing by itself: it queues its events, and the game pulls the next one each time it has handled
/// one. This base reads the page's messages and hands each event on; how scripts reach the page is the platform's.
/// </summary>
public abstract class GenericWebViewInteraction : IWebViewInteraction
{
    public const string LoadFinishedEvent = "loadFinished";
    public const string EvalEvent = "eval";
    public const string NextMessageScript = "KvWebview.nextMessageOnQueue();";

    protected readonly Dictionary<string, Action<string, Hashtable?>> eventCallbacks = new(StringComparer.Ordinal);
    protected readonly IWidgetWebView widget;

    protected GenericWebViewInteraction(IWidgetWebView widget)
    {
        this.widget = widget;
        // Removing a handler that is not attached does nothing, so the pair leaves exactly one
        // subscription and no message is handled twice.
        widget.OnMessageReceived -= HandleMessageReceived;
        widget.OnMessageReceived += HandleMessageReceived;
    }

    public bool Initialized { get; protected set; }

    /// <summary>
    /// One callback per event: a later one replaces the earlier. Callbacks under "loadFinished" or
    /// "eval" are stored but not called, as the switch takes those names first.
    /// </summary>
    public void SubscribeEvent(string eventUid, Action<string, Hashtable?> callback) => eventCallbacks[eventUid] = callback;

    public abstract void SendEvent(string eventUid, Hashtable data, Action<bool>? onCompleted);

    public virtual void Destroy()
    {
        Initialized = false;
        eventCallbacks.Clear();
        widget.OnMessageReceived -= HandleMessageReceived;
    }

    protected virtual void ProcessEvalMessage(Hashtable? data)
    {
    }

    /// <summary>
    /// Does nothing here; without an override the page's queue is not pulled.
    /// </summary>
    protected virtual void AskForNextMessage()
    {
    }

    protected void HandleMessageReceived(string path, IReadOnlyDictionary<string, string> arguments)
    {
        if (!arguments.TryGetValue("event", out var eventUid))
        {
            CoreLogger.WebView.Warning("Ignoring invalid message without event on the parameters");
            return;
        }

        // A message without "data" gives an empty table, not null.
        var data = arguments.TryGetValue("data", out var json) ? json.FromJSONString() : [];
        try
        {
            // The text is built only when the log will take it.
            if (CoreLogger.WebView.IsEnabled)
            {
                var parameters = new StringBuilder();
                foreach (var (key, value) in arguments)
                {
                    parameters.Append('[').Append(key).Append(": ").Append(value).Append(']');
                }

                CoreLogger.WebView.Info(
                    "Handling message from webview: event '{0}', params: '{1}' , initialized: '{2}'", eventUid, parameters, Initialized);
            }

            switch (eventUid)
            {
                case LoadFinishedEvent:
                    Initialized = true;
                    break;
                case EvalEvent:
                    ProcessEvalMessage(data);
                    break;
                default:
                    // An event nobody subscribed to is passed over silently, and the next message
                    // is still asked for.
                    if (eventCallbacks.TryGetValue(eventUid, out var callback))
                    {
                        callback(eventUid, data);
                    }

                    break;
            }
        }
        catch (Exception exception)
        {
            CoreLogger.WebView.Error("ExceptionOccurred while processing message from webview: {0}", exception);
        }

        // Stands after the catch so that a callback that throws does not stop the queue: the page
        // sends the next event only when asked.
        AskForNextMessage();
    }
}
