using Quorrel.Missions;

namespace Quorrel.Tutorial;

/// <summary>A tutorial mission's evaluation changed.</summary>
public sealed record TutorialUpdatedEvent(UserMission UserMission, MissionResult Result) : IManagedEvent
{
    public string MissionUid { get; } = UserMission.Mission?.Uid ?? "";

    public string QuestUid => Result.QuestUid;

    /// <summary>The last state that the first quest's evaluation reached; null without a quest result.</summary>
    public Missions.QState? LastState => Result.QuestResults.FirstOrDefault()?.StateResult.LastResult.State;

    /// <summary>The uid of the first quest result's quest; null without one.</summary>
    public string? FirstQuestUid => Result.QuestResults.FirstOrDefault()?.Quest.Uid;
}

/// <summary>A tutorial step has finished, by its conditions or by being replaced.</summary>
public sealed record TutorialStepFinishedEvent(string StepUid) : IManagedEvent;

/// <summary>The tutorial has shown a step.</summary>
public sealed class TriggerTutorialSignal : Signal
{
    public bool Enabled { get; set; }
}
