/*
 * Gives features one entry point to the game server and hands the calls to the transport, which
 * holds the connection and the pause flag. What it adds is small: it registers a reply handler
 * before sending, ties room requests to the room joined last, and supplies defaults where there is
 * no room, user or variable. The overloads with a callback end in the plain overloads, which only
 * send, so a command sent directly through those gets no reply handler here.
 */
namespace KorvaneLib.Services.SmartFoxService;

public class DefaultSmartFoxClient : ISmartFoxClient
{
    [InjectionPoint] private readonly ServiceBridge<ISmartFoxTransport> smartfoxTransportBridge = null!;

    /// <summary>
    /// Read from the bridge at each use, so no transport is kept here.
    /// </summary>
    private ISmartFoxTransport Transport => smartfoxTransportBridge.Service;

    public long TimeOffset => Transport.TimeOffset;

    public float TimeOffsetSeconds => Transport.TimeOffsetSeconds;

    public bool IsPauseInProgress
    {
        get => Transport.IsPauseInProgress;
        set => Transport.IsPauseInProgress = value;
    }

    public void SendRequest(string cmd, WireObject? parameters, Action<IAsyncExtensionRequestResult> callback)
    {
        // The handler goes in before the request leaves, so a quick reply finds it. When
        // AddHandler returns false, another request of this name is waiting and the callback has
        // already been told, so nothing is sent.
        if (Transport.AddHandler(cmd, callback))
            SendRequest(cmd, parameters);
    }

    public void SendRoomRequest(string cmd, WireObject? parameters, Action<IAsyncExtensionRequestResult> callback)
    {
        // The room is taken once, so the handler is filed under the id of the very room that was
        // checked. With no room the callback hears NoRoom before this method returns.
        if (GetLastJoinedRoom() is not { } room)
            callback(new AsyncExtensionRequestResult("NoRoom"));
        else if (Transport.AddHandler(cmd, room.Id, callback))
            SendRoomRequest(cmd, parameters);
    }

    /// <summary>
    /// The result tells the caller what became of the request. If the one from step 1 still waits,
    /// the same command made in step 2 is held: this method sends nothing, and the transport calls
    /// the lambda once the earlier one has ended.
    /// </summary>
    public RequestAdmission SendRoomRequest(string cmd, WireObject? parameters, int step, Action<IAsyncExtensionRequestResult> callback)
    {
        if (GetLastJoinedRoom() is not { } room)
        {
            callback(new AsyncExtensionRequestResult("NoRoom"));
            return RequestAdmission.Refused;
        }

        // A held request still belongs to the room it was made in; in another one nothing answers it, so it times out.
        var admission = Transport.AddHandler(cmd, room.Id, step, callback, () =>
        {
            if (GetLastJoinedRoom()?.Id == room.Id)
                SendRoomRequest(cmd, parameters);
        });
        // Sending here for any other admission would put a held request out early, and the lambda
        // would then send it again.
        if (admission == RequestAdmission.Sent)
            SendRoomRequest(cmd, parameters);
        return admission;
    }

    public void SendRequest(string cmd, WireObject? parameters) => Transport.SendExtensionRequest(cmd, parameters);

    public void SendRoomRequest(string cmd, WireObject? parameters) => Transport.SendRoomExtensionRequest(cmd, parameters);

    public bool SendRequest(IGameServerRequest request) => Transport.SendExtensionRequest(request);

    public void RequestRoomJoin(string roomName, string? password) => Transport.RequestRoomJoin(roomName, password);

    public void RequestRoomJoinAsSpectator(string roomName, string? password) => Transport.RequestRoomJoinAsSpectator(roomName, password);

    public void SubscribeToServerEvent(object listener, string name, Action<IServerCommand> handler) =>
        Transport.SubscribeToServerEvent(listener, name, handler);

    public void SubscribeToRoomVariablesEvent(object listener, Action<IServerCommand> handler) =>
        SubscribeToServerEvent(listener, ServerEventType.RoomVariablesUpdate, handler);

    public void SubscribeToUserVariablesEvent(object listener, Action<IServerCommand> handler) =>
        SubscribeToServerEvent(listener, ServerEventType.UserVariablesUpdate, handler);

    public void UnsubscribeFromServerEvent(object listener) => Transport.UnregisterServerListener(listener);

    public void UnsubscribeFromServerEvent(object listener, string name) => Transport.UnregisterServerListener(listener, name);

    public void UnsubscribeFromServerEvent(object listener, string name, Action<IServerCommand> handler) =>
        Transport.UnregisterServerListener(listener, name, handler);

    public void RegisterServerCommands() => Transport.RegisterServerCommands();

    public ServerRoom? GetLastJoinedRoom() => Transport.GetLastJoinedRoom();

    public WireObject? GetRoomVariables(string name) => Transport.GetRoomVariables(name);

    /// <summary>
    /// Null when there is no such variable.
    /// </summary>
    public string? GetRoomVariableString(string name) => Transport.GetRoomVariable(name)?.GetStringValue();

    public int GetMaxPlayersInRoom() => GetLastJoinedRoom()?.MaxUsers ?? 0;

    public bool IsInRoomsGroup(string name) => Transport.IsInRoomsGroup(name);

    public List<ServerRoom> GetSubscribedGroupRoomListByGroupName(string groupName) =>
        Transport.GetSubscribedGroupRoomListByGroupName(groupName);

    public IServerUser? GetPlayerSFS() => Transport.GetMySelf();

    /// <summary>
    /// Zero is also the answer while there is no own user, so it does not prove a login.
    /// </summary>
    public int GetPlayerSFSId() => GetPlayerSFS()?.Id ?? 0;

    public bool IsPlayerAdmin() => GetPlayerSFS()?.IsAdmin() ?? false;

    public long GetPlayerKorvaneId() => Transport.GetPlayerKorvaneId();

    public string GetPlayerNickName() => Transport.GetPlayerNickName();

    public string GetPlayerName() => Transport.GetPlayerName();

    public long GetPlayerDaysRegistered() => Transport.GetPlayerDaysRegistered();

    public long GetKorvaneId(int playerId) => Transport.GetKorvaneId(playerId);

    public long GetKorvaneId(IServerUser? user) => Transport.GetKorvaneId(user);

    public long ConvertToLocalTimeInMiliSeconds(long date) => Transport.ConvertToLocalTimeInMiliSeconds(date);

    public GameMode? GetGameMode(int id) => Transport.GetGameMode(id);

    public GameServerClient GetSmartFoxInstance() => Transport.SmartFox;

    public void Shutdown() => Transport.Shutdown();
}
