/*
 * Starts the attribution SDK once and gives it the push token for uninstall tracking. Initialize
 * creates a scene object whose handler receives the SDK's callbacks, starts the SDK, then passes
 * on the push token at once or waits for the first one to arrive. The callback methods that the
 * service itself implements do nothing, and so does the whole null service.
 */
using Quorrel.Platform.Attribution;

namespace Quorrel.AdsAnalytics;

/// <summary>The attribution service: started at launch, told the device id and the push token; what it answers is only logged.</summary>
[Service(NullService = typeof(NullAppsFlyerService))]
public interface IAppsFlyerService : IService
{
    void Initialize();

    void SetDeviceId(string? deviceId);
}

public sealed class AppsFlyerService : IAppsFlyerService, IAttributionCallbacks
{
    private bool initialized;
    private AppsFlyerEventHandler? handler;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        handler = new SceneObject("AppsFlyerCallbacks").Add<AppsFlyerEventHandler>();
        handler.Initialize(this, this);
        // The SDK holds this handler for the rest of the run, so its scene object must survive
        // scene changes.
        handler.SceneObject.KeepAcrossLoads();
        AttributionSdk.Initialize(AppsFlyerSettings.DevKey, AppsFlyerSettings.AppId, handler);
        AttributionSdk.SetDebug(AppsFlyerSettings.Debug);
        AttributionSdk.Start();
        SetUpUninstallTracking();
        // Set last, so an exception in a step above leaves it false and a later call goes through
        // the whole set-up again.
        initialized = true;
    }

    public void SetDeviceId(string? deviceId) => AttributionSdk.SetCustomerUserId(deviceId);

    public void onConversionDataSuccess(string data)
    {
    }

    public void onConversionDataFail(string error)
    {
    }

    public void onAppOpenAttribution(string data)
    {
    }

    public void onAppOpenAttributionFailure(string error)
    {
    }

    public void onInviteLinkGenerated(string link)
    {
    }

    public void onInviteLinkGeneratedFailure(string error)
    {
    }

    public void onOpenStoreLinkGenerated(string link)
    {
    }

    private static void SetUpUninstallTracking()
    {
        if (ActiveContainer.Get<IOnlineSystemService>().Messaging is not { } messaging)
        {
            return;
        }

        // A null, empty or blank token counts as not received yet, and the listener below then
        // takes the first one that comes.
        if (messaging.TokenData?.Token is { } token && !string.IsNullOrWhiteSpace(token))
        {
            UpdateUninstallToken(token);
        }
        else
        {
            messaging.OnTokenReceived.AddListenerOnce(UpdateUninstallToken);
        }
    }

    // The token lets anybody push to this device, so the log names it only.
    private static void UpdateUninstallToken(string token)
    {
        AppsFlyerLogger.Uninstall.Info("Updating uninstall token {0}", "<token>");
        AttributionSdk.UpdateServerUninstallToken(token);
    }
}

public sealed class NullAppsFlyerService : IAppsFlyerService
{
    public void Initialize()
    {
    }

    public void SetDeviceId(string? deviceId)
    {
    }
}
