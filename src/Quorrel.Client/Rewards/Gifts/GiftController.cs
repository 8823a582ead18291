/*
 * Turns reported gift counts into refreshes, one at a time. CheckForGifts and RefreshGifts only
 * set refreshPending; HandleLateUpdate starts RefreshWorker once the current scene can take gifts,
 * and the request waits until then. RefreshWorker announces the refresh through OnGiftsRefreshed,
 * and SetRefreshing(false) must be called afterwards, or no further refresh starts.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>Notices from the lobby pongs that the gifts waiting for the player have changed, and starts a refresh at the next late frame.</summary>
public sealed class GiftController : Singleton<GiftController>, UITypes.IUpdateHandler
{
    private int giftsStored;
    private bool refreshing;
    private bool refreshPending;

    /// <summary>Legacy gifts; only removal is ever applied.</summary>
    public List<Gift> PendingGifts { get; } = [];

    public bool FirstRefresh { get; private set; } = true;

    public bool IsRefreshing => refreshing;

    /// <summary>
    /// Runs as a refresh starts, with IsRefreshing already true and FirstRefresh not yet cleared.
    /// </summary>
    public Action? OnGiftsRefreshed { get; set; }

    public Action<List<Gift>>? OnGiftsReceived { get; set; }

    public Action<Gift>? OnGiftAccepted { get; set; }

    public Action<Gift>? OnGiftRejected { get; set; }

    public void CheckForGifts(int numPendingGifts)
    {
        // After the first refresh, with no pending gifts and a last count of 0, a report of 3 asks
        // for a refresh and a second report of 3 does not.
        if (FirstRefresh || (numPendingGifts > 0 && !refreshing && numPendingGifts != PendingGifts.Count && numPendingGifts != giftsStored))
            refreshPending = true;

        giftsStored = numPendingGifts;
    }

    public void RefreshGifts() => refreshPending = true;

    public void NotifyGiftAccepted(Gift gift)
    {
        PendingGifts.Remove(gift);
        OnGiftAccepted.SafeInvoke(gift);
    }

    public void SetRefreshing(bool flag) => refreshing = flag;

    public void HandleUpdate()
    {
    }

    public void HandleLateUpdate()
    {
        if (refreshPending && !refreshing && GameController.Current is not null && GameController.GetCurrentScene() is { } scene
            && scene.GetSceneName() != ProjectSettings.LOGIN_SCENE_NAME && scene.CanHandleGifts())
            RefreshWorker();
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => true;

    protected override void Initialize() => GameController.RegisterUpdateCallback(this, late: true);

    private void RefreshWorker()
    {
        if (refreshing || GameController.GetCurrentScene() is null)
            return;

        // Both flags change before the callback, so a handler that calls RefreshGifts or
        // SetRefreshing(false) is not overruled when it returns.
        refreshing = true;
        refreshPending = false;
        OnGiftsRefreshed.SafeInvoke();
        FirstRefresh = false;
    }
}
