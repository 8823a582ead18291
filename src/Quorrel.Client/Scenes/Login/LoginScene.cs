using System.Reflection;
using Quorrel.Account;
using Quorrel.AdsAnalytics;
using Quorrel.Data;
using Quorrel.Support;

namespace Quorrel.Scenes;

/// <summary>
/// Shown when the player has no valid login: the terms first, then one button per login that the server offers, or a login by itself
/// when one is configured. The game server's room join that follows a login takes the player on to the lobby or to a running match.
/// </summary>
public sealed class LoginScene : Scene
{
    public const string LOGIN_PLATFORM_EVENT = "login_platform_decision";
    public const string LOGIN_PLATFORM_ID_PARAM = "platform";
    public const string IDFA_ZONE = "LoginToS";

    [InjectionPoint] private readonly ServiceBridge<IWebViewService> webView = null!;
    private readonly OnDemandServiceBridge<IAdvertisingIdService> advertisingId = new();
    private readonly OnDemandServiceBridge<IOnlineSystemAnalytics> analytics = new();

    public ScenesGroupAsset? LobbySceneGroupAsset { get; init; }

    public ScenesGroupAsset? GameSceneGroupAsset { get; init; }

    public SceneObject? FacebookSignButton { get; init; }

    public SceneObject? AppleSignButton { get; init; }

    public SceneObject? GoogleSignButton { get; init; }

    public SceneObject? TwitterSignButton { get; init; }

    public SceneObject? GuestSignButton { get; init; }

    public bool HasAutologin => ConnectionHelpers.IsAutoLoginEnabled();

    public override SceneType GetSceneType() => SceneType.Login;

    public void OnLoginGuest() => LoginSelected(LoginPlatform.Guest);

    public void OnLoginFacebook() => LoginSelected(LoginPlatform.Facebook);

    public void OnLoginApple() => LoginSelected(LoginPlatform.Apple);

    public void OnLoginGoogle() => LoginSelected(LoginPlatform.GooglePlay);

    public void OnLoginTwitter() => LoginSelected(LoginPlatform.Twitter);

    public void OnLoginSelected(LoginPlatform platform) => LoginSelected(platform);

    public void SetFacebookSignButtonVisible(bool visible) => FacebookSignButton?.SetActive(visible);

    public void SetAppleSignButtonVisible(bool visible) => AppleSignButton?.SetActive(visible);

    public void SetGoogleSignButtonVisible(bool visible) => GoogleSignButton?.SetActive(visible);

    public void SetTwitterSignButtonVisible(bool visible) => TwitterSignButton?.SetActive(visible);

    public void SetGuestSignButtonVisible(bool visible) => GuestSignButton?.SetActive(visible);

    protected override void OnAwake()
    {
        base.OnAwake();
        ActiveContainer.Get<IAppService>().Login();
    }

    protected override void OnStart()
    {
        base.OnStart();
        BaseScene.GameClient?.ClearPlayerCache();
        webView.Service.ClearCookies();
        Initialize();
    }

    protected override void RegisterServerCommands()
    {
        BaseScene.RegisterRoomJoinCommands();
        BaseScene.RegisterUserVariablesInitializedCommand();
    }

    protected override void OnLobbyJoin()
    {
        base.OnLobbyJoin();
        ApplicationHelpers.AcceptTermsOfService(() => GoTo(LobbySceneGroupAsset, ProjectSettings.LOBBY_SCENE_NAME));
    }

    protected override void OnRoomJoin()
    {
        base.OnRoomJoin();
        ApplicationHelpers.AcceptTermsOfService(() => GoTo(GameSceneGroupAsset, ProjectSettings.GAME_SCENE_NAME));
    }

    private void Initialize()
    {
        // A login leads to the lobby as a rule: the code of both is compiled while the player reads the buttons.
        CodeReadAhead.Start(typeof(LoginScene).GetMethod(nameof(LoginSelected), BindingFlags.Instance | BindingFlags.NonPublic)!);
        CodeReadAhead.StartForScene(ProjectSettings.LOBBY_SCENE_NAME);

        // The framework's code that a new player's road to the lobby needs, made for the game's types, is compiled here too, for a
        // login screen that a signed-out player opens later; what the entry scene compiled already is not compiled again.
        CodeReadAhead.StartFromProfile();

        // The lobby opens its views as it arrives; a failure here is the first view's to meet and report.
        Quorrel.UI.BaseUIView.LoadDefaultSequences().Forget(_ => { });
        ApplicationHelpers.ShouldShowTermsOfService = true;
        ApplicationHelpers.ShowTermsOfServiceDialog(OnTermsAccepted);
        if (HasAutologin)
        {
            SetFacebookSignButtonVisible(false);
            SetAppleSignButtonVisible(false);
            SetGoogleSignButtonVisible(false);
            SetTwitterSignButtonVisible(false);
            SetGuestSignButtonVisible(false);
        }
        else
        {
            ConfigureLoginButtons();
        }
    }

    private void OnTermsAccepted()
    {
        if (advertisingId.Service.IsRequestEnabledForZone(IDFA_ZONE))
        {
            advertisingId.Service.RequestAdvertisingIdentifierAsync(null, IDFA_ZONE, forceRequest: false);
        }

        TryAutologin();
    }

    private void TryAutologin()
    {
        if (ConnectionHelpers.GetAutoLoginPlatform() is var platform and not LoginPlatform.None)
        {
            LoginSelected(platform);
        }
    }

    private void ConfigureLoginButtons()
    {
        var enabled = AuthenticationsServerSettings.Instance.Enabled;
        var providers = AuthenticationsServerSettings.Providers;
        SetFacebookSignButtonVisible(enabled && providers.Facebook.Enabled);
        SetAppleSignButtonVisible(enabled && providers.Apple.Enabled && ConnectionHelpers.SupportsAppleLogin());
        SetGoogleSignButtonVisible(enabled && providers.GooglePlay.Enabled);
        SetTwitterSignButtonVisible(enabled && providers.Twitter.Enabled);
        SetGuestSignButtonVisible(true);
    }

    private void LoginSelected(LoginPlatform platform)
    {
        analytics.Service.LogEvent(
            LOGIN_PLATFORM_EVENT, LOGIN_PLATFORM_ID_PARAM, platform.ToString().ToUpperInvariant(), CropLimit.CropFromLeft);
        ConnectionHelpers.Login(platform, success =>
        {
            // A failed login, automatic ones included, gives the player the buttons back.
            if (!success)
            {
                ConfigureLoginButtons();
            }
        });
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
