/*
 * Brings a lost game server connection back, first silently and later with a notice. Hints of a
 * loss enter through CheckAndRestoreConnection, which runs one check at a time, and each check
 * reads the owner's state to decide whether to act. ReconnectInternal disconnects and requests a
 * new connection, and OnPingPong ends the recovery once a ping arrives while logged in. The
 * reconnecting flag and the deadline carry progress from one check to the next.
 */
namespace Quorrel.Net;

public sealed partial class ConnectionStateService
{
    /// <summary>Decides what each hint of a lost connection leads to: nothing, a silent reconnection, a notice or a new session.</summary>
    private sealed class ReConnectionHelper(ConnectionStateService owner)
    {
        private const long NoDeadline = -1;
        /// <summary>
        /// Lies before any current time, so the next check finds the deadline overdue and notifies
        /// the player.
        /// </summary>
        private const long PassedDeadline = 0;

        // The running check and one more. A reconnection's own disconnect raises a hint while its check still runs.
        private const int MaxQueuedChecks = 2;

        private int queuedChecks;
        private bool listeningToPing;
        private bool reconnecting;

        /// <summary>In Unix milliseconds: until when the reconnection may go on without telling the player.</summary>
        private long targetReconnectTime = NoDeadline;

        private bool IsLoggedIn => owner.gameServer.IsConnectedAndLoggedIn;

        /// <summary>
        /// A first hint raises the count to 1 and runs the loop. A hint raised from inside that
        /// check makes it 2 and returns, and the loop then runs once more; further hints are
        /// dropped while the count is 2. The count guards against nested calls, not against other
        /// threads.
        /// </summary>
        public void CheckAndRestoreConnection()
        {
            if (queuedChecks == MaxQueuedChecks || ++queuedChecks > 1)
            {
                return;
            }

            for (; queuedChecks > 0; queuedChecks--)
            {
                try
                {
                    InternalCheckAndRestoreConnection();
                }
                catch (Exception exception)
                {
                    // Caught here so that the count still goes down; left above zero, it would
                    // turn away every later hint.
                    Log.Fatal(exception, "Error during disconnection {0}", exception.Message);
                }
            }
        }

        /// <summary>
        /// OnLostConnection is raised whichever branch follows. Force skips the test for a working
        /// connection, and notify leaves the reconnecting to the player's answer.
        /// </summary>
        public void ReconnectToGameServer(bool notify, bool force)
        {
            owner.notifier.RemoveNotifications();
            Log.Info("Reconnecting to game server (Notify: {0}, Force: {1})", notify, force);
            owner.OnLostConnection.Invoke();
            if (!force && IsLoggedIn && owner.CurrentStateId == nameof(GameConnectedState))
            {
                Log.Info("[ReconnectToGameServer] Seems to be connected");
                ListenIfIsAlive();
            }
            else if (notify)
            {
                Log.Info("[ReconnectToGameServer] Notifying issue");
                owner.notifier.NotifyIssue(new RequestIssue(RequestIssueCode.ReconnectingToGameServer), CheckAndRestoreConnection);
            }
            else
            {
                ReconnectInternal();
            }
        }

        private void InternalCheckAndRestoreConnection()
        {
            Log.Debug("CheckAndRestoreConnection 1 reconnecting: {0} targetReconnectTime: {1}", reconnecting, targetReconnectTime);
            // Listening comes before everything else because the ping is what hides the loading
            // popup shown next, even when the hint is ignored below.
            ListenIfIsAlive();
            owner.notifier.ShowLoading(true);
            if (owner.IsBeforeLogin || owner.isStartingOver || owner.CurrentStateId == nameof(MergeConnectionState))
            {
                Log.Warning("Connection lost hinted. But we are in state: {0}", owner.CurrentStateId);
            }
            else if (owner.merging)
            {
                Log.Warning("Connection lost hinted. But we are merging");
            }
            else if (owner.migrating)
            {
                Log.Warning("Connection lost hinted. But we are moving to another server");
            }
            else if (IsLoggedIn)
            {
                Log.Warning("It's already connected and logged in");
                owner.OnGameServerConnection(null);
            }
            else if (reconnecting || targetReconnectTime != NoDeadline)
            {
                CheckRunningReconnection();
            }
            else
            {
                Log.Warning("Trying to reconnect to game server");
                ReconnectToGameServer(notify: false, force: false);
                // A hint raised during the call above is only queued, so its check runs after this
                // deadline is set and is treated as part of the running reconnection.
                targetReconnectTime = TimeUtils.GetTargetTime(owner.connectionData.ServerReconnectTime);
            }
        }

        private void CheckRunningReconnection()
        {
            var wasReconnecting = reconnecting;
            // The first test is needed because NoDeadline, being -1, would also count as earlier
            // than now.
            if (targetReconnectTime != NoDeadline && targetReconnectTime < TimeUtils.CurrentTimeMillis())
            {
                Log.Warning("Too long without a connection. Forcing game server reconnection");
                targetReconnectTime = NoDeadline;
                ReconnectToGameServer(notify: true, force: true);
            }
            else if (!owner.connectionData.IsValidSession())
            {
                Log.Warning("Invalid session. Refreshing session id");
                owner.RefreshSessionId();
            }

            // The first check during a reconnection ends its silent phase: the deadline becomes 0,
            // and the next check that still finds no login shows the notice.
            if (wasReconnecting)
            {
                Log.Debug("Removing reconnection");
                reconnecting = false;
                targetReconnectTime = PassedDeadline;
            }
        }

        private void ReconnectInternal()
        {
            Log.Debug("Reconnect internal");
            reconnecting = true;
            if (IsLoggedIn)
            {
                return;
            }

            // Going to the state the machine is already in would not enter it again, so it is left
            // first.
            if (owner.CurrentStateId == nameof(GameServerRequestConnectionState))
            {
                owner.GoTo<GameConnectionErrorState>();
            }

            owner.DisconnectFromGameServer(owner.GoTo<GameServerRequestConnectionState>);
        }

        /// <summary>
        /// The flag keeps repeated checks from adding the listener twice.
        /// </summary>
        private void ListenIfIsAlive()
        {
            if (!listeningToPing)
            {
                listeningToPing = true;
                owner.gameServer.OnPingPongEvent.AddListener(OnPingPong);
            }
        }

        /// <summary>
        /// Serves one ping and removes itself. If the player is not logged in, the loading popup
        /// and the deadline stay, and the next check listens again.
        /// </summary>
        private void OnPingPong()
        {
            Log.Debug("Reconnection OnPingPong received");
            listeningToPing = false;
            owner.gameServer.OnPingPongEvent.RemoveListener(OnPingPong);
            if (!IsLoggedIn)
            {
                Log.Debug("Reconnection OnPingPong disconnected");
                return;
            }

            Log.Debug("Reconnection OnPingPong connection ready");
            reconnecting = false;
            owner.merging = false;
            targetReconnectTime = NoDeadline;
            owner.notifier.ShowLoading(false);
            owner.notifier.RemoveNotifications();
            owner.OnPingPongReady.Invoke();
        }
    }
}
