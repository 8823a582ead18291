using Quorrel.Missions;

namespace Quorrel.Rewards;

// TODO(rewards): queue and show the mission progress toast; nothing is shown yet.
public static class NotificationsMissionsProgressManager
{
    public static void AddNotification(DecisionPointType decisionPoint, Mission? mission, MissionResult? before, MissionResult after)
    {
    }
}
