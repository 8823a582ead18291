/*
 * Handlers registered in OnStart react to balance changes, level ups, payments, popup
 * confirmations and account merges, and OnDie removes them. UpdateWithAnimation compares the
 * player's variables with the last amounts, and AnimateCurrencyAdded turns a rise into particles
 * and a fall into a forced text. The level-up and payment handlers build a CurrencyQueue, which
 * raises the last amounts ahead of the balance. OnConfirmedCurrency later lets that queue play its
 * particles through EmitParticles.
 */
using KorvaneLib;
using KorvaneLib.Core;
using Quorrel.Account;
using Quorrel.Application.Shouter;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.Launch;
using Quorrel.Scenes;
using Quorrel.Store;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>
/// Keeps the header's coins, credits, pet experience and level experience in step with the player. A rise flies in as particles and
/// the counter counts up when they land; a fall, or a first fill, shows at once. Rewards that a popup announces wait for its confirmation.
/// </summary>
public sealed class CurrencyUpdater : Actor
{
    public const string PET_XP_CURRENCY_KEY = "GENERIC_2";

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ISoundManager> soundManager = null!;
    [InjectionPoint] private readonly ServiceBridge<IConnectionEventService> connectionEvents = null!;

    private readonly OpenTabSignal openShopSignal = new() { TabType = FooterTabButton.Type.Shop, SimulateClick = true };
    /// <summary>
    /// Total points at the last update, not the points within the level; UpdateWithAnimation
    /// compares with it to find a change.
    /// </summary>
    private long lastUserExpAmount;
    private List<Benefit> benefits = [];
    private CurrencyQueue? levelUpQueue;
    private CurrencyQueue? purchaseQueue;
    private SignalToken? confirmToken;
    private SignalToken? fakeUpdateToken;
    /// <summary>
    /// The player subscribed to in OnStart, kept so that OnDie removes the handler from that same
    /// object and not from whichever player the client holds by then.
    /// </summary>
    private Player? listenedPlayer;

    public TextNumberAnimated? softCurrencyText;
    public TextNumberAnimated? hardCurrencyText;
    public TextNumberAnimated? petExpCurrencyText;
    public TextNumberAnimated? userExpText;
    public ParticleTweener? softCurrencyTweener;
    public ParticleTweener? hardCurrencyTweener;
    public ParticleTweener? petExpCurrencyTweener;
    public ParticleTweener? userExpTweener;

    /// <summary>Played with the coin, credit and pet-experience particles; without one the tweener flies at once.</summary>
    public TimelineDirector? currencyTimeline;

    /// <summary>
    /// The balance already accounted for, which may differ from the one on screen: CurrencyQueue
    /// adds pending rewards here before their particles fly.
    /// </summary>
    public long LastSoftCurrencyAmount { get; set; }

    public long LastHardCurrencyAmount { get; set; }

    public long LastPetExpCurrencyAmount { get; set; }

    public CurrencyQueue? LevelUpQueue => levelUpQueue;

    public CurrencyQueue? PurchaseQueue => purchaseQueue;

    private static UserVariables? Variables => GameClient.Get()?.Player.UserVariables;

    public void Initialize() => UpdateWithoutAnimation();

    public void OpenShopScene() => signalBus.Service.Publish(openShopSignal);

    public void PlaySoftCurrencySFX() => soundManager.Service.PlaySoundLoop(DuroredShouterKeys.CoinParticle);

    public void StopSoftCurrencySFX() => soundManager.Service.StopSoundLoop(DuroredShouterKeys.CoinParticle);

    public void EmitParticles(CurrencyType type)
    {
        // Points emit straight from their tweener, while the other three go through Fly and so may
        // use the timeline. Any other type does nothing.
        switch (type)
        {
            case CurrencyType.Coins:
                Fly(softCurrencyTweener);
                break;
            case CurrencyType.Credits:
                Fly(hardCurrencyTweener);
                break;
            case CurrencyType.Generic2:
                Fly(petExpCurrencyTweener);
                break;
            case CurrencyType.Points:
                userExpTweener?.Emit();
                break;
        }
    }

    /// <summary>
    /// Reads the balance afresh and not the last amount, so rewards booked ahead are not counted
    /// in; without a game client it shows 0.
    /// </summary>
    public void UpdateSoftCurrencyAttribute(bool force) => Show(softCurrencyText, Variables?.Coins ?? 0, force);

    public void UpdateHardCurrencyAttribute(bool force) => Show(hardCurrencyText, Variables?.Credits ?? 0, force);

    public void UpdatePetExpCurrencyAttribute(bool force) => Show(petExpCurrencyText, PetExperience(Variables), force);

    /// <summary>The experience within the level always shows at once.</summary>
    public void UpdateUserExpAttribute(bool force) => userExpText?.ForceValue(ParsedPoints(Variables));

