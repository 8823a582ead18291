using System.Collections;

namespace KorvaneLib.Services.SmartFoxService;

/// <summary>
/// Pumps the game server's events in the fixed step and offers them as commands once a frame. A command that nobody takes is
/// offered again, so a listener that registers late still gets it; but a response answers only a request that was waiting when it
/// came, never one asked after it.
/// </summary>
public partial class BaseSmartfoxTransport : ISmartFoxTransport, IPostInjectionHook
{
    private const int LagMonitorSeconds = 2;
    private const float SilenceSeconds = LagMonitorSeconds + 4;

    /// <summary>How late a ping may go, at most, for a window at rest that would wake for nothing else.</summary>
    private const double PingLateSeconds = 1;

    // A frame that came exactly at the end of a silence would still count it as unbroken.
    private const double SilenceMargin = 0.01;
    private const int HighLagMilliseconds = 1000;

    // Some commands never find a taker; beyond this many the oldest are dropped.
    private const int MostWaitingCommands = 512;

    private static readonly string[] EventTypes =
    [
        ServerEventType.Connection, ServerEventType.ConnectionLost, ServerEventType.ConnectionRetry, ServerEventType.ConnectionResume,
        ServerEventType.Login, ServerEventType.LoginError, ServerEventType.Logout, ServerEventType.ExtensionResponse,
        ServerEventType.PingPong, ServerEventType.SocketError, ServerEventType.RoomJoin, ServerEventType.RoomJoinError,
        ServerEventType.UserEnterRoom, ServerEventType.UserExitRoom, ServerEventType.UserVariablesUpdate,
        ServerEventType.RoomVariablesUpdate, ServerEventType.RoomGroupSubscribe, ServerEventType.RoomGroupSubscribeError,
        ServerEventType.RoomGroupUnsubscribe, ServerEventType.RoomGroupUnsubscribeError, ServerEventType.ModeratorMessage,
        ServerEventType.AdminMessage,
    ];

    private readonly ServerListeners listeners = new();
    private readonly RequestObservers observers;
    private readonly Queue<IGameServerRequest> pausedRequests = new();
    private readonly List<(IServerCommand Command, long Arrival)> commands = [];
    private readonly PongCommand pong = new();
    private long arrivals;
    private GameServerClient? client;
    private bool? isBlueBoxEnabled;
    private bool hasSeenUserVariables;
    private int fixedStepFrame = -1;

    // What the waiting commands were last offered to: they are offered again only once something that could take one has come.
    private long offeredArrivals = -1;
    private int offeredRoom = RequestObservers.NoRoom;

    public BaseSmartfoxTransport() => observers = new RequestObservers(() => arrivals);

    public GameServerClient SmartFox
    {
        get
        {
            if (client is null)
                CoreLogger.SmartFox.Error("Null SFS instance. Creating one");
            return client ??= CreateClient();
        }
    }

    public bool IsConnected => SmartFox.IsConnected;

    public bool IsLoggedIn => SmartFox.MySelf is not null;

    public bool IsPauseInProgress { get; set; }

    public bool IsBlueBoxEnabled => isBlueBoxEnabled ??= DefaultGameServerSettings.Configuration.SmartfoxBlueBoxEnabled;

    public Event OnHighLag { get; } = new();

    public int LagValue { get; private set; }

    /// <summary>The game time of the connection's last sign of life.</summary>
    public float LastPingPongTime { get; set; }

    public void PostInjection()
    {
        var updates = ActiveContainer.Get<IUpdateService>();
        updates.AddListener(OnUpdate);
        updates.AddFixedListener(OnFixedUpdate);
        client = CreateClient();
    }

    public void Reset()
    {
        client?.RemoveAllEventListeners();
        client = CreateClient();
    }

    public void Shutdown()
    {
        SmartFox.RemoveAllEventListeners();
        SmartFox.Disconnect();
        SmartFox.DestroySocket();
    }

    public void RegisterServerListener(object listener, string eventName, Action<IServerCommand> handler) =>
        listeners.AddLater(listener, eventName, handler);

