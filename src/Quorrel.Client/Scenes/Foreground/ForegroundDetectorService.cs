using Quorrel.Application.Signals;
using Quorrel.Lobby;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Application.Lobby;

/// <summary>Tells when a lobby tab has come to the front: in the lobby, no tab switching, and nothing but the tutorial over it.</summary>
public interface IForegroundDetectorService : IService
{
    event Action<FooterTabButton.Type>? OnEnterForeground;

    bool IsAnyGamePopupVisible { get; }

    bool IsAnyTutorialWidgetVisible { get; }
}

public sealed class ForegroundDetectorService : IForegroundDetectorService
{
    private readonly IUIViewService viewService;
    private readonly ITutorialViewService tutorialViewService;
    private FooterTabButton.Type currentTab = FooterTabButton.Type.Home;
    private bool isInLobby;
    private bool isSwitchingTabs;
    private CancellationTokenSource? tokenSource;

    [method: InjectionPoint]
    public ForegroundDetectorService(ServiceBridge<IUIViewService> viewService, ServiceBridge<ISignalBus> signalBus, ServiceBridge<ITutorialViewService> tutorialViewService)
        : this(viewService.Service, signalBus.Service, tutorialViewService.Service)
    {
    }

    public ForegroundDetectorService(IUIViewService viewService, ISignalBus signalBus, ITutorialViewService tutorialViewService)
    {
        (this.viewService, this.tutorialViewService) = (viewService, tutorialViewService);
        viewService.OnViewClosedEvent.AddListener(OnViewClosed);
        signalBus.Subscribe<TutorialUIFinishSignal>(OnTutorialFinished);
        signalBus.Subscribe<SelectLobbyTabSignal>(OnTabSelected);
        signalBus.Subscribe<TabIntroFinished>(OnTabIntro);
        signalBus.Subscribe<LobbyEnterSignal>(OnEnterLobby);
        signalBus.Subscribe<LobbyLeaveSignal>(OnExitLobby);
    }

    public event Action<FooterTabButton.Type>? OnEnterForeground;

    public bool IsAnyGamePopupVisible
    {
        get
        {
            var open = viewService.GetActiveViewsCount();
            return open > 0 && open != viewService.GetActiveViewsCountOfType<TutorialView>();
        }
    }

    public bool IsAnyTutorialWidgetVisible => tutorialViewService.IsAnyViewItemProcessingAction;

    private void OnViewClosed(IUIViewRequest request) => TryTriggerOnEnterForeground();

    private void OnTutorialFinished(TutorialUIFinishSignal signal) => TryTriggerOnEnterForeground();

    private void OnTabSelected(SelectLobbyTabSignal signal) => (isSwitchingTabs, currentTab) = (true, signal.TabType);

    private void OnTabIntro(TabIntroFinished signal)
    {
        isSwitchingTabs = false;
        TryTriggerOnEnterForeground();
    }

    private void OnEnterLobby(LobbyEnterSignal signal) => isInLobby = true;

    private void OnExitLobby(LobbyLeaveSignal signal) => isInLobby = false;

    private void TryTriggerOnEnterForeground()
    {
        CancelPreviousTask();
        tokenSource = new CancellationTokenSource();
        TryTriggerOnEnterForegroundTask(tokenSource.Token).Forget();
    }

    private void CancelPreviousTask()
    {
        tokenSource?.Cancel();
        tokenSource?.Dispose();
        tokenSource = null;
    }

    // Judged a frame later, so that several causes within one frame raise the event once.
    private async FrameTask TryTriggerOnEnterForegroundTask(CancellationToken token)
    {
        try
        {
            await FrameTask.NextFrame(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        if (!token.IsCancellationRequested && isInLobby && !isSwitchingTabs && !IsAnyGamePopupVisible && !IsAnyTutorialWidgetVisible)
            OnEnterForeground?.Invoke(currentTab);
    }
}
