/*
 * Sits between the attribution service and two handlers: each callback is written to the log first
 * and then passed on unchanged. Conversion and app-open results go to one handler, invite and
 * store links to the other, so each of them sees only its share of the interface.
 */
using Quorrel.Platform.Attribution;

namespace Quorrel.AdsAnalytics;

/// <summary>Receives the attribution service's callbacks, logs them and hands them on.</summary>
public sealed class AppsFlyerEventHandler : SceneBehaviour, IAttributionCallbacks
{
    private IAttributionCallbacks? conversionDataHandler;
    private IAttributionCallbacks? userInviteHandler;

    /// <summary>
    /// Until this is called both handlers are null, and callbacks are logged but not passed on or
    /// kept for later. Another call replaces both handlers together.
    /// </summary>
    public void Initialize(IAttributionCallbacks conversionData, IAttributionCallbacks userInvite) =>
        (conversionDataHandler, userInviteHandler) = (conversionData, userInvite);

    public void onConversionDataSuccess(string data)
    {
        AppsFlyerLogger.Callbacks.Info("onConversionDataSuccess: {0}", data);
        conversionDataHandler?.onConversionDataSuccess(data);
    }

    public void onConversionDataFail(string error)
    {
        AppsFlyerLogger.Callbacks.Error("onConversionDataFail: {0}", error);
        conversionDataHandler?.onConversionDataFail(error);
    }

    public void onAppOpenAttribution(string data)
    {
        AppsFlyerLogger.Callbacks.Info("onAppOpenAttribution: {0}", data);
        // App-open results share the conversion handler, as both tell how the user came to the
        // app.
        conversionDataHandler?.onAppOpenAttribution(data);
    }

    public void onAppOpenAttributionFailure(string error)
    {
        AppsFlyerLogger.Callbacks.Error("onAppOpenAttributionFailure: {0}", error);
        conversionDataHandler?.onAppOpenAttributionFailure(error);
    }

    public void onInviteLinkGenerated(string link)
    {
        AppsFlyerLogger.Callbacks.Info("onInviteLinkGenerated: {0}", link);
        userInviteHandler?.onInviteLinkGenerated(link);
    }

    public void onInviteLinkGeneratedFailure(string error)
    {
        AppsFlyerLogger.Callbacks.Error("onInviteLinkGeneratedFailure: {0}", error);
        userInviteHandler?.onInviteLinkGeneratedFailure(error);
    }

    public void onOpenStoreLinkGenerated(string link)
    {
        AppsFlyerLogger.Callbacks.Info("onOpenStoreLinkGenerated: {0}", link);
        // Store links go to the invite handler, which receives the generated links; this callback
        // has no failure counterpart here.
        userInviteHandler?.onOpenStoreLinkGenerated(link);
    }
}

public sealed class AppsFlyerLogger : BaseLogger<AppsFlyerLogger>
{
    public static ICategory Callbacks { get; } = CreateCategory("Callbacks");

    public static ICategory Uninstall { get; } = CreateCategory("Uninstall");
}
