/*
 * Turns three kinds of mission news into named analytics events. The constructor does the wiring:
 * collected missions and mission progress arrive as signals, tutorial updates as a command event.
 * Each handler builds its list of name and value pairs and passes it to Send, which creates the
 * parameters and logs the event. Nothing is stored or returned, so creating the service is enough
 * to start the reporting.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Tutorial;

namespace Quorrel.Missions;

/// <summary>Reports missions to the analytics; it has no operations of its own.</summary>
public interface IMissionsAnalyticsService : IService;

/// <summary>Sends nothing.</summary>
public sealed class MissionsAnalyticsNullService : IMissionsAnalyticsService;

/// <summary>Tells the analytics of mission progress, mission collection and tutorial progress.</summary>
public sealed class MissionsAnalyticsService : IMissionsAnalyticsService
{
    /// <summary>
    /// Kept as a bridge and resolved in Send for each event, not in the constructor.
    /// </summary>
    private readonly ServiceBridge<IOnlineSystemAnalytics> analytics;

    [InjectionPoint]
    public MissionsAnalyticsService(ServiceBridge<ISignalBus> signalBus, ServiceBridge<ICommandService> commandService,
        ServiceBridge<IOnlineSystemAnalytics> analytics)
    {
        this.analytics = analytics;
        signalBus.Service.Subscribe<CollectedMissionSignal>(OnCollectedMissionSignal);
        signalBus.Service.Subscribe<MissionsProgressUpdateSignal>(OnMissionsProgressUpdateSignal);
        commandService.Service.Register<TutorialUpdatedEvent>(OnTutorialUpdatedEvent);
    }

    /// <summary>
    /// A user mission without a mission, or without a category, is still reported, with null for
    /// those values. StatusBefore may be null too, which leaves quest_uid_before null, but
    /// StatusAfter has to be set.
    /// </summary>
    private void OnMissionsProgressUpdateSignal(MissionsProgressUpdateSignal signal) => Send("mission_update",
        ("mission_uid", signal.UserMission.Mission?.Uid),
        ("mission_status", signal.UserMission.Status.ToString()),
        ("mission_category", signal.UserMission.Mission?.Category?.Uid),
        ("quest_uid_before", signal.StatusBefore?.QuestUid),
        ("quest_uid_after", signal.StatusAfter.QuestUid),
        ("decision_point", signal.DecisionPoint.ToString()));

    private void OnCollectedMissionSignal(CollectedMissionSignal signal) => Send("mission_collected",
        ("mission_uid", signal.UserMission.Mission?.Uid),
        ("mission_category", signal.UserMission.Mission?.Category?.Uid),
        ("decision_point", signal.DecisionPointType.ToString()));

    private void OnTutorialUpdatedEvent(TutorialUpdatedEvent update)
    {
        // An update must name both a quest and a mission; with either one missing, nothing is
        // sent.
        if (string.IsNullOrEmpty(update.QuestUid) || string.IsNullOrEmpty(update.MissionUid))
            return;

        var mappings = Korvane.SDK.Settings.ProjectSettings.AnalyticsSettings.TutorialUpdateStepMappings;
        // quest_uid is the step mapped to the quest in the project settings; a quest without a
        // mapping is sent under its own uid.
        Send("tutorial_update",
            ("mission_uid", update.MissionUid),
            ("mission_status", update.UserMission.Status.ToString()),
            ("mission_category", update.UserMission.Mission?.Category?.Uid),
            ("quest_status", update.Result.Status.ToString()),
            ("quest_uid", mappings.TryGetValue(update.QuestUid, out var mapped) ? mapped : update.QuestUid));
    }

    private void Send(string name, params (string Name, string? Value)[] parameters)
    {
        // The bridge is read once, so the service that creates the parameters is also the one that
        // logs them.
        var service = analytics.Service;
        service.LogEvent(name, [.. parameters.Select(parameter => service.CreateParameter(parameter.Name, parameter.Value, CropLimit.CropFromLeft))]);
    }
}
