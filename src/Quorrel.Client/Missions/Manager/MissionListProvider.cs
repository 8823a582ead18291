/*
 * Backs the bindable list of one decision point. UpdateMissions rebuilds it from a fresh set of
 * missions, while UpdateMission marks a single one as changed; both sort and then notify the bound
 * views.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Missions;

/// <summary>The slots of one decision point: its user missions, then empty slots. Refilled in place, so holders see every refresh.</summary>
public sealed class MissionListProvider(int capacity) : UITypes.DataProvider
{
    public List<UserMissionProvider> Missions { get; } = new(capacity);

    /// <summary>
    /// Missions go in before the empty slots, an order that SortMissionList relies on.
    /// </summary>
    public void UpdateMissions(IEnumerable<UserMission> missions, int numEmptyMissions)
    {
        Missions.Clear();
        foreach (var mission in missions)
            AddMission(mission);

        UpdateEmptyMissions(numEmptyMissions);
        SortMissionList();
        NotifyChanged();
        GameController.GetCurrentScene()?.BaseScene.UpdateNotifications();
    }

    public void UpdateMission(int id)
    {
        // An unknown id ends here, without a sort or a notification.
        var slots = Missions.Where(slot => slot.UserMission?.Id == id).ToList();
        if (slots.Count == 0)
            return;

        foreach (var slot in slots)
            slot.SetDirty(true);

        SortMissionList();
        NotifyChanged();
    }

    public void AddMission(UserMission userMission) => Missions.Add(new UserMissionProvider(userMission));

    public void AddEmptyMission() => Missions.Add(new UserMissionProvider(null));

    /// <summary>
    /// Adds or removes empty slots until their number is wanted: from 1 to 3 adds two. A wanted
    /// number below zero would leave First without a match, and it would throw.
    /// </summary>
    public void UpdateEmptyMissions(int wanted)
    {
        var empty = Missions.Count(slot => slot.UserMission is null);
        if (empty == wanted)
            return;

        for (var i = empty; i < wanted; i++)
            AddEmptyMission();

        for (var extra = empty - wanted; extra > 0; extra--)
            Missions.Remove(Missions.First(slot => slot.UserMission is null));

        NotifyChanged();
    }

    /// <summary>A stable insertion sort: two empty slots never compare as equal, which an unstable sort may not survive.</summary>
    public void SortMissionList()
    {
        for (var i = 1; i < Missions.Count; i++)
        {
            var slot = Missions[i];
            var j = i - 1;
            // Stops at an empty slot, so nothing moves left past one, and moves a slot only on a
            // strictly greater result, so equal missions keep their order.
            while (j >= 0 && Missions[j].UserMission is not null && UserMissionComparer.Instance.Compare(Missions[j], slot) > 0)
            {
                Missions[j + 1] = Missions[j];
                j--;
            }

            Missions[j + 1] = slot;
        }
    }
}
