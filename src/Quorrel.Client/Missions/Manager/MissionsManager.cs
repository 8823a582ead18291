/*
 * Drives missions from request to reward. RequestMissions and CancelMission store the answered
 * missions, evaluate them and refresh the bound list, in that order. Atoms arrive through
 * OnAtomsReceived or CreateNewAtoms, wait in the shared state and are used up by EvalMissions,
 * which calls UpdateMissionStatus when a quest is completed. CollectMissionRewards closes a
 * mission. All of this shares one static State object, and the public operations that send
 * requests or take in atoms do nothing useful unless the project settings switch the mission
 * system on.
 */
using System.Collections;
using Quorrel.Inventory;

namespace Quorrel.Missions;

/// <summary>
/// The one entry to the mission system: it fetches the user missions of each decision point, evaluates them against the atoms
/// one evaluation at a time, reports progress to the backend, and keeps a bindable list per decision point for the screens.
/// </summary>
public static partial class MissionsManager
{
    private const string NotActivated = "Mission system is not activated in this game projectSettings.";

    /// <summary>
    /// Callbacks read this field when they run, not when the request is sent, so an answer that
    /// comes after Reset works on the new object.
    /// </summary>
    private static State state = new();

    /// <summary>
    /// A plain delegate property, not an event: subscribe with +=, because a simple assignment
    /// drops the other handlers.
    /// </summary>
    public static Action<DecisionPointType>? OnUserMissionsUpdated { get; set; }

    public static Action<UserMission>? OnUserMissionCompleted { get; set; }

    /// <summary>
    /// The live list of atoms not yet handed to missions; EvalMissions empties it.
    /// </summary>
    public static List<QAtom> NextAtomsToEvaluate => state.NextAtoms;

    /// <summary>
    /// Looked up on first use and kept in the state, so the first use after Reset looks it up
    /// again.
    /// </summary>
    private static ISignalBus SignalBus => state.SignalBus ??= ActiveContainer.Get<ISignalBus>();

    private static ICommandService CommandService => state.CommandService ??= ActiveContainer.Get<ICommandService>();

    /// <summary>Forgets everything, as a new process would.</summary>
    public static void Reset()
    {
        // Lists handed out earlier belong to the old state and are no longer refilled.
        state = new State();
        OnUserMissionsUpdated = null;
        OnUserMissionCompleted = null;
    }

    public static void RequestMissions(DecisionPointType decisionPoint, Hashtable clientData, Action<bool>? onCompleted)
    {
        if (!IsActive())
        {
            onCompleted.SafeInvoke(false);
            return;
        }

        // Add returns false when the decision point is already in the set, which marks a request
        // still open. The second caller is told false at once and does not share the first one's
        // answer.
        if (!state.RequestsInProgress.Add(decisionPoint))
        {
            KVLog.W(LogCat.Missions, "Avoiding multiple requests to the same decisionPoint. The {0} request is still in progress", decisionPoint);
            onCompleted.SafeInvoke(false);
            return;
        }

        MissionsApiRequest.RequestMissions(decisionPoint, clientData, answer =>
        {
            // The answer names its own decision point, and the steps below go by that name.
            var answered = new DecisionPoint(answer.GetHash(WebRoutes.Web.MissionsDecisionPointKeys.DecisionPoint) ?? []);
            if (!state.MissionsList.TryGetValue(answered.Type, out var provider) || provider.Missions.Count == 0)
            {
                // Removing before adding keeps UpdateMission subscribed once, however often an
                // empty list is requested again.
                UserMissionsSettings.OnMissionProgressionUpdated -= UpdateMission;
                UserMissionsSettings.OnMissionProgressionUpdated += UpdateMission;
            }

            // Store first, so that the evaluation sees the new missions; refresh the list last, so
            // that the screens see them evaluated.
            StoreDecisionPointAnswer(answer, answered);
            EvalMissions(true, answered.Type);
            UpdateMissions(answered.Type);
            // Removes the requested decision point, the value added above, and not the answered
            // one.
            state.RequestsInProgress.Remove(decisionPoint);
            onCompleted.SafeInvoke(true);
        }, error =>
        {
            KVLog.E(LogCat.HTTP, "Error receiving missions: {0}", error);
            // Clearing the mark lets the next call try again.
            state.RequestsInProgress.Remove(decisionPoint);
            onCompleted.SafeInvoke(false);
        });
    }

