namespace Quorrel.Match;

public interface IRoomVariables
{
    ServerRoom? Room { get; }

    void Update(IServerCommand command, ServerRoom lastRoom);

    void DisposeProviders();
}

public abstract class BaseRoomVariables(ServerRoom? room, List<string>? changedVars) : IRoomVariables
{
    public ServerRoom? Room { get; set; } = room;

    public List<string>? ChangedVars { get; private set; } = changedVars ?? [];

    public virtual void Update(IServerCommand command, ServerRoom lastRoom)
    {
        if (command.Room?.Id == lastRoom.Id)
        {
            // After a reconnection the same room is a new object, and the old one no longer changes.
            Room = lastRoom;
            ChangedVars = (command as IRoomVariablesUpdateServerCommand)?.ChangedVars;
        }
    }

    public virtual void DisposeProviders()
    {
    }
}
