/*
 * Keeps one QuestProgression per quest of a user mission and sums their evaluations up into a
 * mission result. Initialize comes first: until then AddAtoms drops what it gets and EvalQuests
 * works with a goal of 0. Atoms flow from AddAtoms into the quests, the callback tells that
 * something is pending, and EvalQuests then runs the quests or reuses their last results. The
 * event counts read what that evaluation left behind.
 */
using Quorrel.Tutorial;

namespace Quorrel.Missions;

/// <summary>The stored progress of one user mission: the atoms of each of its quests.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class UserMissionQuestProgression : Hashable
{
    [HashableField("userQuestsProgression")] public List<QuestProgression> UserQuestsProgression = [];
    [HashableField("decisionPoint", DecisionPointType.DEFAULT)] public DecisionPointType DecisionPoint = DecisionPointType.DEFAULT;
    [HashableField("category")] public MissionCategory? Category;

    /// <summary>The copy of the user mission given at the last initialisation.</summary>
    public UserMission? UserMission { get; private set; }

    public MissionResult? LastEvaluationResult { get; private set; }

    public Action<int, DecisionPointType>? OnMissionProgressionUpdated { get; set; }

    public void Initialize(UserMission userMission)
    {
        UserMission = userMission;
        CreateQuestsProgression();
        // The mission looks its progression up by id in the shared settings, so this evaluates the
        // quests created above only if this object is already registered there.
        userMission.EvalQuests(true);
    }

    public void UpdateQuests(List<Quest>? newQuests)
    {
        // Null leaves the quests alone, while an empty list goes on and removes all of them.
        if (newQuests is null)
            return;

        foreach (var quest in newQuests)
        {
            if (UserQuestsProgression.Find(progression => progression.Quest?.Uid == quest.Uid) is { } held)
                held.UpdateQuest(quest);
            else
                AddQuestProgression(quest);
        }

        // The matches are copied into a list first, since removing from UserQuestsProgression
        // while the lazy query still walks it would throw.
        RemoveQuests([.. UserQuestsProgression.Where(progression => progression.Quest is not { } quest || !quest.IsContainedIn(newQuests))]);
    }

    public void AddQuestProgression(Quest quest) => UserQuestsProgression.Add(new QuestProgression(quest));

    public void RemoveQuests(IEnumerable<QuestProgression> progressions)
    {
        foreach (var progression in progressions)
            UserQuestsProgression.Remove(progression);
    }

    public void AddAtoms(List<QAtom> atoms)
    {
        if (UserMission is not { } mission || mission.Status != MissionStatus.Active || mission.IsMissionExpired(0))
            return;

        var pending = false;
        // The compound operator does not short-circuit, so the later quests get the atoms even
        // after one has reported pending.
        foreach (var progression in UserQuestsProgression)
            pending |= progression.AddAtoms(atoms);

        // A quest stays pending once set, so this can fire for a batch that no quest kept.
        if (pending)
            OnMissionProgressionUpdated.SafeInvoke(mission.Id, mission.DecisionPoint);
    }

    public MissionResult EvalQuests(bool force)
    {
        // One quest can give several results, one for each pass over its atoms, so the counts
        // below are of passes and not of quests.
        List<QuestResult> results = [.. UserQuestsProgression.SelectMany(progression => progression.Eval(force))];
        var accepted = results.Count(result => result.Status == QuestStatus.Accepted);
        var rejected = results.Count(result => result.Status == QuestStatus.Rejected);
        var progressed = results.Where(result => result.Status != QuestStatus.Rejected).Sum(result => result.StateResult.NumEvents);
        var confirmed = UserMission?.AmountOfQuestCompleted ?? 0;
        var goal = UserMission?.Mission?.AmountOfQuestToComplete ?? 0;

        // A single rejection fails the mission even when the goal is met. Otherwise accepted
        // passes add to the confirmed count: 2 accepted and 1 confirmed reach a goal of 3. A
        // tutorial mission skips Completed and goes straight to Collected.
        var status = rejected > 0 ? MissionStatus.Failed
            : accepted + confirmed >= goal ? IsTutorialProgression() ? MissionStatus.Collected : MissionStatus.Completed
            : MissionStatus.Active;
        LastEvaluationResult = new MissionResult
        {
            Status = status,
            QuestResults = [.. results],
            QuestsAccepted = accepted,
            ProgressedEvents = progressed,
            QuestUid = results.Count > 0 ? results[0].StateResult.LastResult.State.Uid ?? "" : "",
        };
        return LastEvaluationResult;
    }

    /// <summary>
    /// Only a mission with exactly one evaluated quest shows its events; otherwise the whole
    /// mission counts as one step.
    /// </summary>
    public int GetMaxEvents() =>
        UserQuestsProgression is [var only] && only.LastEvaluationResult is [.., var last] ? last.StateResult.MaxEvents : 1;

    public int GetNumEventsAchieved()
    {
        var completed = UserMission?.Status == MissionStatus.Completed;
        if (UserQuestsProgression is not [var only])
            return completed ? 1 : 0;

        // A completed mission reports the full count, whatever the last evaluation reached.
        return completed ? GetMaxEvents() : only.LastEvaluationResult is [.., var last] ? last.StateResult.NumEvents : 0;
    }

    /// <summary>
    /// Drops only the atoms: the last results and the pending flags stay, unlike with Reset.
    /// </summary>
    public void ClearProgression()
    {
        foreach (var progression in UserQuestsProgression)
            progression.Progression = [];
    }

    public bool IsTutorialProgression() =>
        DecisionPoint == DecisionPointType.TUTORIAL && Category?.Uid is { } uid && TutorialServerSettings.Current is { } tutorial
        && tutorial.TutorialCategories.Contains(uid);

    public void RemoveTutorialProgression()
    {
        if (!IsTutorialProgression())
            return;

        foreach (var progression in UserQuestsProgression)
            progression.Reset();
    }

    private void CreateQuestsProgression()
    {
        // Progressions that are already there win, so stored atoms are not replaced by empty ones.
        if (UserMission?.Mission?.ParallelQuests is not { Count: > 0 } quests || UserQuestsProgression.Count > 0)
            return;

        foreach (var quest in quests)
            AddQuestProgression(quest);
    }
}
