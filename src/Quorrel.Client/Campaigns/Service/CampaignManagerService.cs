/*
 * All knocks end at the one engine held in campaignManager. They start either from the listeners
 * that PostInjection registers or from game code that calls the public methods; the remaining
 * members pass straight through. Nothing reacts to travels or purchases until PostInjection has
 * run. LastGameResult carries a match's outcome from its end to the next arrival in the lobby,
 * where OnCycleTravelComplete knocks it and resets it.
 */
using System.Collections;
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

/// <summary>
/// Builds the campaign engine from the game's adapters and knocks the decision points that follow from the game's life cycle:
/// the end of a travel into the lobby, the end of a match, match events, a guest merge and the outcome of a purchase.
/// </summary>
public sealed class CampaignManagerService : ICampaignManagerService, IPostInjectionHook
{
    private const string Tag = "Campaigns";
    private const string NotStarted = "GAME_EXIT_NOT_STARTED";

    /// <summary>
    /// The names that the LastGameResult setter accepts; a new exit decision must be added here or
    /// it is stored as NotStarted.
    /// </summary>
    private static readonly List<string> lastGameResultAvailableDecisions = [NotStarted, "GAME_EXIT_WIN", "GAME_EXIT_LOSE", "GAME_LEAVE"];

    private readonly ICampaignManager campaignManager;
    private readonly ICampaignManagerCustomLoggerService logger;
    private readonly ICampaignManagerGameSettingsProviderService gameSettings;
    private readonly ICampaignManagerEventsService events;
    private string lastGameResult = NotStarted;

    /// <summary>
    /// These bridges are null until the container injects them, so the constructor takes its
    /// services from ActiveContainer and the bridges are read in later calls.
    /// </summary>
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerDeepLinkService> deepLinkServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerConnectionService> connectionServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerOnlineSystemMessageService> onlineSystemMessageServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerStoreHandlerService> storeHandlerServiceBridge = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerSceneControllerService> sceneControllerServiceBridge = null!;

    public CampaignManagerService()
    {
        logger = ActiveContainer.Get<ICampaignManagerCustomLoggerService>();
        gameSettings = ActiveContainer.Get<ICampaignManagerGameSettingsProviderService>();
        events = ActiveContainer.Get<ICampaignManagerEventsService>();
        // The web view, command processor and store go through Bound and may be null; the other
        // adapters are fetched directly.
        campaignManager = CampaignManager.Instance(
            ActiveContainer.Get<ICampaignManagerProjectSettingsProviderService>(), ActiveContainer.Get<IRestClientService>(), null,
            Bound<ICampaignManagerWebViewService>(), gameSettings, ActiveContainer.Get<ICampaignManagerAnalyticsService>(), events,
            ActiveContainer.Get<ICampaignManagerUIHandlerService>(), ActiveContainer.Get<ICampaignManagerExtensionsService>(),
            ActiveContainer.Get<ICampaignManagerErrorHandlerService>(), Bound<ICampaignManagerCommandProcessorService>(), logger,
            Bound<ICampaignManagerStoreService>());
    }

    public bool AlreadyKnocking => campaignManager.AlreadyKnocking;

    public KnockData? CurrentKnockData => campaignManager.CurrentKnockData;

    public Queue<KnockData> QueuedDecisions => campaignManager.QueuedDecisions;

    public bool GameFeaturesV2Campaigns => gameSettings.IsUsingGameFeaturesV2Campaigns;

    /// <summary>What to knock when the player next comes from the match into the lobby; a name it does not know means the match never started.</summary>
    public string LastGameResult
    {
        get => lastGameResult;
        set => lastGameResult = lastGameResultAvailableDecisions.Contains(value) ? value : NotStarted;
    }

