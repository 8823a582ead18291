namespace Quorrel.Tutorial;

/// <summary>Announces the end of a tutorial mission.</summary>
public interface ITutorialEndDetectorService : IService;

/// <summary>The steps shown for one tutorial quest and not finished yet, and whether the quest is over.</summary>
public sealed class TutorialInfo
{
    public string MissionUid { get; init; } = "";

    public string QuestUid { get; init; } = "";

    public List<string> OpenUISteps { get; } = [];

    public bool Finished { get; set; }
}

/// <summary>A tutorial quest reached its end and every step shown for it has finished.</summary>
public sealed class TutorialUIFinishSignal : Signal
{
    public string MissionUid { get; init; } = "";

    public string QuestUid { get; init; } = "";
}

/// <summary>Watches the tutorial missions and the finished steps, and signals when a tutorial quest is wholly over.</summary>
public sealed class TutorialEndDetectorService : ITutorialEndDetectorService
{
    private readonly ISignalBus signalBus;
    private readonly List<TutorialInfo> tutorialInfos = [];

    [InjectionPoint]
    public TutorialEndDetectorService(ServiceBridge<ICommandService> commandService, ServiceBridge<ISignalBus> signalBus)
    {
        this.signalBus = signalBus.Service;
        commandService.Service.Register<TutorialUpdatedEvent>(OnTutorialUpdated);
        commandService.Service.Register<TutorialStepFinishedEvent>(OnStepFinished);
    }

    private void OnTutorialUpdated(TutorialUpdatedEvent update)
    {
        if (update.LastState is not { } state)
            return;

        var (mission, quest) = (update.MissionUid, update.FirstQuestUid ?? "");
        if (state.Uid is { } uid && TutorialServerSettings.Current?.FindStep(uid) is not null)
        {
            var info = Find(mission, quest);
            if (info is null)
                tutorialInfos.Add(info = new TutorialInfo { MissionUid = mission, QuestUid = quest });
            info.OpenUISteps.Add(uid);
        }

        if (state.Transitions is { Count: > 0 })
            return;

        if (Find(mission, quest) is { } finished)
        {
            finished.Finished = true;
            TryEnd(finished);
        }
    }

    private void OnStepFinished(TutorialStepFinishedEvent finished)
    {
        if (tutorialInfos.FirstOrDefault(info => info.OpenUISteps.Contains(finished.StepUid)) is not { } open)
            return;

        open.OpenUISteps.Remove(finished.StepUid);
        TryEnd(open);
    }

    private TutorialInfo? Find(string mission, string quest) =>
        tutorialInfos.FirstOrDefault(info => info.MissionUid == mission && info.QuestUid == quest);

    private void TryEnd(TutorialInfo info)
    {
        if (!info.Finished || info.OpenUISteps.Count > 0)
            return;

        tutorialInfos.Remove(info);
        signalBus.Publish(new TutorialUIFinishSignal { MissionUid = info.MissionUid, QuestUid = info.QuestUid });
    }
}
