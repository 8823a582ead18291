/*
 * Drives a campaign from a knock to its end through one engine per process. Instance makes the
 * engine, and Initialize must give it a token before a knock is taken. KnockDecisionPoint requests
 * a tree, ParseCampaign builds it, and ProcessActionDecision hands the current decision to the web
 * view or command processor. The answer returns through DecisionWasMade, is posted, and picks the
 * next node, until EndCampaign closes the view and takes up a queued knock. The campaign field and
 * AlreadyKnocking tell whether the engine is busy, and consumedDecisions keeps the answers given
 * so far.
 */
using System.Collections;
using Quorrel.Support;

namespace Korvane.SDK.Campaign;

public interface ICampaignManager
{
    bool AlreadyKnocking { get; }

    KnockData? CurrentKnockData { get; }

    Queue<KnockData> QueuedDecisions { get; }

    void KnockDecisionPoint(string? decisionPoint, System.Action<bool>? onKnockCompleted, Hashtable? clientData, Hashtable? metaData);

    void KnockDecisionPoint(KnockData data);

    void EndCampaign();

    void ResetCampaign();

    void HTML5CampaignFailed();

    void DecisionWasMade(int idActionDecision, ActionDecisionType decisionType, Hashtable? decisionData);

    void ProcessCommand(string? name, Hashtable? content, Hashtable? data);

    void Initialize(string? korvaneToken);
}

/// <summary>
/// Asks the campaign server what answers each decision point the game knocks, and plays the answer's tree one decision at a
/// time, reporting every decision taken. Knocks made while a campaign plays wait in a queue.
/// </summary>
public sealed class CampaignManager : ICampaignManager
{
    private const string Tag = "Campaigns";
    private const string VerboseTag = "CampaignsVerbose";

    /// <summary>
    /// One shared dictionary, sent whenever the settings give no headers. Adding to it would change
    /// those later requests too.
    /// </summary>
    public static readonly Dictionary<string, object> EMPTY_HEADERS = [];

    private static CampaignManager? instance;

    private readonly IRestClient restClient;
    private readonly IWebViewClient webViewClient;
    private readonly ICampaignManagerWebView webView;
    private readonly ICampaignManagerGameSettingsProvider gameSettings;
    private readonly ICampaignManagerAnalytics analytics;
    private readonly ICampaignManagerEvents events;
    private readonly ICampaignManagerUIHandler uiHandler;
    private readonly ICampaignManagerExtensions extensions;
    private readonly ICampaignManagerErrorHandler errorHandler;
    private readonly ICampaignManagerCommandProcessor commandProcessor;
    private readonly ICampaignManagerLogger logger;
    private readonly ICampaignManagerStore store;
    /// <summary>
    /// Answers by decision id for the campaign being played. StartCampaign empties it, because ids
    /// from an earlier campaign would otherwise count as answered.
    /// </summary>
    private readonly Dictionary<int, CampaignActionPair<ActionDecisionType, Hashtable?>> consumedDecisions = [];
    /// <summary>
    /// Null while a request is still under way as well as when idle; AlreadyKnocking covers the
    /// request.
    /// </summary>
    private Campaign? campaign;
    private bool isInitialized;

    private CampaignManager(
        ICampaignManagerProjectSettingsProvider? projectSettingsProvider, IRestClient? restClient, IWebViewClient? webViewClient,
        ICampaignManagerWebView? webView, ICampaignManagerGameSettingsProvider? gameSettingsProvider, ICampaignManagerAnalytics? analytics,
        ICampaignManagerEvents? events, ICampaignManagerUIHandler? uiHandler, ICampaignManagerExtensions? extensions,
        ICampaignManagerErrorHandler? errorHandler, ICampaignManagerCommandProcessor? commandProcessor, ICampaignManagerLogger? logger,
        ICampaignManagerStore? store)
    {
        // Fills the null services in place, which is what makes the null-forgiving assignments
        // below hold. Missing project settings throw here, before Instance has stored an engine,
        // so a later call can still make one.
        ValidatorCampaignSystem.CheckOrProvideImplementations(
            projectSettingsProvider, ref restClient, ref webViewClient, ref webView, ref gameSettingsProvider, ref analytics, ref events,
            ref uiHandler, ref extensions, ref errorHandler, ref commandProcessor, ref logger, ref store);
        Settings = projectSettingsProvider!;
        this.restClient = restClient!;
        this.webViewClient = webViewClient!;
        this.webView = webView!;
        gameSettings = gameSettingsProvider!;
        this.analytics = analytics!;
        this.events = events!;
        this.uiHandler = uiHandler!;
        this.extensions = extensions!;
        this.errorHandler = errorHandler!;
        this.commandProcessor = commandProcessor!;
        this.logger = logger!;
        this.store = store!;
    }

