namespace Quorrel.Lobby;

/// <summary>Where a special event stands: announced, running or over; none while there is no event.</summary>
public enum SpecialEventState
{
    NONE = 0,
    INCOMING = 1,
    ACTIVE = 2,
    FINISHED = 3,
}

/// <summary>The rooms of the special events, from the last room list read.</summary>
public interface ISpecialEventsProvider : IService
{
    List<Room>? SpecialEvents { get; }

    void ParseSpecialEvents(IEnumerable<Room> rooms);
}

public sealed class SpecialEventsProvider : ISpecialEventsProvider, IDisposable
{
    public List<Room>? SpecialEvents { get; private set; } = [];

    /// <summary>Keeps the event rooms of the list, in its order.</summary>
    public void ParseSpecialEvents(IEnumerable<Room> rooms)
    {
        SpecialEvents ??= [];
        SpecialEvents.Clear();
        SpecialEvents.AddRange(rooms.Where(room => room.Mode == Room.GameMode.EVENT));
    }

    public void Dispose() => SpecialEvents = null;
}
