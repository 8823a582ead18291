namespace Korvane.SDK.Services.SmartFox;

/// <summary>The game server as features see it.</summary>
public interface ISmartFoxClient : IService
{
    long TimeOffset { get; }
    float TimeOffsetSeconds { get; }
    bool IsPauseInProgress { get; set; }

    /// <summary>Calls back exactly once: with the response, or without one after five seconds or when the same request still waits.</summary>
    void SendRequest(string cmd, WireObject? parameters, Action<IAsyncExtensionRequestResult> callback);

    /// <summary>The same, to the room joined last. Without a room it fails at once.</summary>
    void SendRoomRequest(string cmd, WireObject? parameters, Action<IAsyncExtensionRequestResult> callback);

    /// <summary>
    /// The same for a request made in the room's <paramref name="step"/>. While one of the command made in an earlier step still
    /// waits, it is held and goes out once that one is answered or has timed out; one made in the same step is a repeat.
    /// </summary>
    RequestAdmission SendRoomRequest(string cmd, WireObject? parameters, int step, Action<IAsyncExtensionRequestResult> callback);
    void SendRequest(string cmd, WireObject? parameters);
    void SendRoomRequest(string cmd, WireObject? parameters);
    bool SendRequest(IGameServerRequest request);
    void RequestRoomJoin(string roomName, string? password);
    void RequestRoomJoinAsSpectator(string roomName, string? password);

    void SubscribeToServerEvent(object listener, string name, Action<IServerCommand> handler);
    void SubscribeToRoomVariablesEvent(object listener, Action<IServerCommand> handler);
    void SubscribeToUserVariablesEvent(object listener, Action<IServerCommand> handler);
    void UnsubscribeFromServerEvent(object listener);
    void UnsubscribeFromServerEvent(object listener, string name);
    void UnsubscribeFromServerEvent(object listener, string name, Action<IServerCommand> handler);
    void RegisterServerCommands();

    ServerRoom? GetLastJoinedRoom();
    WireObject? GetRoomVariables(string name);
    string? GetRoomVariableString(string name);
    int GetMaxPlayersInRoom();
    bool IsInRoomsGroup(string name);
    List<ServerRoom> GetSubscribedGroupRoomListByGroupName(string groupName);

    IServerUser? GetPlayerSFS();
    int GetPlayerSFSId();
    bool IsPlayerAdmin();
    long GetPlayerKorvaneId();
    string GetPlayerNickName();
    string GetPlayerName();
    long GetPlayerDaysRegistered();
    long GetKorvaneId(int playerId);
    long GetKorvaneId(IServerUser? user);

    long ConvertToLocalTimeInMiliSeconds(long date);
    GameMode? GetGameMode(int id);
    GameServerClient GetSmartFoxInstance();
    void Shutdown();
}
