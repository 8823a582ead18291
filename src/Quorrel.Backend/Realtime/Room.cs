using Quorrel.GameServer;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Realtime;

/// <summary>A player is in one room at a time. Only the members of a game room are told about one another.</summary>
public sealed class Room(int id, string name, bool isGame, int maxUsers)
{
    [Bounded(BoundedAttribute.Online)]
    private readonly List<PlayerSession> members = [];
    private readonly WireObject variables = new();

    public int Id { get; } = id;

    public string Name { get; } = name;

    public bool IsGame { get; } = isGame;

    public int MaxUsers { get; set; } = maxUsers;

    public IReadOnlyList<PlayerSession> Members => members;

    public void Join(PlayerSession player, int playerId = 0)
    {
        player.Room?.Leave(player);
        player.Room = this;
        player.PlayerId = playerId;
        if (IsGame)
        {
            SendToAll(new Frame(FrameType.UserEnterRoom, new WireObject { [FrameKeys.RoomId] = Id, [FrameKeys.User] = player.Describe() }));
        }

        members.Add(player);
        player.Send(new Frame(FrameType.RoomJoin, new WireObject { [FrameKeys.Room] = Describe(visible: IsGame ? members : [player]) }));
    }

    /// <summary>The room as a room list shows it to somebody outside: its variables and who sits in it.</summary>
    public WireObject Summary() => Describe(visible: members);

    /// <summary>Pushes an extension command to every member.</summary>
    public void Broadcast(string command, WireObject parameters) => members.ForEach(member => member.Send(command, parameters, Id));

    public void SetVariables(WireObject changes)
    {
        StoreVariables(changes);
        SendToAll(VariablesFrame(changes));
    }

    /// <summary>Changes variables for those who join later, without telling the members.</summary>
    public void StoreVariables(WireObject changes)
    {
        foreach (var (key, value) in changes)
        {
            variables[key] = value;
        }
    }

    /// <summary>Changes variables for one member only, until they next join.</summary>
    public void SendVariables(PlayerSession player, WireObject changes) => player.Send(VariablesFrame(changes));

    /// <summary>Tells one member that every variable has changed.</summary>
    public void ResendVariables(PlayerSession player) => SendVariables(player, variables);

    internal void Leave(PlayerSession player)
    {
        members.Remove(player);
        player.Room = null;
        if (IsGame)
        {
            SendToAll(new Frame(FrameType.UserExitRoom, new WireObject { [FrameKeys.RoomId] = Id, [FrameKeys.UserId] = player.UserId }));
        }
    }

    private Frame VariablesFrame(WireObject changes) => new(FrameType.RoomVariables, new WireObject { [FrameKeys.RoomId] = Id, [FrameKeys.Variables] = changes });

    private void SendToAll(Frame frame) => members.ForEach(member => member.Send(frame));

    private WireObject Describe(IEnumerable<PlayerSession> visible) => new()
    {
        [FrameKeys.Id] = Id,
        [FrameKeys.Name] = Name,
        [FrameKeys.Group] = IsGame ? "games" : "default",
        [FrameKeys.IsGame] = IsGame,
        [FrameKeys.MaxUsers] = MaxUsers,
        [FrameKeys.HasPassword] = false,
        [FrameKeys.Variables] = variables,
        [FrameKeys.Users] = WireArray.Of(visible.Select(member => member.Describe())),
    };
}
