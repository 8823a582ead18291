/*
 * Runs the campaign engine with its own viewer over a held REST layer and a recording web view
 * client, so a test plays both the server and the page by hand. A knock asks for a campaign,
 * rest.Answer hands over its tree, and client.Page sends the messages that the page would send
 * back. The results are read from the scripts the engine evaluates, the requests it sends and the
 * analytics events it registers. The engine is one static instance, so it is forgotten before each
 * test builds its own and again on disposal.
 */
using System.Collections;
using System.Text;
using Korvane.SDK.Campaign;
using Quorrel.Platform.WebView;
using Quorrel.Support;
using Quorrel.Testing;

namespace Quorrel.Client.Tests.Campaigns;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps another member of it
/// from replacing the static engine during a test.
/// </summary>
[Collection("CampaignEngine")]
public sealed class CampaignViewerTests : IDisposable
{
    /// <summary>
    /// Campaign 9 starts at action decision 12, whose REJECT branch leads to 13. Both refer to
    /// action 1, so a decision taken on the first page can be followed to the second.
    /// </summary>
    private const string TwoPages =
        """
        {"tree": {"idCampaign": 9, "id": 12, "idAction": 1, "url": "/a.json", "REJECT": {"id": 13, "idAction": 1, "url": "/b.json"}},
         "actions": [{"id": 1, "type": 1, "actionCommand": {"name": "go"}}]}
        """;

    private readonly HeldRest rest = new();
    private readonly CampaignRecorder game = new();
    private readonly RecordingClient client = new();
    private readonly Analytics analytics = new();
    private readonly TestEngine frames = new();
    private readonly ICampaignManager engine;

    public CampaignViewerTests()
    {
        CampaignManager.ForgetInstance();
        engine = CampaignManager.Instance(game, rest, client, null, null, analytics, game, null, null, game, game, game, null);
        engine.Initialize("tok");
    }

    public void Dispose()
    {
        CampaignManager.ForgetInstance();
        frames.Dispose();
    }

    [GameFact]
    public void The_engines_own_viewer_builds_the_carousel_shows_each_page_and_reports_the_players_decisions()
    {
        engine.KnockDecisionPoint("LOBBY", null, null, new Hashtable { ["from"] = "test" });
        rest.Answer(TwoPages);
        Assert.EndsWith("/html5/campaigns/mobile.html?_=z36", client.Loaded);

        client.Page(new() { ["type"] = "loadFinished" });
        var build = Assert.Single(client.Scripts, script => script.StartsWith("mobileEval", StringComparison.Ordinal));
        Assert.Contains("mobileCarouselBuild(campaignDataBase64, metaDataBase64);", build);
        // The script's first pair of double quotes encloses the base64 campaign data, so splitting
        // at quotes leaves it at index 1. Only the first 20 characters of the decoded text are
        // compared, which stops just before the url's value.
        var data = build.Split('"')[1];
        Assert.Equal("[{\"id\": 12, \"url\": \"", Encoding.UTF8.GetString(Convert.FromBase64String(data))[..20]);
        // The page's answer names the zone of the script it answers, so the zone is cut out of
        // that very script instead of being fixed here.
        client.Page(new() { ["type"] = "eval", ["zoneId"] = Zone(build), ["status"] = "OK", ["message"] = "" });
        frames.Step(2);

        var show = client.Scripts.Last(script => script.Contains("carousel.show(12);", StringComparison.Ordinal));
        client.Page(new() { ["type"] = "eval", ["zoneId"] = Zone(show), ["status"] = "OK", ["message"] = "" });
        rest.AnswerAll();
        // Decision 1 on page 12 is posted as decision=1 and takes the REJECT branch, which is why
        // the last analytics event names 13.
        client.Page(new() { ["type"] = "action", ["idActionDecision"] = "12", ["response"] = "{\"type\": 0.4, \"data\": {\"decision\": 1}}" });
        rest.AnswerAll();
        client.Page(new() { ["path"] = "carouselLoaded" });

        Assert.Contains("POST /campaign/quorrel/dev/show/12", rest.Sent);
        Assert.Contains("POST /campaign/quorrel/dev/action/12?decision=1", rest.Sent);
        Assert.Equal(["CAMPAIGN_SHOW_ACTION 9 12 LOBBY", "CAMPAIGN_CAROUSEL_LOADED 9 12 LOBBY", "CAMPAIGN_SHOW_ACTION 9 13 LOBBY"], analytics.Events);
        // Five messages were sent. Four used the default "campaign" path and one was
        // carouselLoaded; four requests for a next message are expected.
        Assert.Equal(4, client.Scripts.Count(script => script == "askForNextMessage();"));
    }

    [GameFact]
    public void A_show_that_the_carousel_never_allows_fails_the_campaign_after_five_seconds()
    {
        var handled = new List<bool>();
        engine.KnockDecisionPoint("LOBBY", handled.Add, null, null);
        rest.Answer(TwoPages);
        // No page message is sent in this test, so the show stays unanswered. At 4.5 seconds
        // nothing may be reported yet; one more second passes the five-second limit and must give
        // a single false.
        frames.Run(4.5);
        Assert.Empty(handled);

        frames.Run(1);

        Assert.Equal([false], handled);
        Assert.DoesNotContain(client.Scripts, script => script.Contains("carousel.show", StringComparison.Ordinal));
    }

    /// <summary>
    /// Cuts the zone id from the end of a wrapped script: it starts three characters after the last
    /// comma, space and quote begin, and drops the closing quote and bracket. A script ending in },
    /// "Z1") gives Z1.
    /// </summary>
    private static string Zone(string script) => script[(script.LastIndexOf(", \"", StringComparison.Ordinal) + 3)..^2];

    private sealed class Analytics : ICampaignManagerAnalytics
    {
        public List<string> Events { get; } = [];

        public void RegisterUICampaignEvent(KnockData knockData, string name)
        {
        }

        public void RegisterUICampaignEvent(string name, string campaignId, string actionDecisionId, string decisionPoint) =>
            Events.Add($"{name} {campaignId} {actionDecisionId} {decisionPoint}");
    }

    private sealed class RecordingClient : NullWebViewClient
    {
        private ReceivedMessageDelegate? received;

        public List<string> Scripts { get; } = [];

        public string Loaded { get; private set; } = "";

        public override void Load(string url, bool skipEncoding = false, string readAccessURL = "") => Loaded = url;

        /// <summary>
        /// The script is only recorded and the handler is not called, so a test reports an outcome
        /// itself by an eval message through Page.
        /// </summary>
        public override void EvaluateJavascriptResult(string script, Action<string?>? handler) => Scripts.Add(script);

        public override void RegisterReceivedMessageDelegate(ReceivedMessageDelegate handler) => received += handler;

        /// <summary>
        /// Delivers a message as if the page had sent it. An entry named "path" is taken out of the
        /// arguments and becomes the message's path, so it does not appear in the data; without one
        /// the path is "campaign".
        /// </summary>
        public void Page(Dictionary<string, string> arguments)
        {
            var path = arguments.Remove("path", out var named) ? named : "campaign";
            received?.Invoke(this, new Message(path, arguments));
        }

        private sealed class Message(string path, Dictionary<string, string> arguments) : IWebViewMessage
        {
            public string GetPath() => path;

            public IReadOnlyDictionary<string, string> GetData() => arguments;

            public string GetRawMessage() => path;
        }
    }
}
