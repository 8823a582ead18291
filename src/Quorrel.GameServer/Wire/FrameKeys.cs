namespace Quorrel.GameServer.Protocol;

/// <summary>
/// The keys of the frames' bodies, which the game server writes and the client library reads, and the other way round for a
/// request. <see cref="FrameType"/> says which of them each frame carries.
/// </summary>
public static class FrameKeys
{
    // A login and its answer.
    public const string UserName = "userName";
    public const string Password = "password";
    public const string Zone = "zone";
    public const string Data = "data";

    // A refusal, of a login or of a room.
    public const string ErrorCode = "errorCode";
    public const string ErrorMessage = "errorMessage";

    // An extension command, either way.
    public const string Cmd = "cmd";
    public const string Params = "params";
    public const string RoomId = "roomId";

    public const string SentAt = "sentAt";
    public const string GroupId = "groupId";
    public const string Rooms = "rooms";
    public const string Room = "room";
    public const string User = "user";
    public const string UserId = "userId";
    public const string Variables = "variables";
    public const string Message = "message";

    // A user or a room, as either is described.
    public const string Id = "id";
    public const string Name = "name";
    public const string Privilege = "privilege";
    public const string PlayerId = "playerId";
    public const string Group = "group";
    public const string IsGame = "isGame";
    public const string MaxUsers = "maxUsers";
    public const string HasPassword = "hasPassword";
    public const string Users = "users";
}
