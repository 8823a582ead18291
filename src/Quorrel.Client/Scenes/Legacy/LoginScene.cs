/*
 * Runs the login screen from its start to the travel into the lobby or a game room. On start it
 * picks one set of buttons, copies the scene names from the project settings, wires the buttons
 * and then asks for the terms dialog. A touched button goes through OnLoginSelected, which logs
 * the platform and starts the login. When the lobby or room join arrives, the matching travel is
 * handed to the terms helper as a callback. The back key works apart from this, through a flag
 * that alternates between opening and closing the exit dialog.
 */
using KorvaneLib.Guest.Settings;
using Quorrel.Account;
using Quorrel.AdsAnalytics;
using Quorrel.Data;
using Quorrel.LegacyUI;
using Quorrel.Support;

namespace KorvaneLib;

/// <summary>
/// The login screen of the older scenes: one of four sets of login buttons, the terms dialog for a player who has not accepted them,
/// and, once the game server puts the player into the lobby or a game room, the travel on. The back key opens the exit dialog and
/// closes it on the next press.
/// </summary>
public class LoginScene : SceneSprite2d
{
    public const string LOGIN_PLATFORM_EVENT = "login_platform_decision";
    public const string LOGIN_PLATFORM_ID_PARAM = "platform";
    public const string IDFA_ZONE = "LoginToS";
    public const string ButtonGuestLogin = "ButtonGuestLogin";
    public const string ButtonFacebookLogin = "ButtonFacebookLogin";
    public const string ButtonGooglePlayLogin = "ButtonGooglePlayLogin";
    public const string ButtonHuaweiLogin = "ButtonHuaweiLogin";
    public const string ButtonAppleLogin = "ButtonAppleLogin";
    public const string ButtonTwitterLogin = "ButtonTwitterLogin";

    // The button of the sets that the server's login settings do not choose.
    private const string ButtonFbLogin = "ButtonFbLogin";

    [InjectionPoint] private readonly ServiceBridge<IWebViewService> webView = null!;
    private readonly OnDemandServiceBridge<IAdvertisingIdService> advertisingId = new();
    private readonly OnDemandServiceBridge<IOnlineSystemAnalytics> analytics = new();

    /// <summary>
    /// Null until OnStart has run ChooseButtons, which never returns null; WireButtons relies on
    /// that.
    /// </summary>
    private Node? loginButtons;
    private bool backButtonPressed;

    /// <summary>
    /// This and the three game scene names hold their defaults until OnStart overwrites them from
    /// the project settings.
    /// </summary>
    public string LobbySceneName { get; private set; } = "LobbyScene";

    public string GameSceneName { get; private set; } = "GameScene";

    public string TabletGameSceneName { get; private set; } = "GameScene";

    public string AspectRatio4x3GameSceneName { get; private set; } = "GameScene";

    public SceneObject? LoginButtons { get; init; }

    public SceneObject? LoginButtonsGuestPrimary { get; init; }

    public SceneObject? LoginButtonsApple { get; init; }

    /// <summary>The set laid out for the server's login settings; a scene may have none.</summary>
    public SceneObject? LoginButtonsAuthSettings { get; init; }

    /// <summary>The set that the start chose; fixed for the scene's life.</summary>
    public Node? ChosenButtons => loginButtons;

    public bool BackButtonPressed => backButtonPressed;

    public override SceneType GetSceneType() => SceneType.Login;

    public override bool HasMenuMetroButton() => false;

    /// <summary>The entry of every login button: reports the choice and starts that login.</summary>
    public void OnLoginSelected(LoginPlatform platform)
    {
        // The platform name is upper-cased without regard to the device's language, so Twitter is
        // reported as TWITTER even where the local capital of i is dotted.
        analytics.Service.LogEvent(
            LOGIN_PLATFORM_EVENT, LOGIN_PLATFORM_ID_PARAM, platform.ToString().ToUpperInvariant(), CropLimit.CropFromLeft);
        // Only a failed login hides the splash here, which brings the buttons back into view;
        // after a success it is left as it is.
        ConnectionHelpers.Login(platform, success =>
        {
            if (!success)
                SplashScreen.HideSplash();
        });
    }

    /// <summary>
    /// Only false has an effect. Passing true does not bring the splash up.
    /// </summary>
    public void SetLoadingState(bool loading)
    {
        if (!loading)
            SplashScreen.HideSplash();
    }

    /// <summary>
    /// Only true has an effect, and it lifts the splash without touching the button sets; which set
    /// is active is decided in ChooseButtons and WireButtons.
    /// </summary>
    public void ShowLoginButtons(bool show)
    {
        if (show)
            SplashScreen.HideSplash();
    }

    /// <summary>Every press of the back key runs the back operation, then flips the flag it reads.</summary>
    public override void CheckForBackButton()
    {
        if (!Input.GetKeyDown(Key.Escape))
            return;
        // The operation must come before the flip. The first press finds false, opens the dialog
        // and leaves true; the second finds true, closes it and leaves false.
        OnBackButtonPressed();
        backButtonPressed = !backButtonPressed;
    }

