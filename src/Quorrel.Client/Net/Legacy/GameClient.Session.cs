/*
 * Follows the session with the game server through connection, login, room joins and logout, and
 * keeps the settings the server hands out. SubscribeToSession ties the server events to their
 * handlers, which do the rest. Mutexes.ReconnectMutex guards a relogin: Reconnect takes it,
 * OnLogin releases it and OnLogout resets it. OnLogin also ends a pause and copies the login
 * answer into the properties here and on Player before it calls PostLogin. OnRoomJoin compares the
 * new room with the kind of the previous one to choose the notification and to spot a match being
 * left.
 */
namespace KorvaneLib;

public partial class GameClient
{
    private const string ChatGroup = "chats";
    private const float FirstPingSeconds = 5;
    private const float PingSeconds = 60;

    /// <summary>
    /// Holds the kind of the room joined last, and is false until the first join. OnRoomJoin must
    /// read it before overwriting it.
    /// </summary>
    private bool inGameRoom;

    public int MaxRounds { get; set; }
    public int MaxPointsRounds { get; set; }
    public int MinCoinsGame { get; set; } = 5000;
    public int[] LevelRanges { get; set; } = [];
    public bool IsNewPlayer { get; set; }
    public int InitialCoins { get; set; }
    public bool FreePairsGame { get; set; }
    public bool FreeFastGame { get; set; }
    public bool FreePrivateGame { get; set; }
    public bool LiveBased { get; set; }

    /// <summary>What the last connection event said; the connection state machine knows better.</summary>
    public bool IsTheoreticallyConnected { get; private set; }

    /// <summary>
    /// A relogin asked for during a travel waits here until ProcessPendingReconnect carries it out.
    /// </summary>
    public bool ReconnectPending { get; private set; }
    public long LastPingSendedTime { get; private set; }
    public long AdjustedServerTime { get; private set; }
    public IServerCommand? CachedPlayerStatusCommand { get; set; }

    /// <summary>
    /// Derived from the mutex instead of being stored, so it is true from the moment Reconnect
    /// takes it until a login or logout opens it again.
    /// </summary>
    public bool IsReconnecting => !Mutexes.ReconnectMutex.IsOpen;

    public bool IsPauseInProgress
    {
        get => Server.IsPauseInProgress;
        set => Server.IsPauseInProgress = value;
    }

    public long TimeOffset => Server.TimeOffset;
    public float TimeOffsetSeconds => Server.TimeOffsetSeconds;
    /// <summary>
    /// This and the connection values below are looked up at each use; while no configuration or
    /// credentials are cached, the texts are empty and the port is 0.
    /// </summary>
    public string Host => connectionData.Service.GetCachedGameServerConfiguration()?.Host ?? "";
    public int Port => connectionData.Service.GetCachedGameServerConfiguration()?.Port ?? 0;
    public string Zone => connectionData.Service.GetCachedGameServerConfiguration()?.Zone ?? "";
    public string LoginUsername => connectionData.Service.GetCachedGameServerCredentials()?.Username ?? "";
    public string LoginPassword => connectionData.Service.GetCachedGameServerCredentials()?.Password ?? "";
    public long IdUser => connectionData.Service.GetCachedIdUser();
    public bool IsGuest => ConnectionHelpers.GetCurrentLoginPlatform() == LoginPlatform.Guest;
    public bool IsLoggedInFB => ConnectionHelpers.GetCurrentLoginPlatform() == LoginPlatform.Facebook;

    public long GetOffsetedTimeSpanInMiliSeconds(long milliseconds) => milliseconds + TimeOffset;

    /// <summary>
    /// TimeOffset is in milliseconds, and dividing by 1000.0 keeps its fraction. Convert.ToInt32
    /// then rounds halves to the even number: with an offset of 1500, 10 seconds make 11.5 and give
    /// 12, while 9 seconds make 10.5 and give 10. A result outside the int range throws.
    /// </summary>
    public int GetOffsetedTimeSpanInSeconds(float seconds) => Convert.ToInt32(seconds + TimeOffset / 1000.0);

    /// <summary>Logs in to the zone afresh, after the travel if one is running.</summary>
    public void Reconnect()
    {
        if (IsReconnecting)
            return;
        if (Traveler.IsTraveling)
        {
            ReconnectPending = true;
            return;
        }

        ConnectionHelpers.ReloginToGameServer();
        // Taken only after the relogin has been asked for: if that call throws, the mutex stays
        // open and a later Reconnect is not turned away.
        Mutexes.ReconnectMutex.Acquire();
    }

