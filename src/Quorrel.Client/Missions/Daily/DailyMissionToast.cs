namespace Quorrel.Missions;

/// <summary>The small widget that shows one daily mission's progress.</summary>
// TODO(missions): the toast's look (category icon, background, description colours, progress bar and text) is not built; it does not show the mission yet.
public class DailyMissionToast : Actor
{
    public void UpdateToast(UserMission mission)
    {
    }
}
