/*
 * Fetches the player's gifts, shows them through the gift service and collects them from the
 * backend. A refresh runs CheckForGifts, which reloads CurrentGifts and passes the gifts to
 * OpenAll; the service gets DoCollectGift as a callback, and its outcome is announced as a
 * PostCollectGiftEvent.
 */
using Newtonsoft.Json.Linq;

namespace Quorrel.Rewards;

public class DefaultGiftManager : IGiftService, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<IShowGiftService> showGiftService = null!;

    public virtual List<GiftModel> CurrentGifts { get; } = [];

    private IShowGiftService ShowGiftService => showGiftService.Service;

    public virtual void PostInjection()
    {
        if (!ProjectSettings.Features.AutoSubscribeToGiftCheck)
            return;

        var controller = GiftController.Instance;
        // Removed before it is added, so a second injection still leaves one subscription and one
        // request per refresh.
        controller.OnGiftsRefreshed -= CheckForGifts;
        controller.OnGiftsRefreshed += CheckForGifts;
    }

    public virtual void OpenAllCurrentGifts() => OpenAll(CurrentGifts);

    public virtual void GetGifts(Action<List<GiftModel>>? onSuccess, Action<string?>? onError) => GiftApiRequests.GetGifts(gifts =>
    {
        CurrentGifts.Clear();
        CurrentGifts.AddRange(gifts);
        onSuccess.SafeInvoke(gifts);
    }, error => onError.SafeInvoke(error));

    public virtual void CheckForGifts()
    {
        // Read before the request goes out, so the answer is handled by the state at the time of
        // asking. The first refresh opens the whole list; later ones only what CanOpenGift lets
        // through.
        var first = GiftController.Instance.FirstRefresh;
        GetGifts(gifts =>
        {
            OpenAll(first ? gifts : [.. gifts.Where(CanOpenGift)]);
            GiftController.Instance.SetRefreshing(false);
        }, error =>
        {
            // A failed list must not stop every later refresh.
            GiftController.Instance.SetRefreshing(false);
            ShowGiftService.ShowError(error);
            KVLog.E(LogCat.RESTClient, "Error getting gifts: {0}", error);
        });
    }

    public virtual bool CanOpenGift(GiftModel gift) => true;

    public virtual void OpenOneGift(GiftModel gift)
    {
        var message = GetGiftCustomMessage(gift);
        if (GameController.GetCurrentScene()?.MustBlockGiftPopups() == true)
            return;

        ShowGiftService.ShowGift(gift, message, DoCollectGift);
    }

    public virtual void OnPostCollectGiftSuccess(GiftModel gift, System.Collections.Hashtable? result)
    {
        GlobalEventManager.TriggerEvent(new PostCollectGiftEvent(gift, success: true));
        GameController.GetCurrentScene()?.OnGiftCollected(gift);
    }

    public virtual void OnPostCollectGiftError(GiftModel gift, string? message)
    {
        GlobalEventManager.TriggerEvent(new PostCollectGiftEvent(gift, success: false));
        ShowGiftService.ShowError(message);
        KVLog.E(LogCat.RESTClient, "Error accepting gift: {0}", message);
    }

    /// <summary>The first value of the gift's message object; empty when the message is no JSON object.</summary>
    public virtual string GetGiftCustomMessage(GiftModel gift)
    {
        try
        {
            // For example, {"text":"Hi","id":7} gives "Hi", while {} and [1] parse but give an
            // empty string.
            return JToken.Parse(gift.Message) is JObject { First: JProperty first } ? first.Value.ToString() : "";
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return "";
        }
    }

    private void OpenAll(List<GiftModel> gifts)
    {
        // Without a scene neither event is raised and the gifts stay in CurrentGifts.
        if (GameController.GetCurrentScene() is not { } scene)
            return;

        scene.OnGiftsPreCollection(gifts);
        GlobalEventManager.QueueEvent(new PreCollectGiftsEvent(gifts));
        // Walks a copy, because the list may be CurrentGifts itself, from which a collected gift
        // is removed. The popup check is made for each gift, so once one is showing the rest are
        // passed over.
        foreach (var gift in gifts.ToList())
        {
            if (!ShowGiftService.IsPopUpOpen())
                OpenOneGift(gift);
        }
    }

    private void DoCollectGift(GiftModel gift) => GiftApiRequests.PostCollectGift(gift.Id, result =>
    {
        // Dropped before the success is announced, so listeners find CurrentGifts without it;
        // after an error the gift stays in the list.
        CurrentGifts.RemoveAll(held => held.Id == gift.Id);
        OnPostCollectGiftSuccess(gift, result);
    }, error => OnPostCollectGiftError(gift, error));
}
