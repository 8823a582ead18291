/*
 * Runs the dice of one player box through a turn, from floating and ready to rolled and ended.
 * StartTurn waits for the box to be active, renews the turn's subscriptions, readies the dice and
 * announces them; a tap then rolls them and blocks further taps until PrepareRollDices runs again.
 * Movements are watched from the start when someone else plays, and for the local player once
 * auto-move begins. Paid re-rolls go through ReRollManager, which holds the price and the offer.
 * EndTurn and OnDie both drop the turn's subscriptions and cancel the animation wait.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.Missions;

namespace Quorrel.Pawns;

/// <summary>
/// The dice of one player box. The server has decided every roll; the manager only reveals it: on the player's own turn when the
/// dice are tapped, otherwise as soon as the roll arrives.
/// </summary>
public sealed partial class DiceRollManager : Actor
{
    private const string TapDiceAtom = "vantle.tapDice";

    internal List<DiceBehaviour> dices = [];
    internal List<CanvasButton> diceButtons = [];
    internal ReRollManager? reRollContainer;

    // The match's own services exist only once a match runs.
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IAutoMoveDataTransport> autoMove = new();
    private readonly OnDemandServiceBridge<ISoundManager> soundManager = new();
    private readonly OnDemandServiceBridge<IConfigProvider> configProvider = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly OnDemandServiceBridge<IDiceIndexProvider> diceIndex = new();
    private readonly OnDemandServiceBridge<Domain.Chat.IGameplayLogicChat> gameplayLogicChat = new();
    private readonly TriggerAtomSignal tapped = new() { Atom = TapDiceAtom };
    private readonly DiceReadySignal diceReady = new();
    private readonly FinishedDiceAnimationSignal finishedDiceAnimation = new();
    private readonly DiceClickedSignal diceClicked = new();
    private readonly RejectedDiceSignal rejectedDice = new();
    private readonly SignalSubscriptions signals = new();
    /// <summary>
    /// Kept apart from the turn's subscriptions, because DropSubscriptions empties those at each
    /// turn change while recovery must be heard until the actor dies.
    /// </summary>
    private readonly SignalSubscriptions recovery = new();
    private readonly CancellationTokenSource destroyed = new();
    private int playerZone;
    private bool isDiceTurn;
    private bool canRollDices;
    private bool autoRoll;
    private bool comesFromRecoveredState;
    private bool watchesMovements;
    private float rollStartTime;
    private CancellationTokenSource? diceAnimationCancellationTokenSource;
    private Routine? remoteDiceRoutine;

    /// <summary>Raised when the local player taps the dice.</summary>
    public Action? RollingDiceStarted { get; set; }

    public int PlayerZone => playerZone;

    /// <summary>The box shows the local player's own dice.</summary>
    public bool IsMainPlayer { get; set; }

    /// <summary>
    /// A missing config counts as enabled; ReRollManager applies the same default, so the two
    /// agree.
    /// </summary>
    private bool ReRollEnabled => configProvider.Service.Config?.ReRollEnabled ?? true;

    /// <summary>
    /// False during auto-move even on the player's own turn, so taps are then ignored and movements
    /// are watched as for a remote player.
    /// </summary>
    private bool IsLocalPlayerPlaying => isDiceTurn && IsMainPlayer && !autoMove.Service.IsInAutoMove;

    public void SetPlayerZone(int zone)
    {
        playerZone = zone;
        reRollContainer?.SetPlayerZone(zone);
    }

    public void SetDiceSkin(string? url) => dices.ForEach(die => die.SetSkin(url));

    public void StartTurn() => StartTurnAsync().Forget();

    public void PrepareRollDices()
    {
        // A repeated call within the same readiness does nothing, so dice that already float are
        // not reset again.
        if (canRollDices)
        {
            return;
        }

        canRollDices = true;
        foreach (var die in dices)
        {
            die.ResetValue();
            die.Float();
        }
    }

    public void EndTurn()
    {
        DropSubscriptions();
        (isDiceTurn, canRollDices, autoRoll) = (false, false, false);
        dices.ForEach(die => die.EndDice());
        CancelAnimationWait();
    }

    public void StartRollingDiceAnimation() => dices.ForEach(die => die.StartRollingLoop());

    /// <summary>The tap on the dice.</summary>
    public void ClickRollDicesAsLocalPlayer()
    {
        if (!IsLocalPlayerPlaying || !canRollDices)
        {
            return;
        }

        RollingDiceStarted?.Invoke();
        signalBus.Service.Publish(diceClicked);
        dices.ForEach(die => die.RollDice());
        // Blocks a second tap, since the guard above fails until PrepareRollDices sets the flag
        // again.
        canRollDices = false;
        signalBus.Service.Publish(tapped);
        soundManager.Service.PlaySound(DuroredShouterKeys.DiceRoll);
    }

    /// <summary>The re-roll button: the next of the rolls that the server sent in advance.</summary>
    public void ReRollDices()
    {
        // The credit check may offer the shop. When it fails nothing has changed yet, so the
        // current roll and the open offer stay as they were.
        if (!ReRollEnabled || reRollContainer is null || !reRollContainer.EnoughCreditsForReRoll(offerShop: true))
        {
            return;
        }

        soundManager.Service.PlaySound(DuroredShouterKeys.DiceRoll);
        // The index moves on and the update is requested before the signal goes out, so a listener
        // that reads the provider finds the new roll.
        diceIndex.Service.DiceIndex++;
        diceIndex.Service.UpdateDice = true;
        signalBus.Service.Publish(rejectedDice);
        reRollContainer.ReRoll();
        dices.ForEach(die => die.RollDice());
    }

    protected override void OnStart()
    {
        base.OnStart();
        recovery.Add<RecoveredFromBackgroundSignal>(_ => OnRecovered());
    }

    protected override void OnDie()
    {
        // Ends a StartTurnAsync that still waits for the box to become active.
        destroyed.Cancel();
        remoteDiceRoutine?.Stop();
        CancelAnimationWait();
        DropSubscriptions();
        recovery.Clear();
        base.OnDie();
    }

    private async FrameTask StartTurnAsync()
    {
        await FrameTask.WaitUntil(() => SceneObject.ActiveInHierarchy, destroyed.Token);
        // StartTurn can follow another without an EndTurn between them; without this, each handler
        // would be registered twice and run twice per signal.
        DropSubscriptions();
        isDiceTurn = true;
        if (ReRollEnabled && IsLocalPlayerPlaying)
        {
            reRollContainer?.StartTurn();
        }

        // Handlers are in place and the dice reset before DiceReadySignal is published, so
        // whatever it sets off finds this box listening.
        Subscribe();
        PrepareRollDices();
        signalBus.Service.Publish(diceReady);
    }

    private void Subscribe()
    {
        signals.Add<RolledDiceResultReceivedSignal>(OnDiceValuesReceived)
            .Add<SelectedDiceSignal>(signal => Array.ForEach(signal.DiceValues, UseDice))
            .Add<ChangeDiceActivationStateSignal>(signal => diceButtons.ForEach(button => button.Interactable = signal.Activate));
        if (IsLocalPlayerPlaying)
        {
            signals.Add<AutoMoveStateStartedSignal>(_ => WatchMovements())
                .Add<MarkBothDiceUsedSignal>(_ => dices.Select(die => die.CurrentValue).ToList().ForEach(UseDice))
                .Add<CancelDiceAnimationTaskSignal>(_ => CancelAnimationWait());
        }
        else
        {
            WatchMovements();
        }
    }

    private void WatchMovements()
    {
        // Both Subscribe and the auto-move signal lead here; the flag keeps OnEnteredMovement
        // registered once per set of subscriptions.
        if (!watchesMovements)
        {
            watchesMovements = true;
            signals.Add<EnteredMovementSignal>(OnEnteredMovement);
        }
    }

    private void DropSubscriptions()
    {
        try
        {
            signals.Clear();
        }
        catch (Exception failure)
        {
            // A failure while unsubscribing is logged and swallowed, so the turn change or
            // teardown that called this still runs to its end.
            CoreLogger.Core.Debug("Exception: {0}, Message: {1}", failure.GetType().Name, failure.Message);
        }

        // Reset even after a failed clear; left true, it would make WatchMovements skip its
        // subscription in the next turn.
        watchesMovements = false;
    }

    private void CancelAnimationWait()
    {
        diceAnimationCancellationTokenSource?.Cancel();
        diceAnimationCancellationTokenSource = null;
    }
}
