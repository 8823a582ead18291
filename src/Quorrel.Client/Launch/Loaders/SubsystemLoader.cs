/*
 * Assembles the container's common bindings and times the creation of services that nobody
 * requests. Loader.Load calls CreateBucket, which builds the bucket from BuildBucket, and calls
 * AfterLoad once the container is active and injected. AfterLoad creates the first wave and then
 * listens for sync events; the first one from the user settings manager starts the second wave and
 * ends the listening. Subclasses extend the bindings and both waves by overriding the virtual
 * methods.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Inventory;
using Quorrel.UI;

namespace Quorrel.Launch;

/// <summary>
/// Binds the services that any game of the maker has, and creates those that must exist before anybody asks for them.
/// The bindings themselves are in <c>Launch/Bindings</c>, a file for each subsystem.
/// </summary>
public abstract class SubsystemLoader : Loader
{
    /// <summary>
    /// Constructing a loader is enough to register it with AppLauncher; if several are constructed,
    /// the last one stands.
    /// </summary>
    protected SubsystemLoader() => AppLauncher.Loader = this;

    /// <summary>
    /// Returns the builder unfinished so that an override can call this first and add to it; only
    /// CreateBucket turns it into a bucket. Keep side effects out of it: the services do not exist
    /// yet, so nothing here can be asked of the container.
    /// </summary>
    public virtual BucketBuilder BuildBucket()
    {
        var builder = new BucketBuilder();
        BindCoreServices(builder);
        BindAnalyticsServices(builder);
        RewardsBindings.BindOnlineServices(builder);
        DataBindings.BindProjectSettings(builder);
        DataBindings.BindServerSettings(builder);
        DataBindings.BindUserSettings(builder);
        AdsAnalyticsBindings.BindAdServices(builder);
        ChatBindings.BindChatServices(builder);
        BindFeatures(builder);
        BindItemFeatures(builder);
        FriendsBindings.BindFriendFeatures(builder);
        RewardsBindings.BindPlayerStatFeatures(builder);
        NetBindings.BindHttpServices(builder);
        BindSceneServices(builder);
        // This and the next step are virtual, so a subclass can exchange a single binding without
        // rebuilding the whole list.
        BindLauncher(builder);
        BindDeltaDNAMutator(builder);
        TutorialBindings.BindTutorial(builder);
        BindApiRestServices(builder);
        return builder;
    }

    protected override Bucket CreateBucket() => BuildBucket().Create();

    protected override void AfterLoad()
    {
        // Possible only now: Load has pushed the root container and resolved its injection points
        // before it calls AfterLoad, so the services can find their dependencies.
        ResolveNonLazyServices();
        GlobalEventManager.AddListener<SyncCompleteEvent>(OnSettingsSyncComplete);
    }

    protected virtual void BindLauncher(BucketBuilder builder) => builder.Add<ILaunchService, AndroidLaunchService>();

    protected virtual void BindDeltaDNAMutator(BucketBuilder builder) => AdsAnalyticsBindings.BindDeltaDNAMutator(builder);

    /// <summary>The first wave: right after loading.</summary>
    protected virtual void ResolveNonLazyServices()
    {
    }

    /// <summary>The second wave: once, when the first sync of the user settings has ended, well or badly.</summary>
    protected virtual void ResolveNonLazyServicesAfterUserSettingSyncCompleted()
    {
        // These are requested for the effect of being created; the instances stay with the
        // container and the results are not needed.
        ActiveContainer.Get<IInventoryEventsSubscriberService>();
        ActiveContainer.Get<Missions.IMissionsAnalyticsService>();
        ActiveContainer.Get<IUIAnalyticsService>();
        ActiveContainer.Get<INavigationAnalyticsService>();
        // The load is started and not awaited, so a slow or failed inventory does not hold up the
        // services after it. A failure ends as a warning in the feature log.
        if (ActiveContainer.Get<IFeatureService>().IsEnabled("inventory.enabled"))
        {
            // Ready for the screen's later call; a failed load is tried again then.
            ActiveContainer.Get<IInventoryLoader>().Execute(true).Forget(error => FeatureLogger.Inventory.Warning("The inventory did not load: {0}", error.Message));
        }

        // The pattern also fails when there are no UI settings, so the back button service is
        // created only where the project asks for it.
        if (Korvane.SDK.Settings.ProjectSettings.UiSettings is { AndroidNativeBackButton: true })
        {
            ActiveContainer.Get<INativeBackButtonService>();
        }
    }

    private void OnSettingsSyncComplete(SyncCompleteEvent sync)
    {
        // Other managers raise the same event. A sync of the server settings, for example, returns
        // here and leaves the listener in place for the user settings.
        if (sync.Manager is not IUserSettingsManager)
        {
            return;
        }

        Voice.VoIPServiceHelper.Setup();
        // Removed before the second wave starts, so a further sync, even one set off by a service
        // created there, cannot start the wave again.
        GlobalEventManager.RemoveListener<SyncCompleteEvent>(OnSettingsSyncComplete);
        ResolveNonLazyServicesAfterUserSettingSyncCompleted();
    }

    /// <summary>
    /// The groups from here on only gather calls to the subsystems' binding classes. One subsystem
    /// can appear in several groups, so look through them all before adding or moving a binding.
    /// </summary>
    private static void BindCoreServices(BucketBuilder builder)
    {
        CoreBindings.BindCoreServices(builder);
        UtilBindings.BindCoreServices(builder);
        AssetsBindings.BindCoreServices(builder);
        DataBindings.BindCoreServices(builder);
        UIBindings.BindCoreServices(builder);
        FxBindings.BindCoreServices(builder);
        NetBindings.BindCoreServices(builder);
        InventoryBindings.BindCoreServices(builder);
        AdminBindings.BindCoreServices(builder);
        AdsAnalyticsBindings.BindCoreServices(builder);
    }

    private static void BindAnalyticsServices(BucketBuilder builder)
    {
        MissionsBindings.BindAnalyticsServices(builder);
        AdsAnalyticsBindings.BindAnalyticsServices(builder);
    }

    private static void BindFeatures(BucketBuilder builder)
    {
        SupportBindings.BindFeatures(builder);
        RewardsBindings.BindFeatures(builder);
        MinigamesBindings.BindFeatures(builder);
        CoreBindings.BindFeatures(builder);
        FriendsBindings.BindFeatures(builder);
        MissionsBindings.BindFeatures(builder);
        UtilBindings.BindFeatures(builder);
        StoreBindings.BindFeatures(builder);
    }

    private static void BindItemFeatures(BucketBuilder builder)
    {
        StoreBindings.BindItemFeatures(builder);
        InventoryBindings.BindItemFeatures(builder);
    }

    private static void BindSceneServices(BucketBuilder builder)
    {
        CoreBindings.BindSceneServices(builder);
        ScenesBindings.BindSceneServices(builder);
    }

    private static void BindApiRestServices(BucketBuilder builder)
    {
        NetBindings.BindApiRestServices(builder);
        MissionsBindings.BindApiRestServices(builder);
    }
}
