/*
 * Stands between the daily screens and MissionsManager. Screens publish collect and cancel
 * signals, which are passed on with their callbacks, and they read missions and times through the
 * query methods. In the other direction, the service turns the manager's completion callback into
 * a signal and republishes, after each list refresh, whether a completed mission is waiting. It
 * reads the manager's live daily list, so it holds no mission data of its own beyond two reused
 * result lists.
 */
using System.Collections;

namespace Quorrel.Missions;

/// <summary>Collects and cancels daily missions for the screens, and answers what they show of them.</summary>
public class DailyMissionsService : IDailyMissionsService
{
    private const string AnyMissionCompleted = "IsAnyMissionCompleted";

    private readonly ISignalBus signalBus;
    /// <summary>
    /// The manager's own list, which is refilled in place, so one fetch in the constructor is
    /// enough to see later refreshes.
    /// </summary>
    private readonly List<UserMissionProvider> dailyList;
    /// <summary>
    /// Returned to callers and refilled by each GetMissions call: a caller that needs the result
    /// beyond the next call has to copy it.
    /// </summary>
    private readonly List<UserMission> missions = [];
    private readonly List<UserMission> completedMissions = [];
    /// <summary>
    /// One instance serves each publish, as nothing is set on it.
    /// </summary>
    private readonly CompletedDailyMissionSignal completedSignal = new();
    private readonly SignalToken collectToken;
    private readonly SignalToken cancelToken;
    private readonly SignalToken updatedToken;
    /// <summary>
    /// Counts slots, empty ones included, as of the last GetMissions or GetCompletedMissions call;
    /// 0 before either.
    /// </summary>
    private int missionsNumber;

    [InjectionPoint]
    public DailyMissionsService(ServiceBridge<ISignalBus> signalBus)
    {
        this.signalBus = signalBus.Service;
        collectToken = this.signalBus.Subscribe<CollectDailyMissionSignal>(OnCollectMission);
        cancelToken = this.signalBus.Subscribe<CancelDailyMissionSignal>(OnCancelMission);
        updatedToken = this.signalBus.Subscribe<MissionsUpdatedSignal>(OnMissionsUpdated);
        // Possible before dailyList is set, because the check asks MissionsManager and not this
        // field.
        PublishAnyCompleted();
        dailyList = MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY);
        MissionsManager.OnUserMissionCompleted += OnUserMissionCompleted;
    }

    /// <summary>
    /// Seconds added to the expiration time; a derived service overrides it.
    /// </summary>
    public virtual float DelayRequestTime => 0;

    public List<UserMission> GetMissions(DailyMissionOrder order)
    {
        if (order is not (DailyMissionOrder.Default or DailyMissionOrder.CompletedFirst))
            throw new ArgumentOutOfRangeException(nameof(order));

        missions.Clear();
        missions.AddRange(dailyList.Select(slot => slot.UserMission).OfType<UserMission>());
        if (order == DailyMissionOrder.CompletedFirst)
        {
            // OrderBy is stable, so missions keep their order within the completed and the other
            // group. ToList has to run before Clear, since the query reads the very list being
            // cleared.
            var ordered = missions.OrderBy(mission => mission.Status == MissionStatus.Completed ? 0 : 1).ToList();
            missions.Clear();
            missions.AddRange(ordered);
        }

        // With 2 missions and 1 empty slot the returned list has 2 entries while this number is 3.
        missionsNumber = dailyList.Count;
        return missions;
    }

    public List<UserMission> GetCompletedMissions()
    {
        completedMissions.Clear();
        completedMissions.AddRange(dailyList.Select(slot => slot.UserMission).OfType<UserMission>()
            .Where(mission => mission.Status == MissionStatus.Completed));
        missionsNumber = dailyList.Count;
        return completedMissions;
    }

    public int GetNumberOfMissions() => missionsNumber;

    public bool HasAnyCompletedMission() => MissionsManager.HasAnyMissionCompleted(DecisionPointType.DAILY);

    /// <summary>
    /// Time until the next missions may be asked for: the rest of the period plus DelayRequestTime.
    /// The reset time below leaves that delay out.
    /// </summary>
    public float GetDailyMissionsExpirationTime() =>
        Math.Max(0, MissionsManager.GetRemainingTimeForNextPeriodInSeconds(DecisionPointType.DAILY) + DelayRequestTime);

    // Whole milliseconds throughout: a float of a day's seconds can fall a hair short of the reset's whole second and lose it.
    public long GetDailyMissionsResetTime() =>
        (TimeUtils.CurrentTimeMillis() + MissionsManager.GetRemainingTimeForNextPeriodInMillis(DecisionPointType.DAILY)) / 1000;

    public int GetNumCancellationsAvailable() => MissionsManager.GetNumCancelationsAvailable(DecisionPointType.DAILY);

    public int GetAmountOfDiscardsPerPeriod() => MissionsManager.GetAmountOfDiscardsPerPeriod(DecisionPointType.DAILY);

    public bool CancellationsAvailable() => MissionsManager.CancelationsAvailable(DecisionPointType.DAILY);

    /// <summary>
    /// Undoes the constructor's three subscriptions and the static callback, which would otherwise
    /// keep this object reachable from MissionsManager.
    /// </summary>
    public void Dispose()
    {
        signalBus.Unsubscribe(collectToken);
        signalBus.Unsubscribe(cancelToken);
        signalBus.Unsubscribe(updatedToken);
        MissionsManager.OnUserMissionCompleted -= OnUserMissionCompleted;
        GC.SuppressFinalize(this);
    }

    private void OnCollectMission(CollectDailyMissionSignal signal) =>
        MissionsManager.CollectMissionRewards(signal.userMission, signal.OnSuccess, signal.OnError);

    private void OnCancelMission(CancelDailyMissionSignal signal) =>
        MissionsManager.CancelMission(signal.UserMission, new Hashtable(), signal.OnSuccess, signal.OnError);

    private void OnMissionsUpdated(MissionsUpdatedSignal signal) => PublishAnyCompleted();

    private void OnUserMissionCompleted(UserMission userMission)
    {
        // The callback fires for missions of other decision points as well, so those are filtered
        // out here.
        if (userMission.DecisionPoint == DecisionPointType.DAILY)
            signalBus.Publish(completedSignal);
    }

    /// <summary>
    /// The flag travels as the text True or False, in the constructor and after a refresh of any
    /// decision point.
    /// </summary>
    private void PublishAnyCompleted() => signalBus.Publish(new UpdateAtomMetaRepositorySignal
    {
        key = AnyMissionCompleted,
        value = HasAnyCompletedMission() ? "True" : "False",
    });
}

/// <summary>The game's daily missions: each period's missions are asked for five seconds after it ends.</summary>
public sealed class QuorrelDailyMissionsService : DailyMissionsService
{
    [InjectionPoint]
    public QuorrelDailyMissionsService(ServiceBridge<ISignalBus> signalBus)
        : base(signalBus)
    {
    }

    public override float DelayRequestTime => MissionSystem.DELAY_REQUEST_TIME;
}
