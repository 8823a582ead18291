/*
 * Puts the local test accounts of TestSignIn behind the interface that the other Facebook services
 * use. Session state is read from TestSignIn at each question, while this class itself keeps the
 * initialized flag, the granted permissions and one reusable token adapter. Sign-in and refresh
 * results are converted to the interface's types before callers see them.
 */
using Quorrel.Platform.SocialSignIn;

namespace Quorrel.Account;

/// <summary>A Facebook access token: its text, when it expires, and whose it is.</summary>
public interface IAccessToken
{
    string TokenString { get; }

    DateTime ExpirationTime { get; }

    string UserId { get; }
}

/// <summary>A token of the SDK's. What it leaves unset reads as the SDK's current token.</summary>
public sealed class AccessTokenAdapter : IAccessToken
{
    private string tokenString = "";
    private DateTime expirationTime = DateTime.MinValue;

    public string TokenString => tokenString is { Length: > 0 } ? tokenString : Current?.Token ?? "";

    /// <summary>
    /// Prefers its own value, then the signed-in account's, then the present moment. That last case
    /// fails FacebookPlatformService.IsValid, which wants more than five minutes left.
    /// </summary>
    public DateTime ExpirationTime => expirationTime != DateTime.MinValue
        ? expirationTime
        : Current?.Expires.UtcDateTime ?? Clock.Wall.GetUtcNow().UtcDateTime;

    public string UserId { get; private set; } = "";

    private static TestAccount? Current => TestSignIn.Current(FacebookWrapperService.PLATFORM);

    /// <summary>
    /// Changes this instance and returns it, so whoever holds the adapter from an earlier call sees
    /// the new values too.
    /// </summary>
    public AccessTokenAdapter Update(string userId, string tokenString, DateTime expirationTime)
    {
        (UserId, this.tokenString, this.expirationTime) = (userId, tokenString, expirationTime);
        return this;
    }
}

/// <summary>The only code that talks to the Facebook SDK, which on the desktop is the stand-in of local test accounts.</summary>
public interface IFacebookPluginService : IService
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    IAccessToken? CurrentAccessToken { get; }

    IReadOnlyList<string> Permissions { get; }

    void Init(Action onInitComplete);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IFacebookLoginResult> callback);

    void LogOut();

    void ActivateApp();

    void RefreshCurrentAccessToken(Action<IAccessToken?> callback);

    void SetAdvertiserTrackingEnabled(bool enabled);
}

public sealed class FacebookWrapperService : IFacebookPluginService
{
    public const string PLATFORM = "facebook";

    [InjectionPoint] private readonly ServiceBridge<IConnectionDataProvider> connectionData = null!;

    private readonly AccessTokenAdapter current = new();
    /// <summary>
    /// Permissions gathered over successful sign-ins, kept in memory only. Permissions shows them
    /// just while an account is signed in.
    /// </summary>
    private List<string> granted = [];

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => TestSignIn.Current(PLATFORM) is not null;

    public IAccessToken? CurrentAccessToken => TestSignIn.Current(PLATFORM) is { } account ? Adapt(account) : null;

    public IReadOnlyList<string> Permissions => IsLoggedIn ? granted : [];

    /// <summary>
    /// Posted to the frame loop instead of run inside the call. The flag is set before the callback
    /// because FacebookSigningService tests it there to tell success from failure.
    /// </summary>
    public void Init(Action onInitComplete) => FrameLoop.Post(() =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IFacebookLoginResult> callback) =>
        TestSignIn.LogIn(PLATFORM, connectionData.Service.NativeDeviceIdSHA1, result =>
        {
            if (result.Account is not null)
            {
                // Union leaves out duplicates: holding "public_profile" and asking for
                // "public_profile" and "email" gives those two. It runs before the callback, so
                // the caller already finds the new permissions; a sign-in without an account adds
                // nothing.
                granted = [.. granted.Union(permissions)];
            }

            callback(new LoginResultAdapter(result));
        });

    public void LogOut() => TestSignIn.SignOut(PLATFORM);

    /// <summary>
    /// Does nothing here, so InitOrActivate and OnInitComplete can call it whenever the plugin is
    /// ready.
    /// </summary>
    public void ActivateApp()
    {
    }

    /// <summary>
    /// A refresh without an account reaches the caller as a null token.
    /// </summary>
    public void RefreshCurrentAccessToken(Action<IAccessToken?> callback) =>
        TestSignIn.Refresh(PLATFORM, account => callback(account is null ? null : Adapt(account)));

    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }

    private AccessTokenAdapter Adapt(TestAccount account) => current.Update(account.UserId, account.Token, account.Expires.UtcDateTime);
}