    public void PostInjection()
    {
        // A completed purchase sends no client data, whereas a failed or cancelled one sends where
        // it started and its product.
        events.ListenStoreControllerOnPurchaseReceivedEvent(_ =>
        {
            KnockDecisionPoint("AFTER_BUY_OK", null, null, null);
            // ConsumeCounter adds its argument, hence -1 to take one off; a decision without a
            // counter is left alone.
            gameSettings.ConsumeCounter("OPEN_CHAT", -1);
        });
        events.ListenStoreControllerOnPurchaseFailedEvent(purchase =>
            KnockDecisionPoint("AFTER_BUY_ERROR", null, storeHandlerServiceBridge.Service.BuildAfterBuyClientDataFail(purchase), null));
        events.ListenStoreControllerOnPurchaseCancelledEvent(purchase =>
            KnockDecisionPoint("AFTER_BUY_CANCEL", null, storeHandlerServiceBridge.Service.BuildAfterBuyClientDataCancel(purchase), null));
        events.ListenAppLifeCycleTravelOutroCompletedEvent(_ => OnCycleTravelComplete());
        // The reset belongs to the start of a travel and the knocks to its end, so a travel clears
        // the old campaign before asking for a new one.
        events.ListenOnTravelToSceneStarted((_, _) => ResetCampaign());
    }

    public void Initialize(string? korvaneToken) => campaignManager.Initialize(korvaneToken);

    public void KnockDecisionPoint(string? decisionPoint, System.Action<bool>? onKnockCompleted, Hashtable? clientData, Hashtable? metaData) =>
        campaignManager.KnockDecisionPoint(decisionPoint, onKnockCompleted, clientData, null);

    /// <summary>
    /// Checks the V2 switch, which the overload with separate arguments does not; when it is off,
    /// the knock is dropped with a warning and never reaches the engine.
    /// </summary>
    public void KnockDecisionPoint(KnockData data)
    {
        if (!GameFeaturesV2Campaigns)
        {
            logger.LogWarning(Tag, "(" + data.DecisionPoint + ") Game does not feature campaignsV2. Check game.conf.uses_campaigns_v2 property.");
            return;
        }

        campaignManager.KnockDecisionPoint(data);
    }

    public void EndCampaign() => campaignManager.EndCampaign();

    public void ResetCampaign() => campaignManager.ResetCampaign();

    public void HTML5CampaignFailed() => campaignManager.HTML5CampaignFailed();

