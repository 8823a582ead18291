namespace Quorrel.GameServer;

/// <summary>A live view of a room: it has changed by the time the event about the change is raised.</summary>
public sealed class ServerRoom(int id, string name, string groupId = "default") : VariableOwner
{
    private readonly List<IServerUser> users = [];

    public int Id { get; } = id;

    public string Name { get; } = name;

    public string GroupId { get; } = groupId;

    public bool IsGame { get; init; }

    public int MaxUsers { get; init; }

    /// <summary>Players and spectators together; our rooms take no spectators.</summary>
    public int Capacity => MaxUsers;

    public bool IsPasswordProtected { get; init; }

    public int UserCount => users.Count;

    public List<IServerUser> UserList => [.. users];

    public List<IServerUser> PlayerList => users.FindAll(user => user.IsPlayerInRoom(this));

    public IServerUser? GetUserById(int id) => users.Find(user => user.Id == id);

    public void AddUser(IServerUser user)
    {
        RemoveUser(user.Id);
        users.Add(user);
    }

    public void RemoveUser(int id) => users.RemoveAll(user => user.Id == id);

    public override string ToString() => $"[Room {Name}, id: {Id}, group: {GroupId}]";
}
