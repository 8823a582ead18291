/*
 * Keeps the identity and login data that connecting to the game servers depends on: session id,
 * country, device id, login token and the result of an account merge. Session id, session expiry,
 * country and token are also written to Prefs and read back on first demand, while the device id
 * is resolved asynchronously. The Fetch methods hand their value to a callback, and callers should
 * go on from there. UpdateLoginData replaces the login in memory and in Prefs together, and
 * PurgeCachedData uses it to forget the player.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Assets;

namespace Quorrel.Net;

public sealed partial class ConnectionDataProvider : IConnectionDataProvider
{
    private const string TokenKey = "korvaneToken";
    private const string SessionIdKey = "korvaneSessionId";
    private const string SessionExpirationKey = "korvaneSessionIdExpiration";
    private const string CountryKey = "korvaneCountry";
    private const string RestOfWorld = "ROW";
    private const int CountryTimeoutSeconds = 30;
    /// <summary>
    /// Marks an expiry not yet read from Prefs and doubles as the default when none is stored.
    /// Since -1 lies before any current time, IsValidSession then answers false.
    /// </summary>
    private const long NotLoaded = -1;

    [InjectionPoint] private readonly ServiceBridge<IOnlineSystemAnalytics> analytics = null!;
    [InjectionPoint] private readonly ServiceBridge<IAppsFlyerService> attribution = null!;

    private IKorvaneToken? kvToken;
    private LoginPlatform loginPlatform = LoginPlatform.None;
    private long sessionExpirationTime = NotLoaded;
    private string? nativeDeviceIdSHA1;

    public bool GPsReady { get; set; }

    public bool DidCreateNewSession { get; private set; }

    public bool AreToSAccepted { get; set; }

    public UserMergeResponse MergeResult { get; private set; }

    public string? CountryCode { get; private set; }

    /// <summary>
    /// Null until FetchSessionId has run. The setter passes each value on to analytics, including
    /// the empty text read when Prefs holds no id.
    /// </summary>
    public string? SessionId
    {
        get;
        private set
        {
            field = value;
            analytics.Service.SetSessionId(value);
        }
    }

    public string? KorvaneDeviceId
    {
        get;
        private set
        {
            field = value;
            analytics.Service.SetDeviceId(value);
            attribution.Service.SetDeviceId(value);
        }
    }

    /// <summary>
    /// Hashed on the first read and then kept, so a changed ConnectionSettings.NativeDeviceId shows
    /// only after PurgeCachedData.
    /// </summary>
    public string NativeDeviceIdSHA1 => nativeDeviceIdSHA1 ??= ConnectionSettings.NativeDeviceId!.GenerateSHA1();

    public string LocaleCultureCode => Locales.LocaleCultureCode;

    public int ServerReconnectTime =>
        ConnectionSettings.Current?.ServerReconnectTime ?? ProjectSettings.ConnectionProjectSettings.DefaultServerReconnectTime;

    private static int SessionInactivityTime =>
        ConnectionSettings.Current?.SessionInactivityTime ?? ProjectSettings.ConnectionProjectSettings.DefaultSessionInactivityTime;

    private static ICategory Log => ConnectionLogger.Service;

    /// <summary>
    /// The session has already ended at the exact millisecond of its expiry, because the comparison
    /// is strict.
    /// </summary>
    public bool IsValidSession() => !string.IsNullOrEmpty(SessionId) && TimeUtils.CurrentTimeMillis() < sessionExpirationTime;

    /// <summary>
    /// Moves the expiry a full inactivity period ahead of now, in memory and in Prefs, so a
    /// relaunch within that period keeps the session. FetchSessionId calls this only for a new id
    /// and does not prolong one that is still valid.
    /// </summary>
    public void RefreshLastSessionTimeCheck()
    {
        sessionExpirationTime = TimeUtils.GetTargetTime(SessionInactivityTime);
        Prefs.Set(SessionExpirationKey, sessionExpirationTime, save: true);
    }

    public void FetchSessionId(Action<string>? onSessionFetched)
    {
        // The expiry has to be loaded before IsValidSession below, or a stored session would be
        // judged against -1 and replaced on every launch.
        if (sessionExpirationTime == NotLoaded)
        {
            sessionExpirationTime = Prefs.Get(SessionExpirationKey, NotLoaded);
        }

        if (string.IsNullOrEmpty(SessionId))
        {
            SessionId = Prefs.Get(SessionIdKey, "");
        }

        // On a first launch the id is empty and the expiry is -1, so a new id is made and stored
        // with a fresh expiry. DidCreateNewSession then stays true until PurgeCachedData.
        if (!IsValidSession())
        {
            SessionId = Guid.NewGuid().ToString();
            Prefs.Set(SessionIdKey, SessionId, save: true);
            Log.Debug("Created new session id: {0}", SessionId);
            RefreshLastSessionTimeCheck();
            DidCreateNewSession = true;
        }

        Log.Debug("Fetched session id: {0}", SessionId);
        onSessionFetched?.Invoke(SessionId!);
    }

    /// <summary>
    /// Looks in memory, then in Prefs, and only then asks the country service. The callback runs
    /// before this method returns in the first two cases and on the web answer in the last.
    /// </summary>
    public void FetchCountryCode(Action<string>? onCountryFetched)
    {
        if (string.IsNullOrEmpty(CountryCode))
        {
            CountryCode = Prefs.Get(CountryKey, "");
        }

        if (!string.IsNullOrEmpty(CountryCode))
        {
            onCountryFetched?.Invoke(CountryCode);
            return;
        }

        // The country service of a backend that cannot locate addresses places a player by the region of the device's own language,
        // which the game's language may not keep (a British English table for an Australian desktop), when the device names one.
        var device = AppRuntime.Culture.Name;
        // A culture named "en-AU" has a region and is sent as Accept-Language; plain "en" has
        // none, so no header goes out.
        HTTPClient.GetStatic(ProjectSettings.ConnectionProjectSettings.CountryEndPoint, null, OnAnswer, CountryTimeoutSeconds,
            device.Contains('-', StringComparison.Ordinal) ? new Dictionary<string, object> { ["Accept-Language"] = device } : null);

        void OnAnswer(IWebResponse response)
        {
            // An answer without the key, with a value that is no string or with an empty string
            // counts as a failure too.
            if (!response.HasError && response.GetResultHash()?[WebRoutes.GameHost.CountryAnswerKeys.CountryCode] is string { Length: > 0 } code)
            {
                CountryCode = code;
                Prefs.Set(CountryKey, code, save: true);
            }
            else
            {
                // Not stored, so that the next launch asks again.
                Log.Error("Error fetching country code. Did you set the end point url in Project Settings?");
                // The fallback stays in memory, so later calls in this run get "ROW" at once
                // without another request.
                CountryCode = RestOfWorld;
            }

            onCountryFetched?.Invoke(CountryCode);
        }
    }

    /// <summary>
    /// Returns without waiting for an id that still has to be resolved, so KorvaneDeviceId may be
    /// null on the caller's next line.
    /// </summary>
    public void FetchDeviceId(Action<string>? onDeviceIdFetched)
    {
        Fetch().Forget();

        async FrameTask Fetch()
        {
            if (string.IsNullOrEmpty(KorvaneDeviceId))
            {
                KorvaneDeviceId = await DeviceIdentification.Instance.ResolveKorvaneDeviceId();
            }

            onDeviceIdFetched?.Invoke(KorvaneDeviceId);
        }
    }

    /// <summary>
    /// The callback gets null when nobody is logged in. An expired token is handed out as well, so
    /// callers that need a live one must ask IsValidKvToken.
    /// </summary>
    public void FetchKvToken(Action<IKorvaneToken?>? onKvTokenFetched = null)
    {
        if (kvToken is null && ReadStoredToken() is { } stored)
        {
            // A returning player's login is the stored one, and the campaigns need its token as much as a new login's.
            kvToken = stored;
            if (stored.AuthToken is { } authToken)
            {
                Quorrel.Campaigns.CampaignLaunch.Service?.Initialize(authToken);
            }
        }

        onKvTokenFetched?.Invoke(kvToken);
    }

    public string? GetCachedAuthTokenString() => kvToken?.AuthToken;

    public bool IsValidKvToken() => kvToken is not null && TimeUtils.CurrentTimeMillis() < kvToken.ValidUntil;

    public void UpdateLoginData(IKorvaneToken? newToken, LoginPlatform loginPlatform)
    {
        kvToken = newToken;
        this.loginPlatform = loginPlatform;
        Log.Debug(newToken is null ? "Login token cleared" : "Login token stored");
        // A null token is stored as empty text, which ReadStoredToken reads as no login.
        StoreToken(newToken?.AsJSONString() ?? "");

        if (newToken?.AuthToken is { } authToken)
        {
            Quorrel.Campaigns.CampaignLaunch.Service?.Initialize(authToken);
        }
    }

    /// <summary>
    /// The platform is not stored with the token: FetchKvToken restores a login without it, leaving
    /// None until UpdateLoginData names one.
    /// </summary>
    public LoginPlatform GetLoginPlatform() => loginPlatform;

    public void OnPostMerge(UserMergeResponse mergeResult)
    {
        // Set before the campaign service is called, so that code run by that call already reads
        // the new result.
        MergeResult = mergeResult;

        Quorrel.Campaigns.CampaignLaunch.Service?.KnockMergeGuestDecisionPoint();
    }

    // The global properties arrive once in a run, so GPsReady must survive: a restarted machine would wait for them for ever.
    public void PurgeCachedData()
    {
        // Empties the stored token too, or the next FetchKvToken would bring the old login back.
        // SessionId, CountryCode and KorvaneDeviceId are kept, which lets a restarted state
        // machine go straight to registration.
        UpdateLoginData(null, LoginPlatform.None);
        MergeResult = UserMergeResponse.NOTHING_TO_MERGE;
        DidCreateNewSession = false;
        nativeDeviceIdSHA1 = null;
        gameServerConfiguration = null;
        gameServerCredentials = null;
        AuthData = null;
        ClearMigrationRequest();
    }

    private static KorvaneToken? ReadStoredToken()
    {
        var json = Prefs.Get(TokenKey, "", secure: true);

        // Earlier versions kept the token in the clear.
        if (string.IsNullOrEmpty(json) && Prefs.Get(TokenKey, "") is { Length: > 0 } plain)
        {
            StoreToken(json = plain);
        }

        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        // Text that does not parse counts as no login. It stays in Prefs and is tried again on the
        // next FetchKvToken.
        var token = KorvaneToken.From(json.FromJSONString());
        if (token is null)
        {
            Log.Warning("Cannot parse cached kvtoken. Updating from old version.");
        }

        return token;
    }

    private static void StoreToken(string json)
    {
        // The secure copy is written before the plain one is deleted, so an interruption between
        // the two steps does not lose the login.
        Prefs.Set(TokenKey, json, secure: true, save: true);
        if (Prefs.HasKey(TokenKey))
        {
            Prefs.DeleteKey(TokenKey, save: true);
        }
    }
}
