using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>
/// The entry scene of the older screens. It waits for what the game's own entry waits for, and also for the theme's pictures loaded
/// ahead and the initial bundle; then it goes on to the login, the lobby or a running match without a fade, the loading bar of the
/// splash carrying on where it was.
/// </summary>
public class EntryScene : SceneSprite2d, IEntryStartupHost
{
    public const string BUNDLES_READY_ACTION = "bundlesReady";
    public const string PRELOAD_READY_ACTION = "preloadReady";

    private EntryStartup? startup;

    /// <summary>Loaded before the gate opens; may be left empty.</summary>
    public AddressableResourceSettings? InitialResources { get; init; }

    public AssetBundleManager.MasterBundleConfig? MasterBundle { get; init; }

    public ConditionalGate TravelGate => Startup.TravelGate;

    public InitialConnectionResult ConnectionResult => Startup.ConnectionResult;

    public bool IsHandlingConnectionError => Startup.IsHandlingConnectionError;

    private EntryStartup Startup => startup ??= new EntryStartup(this) { InitialResources = InitialResources, MasterBundle = MasterBundle };

    public override SceneType GetSceneType() => SceneType.Entry;

    /// <summary>The menu button of the older screens has no place under the splash.</summary>
    public override bool HasMenuMetroButton() => false;

    public void OnConnectionCompleted(InitialConnectionResult result) => Startup.OnConnectionCompleted(result);

    public void GotErrorInRequiredActions() => Startup.GotErrorInRequiredActions();

    /// <summary>Every travel from here goes on under the splash: no fade, no loading screen, the splash's progress carried on.</summary>
    public override void FinishTravelToScene(string? sceneName, string? loadingMessage, params object?[]? messageArgs) =>
        Traveler.TravelToScene(TravelConfig.Transparent(sceneName, waitForGlobalServices: false)
            .SetInitialProgress(SplashScreen.CurrentLoadingProgress));

    /// <summary>The initial bundle is part of the build, so the step passes as soon as the content's set-up has started.</summary>
    public void DownloadInitialBundle() => Startup.Report(BUNDLES_READY_ACTION);

    void IEntryStartupHost.OnThemeManagerReady() => ThemeManager.StartupPreload(() => Startup.Report(PRELOAD_READY_ACTION));

    void IEntryStartupHost.OnAddressablesSetupStarted() => DownloadInitialBundle();

    void IEntryStartupHost.TravelOn(InitialConnectionResult result)
    {
        switch (result)
        {
            case InitialConnectionResult.Lobby:
                BaseScene.GoToLobby();
                break;
            case InitialConnectionResult.Game:
                BaseScene.GoToGame();
                break;
            default:
                FinishTravelToScene(ProjectSettings.SceneSettings.LoginScene.SceneName, null);
                break;
        }
    }

    protected override void OnAwake()
    {
        Startup.BeforeAwake();
        base.OnAwake();
        _ = UIWidgetManager.GetInstance();
        Startup.AfterAwake(BUNDLES_READY_ACTION, PRELOAD_READY_ACTION);
    }
}

/// <summary>A scene that carries this starts as the older entry scene does.</summary>
public class LoginSceneLoader : EntryScene;

/// <summary>The launch scene of the older screens; it launches as the game's own does.</summary>
public class StartupScene : Quorrel.Launch.LaunchScene;
