/*
 * Represents a mission dealt to the player: status, slot, expiry and confirmed count come from the
 * backend, while atoms and evaluations are passed on to the stored progression. That progression
 * is looked up by Id in the shared settings on each use, so the mission needs its final Id, and a
 * registered progression, before atoms are added. Backend copies are merged in through
 * UpdateUserMission, and the smaller update methods change single values.
 */
using System.Collections;
using Quorrel.Inventory;

namespace Quorrel.Missions;

public enum MissionStatus
{
    Unknown = 0,
    Active = 1,
    Completed = 2,
    Collected = 3,
    Expired = 4,

    /// <summary>Only an evaluation gives this; the server never sends it.</summary>
    Failed = 5,
}

/// <summary>The player's instance of a mission. Its progress lives in the stored quest progression under its id.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class UserMission : Hashable
{
    [HashableField(WebRoutes.Web.UserMissionKeys.Id, -1)] public int Id = -1;
    [HashableField(WebRoutes.Web.UserMissionKeys.Position, -1)] public int Position = -1;
    /// <summary>
    /// The status as the backend words it; Status translates it, so updates have to write this
    /// field.
    /// </summary>
    [HashableField(WebRoutes.Web.UserMissionKeys.Status)] public string? status;
    [HashableField(WebRoutes.Web.UserMissionKeys.Created, 0L)] public long Created;
    [HashableField(WebRoutes.Web.UserMissionKeys.Updated, 0L)] public long Updated;
    [HashableField(WebRoutes.Web.UserMissionKeys.Expired, false)] public bool Expired;
    [HashableField(WebRoutes.Web.UserMissionKeys.ExpirationDate, 0L)] public long ExpirationDate;
    [HashableField(WebRoutes.Web.UserMissionKeys.AmountOfQuestCompleted, 0)] public int AmountOfQuestCompleted;
    [HashableField(WebRoutes.Web.UserMissionKeys.Mission)] public Mission? Mission;
    [HashableField(WebRoutes.Web.UserMissionKeys.Shown, false)] public bool Shown;
    [HashableField(WebRoutes.Web.UserMissionKeys.DecisionPoint, DecisionPointType.DEFAULT)] public DecisionPointType DecisionPoint = DecisionPointType.DEFAULT;

    public UserMission()
    {
    }

    public UserMission(Hashtable? table) => FromHash(table, dataOnly: true);

    public MissionStatus Status => status switch
    {
        "ACTIVE" => MissionStatus.Active,
        "COMPLETED" => MissionStatus.Completed,
        "COLLECTED" => MissionStatus.Collected,
        "EXPIRED" => MissionStatus.Expired,
        _ => MissionStatus.Unknown,
    };

    /// <summary>
    /// Null when there is no progression, unlike EvalQuests, which then gives the empty result.
    /// </summary>
    public MissionResult? LastEvaluationResult => Progression?.LastEvaluationResult;

    private UserMissionQuestProgression? Progression =>
        UserMissionsProgressionSettings.UserMissionsProgression?.GetValueOrDefault(Id);

    public void UpdateStatus(string? text)
    {
        // A null or empty text means no news and keeps the current status.
        if (!string.IsNullOrEmpty(text) && text != status)
            status = text;
    }

    public void UpdateAmountOfQuestCompleted(int amount)
    {
        // -1 stands for no value and changes nothing, while 0 is a real count and is taken.
        if (amount != -1)
            AmountOfQuestCompleted = amount;
    }

    public void UpdatePosition(int position) => Position = position;

    public void UpdateDecisionPoint(DecisionPointType type) => DecisionPoint = type;

    /// <summary>Takes a copy of the same mission from the backend: its status always, its counts only when the copy is newer.</summary>
    public void UpdateUserMission(UserMission other)
    {
        // Taken even from an older copy, and a null here turns Status into Unknown. Position,
        // Shown and DecisionPoint are not merged at all.
        status = other.status;
        // Copies with the same Updated value are skipped, so a repeated answer does not undo a
        // count changed here since.
        if (other.Updated > Updated)
        {
            AmountOfQuestCompleted = other.AmountOfQuestCompleted;
            Created = other.Created;
            Updated = other.Updated;
            Expired = other.Expired;
            ExpirationDate = other.ExpirationDate;
        }

        // The definition has its own timestamp, so it is merged even when the user mission itself
        // is not newer.
        if (other.Mission is not null)
        {
            if (Mission is null)
                Mission = other.Mission;
            else
                Mission.UpdateMission(other.Mission);
        }
    }

    public bool IsMissionExpired(long offset)
    {
        // The flag and the status decide regardless of the offset.
        if (Expired || Status == MissionStatus.Expired)
            return true;

        // A date below 1 means no expiry by time. A positive offset puts the expiry off: 10,000 on
        // the device clock with an offset of 2,000 expires from 12,000 on.
        return ExpirationDate >= 1 && TimeUtils.CurrentTimeMillis() >= GetExpirationDate(offset);
    }

    /// <summary>The expiry on the device clock, in milliseconds.</summary>
    public long GetExpirationDate(long offset) => TimeUtils.GetOffsetedTimeSpanInMiliSeconds(ExpirationDate) + offset;

    public bool IsContainedIn(IEnumerable<UserMission>? missions) => missions is not null && missions.Any(Equals);

    public MissionResult EvalQuests(bool force) => Progression?.EvalQuests(force) ?? MissionResult.Empty;

    public void AddAtoms(List<QAtom> atoms)
    {
        if (Progression is { } progression)
        {
            progression.AddAtoms(atoms);
        }
        else
        {
            // The exception is only built for its message and not thrown: the atoms are dropped,
            // the error is logged and the caller carries on.
            var failure = new KeyNotFoundException($"No quest progression for the user mission {Id}.");
            KVLog.E(LogCat.Missions, "KeyNotFoundException in AddAtoms with Id [{0}].\nMessage: {1}\nStackTrace: {2}", Id, failure.Message,
                Environment.StackTrace);
        }
    }

    public void ClearProgression() => Progression?.ClearProgression();

    /// <summary>
    /// Without a progression the mission counts as 0 of 1 events.
    /// </summary>
    public int GetMaxEvents() => Progression?.GetMaxEvents() ?? 1;

    public int GetNumEventsAchieved() => Progression?.GetNumEventsAchieved() ?? 0;

    /// <summary>
    /// Equality goes by id alone, so IsContainedIn finds a mission even when its copy in the list
    /// has another status.
    /// </summary>
    public override bool Equals(object? obj) => obj is UserMission other && other.Id == Id;

    public override int GetHashCode() => Id;
}
