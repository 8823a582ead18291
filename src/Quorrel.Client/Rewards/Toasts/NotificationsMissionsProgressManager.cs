/*
 * Works out how far a mission's bar moves and queues the toast with NotificationProgressManager,
 * which shows it when its turn comes. AddNotification queues nothing when the mission system is
 * off, the template did not load or there is no mission.
 */
using Quorrel.Missions;

namespace Quorrel.Rewards;

/// <summary>Turns a mission's advance into a progress toast: its bar from before to after, its title and logo and its first reward.</summary>
public static class NotificationsMissionsProgressManager
{
    public const string TemplatePath = "Templates/Widgets/MissionNotificationProgressWidget";

    /// <summary>
    /// Loaded on first use and kept, even when the answer is null, so a failed load is not tried
    /// again.
    /// </summary>
    private static readonly Lazy<Template?> template = NotificationProgressManager.TemplateOf(
        TemplatePath, "MissionsNotifications Template initialized!", "Failed to initialize element template for MissionsNotifications. Check log for details!");

    public static Template? Template => template.Value;

    public static void AddNotification(DecisionPointType decisionPoint, Mission? mission, MissionResult? before, MissionResult after)
    {
        if (!ProjectSettings.HasGameMissionSystem)
        {
            KVLog.W(LogCat.Missions, "Mission system is not activated in this game projectSettings.");
            return;
        }

        if (Template is not { } shown || mission is null)
            return;

        // With exactly one quest the bar counts its events: MaxEvents 10, 3 events before and 5
        // after give 10, 3 and 5. A Completed status fills the bar whatever NumEvents says, and no
        // earlier result starts it at 0. With any other number of quests the bar has a single
        // step, taken on completion.
        int total, from, to;
        if (after.QuestResults is [var only])
        {
            total = only.StateResult.MaxEvents;
            from = before?.Status == MissionStatus.Completed ? total : before?.QuestResults is [var was, ..] ? was.StateResult.NumEvents : 0;
            to = after.Status == MissionStatus.Completed ? total : only.StateResult.NumEvents;
        }
        else
        {
            (total, from, to) = (1, before?.Status == MissionStatus.Completed ? 1 : 0, after.Status == MissionStatus.Completed ? 1 : 0);
        }

        // A mission without graphics gets an empty path here, so the lines below need no null
        // check.
        var graphic = mission.GraphicResources?.Path ?? "";
        NotificationProgressManager.Instance.AddNotification(new NotificationProgressData
        {
            Template = shown,
            Uid = mission.Uid ?? "",
            Title = mission.Translated?.Description ?? "",
            LogoPath = decisionPoint == DecisionPointType.FILLMETERS ? graphic + "/notificationicon" : graphic,
            TotalElements = total,
            ProgressBefore = from,
            ProgressAfter = to,
            Benefits = [.. (mission.Benefits ?? []).Select(benefit => new NotificationProgressBenefitData(
                (int)benefit.GiveDesc, benefit.Item?.StoreGraphic?.Path, benefit.Amount, benefit.Value))],
        });
    }
}
