using Korvane.SDK.Services.GameServer;
using Korvane.SDK.Services.Connection.Data;

namespace Quorrel.Net;

/// <summary>Asks where the game server is, connects and logs in. A failed step is retried silently, then with the player's consent.</summary>
public sealed class GameServerRequestConnectionState(
    IConnectionDataProvider connectionData, IGameServerConnection gameServerConnection, IConnectionIssueNotifier connectionIssueNotifier,
    Action onLoginComplete, Event<IRequestError> onUnmanagedError) : ConnectionState(connectionData)
{
    private const int MaxSilentRetries = 3;
    private const int RetryDelayMilliseconds = 500;

    /// <summary>Counted over all steps and entries, from one notice to the next.</summary>
    private int retries;

    /// <summary>
    /// Counts the entries. What an earlier entry left under way (an answer, a delayed retry) is dropped when it lands: this entry runs
    /// its own steps, and acting on both would connect or log in twice.
    /// </summary>
    private int entry;

    private static ICategory Log => ConnectionLogger.Service;

    /// <summary>A full disconnect took the login away while a step was under way. Going on would pull the app out of its login screen.</summary>
    private bool IsAbandoned => ConnectionData.GetCachedAuthTokenString() is null;

    public override void OnEnter()
    {
        base.OnEnter();
        entry++;
        TryFetchGameServerConfiguration();
    }

    private void TryFetchGameServerConfiguration() => Attempt(TryFetchGameServerConfiguration, () =>
        ConnectionData.FetchGameServerConfiguration(
            ForThisEntry<IGameServerConfiguration>(_ =>
            {
                Log.Debug("[GameServerRequestConnectionState] Connecting to game server");
                TryConnect();
            }),
            ForThisEntry<IRequestError>(error => RetryCall(TryFetchGameServerConfiguration, error).Forget())));

    private void TryConnect() => Attempt(TryConnect, () =>
    {
        // The entry scene starts again after a start-up notice while the session it began is still up: connecting anew would be
        // refused as a failure and sent through error handling, for a connection that works.
        if (gameServerConnection.IsConnectedAndLoggedIn)
        {
            Log.Debug("[GameServerRequestConnectionState] Already connected and logged in");
            GoTo(nameof(GameConnectedState));
            return;
        }

        // An earlier entry's attempt, which a disconnect does not stop while it is still connecting, has brought the socket up: the
        // login is what is left, and a second connect would be refused.
        if (gameServerConnection.IsConnected)
        {
            Log.Debug("[GameServerRequestConnectionState] Already connected. Trying to login into game server");
            TryLogin();
            return;
        }

        gameServerConnection.Connect(ForThisEntry<IRequestError?>(OnConnectAnswered));
    });

    private void TryLogin() => Attempt(TryLogin, () => gameServerConnection.Login(OnLoginAnswered));

    private Action<T> ForThisEntry<T>(Action<T> answer)
    {
        var startedIn = entry;
        return value =>
        {
            if (startedIn == entry)
            {
                answer(value);
            }
            else
            {
                Log.Debug("[GameServerRequestConnectionState] Dropping an answer from an earlier entry");
            }
        };
    }

    private void OnConnectAnswered(IRequestError? error)
    {
        Log.Debug("[GameServerRequestConnectionState] Connection response received");
        if (error is not null)
        {
            Log.Warning("[GameServerRequestConnectionState] Connection response error {0}", error.ErrorMessage);
            onUnmanagedError.Invoke(error);
            return;
        }

        Log.Debug("[GameServerRequestConnectionState] Game server is connected: {0}", gameServerConnection.IsConnected);
        if (gameServerConnection.IsConnected)
        {
            Log.Debug("[GameServerRequestConnectionState] Trying to login into game server");
            TryLogin();
        }
    }

    private void OnLoginAnswered(IRequestError? error)
    {
        if (error is not null)
        {
            Log.Warning("[GameServerRequestConnectionState] Login error {0}", error.ErrorMessage);
            ShowErrorAndRetry(TryLogin, error);
            return;
        }

        Log.Debug("[GameServerRequestConnectionState] Login successful");
        onLoginComplete();
        GoTo(nameof(GameConnectedState));
    }

    private void Attempt(Action step, Action call)
    {
        if (IsAbandoned)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Warning("[GameServerRequestConnectionState] {0} threw: {1}", step.Method.Name, exception.Message);
            RetryCall(step, null).Forget();
        }
    }

    private async FrameTask RetryCall(Action step, IRequestError? error)
    {
        if (++retries > MaxSilentRetries || error?.ErrorCode == RequestErrorCode.Maintenance)
        {
            ShowErrorAndRetry(step, error);
            return;
        }

        Log.Warning("{0} failed. Probably caused by a disconnection during the request. Trying again in {1} ms",
            step.Method.Name, RetryDelayMilliseconds);
        var startedIn = entry;
        await FrameTask.DelayMilliseconds(RetryDelayMilliseconds);
        if (startedIn == entry)
        {
            step();
        }
        else
        {
            Log.Debug("[GameServerRequestConnectionState] Dropping a retry from an earlier entry");
        }
    }

    private void ShowErrorAndRetry(Action step, IRequestError? error)
    {
        retries = 0;
        if (IsAbandoned)
        {
            return;
        }

        if (error?.ErrorCode == RequestErrorCode.Maintenance)
        {
            Notify(inMaintenance: true);
        }
        else
        {
            ConnectionData.FetchMaintenanceStatus(Notify);
        }

        void Notify(bool inMaintenance) =>
            connectionIssueNotifier.NotifyError(inMaintenance ? RequestError.MaintenanceError : RequestError.ConnectionLostError, step);
    }
}
