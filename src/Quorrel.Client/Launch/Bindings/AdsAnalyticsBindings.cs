/*
 * Registers the advertising and analytics services with the container builder, one method for each
 * feature. The analytics bindings cover interface, navigation and app events, while the game's own
 * analytics service is bound separately in BindGameServices.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Launch;

internal static class AdsAnalyticsBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        builder.Add<IAppsFlyerService, AppsFlyerService>();
    }

    public static void BindAnalyticsServices(BucketBuilder builder)
    {
        builder.Add<IUIAnalyticsService, UIAnalyticsService>();
        builder.Add<INavigationAnalyticsService, NavigationAnalyticsService>();
        builder.Add<IAppAnalyticsService, AppAnalyticsService>();
        builder.Add<IGateTimings, AnalyticsGateTimings>();
        builder.Add<IAppEventReport, AnalyticsAppEvents>();
    }

    public static void BindAdServices(BucketBuilder builder)
    {
        builder.Add<IAdsService, AdsService>();
        // The page registers itself directly, outside the builder, so running this method does
        // more than fill the bucket.
        WebAdPage.Register();
    }

    public static void BindDeltaDNAMutator(BucketBuilder builder)
    {
        builder.Add<IDeltaDNAParamsMutator, NullDeltaDNAParamsMutator>();
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IQuorrelAnalyticsService, QuorrelAnalyticsService>();
    }

    /// <summary>
    /// Firebase supplies the initializer, analytics and crash reporting behind the online system's
    /// interfaces; AccountBindings binds IOnlineSystemService itself in its method of the same
    /// name.
    /// </summary>
    public static void InjectOnlineSystemService(BucketBuilder builder)
    {
        builder.Add<IOnlineSystemInitializer, FirebaseInitializer>();
        builder.Add<IOnlineSystemAnalytics, FirebaseAnalytics>();
        builder.Add<IOnlineSystemCrashlytics, FirebaseCrashlytics>();
    }

    public static void InjectInAppsService(BucketBuilder builder)
    {
        builder.Add<IAdvertisingIdService, AndroidAdvertisingIdService>();
    }
}
