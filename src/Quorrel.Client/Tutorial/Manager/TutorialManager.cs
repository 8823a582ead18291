namespace Quorrel.Tutorial;

/// <summary>The tutorial's step chooser.</summary>
public interface ITutorialManagerService : IService;

/// <summary>Listens to tutorial missions and to finished steps; shows nothing by itself.</summary>
public class BaseTutorialManager : ITutorialManagerService
{
    [InjectionPoint]
    public BaseTutorialManager(ServiceBridge<ICommandService> commandService, ServiceBridge<ITutorialViewService> tutorialWidgetService)
    {
        this.commandService = commandService;
        this.tutorialWidgetService = tutorialWidgetService;
        PostInjection();
    }

    protected ServiceBridge<ICommandService> commandService { get; }

    protected ServiceBridge<ITutorialViewService> tutorialWidgetService { get; }

    protected virtual void PostInjection()
    {
        commandService.Service.Register<TutorialUpdatedEvent>(OnQuestUpdated);
        commandService.Service.Register<TutorialStepFinishedEvent>(OnStepFinished);
    }

    protected virtual void OnQuestUpdated(TutorialUpdatedEvent update) => ShowFeedback(update);

    protected virtual void OnStepFinished(TutorialStepFinishedEvent finished)
    {
    }

    protected virtual void ShowFeedback(TutorialUpdatedEvent update)
    {
    }

    protected virtual void ShowSFXFeedback(ITutorialUIStepData step)
    {
    }
}

/// <summary>Shows the step that belongs to the state a tutorial mission's quest has reached.</summary>
public sealed class TutorialManager : BaseTutorialManager
{
    private readonly ServiceBridge<ISignalBus> signalBus;
    private readonly TriggerTutorialSignal onTriggeredTutorial = new();

    [InjectionPoint]
    public TutorialManager(ServiceBridge<ICommandService> commandService, ServiceBridge<ITutorialViewService> tutorialWidgetService,
        ServiceBridge<ISignalBus> signalBus)
        : base(commandService, tutorialWidgetService) => this.signalBus = signalBus;

    /// <summary>Set by the missions when a tutorial mission completes; the game client asks for tutorial missions at its next currency update.</summary>
    public bool RequestTutorialMissionsOnCurrencyUpdate { get; set; }

    protected override void ShowFeedback(TutorialUpdatedEvent update)
    {
        if (TutorialServerSettings.Current?.FindStep(update.LastState?.Uid) is not { } step)
            return;

        onTriggeredTutorial.Enabled = true;
        signalBus.Service.Publish(onTriggeredTutorial);
        var data = step.ToStepData();
        tutorialWidgetService.Service.ShowTutorialStep(data);
        ShowSFXFeedback(data);
    }
}

/// <summary>Holds the handles a step sequence would need; it does nothing of its own.</summary>
public sealed class TutorialStepsManager(ITutorialViewService tutorialViewService, IConnectionStateService connectionStateService)
{
    public ITutorialViewService TutorialViewService { get; } = tutorialViewService;

    public IConnectionStateService ConnectionStateService { get; } = connectionStateService;
}
