using Quorrel.Backend.Realtime;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

/// <summary>The launched game beside a real backend, with no screens: the test drives the connection and answers its notices.</summary>
internal sealed class OnlineGame : IDisposable
{
    /// <summary>Launches as far as an entry scene that does nothing.</summary>
    public OnlineGame(string? dataFolder = null)
        : this(Game.Launch(new GameOptions { DataFolder = dataFolder }))
    {
    }

    /// <summary>Takes over a game that has been launched and has run no frame yet, such as a guest's.</summary>
    public OnlineGame(Game game)
    {
        Game = game;
        Web = new ScriptedWeb(allowNetwork: true);
        ProjectSettings.IoCSettings.SubsystemLoaderClass = typeof(ScreenlessLoader).FullName!;
        SceneLoader.Register(ProjectSettings.ENTRY_SCENE_NAME, () => []);
        Game.RunUntil(() => SceneLoader.Active.Name == ProjectSettings.ENTRY_SCENE_NAME);

        new SceneObject("GameController").Add<GameController>();
        new SceneObject("GameClient").Add<StationaryClient>();
        ZrPushSubsystemHelper.ResolveNonLazyServices();
        Connection.OnInvalidKVToken.AddListener(() => Heard.Add("needs login"));
        Connection.OnLoginComplete.AddListener(() => Heard.Add("logged in"));
        Connection.OnLogoutComplete.AddListener(() => Heard.Add("logged out"));
        Connection.OnReloginComplete.AddListener(() => Heard.Add("logged in again"));
        Connection.OnLostConnection.AddListener(() => Heard.Add("lost"));
        Connection.OnPingPongReady.AddListener(() => Heard.Add("confirmed"));
    }

    public Game Game { get; }

    public ScriptedWeb Web { get; }

    public List<string> Heard { get; } = [];

    public ConnectionStateService Connection => (ConnectionStateService)ActiveContainer.Get<IConnectionStateService>();

    public IConnectionDataProvider Data => ActiveContainer.Get<IConnectionDataProvider>();

    public RecordedNotices Notices => (RecordedNotices)ActiveContainer.Get<IConnectionIssueNotifier>();

    public ZrPushClient Push => ActiveContainer.Get<IZrPushService>().ZrPushClient;

    public static OnlineGame LoggedIn(string? dataFolder = null)
    {
        var online = new OnlineGame(dataFolder);
        online.Start();
        online.LogInAsGuest();
        return online;
    }

    /// <summary>Does what the entry scene does, until the player must log in or is logged in.</summary>
    public void Start()
    {
        Connection.OnInitialConnectionDataReady.AddListenerOnce(() =>
            ActiveContainer.Get<IServerSettingsManager>().InitializeSettingsFromServer(Connection.OnReceivedGlobalProperties));
        Connection.Initialize();
        Game.RunUntil(() => Heard.Count > 0);
    }

    public void LogInAsGuest()
    {
        Connection.Login(LoginPlatform.Guest, null, null, null);
        Game.RunUntil(() => Connection.IsConnectedAndLoggedInToGameServer() && Push.State == ConnectionStateType.Connected);
        Game.Run(1);
        Heard.Clear();
    }

    public void DropGameServerSocket() => Game.Backend.Get<Zone>().Find(Data.GetCachedIdUser())!.Disconnect();

    public void WaitToHear(string what) => Game.RunUntil(() => Heard.Contains(what));

    public void Dispose() => Game.Dispose();

    public sealed class ScreenlessLoader : QuorrelSubsystemLoader
    {
        protected override void BindLauncher(BucketBuilder builder) => builder.Add<ILaunchService, ScreenlessLaunchService>();
    }

    public sealed class ScreenlessLaunchService : DuroredAndroidLaunchService
    {
        protected override void InjectConnectionService(BucketBuilder builder)
        {
            base.InjectConnectionService(builder);
            builder.Add<IConnectionIssueNotifier, RecordedNotices>(unique: false);
        }
    }

    /// <summary>Stays where it is when the server puts it in a room.</summary>
    private sealed class StationaryClient : DuroredGameClient
    {
        protected override void OnRoomJoin(ServerEvent joined)
        {
        }
    }
}
