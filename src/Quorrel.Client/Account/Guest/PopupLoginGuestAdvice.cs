using Quorrel.Account;
using Quorrel.UI;

namespace KorvaneLib.Popups.Guest;

/// <summary>
/// The advice shown before a guest login: log in with Facebook and keep what you win on every device, or play on as a guest. Either
/// button logs in and tells the caller whether it worked; the popup stays open until the player closes it or the scene reports an
/// error.
/// </summary>
public class PopupLoginGuestAdvice : Popup
{
    public const string SORTING_LAYER = "UI";
    public const string FACEBOOK_BUTTON = "ButtonFbLogin";
    public const string GUEST_BUTTON = "ButtonGuestLogin";
    public const string PERMISSIONS_PARAMETER = "permissions";

    [InjectionPoint] private readonly ServiceBridge<IConnectionStateService> connectionStateService = null!;
    [InjectionPoint] private readonly ServiceBridge<IFacebookSettingsService> facebookSettingsService = null!;

    private Action<bool>? onLogin;

    /// <summary>The label under the advice that says what a Facebook login brings; the template writes it.</summary>
    public ToolkitText? LabelFbReward { get; private set; }

    /// <summary>Keeps the callback that hears whether the chosen login worked, when one is given.</summary>
    public virtual void Init(Action<bool>? callback)
    {
        if (callback is not null)
        {
            onLogin = callback;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.SetSortingLayerRecursively(SORTING_LAYER);
        Closable = true;
        LabelFbReward = GetChildLabel(nameof(LabelFbReward));
        GetChildButton(FACEBOOK_BUTTON)?.OnTouched = _ => LogIn(
            LoginPlatform.Facebook, new Dictionary<string, object> { [PERMISSIONS_PARAMETER] = facebookSettingsService.Service.LoginPermissions });
        GetChildButton(GUEST_BUTTON)?.OnTouched = _ => LogIn(LoginPlatform.Guest, null);
        GlobalEventManager.AddListenerOnce<FrontendErrorEvent>(OnFrontendError);
    }

    protected override void OnDie()
    {
        GlobalEventManager.RemoveListener<FrontendErrorEvent>(OnFrontendError);
        base.OnDie();
    }

    private void LogIn(LoginPlatform platform, Dictionary<string, object>? parameters) => connectionStateService.Service.Login(
        platform, parameters, onLogin: () => onLogin?.Invoke(true), onLoginError: _ => onLogin?.Invoke(false));

    private void OnFrontendError(FrontendErrorEvent error) => Close();
}
