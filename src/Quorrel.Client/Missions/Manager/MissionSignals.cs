/*
 * Carries news of the mission system over the signal bus: MissionsManager fills and publishes
 * these signals after a list refresh, an evaluation or a collection.
 */
namespace Quorrel.Missions;

/// <summary>A decision point's mission list was refreshed.</summary>
public sealed class MissionsUpdatedSignal : Signal
{
    public DecisionPointType DecisionPointType { get; set; }
}

/// <summary>An evaluation advanced a mission.</summary>
public sealed class MissionsProgressUpdateSignal : Signal
{
    public DecisionPointType DecisionPoint { get; set; }

    public UserMission UserMission { get; set; } = null!;

    /// <summary>
    /// Null when the mission had no earlier evaluation result.
    /// </summary>
    public MissionResult? StatusBefore { get; set; }

    public MissionResult StatusAfter { get; set; } = null!;

    public int AmountOfQuestCompleted { get; set; }
}

/// <summary>A mission's rewards were collected.</summary>
public sealed class CollectedMissionSignal : Signal
{
    public DecisionPointType DecisionPointType { get; set; }

    /// <summary>
    /// The instance passed in for collection, not the one parsed from the answer.
    /// </summary>
    public UserMission UserMission { get; set; } = null!;
}

/// <summary>
/// CreateNewAtoms turns each value into the uid of the atoms it makes.
/// </summary>
public enum TypeAtom
{
    FacebookConnect = 0,
    InviteFriends = 1,
    WatchAd = 2,
    WatchAdFillMeter = 3,
}
