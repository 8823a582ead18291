/*
 * Decides how the connection recovers from an error and carries out the full disconnect. Errors
 * raised on onUnmanagedError reach OnRequestError, and ProcessError picks a restart, a
 * reconnection or a full disconnect from the state the machine was in and the validity of the
 * login. A restart waits for a growing delay and then enters the earliest state whose data is
 * still missing.
 */
using Quorrel.AdsAnalytics;
using RestartBackoff = Nimbrel.SDK.Core.Backoff.Backoff;

namespace Quorrel.Net;

public sealed partial class ConnectionStateService
{
    /// <summary>
    /// Delays in seconds, kept between 0.5 and 5. Entering GameConnectedState resets them, so only
    /// failures without a connection in between wait longer.
    /// </summary>
    private readonly RestartBackoff backoff = new(minBackoff: 0.5f, maxBackoff: 5, factor: 1.5f);
    private CancellationTokenSource? pendingRestart;

    /// <summary>From a full disconnect until the machine has restarted: there is no login left to reconnect with.</summary>
    private bool isStartingOver;

    /// <summary>
    /// With notify, nothing is purged or disconnected until the player accepts the notice.
    /// </summary>
    public void FullDisconnect(bool notify)
    {
        Log.Warning("Something went wrong. Full disconnect");
        if (notify)
        {
            notifier.NotifyIssue(new RequestIssue(RequestIssueCode.DisconnectingToLoginScene), DisconnectInternal);
        }
        else
        {
            DisconnectInternal();
        }
    }

    /// <summary>
    /// OnGameServerConnection calls ProcessError directly, so errors arriving that way do not send
    /// the analytics event from here.
    /// </summary>
    private void OnRequestError(IRequestError? error)
    {
        if (error is not null)
        {
            ProcessError(error);
            NotifyOnlineSystemErrorEvent(error);
        }
    }

    private void ProcessError(IRequestError error)
    {
        Log.Error("{0}", error);
        if (error.ErrorCode == RequestErrorCode.Maintenance)
        {
            CheckMaintenance();
            return;
        }

        // Both facts must be read before the GoTo below, which changes the state they are taken
        // from.
        var wasBeforeLogin = IsBeforeLogin;
        var wasFailing = CurrentStateId == nameof(GameConnectionErrorState);
        GoTo<GameConnectionErrorState>();
        if (wasBeforeLogin)
        {
            RestartStateMachine().Forget();
        }
        else if (wasFailing)
        {
            // An error met while already in the error state forces a new attempt, without a
            // notice.
            reConnectionHelper.ReconnectToGameServer(notify: false, force: true);
        }
        else if (connectionData.IsValidKvToken())
        {
            OnGameServerConnectionLost();
        }
        else
        {
            FullDisconnect(notify: true);
        }
    }

    private void NotifyOnlineSystemErrorEvent(IRequestError error)
    {
        // Maintenance and unlisted codes give null and send no event.
        var name = error.ErrorCode switch
        {
            RequestErrorCode.InitializationError => "initialization_error",
            RequestErrorCode.ConnectionLost => "connection_lost_error",
            RequestErrorCode.LoginError => "login_error",
            RequestErrorCode.GameServerConnectError => "game_server_connection_error",
            RequestErrorCode.GameServerDisconnectError => "game_server_disconnection_error",
            RequestErrorCode.MergeError => "merge_error",
            _ => null,
        };
        if (name is not null)
        {
            analytics.LogEvent(name,
            [
                analytics.CreateParameter("error_code", error.ErrorCode.ToString(), CropLimit.CropFromLeft),
                analytics.CreateParameter("error_msg", error.ErrorMessage ?? "", CropLimit.CropFromLeft),
            ]);
        }
    }

    private void DisconnectInternal()
    {
        // Set before the disconnect, so that the loss it causes is ignored by the reconnection
        // check. The purge also comes first: a connection that completes late finds no token and
        // is dropped by OnGameServerConnection.
        isStartingOver = true;
        connectionData.PurgeCachedData();
        DisconnectFromGameServer(null);
        RestartStateMachine().Forget();
    }

    /// <summary>
    /// A failed logout is reported but does not stop the disconnect, and onDisconnect runs whether
    /// or not either step failed.
    /// </summary>
    private void DisconnectFromGameServer(Action? onDisconnect)
    {
        Log.Info("Logging out from game server");
        gameServer.Logout(logoutError =>
        {
            Report(logoutError);
            Log.Info("Disconnecting from game server");
            gameServer.Disconnect(disconnectError =>
            {
                Report(disconnectError);
                Log.Info("Disconnection completed");
                onDisconnect?.Invoke();
            });
        });

        void Report(IRequestError? error)
        {
            if (error is not null)
            {
                onUnmanagedError.Invoke(error);
            }
        }
    }

    /// <summary>A newer restart replaces one that is still waiting.</summary>
    private async FrameTask RestartStateMachine()
    {
        pendingRestart?.Cancel();
        pendingRestart?.Dispose();
        pendingRestart = new CancellationTokenSource();
        await FrameTask.DelaySeconds(backoff.NewAttempt(), pendingRestart.Token);
        isStartingOver = false;
        // The state is chosen after the delay, so a session that ran out during the wait is
        // noticed.
        connectionStateMachine.GoTo(GetRestartedState());
    }

    /// <summary>
    /// With a valid session and a country but no device id, this gives the app init; with all
    /// three, registration.
    /// </summary>
    private string GetRestartedState()
    {
        if (!connectionData.IsValidSession() || string.IsNullOrEmpty(connectionData.CountryCode))
        {
            return nameof(DataInitConnectionState);
        }

        return string.IsNullOrEmpty(connectionData.KorvaneDeviceId) ? nameof(AppInitConnectionState) : nameof(RegistrationConnectionState);
    }

    private void RefreshSessionId() => notifier.NotifyIssue(new RequestIssue(RequestIssueCode.RefreshingSession), () =>
        connectionData.FetchSessionId(_ => connectionData.FetchNewCredentials(
            _ => reConnectionHelper.ReconnectToGameServer(notify: false, force: true), onUnmanagedError.Invoke)));
}