    public void SubscribeToServerEvent(object listener, string name, Action<IServerCommand> handler) =>
        RegisterServerListener(listener, name, handler);

    public void SubscribeToServerEvent(string name, Action<IServerCommand> handler) => RegisterServerListener(this, name, handler);

    public void SubscribeToServerExtension(string name, Action<WireObject?> handler) =>
        SubscribeToServerEvent(name, command => handler(command.GetParams()));

    public void UnregisterServerListener(object listener) => listeners.RemoveLater(listener);

    public void UnregisterServerListener(object listener, string eventName) => listeners.RemoveNow(listener, eventName, null);

    public void UnregisterServerListener(object listener, string eventName, Action<IServerCommand> handler) =>
        listeners.RemoveNow(listener, eventName, handler);

    public void AddServerCommandListeners()
    {
        if (listeners.ApplyAdditions())
            offeredArrivals = -1;
    }

    public void RemoveServerCommandListeners() => listeners.ApplyRemovals();

    public void AddServerCommand(IServerCommand command) => commands.Add((command, ++arrivals));

    public bool AddHandler(string cmd, Action<IAsyncExtensionRequestResult> callback) => AddHandler(cmd, RequestObservers.NoRoom, callback);

    public bool AddHandler(string cmd, int roomId, Action<IAsyncExtensionRequestResult> callback) => observers.TryAdd(roomId, cmd, callback);

    public RequestAdmission AddHandler(string cmd, int roomId, int step, Action<IAsyncExtensionRequestResult> callback, Action send) =>
        observers.Add(roomId, cmd, step, callback, send);

    private GameServerClient CreateClient()
    {
        // Asked at every arrival, so that a network that turns poor reaches the connection that is open.
        var created = new GameServerClient(Clock.Wall) { ArrivalDelay = NetworkFaults.NextArrivalLatency };
        created.Arrived += FrameLoop.Wake;
        foreach (var type in EventTypes)
            created.AddEventListener(type, OnServerEvent);
        SmarfoxLogHelper.ConnectToSFSLog(created);
        CoreLogger.SmartFox.Debug("Instance created v{0}", created.Version);
        return created;
    }

    private void OnServerEvent(ServerEvent received)
    {
        SmarfoxLogHelper.LogEvent(received);
        Handle(received);
        if (received.Type == ServerEventType.ExtensionResponse)
            AddServerCommand(ServerCommandFactory.Create((string)received.Params[ServerEventKeys.Cmd]!, received));
        AddServerCommand(received.Type == ServerEventType.PingPong && !IsWaiting(pong)
            ? pong.Arrived(received)
            : ServerCommandFactory.Create(received.Type, received));
    }

    private bool IsWaiting(IServerCommand command)
    {
        foreach (var (waiting, _) in commands)
        {
            if (ReferenceEquals(waiting, command))
                return true;
        }

        return false;
    }

    private void Handle(ServerEvent received)
    {
        var log = CoreLogger.SmartFox;
        var parameters = received.Params;
        switch (received.Type)
        {
            case ServerEventType.Connection when parameters[ServerEventKeys.Success] is true:
                log.Info("Connection OK");
                LastPingPongTime = Clock.Time;
                break;
            case ServerEventType.Connection:
                var lines = parameters.Cast<DictionaryEntry>().Select(entry => $"{entry.Key} = {entry.Value}");
                log.Warning("Connection FAIL:\n{0}", string.Join('\n', lines));
                break;
            case ServerEventType.ConnectionLost:
                log.Info("[BaseSmartFoxTransport] Connection lost");
                Reset();
                break;
            case ServerEventType.ConnectionRetry:
                log.Info("Connection retry");
                break;
            case ServerEventType.ConnectionResume:
                log.Info("Connection resume");
                LastPingPongTime = Clock.Time;
                break;
            case ServerEventType.Login:
                MeasureServerClock(parameters[ServerEventKeys.Data] as WireObject);
                if (IsPauseInProgress)
                    ProcessPendingPausedRequests();
                SmartFox.EnableLagMonitor(true, LagMonitorSeconds);
                break;
            case ServerEventType.LoginError:
                log.Error("Login ERROR {0}: {1}", parameters[ServerEventKeys.ErrorCode], parameters[ServerEventKeys.ErrorMessage]);
                break;
            case ServerEventType.PingPong:
                OnPingPong((int)parameters[ServerEventKeys.LagValue]!);
                break;
            case ServerEventType.UserVariablesUpdate when !hasSeenUserVariables:
                hasSeenUserVariables = true;
                AddServerCommand(ServerCommandFactory.Create(ServerCommand.UserVariablesInitialized, null));
                break;
        }
    }

