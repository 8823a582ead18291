/*
 * Drives a PluginWebViewInteraction against FakeWidget, which records the scripts it is asked to
 * evaluate and plays the page by raising OnMessageReceived. Outgoing calls end up in Scripts;
 * answers go in through Page, which packs an event name and JSON data into string arguments and
 * hands them to Receive. The bridge has to be built on the widget first, because a message raised
 * with no handler attached is simply dropped.
 */
using System.Collections;
using Quorrel.Platform.WebView;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

public sealed class WebViewBridgeTests
{
    /// <summary>
    /// A missing status counts as success, and the comparison is case-sensitive: "OK" succeeds
    /// while "ok" fails like any other text.
    /// </summary>
    [GameTheory]
    [InlineData(null, true)]
    [InlineData("OK", true)]
    [InlineData("ok", false)]
    [InlineData("ERROR", false)]
    public void A_scripts_zone_completes_with_the_pages_status_and_only_once(string? status, bool success)
    {
        var widget = new FakeWidget();
        var bridge = new PluginWebViewInteraction(widget);
        var outcomes = new List<bool>();

        bridge.SendEvent("reload", new Hashtable { ["n"] = 1 }, outcomes.Add);
        // The page has to echo this zone id in its answer, as it is what ties the answer to the
        // waiting callback.
        var zone = Assert.Single(bridge.PendingZones);
        var data = new Hashtable { ["zoneId"] = zone };
        if (status is not null)
        {
            data["status"] = status;
        }

        widget.Page("eval", data);
        // The second answer finds its zone already completed, so outcomes keeps one entry, yet it
        // still pulls the next message like the first.
        widget.Page("eval", data);

        Assert.Equal([success], outcomes);
        Assert.Equal("KvWebview.eval(function () {  var data = {\"n\":1}; KvWebview.receive('reload', data) }, '" + zone + "')", widget.Scripts[0]);
        Assert.Equal([GenericWebViewInteraction.NextMessageScript, GenericWebViewInteraction.NextMessageScript], widget.Scripts[1..]);
    }

    [GameFact]
    public void Page_events_reach_the_latest_subscriber_and_each_pulls_the_next_message_until_the_bridge_is_destroyed()
    {
        var widget = new FakeWidget();
        var bridge = new PluginWebViewInteraction(widget);
        var heard = new List<string>();
        bridge.SubscribeEvent("gameReady", (_, _) => heard.Add("first"));
        // Subscribing again to the same event replaces the earlier handler, so "first" is never
        // heard.
        bridge.SubscribeEvent("gameReady", (id, data) => heard.Add($"{id} {data?["coins"]}"));
        bridge.SubscribeEvent("broken", (_, _) => throw new InvalidOperationException("broken"));

        widget.Page("loadFinished", null);
        widget.Page("gameReady", new Hashtable { ["coins"] = 5 });
        widget.Page("broken", null);
        widget.Receive(new Dictionary<string, string> { ["data"] = "{}" });
        // Four messages have arrived but only three scripts are expected, the last message having
        // no event name. Counting before Destroy lets the later gameReady be shown to add none.
        var pulls = widget.Scripts.Count;
        bridge.Destroy();
        widget.Page("gameReady", null);

        Assert.Equal(["gameReady 5"], heard);
        Assert.Equal(3, pulls);
        Assert.Equal(3, widget.Scripts.Count);
        Assert.False(bridge.Initialized);
    }

    [GameFact]
    public void Closing_the_view_forgets_the_waiting_zones_without_calling_them_and_a_view_that_is_not_ready_runs_nothing()
    {
        var widget = new FakeWidget();
        var bridge = new PluginWebViewInteraction(widget);
        var outcomes = new List<bool>();
        bridge.SendEvent("a", [], outcomes.Add);

        Assert.True(widget.OnWebViewShouldClose!(null!));
        // Switched off only now, so that SendEvent above could still run its script, the single
        // one counted at the end.
        widget.Initialized = false;

        Assert.Null(bridge.RunJavascript("x()", outcomes.Add));
        Assert.Empty(bridge.PendingZones);
        Assert.Empty(outcomes);
        Assert.Single(widget.Scripts);
    }

    internal sealed class FakeWidget : IWidgetWebView
    {
        public List<string> Scripts { get; } = [];

        public bool Initialized { get; set; } = true;

        public bool IsInitialized() => Initialized;

        public void Init(RectTransform rectTransform, string url, Dictionary<string, string>? headers = null)
        {
        }

        public bool Transparent { set { } }

        public bool ShowSpinnerWhenLoading { set { } }

        public bool UseWideViewport { set { } }

        public bool Visible { get; set; }

        public void SetBackButtonEnabled(bool enabled)
        {
        }

        public void SetBouncesEnabled(bool enabled)
        {
        }

        public MessageHandler? OnMessageReceived { get; set; }

        public LoadCompleteDelegate? OnWebViewLoadComplete { get; set; }

        public ShouldCloseDelegate? OnWebViewShouldClose { get; set; }

        /// <summary>
        /// The handler is never invoked, so no script evaluated here reports a result.
        /// </summary>
        public void EvaluateJavascript(string script, Action<WebViewResult>? handler) => Scripts.Add(script);

        public void Page(string eventUid, Hashtable? data)
        {
            var arguments = new Dictionary<string, string> { ["event"] = eventUid };
            // Null data leaves the key out altogether instead of sending an empty object.
            if (data is not null)
            {
                arguments["data"] = data.ToJSONString();
            }

            Receive(arguments);
        }

        public void Receive(Dictionary<string, string> arguments) => OnMessageReceived?.Invoke("message", arguments);
    }
}
