using Quorrel.Assets;
using Quorrel.Lobby;

namespace Quorrel.Scenes;

/// <summary>Where the connection is known.</summary>
public enum InitialConnectionResult
{
    Login = 0,
    Lobby = 1,
    Game = 2,
}

/// <summary>
/// The first scene after the launch: it waits, under the splash, for the texts, the server settings, the store, the content, the device
/// id and the connection's outcome, and then travels to the login, the lobby or a running match. A failure shows the connection or the
/// maintenance notice, and closing it starts this scene again.
/// </summary>
public sealed class EntryScene : Scene, IEntryStartupHost
{
    public const string NUM_SESSIONS = "num_sessions";
    public const string DEVICE_ID_ACTION = "haveDeviceId";
    public const string SERVER_SETTINGS_ACTION = "haveServerSettings";
    public const string STORE_READY_ACTION = "storeReady";
    public const string ADDRESSABLES_READY_ACTION = "addressablesReady";
    public const string LOCALES_ACTION = "localesReady";
    public const string INITIAL_CONNECTION_ACTION = "initialConnection";

    /// <summary>The persistent objects that every later scene takes for granted: the game controller and the game client.</summary>
    public const string InitialTemplatesPath = EntryStartup.InitialTemplatesPath;

    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    private EntryStartup? startup;

    public ConditionalGate TravelGate => Startup.TravelGate;

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    public ScenesGroupAsset? GameSceneGroupAsset { get; init; }

    /// <summary>Loaded before the gate opens; may be left empty.</summary>
    public AddressableResourceSettings? InitialResources { get; init; }

    public AssetBundleManager.MasterBundleConfig? MasterBundle { get; init; }

    /// <summary>True from the first start-up failure until the scene is loaded again.</summary>
    public bool IsHandlingConnectionError => Startup.IsHandlingConnectionError;

    public InitialConnectionResult ConnectionResult => Startup.ConnectionResult;

    private EntryStartup Startup => startup ??= new EntryStartup(this) { InitialResources = InitialResources, MasterBundle = MasterBundle };

    public override SceneType GetSceneType() => SceneType.Entry;

    /// <summary>The last outcome reported before the gate opens decides where the scene goes.</summary>
    public void OnConnectionCompleted(InitialConnectionResult result) => Startup.OnConnectionCompleted(result);

    public void ReadyToTravel(bool ready) => Startup.ReadyToTravel(ready);

    public void GotErrorInRequiredActions() => Startup.GotErrorInRequiredActions();

    public void ReloadEntry() => Startup.ReloadEntry();

    void IEntryStartupHost.OnThemeManagerReady()
    {
    }

    void IEntryStartupHost.OnAddressablesSetupStarted()
    {
    }

    void IEntryStartupHost.TravelOn(InitialConnectionResult result)
    {
        switch (result)
        {
            case InitialConnectionResult.Lobby:
                lobbyMode.Service.IsInTutorialGame = false;
                GoTo(LobbySceneGroupAsset, ProjectSettings.LOBBY_SCENE_NAME);
                break;
            case InitialConnectionResult.Game:
                lobbyMode.Service.IsInTutorialGame = false;
                GoTo(GameSceneGroupAsset, ProjectSettings.GAME_SCENE_NAME);
                break;
            default:
                if (GameController.Current?.LoginSceneGroupAsset is { } login)
                {
                    GoToSceneGroup(login);
                }
                else
                {
                    GameController.Current?.GoToLogin();
                }

                break;
        }
    }

    protected override void OnAwake()
    {
        Startup.BeforeAwake();
        base.OnAwake();
        Startup.AfterAwake();
    }

    private void GoTo(ScenesGroupAsset? group, string sceneName)
    {
        if (group != null)
        {
            GoToSceneGroup(group);
        }
        else
        {
            Traveler.TravelToScene(TravelConfig.Default(sceneName));
        }
    }
}