    internal void OnUserVariablesUpdated(bool animate, bool particles)
    {
        // Stops without a client, while the player's NotifyVariablesUpdated is off, or while the
        // player id is -1. The last amounts then stay as they were, so the next accepted update
        // measures its change from them.
        if (GameClient.Get()?.Player is not { NotifyVariablesUpdated: true, UserVariables: { PlayerId: not -1 } })
        {
            return;
        }

        if (animate)
        {
            UpdateWithAnimation();
        }
        else
        {
            UpdateWithoutAnimation();
        }
    }

    internal void LevelUpReceived(WireObject? parameters)
    {
        // Muted before the rewards are booked; OnConfirmedCurrency is where the notifications are
        // unmuted again.
        GameController.Current?.MuteNotifications();
        benefits = Benefit.CreateFromArray(parameters?.GetArray(ServerEvents.Lobby.LevelUpKeys.Benefits));
        // Building the queue raises the last amounts at once, not when the popup is confirmed.
        levelUpQueue = new CurrencyQueue(this, benefits);
    }

    internal void PaymentReceived(WireObject? parameters)
    {
        GameController.Current?.MuteNotifications();
        var payments = new UserPayments(parameters).Payments;
        // Only the first payment is looked at. An empty list, or a first payment without a pack,
        // books nothing and leaves purchaseQueue as it was.
        if (payments is [var first, ..] && first.GetObject(Commands.Currency.PaymentAnswerKeys.Pack) is not null)
        {
            purchaseQueue = new CurrencyQueue(this, first.Pack.Benefits);
        }
    }

