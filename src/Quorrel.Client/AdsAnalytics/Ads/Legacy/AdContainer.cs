using KorvaneLib.REST.Minigames;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.AdsAnalytics;

/// <summary>
/// The ad button of the extra-bonus roulette. While the free spin waits for its time, the button stands in for the wheel's own:
/// a ticket for the video roulette opens that roulette at once; without one a rewarded video is shown, and watched to its end it ends
/// the ad through the button, which opens the roulette again on the spin that the video earned.
/// </summary>
public class AdContainer : Node
{
    /// <summary>The equipment types of the tickets that stand for a video.</summary>
    public string ticket = ExtraBonusButton.RewardTicket;

    public ExtraBonusAdButton? adButton;

    private bool paidToday;

    /// <summary>The wheel's own spin button, hidden while the video is what earns a spin.</summary>
    public SceneObject? SpinButton { get; set; }

    public void OnAdButtonTouched()
    {
        if (paidToday)
        {
            return;
        }

        adButton?.Disable();
        StoreManager.RequestEquipmentTypeSummary(ticket, summary =>
        {
            if (!EquipmentTypeUtils.HasValidInventoryItem(summary))
            {
                ShowVideo();
                return;
            }

            MinigameApiRequests.GetMinigameConfigWithTicket(summary!.PlayerInventory[0].Item!.Id, config =>
            {
                if (GameController.GetCurrentScene() is not { } scene || !scene.IsPopupOpen<PopupDailyBonusRoulette>())
                {
                    return;
                }

                var popup = GetComponentInParent<PopupDailyBonusRoulette>();
                popup?.OnPreDestroy += _ => scene.OpenAdRouletteByConfig(config, summary, null, null);
                scene.ClosePopup<PopupDailyBonusRoulette>();
            }, null);
        }, error =>
        {
            KVLog.E(LogCat.Equipment, "Error receiving tickets for no currency extra bonus: {0}", error);
            ShowVideo();
        });
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        adButton?.OnTouched += OnTouched;
    }

    /// <summary>
    /// Offers the video, in the spin button's place, while the free spin of the roulette waits for its time. Once the videos have paid
    /// today's spins the button stays there greyed, so that no video is watched for nothing, and the roulette says to come back.
    /// </summary>
    public void OfferWhileWaiting() => Api.GetExtrabonus((success, state) =>
    {
        if (IsAlive)
        {
            var waiting = success && state is { CanCollect: false };
            Offer(waiting, paidToday: waiting && !state!.VideoPays);
        }
    });

    protected override void OnDie()
    {
        adButton?.OnTouched -= OnTouched;
        base.OnDie();
    }

    private void OnTouched(Button button) => OnAdButtonTouched();

    // The video is offered only while the free spin is not there to take, and only while it still pays today.
    private void Offer(bool video, bool paidToday)
    {
        this.paidToday = paidToday;
        adButton?.SceneObject.SetActive(video);
        if (paidToday)
        {
            adButton?.Disable();
        }

        SpinButton?.SetActive(!video);
        if (GetComponentInParent<PopupDailyBonusRoulette>()?.RouletteTemplate?.Minigame is { } minigame)
        {
            minigame.VideosPaidToday = paidToday;
            minigame.WaitsForFreeSpin = video;
        }
    }

    private void ShowVideo() => AdsServiceHelper.ShowAd(AdPlacement.Rewarded, AdZone.RewardedExtraBonus.ToString(), null, success =>
    {
        if (success)
        {
            adButton?.FinishAd();
            return;
        }

        AdUtils.HandleNoVideosAvailable();
        adButton?.Enable();
    });
}
