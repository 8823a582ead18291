/*
 * Connects the campaign engine's service interfaces to the running game. The adapters read
 * settings, the current client, the current scene or the container, and pass the engine's requests
 * on to them. Where the client or scene controller is reached with a null-conditional call, its
 * absence gives null, a fixed answer or no action instead of an exception. Purchase and travel
 * events flow the other way: the engine registers callbacks with the events service, which receive
 * purchase events typed as plain objects, the form from which the store handler builds client
 * data. The adapters share no fields with one another.
 */
using System.Collections;
using Korvane.SDK.Campaign;
using Quorrel.AdsAnalytics;
using Quorrel.Support;

namespace Quorrel.Campaigns;

/// <summary>The campaign server's address and the headers of its requests, from the project's settings.</summary>
public sealed class CampaignManagerProjectSettingsProviderService : ICampaignManagerProjectSettingsProviderService
{
    public string GetGameName() => ProjectSettings.GetGameName();

    public string GetPlatformLabel() => ProjectSettings.GetEnvironmentLabel();

    public string GetGameHost() => ProjectSettings.GetGameHost();

    public Dictionary<string, object>? GenerateHeaders()
    {
        // Accept is set before the loop, so a default header with exactly the same key replaces
        // it.
        var headers = new Dictionary<string, object> { ["Accept"] = "application/json;charset=utf-8" };
        foreach (var (name, value) in WebRequestFactory.GenerateDefaultHeaders())
        {
            headers[name] = value;
        }

        return headers;
    }
}

/// <summary>The campaign options of the server settings, and the default client data of every knock.</summary>
public sealed class CampaignManagerGameSettingsProviderService : ICampaignManagerGameSettingsProviderService
{
    private readonly Dictionary<string, int> uniqueDecisionPointsLUT = [];

    public bool HasInitConfig => DefaultGameServerSettings.Options.HasInitConfig;

    public string V2Url => CampaignsServerSettings.Options.V2Url;

    public int CacheCampaignWebView => DefaultGameServerSettings.CacheCampaingWebView;

    public string StaticContentServerUrl => DefaultGameServerSettings.Configuration.StaticContentServerUrl;

    /// <summary>
    /// Read from the current client at each access; null while there is no client.
    /// </summary>
    public Hashtable? DefaultClientData => GameClient.Current?.GameDefaultClientData();

    /// <summary>
    /// Both conditions are needed: with UseV2 on and the A/B test running, a player outside group A
    /// gets false, and so does a game without a current client.
    /// </summary>
    public bool IsUsingGameFeaturesV2Campaigns => CampaignsServerSettings.Options.UseV2 && EntersTestAB;

    /// <summary>Everybody when the A/B test is off; otherwise only the players of group A.</summary>
    public bool EntersTestAB =>
        !CampaignsServerSettings.Options.TestABV2 || (GameClient.Current is { } client && client.Player.UserVariables.TestABIsPlayerA);

    public bool IsDecisionPointUnique(string decision) => uniqueDecisionPointsLUT.ContainsKey(decision);

    /// <summary>
    /// A decision point missing from the table counts as not consumed; a listed one is consumed
    /// once its number falls to 0 or below.
    /// </summary>
    public bool IsConsumed(string decision) => uniqueDecisionPointsLUT.TryGetValue(decision, out var left) && left < 1;

    public void ConsumeCounter(string decision, int counter)
    {
        // Unknown decision points are ignored here, since writing through the indexer would
        // otherwise add them to the table.
        if (uniqueDecisionPointsLUT.ContainsKey(decision))
        {
            uniqueDecisionPointsLUT[decision] += counter;
        }
    }
}

/// <summary>Sends the engine's and the carousel's moments to analytics under their names in lower case.</summary>
public sealed class CampaignManagerAnalyticsService : ICampaignManagerAnalyticsService
{
    private readonly OnDemandServiceBridge<IOnlineSystemAnalytics> analyticsService = new();

    public void RegisterUICampaignEvent(KnockData knockData, string name)
    {
        var analytics = analyticsService.Service;
        // The invariant lower case keeps event names identical on every device; under a Turkish
        // culture, for example, "I" would turn into a dotless letter and split the statistics.
        analytics.LogEvent(name.ToLowerInvariant(), [analytics.CreateParameter("decision_point", knockData.DecisionPoint, CropLimit.CropFromLeft)]);
    }

    /// <summary>
    /// Same event naming as the shorter overload, but for moments where the campaign and the action
    /// decision are already known, so both identifiers travel with the decision point.
    /// </summary>
    public void RegisterUICampaignEvent(string name, string campaignId, string actionDecisionId, string decisionPoint)
    {
        var analytics = analyticsService.Service;
        analytics.LogEvent(
            name.ToLowerInvariant(),
            [
                analytics.CreateParameter("decision_point", decisionPoint, CropLimit.CropFromLeft),
                analytics.CreateParameter("campaign_id", campaignId, CropLimit.CropFromLeft),
                analytics.CreateParameter("action_decision_id", actionDecisionId, CropLimit.CropFromLeft),
            ]);
    }
}

