/*
 * Evaluates missions against newly received atoms. EvalMissions hands the waiting atoms to the
 * missions, evaluates those of the asked decision point and sends a status request where a quest
 * was completed. A gate counts the missions that are finished with, and when the last one reports,
 * the Evaluating flag drops and a queued evaluation runs. Progress is announced at once through
 * signals and notifications, without waiting for the backend.
 */
using Quorrel.Inventory;
using Quorrel.Rewards;
using Quorrel.Tutorial;

namespace Quorrel.Missions;

/// <summary>
/// An evaluation put off until the running one ends.
/// </summary>
public sealed record MissionsEvaluationData(bool ForceEval, DecisionPointType DecisionPoint);

public sealed record MissionEvaluationResult(MissionResult? LastEvaluationResult, MissionResult NewEvaluationResult, bool HasProgressed);

// Evaluations run one at a time: one that arrives while status requests are open waits as the single queued evaluation.
public static partial class MissionsManager
{
    public static void EvalMissions(bool forceEval, DecisionPointType decisionPoint)
    {
        if (state.Evaluating)
        {
            // The atoms stay in NextAtoms meanwhile and are handed out when the queued evaluation
            // runs.
            AddPendingMissionsEvaluation(forceEval, decisionPoint);
            return;
        }

        // Copied because NextAtoms is cleared below. Atoms go to the missions listed for NONE, not
        // just to those of the decision point being evaluated.
        var atoms = state.NextAtoms.ToList();
        foreach (var userMission in UserMissionsSettings.GetListUserMissions(DecisionPointType.NONE))
            userMission.AddAtoms(atoms);

        state.NextAtoms.Clear();

        var missions = UserMissionsSettings.GetListUserMissions(decisionPoint);
        // With no missions there would be no knock to open the gate, so the queue is served
        // directly.
        if (missions.Count == 0)
        {
            RunQueuedEvaluation();
            return;
        }

        state.Evaluating = true;
        // Expects one knock per mission. A mission that never knocked would leave Evaluating set
        // and hold back later evaluations.
        var gate = new MultiGate(missions.Count, () =>
        {
            state.Evaluating = false;
            RunQueuedEvaluation();
        });

        var anyProgressed = false;
        foreach (var userMission in missions)
        {
            if (userMission.Status is MissionStatus.Completed or MissionStatus.Collected)
            {
                // A finished mission is not evaluated but still has to be counted.
                gate.Knock();
                continue;
            }

            var result = ProcessEvalMission(userMission, forceEval, () => gate.Knock());
            if (result.HasProgressed)
            {
                anyProgressed = true;
                AddNotification(userMission, result.LastEvaluationResult, result.NewEvaluationResult);
                UpdateTutorialIfCategoryExist(userMission, result.NewEvaluationResult);
            }
        }

        if (anyProgressed)
            OnUserMissionsUpdated.SafeInvoke(decisionPoint);
    }

    private static void AddPendingMissionsEvaluation(bool forceEval, DecisionPointType decisionPoint)
    {
        // Merges into the single slot: a forced request stays forced, and two different decision
        // points become NONE. A queued unforced DAILY followed by a forced FILLMETERS gives a
        // forced NONE.
        if (state.Queued is { } queued)
        {
            forceEval |= queued.ForceEval;
            if (queued.DecisionPoint != decisionPoint)
                decisionPoint = DecisionPointType.NONE;
        }

        state.Queued = new MissionsEvaluationData(forceEval, decisionPoint);
    }

    private static void RunQueuedEvaluation()
    {
        if (state.Queued is not { } queued)
            return;

        // Emptied before the call, so that an evaluation queued during the new run is not wiped
        // out.
        state.Queued = null;
        EvalMissions(queued.ForceEval, queued.DecisionPoint);
    }

    private static MissionEvaluationResult ProcessEvalMission(UserMission userMission, bool forceEval, Action onDone)
    {
        // Read before EvalQuests runs, so that the comparison below is with the earlier
        // evaluation.
        var last = userMission.LastEvaluationResult;
        var next = userMission.EvalQuests(forceEval);
        KVLog.L(LogCat.Missions, "Eval Mission {0}, Results: {1}", userMission.Mission?.Uid, next.Status);

        // Also true on a first evaluation, because a missing earlier status differs from any
        // status. Going from 3 to 4 events with the same status and no accepted quest counts as
        // progress but sends no request.
        var questCompleted = last?.Status != next.Status || next.QuestsAccepted > 0;
        var progressed = questCompleted || (last?.ProgressedEvents ?? 0) < next.ProgressedEvents;
        // Failure reports done just as success does, so a lost request does not block the gate.
        if (questCompleted && userMission.Status == MissionStatus.Active)
            UpdateMissionStatus(userMission, next, _ => onDone(), _ => onDone());
        else
            onDone();

        return new MissionEvaluationResult(last, next, progressed);
    }

    private static void AddNotification(UserMission userMission, MissionResult? before, MissionResult after)
    {
        SignalBus.Publish(new MissionsProgressUpdateSignal
        {
            DecisionPoint = userMission.DecisionPoint,
            UserMission = userMission,
            StatusBefore = before,
            StatusAfter = after,
            AmountOfQuestCompleted = userMission.AmountOfQuestCompleted,
        });

        if (userMission.DecisionPoint == DecisionPointType.FILLMETERS)
        {
            // The signal above goes out regardless; the notification is kept for the meter mission
            // that is next of its type and category.
            var next = UserMissionsSettings.GetNextUserMissionOfTypeAndCategory(
                DecisionPointType.FILLMETERS, userMission.Mission?.Type ?? MissionType.Unknown, userMission.Mission?.Category?.Uid);
            if (next?.Id != userMission.Id)
                return;
        }

        NotificationsMissionsProgressManager.AddNotification(userMission.DecisionPoint, userMission.Mission, before, after);
    }

    private static void UpdateTutorialIfCategoryExist(UserMission userMission, MissionResult result)
    {
        // Triggers the tutorial event for missions whose category the tutorial settings list;
        // missing settings or a missing category skip it.
        if (TutorialServerSettings.Current is { } tutorial && userMission.Mission?.Category?.Uid is { } category
            && tutorial.TutorialCategories.Contains(category))
        {
            CommandService.Trigger(new TutorialUpdatedEvent(userMission, result));
        }
    }
}