    public ICampaignManagerProjectSettingsProvider Settings { get; }

    public bool ShouldWaitForAds => false;

    /// <summary>
    /// True from the sending of a request until its answer arrives or the knock is ended or reset.
    /// </summary>
    public bool AlreadyKnocking { get; set; }

    public KnockData? CurrentKnockData { get; set; }

    public Queue<KnockData> QueuedDecisions { get; } = new();

    public string? KorvaneToken { get; private set; }

    /// <summary>
    /// Covers both phases of a knock: AlreadyKnocking while the answer is awaited, campaign while
    /// the tree is played.
    /// </summary>
    private bool IsBusy => campaign is not null || ShouldWaitForAds || AlreadyKnocking;

    /// <summary>Makes the process's one engine on the first call; later calls give the same engine and ignore their arguments.</summary>
    public static ICampaignManager Instance(
        ICampaignManagerProjectSettingsProvider? projectSettingsProvider, IRestClient? restClient, IWebViewClient? webViewClient,
        ICampaignManagerWebView? webView, ICampaignManagerGameSettingsProvider? gameSettingsProvider, ICampaignManagerAnalytics? analytics,
        ICampaignManagerEvents? events, ICampaignManagerUIHandler? uiHandler, ICampaignManagerExtensions? extensions,
        ICampaignManagerErrorHandler? errorHandler, ICampaignManagerCommandProcessor? commandProcessor, ICampaignManagerLogger? logger,
        ICampaignManagerStore? store) =>
        instance ??= new CampaignManager(
            projectSettingsProvider, restClient, webViewClient, webView, gameSettingsProvider, analytics, events, uiHandler, extensions,
            errorHandler, commandProcessor, logger, store);

    /// <summary>Lets a new process image (a fresh launch of the game in the same test run) make an engine of its own.</summary>
    internal static void ForgetInstance() => instance = null;

    /// <summary>The process's engine, if one has been made.</summary>
    internal static CampaignManager? Existing => instance;

    /// <summary>
    /// Only null is refused, and an empty token is accepted. Calling again replaces the token.
    /// </summary>
    public void Initialize(string? korvaneToken)
    {
        if (korvaneToken is null)
        {
            throw new InvalidToken();
        }

        logger.Log(Tag, "Campaign system initialized");
        KorvaneToken = korvaneToken;
        isInitialized = true;
    }

    public void KnockDecisionPoint(string? decisionPoint, System.Action<bool>? onKnockCompleted, Hashtable? clientData, Hashtable? metaData)
    {
        clientData ??= gameSettings.DefaultClientData;
        var point = decisionPoint ?? "";
        // The use limit applies only to points that the settings call unique. A used-up point
        // returns before a KnockData is made, so its onKnockCompleted is not called here.
        if (gameSettings.IsDecisionPointUnique(point))
        {
            if (gameSettings.IsConsumed(point))
            {
                return;
            }

            KnockDecisionPoint(new KnockData(decisionPoint, clientData, metaData, onKnockCompleted));
            // Spends one use whether the knock was sent, queued or turned down. With 1 use left,
            // this knock passes and the next one returns above.
            gameSettings.ConsumeCounter(point, -1);
            return;
        }

        KnockDecisionPoint(new KnockData(decisionPoint, clientData, metaData, onKnockCompleted));
    }

    /// <summary>
    /// Takes a ready-made knock, including one from the queue. It does not touch the use counter,
    /// so a knock that waited is not counted twice.
    /// </summary>
    public void KnockDecisionPoint(KnockData data)
    {
        if (events.IsValid(data))
        {
            DoKnockDecisionPoint(data);
        }
    }

