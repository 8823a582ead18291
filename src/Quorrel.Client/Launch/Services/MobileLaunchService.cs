/*
 * Adds to the base launch the SDK setup and store bindings that mobile platforms need.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Launch;

public abstract class MobileLaunchService : BaseLaunchService
{
    public override void Launch(Action? onFinished)
    {
        // Set before base.Launch, which invokes onFinished, so the callback already finds both
        // Facebook values in place.
        var facebook = ActiveContainer.Get<Account.IFacebookSettingsService>();
        (facebook.AppId, facebook.ClientToken) = (ProjectSettings.GetFacebookAppId(), ProjectSettings.GetFacebookClientToken());
        if (AppRuntime.IsPlaying)
        {
            ActiveContainer.Get<IAppsFlyerService>().Initialize();
        }

        base.Launch(onFinished);
    }

    public override BucketBuilder BuildBucket()
    {
        // The base bindings go in first, then the platform's store bindings.
        var builder = base.BuildBucket();
        InjectInAppsService(builder);
        return builder;
    }

    protected abstract void InjectInAppsService(BucketBuilder builder);
}
