/*
 * Registers missions, the battle pass and the atom services of the tutorial with the caller's
 * builder. Every entry passes unique: false except the one for analytics.
 */
using Quorrel.Missions;

namespace Quorrel.Launch;

internal static class MissionsBindings
{
    public static void BindAnalyticsServices(BucketBuilder builder)
    {
        builder.Add<IMissionsAnalyticsService, MissionsAnalyticsService>();
    }

    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<IUserMissionsSettings, UserMissionsSettings>(unique: false);
    }

    /// <summary>
    /// Binds the battle pass requests only; IBattlePassService itself is added by BindGameServices,
    /// so the full battle pass set takes both methods.
    /// </summary>
    public static void BindApiRestServices(BucketBuilder builder)
    {
        builder.Add<INextBattlePassRequest, NextBattlePassRequest>(unique: false);
        builder.Add<ICurrentBattlePassRequest, CurrentBattlePassRequest>(unique: false);
        builder.Add<IBattlePassAdvancePathRequest, BattlePassAdvancePathRequest>(unique: false);
        builder.Add<IBattlePassUnlockPathRequest, BattlePassUnlockPathRequest>(unique: false);
        builder.Add<IBattlePassCollectMilestoneRequest, BattlePassCollectMilestoneRequest>(unique: false);
    }

    public static void BindGameServices(BucketBuilder builder)
    {
        builder.Add<IBattlePassService, BattlePassService>(unique: false);
        builder.Add<IDailyMissionsCacheProgress, DailyMissionsCacheProgress>(unique: false);
    }

    /// <summary>
    /// Covers just the atom trigger, repository and mapper. The tutorial's manager, view service
    /// and UI factory are bound by the method of the same name in TutorialBindings.
    /// </summary>
    public static void BindGameTutorial(BucketBuilder builder)
    {
        builder.Add<IAtomTriggerService, AtomTrigger>(unique: false);
        builder.Add<IAtomMetaRepositoryService, AtomMetaRepository>(unique: false);
        builder.Add<IActionToAtomMapperService, QuorrelActionToAtomMapper>(unique: false);
    }
}
