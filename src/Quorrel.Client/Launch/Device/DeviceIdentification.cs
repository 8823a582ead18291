/*
 * Gathers the ids of this installation and keeps the backend informed of them. Initialize loads
 * the stored ids and asks the provider for the native one; if no backend id is stored, a refresh
 * fetches it before OnInitialize runs. InitializeIds is a separate step that waits for the native
 * id, then resolves the Firebase id and last the advertising id, posting again for each new one.
 * All posts go through RefreshDeviceId, whose flag ResolveKorvaneDeviceId waits on.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Launch;

/// <summary>
/// The identifiers of this installation: the platform's, the one that the backend assigns, and those of advertising and analytics.
/// Its first use asks the backend for an id unless one is stored.
/// </summary>
public sealed partial class DeviceIdentification : SingletonBase<DeviceIdentification, SingletonNoFeatures>
{
    private const string DeviceIdKey = "korvaneDeviceIdV2";
    private const string IdfaKey = "korvaneIDFA";
    private const string InvalidInstanceId = "INVALID_ID";

    private readonly IDeviceIdProvider deviceIdProvider = new AndroidDeviceIdProvider();
    private string? deviceId;
    private string korvaneDeviceId = "";
    private string? idfa;
    private string? firebaseAppInstanceId;
    private bool initializing;
    private bool refreshingDeviceId;

    public delegate void InitializationHandler();

    public static string? DeviceId => Instance.deviceId;

    /// <summary>Empty until it is known.</summary>
    public static string KorvaneDeviceId => Instance.korvaneDeviceId;

    public static string? Idfa => Instance.idfa;

    public static string? FirebaseAppInstanceId => Instance.firebaseAppInstanceId;

    /// <summary>Runs once, when the native id is known and the backend's is settled.</summary>
    public InitializationHandler? OnInitialize { get; set; }

    public string? GetDeviceId() => deviceId;

    public string GetKorvaneDeviceId() => korvaneDeviceId;

    /// <summary>Starts gathering the analytics and advertising ids, and tells the backend of any that is new.</summary>
    public void InitializeIds() => GatherIds().Forget();

    /// <summary>Yields the empty text when the backend gave no id.</summary>
    public async FrameTask<string> ResolveKorvaneDeviceId()
    {
        if (korvaneDeviceId.Length == 0)
        {
            // A refresh already under way is joined, not doubled: the caller just waits for the
            // flag to fall. After a failed refresh the id is still empty, so the next call tries
            // again.
            if (!refreshingDeviceId)
            {
                RefreshDeviceId(null);
            }

            await FrameTask.WaitWhile(() => refreshingDeviceId);
        }

        return korvaneDeviceId;
    }

    public void RefreshDeviceId(Action? onDone)
    {
        refreshingDeviceId = true;
        try
        {
            var body = new DeviceIdData().ToHash().ToJSONString();
            RESTClient.Post(WebRoutes.Web.DeviceRefresh, null, body, null, BackendWebService.WebApi, Finish);
        }
        catch (Exception exception)
        {
            // Before the first global properties there is no endpoint. Left marked as refreshing, start-up would wait for ever.
            Finish(RestClientResponse.CreateResponse(null, WebResponse.CreateError(exception.Message)));
        }

        // Success, refusal and exception all end here. The answer is read before the flag falls,
        // so whoever waits on it finds the new id in place, and onDone runs even after a failure,
        // which lets start-up go on without an id.
        void Finish(IRESTClientResponse response)
        {
            ReadAnswer(response);
            refreshingDeviceId = false;
            onDone?.Invoke();
        }
    }

    protected override void Initialize()
    {
        initializing = true;
        // The stored ids must be loaded before the provider is asked, since it may call back at
        // once and SetNativeDeviceId decides by korvaneDeviceId whether a refresh is needed.
        korvaneDeviceId = Prefs.Get(DeviceIdKey, "", persistent: true) ?? "";
        idfa = Prefs.Get<string?>(IdfaKey, null, persistent: true);
        deviceIdProvider.GetDeviceId(SetNativeDeviceId);
    }

    private void SetNativeDeviceId(string nativeId)
    {
        deviceId = nativeId;
        // After start-up a further callback only replaces the native id; it neither posts nor runs
        // OnInitialize again.
        if (!initializing)
        {
            return;
        }

        if (korvaneDeviceId.Length > 0)
        {
            FinishInitializing();
        }
        else
        {
            RefreshDeviceId(FinishInitializing);
        }
    }

    private void FinishInitializing()
    {
        OnInitialize?.Invoke();
        // Cleared after the call, so the handlers run once and are not kept alive by this
        // singleton.
        OnInitialize = null;
        initializing = false;
    }

    private void ReadAnswer(IRESTClientResponse response)
    {
        if (!response.IsSuccess)
        {
            KVLog.E(LogCat.Tracking, "Error fetching Korvane Device Id (request error)");
            return;
        }

        // An answer without a device entry is accepted silently and leaves the present id as it
        // was, whereas a device without an id is logged as an error.
        if (response.GetResultHash().GetHash(WebRoutes.Web.DeviceRefreshAnswerKeys.Device) is not { } device)
        {
            return;
        }

        if (device.GetString(WebRoutes.Web.DeviceKeys.Id) is not { Length: > 0 } id)
        {
            KVLog.E(LogCat.Tracking, "Error fetching Korvane Device Id (invalid response data)");
            return;
        }

        korvaneDeviceId = id;
        Prefs.Set(DeviceIdKey, id, save: true, persistent: true);
        KVLog.L(LogCat.Tracking, "Korvane Device Id: {0}", id);
    }

    private async FrameTask GatherIds()
    {
        // The post body includes the native id, so nothing is gathered until it is there.
        await FrameTask.WaitWhile(() => string.IsNullOrWhiteSpace(deviceId));
        var analytics = (FirebaseAnalytics)ActiveContainer.Get<IOnlineSystemAnalytics>();
        // This must be read before the id is fetched, because it decides whether the backend has
        // to hear of it.
        var isNew = !analytics.IsFirebaseAppInstanceIdResolved;
        firebaseAppInstanceId = isNew ? await analytics.GetFirebaseAppInstanceIdAsync() : analytics.GetFirebaseAppInstanceId();

        if (isNew && firebaseAppInstanceId is not (null or "" or InvalidInstanceId))
        {
            // The advertising request waits for this refresh to end, so the two posts do not
            // overlap. With an old or unusable Firebase id it starts directly.
            RefreshDeviceId(RequestAdvertisingId);
        }
        else
        {
            RequestAdvertisingId();
        }
    }

    private void RequestAdvertisingId() => ActiveContainer.Get<IAdvertisingIdService>()
        .RequestAdvertisingIdentifierAsync(OnAdvertisingId, nameof(DeviceIdentification), forceRequest: GameClient.IsReviewMode);

    private void OnAdvertisingId(bool accepted, string id)
    {
        // Only a permitted, non-empty and changed id counts. If "A" is stored and "A" comes back,
        // nothing is posted; if "B" comes, it is posted and stored.
        if (accepted && !string.IsNullOrEmpty(id) && id != idfa)
        {
            // Set before the refresh, because the body reads Idfa as it is built; the other way
            // round the old id would be sent.
            idfa = id;
            RefreshDeviceId(null);
            Prefs.Set(IdfaKey, id, save: true, persistent: true);
        }
    }
}
