/*
 * Passes connection events on to the match through events of its own, logging each one. The
 * constructor ties each relay to its source and records the pair; Dispose unties them by that
 * record, so the sources keep no reference to a handler that is done.
 */
namespace Quorrel.Match;

/// <summary>The events of the connection that a match cares about.</summary>
public interface IReconnectionHandler : IService
{
    Event RecoveredConnection { get; }

    Event LoginCompleted { get; }

    Event LostConnection { get; }

    Event PingPongReady { get; }

    Event HighLag { get; }
}

public sealed class ReconnectionHandler : IReconnectionHandler, IDisposable
{
    /// <summary>
    /// Source and listener as registered, since removal needs the same delegate that was added.
    /// </summary>
    private readonly List<(Event Source, EventDelegate Listener)> relays = [];

    public ReconnectionHandler()
    {
        var connection = ActiveContainer.Get<IConnectionStateService>();
        LoginCompleted = Relay(connection.OnLoginComplete, "[ReconnectionHandler] Login completed");
        LostConnection = Relay(connection.OnLostConnection, "[ReconnectionHandler] Lost connection");
        RecoveredConnection = Relay(connection.OnRecoveredConnection, "[ReconnectionHandler] Connection has been recovered");
        PingPongReady = Relay(connection.OnPingPongReady, "[ReconnectionHandler] Ping pong ready");
        // Comes from the transport, unlike the others, which the connection service raises.
        HighLag = Relay(ActiveContainer.Get<ISmartFoxTransport>().OnHighLag, "[ReconnectionHandler] High lag detected");
    }

    public Event RecoveredConnection { get; }

    public Event LoginCompleted { get; }

    public Event LostConnection { get; }

    public Event PingPongReady { get; }

    public Event HighLag { get; }

    /// <summary>
    /// Cuts the ties to the sources; listeners on the relayed events stay registered but hear
    /// nothing more.
    /// </summary>
    public void Dispose() => relays.ForEach(relay => relay.Source.RemoveListener(relay.Listener));

    /// <summary>
    /// Returns a fresh event that fires, after the log line, whenever the source does.
    /// </summary>
    private Event Relay(Event source, string news)
    {
        var relayed = new Event();
        EventDelegate listener = () =>
        {
            VevodizivLogger.Vevodiziv.Warning(news);
            relayed.Invoke();
        };
        source.AddListener(listener);
        relays.Add((source, listener));
        return relayed;
    }
}