    /// <summary>
    /// When the system is off or the mission is null, neither callback runs.
    /// </summary>
    public static void CollectMissionRewards(UserMission? userMission, Action<UserMission>? onSuccess, Action<string?>? onError)
    {
        if (!IsActive() || userMission is null)
            return;

        MissionsApiRequest.PostCollectMission(userMission.Id, answer =>
        {
            KVLog.L(LogCat.Missions, "CollectMission --> Result: {0}", answer.ToJSONString());
            var decisionPoint = userMission.DecisionPoint;
            // The answer is parsed into a new mission that replaces the stored one. The signal and
            // onSuccess get the caller's instance, which this method leaves unchanged.
            UserMissionsSettings.UpdateUserMission(new UserMission(answer), decisionPoint);
            UpdateMissions(decisionPoint);
            OnUserMissionsUpdated.SafeInvoke(decisionPoint);
            SignalBus.Publish(new CollectedMissionSignal { UserMission = userMission, DecisionPointType = decisionPoint });
            onSuccess.SafeInvoke(userMission);
        }, error =>
        {
            onError.SafeInvoke(error);
            KVLog.E(LogCat.HTTP, "Error collecting mission rewards: {0}", error);
        });
    }

    /// <summary>
    /// As with collecting, an early return calls neither callback.
    /// </summary>
    public static void CancelMission(UserMission? userMission, Hashtable clientData, Action<bool>? onSuccess, Action<string?>? onError)
    {
        if (!IsActive() || userMission is null)
            return;

        MissionsApiRequest.PostCancelMission(userMission.Id, clientData, answer =>
        {
            // The answer has the form of a decision point request's, so it is stored, evaluated
            // and shown the same way.
            var answered = new DecisionPoint(answer.GetHash(WebRoutes.Web.MissionsDecisionPointKeys.DecisionPoint) ?? []);
            StoreDecisionPointAnswer(answer, answered);
            EvalMissions(true, answered.Type);
            UpdateMissions(answered.Type);
            onSuccess.SafeInvoke(true);
        }, error =>
        {
            onError.SafeInvoke(error);
            KVLog.E(LogCat.HTTP, "Error cancelling mission rewards: {0}", error);
        });
    }

    /// <summary>
    /// Reports an evaluation to the backend and adopts the status and quest count it answers with.
    /// Local values stay as they are until then, and a failed request leaves them untouched.
    /// </summary>
    public static void UpdateMissionStatus(UserMission userMission, MissionResult result, Action<UserMission>? onSuccess, Action<string?>? onError)
    {
        // Maps each quest uid to its list of atoms. Quests without a uid are left out, and a
        // mission without progression sends an empty table.
        var body = new Hashtable();
        foreach (var progression in UserMissionsProgressionSettings.UserMissionsProgression?.GetValueOrDefault(userMission.Id)?.UserQuestsProgression ?? [])
        {
            if (progression.Quest?.Uid is { } uid)
                body[uid] = new ArrayList((progression.Progression ?? []).Select(atom => atom.ToHash(true)).ToArray());
        }

        // A status other than these three is sent as FAILED.
        var expected = result.Status switch
        {
            MissionStatus.Active => "ACTIVE",
            MissionStatus.Completed => "COMPLETED",
            MissionStatus.Collected => "COLLECTED",
            _ => "FAILED",
        };
        MissionsApiRequest.UpdateMissionStatus(userMission.Id, expected, body.ToJSONString(), answer =>
        {
            KVLog.L(LogCat.Missions, "UpdateMissionStatus --> Result: {0}", answer.ToJSONString());
            var status = answer.GetString(WebRoutes.Web.UserMissionKeys.Status, "") ?? "";
            // A missing count reads as -1, which is too low to count as an advance.
            var amount = answer.GetInt(WebRoutes.Web.UserMissionKeys.AmountOfQuestCompleted, -1);
            // For a mission of 3 quests with 1 done here, ACTIVE with 2 is an advance and
            // COMPLETED with 3 is a completion. ACTIVE with 1 is neither, so just the status is
            // taken over.
            var completed = status is "COMPLETED" or "COLLECTED" && amount >= (userMission.Mission?.AmountOfQuestToComplete ?? 0);
            var advanced = status == "ACTIVE" && amount > userMission.AmountOfQuestCompleted;
            if (completed || advanced)
            {
                userMission.UpdateAmountOfQuestCompleted(amount);
                if (UserMissionsProgressionSettings.UserMissionsProgression?.GetValueOrDefault(userMission.Id) is { } progression)
                {
                    // The progression holds its own mission reference, so its count is brought
                    // along. Its atoms are then cleared, since the next request body is built from
                    // them.
                    progression.UserMission?.UpdateAmountOfQuestCompleted(amount);
                    progression.ClearProgression();
                }
            }

            // The new status has to be in place before the list is sorted and announced;
            // completion is reported last, when the lists already show it.
            userMission.UpdateStatus(status);
            UpdateMissions(userMission.DecisionPoint);
            if (completed)
                OnUserMissionCompleted.SafeInvoke(userMission);

            onSuccess.SafeInvoke(userMission);
        }, error =>
        {
            KVLog.E(LogCat.HTTP, "Error updating mission status: {0}", error);
            onError.SafeInvoke(error);
        });
    }

