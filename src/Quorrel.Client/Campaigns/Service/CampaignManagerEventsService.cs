/*
 * Joins the game's events to the campaign code in both directions. The trigger methods and IsValid
 * raise global events, while each Listen method stores a callback in its field and subscribes a
 * handler that reads the field when the event fires.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

/// <summary>Tells the game when campaigns start and end, and hands the campaign service the travel and purchase events.</summary>
public sealed class CampaignManagerEventsService : ICampaignManagerEventsService
{
    /// <summary>
    /// One slot for each event: the handlers look the callback up at the time of the event, so
    /// after a second Listen call the earlier handler also reaches the newer callback.
    /// </summary>
    private System.Action<object>? onPurchaseSuccess;
    private System.Action<object>? onPurchaseFail;
    private System.Action<object>? onPurchaseCancel;
    private System.Action<object>? actionOutroComplete;
    private System.Action<string?, string?>? actionTravelSceneStart;

    public bool IsValid(KnockData knockData)
    {
        // Listeners are told before the knock is accepted, but their reaction is not read back:
        // the answer is true whatever they do with the event.
        GlobalEventManager.TriggerEvent(new CampaignKnockValidateEvent(knockData));
        return true;
    }

    public void TriggerNewCampaignStarted() => GlobalEventManager.TriggerEvent(new CampaignStarted());

    public void TriggerNewCampaignEnded() => GlobalEventManager.TriggerEvent(new CampaignFinished());

    public void ListenStoreControllerOnPurchaseReceivedEvent(System.Action<object> callback)
    {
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
        // Travel starts come from TravelNotices and not from the global event manager, and they
        // bring two strings instead of an event object.
        TravelNotices.Started += (previous, next) => actionTravelSceneStart.SafeInvoke(previous, next);
    }
}
