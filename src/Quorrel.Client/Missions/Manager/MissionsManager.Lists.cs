/*
 * Answers the screens' questions about missions. Lists come from one provider per decision point,
 * kept in the shared state and refilled by UpdateMissions; the numbers and times come from the
 * mission group held in UserMissionsSettings. When a decision point has no group yet, the queries
 * answer with fixed defaults instead of failing.
 */
using Quorrel.Inventory;

namespace Quorrel.Missions;

// The bindable list of each decision point and the queries that the screens make.
public static partial class MissionsManager
{
    /// <summary>
    /// Answer for a decision point without a group; GetRemainingTimeForNextPeriodInSeconds turns it
    /// into 10,000 seconds.
    /// </summary>
    private const long NoGroupRemainingMillis = 10_000_000;

    /// <summary>
    /// Creates the provider on first request and returns the same one afterwards, so a screen can
    /// bind to it before any missions have arrived. The 8 is a starting capacity, not a limit.
    /// </summary>
    public static MissionListProvider GetMissionsProviderForDecisionPoint(DecisionPointType decisionPoint)
    {
        if (!state.MissionsList.TryGetValue(decisionPoint, out var provider))
            state.MissionsList[decisionPoint] = provider = new MissionListProvider(8);

        return provider;
    }

    /// <summary>
    /// This is the live list: it changes with the next refresh, so callers should copy what they
    /// need to keep.
    /// </summary>
    public static List<UserMissionProvider> GetMissionsListForDecisionPoint(DecisionPointType decisionPoint) =>
        GetMissionsProviderForDecisionPoint(decisionPoint).Missions;

    public static bool HasAnyMissionCompleted(DecisionPointType decisionPoint) =>
        GetMissionsListForDecisionPoint(decisionPoint).Any(slot => slot.UserMission?.Status == MissionStatus.Completed);

    /// <summary>
    /// Refills the list first and publishes afterwards, because subscribers read the list in their
    /// handlers. Without a group the list stays as it is, but the signal still goes out.
    /// </summary>
    public static void UpdateMissions(DecisionPointType decisionPoint)
    {
        UserMissionsProgressionSettings.MissionsProgressionSettingsUpdated();
        var provider = GetMissionsProviderForDecisionPoint(decisionPoint);
        if (UserMissionsSettings.HasUserMissionGroup(decisionPoint, out var group))
            provider.UpdateMissions(group!.UserMissions, group.GetNumEmptyMissions());

        SignalBus.Publish(new MissionsUpdatedSignal { DecisionPointType = decisionPoint });
    }

    /// <summary>
    /// Handles a change in the progression of one mission. It creates no provider and publishes no
    /// MissionsUpdatedSignal; bound views hear of it through the provider.
    /// </summary>
    public static void UpdateMission(int missionId, DecisionPointType decisionPoint)
    {
        if (!state.MissionsList.TryGetValue(decisionPoint, out var provider))
            return;

        UserMissionsProgressionSettings.MissionsProgressionSettingsUpdated();
        provider.UpdateMission(missionId);
    }

    public static List<UserMission> GetUserActiveMissionsByType(DecisionPointType decisionPoint, MissionType missionType) =>
        UserMissionsSettings.GetUserActiveMissionsByType(decisionPoint, missionType);

    public static List<UserMission> GetUserMissionsOfTypeAndCategory(DecisionPointType decisionPoint, MissionType missionType, string? category) =>
        UserMissionsSettings.GetUserMissionsOfTypeAndCategory(decisionPoint, missionType, category);

    public static bool IsUserMissionActive(string? missionUid) => UserMissionsSettings.IsUserMissionActive(missionUid);

    public static UserMission? GetUserMissionByUid(string? missionUid) => UserMissionsSettings.GetUserMissionByUid(missionUid);

    /// <summary>
    /// The group is read only when it was found, hence the null-forgiving operator here and in the
    /// queries below.
    /// </summary>
    public static bool CancelationsAvailable(DecisionPointType decisionPoint) =>
        UserMissionsSettings.HasUserMissionGroup(decisionPoint, out var group) && group!.CancellationsAvailable();

    public static int GetNumCancelationsAvailable(DecisionPointType decisionPoint) =>
        UserMissionsSettings.HasUserMissionGroup(decisionPoint, out var group) ? group!.GetNumCancellationsAvailable() : 0;

    /// <summary>
    /// Zero also stands for a missing group.
    /// </summary>
    public static int GetAmountOfDiscardsPerPeriod(DecisionPointType decisionPoint) =>
        UserMissionsSettings.HasUserMissionGroup(decisionPoint, out var group) ? group!.GetAmountOfDiscardsPerPeriod() : 0;

    public static long GetRemainingTimeForNextPeriodInMillis(DecisionPointType decisionPoint) =>
        UserMissionsSettings.HasUserMissionGroup(decisionPoint, out var group)
            ? Math.Max(0, group!.GetNextPeriodStartDate() - TimeUtils.CurrentTimeMillis())
            : NoGroupRemainingMillis;

    /// <summary>
    /// A float cannot hold each millisecond of a day: 86,399,999 ms comes out as 86,400 seconds.
    /// Use the millisecond method where the exact second matters.
    /// </summary>
    public static float GetRemainingTimeForNextPeriodInSeconds(DecisionPointType decisionPoint) =>
        GetRemainingTimeForNextPeriodInMillis(decisionPoint) / 1000f;
}
