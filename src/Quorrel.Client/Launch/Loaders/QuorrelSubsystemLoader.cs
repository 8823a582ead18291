/*
 * Adds the game's own services to the common bindings of SubsystemLoader and creates those that
 * must run without being asked for. Loading calls BuildBucket, which lets the base fill the
 * builder first and then appends the game's groups. After that come two waves of creation: one
 * right after loading, the other after the first user settings sync, for services that can depend
 * on those settings. Each override calls its base first, so the common part precedes the game's,
 * except BindLauncher, which replaces it.
 */
using Quorrel.Chat;
using Quorrel.Domain.Chat;
using Quorrel.Friends;
using Quorrel.Match;

namespace Quorrel.Launch;

/// <summary>The game's composition root: the common bindings, a few of them replaced, and the game's own.</summary>
public class QuorrelSubsystemLoader : SubsystemLoader
{
    public override BucketBuilder BuildBucket()
    {
        // The base call also runs the virtual steps, so the launcher binding below is already in
        // the builder when it returns. The groups that follow are added to that same builder.
        var builder = base.BuildBucket();
        BindGameServices(builder);
        BindProviders(builder);
        BindSystems(builder);
        LobbyBindings.BindServerRequests(builder);
        BindTutorial(builder);
        BindHelpers(builder);
        AccountBindings.BindProfileFeatures(builder);
        ChatBindings.BindLobbyChat(builder);
        RewardsBindings.BindLeaderboards(builder);
        return builder;
    }

    /// <summary>
    /// The base is deliberately not called: the builder receives this launch service in place of
    /// the common one, not a second binding beside it.
    /// </summary>
    protected override void BindLauncher(BucketBuilder builder) => builder.Add<ILaunchService, DuroredAndroidLaunchService>();

    protected override void ResolveNonLazyServices()
    {
        base.ResolveNonLazyServices();
        // The results are dropped because asking is the point: the container creates each service
        // now, so that it is at work before any screen requests it. A new service that must listen
        // from the start belongs in this list.
        ActiveContainer.Get<IGameService>();
        ActiveContainer.Get<IGameModeLoader>();
        ActiveContainer.Get<IFriendRequestsSubscriberService>();
        ActiveContainer.Get<IFriendStatusSubscriberService>();
        ActiveContainer.Get<Missions.IAtomTriggerService>();
        ActiveContainer.Get<Missions.IAtomMetaRepositoryService>();
        ActiveContainer.Get<Missions.IActionToAtomMapperService>();
        ActiveContainer.Get<Missions.IDailyMissionsService>();
        ActiveContainer.Get<Quorrel.Tutorial.ITutorialEndDetectorService>();
        ActiveContainer.Get<Application.Lobby.IForegroundDetectorService>();
    }

    protected override void ResolveNonLazyServicesAfterUserSettingSyncCompleted()
    {
        base.ResolveNonLazyServicesAfterUserSettingSyncCompleted();
        // Feature flags are asked here and not in the first wave, as this method runs only once
        // the settings sync has ended.
        ResolveFriendServices();
        ActiveContainer.Get<AdsAnalytics.IQuorrelAnalyticsService>();
        // With the flag off the pet data is not requested at all. With it on, the build runs
        // unawaited, so the services below do not wait for it.
        if (ActiveContainer.Get<IFeatureService>().IsEnabled("pets.enabled"))
            ActiveContainer.Get<Quorrel.Pets.IPetsRxDataBase>().Build(false).Forget();
        ActiveContainer.Get<IChatAnalyticsService>();
        ActiveContainer.Get<ILobbyChatService>();
    }

    private static void ResolveFriendServices()
    {
        // With friends switched off, the data service is not created here; the friend subscribers
        // of the first wave are created either way.
        if (ActiveContainer.Get<IFeatureService>().IsEnabled(FriendsFeatureHelper.FeatureFlag))
            ActiveContainer.Get<IFriendDataManagementService>();
    }

    /// <summary>
    /// Each subsystem keeps its own bindings, and these groups only call them. A new binding goes
    /// into its subsystem's class; a line is needed here only for a subsystem that is not yet
    /// called.
    /// </summary>
    private static void BindGameServices(BucketBuilder builder)
    {
        DataBindings.BindGameServices(builder);
        NetBindings.BindGameServices(builder);
        MatchBindings.BindGameServices(builder);
        MissionsBindings.BindGameServices(builder);
        FriendsBindings.BindGameServices(builder);
        LobbyBindings.BindGameServices(builder);
        FxBindings.BindGameServices(builder);
        PetsBindings.BindGameServices(builder);
        InventoryBindings.BindGameServices(builder);
        AdsAnalyticsBindings.BindGameServices(builder);
        ChatBindings.BindGameServices(builder);
        StoreBindings.BindGameServices(builder);
    }

    private static void BindProviders(BucketBuilder builder)
    {
        MatchBindings.BindProviders(builder);
        PawnsBindings.BindProviders(builder);
        LobbyBindings.BindProviders(builder);
        InventoryBindings.BindProviders(builder);
    }

    private static void BindSystems(BucketBuilder builder)
    {
        FxBindings.BindSystems(builder);
        MatchBindings.BindSystems(builder);
        UtilBindings.BindSystems(builder);
        CoreBindings.BindSystems(builder);
    }

    private static void BindTutorial(BucketBuilder builder)
    {
        TutorialBindings.BindGameTutorial(builder);
        MissionsBindings.BindGameTutorial(builder);
    }

    private static void BindHelpers(BucketBuilder builder)
    {
        MatchBindings.BindHelpers(builder);
        CoreBindings.BindHelpers(builder);
        TutorialBindings.BindHelpers(builder);
        ScenesBindings.BindHelpers(builder);
    }
}
