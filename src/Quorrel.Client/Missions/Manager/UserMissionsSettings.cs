/*
 * Keeps the mission groups behind a lazily created instance and serves all reads and updates
 * through static members. Updates find the group by decision point type and delegate the merge to
 * it; only a full list can create a group. Queries build on each other, from all missions of a
 * type, to the running ones, to one category, to the next to show. The lists they return are new,
 * but the missions inside are the held objects.
 */
namespace Quorrel.Missions;

/// <summary>Marks the user missions for the container; the missions themselves are reached through the static members.</summary>
public interface IUserMissionsSettings : IService;

/// <summary>The player's user missions in memory, one group per decision point. Rebuilt from the backend after each start.</summary>
public sealed class UserMissionsSettings : IUserMissionsSettings
{
    private static UserMissionsSettings? instance;

    /// <summary>A user mission admitted atoms: its id and decision point.</summary>
    public static Action<int, DecisionPointType>? OnMissionProgressionUpdated { get; set; }

    /// <summary>
    /// Created on first use, so the first access after Reset starts with no groups.
    /// </summary>
    public static UserMissionsSettings Instance => instance ??= new UserMissionsSettings();

    public static List<UserMissionsGroup> UserMissionsGroups => Instance.groups;

    private readonly List<UserMissionsGroup> groups = [];

    /// <summary>Forgets every group, as a new process would.</summary>
    public static void Reset()
    {
        // The callback is static and would outlive the instance, so it is cleared separately;
        // listeners have to register again afterwards.
        instance = null;
        OnMissionProgressionUpdated = null;
    }

    public static bool HasUserMissionGroup(DecisionPointType type, out UserMissionsGroup? group)
    {
        group = UserMissionsGroups.Find(candidate => candidate.DecisionPointType == type);
        return group is not null;
    }

    public static void UpdateUserMissions(List<UserMission> missions, DecisionPoint decisionPoint, long currentPeriodStartDate, int canceledMissions)
    {
        if (!HasUserMissionGroup(decisionPoint.Type, out var group))
        {
            group = new UserMissionsGroup();
            // The group receives its type inside the update that follows, and lookups by type
            // depend on that.
            UserMissionsGroups.Add(group);
        }

        group!.UpdateUserMissions(missions, decisionPoint, currentPeriodStartDate, canceledMissions);
    }

    public static void UpdateUserMission(UserMission mission, DecisionPointType type)
    {
        // A mission whose decision point has no group yet is dropped.
        if (HasUserMissionGroup(type, out var group))
            group!.UpdateUserMission(mission, type);
    }

    /// <summary>
    /// NONE stands for every group together; a type without a group gives an empty list.
    /// </summary>
    public static List<UserMission> GetListUserMissions(DecisionPointType type) => type == DecisionPointType.NONE
        ? [.. UserMissionsGroups.SelectMany(group => group.UserMissions)]
        : HasUserMissionGroup(type, out var group) ? [.. group!.UserMissions] : [];

    /// <summary>
    /// Completed missions count as active here, unlike in IsUserMissionActive. An entry without
    /// mission data has no type and is left out.
    /// </summary>
    public static List<UserMission> GetUserActiveMissionsByType(DecisionPointType type, MissionType missionType) =>
    [
        .. GetListUserMissions(type).Where(mission =>
            mission.Status is MissionStatus.Active or MissionStatus.Completed && mission.Mission?.Type == missionType),
    ];

    /// <summary>
    /// A null category selects the missions that have none.
    /// </summary>
    public static List<UserMission> GetUserMissionsOfTypeAndCategory(DecisionPointType type, MissionType missionType, string? category) =>
        [.. GetUserActiveMissionsByType(type, missionType).Where(mission => mission.Mission?.Category?.Uid == category)];

    /// <summary>Of those, the one with the fewest steps; the earliest on ties.</summary>
    public static UserMission? GetNextUserMissionOfTypeAndCategory(DecisionPointType type, MissionType missionType, string? category)
    {
        UserMission? next = null;
        foreach (var mission in GetUserMissionsOfTypeAndCategory(type, missionType, category))
        {
            // The strict comparison keeps the earlier mission: counts of 3, 2, 2 give the second.
            if (next is null || mission.GetMaxEvents() < next.GetMaxEvents())
                next = mission;
        }

        return next;
    }

    public static UserMission? GetUserMissionByUid(string? uid) =>
        UserMissionsGroups.SelectMany(group => group.UserMissions).FirstOrDefault(mission => mission.Mission?.Uid == uid);

    public static bool IsUserMissionActive(string? uid) => GetUserMissionByUid(uid)?.Status == MissionStatus.Active;
}
