/*
 * Stands in for both sides of the campaign engine: HeldRest for the server and CampaignRecorder
 * for the game. HeldRest keeps each request with its call back until a test answers it, so the
 * test decides when the engine moves on. CampaignRecorder writes down each request made of the
 * game and replies within the same call, so that only the REST answers hold up a walk unless
 * NativeOutcome is null.
 */
using System.Collections;
using Korvane.SDK.Campaign;

namespace Quorrel.Client.Tests.Campaigns;

/// <summary>A REST client whose requests wait until the test answers them, in the order they were made.</summary>
internal sealed class HeldRest : IRestClient
{
    /// <summary>
    /// Grows only: answered requests stay in the list, so an index keeps its meaning and the whole
    /// exchange can be read at the end.
    /// </summary>
    public List<(string Method, string Path, Dictionary<string, object>? Params, OnRESTRequestCompleted? Done)> Requests { get; } = [];

    public List<string> Sent => [.. Requests.Select(request => request.Method + " " + request.Path + Query(request.Params))];

    public void Get(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        Requests.Add(("GET", path, extraParams, onCompleted));

    public void Post(string path, Dictionary<string, object>? extraParams, string? data, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        Requests.Add(("POST", path, extraParams, onCompleted));

    /// <summary>
    /// Only Get and Post are expected of the engine; a call to this or the two below fails the test
    /// at once.
    /// </summary>
    public void Form(string path, Dictionary<string, object>? formData, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotSupportedException();

    public void Put(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotSupportedException();

    public void Delete(string path, Dictionary<string, object>? extraParams, Dictionary<string, object>? headers, BackendWebService webService, OnRESTRequestCompleted? onCompleted) =>
        throw new NotSupportedException();

    /// <summary>Answers the oldest request that has not been answered yet.</summary>
    public void Answer(string body, bool success = true)
    {
        // The index moves on before the call back runs, because the call back may make new
        // requests or lead to another answer. With no request waiting, the list's indexer throws.
        var index = answered++;
        Requests[index].Done?.Invoke(new Answered(success, body));
    }

    /// <summary>Answers every request still waiting with success, including those that the answers cause.</summary>
    public void AnswerAll(string campaignBody = "{}")
    {
        // The count is read afresh each time round, so requests added by a call back are answered
        // too; the loop ends once an answer causes no more.
        while (answered < Requests.Count)
        {
            Answer(Requests[answered].Method == "GET" ? campaignBody : "ok");
        }
    }

    /// <summary>
    /// The index of the oldest unanswered request, which is also the number answered so far.
    /// </summary>
    private int answered;

    /// <summary>
    /// Values are written unescaped to keep the expected text readable: a decision of 0 gives
    /// "?decision=0", and null or empty parameters give nothing.
    /// </summary>
    private static string Query(Dictionary<string, object>? parameters) =>
        parameters is null || parameters.Count == 0 ? "" : "?" + string.Join("&", parameters.Select(pair => pair.Key + "=" + pair.Value));

    private sealed class Answered(bool success, string body) : IRESTClientResponse
    {
        public IWebResponse Response => null!;

        public ResultCode Result => new(success ? -1 : 2, null, null);

        public bool IsSuccess => success;

        public bool IsNotFound => false;

        public bool IsInsufficientCurrency => false;

        /// <summary>
        /// A failed answer's body doubles as its error text, which is how a test chooses the
        /// message that the engine logs.
        /// </summary>
        public string? GetError() => success ? null : body;

        public string? GetErrorType() => null;

        public Hashtable? GetResultHash() => body.FromJSONString();

        public ArrayList? GetResultArray() => null;

        public string? GetResultString() => body;

        public string? GetResultJsonString() => body;
    }
}

/// <summary>Writes down what the engine asks of the game, in one list, so a test can read the order.</summary>
internal sealed class CampaignRecorder :
    ICampaignManagerProjectSettingsProvider, ICampaignManagerEvents, ICampaignManagerCommandProcessor, ICampaignManagerErrorHandler,
    ICampaignManagerLogger, ICampaignManagerWebView
{
    public List<string> Heard { get; } = [];

    /// <summary>
    /// Log lines are kept apart from Heard, so logging cannot disturb the order that tests compare
    /// there.
    /// </summary>
    public List<string> Lines { get; } = [];

    /// <summary>
    /// True accepts a native command and false rejects it, both within the call; null never calls
    /// back and leaves the decision open.
    /// </summary>
    public bool? NativeOutcome { get; set; } = true;

    public bool ShowSucceeds { get; set; } = true;

    public string Host { get; set; } = "https://games.test:8443/";

    public string GetGameName() => "quorrel";

    public string GetPlatformLabel() => "dev";

    public string GetGameHost() => Host;

    public Dictionary<string, object>? GenerateHeaders() => null;

    public bool IsValid(KnockData knockData) => true;

    public void TriggerNewCampaignStarted() => Heard.Add("started");

    public void TriggerNewCampaignEnded() => Heard.Add("ended");

    public void ProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, System.Action<bool> onSuccess)
    {
        Heard.Add($"native {name} content={content is not null}");
        if (NativeOutcome is { } outcome)
        {
            onSuccess(outcome);
        }
    }

    /// <summary>
    /// A null table prints as nothing and an empty one as {}, so "content= data=" means that
    /// neither was given.
    /// </summary>
    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data) =>
        Heard.Add($"command {name} content={content?.ToJSONString()} data={data?.ToJSONString()}");

    public void ProcessFallbackDecision(string decisionPoint, Hashtable clientData) => Heard.Add($"fallback {decisionPoint} {clientData.ToJSONString()}");

    public void Log(string tag, object? message) => Lines.Add($"{tag}: {message}");

    public void LogWarning(string tag, object? message) => Lines.Add($"warning {tag}: {message}");

    public void LogError(string tag, object? message) => Lines.Add($"error {tag}: {message}");

    public void Open(
        Campaign campaign, ICampaignManager campaignManager, Quorrel.Support.IWebViewClient webViewClient, ICampaignManagerLogger logger,
        ICampaignManagerGameSettingsProvider gameSettings, ICampaignManagerExtensions extensions, ICampaignManagerStore store,
        ICampaignManagerAnalytics analytics, System.Action onOpen, System.Action onClose)
    {
        Heard.Add("open");
        // Reports the view as open before Open returns; onClose is never called.
        onOpen();
    }

    public void ShowActionDecision(IActionDecision actionDecision, System.Action<bool> onCompleted)
    {
        Heard.Add($"show {actionDecision.Id}");
        onCompleted(ShowSucceeds);
    }

    /// <summary>
    /// Closes at once and adds nothing to Heard, so a closing view does not show in the expected
    /// lists.
    /// </summary>
    public void CleanUpAndClose(System.Action? onClosed) => onClosed?.Invoke();
}