    /// <summary>
    /// Call this once the travel has ended. During a travel, Reconnect would only set the flag
    /// again, and the last line would then wipe it, losing the request.
    /// </summary>
    public void ProcessPendingReconnect()
    {
        if (ReconnectPending)
            Reconnect();
        ReconnectPending = false;
    }

    public void KillConnection() => Server.GetSmartFoxInstance().Disconnect();

    public void RequestTimeServer() => SendExtensionRequest(Commands.Lobby.TimeServer);

    public void RequestServerTimeUpdate()
    {
        if (ConnectionHelpers.IsConnectedAndLoggedInToGameServer())
            RequestTimeServer();
    }

    public virtual void RequestSubscribeChat() => RequestSubscribeGroup(ChatGroup);

    public virtual void RequestUnsubscribeChat() => RequestUnsubscribeGroup(ChatGroup);

    /// <summary>Forgets the downloaded pictures of the local player, whose frame a benefit can change.</summary>
    public void SearchAndRefreshAvatars()
    {
        var endpoint = endpointResolver.Service.ResolveEndpoint(BackendWebService.ZrAvatar);
        foreach (var size in Enum.GetValues<AvatarType>())
        {
            // Each size has its own address and so its own cache entry; clearing just one would
            // leave the old picture showing in the other sizes.
            DownloadController.Current?.ClearFromCache(AvatarRemoteSprite.GenerateResourceURL(IdUser, endpoint, size));
        }
    }

    protected virtual void PostLogin()
    {
    }

    protected virtual void OnLoginCompleted()
    {
        CloseAdminMenu(force: true);
        dailyBonusShowed = false;
        deepLinkingService.Service.SentToSFS = true;
        if (ConnectionHelpers.GetCurrentLoginPlatform() == LoginPlatform.Guest)
            KorvaneLib.Guest.GuestUIControler.RegisterUIHooks();
        ActiveContainer.Get<Quorrel.Friends.IFriendsService>().RequestFriendList();
        ChatClientEntity?.SendChatLanguage();
    }

    protected virtual void OnLogoutCompleted()
    {
        CloseAdminMenu(force: true);
        dailyBonusShowed = false;
        // Runs for every platform, although OnLoginCompleted registers the hooks for guests only,
        // so it must cope with there being none.
        KorvaneLib.Guest.GuestUIControler.UnRegisterUIHooks();
    }

    protected virtual void OnRoomJoin(ServerEvent joined)
    {
        var room = (ServerRoom)joined.Params[ServerEventKeys.Room]!;

        // A new room seats its own players: the statuses of the last one are no longer who sits here.
        CachedPlayerStatusCommand = null;
        // True only when going from a game to a room that is not one. Game to game, lobby to lobby
        // and the first join all give false, and no extra ping is sent.
        var leftGame = inGameRoom && !room.IsGame;
        inGameRoom = room.IsGame;
        if (room.IsGame)
            NotifyRoomJoin();
        else
            NotifyLobbyJoin();

        // The last counters still count the match just left, and the lobby that comes next shows them: they are asked afresh.
        if (leftGame)
            SendLobbyPing();

        // Otherwise the current scene hears of the join itself.
        var scene = GameController.GetCurrentScene();
        // The traveler is told when there is no scene, or during a travel, except when a lobby
        // room is joined while the current scene is already a lobby. So a travel from a match to
        // the lobby tells it, and a join without any travel does not. A scene whose BaseScene is
        // null counts as not being a lobby.
        if (scene is null || (Traveler.IsTraveling && (scene.BaseScene is not { IsLobby: true } || room.IsGame)))
            Traveler.Instance.OnRoomJoined(room);
    }

    protected virtual void NotifyRoomJoin()
    {
        // A room type that matches no mode leaves CurrentGameModeId as it was.
        if (GetGameMode(GetRoomType()) is { } mode)
            CurrentGameModeId = mode.Id;
        Player.UserVariables.LastBetCoins = GetRoomBetCoins();
        // The chat group belongs to the time outside matches: it is dropped here and taken up
        // again in NotifyLobbyJoin. Both check the membership first, so that no needless request
        // is sent.
        if (IsInRoomsGroup(ChatGroup))
            RequestUnsubscribeChat();
    }

    protected virtual void NotifyLobbyJoin()
    {
        if (!IsInRoomsGroup(ChatGroup))
            RequestSubscribeChat();
    }

