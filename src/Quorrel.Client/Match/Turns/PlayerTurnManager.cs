/*
 * Tracks the box of the player in turn and hands it the turn's start, dice, countdown and end.
 * Signals drive it: BeginTurn looks the box up by the zone that the status provider reports,
 * prepares it and starts a countdown that came early; EndTurn stops the box and forgets it. While
 * currentPlayerBox is null, countdowns are queued and dice preparation waits. The opening turn is
 * shown by ShowFirstTurn instead, once players and status exist.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.Shouter;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Fx;
using Quorrel.MatchView;
using Quorrel.Support;

namespace Quorrel.Match;

/// <summary>Carries each turn to the box of the player whose turn it is.</summary>
public sealed class PlayerTurnManager : Actor
{
    /// <summary>In seat order; box 0 is the local player's.</summary>
    internal List<PlayerBox> players = [];

    [InjectionPoint] private readonly ServiceBridge<IPlayerStatusProvider> playerStatusProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<IReconnectionHandler> reconnectionHandler = null!;
    private readonly OnDemandServiceBridge<IGameModeController> gameModeController = new();
    private readonly OnDemandServiceBridge<ISoundManager> soundManager = new();
    private readonly OnDemandServiceBridge<IStatusProvider> matchStatus = new();
    private readonly SignalSubscriptions signals = new();
    private readonly CancellationScope waits = new();

    /// <summary>Countdowns that arrived before their player's box was the current one.</summary>
    private readonly Queue<float> queuedTimers = new();

    private PlayerBox? currentPlayerBox;
    private int currentPlayerZone = -1;
    /// <summary>
    /// Set by a rejected roll and used up by the next PrepareRollDices, so it skips one preparation
    /// only.
    /// </summary>
    private bool reRolled;

    public List<PlayerBox> Players => players;

    protected override void OnAwake()
    {
        signals
            .Add<LastTimerChangedSignal>(OnLastTimerChanged)
            .Add<StartedTurnSignal>(signal => BeginTurn(signal.IsLocalTurn, box => box.StartTurn()))
            .Add<PrepareRollDiceSignal>(_ => PrepareRollDices().Forget())
            .Add<EndedTurnSignal>(_ => EndTurn())
            .Add<RejectedDiceSignal>(_ => reRolled = true)
            .Add<RecoveredFromBackgroundSignal>(_ => FindCurrentPlayer());
        reconnectionHandler.Service.RecoveredConnection.AddListener(FindCurrentPlayer);
    }

    protected override void OnStart() => ShowFirstTurn().Forget();

    protected override void OnDie()
    {
        waits.Cancel();
        signals.Clear();
        reconnectionHandler.Service.RecoveredConnection.RemoveListener(FindCurrentPlayer);
    }

    private async FrameTask ShowFirstTurn()
    {
        await gameModeController.Service.PlayersCreatedCompletionSource.Task.WithCancellation(waits.Token);

        // A match scene loaded again while the connection is down has its players from before and no status yet: its first turn is
        // shown once the status comes back.
        await FrameTask.WaitUntil(() => matchStatus.Service.Status is not null, waits.Token);
        BeginTurn(playerStatusProvider.Service.IsLocalTurn(), box => box.ActivateDiceStack().Forget());
    }

    /// <summary>
    /// Zone and box are refreshed together, and the box becomes null when none has that zone. After
    /// a recovery this is all that happens: the box is not prepared again and no queued countdown
    /// starts.
    /// </summary>
    private void FindCurrentPlayer()
    {
        currentPlayerZone = playerStatusProvider.Service.GetCurrentPlayerZone();
        currentPlayerBox = players.Find(box => box.PlayerZone == currentPlayerZone);
    }

    private void BeginTurn(bool isLocalTurn, Action<PlayerBox> prepareBox)
    {
        FindCurrentPlayer();
        if (isLocalTurn)
        {
            soundManager.Service.PlaySound(DuroredShouterKeys.TurnStart);
            KVPlugin.Instance.VibrationManager.Vibrate();
        }

        if (currentPlayerBox == null)
        {
            return;
        }

        prepareBox(currentPlayerBox);
        // One countdown is taken per turn, oldest first: with 30 and 20 queued, this turn starts
        // 30 and 20 stays. A turn that found no box has returned above and leaves the queue as it
        // is.
        if (queuedTimers.TryDequeue(out var seconds))
        {
            currentPlayerBox.StartTimer(seconds);
        }
    }

    private void OnLastTimerChanged(LastTimerChangedSignal signal)
    {
        // The cached zone can lag behind the provider. If the box is still that of zone 0 while
        // the provider already reports 2, the countdown belongs to the coming turn and must not
        // start on the old box.
        if (currentPlayerBox == null || currentPlayerZone != playerStatusProvider.Service.GetCurrentPlayerZone())
        {
            queuedTimers.Enqueue(signal.TimerSeconds);
        }
        else if (!signal.IsReRoll)
        {
            currentPlayerBox.StartTimer(signal.TimerSeconds);
        }
    }

    private async FrameTask PrepareRollDices()
    {
        // The signal can come before the turn has a box. The flag is read after this wait, so a
        // rejection that arrives meanwhile still counts.
        await FrameTask.WaitUntil(() => currentPlayerBox != null, waits.Token);

        // A re-roll is revealed without a tap.
        if (reRolled)
        {
            reRolled = false;
        }
        else
        {
            currentPlayerBox!.PrepareRollDices();
        }
    }

    private void EndTurn()
    {
        if (currentPlayerBox != null)
        {
            currentPlayerBox.EndTurn();
            currentPlayerBox.StopTimer();
            currentPlayerBox = null;
        }
    }
}
