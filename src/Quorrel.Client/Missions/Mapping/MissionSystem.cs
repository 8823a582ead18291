/*
 * Requests missions per decision point and keeps itself going: each answer schedules the next
 * request for when the period ends. Tutorial uses slot 0 and daily slot 1 in both arrays, one
 * holding the completion sources and the other the pending timers. The public request methods
 * check the feature flag and store a fresh source, then RequestUserMissions does the work.
 * Completed missions of a tutorial category also trigger a new tutorial request.
 */
using System.Collections;
using Quorrel.Tutorial;

namespace Quorrel.Missions;

/// <summary>Asks for the tutorial and daily missions, again when their period ends, and tells the missions when new ones arrive.</summary>
public sealed class MissionSystem : Actor
{
    /// <summary>
    /// Seconds added to the remaining time, so the request goes out after the period has ended:
    /// 3600 left means a wait of 3605.
    /// </summary>
    public const float DELAY_REQUEST_TIME = 5.0f;

    private const string TutorialMissionsFeature = "quorrel.tutorialmissions.enabled";
    private const string DailyMissionsFeature = "DailyMissions";

    private readonly FrameTaskSource?[] received = new FrameTaskSource?[2];
    private readonly TriggerAtomSignal triggerAtomSignal = new();
    private readonly Routine?[] scheduled = new Routine?[2];

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;
    [InjectionPoint] private readonly ServiceBridge<Lobby.ILobbyMode> lobbyMode = null!;

    /// <summary>The tutorial request, then the daily one; one never made counts as done.</summary>
    public FrameTask[] MissionsReceivedTasks => [.. received.Select(source => source?.Task ?? Done())];

    public void RequestAllUserMissions()
    {
        MissionsManager.EvalMissions(true, DecisionPointType.NONE);
        RequestUserMissionTutorial();
        RequestUserMissionDaily();
    }

    public void RequestUserMissionTutorial()
    {
        if (!featureService.Service.IsEnabled(TutorialMissionsFeature))
            return;

        // The source is stored before the request starts, so MissionsReceivedTasks already shows
        // the new task while the answer is pending. Tasks read earlier belong to the previous
        // request.
        RequestUserMissions(DecisionPointType.TUTORIAL, received[0] = new FrameTaskSource());
    }

    public void RequestUserMissionDaily()
    {
        if (!featureService.Service.IsEnabled(DailyMissionsFeature))
            return;

        RequestUserMissions(DecisionPointType.DAILY, received[1] = new FrameTaskSource());
    }

    public void RequestUserMissions(DecisionPointType decisionPoint, FrameTaskSource completionSource)
    {
        var slot = decisionPoint == DecisionPointType.TUTORIAL ? 0 : 1;
        // A pending timer is dropped first, otherwise a manual request would be followed by the
        // old scheduled one as well.
        StopRoutine(scheduled[slot]);
        scheduled[slot] = null;

        MissionsManager.RequestMissions(decisionPoint, new Hashtable(), success =>
        {
            if (success)
            {
                if (lobbyMode.Service.CurrentSceneType == Lobby.SceneTypes.Pets)
                {
                    Publish(Lobby.FooterLobbyController.SELECT_PET_SCREEN_ATOM);
                }

                Publish("vantle.newMissionEntered");
            }

            // Completed on failure too, so that waiting code goes on; a finished task therefore
            // does not prove that missions arrived.
            completionSource.TrySetResult();
            var remaining = MissionsManager.GetRemainingTimeForNextPeriodInSeconds(decisionPoint);
            // Failure does not prevent the next attempt; only a remaining time of 0 or less, or
            // another decision point, ends the cycle.
            if (remaining > 0 && decisionPoint is DecisionPointType.DAILY or DecisionPointType.TUTORIAL)
            {
                // Goes through the public method, so the feature flag is checked again and a new
                // source is made.
                Action again = decisionPoint == DecisionPointType.DAILY ? RequestUserMissionDaily : RequestUserMissionTutorial;
                scheduled[slot] = Invoke(again, remaining + DELAY_REQUEST_TIME);
            }
        });
    }

    public void AskForMoreActiveMissionsIfNeeded(UserMission userMission)
    {
        // Without tutorial settings, or for a mission with no category or one outside the tutorial
        // categories, nothing is requested.
        if (TutorialServerSettings.Current is not { } tutorial || userMission.Mission?.Category?.Uid is not { } category
            || !tutorial.TutorialCategories.Contains(category))
            return;

        if (ActiveContainer.Get<ITutorialManagerService>() is TutorialManager manager)
            manager.RequestTutorialMissionsOnCurrencyUpdate = true;
        RequestUserMissionTutorial();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        MissionsManager.OnUserMissionCompleted += AskForMoreActiveMissionsIfNeeded;
    }

    protected override void OnDie()
    {
        // Mirrors OnAwake; a handler left on the event would still be called after this actor is
        // gone.
        MissionsManager.OnUserMissionCompleted -= AskForMoreActiveMissionsIfNeeded;
        base.OnDie();
    }

    private static FrameTask Done()
    {
        var done = new FrameTaskSource();
        done.TrySetResult();
        return done.Task;
    }

    private void Publish(string atom)
    {
        // The one signal object is reused, so both fields are overwritten each time and a
        // subscriber should not keep it.
        triggerAtomSignal.Atom = atom;
        triggerAtomSignal.Metas = null;
        signalBus.Service.Publish(triggerAtomSignal);
    }
}
