using Quorrel.Platform.SocialSignIn;

namespace Quorrel.Account;

/// <summary>A Facebook access token: its text, when it expires, and whose it is.</summary>
public interface IAccessToken
{
    string TokenString { get; }

    DateTime ExpirationTime { get; }

    string UserId { get; }
}

public sealed class AccessTokenAdapter : IAccessToken
{
    public string TokenString { get; private set; } = "";

    public DateTime ExpirationTime { get; private set; } = DateTime.MinValue;

    public string UserId { get; private set; } = "";

    public AccessTokenAdapter Update(string userId, string tokenString, DateTime expirationTime)
    {
        (UserId, TokenString, ExpirationTime) = (userId, tokenString, expirationTime);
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

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IAccessToken?> callback);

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
    private List<string> granted = [];

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => TestSignIn.Current(PLATFORM) is not null;

    public IAccessToken? CurrentAccessToken => TestSignIn.Current(PLATFORM) is { } account ? Adapt(account) : null;

    public IReadOnlyList<string> Permissions => IsLoggedIn ? granted : [];

    public void Init(Action onInitComplete) => FrameLoop.Post(() =>
    {
        IsInitialized = true;
        onInitComplete();
    });

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IAccessToken?> callback) =>
        TestSignIn.SignIn(PLATFORM, connectionData.Service.NativeDeviceIdSHA1, account =>
        {
            granted = [.. permissions];
            callback(account is null ? null : Adapt(account));
        });

    public void LogOut() => TestSignIn.SignOut(PLATFORM);

    public void ActivateApp()
    {
    }

    public void RefreshCurrentAccessToken(Action<IAccessToken?> callback) =>
        TestSignIn.Refresh(PLATFORM, account => callback(account is null ? null : Adapt(account)));

    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }

    private AccessTokenAdapter Adapt(TestAccount account) => current.Update(account.UserId, account.Token, account.Expires.UtcDateTime);
}