    /// <summary>Opens the exit dialog, or closes it when the last press opened it. The key is always taken.</summary>
    public override bool OnBackButtonPressed()
    {
        if (backButtonPressed)
        {
            ClosePopup<PopupGeneric>();
        }
        else
        {
            ShowDialog("PopupError.GenericTitle", "PopupGeneric.Exit", result =>
            {
                if (result == PopupGeneric.ResultCode.Accept)
                    AppRuntime.Quit();
            }, hasClose: true);
        }

        return true;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ActiveContainer.Get<IAppService>().Login();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Must precede WireButtons, which works on the chosen set.
        loginButtons = ChooseButtons();
        gameClient?.ClearPlayerCache();
        webView.Service.ClearCookies();
        var scenes = ProjectSettings.SceneSettings;
        (LobbySceneName, GameSceneName, TabletGameSceneName, AspectRatio4x3GameSceneName) =
            (scenes.LobbySceneName, scenes.GameSceneName, scenes.TabletGameSceneName, scenes.AspectRatio4x3GameSceneName);
        SplashScreen.HideSplash();
        // True for a player who has not accepted the terms yet; set before the dialog is requested
        // below.
        ApplicationHelpers.ShouldShowTermsOfService = !ConnectionHelpers.DidUserAcceptToS();
        WireButtons();
        ApplicationHelpers.ShowTermsOfServiceDialog(OnTermsAccepted);
    }

    protected override void RegisterServerCommands()
    {
        BaseScene.RegisterRoomJoinCommands();
        BaseScene.RegisterUserVariablesInitializedCommand();
    }

    protected override void OnLobbyJoin()
    {
        base.OnLobbyJoin();
        // GoToLobby is passed on, not called, so the travel starts only when the terms helper
        // invokes it. OnRoomJoin does the same with GoToGame.
        ApplicationHelpers.AcceptTermsOfService(BaseScene.GoToLobby);
    }

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        ApplicationHelpers.AcceptTermsOfService(BaseScene.GoToGame);
    }

    /// <summary>
    /// Evaluated anew by ChooseButtons and by WireButtons. Both need the same answer, since the two
    /// kinds of set use different names for the Facebook button.
    /// </summary>
    private bool UsesAuthSettings => AuthenticationsServerSettings.Instance.Enabled && LoginButtonsAuthSettings is not null;

    private Node ChooseButtons()
    {
        // All four sets go dark first, so that only the one WireButtons activates is seen,
        // whatever the scene had switched on.
        foreach (var set in new[] { LoginButtons, LoginButtonsGuestPrimary, LoginButtonsApple, LoginButtonsAuthSettings })
            set?.SetActive(false);
        // The first match wins, and a set that the scene lacks is passed over. With Apple login
        // supported but no Apple set, a primary guest login still gets the guest set if there is
        // one, and otherwise the plain set.
        var chosen = UsesAuthSettings ? LoginButtonsAuthSettings
            : ConnectionHelpers.SupportsAppleLogin() && LoginButtonsApple is not null ? LoginButtonsApple
            : ConnectionHelpers.IsGuestLoginPrimary() && LoginButtonsGuestPrimary is not null ? LoginButtonsGuestPrimary
            : LoginButtons;
        // A scene without any usable set gets an empty object, so the wiring finds no buttons but
        // still has a node to search.
        chosen ??= new SceneObject("LoginButtons");
        return chosen.GetComponent<Node>() ?? chosen.Add<Node>();
    }

    private void WireButtons()
    {
        var set = loginButtons!;
        set.SceneObject.SetActive(true);
        var grid = set.GetComponent<GridLayout>();
        if (UsesAuthSettings)
        {
            var providers = AuthenticationsServerSettings.Providers;
            (bool Enabled, string Button, LoginPlatform Platform)[] order =
            [
                (providers.Facebook.Enabled, ButtonFacebookLogin, LoginPlatform.Facebook),
                (providers.Guest.Enabled, ButtonGuestLogin, LoginPlatform.Guest),
                (providers.GooglePlay.Enabled, ButtonGooglePlayLogin, LoginPlatform.GooglePlay),
                (providers.Twitter.Enabled, ButtonTwitterLogin, LoginPlatform.Twitter),
            ];
            // Only enabled providers are wired and switched on; the button of a disabled one is
            // left as the scene has it. A provider without a button in the set is skipped.
            foreach (var (enabled, name, platform) in order.Where(entry => entry.Enabled))
            {
                if (set.GetChildWidget<Button>(name) is not { } button)
                    continue;
                button.OnTouched = _ => OnLoginSelected(platform);
                button.SceneObject.SetActive(true);
            }

            // Comes after the activations because inactive buttons are left out of the layout.
            grid?.Layout(includeInactive: false);
            return;
        }

        // The other sets may lack this button, in which case nothing is assigned.
        set.GetChildWidget<Button>(ButtonFbLogin)?.OnTouched = _ => OnLoginSelected(LoginPlatform.Facebook);
        if (set.GetChildWidget<Button>(ButtonGuestLogin) is not { } guest)
            return;
        if (GuestLoginSettings.IsGuestButtonEnabled())
        {
            guest.OnTouched = _ => OnLoginSelected(LoginPlatform.Guest);
        }
        else
        {
            guest.SceneObject.SetActive(false);
            // Laid out again so that the hidden guest button leaves no gap; with the guest button
            // enabled, the scene's own arrangement stands.
            grid?.Layout(includeInactive: false);
        }
    }

    /// <summary>
    /// Handed to the terms dialog as its callback. It asks for the advertising identifier only if
    /// requests are enabled for this screen's zone, and does not force the request.
    /// </summary>
    private void OnTermsAccepted()
    {
        if (advertisingId.Service.IsRequestEnabledForZone(IDFA_ZONE))
            advertisingId.Service.RequestAdvertisingIdentifierAsync(null, IDFA_ZONE, forceRequest: false);
    }
}
