/*
 * Holds, per daily mission id, how many events were done at the last look and how many are done
 * now, along with the set of missions that have appeared since. Two signals feed it: a list
 * refresh adds and drops entries, and an evaluation raises an entry's after count.
 * ConsumeProgression and ConsumeNewMissions are the reading side and start a new baseline. Counts
 * run over the whole mission, finished quests included, not over the quest in hand.
 */
namespace Quorrel.Missions;

/// <summary>How far a daily mission had come when the player last looked, and how far it has come since.</summary>
public interface IDailyMissionProgress
{
    int NumEventsBefore { get; }

    int NumEventsAfter { get; set; }

    int MaxEvents { get; }

    string? Description { get; }

    MissionCategory? Category { get; }

    bool HasProgressed { get; }
}

public sealed class DailyMissionProgress(int before, int after, int max, string? description, MissionCategory? category) : IDailyMissionProgress
{
    public int NumEventsBefore { get; } = before;

    /// <summary>
    /// Settable because Store overwrites it on a held entry, while NumEventsBefore keeps the last
    /// baseline.
    /// </summary>
    public int NumEventsAfter { get; set; } = after;

    public int MaxEvents { get; } = max;

    public string? Description { get; } = description;

    public MissionCategory? Category { get; } = category;

    public bool HasProgressed => NumEventsBefore < NumEventsAfter;
}

public interface IDailyMissionsCacheProgress : IService
{
    HashSet<UserMission> NewMissions { get; }

    int NewMissionsAmount { get; }

    event Action? OnNewMissionsChanged;

    Queue<IDailyMissionProgress> ConsumeProgression();

    void ConsumeNewMissions();
}

/// <summary>Remembers, in memory, each daily mission's progress since the player last looked, and which missions are new.</summary>
public class DailyMissionsCacheProgress : IDailyMissionsCacheProgress
{
    /// <summary>
    /// False until the first daily refresh has been stored, so that the missions of that first list
    /// do not count as new.
    /// </summary>
    private bool initialized;

    [InjectionPoint]
    public DailyMissionsCacheProgress(ServiceBridge<ISignalBus> signalBus)
    {
        signalBus.Service.Subscribe<MissionsProgressUpdateSignal>(OnMissionProgressUpdate);
        signalBus.Service.Subscribe<MissionsUpdatedSignal>(OnMissionsUpdated);
    }

    public event Action? OnNewMissionsChanged;

    public Dictionary<int, IDailyMissionProgress> MissionsProgress { get; } = [];

    public HashSet<UserMission> NewMissions { get; } = [];

    public int NewMissionsAmount => NewMissions.Count;

    /// <summary>
    /// Queues the entries that have progressed, then stores a fresh entry for each listed mission.
    /// The queued objects are no longer in the dictionary, so later updates leave them alone, and a
    /// second call with no update in between returns an empty queue.
    /// </summary>
    public Queue<IDailyMissionProgress> ConsumeProgression()
    {
        var queue = new Queue<IDailyMissionProgress>();
        var daily = DailyMissions();
        foreach (var mission in daily)
        {
            if (MissionsProgress.TryGetValue(mission.Id, out var progress) && progress.HasProgressed)
                queue.Enqueue(progress);
        }

        foreach (var mission in daily)
            Store(mission.Id, InitialProgress(mission), force: true);

        return queue;
    }

    public void ConsumeNewMissions()
    {
        if (NewMissions.Count == 0)
            return;

        NewMissions.Clear();
        OnNewMissionsChanged?.Invoke();
    }

    /// <summary>
    /// Runs once, at the end of the first daily refresh, when its missions are already stored.
    /// </summary>
    protected virtual void OnInitializationEnd()
    {
    }

    private static List<UserMission> DailyMissions() =>
        [.. MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Select(slot => slot.UserMission).OfType<UserMission>()];

    private static DailyMissionProgress InitialProgress(UserMission mission)
    {
        // Counts finished quests only: with 5 events per quest and 2 of 3 quests done, before and
        // after are both 10 and the maximum is 15.
        var events = mission.GetMaxEvents();
        var whole = events * mission.AmountOfQuestCompleted;
        return new DailyMissionProgress(whole, whole, events * (mission.Mission?.AmountOfQuestToComplete ?? 0),
            mission.Mission?.Translated?.Description, mission.Mission?.Category);
    }

    private void OnMissionsUpdated(MissionsUpdatedSignal signal)
    {
        if (signal.DecisionPointType != DecisionPointType.DAILY)
            return;

        var listed = new HashSet<int>();
        var added = false;
        foreach (var mission in DailyMissions())
        {
            listed.Add(mission.Id);
            // The key must be tested before Store adds it below; after that the mission would pass
            // as known.
            if (initialized && !MissionsProgress.ContainsKey(mission.Id))
                added |= NewMissions.Add(mission);

            Store(mission.Id, InitialProgress(mission), force: false);
        }

        if (added)
            OnNewMissionsChanged?.Invoke();

        // Copied to a list first, so that the dictionary is not changed while its keys are being
        // read.
        foreach (var gone in MissionsProgress.Keys.Where(id => !listed.Contains(id)).ToList())
            MissionsProgress.Remove(gone);

        if (!initialized)
        {
            initialized = true;
            OnInitializationEnd();
        }
    }

    private void OnMissionProgressUpdate(MissionsProgressUpdateSignal signal)
    {
        if (signal.DecisionPoint != DecisionPointType.DAILY)
            return;

        var after = signal.StatusAfter;
        // Adds the events of the quest in hand to those of finished quests: with 5 per quest, 2
        // quests done and 3 events progressed, before is 10 and after is 13.
        var events = after.QuestResults.FirstOrDefault()?.StateResult.MaxEvents ?? 0;
        var whole = events * signal.AmountOfQuestCompleted;
        Store(signal.UserMission.Id, new DailyMissionProgress(whole, whole + after.ProgressedEvents,
            events * (signal.UserMission.Mission?.AmountOfQuestToComplete ?? 0), signal.UserMission.Mission?.Translated?.Description,
            signal.UserMission.Mission?.Category), force: false);
    }

    private void Store(int id, DailyMissionProgress progress, bool force)
    {
        // Without force a held entry takes over the new after count and nothing else. With force,
        // or when nothing is held, the given entry is stored and becomes the baseline.
        if (!force && MissionsProgress.TryGetValue(id, out var held))
            held.NumEventsAfter = progress.NumEventsAfter;
        else
            MissionsProgress[id] = progress;
    }
}
