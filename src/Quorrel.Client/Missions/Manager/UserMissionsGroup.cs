/*
 * Merges the mission list of a decision point into a held list and answers questions about
 * periods, free places and discards from the last decision point received. A full list goes
 * through UpdateUserMissions, which hands out slots and then passes each mission to
 * AddOrUpdateMission; a single mission takes the same path without the slot step. Both end in
 * SaveProgression, so the progression settings are written once per update and not once per
 * mission.
 */
using Quorrel.Inventory;

namespace Quorrel.Missions;

/// <summary>The user missions of one decision point as the backend last sent them, each keeping its slot on screen.</summary>
public sealed class UserMissionsGroup
{
    public DecisionPoint? DecisionPoint { get; private set; }

    public DecisionPointType DecisionPointType { get; private set; }

    /// <summary>Milliseconds on the device clock.</summary>
    public long CurrentPeriodStartDate { get; private set; }

    public int CanceledMissions { get; private set; }

    public List<UserMission> UserMissions { get; } = [];

    /// <summary>
    /// Reads the static callback at the moment of the call, so progressions wired earlier still
    /// reach a handler that was set later.
    /// </summary>
    public static void MissionProgressionUpdated(int missionId, DecisionPointType type) =>
        UserMissionsSettings.OnMissionProgressionUpdated.SafeInvoke(missionId, type);

    /// <summary>Merges a new list: a new mission takes the slot of the mission it replaces.</summary>
    public void UpdateUserMissions(List<UserMission> newMissions, DecisionPoint decisionPoint, long currentPeriodStartDate, int canceledMissions)
    {
        (DecisionPoint, DecisionPointType, CurrentPeriodStartDate, CanceledMissions) =
            (decisionPoint, decisionPoint.Type, currentPeriodStartDate, canceledMissions);
        LogUserMissions();

        // Copied to a list because the loop below changes UserMissions, and a lazy query would see
        // those changes.
        var outgoing = UserMissions.Where(held => !held.IsContainedIn(newMissions)).ToList();
        UserMissionsProgressionSettings.RemoveOldProgressionData(newMissions, DecisionPointType);
        foreach (var mission in newMissions)
        {
            if (!mission.IsContainedIn(UserMissions))
            {
                // With slots 1, 2, 3 held and 2 outgoing, the first new mission takes 2 and the
                // next, with nothing left to replace, takes 4. An empty group starts at 1. A
                // negative position is no slot to inherit, so that mission stays in outgoing until
                // the end.
                if (outgoing.Count == 0 || outgoing[0].Position < 0)
                {
                    mission.UpdatePosition(UserMissions.Select(held => held.Position).Append(0).Max() + 1);
                }
                else
                {
                    mission.UpdatePosition(outgoing[0].Position);
                    RemoveMission(outgoing[0]);
                    outgoing.RemoveAt(0);
                }
            }

            AddOrUpdateMission(mission, DecisionPointType);
        }

        // Whatever no new mission replaced leaves here, when the list was shorter than before.
        RemoveMissions(outgoing);
        SaveProgression();
    }

    public void UpdateUserMission(UserMission mission, DecisionPointType type)
    {
        AddOrUpdateMission(mission, type);
        SaveProgression();
    }

    public void AddOrUpdateMission(UserMission mission, DecisionPointType type)
    {
        UserMissionsProgressionSettings.AddUserMissionProgressionIfNeeded(mission, type);
        if (UserMissions.Find(held => held.Id == mission.Id) is { } existing)
        {
            // The held object is updated in place, so references to it stay valid and the incoming
            // object is dropped.
            existing.UpdateUserMission(mission);
            if (mission.Status == MissionStatus.Collected)
                RemoveMission(existing);
        }
        else
        {
            mission.UpdateDecisionPoint(type);
            UserMissions.Add(mission);
        }

        // Assigned rather than added, so repeated updates of one mission leave a single handler.
        if (UserMissionsProgressionSettings.UserMissionsProgression?.GetValueOrDefault(mission.Id) is { } progression)
            progression.OnMissionProgressionUpdated = MissionProgressionUpdated;
    }

    public void RemoveMission(UserMission mission) => UserMissions.Remove(mission);

    public void RemoveMissions(IEnumerable<UserMission> missions)
    {
        foreach (var mission in missions)
            RemoveMission(mission);
    }

    /// <summary>
    /// Gives 0 when no decision point is known or its period is not positive. A period of 60
    /// minutes adds 3,600,000 ms to the start.
    /// </summary>
    public long GetNextPeriodStartDate() => DecisionPoint is not { PeriodBetweenActivationsMins: > 0 } point
        ? 0
        : CurrentPeriodStartDate + point.PeriodBetweenActivationsMins * 60_000L;

    public int GetMaxActiveNormalMissions() => DecisionPoint?.MaxActiveNormalMissions ?? 0;

    public int GetNumEmptyMissions()
    {
        if (DecisionPoint is not { } point)
            return 0;

        // With 5 activations per period, 3 normal missions held and a maximum of 3, the result is
        // min(2, 3) = 2.
        var normal = UserMissions.Count(mission => mission.Mission?.Type == MissionType.Normal);
        return Math.Max(0, Math.Min(point.AmountOfActivationsPerPeriod - normal, point.MaxActiveNormalMissions));
    }

    /// <summary>
    /// A discard limit of 0 means unlimited, which is also the answer before a decision point
    /// arrives.
    /// </summary>
    public bool CancellationsAvailable() => GetAmountOfDiscardsPerPeriod() == 0 || CanceledMissions < GetAmountOfDiscardsPerPeriod();

    public int GetAmountOfDiscardsPerPeriod() => DecisionPoint?.AmountOfDiscardsPerPeriod ?? 0;

    /// <summary>Unclamped: 0 or less when discards are unlimited.</summary>
    public int GetNumCancellationsAvailable() => GetAmountOfDiscardsPerPeriod() - CanceledMissions;

    public void LogUserMissions()
    {
        for (var i = 0; i < UserMissions.Count; i++)
            KVLog.L(LogCat.Missions, "UserMission-{0} : {1}", i, UserMissions[i].ToHash(true).ToJSONString());

        KVLog.L(LogCat.Missions, new string('-', 52));
    }

    private void SaveProgression()
    {
        UserMissionsProgressionSettings.MissionsProgressionSettingsUpdated();
        UserMissionsProgressionSettings.SyncSettings();
        LogUserMissions();
    }
}
