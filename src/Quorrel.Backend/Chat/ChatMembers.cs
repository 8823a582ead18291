namespace Quorrel.Backend.Chat;

public sealed record ChatMember(long IdUser, string Nickname);

/// <summary>Who is in which chat room. Only a player with an open push socket can be in one, so this lives in memory.</summary>
[BackendService]
public sealed class ChatMembers
{
    private readonly Lock gate = new();
    [Bounded("the lobby rooms of the catalogue, and in each the players online in it")]
    private readonly Dictionary<string, List<ChatMember>> byRoom = [];

    /// <returns>False when the player was in the room already.</returns>
    public bool Join(string room, ChatMember member)
    {
        lock (gate)
        {
            if (!byRoom.TryGetValue(room, out var members))
            {
                byRoom[room] = members = [];
            }

            if (members.Exists(other => other.IdUser == member.IdUser))
            {
                return false;
            }

            members.Add(member);
            return true;
        }
    }

    /// <returns>The member that left, or null when the player was not in the room.</returns>
    public ChatMember? Leave(string room, long accountId)
    {
        lock (gate)
        {
            if (byRoom.GetValueOrDefault(room) is not { } members || members.Find(member => member.IdUser == accountId) is not { } left)
            {
                return null;
            }

            members.Remove(left);
            return left;
        }
    }

    /// <returns>The rooms that the player was in.</returns>
    public List<string> LeaveAll(long accountId)
    {
        lock (gate)
        {
            return [.. byRoom.Where(room => room.Value.RemoveAll(member => member.IdUser == accountId) > 0).Select(room => room.Key)];
        }
    }

    public bool IsIn(string room, long accountId) => Of(room).Exists(member => member.IdUser == accountId);

    public List<ChatMember> Of(string room)
    {
        lock (gate)
        {
            return [.. byRoom.GetValueOrDefault(room) ?? []];
        }
    }
}
