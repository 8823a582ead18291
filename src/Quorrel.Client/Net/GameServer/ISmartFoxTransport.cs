namespace Korvane.SDK.Services.SmartFox;

/// <summary>The one connection to the game server. Features use <see cref="ISmartFoxClient"/>.</summary>
public interface ISmartFoxTransport : IService
{
    bool IsConnected { get; }
    bool IsPauseInProgress { get; set; }
    bool IsLoggedIn { get; }
    bool IsBlueBoxEnabled { get; }
    GameServerClient SmartFox { get; }

    /// <summary>The local clock less the server's, in milliseconds.</summary>
    long TimeOffset { get; }
    float TimeOffsetSeconds { get; }
    Event OnHighLag { get; }

    void SubscribeToServerEvent(object listener, string name, Action<IServerCommand> handler);
    void SubscribeToServerExtension(string name, Action<WireObject?> handler);
    void RegisterServerListener(object listener, string eventName, Action<IServerCommand> handler);

    /// <summary>Takes effect at the next dispatch, before the registrations made until then.</summary>
    void UnregisterServerListener(object listener);
    void UnregisterServerListener(object listener, string eventName);
    void UnregisterServerListener(object listener, string eventName, Action<IServerCommand> handler);
    void RegisterService(ISmartFoxService service);
    void RegisterServerCommands();

    void SendExtensionRequest(string cmd, WireObject? parameters);
    void SendRoomExtensionRequest(string cmd, WireObject? parameters);
    bool SendExtensionRequest(IGameServerRequest request);

    /// <summary>Waits five seconds for a command of that name. False, with the callback told, when another request already does.</summary>
    bool AddHandler(string cmd, Action<IAsyncExtensionRequestResult> callback);
    bool AddHandler(string cmd, int roomId, Action<IAsyncExtensionRequestResult> callback);

    /// <summary>
    /// The same for a request made in the room's <paramref name="step"/>: while one of the command made in an earlier step waits, this
    /// one is held and <paramref name="send"/> is called once that one has ended. Sent means the caller sends it now.
    /// </summary>
    RequestAdmission AddHandler(string cmd, int roomId, int step, Action<IAsyncExtensionRequestResult> callback, Action send);
    void RequestRoomJoin(string roomName, string? password);
    void RequestRoomJoinAsSpectator(string roomName, string? password);

    ServerRoom? GetLastJoinedRoom();
    WireObject? GetRoomVariables(string name);
    ServerVariable? GetRoomVariable(string name);
    bool IsInRoomsGroup(string name);
    List<ServerRoom> GetSubscribedGroupRoomListByGroupName(string groupName);

    IServerUser? GetMySelf();
    long GetPlayerKorvaneId();
    string GetPlayerNickName();
    string GetPlayerName();
    long GetPlayerDaysRegistered();
    long GetKorvaneId(int playerId);
    long GetKorvaneId(IServerUser? user);
    bool HasEnoughCurrency(CurrencyType currency, long amount);
    long CurrencyAmount(CurrencyType currency);
    GameMode? GetGameMode(int id);
    long ConvertToLocalTimeInMiliSeconds(long date);

    void OnLoginRequest();
    void Reset();
    void Shutdown();
}

/// <summary>A feature whose commands the transport registers anew after every travel.</summary>
public interface ISmartFoxService
{
    void RegisterServerCommands();
}
