namespace Quorrel.Missions;

/// <summary>What one evaluation of a user mission's quests came to. Never stored.</summary>
public sealed class MissionResult
{
    public static MissionResult Empty => new() { Status = MissionStatus.Unknown };

    public MissionStatus Status { get; init; }

    public QuestResult[] QuestResults { get; init; } = [];

    /// <summary>The deepest state that the first quest reached; empty without quests.</summary>
    public string QuestUid { get; init; } = "";

    public int ProgressedEvents { get; init; }

    public int QuestsAccepted { get; init; }
}
