using System.Collections;
using System.Globalization;
using Korvane.SDK.Profiling.ScriptProfiler;
using Korvane.SDK.Services.GameServer;
using Quorrel.LegacyUI;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Launch;

/// <summary>Takes the process from the first scene to the entry scene, starting the eager services in a fixed order.</summary>
public class LaunchScene : SceneBehaviour
{
    private const float BaseDpi = 240;

    private bool finishedAwake;
    private bool hasTravelledToEntry;

    protected virtual bool ShowSplashScreen => true;

    protected override void WhenCreated()
    {
        DefaultStatHandles.StartupStat.Start();
        InitCalendars();
        Display.VerticalSync = false;
        Display.FullScreen = true;
        Display.KeepAwake = true;
        AppRuntime.TargetFrameRate = 60;
        EventSystemExtensions.AdjustDragThreshold(BaseDpi);
        StartRoutine(DoAwake());
    }

    protected override void WhenStarted() => StartRoutine(DoStart());

    // The calendars that our languages' dates can be written in, each made once before the first text is formatted, so that none
    // is first met in the middle of a screen.
    private static void InitCalendars()
    {
        _ = new GregorianCalendar();
        _ = new PersianCalendar();
        _ = new UmAlQuraCalendar();
        _ = new ThaiBuddhistCalendar();
    }

    // The launch is a chain of steps a frame or more apart, and nothing on screen moves meanwhile: a window that rested between
    // them, as it does between frames that change nothing, would make each step wait a quarter of a second for the next.
    protected override void EveryFrame()
    {
        if (!hasTravelledToEntry)
        {
            FrameLoop.AskFrameWithin(0);
        }
    }

    protected virtual IEnumerator DoAwake()
    {
        yield return null;

        KVPlugin.GetInstance();
        Loggers.Initialize();
        yield return StartRoutine(AppLauncher.LaunchRuntime());

        ActiveContainer.Get<IAppService>().Startup();
        KVLog.Init();
        KVPlugin.KeepScreenAlwaysOn();
        finishedAwake = true;
    }

    protected virtual IEnumerator DoStart()
    {
        yield return Wait.Until(() => finishedAwake);

        StartEagerServices();
        SetUpScreen();
        yield return InitOnlineSystem();

        StartupVersionChecks();
        TravelToEntry();
    }

    private void StartEagerServices()
    {
        if (ShowSplashScreen)
        {
            SplashScreen.GetInstance();
        }

        Locales.Instance.Startup();
        AssetBundleLoader.RuntimeInit();

        // These do their start-up work as they are created.
        ActiveContainer.Get<IServerSettingsManager>();
        ActiveContainer.Get<IUserSettingsManager>();
        ActiveContainer.Get<IDeepLinkingService>();
        ActiveContainer.Get<IDeepLinkProvider>();
        ActiveContainer.Get<Quorrel.Campaigns.ICampaignManagerService>();
        ActiveContainer.Get<IGameServerConnection>().Init(ProjectSettings.GetGameVersion());
        ActiveContainer.Get<IFacebookSigningService>();
    }

    private static void SetUpScreen()
    {
        if (ProjectSettings.Features.UsesLetterBox)
            CameraHandler.GetInstance();

        // The toolkit keeps no letter-box test of its own: the camera handler draws the boxes.
        SpriteToolkit.Platform = ScreenUtils.ResolveScreenSprite2dPlatform();
    }

    // The game starts whether or not the online system does.
    private static IEnumerator InitOnlineSystem()
    {
        using var scope = ScriptProfiler.Scope<OnlineSystem>();
        var waiting = true;
        ActiveContainer.Get<IOnlineSystemService>().Init(_ => waiting = false);
        yield return Wait.While(() => waiting);
    }

    private static void StartupVersionChecks()
    {
        if (ProjectSettings.HasVersionChanged(out _))
        {
            AppRuntime.ClearCache();
        }
    }

    private void TravelToEntry()
    {
        hasTravelledToEntry = true;
        DefaultStatHandles.StartupStat.Stop();
        DefaultStatHandles.StartupToEntryStat.Start();
        SceneLoader.Load(ProjectSettings.SceneSettings.EntryScene.SceneName);
    }
}
