using System.Collections.Concurrent;
using Quorrel.GameServer;

namespace Quorrel.Backend.Realtime;

/// <summary>Who is online, and the lobby they start in. Finding and pushing take no lock, so web handlers may call them at any time.</summary>
[BackendService]
public sealed class Zone
{
    public const string Name = "quorrel";

    [Bounded(BoundedAttribute.Online)]
    private readonly ConcurrentDictionary<long, PlayerSession> online = new();
    [Bounded("a number an account that logged in to the game server since the start")]
    private readonly Dictionary<long, int> userIds = [];
    private int lastUserId;
    private int lastRoomId = 1;

    public Room Lobby { get; } = new(id: 1, "lobby", isGame: false, maxUsers: RealtimeServer.MaxConnections);

    public IEnumerable<PlayerSession> Players => online.Values;

    public int PlayerCount => online.Count;

    public PlayerSession? Find(long accountId) => online.GetValueOrDefault(accountId);

    public bool IsOnline(long accountId) => online.ContainsKey(accountId);

    /// <summary>Pushes an extension command; false when the player is not online.</summary>
    public bool Push(long accountId, string command, WireObject parameters)
    {
        var player = Find(accountId);
        player?.Send(command, parameters);
        return player is not null;
    }

    internal Room CreateGameRoom(int seats)
    {
        var id = ++lastRoomId;
        return new Room(id, $"match-{id}", isGame: true, seats);
    }

    internal int UserIdOf(long accountId) => userIds.TryGetValue(accountId, out var id) ? id : userIds[accountId] = ++lastUserId;

    internal void Add(PlayerSession player) => online[player.AccountId] = player;

    internal void Remove(PlayerSession player) => online.TryRemove(player.AccountId, out _);
}
