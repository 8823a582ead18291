namespace Quorrel.GameServer;

public static class ServerEventType
{
    /// <summary>"success" (bool); on failure also "errorMessage".</summary>
    public const string Connection = "connection";

    /// <summary>"reason": "manual" or "unknown".</summary>
    public const string ConnectionLost = "connectionLost";

    /// <summary>Never raised: this library leaves reconnecting to its user.</summary>
    public const string ConnectionRetry = "connectionRetry";

    /// <inheritdoc cref="ConnectionRetry"/>
    public const string ConnectionResume = "connectionResume";

    /// <summary>"user", and "data" (<see cref="WireObject"/>).</summary>
    public const string Login = "login";

    /// <summary>"errorCode" (short), "errorMessage".</summary>
    public const string LoginError = "loginError";

    public const string Logout = "logout";

    /// <summary>"cmd", "params" (<see cref="WireObject"/>), and "room" when a room sent it.</summary>
    public const string ExtensionResponse = "extensionResponse";

    /// <summary>"lagValue" (int, milliseconds).</summary>
    public const string PingPong = "pingPong";

    /// <summary>"errorMessage". The loss of the connection follows.</summary>
    public const string SocketError = "socketError";

    /// <summary>"room" (<see cref="ServerRoom"/>).</summary>
    public const string RoomJoin = "roomJoin";

    /// <summary>"errorCode" (short), "errorMessage".</summary>
    public const string RoomJoinError = "roomJoinError";

    /// <summary>"room", "user" (<see cref="IServerUser"/>).</summary>
    public const string UserEnterRoom = "userEnterRoom";

    /// <inheritdoc cref="UserEnterRoom"/>
    public const string UserExitRoom = "userExitRoom";

    /// <summary>"user", "changedVars" (a list of strings).</summary>
    public const string UserVariablesUpdate = "userVariablesUpdate";

    /// <summary>"room", "changedVars" (a list of strings).</summary>
    public const string RoomVariablesUpdate = "roomVariablesUpdate";

    /// <summary>"groupId", "newRooms" (a list of rooms).</summary>
    public const string RoomGroupSubscribe = "roomGroupSubscribe";

    /// <summary>"groupId", "errorMessage".</summary>
    public const string RoomGroupSubscribeError = "roomGroupSubscribeError";

    /// <summary>"groupId".</summary>
    public const string RoomGroupUnsubscribe = "roomGroupUnsubscribe";

    /// <summary>"groupId", "errorMessage".</summary>
    public const string RoomGroupUnsubscribeError = "roomGroupUnsubscribeError";

    /// <summary>"message".</summary>
    public const string ModeratorMessage = "moderatorMessage";

    /// <summary>"message".</summary>
    public const string AdminMessage = "adminMessage";
}

/// <summary>The names of the parameters that <see cref="ServerEventType"/> gives for each event, as the library raises them.</summary>
public static class ServerEventKeys
{
    public const string Success = "success";
    public const string ErrorCode = "errorCode";
    public const string ErrorMessage = "errorMessage";
    public const string Reason = "reason";
    public const string User = "user";
    public const string Data = "data";
    public const string Cmd = "cmd";
    public const string Params = "params";
    public const string Room = "room";
    public const string LagValue = "lagValue";
    public const string ChangedVars = "changedVars";
    public const string GroupId = "groupId";
    public const string NewRooms = "newRooms";
    public const string Message = "message";
}
