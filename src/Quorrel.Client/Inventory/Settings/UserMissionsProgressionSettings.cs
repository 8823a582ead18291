/*
 * Holds a map from user mission id to quest progress inside the current settings group.
 * AddUserMissionProgressionIfNeeded creates or refreshes an entry, then announces and saves it
 * through MissionsProgressionSettingsUpdated; RemoveOldProgressionData prunes entries.
 * SyncSettings is a separate step that neither of them takes. Without a current group these calls
 * do nothing.
 */
using System.Collections;
using Quorrel.Missions;

namespace Quorrel.Inventory;

/// <summary>The quest progression of every user mission, by user mission id. It follows the player to other devices.</summary>
[Name("missions")]
[Setting(isRemote: true, bucket: "missions")]
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class UserMissionsProgressionSettings
    : SettingsGroup<UserMissionsProgressionSettings, UserMissionsProgressionSettingsChangedEvent>
{
    private const string ProgressionKey = "userMissionsProgression";

    [HashableField(ProgressionKey)] private Dictionary<int, UserMissionQuestProgression>? userMissionsProgression;

    /// <summary>The live map; null until the user settings exist.</summary>
    public static Dictionary<int, UserMissionQuestProgression>? UserMissionsProgression
    {
        // The first read creates the map, and callers receive the stored map itself.
        get => Current is { } group ? group.userMissionsProgression ??= [] : null;
        set
        {
            if (Current is { } group)
                group.SetProperty(ref group.userMissionsProgression, value);
        }
    }

    public static void AddUserMissionProgressionIfNeeded(UserMission userMission, DecisionPointType decisionPoint)
    {
        if (UserMissionsProgression is not { } map)
            return;

        // A held entry has its quests refreshed and keeps its decision point and category; the
        // arguments fill those in only for a new entry. Both kinds then go through Initialize.
        if (map.TryGetValue(userMission.Id, out var held))
        {
            held.UpdateQuests(userMission.Mission?.ParallelQuests);
        }
        else
        {
            map[userMission.Id] = held = new UserMissionQuestProgression
            {
                DecisionPoint = decisionPoint,
                Category = userMission.Mission?.Category,
            };
        }

        held.Initialize(userMission);
        UserMissionsProgression = map;
        MissionsProgressionSettingsUpdated();
    }

    /// <summary>Drops the progress of the decision point's missions that are no longer dealt.</summary>
    public static void RemoveOldProgressionData(IEnumerable<UserMission> userMissions, DecisionPointType decisionPoint)
    {
        if (UserMissionsProgression is not { } map)
            return;

        var kept = userMissions.Select(mission => mission.Id).ToHashSet();
        // With missions 1 and 2 dealt, entry 3 of this decision point goes, while entry 4 of
        // another one stays; a null entry stays too. ToList finishes the query before the first
        // removal, so the map is not changed while it is being walked.
        foreach (var id in map.Where(entry => !kept.Contains(entry.Key) && entry.Value?.DecisionPoint == decisionPoint).Select(entry => entry.Key).ToList())
            map.Remove(id);

        UserMissionsProgression = map;
    }

    /// <summary>Announces the change and writes the device copy.</summary>
    public static void MissionsProgressionSettingsUpdated()
    {
        // When ShouldNotifyChange says no, neither the event nor the device save happens.
        if (Current is not { } group || !group.ShouldNotifyChange())
            return;

        group.NotifyPropertyChanged();
        group.Definition.SaveDeviceSettings(updateDirty: false, group.Info.Bucket);
    }

    public static void SyncSettings() => Current?.Definition.SyncSettings(SyncSettingsState.SaveOnly);

    /// <summary>Tutorial quests never resume from stored state.</summary>
    public override void Deserialize(Hashtable? record)
    {
        // The base call must come first, since it fills the map that the loop then cleans. A
        // missing map or a null entry is passed over.
        base.Deserialize(record);
        foreach (var progression in userMissionsProgression?.Values.ToList() ?? [])
            progression?.RemoveTutorialProgression();
    }
}

public sealed class UserMissionsProgressionSettingsChangedEvent : BaseSettingsChangedEvent<UserMissionsProgressionSettings>;
