/*
 * Adds the Android in-app purchase bindings from the store, util and ads analytics modules to the
 * bucket.
 */
namespace Quorrel.Launch;

public class AndroidLaunchService : MobileLaunchService
{
    protected override void InjectInAppsService(BucketBuilder builder)
    {
        StoreBindings.InjectInAppsService(builder);
        UtilBindings.InjectInAppsService(builder);
        AdsAnalyticsBindings.InjectInAppsService(builder);
    }
}