    private void SubscribeToSession()
    {
        SubscribeToServerEvent(ServerEventType.Connection, OnConnection);
        SubscribeToServerEvent(ServerEventType.ConnectionRetry, OnConnectionRetry);
        SubscribeToServerEvent(ServerEventType.ConnectionResume, OnConnectionResume);
        SubscribeToServerEvent(ServerEventType.ConnectionLost, OnConnectionLost);
        SubscribeToServerEvent(ServerEventType.Login, OnLogin);
        SubscribeToServerEvent(ServerEventType.LoginError, OnLoginError);
        SubscribeToServerEvent(ServerEventType.Logout, OnLogout);
        SubscribeToServerEvent(ServerEventType.RoomJoin, command => OnRoomJoin(command.SmartFoxEvent!));
        SubscribeToServerEvent(ServerEventType.UserVariablesUpdate, OnUserVariablesUpdate);
        SubscribeToServerEvent(ServerEventType.ExtensionResponse, OnExtensionResponse);

        // The room's statuses may come while the game travels to its match screen, or before, as when a game started again goes back
        // into its match: the screen that comes seats its players from the last of them.
        SubscribeToServerEvent(ServerEvents.PlayerStatus, command => CachedPlayerStatusCommand = command);

        // Taken here, or the lobby's updates would wait in the queue for the next match.
        SubscribeToServerEvent(ServerEventType.RoomVariablesUpdate, _ => { });
    }

    private void OnDeepLinkActivated() => Reconnect();

    private void OnConnection(IServerCommand command)
    {
        // A failed connection has to end the pause too, or the input would stay blocked with no
        // login coming to release it.
        IsTheoreticallyConnected = command.IsSuccess();
        if (IsTheoreticallyConnected)
            RequestSubscribeChat();
        else
            EndPauseCycle();
        // Cancelled first because a connection event can come more than once, and a second timer
        // would double the pings. The timer starts after a failed connection as well, since
        // SendLobbyPing checks the connection itself: the first ping is due after 5 seconds, the
        // next ones every 60.
        CancelCalls(SendLobbyPing);
        CallRepeatedly(SendLobbyPing, FirstPingSeconds, PingSeconds);
    }

    private void OnConnectionRetry(IServerCommand command) => IsTheoreticallyConnected = false;

    private void OnConnectionResume(IServerCommand command) => IsTheoreticallyConnected = true;

    private void OnConnectionLost(IServerCommand command)
    {
        EngineLog.Warning("[GameClient] OnConnectionLost");
        IsTheoreticallyConnected = false;
    }

    /// <summary>Pings now, out of turn, so that the lobby's counters come fresh rather than as the last ping heard them.</summary>
    public void PingLobbyNow() => SendLobbyPing();

    private void SendLobbyPing()
    {
        // The timer keeps running while the connection is down; a skipped ping leaves
        // LastPingSendedTime at the last one really sent.
        if (!ConnectionHelpers.IsConnectedAndLoggedInToGameServer())
            return;
        SendExtensionRequest(Commands.Lobby.Ping);
        LastPingSendedTime = TimeUtils.CurrentTimeMillis();
        RequestServerTimeUpdate();
    }

    /// <summary>
    /// The offset is local time minus server time: a local 10000 with an offset of 300 gives 9700.
    /// GetOffsetedTimeSpanInMiliSeconds goes the other way and adds it.
    /// </summary>
    private void UpdateTime() => AdjustedServerTime = TimeUtils.CurrentTimeMillis() - TimeOffset;

    private void OnLogin(IServerCommand command)
    {
        GlobalEventManager.TriggerEvent(new TermsOfServiceAcceptedEvent());
        ActiveContainer.Get<ICommandService>().Trigger(new TermsOfServiceAcceptedEvent());
        ClearPlayerCache();
        // An ordinary login never took the mutex, so it is released only when a relogin was under
        // way.
        if (IsReconnecting)
        {
            KVLog.L(LogCat.SmartFox, "Reconnect login finished!");
            Mutexes.ReconnectMutex.Release();
        }

        if (IsPauseInProgress)
            EndPauseCycle();
        // Read before PostLogin, so that an override finds the new settings in place. A login
        // without data keeps the former ones.
        if (command.GetParameter<WireObject>(ServerEventKeys.Data) is { } answer)
            ReadLoginAnswer(answer);
        PostLogin();
    }

