/*
 * Couples a box's countdown to the movement signals on the bus. StartTurn subscribes to them and
 * EndTurn releases them; in between, a movement pauses the ring and raises a flag that StartTimer
 * waits on before it starts a new countdown. The local box also calls the two SubscribeTo methods,
 * which watch for the end of the countdown and for the return from the background. OnDie cancels
 * pending waits and drops all subscriptions.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Core;
using Quorrel.Domain.Signals.Game;
using Quorrel.Match;

namespace Quorrel.MatchView;

/// <summary>
/// Runs a box's ring while its player's turn lasts: a countdown that arrives during a pawn's movement waits for it to end, and
/// when the local player's time runs out the server is asked to play for them.
/// </summary>
public sealed class PlayerBoxTimer : Actor
{
    internal CountdownTimerView? timer;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IManualAbsentRequest> manualAbsentRequest = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly CancellationTokenSource destroyed = new();
    private SignalToken? startMovingToken;
    private SignalToken? finishedMovingToken;
    private SignalToken? killCompletedToken;
    private SignalToken? recoveredToken;
    private bool isTimerPausedDuringMovement;
    private ICountdownTimer? endWatched;

    public bool IsTimerPausedDuringMovement => isTimerPausedDuringMovement;

    public void StartTurn()
    {
        // Makes the recovery subscription one-shot: its handler is StartTurn itself, and a turn
        // started the normal way no longer needs it.
        Release(ref recoveredToken);
        try
        {
            var bus = signalBus.Service;
            // The assignment with ??= keeps a token already held, so calling StartTurn twice does
            // not subscribe twice.
            finishedMovingToken ??= bus.Subscribe<FinishedMovementSignal>(_ => isTimerPausedDuringMovement = false);
            startMovingToken ??= bus.Subscribe<EnteredMovementSignal>(_ =>
            {
                isTimerPausedDuringMovement = true;
                PauseTimer();
            });
            // The end of a kill animation lifts the block just as the end of a movement does;
            // whichever signal comes first lets a waiting StartTimer go on.
            killCompletedToken ??= bus.Subscribe<KillAnimationCompletedSignal>(_ => isTimerPausedDuringMovement = false);
        }
        catch (Exception exception)
        {
            CoreLogger.Core.Debug("Exception: {0}, Message: {1}", exception.GetType().Name, exception.Message);
        }
    }

    public void EndTurn()
    {
        Release(ref startMovingToken);
        Release(ref finishedMovingToken);
        Release(ref killCompletedToken);
        Release(ref recoveredToken);
    }

    public void StartTimer(float seconds) => StartAfterMovement(seconds).Forget();

    public void StopTimer() => timer?.StopTimer();

    public void PauseTimer() => timer?.PauseTimer();

    /// <summary>Only the local player's box answers the end of its countdown.</summary>
    public void SubscribeToTimerEndEvent() => WatchTimerEnd().Forget();

    /// <summary>A turn already running when the box started gets its movement subscriptions back on the return from the background.</summary>
    public void SubscribeToRecoveredFromBackgroundSignal()
    {
        if (playerStatusProvider.Service.IsLocalTurn())
        {
            recoveredToken ??= signalBus.Service.Subscribe<RecoveredFromBackgroundSignal>(_ => StartTurn());
        }
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        // Stays null when the box dies before a countdown existed, and then there is no handler to
        // remove.
        if (endWatched is not null)
        {
            endWatched.Ended -= OnCountdownEnded;
            endWatched = null;
        }

        EndTurn();
        base.OnDie();
    }

    private async FrameTask StartAfterMovement(float seconds)
    {
        // With the flag down the countdown starts without waiting for a movement. Otherwise it
        // starts later with the full value: StartTimer(10) called in mid-movement still gives 10
        // seconds once the movement ends.
        await FrameTask.WaitUntil(() => !isTimerPausedDuringMovement, destroyed.Token);
        timer?.StartTimer(seconds);
    }

    private async FrameTask WatchTimerEnd()
    {
        // The view may have no countdown yet when the box starts, so the handler is attached only
        // once one exists. It is kept in endWatched so that OnDie detaches from that same object.
        await FrameTask.WaitUntil(() => timer?.CountdownTimer is not null, destroyed.Token);
        endWatched = timer!.CountdownTimer!;
        endWatched.Ended += OnCountdownEnded;
    }

    private void OnCountdownEnded()
    {
        VevodizivLogger.Vevodiziv.Warning("[PlayerBoxTimer] OnCountDownTimerEnded sending activate manual absent");
        manualAbsentRequest.Service.SendAsync(true).Forget();
    }

    private void Release(ref SignalToken? token)
    {
        // Clearing the token lets the next StartTurn subscribe again, and makes a second release
        // do nothing.
        if (token is { } held)
        {
            signalBus.Service.Unsubscribe(held);
            token = null;
        }
    }
}
