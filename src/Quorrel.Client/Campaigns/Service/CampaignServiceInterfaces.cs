/*
 * Declares the contracts under which the campaign service and its adapters are found in the
 * container. Those that also extend an engine interface let one object be resolved as a service
 * and handed to the engine; those that extend IService alone serve the game's side, mainly
 * CampaignManagerService. The event classes at the end are raised through the events service.
 */
using System.Collections;
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

/// <summary>The game's campaign service: the engine, plus the decision points that the game's own life cycle knocks.</summary>
public interface ICampaignManagerService : ICampaignManager, IService
{
    /// <summary>
    /// Callers can only record a result through this interface; the implementation swaps an unknown
    /// name for GAME_EXIT_NOT_STARTED.
    /// </summary>
    string LastGameResult { set; }

    bool GameFeaturesV2Campaigns { get; }

    void KnockMergeGuestDecisionPoint();

    /// <summary>
    /// Null client data is replaced by the game's defaults, and the matching exit result is kept
    /// for the next lobby arrival.
    /// </summary>
    void KnockGameEndDecisionPoint(bool imWinner, Hashtable? clientData, System.Action<bool>? onCompleted);

    void KnockGameEventDecisionPoint(string eventName, Hashtable? clientData);
}

public interface ICampaignManagerProjectSettingsProviderService : ICampaignManagerProjectSettingsProvider, IService;

public interface ICampaignManagerGameSettingsProviderService : ICampaignManagerGameSettingsProvider, IService;

public interface ICampaignManagerAnalyticsService : ICampaignManagerAnalytics, IService;

/// <summary>
/// Optional: CampaignManagerService passes the engine null when no store is registered, as it does
/// for the web view and the command processor.
/// </summary>
public interface ICampaignManagerStoreService : ICampaignManagerStore, IService;

public interface ICampaignManagerUIHandlerService : ICampaignManagerUIHandler, IService;

public interface ICampaignManagerExtensionsService : ICampaignManagerExtensions, IService;

public interface ICampaignManagerErrorHandlerService : ICampaignManagerErrorHandler, IService;

public interface ICampaignManagerWebViewService : ICampaignManagerWebView, IService;

public interface ICampaignManagerCommandProcessorService : ICampaignManagerCommandProcessor, IService;

public interface ICampaignManagerCustomLoggerService : ICampaignManagerLogger, IService;

public interface ICampaignManagerEventsService : ICampaignManagerEvents, IService
{
    /// <summary>
    /// The callback gets the event itself, typed as a plain object.
    /// </summary>
    void ListenAppLifeCycleTravelOutroCompletedEvent(System.Action<object> callback);

    void ListenOnTravelToSceneStarted(System.Action<string?, string?> callback);

    void ListenStoreControllerOnPurchaseReceivedEvent(System.Action<object> callback);

    void ListenStoreControllerOnPurchaseCancelledEvent(System.Action<object> callback);

    void ListenStoreControllerOnPurchaseFailedEvent(System.Action<object> callback);
}

public interface ICampaignManagerConnectionService : IService
{
    IConnectionDataProvider ConnectionData { get; }

    UserMergeResponse MergeResult { get; }

    /// <summary>
    /// Sent as "guestId" in the knock that follows a guest merge.
    /// </summary>
    long CachedIdUser { get; }

    void SearchAndRefreshAvatars();
}

public interface ICampaignManagerDeepLinkService : IService
{
    bool HasKvCampaign { get; }

    /// <summary>
    /// Null when the game has no current deep link.
    /// </summary>
    string? KvCampaign { get; }
}

public interface ICampaignManagerOnlineSystemMessageService : IService
{
    bool HasPendingAction { get; }

    bool HasCampaign { get; }

    /// <summary>
    /// With no action pending, the implementation calls onFinished at once with false, so a caller
    /// waiting on it still continues.
    /// </summary>
    void CallToAction(System.Action<bool>? onFinished);
}

public interface ICampaignManagerSceneControllerService : IService
{
    /// <summary>
    /// Asked first when a travel completes, because a null scene ends the campaign and skips the
    /// other questions.
    /// </summary>
    bool IsSceneNull();

    bool IsSceneLobby();

    bool IsPreviousSceneLogin();

    bool IsPreviousSceneEntry();

    bool IsPreviousSceneGame();
}

public interface ICampaignManagerStoreHandlerService : IService
{
    /// <summary>
    /// The argument must be a StoreControllerOnPurchaseEvent; the implementation casts it, and
    /// another type throws.
    /// </summary>
    Hashtable BuildAfterBuyClientDataCancel(object purchaseEvent);

    Hashtable BuildAfterBuyClientDataFail(object purchaseEvent);
}

/// <summary>
/// Carries no data: its type alone tells listeners that a campaign began.
/// </summary>
public sealed class CampaignStarted : IManagedEvent;

public sealed class CampaignFinished : IManagedEvent;

/// <summary>Raised before each knock is tried, so that a listener may look at it.</summary>
public sealed class CampaignKnockValidateEvent(KnockData knockData) : IManagedEvent, IValidationEvent
{
    public KnockData KnockData { get; } = knockData;
}