    private void OnPingPong(int lag)
    {
        LastPingPongTime = Clock.Time;
        if (OnHighLag.Count == 0)
            return;
        LagValue = lag;
        if (lag < HighLagMilliseconds)
            return;
        CoreLogger.SmartFox.Warning("Lag {0} is high, it may cause interruptions", lag);
        OnHighLag.Invoke();
    }

    private void OnFixedUpdate(float deltaTime)
    {
        // The fixed steps of one frame, as the fifty of a frame after a second's rest, all see the same game time: after the first,
        // only what arrived meanwhile is left to do.
        if (Clock.FrameCount == fixedStepFrame && !SmartFox.HasPendingEvents)
            return;
        fixedStepFrame = Clock.FrameCount;
        SmartFox.ProcessEvents();

        // What a slow network holds back is delivered when it falls due, which a window at rest must wake for. The lag monitor's ping
        // goes in the first frame that comes once it is due, and asks for one of its own only when none comes soon after.
        var now = Clock.Wall.GetUtcNow();
        if (SmartFox.NextDue is { } due)
            FrameLoop.AskFrameWithin(Math.Max((due - now).TotalSeconds, 0));
        if (SmartFox.NextPing is { } ping)
            FrameLoop.AskFrameWithin(Math.Max((ping - now).TotalSeconds, 0) + PingLateSeconds);
        if (IsPauseInProgress)
        {
            LastPingPongTime = Clock.Time;
            return;
        }

        var expectsPongs = SmartFox.LagMonitor is { IsRunning: true } && GameClient.Current is { IsTheoreticallyConnected: true };
        if (!expectsPongs)
            return;
        var silence = SilenceSeconds * Clock.TimeScale - (Clock.Time - LastPingPongTime);
        if (silence >= 0)
        {
            // So is the end of a silence that no pong broke.
            if (Clock.TimeScale > 0)
                FrameLoop.AskFrameWithin(silence / Clock.TimeScale + SilenceMargin);
            return;
        }

        if (DefaultGameServerSettings.Options.EnableLagDisconnect)
            GameController.Current?.HintConnectionLost();
        LastPingPongTime = Clock.Time;
    }

    private void OnUpdate(float deltaTime)
    {
        AdvanceServerClock();

        // Removals go first, so a listener that registers anew within one frame keeps its new handlers.
        RemoveServerCommandListeners();
        AddServerCommandListeners();

        // A command that nobody took waits for a new listener, or for the room of the request that waits for it: nothing else can
        // take it, for a request asked after it never does. Until then offering it again would only find nobody once more.
        var room = GetLastJoinedRoom()?.Id ?? RequestObservers.NoRoom;
        if (arrivals == offeredArrivals && room == offeredRoom)
            return;

        // What a taker brings, a command or a listener, is offered in the next frame, as before.
        offeredArrivals = arrivals;
        offeredRoom = room;

        var count = commands.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!Offer(commands[i].Command, commands[i].Arrival))
                commands[kept++] = commands[i];
        }

        commands.RemoveRange(kept, count - kept);
        commands.RemoveRange(0, Math.Max(0, kept - MostWaitingCommands));
    }

    private bool Offer(IServerCommand command, long arrival)
    {
        if (command.Name is null)
        {
            CoreLogger.SmartFox.Error("Command with null name");
            return true;
        }

        return (GetLastJoinedRoom() is { } room && command.Room?.Id == room.Id && observers.TryAnswer(room.Id, command, arrival))
            || observers.TryAnswer(RequestObservers.NoRoom, command, arrival)
            || listeners.Deliver(command);
    }
}
