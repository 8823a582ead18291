using Quorrel.Missions;

namespace Quorrel.Tutorial;

// TODO(tutorial): the tutorial manager listens to this to move its steps on.
/// <summary>A tutorial mission's evaluation changed.</summary>
public sealed record TutorialUpdatedEvent(UserMission UserMission, MissionResult Result) : IManagedEvent
{
    public string MissionUid => UserMission.Mission?.Uid ?? "";

    public string QuestUid => Result.QuestUid;
}