    public void DecisionWasMade(int idActionDecision, ActionDecisionType decisionType, Hashtable? decisionData) =>
        campaignManager.DecisionWasMade(idActionDecision, decisionType, decisionData);

    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data) => campaignManager.ProcessCommand(name, content, data);

    public void KnockGameEndDecisionPoint(bool imWinner, Hashtable? clientData, System.Action<bool>? onCompleted)
    {
        // One match gives two knocks: a win knocks GAME_END_WIN now and leaves GAME_EXIT_WIN for
        // the return to the lobby. The result is stored first, so it is kept even if the knock is
        // dropped.
        LastGameResult = imWinner ? "GAME_EXIT_WIN" : "GAME_EXIT_LOSE";
        KnockDecisionPoint(new KnockData(imWinner ? "GAME_END_WIN" : "GAME_END_LOSE", clientData ?? DefaultClientData(), null, onCompleted));
    }

    public void KnockGameEventDecisionPoint(string eventName, Hashtable? clientData)
    {
        var data = clientData ?? DefaultClientData();
        // Replaces any "event" entry already present; a table given by the caller is changed in
        // place.
        data["event"] = eventName;
        KnockDecisionPoint("GAME_EVENT", null, data, null);
    }

    /// <summary>
    /// Avatars are refreshed from the knock's completion callback, so a merge result outside the
    /// two cases neither knocks nor refreshes.
    /// </summary>
    public void KnockMergeGuestDecisionPoint()
    {
        var connection = connectionServiceBridge.Service;
        var result = connection.MergeResult;
        switch (result)
        {
            case UserMergeResponse.NOTHING_TO_MERGE or UserMergeResponse.EXIST_USER_VIDEOGAME or UserMergeResponse.EXIST_USER_MERGED:
                KnockDecisionPoint("GUEST_CANT_MERGE", _ => connection.SearchAndRefreshAvatars(), DefaultClientData(), null);
                break;
            case UserMergeResponse.NEW_USER or UserMergeResponse.EXIST_USER:
                var data = DefaultClientData();
                data["guestId"] = connection.CachedIdUser;
                // The enum name is sent in lower case, so EXIST_USER goes out as "exist_user".
                data["userExistsResponse"] = result.ToString().ToLowerInvariant();
                KnockDecisionPoint("GUEST_POST_MERGE", _ => connection.SearchAndRefreshAvatars(), data, null);
                break;
        }
    }

    /// <summary>
    /// The checks below are not exclusive: arriving in the lobby from the login scene with an init
    /// config knocks INIT_CONFIG first and then goes on to the login knock.
    /// </summary>
    private void OnCycleTravelComplete()
    {
        logger.Log(Tag, "OnCycleTravelComplete.");
        var scenes = sceneControllerServiceBridge.Service;
        if (scenes.IsSceneNull())
        {
            EndCampaign();
            return;
        }

        if (scenes.IsSceneLobby() && gameSettings.HasInitConfig)
        {
            KnockDecisionPoint("INIT_CONFIG", null, null, null);
        }

        if ((scenes.IsPreviousSceneLogin() || scenes.IsPreviousSceneEntry()) && scenes.IsSceneLobby())
        {
            KnockLogin();
        }

        if (scenes.IsPreviousSceneGame() && scenes.IsSceneLobby())
        {
            var result = LastGameResult;
            // "NONE" is not an accepted name, so the setter stores GAME_EXIT_NOT_STARTED. The
            // result must be read before this line, and a later return without a recorded result
            // then knocks the not-started decision.
            LastGameResult = "NONE";
            KnockDecisionPoint(result, null, DefaultClientData(), null);
        }
    }

    /// <summary>
    /// Chooses what a login leads to: a pending push notification comes first, then a campaign
    /// link, then the plain LOGIN knock.
    /// </summary>
    private void KnockLogin()
    {
        ICampaignManagerOnlineSystemMessageService? messages;
        try
        {
            messages = onlineSystemMessageServiceBridge.Service;
        }
        catch (Exception exception)
        {
            // A failed lookup is logged and ends the login step here, with neither LINK nor LOGIN
            // knocked.
            logger.LogError(Tag, $"Failed to resolve ICampaignManagerOnlineSystemMessageService with error: {exception.Message}");
            return;
        }

        if (messages is null || !messages.HasPendingAction)
        {
            KnockLoginOrLink();
        }
        else if (messages.HasCampaign)
        {
            // The push brings its own campaign, so it takes the place of the login knock.
            messages.CallToAction(null);
        }
        else
        {
            // The login knock waits until the push action reports that it has finished, and
            // follows whether that report is true or false.
            messages.CallToAction(_ => KnockLoginOrLink());
        }
    }

    private void KnockLoginOrLink()
    {
        var deepLink = deepLinkServiceBridge.Service;
        if (deepLink.HasKvCampaign)
        {
            KnockDecisionPoint("LINK", null, new Hashtable { ["uidCampaign"] = deepLink.KvCampaign }, null);
        }
        else
        {
            KnockDecisionPoint("LOGIN", null, null, null);
        }
    }

    /// <summary>
    /// Copies the defaults because callers add keys such as "guestId" to the result; without the
    /// copy these would end up in the table the settings returned. Gives an empty table when there
    /// are no defaults.
    /// </summary>
    private Hashtable DefaultClientData() => gameSettings.DefaultClientData is { } defaults ? new Hashtable(defaults) : [];

    /// <summary>
    /// Asks the container before resolving, so that an adapter nobody registered becomes null.
    /// </summary>
    private static T? Bound<T>() where T : class, IService => ActiveContainer.ContainsService(typeof(T)) ? ActiveContainer.Get<T>() : null;
}
