using System.Collections;
using Quorrel.Support;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>
/// "General": the developer's overrides of the back office and its host, the language, the addressable-content mode, the sprite
/// quality and the theme, the long-press switch of the older widgets, a web-page opener, a reconnect with a promotion, and what the
/// game knows of its build, player, device and game-server connection. The overrides are read through the static accessors, also
/// while the page is closed.
/// </summary>
public sealed partial class AdminMenuGameView : AdminMenuCategoryView<AdminMenuGameView>
{
    public const string ENVIRONMENT_KEY = "environment";
    public const string HOST_URL_KEY = "hosturl";
    public const string ADDRESSABLES_MODE_KEY = "addressables.mode.override";
    public const string THEME_OVERRIDE_KEY = "theme.override";
    public const string LONG_PRESS_INFO_KEY = "admin.ui.longpressinfo";

    public CanvasDropdown environmentDropdown = null!;
    public CanvasTextInput environmentHost = null!;
    public Button environmentSave = null!;
    public Button environmentReset = null!;
    public CanvasDropdown localeDropdown = null!;
    public Button localeSave = null!;
    public Button localeReset = null!;
    public CanvasDropdown addressablesDropdown = null!;
    public Button addressablesSave = null!;
    public Button addressablesReset = null!;
    public CanvasDropdown platformDropdown = null!;
    public Button platformSave = null!;
    public Button platformReset = null!;
    public CanvasDropdown themeDropdown = null!;
    public CanvasTextInput themeCustom = null!;
    public Button themeSave = null!;
    public Button themeReset = null!;
    public CanvasToggle longPressInfoToggle = null!;
    public CanvasTextInput WebViewUrl = null!;
    public CanvasToggle TransparentToggle = null!;
    public CanvasToggle ShowCloseButtonToggle = null!;
    public CanvasToggle ShowDimToggle = null!;
    public CanvasToggle FullscreenToggle = null!;
    public Button OepnWebViewButton = null!;
    public CanvasTextInput kvPromoInput = null!;
    public Button reconnectButton = null!;
    public CanvasText gameInfoText = null!;

    private readonly OnDemandServiceBridge<IHttpClientService<IWebResponse>> httpClient = new();
    private readonly OnDemandServiceBridge<IDeepLinkingService> deepLinking = new();
    private readonly List<EnvironmentEntry> environments = [];
    private int currentEnv;

    public List<string> Themes { get; } = [];

    /// <summary>The environments offered, in dropdown order.</summary>
    public IReadOnlyList<EnvironmentEntry> Environments => environments;

    /// <summary>The environment list of the build's integration server; empty when the build names none.</summary>
    public static string CI_URL => Korvane.SDK.Settings.ProjectSettings.AdminMenuSettings.ContinuousIntegrationUrl is { Length: > 0 } address
        ? address.TrimEnd('/') + DefaultAdminMenuService.CI_PATH
        : "";

    public static bool ShouldShowWidgetInfoOnLongPress => Get(LONG_PRESS_INFO_KEY, false);

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("General", "AdminMenu/Menus/AdminGameMenu", false);

    public static BackOfficeEnvironment ValidateEnvironment(BackOfficeEnvironment currentEnv) =>
        PrefsService.HasKey(GetPropKey(ENVIRONMENT_KEY)) ? (BackOfficeEnvironment)Get(ENVIRONMENT_KEY, (int)currentEnv) : currentEnv;

    public static string ValidateHost(string currentHost) => Get(HOST_URL_KEY, "") is { Length: > 0 } host ? host : currentHost;

    public static int GetAddressablesMode() =>
        !AddressableRuntimeSettings.IsEnabled || AddressableRuntimeSettings.BuildMode != AddressableBuildMode.Remote
            ? (int)AddressableDeployMode.Pre
            : Get(ADDRESSABLES_MODE_KEY, (int)AddressableDeployMode.Pro);

    public static string GetThemeOverride(string currentTheme) =>
        PrefsService.HasKey(GetPropKey(THEME_OVERRIDE_KEY)) ? Get(THEME_OVERRIDE_KEY, currentTheme) ?? currentTheme : currentTheme;

    public override void OnOpen()
    {
        base.OnOpen();
        if (environments.Count == 0)
        {
            FetchEnvironments();
        }

        FillLocales();
        FillAddressables();
        FillThemes();
        FillSpriteQuality();
        OepnWebViewButton.Clicked += OpenWebView;
        reconnectButton.Clicked += Reconnect;
        longPressInfoToggle.SetWithoutNotify(ShouldShowWidgetInfoOnLongPress);
        longPressInfoToggle.ValueChanged += on => Set(LONG_PRESS_INFO_KEY, on);
        gameInfoText.Text = GenerateInfoText();
        isOpen = true;
        ShowPublicIpWhenFound().Forget();
    }

    private bool isOpen;

    /// <summary>The address is asked for on the network the first time, so the text is written again when it has come.</summary>
    private async FrameTask ShowPublicIpWhenFound()
    {
        await NetUtils.GetPublicIp();
        if (isOpen && this != null)
        {
            gameInfoText.Text = GenerateInfoText();
        }
    }

    public override void OnClose()
    {
        isOpen = false;
        foreach (var button in new[]
        {
            environmentSave, environmentReset, localeSave, localeReset, addressablesSave, addressablesReset, platformSave,
            platformReset, themeSave, themeReset, OepnWebViewButton, reconnectButton,
        })
        {
            button.RemoveClickListeners();
        }

        base.OnClose();
    }

    /// <summary>Stores a theme to try, whether the theme settings know it or not, and switches to it at once.</summary>
    public void SetThemeOverride(string theme)
    {
        Set(THEME_OVERRIDE_KEY, theme);
        SwitchTheme(theme);
    }

    public void ClearThemeOverride()
    {
        Prefs.DeleteKey(GetPropKey(THEME_OVERRIDE_KEY));
        SwitchTheme(ThemeManager.DefaultThemeName);
    }

    private static void SwitchTheme(string theme)
    {
        ThemeManager.Instance.UpdateTheme(theme);
        GameController.GetCurrentScene()?.BaseScene.RefreshBackgroundMusic();
    }

    // Every Save and Reset but the theme's starts the game again from the entry scene, where the overrides are first read.
    private void ReloadFromEntry()
    {
        AdminMenuService.CloseView();
        ConnectionHelpers.ForceDisconnect(false);
        Redirector.LoadScene(ProjectSettings.SceneSettings.EntryScene.SceneName, SceneLoadMode.Single);
    }

    /// <summary>One back office that the page offers.</summary>
    public sealed record EnvironmentEntry(string Label, string? Host, BackOfficeEnvironment Environment);
}