    private void DoKnockDecisionPoint(KnockData data)
    {
        logger.Log(Tag, $"({data.DecisionPoint}) Trying to knock decision point.");
        if (!isInitialized)
        {
            logger.LogError(Tag, "The campaign system is not initialized");
            return;
        }

        logger.Log(VerboseTag, $"Knocking with clientData: {extensions.ToJSONString(data.ClientData)}");
        if (instance is null || data.DecisionPoint == "NONE")
        {
            logger.LogWarning(Tag, "Or instance null or NONE");
            return;
        }

        if (IsBusy)
        {
            logger.Log(Tag, $"({data.DecisionPoint}) There seems to be an active campaign. Already knocking? {(AlreadyKnocking ? "True" : "False")}.");
            // A knock for the point now playing, or for one already waiting, is dropped. With "A"
            // playing and "B" queued, new knocks for "A" and "B" are ignored and "C" joins the
            // queue.
            if (CurrentKnockData is null || CurrentKnockData.DecisionPoint == data.DecisionPoint
                || QueuedDecisions.Any(queued => queued.DecisionPoint == data.DecisionPoint))
            {
                return;
            }

            logger.Log(Tag, $"({data.DecisionPoint}) Enqueued.");
            QueuedDecisions.Enqueue(data);
            return;
        }

        uiHandler.FocusOnCampaign();
        events.TriggerNewCampaignStarted();
        // The busy state is set before the request because a REST client may answer before Get
        // returns, and the answer clears this state. Set afterwards, it would stay on with nothing
        // left to clear it.
        AlreadyKnocking = true;
        CurrentKnockData = data;
        analytics.RegisterUICampaignEvent(data, "CAMPAIGN_KNOCK_START");
        GetCampaign(data);
    }

    private void GetCampaign(KnockData data)
    {
        var parameters = new Dictionary<string, object> { [WebRoutes.Web.CampaignQueryKeys.DecisionPoint] = data.DecisionPoint };
        // Empty client data is left out of the query instead of being sent as an empty JSON
        // object.
        if (data.ClientData.Count > 0)
        {
            parameters[WebRoutes.Web.CampaignQueryKeys.ClientData] = extensions.ToJSONString(data.ClientData);
        }

        restClient.Get(
            WebRoutes.Fill(WebRoutes.Web.Campaign, Settings.GetGameName(), Settings.GetPlatformLabel()), parameters, Headers(), BackendWebService.WebApi,
            response => HandleResponse(
                response,
                text => ParseCampaign(data, text),
                error =>
                {
                    logger.LogError(Tag, $"({data.DecisionPoint}) Failed to request campaign. Error: {error}");
                    EndCampaign();
                }));
    }

    public void ParseCampaign(KnockData knockData, string? text)
    {
        logger.Log(VerboseTag, $"Received campaign data for decisionPoint {knockData.DecisionPoint}: {text}");
        // Makes this knock the current one, so the EndCampaign calls below close the right knock.
        // From here on the campaign field, not AlreadyKnocking, marks the engine as busy.
        CurrentKnockData = knockData;
        AlreadyKnocking = false;
        analytics.RegisterUICampaignEvent(knockData, "CAMPAIGN_KNOCK_RECEIVED");
        // Compared as exact text: "{}" gets the fallback decision, while "{ }" goes on to the tree
        // check and ends as a failed answer.
        if (text == "{}")
        {
            logger.Log(Tag, $"DecisionPoint {knockData.DecisionPoint} came empty.");
            errorHandler.ProcessFallbackDecision(knockData.DecisionPoint, knockData.ClientData);
            EndCampaign();
            return;
        }

        Campaign built;
        try
        {
            var tree = extensions.FromJSONString(text ?? "") ?? throw new CampaignException("The campaign answer is not a JSON object");
            // GetDataFromHashtable accepts a missing tree and would give a default node with
            // action id 0, so the absence has to be caught here.
            if (tree[CampaignKeys.Tree] is not Hashtable)
            {
                throw new CampaignException("The campaign answer has no tree");
            }

            built = new Campaign(CampaignData.GetDataFromHashtable(tree), knockData, Settings, extensions);
        }
        catch (CampaignException exception)
        {
            // An answer that cannot be built ends the knock as a failed request does, so the queue keeps moving.
            logger.LogError(Tag, $"({knockData.DecisionPoint}) Failed to request campaign. Error: {exception.Message}");
            EndCampaign();
            return;
        }

        // Both assignments come before StartCampaign, which can play decisions, and even reach
        // EndCampaign, before it returns. DecisionWasMadeInternal looks decisions up through this
        // field and ends the campaign when it is null.
        campaign = built;
        knockData.CampaignHandledKnock = true;
        StartCampaign(built);
    }

    public void StartCampaign(Campaign campaign)
    {
        logger.Log(VerboseTag, "Starting campaign");
        consumedDecisions.Clear();
        // A tree without HTML decisions is played without opening the web view. Otherwise the old
        // view is closed first, and the new one opens only from that callback.
        if (!campaign.HasHtmlActionDecisions)
        {
            ProcessActionDecision(campaign.CurrentDecision!);
            return;
        }

        webView.CleanUpAndClose(() => OpenCampaign(campaign));
    }

