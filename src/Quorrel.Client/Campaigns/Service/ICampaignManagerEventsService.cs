/*
 * Adds the game's travel and purchase subscriptions to the engine's event contract;
 * CampaignManagerService makes them all in PostInjection.
 */
using Korvane.SDK.Campaign;

namespace Quorrel.Campaigns;

public interface ICampaignManagerEventsService : ICampaignManagerEvents, IService
{
    void ListenAppLifeCycleTravelOutroCompletedEvent(System.Action<object> callback);

    /// <summary>
    /// Hands over the previous and the next value, either possibly null.
    /// </summary>
    void ListenOnTravelToSceneStarted(System.Action<string?, string?> callback);

    void ListenStoreControllerOnPurchaseReceivedEvent(System.Action<object> callback);

    void ListenStoreControllerOnPurchaseCancelledEvent(System.Action<object> callback);

    void ListenStoreControllerOnPurchaseFailedEvent(System.Action<object> callback);
}
