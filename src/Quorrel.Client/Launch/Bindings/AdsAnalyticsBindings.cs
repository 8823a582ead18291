namespace Quorrel.Launch;

internal static class AdsAnalyticsBindings
{
    public static void BindCoreServices(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IAppsFlyerService to AppsFlyerService
    }

    public static void BindAnalyticsServices(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IUIAnalyticsService to UIAnalyticsService
        // TODO(ads-analytics): bind INavigationAnalyticsService to NavigationAnalyticsService
        // TODO(ads-analytics): bind IAppAnalyticsService to AppAnalyticsService
    }

    public static void BindAdServices(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IAdsService to AdsService
    }

    public static void BindDeltaDNAMutator(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IDeltaDNAParamsMutator to NullDeltaDNAParamsMutator
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IQuorrelAnalyticsService to QuorrelAnalyticsService
    }

    public static void InjectOnlineSystemService(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IOnlineSystemInitializer to FirebaseInitializer
        // TODO(ads-analytics): bind IOnlineSystemAnalytics to FirebaseAnalytics
        // TODO(ads-analytics): bind IOnlineSystemCrashlytics to FirebaseCrashlytics
    }

    public static void InjectInAppsService(BucketBuilder builder)
    {
        // TODO(ads-analytics): bind IAdvertisingIdService to AndroidAdvertisingIdService
    }
}
