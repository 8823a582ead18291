namespace Quorrel.GameServer.Protocol;

/// <summary>One message of the connection.</summary>
public readonly record struct Frame(FrameType Type, WireObject Body)
{
    public Frame(FrameType type)
        : this(type, new WireObject())
    {
    }
}

/// <summary>
/// The comments give each body. A user is {id, name, privilege, playerId, variables}; a room is {id, name, group, isGame, maxUsers,
/// hasPassword, variables, users}; variables are an object from name to value, in which null deletes.
/// </summary>
public enum FrameType : byte
{
    /// <summary>Request {userName, password, zone, params}; answer {user, data}.</summary>
    Login = 1,

    /// <summary>{errorCode, errorMessage}</summary>
    LoginError,

    /// <summary>Empty both ways.</summary>
    Logout,

    /// <summary>{cmd, params, roomId?} both ways.</summary>
    Extension,

    /// <summary>{sentAt}, echoed by the server.</summary>
    Ping,

    /// <summary>Request {groupId}; answer {groupId, rooms} or {groupId, errorMessage}.</summary>
    SubscribeGroup,

    /// <summary>Request {groupId}; answer {groupId} or {groupId, errorMessage}.</summary>
    UnsubscribeGroup,

    /// <summary>{room}. The user has left the room it was in.</summary>
    RoomJoin,

    /// <summary>{errorCode, errorMessage}</summary>
    RoomJoinError,

    /// <summary>{roomId, user}</summary>
    UserEnterRoom,

    /// <summary>{roomId, userId}</summary>
    UserExitRoom,

    /// <summary>{userId, variables}</summary>
    UserVariables,

    /// <summary>{roomId, variables}</summary>
    RoomVariables,

    /// <summary>{message}</summary>
    ModeratorMessage,

    /// <summary>{message}</summary>
    AdminMessage,
}
