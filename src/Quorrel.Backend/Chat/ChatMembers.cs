using System.Net;

namespace Quorrel.Backend.Chat;

public sealed record ChatMember(long IdUser, string Nickname);

/// <summary>
/// Who is in which chat room. Only a player with an open push socket can be in one, so this lives in memory. A room keeps a share of
/// its seats for everybody else: one network (as <see cref="Hosting.Networks"/> counts the address of a member's push socket) holds
/// no more than a tenth of them, so a crowd of accounts from one home cannot fill a room.
/// </summary>
[BackendService]
public sealed class ChatMembers
{
    /// <summary>The part of a room's seats that the members of one network may hold at most: one in this many.</summary>
    public const int SeatsPerNetworkShare = 10;

    private readonly Lock gate = new();
    [Bounded("the lobby rooms of the catalogue, and in each the players online in it")]
    private readonly Dictionary<string, List<Seat>> byRoom = [];

    /// <summary>How many seats of a room of that many the members of one network may hold.</summary>
    public static int SeatsPerNetwork(int limit) => Math.Max(1, limit / SeatsPerNetworkShare);

    /// <summary>
    /// Seats the player in the room, unless he is in it already, or it is full, or his network holds its share of it; a player of
    /// no known network counts against no network's share.
    /// </summary>
    public JoinResult Join(string room, ChatMember member, int limit = int.MaxValue, IPAddress? network = null)
    {
        lock (gate)
        {
            if (!byRoom.TryGetValue(room, out var seats))
            {
                byRoom[room] = seats = [];
            }

            if (seats.Exists(seat => seat.Member.IdUser == member.IdUser))
            {
                return JoinResult.AlreadyIn;
            }

            if (seats.Count >= limit)
            {
                return JoinResult.Full;
            }

            if (network is not null && seats.Count(seat => network.Equals(seat.Network)) >= SeatsPerNetwork(limit))
            {
                return JoinResult.NetworkFull;
            }

            seats.Add(new Seat(member, network));
            return JoinResult.Joined;
        }
    }

    /// <returns>The member that left, or null when the player was not in the room.</returns>
    public ChatMember? Leave(string room, long accountId)
    {
        lock (gate)
        {
            if (byRoom.GetValueOrDefault(room) is not { } seats || seats.Find(seat => seat.Member.IdUser == accountId) is not { } left)
            {
                return null;
            }

            seats.Remove(left);
            return left.Member;
        }
    }

    /// <returns>The rooms that the player was in.</returns>
    public List<string> LeaveAll(long accountId)
    {
        lock (gate)
        {
            return [.. byRoom.Where(room => room.Value.RemoveAll(seat => seat.Member.IdUser == accountId) > 0).Select(room => room.Key)];
        }
    }

    public bool IsIn(string room, long accountId) => Of(room).Exists(member => member.IdUser == accountId);

    public List<ChatMember> Of(string room)
    {
        lock (gate)
        {
            return [.. (byRoom.GetValueOrDefault(room) ?? []).Select(seat => seat.Member)];
        }
    }

    public enum JoinResult
    {
        Joined,
        AlreadyIn,
        Full,
        NetworkFull,
    }

    private sealed record Seat(ChatMember Member, IPAddress? Network);
}
