/*
 * Handles pauses, lost connections and recovery for the state machine. Pausing or losing the
 * connection saves the state; resuming, a completed login, a ready ping or a RecoveredGameSignal
 * loads the recovery scene. A recovered connection instead stays in the current scene, and changes
 * state only if the step has moved on. A private match still waiting to start is left out of most
 * of these paths.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Match;

/// <summary>A match survives a pause, a lost connection or a muddled status by saving its state and loading its scene again.</summary>
public sealed partial class GameStateMachine
{
    public const string RecoveredConnectionScene = "RecoveredConnectionScene";

    private readonly IReconnectionHandler reconnectionHandler = ActiveContainer.Get<IReconnectionHandler>();
    private readonly IBeforeDisconnectionStateProvider savedState = ActiveContainer.Get<IBeforeDisconnectionStateProvider>();
    private readonly IStepProvider stepProvider = ActiveContainer.Get<IStepProvider>();

    private void ListenToConnection()
    {
        signals.Add<GamePauseChangeSignal>(OnGamePauseChange).Add<RecoveredGameSignal>(_ => OnRecoveredGame());
        reconnectionHandler.RecoveredConnection.AddListener(OnConnectionRecovered);
        reconnectionHandler.LostConnection.AddListener(OnConnectionLost);
        reconnectionHandler.LoginCompleted.AddListener(LoadRecoveredConnectionScene);
        reconnectionHandler.PingPongReady.AddListener(OnPingPongReady);
    }

    /// <summary>
    /// Mirrors the four AddListener calls, so a listener added there needs its removal here. The
    /// two signal subscriptions are held by the signals field and are not removed here.
    /// </summary>
    private void StopListeningToConnection()
    {
        reconnectionHandler.RecoveredConnection.RemoveListener(OnConnectionRecovered);
        reconnectionHandler.LostConnection.RemoveListener(OnConnectionLost);
        reconnectionHandler.LoginCompleted.RemoveListener(LoadRecoveredConnectionScene);
        reconnectionHandler.PingPongReady.RemoveListener(OnPingPongReady);
    }

    private void OnRecoveredGame() => LoadRecoveredConnectionScene();

    /// <summary>
    /// Makes no check for a waiting private match, so a caller that must leave one alone tests that
    /// first. Single mode replaces the scene that is loaded.
    /// </summary>
    private void LoadRecoveredConnectionScene()
    {
        Log.Warning("[GameStateMachine] Loading RecoveredConnection scene...");
        Redirector.LoadSceneAsync(RecoveredConnectionScene, SceneLoadMode.Single);
    }

    private void OnGamePauseChange(GamePauseChangeSignal signal)
    {
        // Pausing saves even while a private match waits to start; only the reload on resuming is
        // skipped then.
        if (signal.IsPaused)
        {
            savedState.SaveState();
        }
        else if (!privateMatch.IsWaitingToStart)
        {
            LoadRecoveredConnectionScene();
        }
    }

    private void OnPingPongReady()
    {
        if (!privateMatch.IsWaitingToStart)
        {
            Log.Warning("[GameStateMachine] OnPingPongReady");
            // Saved before the load, since the load replaces the scene in which this match runs.
            savedState.SaveState();
            LoadRecoveredConnectionScene();
        }
    }

    private void OnConnectionLost()
    {
        Log.Warning("[GameStateMachine] OnConnectionLost");
        // A state saved earlier, for instance on a pause, is kept and not overwritten, and the
        // status subscription is then left as it is too.
        if (!savedState.HasSavedData && !privateMatch.IsWaitingToStart)
        {
            savedState.SaveState();
            statusSubscription.Clear();
        }
    }

    private void OnConnectionRecovered()
    {
        Log.Warning("[GameStateMachine] OnConnectionRecovered");
        if (privateMatch.IsWaitingToStart)
        {
            return;
        }

        // With a saved step of 12 and a current step of 14, the match goes through the recovery
        // state; with 12 and 12 it stays in the state it was in.
        if (stepProvider.Step != savedState.Step)
        {
            ChangeToRecoveredConnectionState();
        }

        // Reached in both cases, and without waiting for the state change above, which is started
        // but not awaited.
        FollowStatuses();
    }

    private void ChangeToRecoveredConnectionState()
    {
        // Read again before the change, because the turn may have passed to another player while
        // the connection was down.
        IsLocalTurn = playerStatusProvider.IsLocalTurn();
        StateMachine.Change(States.RecoveredConnectionState).Forget();
    }
}
