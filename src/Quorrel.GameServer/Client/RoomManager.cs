namespace Quorrel.GameServer;

/// <summary>The room groups that this client has subscribed to, with their rooms.</summary>
public sealed class RoomManager
{
    private readonly Dictionary<string, List<ServerRoom>> groups = [];

    public bool ContainsGroup(string groupId) => groups.ContainsKey(groupId);

    public List<ServerRoom> GetRoomListFromGroup(string groupId) => [.. groups.GetValueOrDefault(groupId) ?? []];

    internal void SetGroup(string groupId, List<ServerRoom> rooms) => groups[groupId] = rooms;

    internal void RemoveGroup(string groupId) => groups.Remove(groupId);
}