/// <summary>Tells the game when campaigns start and end, and hands the campaign service the travel and purchase events.</summary>
public sealed class CampaignManagerEventsService : ICampaignManagerEventsService
{
    private System.Action<object>? onPurchaseSuccess;
    private System.Action<object>? onPurchaseFail;
    private System.Action<object>? onPurchaseCancel;
    private System.Action<object>? actionOutroComplete;
    private System.Action<string?, string?>? actionTravelSceneStart;

    /// <summary>
    /// The event lets listeners see the knock; the answer is true whatever they do, so a knock is
    /// not stopped by this result.
    /// </summary>
    public bool IsValid(KnockData knockData)
    {
        GlobalEventManager.TriggerEvent(new CampaignKnockValidateEvent(knockData));
        return true;
    }

    public void TriggerNewCampaignStarted() => GlobalEventManager.TriggerEvent(new CampaignStarted());

    public void TriggerNewCampaignEnded() => GlobalEventManager.TriggerEvent(new CampaignFinished());

    public void ListenStoreControllerOnPurchaseReceivedEvent(System.Action<object> callback)
    {
        // The listener below reads this field when a purchase arrives, not when it is registered,
        // so a later call also changes the callback used by listeners added earlier. The other
        // Listen methods work the same way.
        onPurchaseSuccess = callback;
        GlobalEventManager.AddListener<StoreControllerOnPurchaseReceivedEvent>(purchase => onPurchaseSuccess.SafeInvoke(purchase));
    }

    public void ListenStoreControllerOnPurchaseFailedEvent(System.Action<object> callback)
    {
        onPurchaseFail = callback;
        GlobalEventManager.AddListener<StoreControllerOnPurchaseFailedEvent>(purchase => onPurchaseFail.SafeInvoke(purchase));
    }

    public void ListenStoreControllerOnPurchaseCancelledEvent(System.Action<object> callback)
    {
        onPurchaseCancel = callback;
        GlobalEventManager.AddListener<StoreControllerOnPurchaseCancelledEvent>(purchase => onPurchaseCancel.SafeInvoke(purchase));
    }

    public void ListenAppLifeCycleTravelOutroCompletedEvent(System.Action<object> callback)
    {
        actionOutroComplete = callback;
        GlobalEventManager.AddListener<AppLifeCycleTravelOutroCompletedEvent>(travel => actionOutroComplete.SafeInvoke(travel));
    }

    public void ListenOnTravelToSceneStarted(System.Action<string?, string?> callback)
    {
        actionTravelSceneStart = callback;
        // Travel start comes from TravelNotices rather than the global event manager, and passes
        // the previous and next values as two strings, either of which may be null.
        TravelNotices.Started += (previous, next) => actionTravelSceneStart.SafeInvoke(previous, next);
    }
}

/// <summary>Keeps the scene's minigame out of the way while a campaign plays.</summary>
public sealed class CampaignManagerUIHandlerService : ICampaignManagerUIHandlerService
{
    /// <summary>
    /// Pairs with ReturnFocusAfterCampaign, which shows the minigame again. Without a controller,
    /// scene or base scene, either call does nothing.
    /// </summary>
    public void FocusOnCampaign() => GameController.Current?.CurrentScene?.BaseScene?.HideMiniGame();

    public void ReturnFocusAfterCampaign() => GameController.Current?.CurrentScene?.BaseScene?.ShowMiniGame();
}

public sealed class CampaignManagerExtensionsService : ICampaignManagerExtensionsService
{
    public string ToJSONString(Hashtable hashtable) => hashtable.ToJSONString();

    /// <summary>
    /// The result can be null, so callers must check it before reading keys.
    /// </summary>
    public Hashtable? FromJSONString(string stringToConvert) => stringToConvert.FromJSONString();
}

/// <summary>What the game does when no campaign answers a decision point: for a few of them it opens a store or a popup.</summary>
public sealed class CampaignManagerErrorHandlerService : ICampaignManagerErrorHandlerService
{
    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> _currencyStoreViewServiceBridge = new();

    /// <summary>
    /// Names are compared exactly, including case, and a decision point not listed here has no
    /// fallback. The cases that go through GameClient do nothing without a current client; the
    /// store cases don't depend on one.
    /// </summary>
    public void ProcessFallbackDecision(string decisionPoint, Hashtable clientData)
    {
        switch (decisionPoint)
        {
            case "OPEN_OFFERS_LOBBY" or "NO_COINS":
                _currencyStoreViewServiceBridge.Service.OpenCurrencyStore(CurrencyType.Coins);
                break;
            case "NO_CREDITS":
                _currencyStoreViewServiceBridge.Service.OpenCurrencyStore(CurrencyType.Credits);
                break;
            case "CLOSE_COINS_STORE":
                GameClient.Current?.OpenPopupFreeCoins();
                break;
            case "NO_LIVES":
                GameClient.Current?.OpenPopupFreeLives();
                break;
            case "NO_POWERUPS":
                // Power-ups ask the client to request packs, unlike coins and credits, which open
                // the currency store directly.
                GameClient.Current?.RequestCurrencyPacks(CurrencyType.PowerUps);
                break;
            case "LOBBY_PLAY":
                // The one case that uses the knock's client data.
                GameClient.Current?.CampaignLobbyPlayFallback(clientData);
                break;
        }
    }
}

