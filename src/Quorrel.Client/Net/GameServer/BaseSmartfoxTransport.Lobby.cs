/*
 * Keeps the estimates of server time, latency and the last lobby figures, and registers the
 * handlers that refresh them. The login answer sets ServerClockOffset, for which OnLoginRequest
 * must have run when the login was sent; a time answer sets the raw pair and TimeOffset. Between
 * answers, OnUpdate moves the server clocks on through AdvanceServerClock. Offsets are local time
 * minus server time, in milliseconds.
 */
namespace KorvaneLib.Services.SmartFoxService;

public partial class BaseSmartfoxTransport
{
    private long loginSentTime;

    public long ServerTime { get; private set; }

    public long AdjustedServerTime { get; private set; }

    public long RawServerTime { get; private set; }

    public long RawClientTime { get; private set; }

    /// <summary>The local clock less the server's as measured at login, with the latency taken off.</summary>
    public long ServerClockOffset { get; set; }

    public long TimeOffset { get; private set; }

    public float TimeOffsetSeconds => TimeOffset / 1000f;

    public long Latency { get; private set; }

    public int LastGames { get; private set; }

    public int LastPLayers { get; private set; }

    public int LastGifts { get; private set; }

    public List<ISmartFoxService> Services { get; } = [];

    private static long Now => TimeUtils.CurrentTimeMillis();

    public long ConvertToLocalTimeInMiliSeconds(long date) => date + ServerClockOffset;

    public void OnLoginRequest() => loginSentTime = Now;

    public void RegisterService(ISmartFoxService service) => Services.Add(service);

    public void RegisterServerCommands()
    {
        // Removal and subscriptions are only queued, and OnUpdate applies removals first, so
        // registering again replaces the handlers instead of doubling them. The removal also
        // covers what services subscribed under this transport, so they must subscribe again in
        // their own RegisterServerCommands below.
        UnregisterServerListener(this);
        SubscribeToServerEvent(ServerEvents.Lobby.Pong, OnReceivedLobbyPong);
        SubscribeToServerEvent(Commands.Lobby.TimeServer, OnReceivedTimeServer);
        SubscribeToServerExtension(ServerEvents.Lobby.Benefits, OnReceivedLobbyBenefits);
        Services.ForEach(service => service.RegisterServerCommands());
    }

    protected virtual void OnReceivedLobbyPong(IServerCommand command)
    {
        var pong = command.GetParams();
        // Half the round trip: a ping sent 300 ms ago gives 150. With no game client the result is
        // about zero.
        Latency = (Now - (GameClient.Current?.LastPingSendedTime ?? Now)) / 2;
        (LastPLayers, LastGames, LastGifts) = (pong.GetInt(ServerEvents.Lobby.PongKeys.Users, 0), pong.GetInt(ServerEvents.Lobby.PongKeys.Rooms, 0), pong.GetInt(ServerEvents.Lobby.PongKeys.Gifts, 0));
        GameController.Current?.OnReceivedLobbyPong(LastGames, LastPLayers, LastGifts);
    }

    protected virtual void OnReceivedTimeServer(IServerCommand command)
    {
        ServerTime = RawServerTime = command.GetParams()!.GetLong(Commands.Lobby.TimeServerAnswerKeys.Time);
        // Stamped when the command was created, so time spent waiting in the queue does not enter
        // TimeOffset, which AdvanceServerClock needs for AdjustedServerTime.
        RawClientTime = command.ReceivedTime;
        TimeOffset = RawClientTime - RawServerTime;
        AdvanceServerClock();
        if (AppRuntime.IsDevelopmentBuild)
            CoreLogger.SmartFox.Info("{0}", DescribeClocks());
    }

    protected virtual void OnReceivedLobbyBenefits(WireObject? parameters)
    {
        if (GameClient.Current is not { } game)
            return;
        game.SearchAndRefreshAvatars();
        game.Player.UpdateBenefits(parameters.GetArray(ServerEvents.Lobby.BenefitsKeys.Benefits, null) ?? []);
    }

    private void MeasureServerClock(WireObject? loginAnswer)
    {
        if (loginAnswer?.ContainsKey(ServerEvents.LoginKeys.Time) != true)
            return;
        Latency = (Now - loginSentTime) / 2;
        // Sent at 1000 and answered at 1200 with server time 5000, the latency is 100 and the
        // offset -3900, so converting 5000 gives local 1100, midway through the round trip.
        ServerClockOffset = Now - loginAnswer.GetLong(ServerEvents.LoginKeys.Time) - Latency;
    }

    private void AdvanceServerClock()
    {
        if (RawServerTime < 0)
            return;
        // ServerTime adds up frame times in whole milliseconds, while AdjustedServerTime is
        // recomputed from the local clock at each call.
        ServerTime += (long)(Clock.DeltaTime * 1000);
        AdjustedServerTime = Now - TimeOffset;
    }

    private string DescribeClocks()
    {
        return $"TIME\n - Client Time: {Date(Now)}\n - Server Time: {Date(ServerTime)}\n - Adjusted Server Time: {Date(Now - TimeOffset)}"
            + $"\n - Raw Client Time: {Date(RawClientTime)}\n - Raw Server Time: {Date(RawServerTime)}\n - Offset secs: {TimeOffsetSeconds}";

        static string Date(long time) => DateTimeOffset.FromUnixTimeMilliseconds(time).ToString("yyyy/MM/dd H:mm:ss (zzz)");
    }
}