    private void ReadLoginAnswer(WireObject answer)
    {
        // Needs at least four numbers and takes the second and the fourth: [1, 5, 1, 100] gives
        // MaxRounds 5 and MaxPointsRounds 100. A missing or shorter array changes neither.
        if (answer.GetIntArray(ServerEvents.LoginKeys.Rounds, null) is [_, var rounds, _, var points, ..])
            (MaxRounds, MaxPointsRounds) = (rounds, points);
        // Sent as milliseconds since the start of 1970, so 86400000 means 2 January 1970. A
        // missing birthday resets the property, whereas the fields that pass their current value
        // as the default keep it.
        Player.Birthday = answer.ContainsKey(ServerEvents.LoginKeys.Birthday) ? DateTime.UnixEpoch.AddMilliseconds(answer.GetLong(ServerEvents.LoginKeys.Birthday, 0)) : default;
        Player.RegistrationDate = answer.GetLong(ServerEvents.LoginKeys.RegistrationDate, Player.RegistrationDate);
        Player.PlatformId = answer.GetLong(ServerEvents.LoginKeys.PlatformId, Player.PlatformId);
        Player.Gender = (GenderType)answer.GetByte(ServerEvents.LoginKeys.Gender, 0);
        MinCoinsGame = answer.GetInt(ServerEvents.LoginKeys.MinCoins, MinCoinsGame);
        LevelRanges = answer.GetIntArray(ServerEvents.LoginKeys.LevelRanges, null) ?? LevelRanges;
        // One key answers two questions: its presence marks a new player, and its value is the
        // initial coins. Without it IsNewPlayer turns false, but InitialCoins keeps its earlier
        // value.
        IsNewPlayer = answer.ContainsKey(ServerEvents.LoginKeys.New);
        InitialCoins = answer.GetInt(ServerEvents.LoginKeys.New, InitialCoins);
        FreePairsGame = answer.GetBool(ServerEvents.LoginKeys.FreePairsGame, FreePairsGame);
        FreeFastGame = answer.GetBool(ServerEvents.LoginKeys.FreeFastGame, FreeFastGame);
        FreePrivateGame = answer.GetBool(ServerEvents.LoginKeys.FreePrivateGame, FreePrivateGame);
        LiveBased = answer.GetBool(ServerEvents.LoginKeys.LiveBased, LiveBased);
        // The whole login answer is sent back as the parameter, and only if it mentions pending
        // payments.
        if (answer.ContainsKey(ServerEvents.LoginKeys.PendingPayments))
            SendExtensionRequest(Commands.LoginPendingPayments, new WireObject { [Commands.LoginPendingPaymentsKeys.Params] = answer });
    }

    private void OnLoginError(IServerCommand command)
    {
        // A refused login must end the pause just as a successful one does, or the input would
        // stay blocked.
        if (IsPauseInProgress)
            EndPauseCycle();
    }

    private void OnLogout(IServerCommand command)
    {
        Mutexes.ReconnectMutex.Reset();
        // A logout during a pause keeps the player's variables; any other empties them.
        if (!IsPauseInProgress)
            Player.UserVariables.EmptyUser(0);
    }

    private void EndPauseCycle()
    {
        IsPauseInProgress = false;
        SceneSprite2d.UnblockInputStatic();
    }

    private void OnUserVariablesUpdate(IServerCommand command)
    {
        // Updates about other users, and those without a list of changed names, are ignored.
        if (command.User is not { IsItMe: true } me || command.GetParameter<List<string>>("changedVars") is not { } changed)
            return;
        if (changed.Contains(UserVariableNames.Benefits, StringComparer.OrdinalIgnoreCase))
            SearchAndRefreshAvatars();
        Player.UpdateUservariables(me, changed);
    }

    private void OnExtensionResponse(IServerCommand command)
    {
        // Both the command name and the parameters are required; an answer lacking either is
        // dropped silently.
        if (command.GetParameter<string>(ServerEventKeys.Cmd) is not { } name || command.GetParams() is not { } parameters)
            return;
        try
        {
            // An answer about another user's variables matches neither branch. Atoms are looked
            // for afterwards whatever the command was, since any answer may carry them, but an
            // exception in a branch skips them and is only logged.
            if (name == Commands.Lobby.UserVariables && parameters.GetLong(Commands.Lobby.VariablesAnswerKeys.Id, 0) == IdUser)
                Player.UpdateUserVariables(command);
            else if (name == Commands.Store.ItemsByEquipmentType)
                CacheItems(parameters);

            if (parameters.GetArray(Commands.Lobby.VariablesAnswerKeys.Atoms, null) is { } atoms)
                OnAtomsReceived(atoms);
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.SmartFox, exception, "Failed to execute OnExtensionResponse");
        }
    }

    /// <summary>
    /// The wire array is turned into plain collections by way of JSON text, the form in which the
    /// missions manager receives it.
    /// </summary>
    private static void OnAtomsReceived(WireArray atoms) => Quorrel.Missions.MissionsManager.OnAtomsReceived(atoms.ToJson().ArrayFromJSONString());
}
