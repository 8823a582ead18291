/*
 * Decides whether the player may buy another roll, and shows that offer with its price and
 * countdown. StartTurn or a re-roll timer signal marks the offer as available, and CheckForReRoll
 * puts it on screen through Enable, which also weighs credits, the shop flag and the remaining
 * prices. A decision goes out through PublishReRollDecision, which closes the offer and, after an
 * accepted one, moves the label to the next price. ActiveReRollTimer on the shared state provider
 * tells other code whether the offer is open, so closing and dying both reset it.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Lobby;
using Quorrel.MatchView;

namespace Quorrel.Pawns;

/// <summary>The offer, after the player's own roll, to throw again for credits: the price, a countdown and the decision.</summary>
public sealed class ReRollManager : Actor
{
    public const string REROLL_ACTION = "REROLL";
    /// <summary>
    /// Negative so that it can't be confused with 0, which is a valid price and means free.
    /// </summary>
    private const int NoPrice = -1;
    private const string CampaignShopFeature = "ingamecampaignshop.enabled";

    internal CanvasButton? reRollButton;
    internal SceneObject? enabledReRollGroup;
    internal SceneObject? disabledReRollGroup;
    internal SceneObject? currencyContainer;
    internal CanvasText? textPrice;
    internal CanvasImage? iconCurrency;
    internal CountdownTimerView? countdownTimer;

    private readonly OnDemandServiceBridge<IReRollStateProvider> reRollState = new();
    private readonly OnDemandServiceBridge<IPlayersProvider> playersProvider = new();
    private readonly OnDemandServiceBridge<IConfigProvider> configProvider = new();
    private readonly OnDemandServiceBridge<IFeatureService> features = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly ReRollDecisionTakenSignal answeredRollDiceSignal = new();
    private readonly SignalSubscriptions signals = new();
    private int playerZone;
    private bool isReRollAvailable;
    private bool updateRerollPrice;
    private bool campaignShopEnabled;
    private bool maxRerollsReached;
    private bool reRollEnabled;

    public void SetPlayerZone(int zone) => playerZone = zone;

    /// <summary>
    /// Marks the offer without showing it; the button appears when CheckForReRoll runs after the
    /// roll.
    /// </summary>
    public void StartTurn() => isReRollAvailable = reRollEnabled;

    public void CheckForReRoll() => Enable(isReRollAvailable);

    public bool EnoughCreditsForReRoll(bool offerShop)
    {
        var price = CurrentPrice();
        // With no price left, the comparison fails first, so neither the credit check nor the shop
        // is reached.
        return price >= 0 && CurrencyHelper.CheckForCredits(price, offerShop && campaignShopEnabled);
    }

    public void ReRoll()
    {
        Quorrel.Campaigns.CampaignLaunch.Service?.KnockGameEventDecisionPoint(REROLL_ACTION, null);
        PublishReRollDecision(rejected: false);
    }

    public void PublishReRollDecision(bool rejected)
    {
        isReRollAvailable = false;
        // Cleared before the signal is published, so its listeners already see the offer as
        // closed.
        reRollState.Service.ActiveReRollTimer = false;

        answeredRollDiceSignal.RejectedReRoll = rejected;
        signalBus.Service.Publish(answeredRollDiceSignal);
        if (!rejected)
        {
            // At the last price this yields NoPrice, which sets maxRerollsReached and keeps later
            // offers closed.
            UpdateCurrencyLabel(NextPrice());
        }

        Enable(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        reRollEnabled = configProvider.Service.Config?.ReRollEnabled ?? true;
        // When switched off, nothing is subscribed, and since reRollEnabled stays false, StartTurn
        // can't make the offer available either.
        if (!reRollEnabled)
        {
            isReRollAvailable = false;
            SceneObject.SetActive(false);
            return;
        }

        campaignShopEnabled = features.Service.IsEnabled(CampaignShopFeature);
        reRollState.Service.ActiveReRollTimer = false;
        // Clears maxRerollsReached and shows a neutral 0 until players are seated and a real price
        // can be read.
        UpdateCurrencyLabel(0);
        signals.Add<AutoMoveStateStartedSignal>(_ => Close())
            .Add<LastTimerChangedSignal>(OnTimerChanged)
            .Add<SelectedPawnSignal>(_ => Close())
            .Add<StartedTurnSignal>(_ => OnStartedTurn())
            .Add<StartedGameSignal>(_ => ShowPriceWhenSeated().Forget())
            .Add<Pets.MovementRewardsSignal>(OnPetRewards);
        Enable(false);
        ShowPrice(false);
    }

    protected override void OnDie()
    {
        // The match's services may be gone by now, so the flag is reset just when its provider can
        // still be reached.
        if (reRollState.HasService)
        {
            reRollState.Service.ActiveReRollTimer = false;
        }

        signals.Clear();
        base.OnDie();
    }

    /// <summary>A free re-roll from a pet changes the price, which the next turn shows.</summary>
    private void OnPetRewards(Pets.MovementRewardsSignal signal)
    {
        if (Array.Exists(signal.Rewards, grant => grant.InGameRewards.Exists(reward => reward.Type == Pets.PetInGameRewardType.Free_Reroll)))
        {
            updateRerollPrice = true;
        }
    }

    private void Close()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            isReRollAvailable = false;
            Enable(false);
        }
    }

    private void OnTimerChanged(LastTimerChangedSignal signal)
    {
        if (!signal.IsReRoll)
        {
            return;
        }

        // Arms the offer and starts the countdown, but leaves the button as it is; timers of other
        // kinds are ignored above.
        isReRollAvailable = true;
        reRollState.Service.ActiveReRollTimer = true;
        countdownTimer?.StartTimer(signal.TimerSeconds);
    }

    private void OnStartedTurn()
    {
        if (updateRerollPrice)
        {
            updateRerollPrice = false;
            UpdateCurrencyLabel(CurrentPrice());
        }
    }

    /// <summary>The wait ends with the offer: a match left before its players came has nothing left to price.</summary>
    private async FrameTask ShowPriceWhenSeated()
    {
        await FrameTask.WaitUntil(() => playersProvider.Service.Players is { Count: > 0 }, DestroyToken);
        UpdateCurrencyLabel(CurrentPrice());
        ShowPrice(true);
    }

    private void Enable(bool enable)
    {
        // With the campaign shop on, the offer opens even without enough credits, because pressing
        // the button can then lead to the shop. Running out of prices closes it in either case.
        var active = enable && (campaignShopEnabled || EnoughCreditsForReRoll(offerShop: false)) && !maxRerollsReached;
        reRollState.Service.ActiveReRollTimer = active;
        reRollButton?.Interactable = active;
        enabledReRollGroup?.SetActive(active);
        disabledReRollGroup?.SetActive(!active);
        ShowPrice(active);
        if (!active)
        {
            countdownTimer?.StopTimer();
        }
    }

    private void ShowPrice(bool shown)
    {
        textPrice?.SceneObject.SetActive(shown);
        iconCurrency?.SceneObject.SetActive(shown);
    }

    private void UpdateCurrencyLabel(int price)
    {
        maxRerollsReached = price == NoPrice;
        currencyContainer?.SetActive(!maxRerollsReached);
        // With no price left the container is hidden and the text keeps its last value, so -1 is
        // never displayed.
        if (!maxRerollsReached)
        {
            textPrice?.Text = price.ToStringLocale();
        }
    }

    private int CurrentPrice() => PriceAt(0);

    private int NextPrice() => PriceAt(1);

    /// <summary>
    /// Looks up the price at CurrentReroll plus the step. With prices 0, 5 and 10 and CurrentReroll
    /// 1, the current price is 5 and the next 10; at CurrentReroll 2 the next index is 3, past the
    /// end, which gives NoPrice. Missing info or prices give NoPrice too.
    /// </summary>
    private int PriceAt(int ahead) => playersProvider.Service.GetReRollInfo(playerZone) is { RerollPrices: { } prices } info
        && info.CurrentReroll + ahead is var index && index >= 0 && index < prices.Length ? prices[index] : NoPrice;
}