    internal void OnConfirmedCurrency(ViewConfirmSignal signal)
    {
        GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);
        // Both queues get the same confirmation and are dropped whether or not its currency
        // matched, so a second signal finds nothing left to play.
        levelUpQueue?.OnConfirmedCurrency(signal.CurrencyType);
        levelUpQueue = null;
        purchaseQueue?.OnConfirmedCurrency(signal.CurrencyType);
        purchaseQueue = null;
    }

    internal void OnUpdateFakeCurrency(CurrencyFakeUpdateSignal signal)
    {
        // The last amounts are read but not changed: with 500 remembered and a fake amount of 120
        // the text shows 380, and the next real update still compares with 500.
        var fakeAmount = signal.FakeAmount;
        switch (signal.CurrencyType)
        {
            case CurrencyType.Coins:
                softCurrencyText?.ForceValue(LastSoftCurrencyAmount - fakeAmount);
                break;
            case CurrencyType.Credits:
                hardCurrencyText?.ForceValue(LastHardCurrencyAmount - fakeAmount);
                break;
            case CurrencyType.Generic2:
                petExpCurrencyText?.ForceValue(LastPetExpCurrencyAmount - fakeAmount);
                break;
            case CurrencyType.Points:
                userExpText?.ForceValue(lastUserExpAmount - fakeAmount);
                break;
        }
    }

    internal void MergeCompletionReceived(UserMergeResponse result)
    {
        if (result == UserMergeResponse.NOTHING_TO_MERGE)
        {
            return;
        }

        // The work is done in the callback, so the header keeps its old pet experience until the
        // currencies have been fetched.
        GenericCurrencyManager.Instance.GetGenericCurrencies(currencies =>
        {
            // The variables are read again here because the client may have changed by the time of
            // the answer. Unless the player already has a Generic2 entry and the answer holds its
            // key, nothing is changed or redrawn.
            if (Variables is { } variables && variables.CustomCurrencies.TryGetValue(CurrencyType.Generic2, out var entry)
                && currencies.TryGetValue(PET_XP_CURRENCY_KEY, out var fetched))
            {
                // Only the amount comes from the answer; the entry keeps its own last update.
                variables.CustomCurrencies[CurrencyType.Generic2] = (fetched.Amount, entry.LastUpdate);
                UpdateWithoutAnimation();
            }
        }, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        lobbyMode.Service.LevelUpReceived += LevelUpReceived;
        lobbyMode.Service.PaymentReceived += PaymentReceived;
        confirmToken = signalBus.Service.Subscribe<ViewConfirmSignal>(OnConfirmedCurrency);
        fakeUpdateToken = signalBus.Service.Subscribe<CurrencyFakeUpdateSignal>(OnUpdateFakeCurrency);
        listenedPlayer = GameClient.Get()?.Player;
        listenedPlayer?.OnUserVariablesUpdated += OnUserVariablesUpdated;
        connectionEvents.Service.OnPostMerge.AddListener(MergeCompletionReceived);
        // Sets the last amounts to the present balances. Otherwise a player with 300 coins would
        // seem to rise from 0 at the first update and set off particles.
        UpdateWithoutAnimation();
    }

    protected override void OnDie()
    {
        lobbyMode.Service.LevelUpReceived -= LevelUpReceived;
        lobbyMode.Service.PaymentReceived -= PaymentReceived;
        if (confirmToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        if (fakeUpdateToken is { } fake)
        {
            signalBus.Service.Unsubscribe(fake);
        }

        if (GameClient.Get() != null)
        {
            listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        }

        connectionEvents.Service.OnPostMerge.RemoveListener(MergeCompletionReceived);
        base.OnDie();
    }

    /// <summary>
    /// Makes the real balances the new last amounts, with 0 for each when there is no client. This
    /// also overwrites amounts that a CurrencyQueue has booked ahead.
    /// </summary>
    private void UpdateWithoutAnimation()
    {
        var variables = Variables;
        LastSoftCurrencyAmount = variables?.Coins ?? 0;
        LastHardCurrencyAmount = variables?.Credits ?? 0;
        LastPetExpCurrencyAmount = PetExperience(variables);
        lastUserExpAmount = variables?.UserPoints ?? 0;
        softCurrencyText?.ForceValue(LastSoftCurrencyAmount);
        hardCurrencyText?.ForceValue(LastHardCurrencyAmount);
        petExpCurrencyText?.ForceValue(LastPetExpCurrencyAmount);
        userExpText?.ForceValue(ParsedPoints(variables));
    }

    private void UpdateWithAnimation()
    {
        // Cannot be null here: the only caller, OnUserVariablesUpdated, has just matched a player
        // with user variables.
        var variables = Variables!;
        if (variables.Coins != LastSoftCurrencyAmount)
        {
            LastSoftCurrencyAmount = AnimateCurrencyAdded(variables.Coins, LastSoftCurrencyAmount, CurrencyType.Coins);
        }

        if (variables.Credits != LastHardCurrencyAmount)
        {
            LastHardCurrencyAmount = AnimateCurrencyAdded(variables.Credits, LastHardCurrencyAmount, CurrencyType.Credits);
        }

        // Pet experience is followed only on a DuroredGameClient, which is told of the change
        // before the particles start. The "is var" pattern matches any value and serves only to
        // name it for the comparison.
        if (GameClient.Get() is DuroredGameClient durored && PetExperience(variables) is var petXp && petXp != LastPetExpCurrencyAmount)
        {
            durored.OnCurrencyUpdated();
            LastPetExpCurrencyAmount = AnimateCurrencyAdded(petXp, LastPetExpCurrencyAmount, CurrencyType.Generic2);
        }

        if (variables.UserPoints != lastUserExpAmount)
        {
            lastUserExpAmount = AnimateCurrencyAdded(variables.UserPoints, lastUserExpAmount, CurrencyType.Points);
        }
    }

    /// <summary>
    /// Returns the current amount in each case, so the caller remembers it even while particles are
    /// still flying. From 100 to 150 it emits particles and leaves the text alone; from 100 to 80
    /// it forces the text to the balance.
    /// </summary>
    private long AnimateCurrencyAdded(long current, long last, CurrencyType type)
    {
        if (current - last >= 1)
        {
            EmitParticles(type);
        }
        else if (type == CurrencyType.Points)
        {
            // Points are handled here because ForceAttribute has no case for them.
            UpdateUserExpAttribute(true);
        }
        else
        {
            ForceAttribute(type);
        }

        return current;
    }

    private void ForceAttribute(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Coins:
                UpdateSoftCurrencyAttribute(true);
                break;
            case CurrencyType.Credits:
                UpdateHardCurrencyAttribute(true);
                break;
            case CurrencyType.Generic2:
                UpdatePetExpCurrencyAttribute(true);
                break;
        }
    }

    private void Fly(ParticleTweener? tweener)
    {
        if (tweener == null)
        {
            return;
        }

        // The object is activated first because the timeline is shared by three tweeners and Play
        // does not say which one is meant. With a timeline set, Emit is not called from here.
        tweener.SceneObject.SetActive(true);
        if (currencyTimeline != null)
        {
            currencyTimeline.Play();
        }
        else
        {
            tweener.Emit();
        }
    }

    private static void Show(TextNumberAnimated? text, long value, bool force)
    {
        if (force)
        {
            text?.ForceValue(value);
        }
        else
        {
            text?.SetNextValue(value);
        }
    }

    /// <summary>
    /// Gives 0 without variables or without a Generic2 entry. The comparison with true is needed
    /// because the null-conditional call yields a nullable bool.
    /// </summary>
    private static long PetExperience(UserVariables? variables) =>
        variables?.CustomCurrencies.TryGetValue(CurrencyType.Generic2, out var entry) == true ? entry.Amount : 0;

    /// <summary>
    /// Points gained since the level began: 1250 points with a LevelPointsMin of 1000 give 250.
    /// </summary>
    private static long ParsedPoints(UserVariables? variables) => variables is null ? 0 : variables.UserPoints - variables.LevelPointsMin;
}
