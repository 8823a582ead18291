using KorvaneLib.States.StateMachine;

namespace Quorrel.Net;

/// <summary>A step on the road to the game server. Each state is registered under its class's name.</summary>
public abstract class ConnectionState(IConnectionDataProvider connectionData) : BaseState
{
    protected IConnectionDataProvider ConnectionData { get; } = connectionData;

    /// <summary>Opens a backend session for the token that a platform has just stored, and goes on to the game server.</summary>
    protected void OpenNewSession(Event<IRequestError> onUnmanagedError) =>
        ConnectionData.FetchNewCredentials(_ => GoTo(nameof(GameServerRequestConnectionState)), onUnmanagedError.Invoke);

    protected static void LogPlatformEvent(LoginPlatform platform, string name) =>
        ActiveContainer.Get<IConnectionEventService>().LogPlatformEvent(platform, name);
}

/// <summary>The socket is up. It is entered before the zone login has been answered.</summary>
public sealed class GameConnectedState(IConnectionDataProvider connectionData) : ConnectionState(connectionData);

/// <summary>Where the machine waits while an error is handled, so that any other state can be entered afresh.</summary>
public sealed class GameConnectionErrorState(IConnectionDataProvider connectionData) : ConnectionState(connectionData);