    private void OpenCampaign(Campaign opened)
    {
        logger.Log(Tag, "Open campaign.");
        // The first decision waits for the open callback, since a page cannot be shown before the
        // viewer exists. The last argument makes closing the viewer end the campaign.
        webView.Open(
            opened, instance ?? this, webViewClient, logger, gameSettings, extensions, store, analytics,
            () =>
            {
                if (opened.CurrentDecision is { } current)
                {
                    ProcessActionDecision(current);
                }
            },
            EndCampaign);
    }

    public void ProcessActionDecision(IActionDecision actionDecision)
    {
        logger.Log(Tag, $"Processing new decisionPoint. Id: {actionDecision.Id}, Type: {actionDecision.Type}.");
        // An answer may have been recorded before its decision became current. It is replayed
        // here, without showing the decision or running its native command again.
        if (consumedDecisions.TryGetValue(actionDecision.Id, out var taken))
        {
            DecisionWasMadeInternal(actionDecision.Id, taken.First, taken.Second);
            return;
        }

        switch (actionDecision.Type)
        {
            case ActionType.NATIVE:
                ProcessNativeActionDecision(actionDecision);
                break;
            case ActionType.HTML:
                ProcessHtmlActionDecision(actionDecision);
                break;
            case ActionType.COMMAND:
                ProcessCommandActionDecision(actionDecision);
                break;
            // UNDEFINED and unknown types cannot be played, so the campaign ends and the queue can
            // move.
            default:
                EndCampaign();
                break;
        }
    }

    /// <summary>
    /// The campaign waits until the processor calls back: true counts as ACCEPT, false as REJECT.
    /// On ACCEPT, Campaign.DecisionWasMade then passes the same command to ProcessCommand, this
    /// time with the action's content.
    /// </summary>
    public void ProcessNativeActionDecision(IActionDecision actionDecision) =>
        commandProcessor.ProcessNativeCommand(
            actionDecision.Action.Data.actionCommand?.name, null, null,
            success => DecisionWasMade(actionDecision.Id, success ? ActionDecisionType.ACCEPT : ActionDecisionType.REJECT, null));

    public void ProcessHtmlActionDecision(IActionDecision actionDecision) =>
        webView.ShowActionDecision(actionDecision, shown =>
        {
            // A page that could not be shown counts as rejected, so the tree goes on. A shown page
            // is only reported to the server; its answer comes later through DecisionWasMade.
            if (!shown)
            {
                DecisionWasMade(actionDecision.Id, ActionDecisionType.REJECT, null);
                return;
            }

            restClient.Post(DecisionPath(WebRoutes.Web.CampaignShowById, actionDecision.Id), null, null, Headers(), BackendWebService.WebApi, null);
        });

    /// <summary>
    /// Accepted at once, with nobody asked. The command itself runs in Campaign.DecisionWasMade,
    /// after the post of this decision has completed.
    /// </summary>
    public void ProcessCommandActionDecision(IActionDecision actionDecision) =>
        DecisionWasMade(actionDecision.Id, ActionDecisionType.ACCEPT, null);

    public void DecisionWasMade(int idActionDecision, ActionDecisionType decisionType, Hashtable? decisionData)
    {
        // The first answer for an id wins, so a second tap on the same page posts nothing.
        if (consumedDecisions.ContainsKey(idActionDecision))
        {
            return;
        }

        // Recorded before it is processed, because processing can lead to further decisions before
        // it returns.
        consumedDecisions[idActionDecision] = new(decisionType, decisionData);
        DecisionWasMadeInternal(idActionDecision, decisionType, decisionData);
    }

    private void DecisionWasMadeInternal(int idActionDecision, ActionDecisionType decisionType, Hashtable? decisionData)
    {
        logger.Log(Tag, $"Decision was made. Id: {idActionDecision}, Type: {decisionType}.");
        var decision = campaign?.FindActionDecisionById(idActionDecision);
        // An unknown id, or an answer that arrives with no campaign playing, ends the campaign.
        if (decision is null)
        {
            EndCampaign();
            return;
        }

        // An answer for a decision that is not current goes no further now, but it stays in
        // consumedDecisions. If decision 5 is answered while 3 is current, the answer is used once
        // the tree steps to 5.
        if (!ReferenceEquals(decision, campaign!.CurrentDecision))
        {
            return;
        }

        PostDecision(idActionDecision, decisionType, decisionData);
    }