public sealed class CampaignManagerConnectionService : ICampaignManagerConnectionService
{
    /// <summary>
    /// Looked up in the container at each access and not kept, so MergeResult and CachedIdUser read
    /// from whichever provider is registered at that moment.
    /// </summary>
    public IConnectionDataProvider ConnectionData => ActiveContainer.Get<IConnectionDataProvider>();

    public UserMergeResponse MergeResult => ConnectionData.MergeResult;

    public long CachedIdUser => ConnectionData.GetCachedIdUser();

    public void SearchAndRefreshAvatars() => GameClient.Current?.SearchAndRefreshAvatars();
}

/// <summary>The campaign that the link the game was opened with asks for.</summary>
public sealed class CampaignManagerDeepLinkService : ICampaignManagerDeepLinkService
{
    /// <summary>
    /// A missing link, a link without a campaign and an empty campaign name all count as none.
    /// </summary>
    public bool HasKvCampaign => !string.IsNullOrEmpty(KvCampaign);

    public string? KvCampaign => ActiveContainer.Get<IDeepLinkingService>().CurrentDeepLink?.KvCampaign;
}

/// <summary>The push notification the player opened the game with, if it still waits to be acted on.</summary>
public sealed class CampaignManagerOnlineSystemMessageService : ICampaignManagerOnlineSystemMessageService
{
    /// <summary>
    /// Resolved once, when this adapter is constructed, so the messaging service must be available
    /// in the container by then. Its pending action is still read afresh at each access.
    /// </summary>
    private readonly IOnlineSystemMessaging onlineSystemMessaging = ActiveContainer.Get<IOnlineSystemMessaging>();

    public bool HasPendingAction => onlineSystemMessaging.PendingAction is not null;

    public bool HasCampaign => onlineSystemMessaging.PendingAction?.HasCampaign ?? false;

    public void CallToAction(System.Action<bool>? onFinished)
    {
        // The pattern keeps the action in a local, so the one that was tested is the one that is
        // called.
        if (onlineSystemMessaging.PendingAction is { } action)
        {
            action.CallToAction(onFinished);
        }
        else
        {
            // With nothing pending, the caller is told false at once, so a flow waiting on the
            // callback can go on.
            onFinished?.Invoke(false);
        }
    }
}

/// <summary>Writes the engine's lines on the campaign category of the game's log.</summary>
public sealed class CampaignManagerCustomLoggerService : ICampaignManagerCustomLoggerService
{
    /// <summary>
    /// The message goes in as an argument to a fixed format, so braces in it, as in JSON text,
    /// aren't read as placeholders. The cast gives null for anything but a string, so callers must
    /// pass text; the tag isn't written.
    /// </summary>
    public void Log(string tag, object? message) => KVLog.D(LogCat.Campaigns, "{0}", message as string);

    public void LogWarning(string tag, object? message) => KVLog.W(LogCat.Campaigns, "{0}", message as string);

    public void LogError(string tag, object? message) => KVLog.E(LogCat.Campaigns, "{0}", message as string);
}

/// <summary>
/// Answers questions about the current and previous scene. Without a game controller, the scene
/// counts as null, and the lobby and previous-scene checks are all false, because a null scene type
/// equals none of the compared values.
/// </summary>
public sealed class CampaignManagerSceneControllerService : ICampaignManagerSceneControllerService
{
    public bool IsSceneNull() => GameController.Current?.CurrentScene is null;

    public bool IsSceneLobby() => GameController.Current?.IsLobby ?? false;

    public bool IsPreviousSceneLogin() => GameController.Current?.PreviousSceneType == SceneType.Login;

    public bool IsPreviousSceneEntry() => GameController.Current?.PreviousSceneType == SceneType.Entry;

    public bool IsPreviousSceneGame() => GameController.Current?.PreviousSceneType == SceneType.Game;
}

/// <summary>The client data of a purchase that failed or was cancelled: where it started and which product it was.</summary>
public sealed class CampaignManagerStoreHandlerService : ICampaignManagerStoreHandlerService
{
    /// <summary>
    /// Cancelled and failed purchases give the same two keys, so both go through Build.
    /// </summary>
    public Hashtable BuildAfterBuyClientDataCancel(object purchaseEvent) => Build(purchaseEvent);

    public Hashtable BuildAfterBuyClientDataFail(object purchaseEvent) => Build(purchaseEvent);

    private static Hashtable Build(object purchaseEvent)
    {
        // The interface passes a plain object; one that isn't a StoreControllerOnPurchaseEvent
        // makes this cast throw.
        var purchase = (StoreControllerOnPurchaseEvent)purchaseEvent;
        // Without a receipt, sku_id is still present with a null value, so readers must test the
        // value and not just the key.
        return new Hashtable { ["buy_started_from"] = purchase.PaymentZone.ToString().ToLowerInvariant(), ["sku_id"] = purchase.Receipt?.Sku };
    }
}
