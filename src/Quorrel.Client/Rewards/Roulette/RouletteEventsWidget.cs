using Quorrel.Campaigns;

namespace Quorrel.Rewards;

/// <summary>
/// The description of the prize won. Its animation holds on the prize until the player collects it; at its end the roulette plays
/// again while spins are left, a payment roulette offers more, and any other closes.
/// </summary>
public class RouletteEventsWidget : Node
{
    public const string PaymentDecisionPoint = "OPEN_EXTRA_BONUS_PAYMENT";

    private Animator? prizeAC;

    public PopupDailyBonusRoulette? Popup { get; set; }

    public Quorrel.Minigames.ExtraBonusMinigame? Minigame { get; set; }

    public void OnPrizeShown() => prizeAC?.Speed = 0;

    public void OnPrizeCollected() => prizeAC?.Speed = 1;

    public void OnAnimationEnded()
    {
        if (Minigame is { SpinAmount: > 0 })
        {
            Popup?.ResetMinigame();
        }
        else if (Minigame is { IsPaymentRoulette: true })
        {
            CampaignLaunch.KnockDecisionPoint(PaymentDecisionPoint);
        }
        else
        {
            Popup?.Close();
        }
    }

    public void UnMuteNotifications() => GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);

    protected override void OnAwake()
    {
        base.OnAwake();
        prizeAC = GetComponent<Animator>();
    }
}
