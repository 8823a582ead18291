/*
 * Guards the Facebook plugin so that sign-in happens only after its start-up. Login runs at once
 * when the plugin is initialized; otherwise it is queued in waitingLogins and InitOrActivate
 * starts the plugin. OnInitComplete then activates the app and runs the queue.
 */
namespace Quorrel.Account;

/// <summary>Starts the Facebook SDK once, signs the player in with read permissions, and keeps the access token fresh.</summary>
public interface IFacebookSigningService : IService
{
    bool IsLoggedIn { get; }

    IAccessToken? Token { get; }

    void InitOrActivate();

    void Login(Action<IAccessToken?> onLogin, string permissions);

    void Logout();

    void RefreshCurrentAccessToken(Action<IAccessToken?> callback);
}

public sealed class FacebookSigningService : IFacebookSigningService
{
    [InjectionPoint] private readonly ServiceBridge<IFacebookPluginService> plugin = null!;

    private Action? waitingLogins;
    /// <summary>
    /// True between Init and its callback, so further calls in that time do not start the plugin
    /// again.
    /// </summary>
    private bool initializing;

    public bool IsLoggedIn => plugin.Service.IsLoggedIn;

    public IAccessToken? Token => plugin.Service.CurrentAccessToken;

    public void InitOrActivate()
    {
        if (plugin.Service.IsInitialized)
        {
            plugin.Service.ActivateApp();
            return;
        }

        if (initializing)
        {
            return;
        }

        initializing = true;
        plugin.Service.Init(OnInitComplete);
    }

    public void Login(Action<IAccessToken?> onLogin, string permissions)
    {
        // A local function that captures onLogin and permissions, so the same step can run now or
        // wait in the queue.
        void SignIn() => plugin.Service.LogInWithReadPermissions(FacebookPermissionService.Split(permissions), result =>
        {
            if (!plugin.Service.IsLoggedIn)
            {
                ConnectionLogger.Facebook.Debug("User cancelled login");
                onLogin(null);
            }
            else if (result.AccessToken is not { } token)
            {
                ConnectionLogger.Facebook.Warning("Logged in with NULL access token. Logging out");
                // Signs out so that IsLoggedIn does not stay true for a session with no token to
                // use.
                Logout();
                onLogin(null);
            }
            else
            {
                ConnectionLogger.Facebook.Debug("Signed in to Facebook as {0}", token.UserId);
                onLogin(token);
            }
        });

        if (plugin.Service.IsInitialized)
        {
            SignIn();
        }
        else
        {
            // Queued before starting the plugin, so the login is found even if Init completes at
            // once.
            waitingLogins += SignIn;
            InitOrActivate();
        }
    }

    public void Logout()
    {
        try
        {
            // A NullReferenceException from the plugin is taken to mean there was no session left
            // to end.
            plugin.Service.LogOut();
        }
        catch (NullReferenceException)
        {
            ConnectionLogger.Facebook.Debug("Facebook already logged out");
        }
    }

    public void RefreshCurrentAccessToken(Action<IAccessToken?> callback) => plugin.Service.RefreshCurrentAccessToken(callback);

    private void OnInitComplete()
    {
        initializing = false;
        if (!plugin.Service.IsInitialized)
        {
            ConnectionLogger.Facebook.Error("Failed to Initialize the Facebook SDK");
            return;
        }

        plugin.Service.ActivateApp();
        var waiting = waitingLogins;
        // Emptied before the logins run, so a later completion cannot run them a second time.
        waitingLogins = null;
        waiting?.Invoke();
    }
}