    public static void OnAtomsReceived(IList? atoms)
    {
        if (!IsActive())
            return;

        KVLog.L(LogCat.Missions, "NEW ATOMS RECEIVED:");
        foreach (var table in atoms?.OfType<Hashtable>() ?? [])
            KVLog.L(LogCat.Missions, "ATOM: {0}", table.ToJSONString());

        // A null or empty result starts no evaluation.
        if (QAtom.CreateMultiple(atoms) is { Count: > 0 } created)
            ProcessNewAtoms(created, false);
    }

    public static void ProcessNewAtoms(List<QAtom> atoms, bool forceEval)
    {
        if (!IsActive())
            return;

        // Stored before the call, so that atoms arriving during a running evaluation wait here for
        // the queued one.
        state.NextAtoms.AddRange(atoms);
        EvalMissions(forceEval, DecisionPointType.NONE);
    }

    public static void CreateNewAtoms(TypeAtom typeAtom, int numAtoms, bool forceEval)
    {
        if (!IsActive())
            return;

        // One identifier is shared by the atoms of a call: numAtoms 3 makes three atoms with the
        // same uuid. With 0 no atom is made, but the evaluation still runs; a negative number
        // makes Range throw.
        var uuid = Guid.NewGuid().ToString();
        var uid = typeAtom switch
        {
            TypeAtom.FacebookConnect => "facebookconnect",
            TypeAtom.InviteFriends => "invitefriends",
            TypeAtom.WatchAd => "watchad",
            TypeAtom.WatchAdFillMeter => "watchad_fillmeter",
            _ => "",
        };
        var metas = new Dictionary<string, string>();
        ProcessNewAtoms([.. Enumerable.Range(0, numAtoms).Select(_ => QAtom.Create(uuid, uid, metas, -1, null))], forceEval);
    }

    /// <summary>
    /// Does nothing but start an unforced evaluation, and that only when eval is true.
    /// </summary>
    public static void UnmuteNotifications(bool eval)
    {
        if (eval)
            EvalMissions(false, DecisionPointType.NONE);
    }

    /// <summary>
    /// True while an evaluation waits for the running one to end.
    /// </summary>
    public static bool IsMissionsEvaluationPending() => state.Queued is not null;

    public static bool IsMissionsEvaluationInProgress() => state.Evaluating;

    private static bool IsActive()
    {
        if (ProjectSettings.HasGameMissionSystem)
            return true;

        KVLog.W(LogCat.Missions, NotActivated);
        return false;
    }

    // The answer of a decision point request, or of a cancellation.
    private static void StoreDecisionPointAnswer(Hashtable answer, DecisionPoint decisionPoint)
    {
        // A missing start date or count reads as 0. The start date goes through TimeUtils before
        // it is stored with the group.
        var periodStart = answer.GetLong(WebRoutes.Web.MissionsDecisionPointKeys.CurrentPeriodStartDate, 0);
        var canceled = answer.GetInt(WebRoutes.Web.MissionsDecisionPointKeys.CanceledMissions, 0);
        UserMissionsSettings.UpdateUserMissions(ParseListMissions(answer[WebRoutes.Web.MissionsDecisionPointKeys.UserMissions] as IList), decisionPoint,
            TimeUtils.GetOffsetedTimeSpanInMiliSeconds(periodStart), canceled);
    }

    // A mission that expires on activation and has expired is of no more use unless its reward is still to be collected.
    private static List<UserMission> ParseListMissions(IList? tables) =>
    [
        .. (tables?.OfType<Hashtable>() ?? []).Select(table => new UserMission(table)).Where(mission =>
            mission.Mission is not { ExpireOnActivation: true }
            || !(mission.Expired || mission.Status == MissionStatus.Expired)
            || mission.Status == MissionStatus.Completed),
    ];

    /// <summary>
    /// Gathers what Reset has to forget, so that one assignment replaces it; new shared fields
    /// belong here rather than on the manager.
    /// </summary>
    private sealed class State
    {
        public Dictionary<DecisionPointType, MissionListProvider> MissionsList { get; } = [];

        public List<QAtom> NextAtoms { get; } = [];

        /// <summary>
        /// Holds a decision point from the sending of its request until the answer or the error.
        /// </summary>
        public HashSet<DecisionPointType> RequestsInProgress { get; } = [];

        public bool Evaluating { get; set; }

        /// <summary>
        /// Room for one evaluation: further ones are merged into it.
        /// </summary>
        public MissionsEvaluationData? Queued { get; set; }

        public ISignalBus? SignalBus { get; set; }

        public ICommandService? CommandService { get; set; }
    }
}
