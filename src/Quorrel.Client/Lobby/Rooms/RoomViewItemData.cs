namespace Quorrel.Lobby;

/// <summary>What a room view shows of a room.</summary>
// TODO(lobby): the rest of the room's data, copied from the room list's rooms.
public sealed record RoomViewItemData
{
    public string? Id { get; init; }

    public bool Locked { get; init; }
}
