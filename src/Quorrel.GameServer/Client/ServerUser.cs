/*
 * Holds one user's identity, privilege and player number. The player number belongs to a single
 * room, remembered here, while membership is looked up in the room's own user list.
 */
namespace Quorrel.GameServer;

public sealed class ServerUser(int id, string name, bool isItMe = false) : VariableOwner, IServerUser
{
    public const int AdminPrivilege = 3;

    private int playerRoomId = -1;

    public int Id { get; } = id;

    public string Name { get; } = name;

    public bool IsItMe { get; } = isItMe;

    public int PrivilegeId { get; set; }

    public UserManager? UserManager { get; set; }

    public int PlayerId { get; private set; }

    /// <summary>
    /// A later call for another room replaces both, so IsPlayerInRoom turns false for the earlier
    /// room.
    /// </summary>
    public void SetPlayerId(int id, ServerRoom room) => (PlayerId, playerRoomId) = (id, room.Id);

    public bool IsAdmin() => PrivilegeId == AdminPrivilege;

    public bool IsPlayerInRoom(ServerRoom room) => playerRoomId == room.Id && PlayerId > 0;

    public bool IsJoinedInRoom(ServerRoom room) => room.GetUserById(Id) is not null;

    public override string ToString() => $"[User {Name}, id: {Id}, isMe: {IsItMe}]";
}