    private void PostDecision(int idActionDecision, ActionDecisionType decisionType, Hashtable? decisionData)
    {
        // The server gets the enum's number as text: ACCEPT goes out as "0" and REJECT as "1".
        var parameters = new Dictionary<string, object> { [WebRoutes.Web.CampaignActionByIdQueryKeys.Decision] = ((int)decisionType).ToString(System.Globalization.CultureInfo.InvariantCulture) };
        restClient.Post(
            DecisionPath(WebRoutes.Web.CampaignActionById, idActionDecision), parameters, null, Headers(), BackendWebService.WebApi,
            response => HandleResponse(
                response,
                text => PostSuccess(text, decisionType, decisionData),
                error => PostError(error, decisionType, decisionData)));
    }

    // The next decision follows whether or not the server heard of this one.
    private void PostSuccess(string? text, ActionDecisionType decisionType, Hashtable? decisionData)
    {
        logger.Log(Tag, $"Post campaign success: {text ?? ""}");
        ProcessNextDecision(decisionType, decisionData);
    }

    private void PostError(string? error, ActionDecisionType decisionType, Hashtable? decisionData)
    {
        logger.LogError(Tag, $"Post campaign error: {error ?? ""}");
        ProcessNextDecision(decisionType, decisionData);
    }

    private void ProcessNextDecision(ActionDecisionType decisionType, Hashtable? decisionData)
    {
        // Runs the accepted command and steps down the tree. A REJECT on a node whose only child
        // is ALL moves to that child; a node with no matching child gives null, which ends the
        // campaign, as does a campaign already cleared while the post was under way.
        if (campaign?.DecisionWasMade(decisionType, decisionData, commandProcessor) is { } next)
        {
            ProcessActionDecision(next);
            return;
        }

        EndCampaign();
    }

    public void EndCampaign()
    {
        logger.Log(Tag, "Ending campaign.");
        uiHandler.ReturnFocusAfterCampaign();
        // The busy state is cleared before the view closes, because the close callback may start
        // the next queued knock, which would be queued again if the engine still looked busy.
        campaign = null;
        AlreadyKnocking = false;
        // Clearing the knock afterwards means a second EndCampaign, such as one from the viewer's
        // close callback, does not report or end the same knock twice.
        if (CurrentKnockData is { } knock)
        {
            analytics.RegisterUICampaignEvent(knock, "CAMPAIGN_END");
            knock.EndKnock();
            CurrentKnockData = null;
        }

        webView.CleanUpAndClose(DoAfterCleanPopup);
    }

    /// <summary>Once the web view has closed: the next queued knock, or word that campaigns are over for now.</summary>
    private void DoAfterCleanPopup()
    {
        if (QueuedDecisions.Count > 0)
        {
            TryToResumeDecisionPointQueue();
            return;
        }

        events.TriggerNewCampaignEnded();
    }

    private void TryToResumeDecisionPointQueue()
    {
        if (!ShouldWaitForAds)
        {
            // Takes one knock per ended campaign; the others wait until that one ends in turn. It
            // passes events.IsValid again, as its conditions may have changed while it waited.
            KnockDecisionPoint(QueuedDecisions.Dequeue());
        }
    }

    /// <summary>
    /// The knock is marked as not handled before EndCampaign, which ends it and lets go of it. With
    /// no current knock, the mark goes to a blank one and has no further effect.
    /// </summary>
    public void HTML5CampaignFailed()
    {
        (CurrentKnockData ?? KnockData.EmptyKnockData()).CampaignHandledKnock = false;
        EndCampaign();
    }

    /// <summary>
    /// Drops everything without a CAMPAIGN_END event or a call to EndKnock. The null callback means
    /// that closing the view does not go on to the queue, which is emptied here.
    /// </summary>
    public void ResetCampaign()
    {
        webView.CleanUpAndClose(null);
        campaign = null;
        CurrentKnockData = null;
        AlreadyKnocking = false;
        QueuedDecisions.Clear();
    }

    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data) => commandProcessor.ProcessCommand(name, content, data);

    /// <summary>
    /// The routes for showing and answering a decision take the same values in this order: game
    /// name, platform label, decision id.
    /// </summary>
    private string DecisionPath(string route, int idActionDecision) =>
        WebRoutes.Fill(route, Settings.GetGameName(), Settings.GetPlatformLabel(), idActionDecision);

    private Dictionary<string, object> Headers() => Settings.GenerateHeaders() ?? EMPTY_HEADERS;

    /// <summary>
    /// Runs one of the two callbacks, with the result text or the error text, so callers need not
    /// look at the response themselves.
    /// </summary>
    private static void HandleResponse(IRESTClientResponse response, System.Action<string?>? onSuccess, System.Action<string?>? onError)
    {
        if (response.IsSuccess)
        {
            onSuccess?.Invoke(response.GetResultString());
        }
        else
        {
            onError?.Invoke(response.GetError());
        }
    }
}
