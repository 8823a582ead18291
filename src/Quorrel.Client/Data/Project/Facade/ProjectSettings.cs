using Environment = Korvane.SDK.Settings.Environment;
using Sdk = Korvane.SDK.Settings.ProjectSettings;

namespace KorvaneLib;

public enum BuildType
{
    Develop,
    Release,
}

public enum SpinnerType
{
    None,
    Default,
    Game,
}

public sealed record EnvironmentSettingsRuntime(BuildType BuildType = BuildType.Release, long RequiredDiskSpace = 0);

/// <summary>The one place to ask about this build's configuration, and the packaged asset that holds part of it.</summary>
public sealed partial class ProjectSettings : BaseSettings<ProjectSettings>
{
    public const string STARTUP_SCENE_NAME = "StartupScene";
    public const string TRANSITION_SCENE_NAME = "TransitionScene";
    public const string ENTRY_SCENE_NAME = "EntryScene";
    public const string LOGIN_SCENE_NAME = "LoginScene";
    public const string LOGIN_SCENE_THEME_NAME = "login";
    public const string LOBBY_SCENE_NAME = "LobbyScene";
    public const string LOBBY_SCENE_THEME_NAME = "lobby";
    public const string GAME_SCENE_NAME = "GameScene";
    public const string GAME_SCENE_THEME_NAME = "game";
    public const string PREV_GAME_VERSION = "kv.game.prev.version";
    public const string SPLASH_SCREEN_ASSET = "Splash/splash-game";

    private const int NoVersion = -1;

    internal IoCSettings iocSettings = new();
    internal LogSettings logSettings = new();
    internal EnvironmentSettingsRuntime environmentSettings = new();
    internal ResourceSettings resourceSettings = new();
    internal string prefsPassPhrase = null!;
    internal string supportAddress = "";

    public static IBaseGameSettings GameSettings { get; } = new BaseGameSettingsAdapter();

    public static IAudioSettings AudioSettings { get; } = new AudioSettingsAdapter();

    public static IMusicSettings MusicSettings { get; } = new MusicSettingsAdapter();

    public static IGameFeatures Features { get; } = new GameFeaturesAdapter();

    public static IChatProjectSettings ChatProjectSettings { get; } = new ChatProjectSettingsAdapter();

    public static IBuildSettings BuildSettings { get; } = new BuildSettingsAdapter();

    public static IDownloaderSettings DownloaderSettings { get; } = new DownloaderSettingsAdapter();

    public static IUISettings UISettings { get; } = new UISettingsAdapter();

    public static ISceneSettings SceneSettings { get; } = new SceneSettingsAdapter();

    public static IConnectionProjectSettings ConnectionProjectSettings { get; } = new ConnectionProjectSettingsAdapter();

    public static AnalyticsSettings AnalyticsSettings => AnalyticsSettings.Instance;

    public static LogSettings LogSettings => GetInstance().logSettings;

    public static IoCSettings IoCSettings => GetInstance().iocSettings;

    public static ResourceSettings ResourceSettings => GetInstance().resourceSettings;

    public static IDefaultTemplatesSettings DefaultTemplatesSettings => ResourceSettings;

    public static EnvironmentSettingsRuntime EnvironmentSettings => GetInstance().environmentSettings;

    public static Environment Environment => Sdk.Environment;

    public static DeviceType Device => Sdk.Device;

    public static bool HasGameMissionSystem => Features.GameHasMissionSystem;

    public static bool GameHasGenericCurrencies => Features.GameHasGenericCurrencies;

    public static string GetGameName() => Sdk.GameName;

    public static int GetGameId() => Sdk.GameId;

    public static string GetEnvironmentLabel() => Sdk.EnvironmentLabel;

    public static string GetDeviceLabel() => Device.ToDeviceString();

    public static string GetPaymentPlatform() => Sdk.PaymentPlatform;

    public static string GetPaymentEndpoint() => Sdk.PaymentEndpoint;

    public static BuildType GetBuildType() => EnvironmentSettings.BuildType;

    public static int GetGameVersion() => Sdk.GameVersion;

    public static int GetBundleVersionCode() => Sdk.VersionCode;

    public static string GetBundleVersion() => Sdk.Version.ToBundleVersion();

    /// <summary>Such as v1.0.0.1-1.kv.PRODUCTION.</summary>
    public static string GetGameVersionLabel()
    {
        var buildId = BuildSettings.BuildID.Length > 0 ? BuildSettings.BuildID : "kv";
        return $"v{GetBundleVersion()}.{Sdk.VersionCode}-{BuildSettings.BuildNumber}.{buildId}.{GetBackofficeEnvironmentLabel()}";
    }

    /// <summary>True once after an update. A first launch only records the version.</summary>
    public static bool HasVersionChanged(out int previousVersion)
    {
        previousVersion = Prefs.Get(PREV_GAME_VERSION, NoVersion);
        if (previousVersion == GetGameVersion())
            return false;

        Prefs.Set(PREV_GAME_VERSION, GetGameVersion());
        Prefs.Save();
        return previousVersion != NoVersion;
    }

    public static string GetResourceFolder(bool common) => Sdk.GetResourceFolder(common);

    public static Color GetLetterBoxColor() => GameSettings.LetterBoxColor;

    public static Template? GetSpinner(SpinnerType type) =>
        type == SpinnerType.Game ? DefaultTemplatesSettings.GameSpinnerTemplate : DefaultTemplatesSettings.DefaultSpinnerTemplate;
}
