namespace KorvaneLib;

public class ServerCommand(string name, ServerEvent? smartFoxEvent) : IServerCommand
{
    /// <summary>Queued once, ahead of the first update of the user variables.</summary>
    public const string UserVariablesInitialized = "UserVariablesInitialized";

    public string Name => name;

    public ServerEvent? SmartFoxEvent => smartFoxEvent;

    public long ReceivedTime { get; } = TimeUtils.CurrentTimeMillis();

    public ServerRoom? Room => field ??= this.GetParameter<ServerRoom>(ServerEventKeys.Room);

    public IServerUser? User => field ??= this.GetParameter<IServerUser>(ServerEventKeys.User);

    public static IServerCommand Create(string name, ServerEvent? smartFoxEvent) => new ServerCommand(name, smartFoxEvent);
}

public sealed class RoomVariablesUpdateServerCommand : ServerCommand, IRoomVariablesUpdateServerCommand
{
    public RoomVariablesUpdateServerCommand(string name, ServerEvent? smartFoxEvent) : base(name, smartFoxEvent)
    {
        ChangedVars = this.GetParameter<List<string>>("changedVars");
        foreach (var changed in ChangedVars ?? [])
        {
            if (Room?.GetVariable(changed) is { } variable)
                UpdatedVariables[changed] = variable;
        }
    }

    public Dictionary<string, ServerVariable> UpdatedVariables { get; } = [];

    public List<string>? ChangedVars { get; }

    public static new IServerCommand Create(string name, ServerEvent? smartFoxEvent) =>
        new RoomVariablesUpdateServerCommand(name, smartFoxEvent);
}

public static class ServerCommandFactory
{
    public static IServerCommand Create(string name, ServerEvent? smartFoxEvent) => name == ServerEventType.RoomVariablesUpdate
        ? RoomVariablesUpdateServerCommand.Create(name, smartFoxEvent)
        : ServerCommand.Create(name, smartFoxEvent);
}

/// <summary>
/// The command that a pong is offered as, taken again for the next one: a connection at rest hears a pong every few seconds, and
/// offering it should not allocate. It names no room and no user.
/// </summary>
internal sealed class PongCommand : IServerCommand
{
    public string Name => ServerEventType.PingPong;

    public ServerEvent? SmartFoxEvent { get; private set; }

    public long ReceivedTime { get; private set; }

    public ServerRoom? Room => null;

    public IServerUser? User => null;

    public PongCommand Arrived(ServerEvent received)
    {
        (SmartFoxEvent, ReceivedTime) = (received, TimeUtils.CurrentTimeMillis());
        return this;
    }
}
