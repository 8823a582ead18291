/*
 * Collects the bindings shared by the platforms into one bucket and runs the feature hooks at
 * launch. BuildBucket walks a fixed list of inject steps, each handing the same builder to the
 * binding classes of several modules. Subclasses change the result by overriding the virtual steps
 * or by adding to the returned builder.
 */
using Quorrel.AdsAnalytics;

using Quorrel.Chat;

namespace Quorrel.Launch;

public class BaseLaunchService : ILaunchService
{
    public virtual void Launch(Action? onFinished)
    {
        AdsServiceHelper.Initialize();
        Quorrel.Friends.FriendsFeatureHelper.Setup();
        ZrChatServiceHelper.Setup();
        // Runs after the three setups have returned; a null callback is skipped.
        onFinished?.Invoke();
    }

    /// <summary>
    /// Makes a new builder on each call. The platform and online system steps are private, so a
    /// subclass can't replace them, unlike the connection, web view and campaign steps.
    /// </summary>
    public virtual BucketBuilder BuildBucket()
    {
        var builder = new BucketBuilder();
        InjectPlatformServices(builder);
        InjectOnlineSystemService(builder);
        InjectConnectionService(builder);
        InjectWebViewService(builder);
        InjectCampaignService(builder);
        return builder;
    }

    protected virtual void InjectConnectionService(BucketBuilder builder)
    {
        NetBindings.InjectConnectionService(builder);
        AccountBindings.InjectConnectionService(builder);
    }

    protected virtual void InjectWebViewService(BucketBuilder builder) => SupportBindings.InjectWebViewService(builder);

    protected virtual void InjectCampaignService(BucketBuilder builder)
    {
        CampaignsBindings.InjectCampaignService(builder);
        // Goes through its own virtual step, so a subclass can swap the processor and keep the
        // other campaign bindings.
        InjectCampaignProcessor(builder);
        CampaignsBindings.InjectCampaignPopups(builder);
    }

    protected virtual void InjectCampaignProcessor(BucketBuilder builder) => CampaignsBindings.InjectCampaignProcessor(builder);

    private static void InjectPlatformServices(BucketBuilder builder)
    {
        SupportBindings.InjectPlatformServices(builder);
        AccountBindings.InjectPlatformServices(builder);
        UtilBindings.InjectPlatformServices(builder);
        StoreBindings.InjectPlatformServices(builder);
        DataBindings.InjectPlatformServices(builder);
        NetBindings.InjectPlatformServices(builder);
    }

    private static void InjectOnlineSystemService(BucketBuilder builder)
    {
        AdsAnalyticsBindings.InjectOnlineSystemService(builder);
        NetBindings.InjectOnlineSystemService(builder);
        AccountBindings.InjectOnlineSystemService(builder);
    }
}
