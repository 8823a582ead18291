using Quorrel.Platform.SocialSignIn;

namespace Quorrel.Account;

public enum LoginStatus
{
    SignedIn = 0,
    NotSignedIn = 1,
    Cancelled = 2,
    NotSupported = 3,
    Error = 4,
}

public delegate void OnLogin(LoginStatus status, string userId, string avatarUrl, string nickname, string? serverAuthCode);

/// <summary>The Google Play settings of the game. The desktop signs in to local test accounts, so it has no client ids of its own.</summary>
public interface IGooglePlaySettingsService : IService
{
    string ClientId { get; }

    string WebAppClientId { get; }
}

/// <summary>The packaged Google Play settings; without one the game has no client ids, as the desktop does.</summary>
public sealed class GooglePlayRuntimeSettings : ProjectSettingsAsset<GooglePlayRuntimeSettings>
{
    public string classConstantName = "";
    public string constantDirectory = "";
    public string resourcesDefinition = "";
    public string clientId = "";
    public string webAppClientId = "";
}

/// <summary>Reads the packaged settings at every question.</summary>
public sealed class GooglePlaySettingsService : IGooglePlaySettingsService
{
    public string ClientId => GooglePlayRuntimeSettings.Load()?.clientId ?? "";

    public string WebAppClientId => GooglePlayRuntimeSettings.Load()?.webAppClientId ?? "";
}

/// <summary>The only code that talks to the Google Play Games SDK, which on the desktop is the stand-in of local test accounts.</summary>
public interface IGooglePlaySigningService : IService
{
    void Login(OnLogin onLogin);

    bool IsAuthenticated();
}

public sealed class GooglePlaySigningService : IGooglePlaySigningService
{
    public const string PLATFORM = "google-play";

    [InjectionPoint] private readonly ServiceBridge<IConnectionDataProvider> connectionData = null!;

    [method: InjectionPoint]
    public GooglePlaySigningService(ServiceBridge<IGooglePlaySettingsService> settings) =>
        ConnectionLogger.GooglePlay.Info("Integration setup: ClientId {0}, WebAppClientId {1}", settings.Service.ClientId, settings.Service.WebAppClientId);

    public bool IsAuthenticated() => TestSignIn.Current(PLATFORM) is not null;

    public void Login(OnLogin onLogin)
    {
        ConnectionLogger.GooglePlay.Debug("Manually Authenticate");
        TestSignIn.SignIn(PLATFORM, connectionData.Service.NativeDeviceIdSHA1, account =>
        {
            if (account is null)
            {
                ConnectionLogger.GooglePlay.Error("LoginStatus.Error: {0}", "no test account");
                onLogin(LoginStatus.Error, "", "", "", null);
                return;
            }

            ConnectionLogger.GooglePlay.Debug("Ask For Token Authenticate");
            TestSignIn.Refresh(PLATFORM, refreshed =>
            {
                ConnectionLogger.GooglePlay.Debug("LoginStatus.SignedIn");
                var signedIn = refreshed ?? account;
                onLogin(LoginStatus.SignedIn, signedIn.UserId, "", signedIn.DisplayName, signedIn.Token);
            });
        });
    }
}
