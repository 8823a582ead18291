using System.Drawing;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Tutorial;

/// <summary>
/// The lobby's and the match's view manager: it shows its widgets in the tutorial view, and starts a step only once the view is
/// open, no travel runs, the step's delay has passed and no legacy popup is showing.
/// </summary>
public sealed class TutorialViewManager : BaseTutorialViewManager
{
    private readonly ServiceBridge<IUIViewService> viewService;
    private readonly ServiceBridge<IUpdateService> updateService;
    private TutorialView? activeView;
    private bool evaluating;
    private SignalToken tutorialEnded;

    public TutorialViewManager()
        : this(ActiveContainer.Resolve<ICommandService>(), ActiveContainer.Resolve<IUIViewService>(), ActiveContainer.Resolve<IUpdateService>())
    {
    }

    public TutorialViewManager(ServiceBridge<ICommandService> commandService, ServiceBridge<IUIViewService> viewService,
        ServiceBridge<IUpdateService> updateService)
        : base(commandService)
    {
        this.viewService = viewService;
        this.updateService = updateService;
    }

    public TutorialView? ActiveView => activeView;

    public override void Initialize(bool usingCanvasOverlay)
    {
        base.Initialize(usingCanvasOverlay);
        OpenView().Forget();
        updateService.Service.AddListener(OnFrame);
        evaluating = true;
        tutorialEnded = ActiveContainer.Get<ISignalBus>().Subscribe<TutorialUIFinishSignal>(OnTutorialEnded);
    }

    public override void BlockInput(float seconds) => BlockFor(seconds).Forget();

    public override void UnblockInput() => activeView?.BlockInput(false);

    public override void TriggerRaycast(bool enabled) => activeView?.TriggerRaycast(enabled);

    public override RectangleF GetScreenRect() =>
        activeView?.ViewCanvas?.GetComponent<RectTransform>() is { } canvasRect
            ? new RectangleF(canvasRect.Rect.X, canvasRect.Rect.Y, canvasRect.Rect.Width, canvasRect.Rect.Height)
            : RectangleF.Empty;

    public override void BlockPopups(string[]? filter) => viewService.Service.BlockViews(filter);

    public override void UnblockPopups() => viewService.Service.UnblockViews();

    public override void Cleanup()
    {
        if (activeView is { } view)
        {
            viewService.Service.CloseViewInstance(view).Forget();
            activeView = null;
        }

        if (evaluating)
        {
            updateService.Service.RemoveListener(OnFrame);
            evaluating = false;
            ActiveContainer.Get<ISignalBus>().Unsubscribe(tutorialEnded);
        }

        base.Cleanup();
    }

    protected override void StartTutorialStep(ITutorialUIStepData step) => StartWhenQuiet(step).Forget();

    protected override void ClearTutorialStep()
    {
        activeView?.TriggerRaycast(false);
        base.ClearTutorialStep();
    }

    protected override void OnLastUIStep() => Cleanup();

    /// <summary>
    /// A tutorial can end on the server between two steps, as when a player says they know the rules: with no step left on
    /// screen the manager ends as after a last step, so that the dim the finished step left up goes with the view.
    /// </summary>
    private void OnTutorialEnded(TutorialUIFinishSignal ended)
    {
        if (currentUIStepData is null)
            Cleanup();
    }

    /// <remarks>The wait is not cancelled when the step is replaced: it then starts the step it was given.</remarks>
    private async FrameTask StartWhenQuiet(ITutorialUIStepData step)
    {
        // Each wait costs a frame only when there is something to wait for: a step shown into a quiet lobby starts in that frame.
        if (activeView is null)
            await FrameTask.WaitUntil(() => activeView is not null);
        while (Traveler.IsTraveling && activeView is { } view)
        {
            view.BlockInput(true);
            view.TriggerRaycast(true);
            await FrameTask.NextFrame();
        }

        activeView?.TriggerRaycast(true);
        if (step.Delay > 0)
            await FrameTask.DelaySeconds(step.Delay);
        if (IsLegacyPopupShown())
            await FrameTask.WaitUntil(() => !IsLegacyPopupShown());

        // A manager cleaned up meanwhile, as when the player left the lobby before the step could start, has no widgets left to run
        // it on: the next scene's manager shows the step when its quest asks again.
        if (activeView is null)
            return;
        StartTutorialStepInternal(step);
        RaiseCurrentStepUpdated(true);
    }

    private bool IsLegacyPopupShown() => viewService.Service.GetActiveViewsCountOfType<LegacySprite2dPopupView>() > 0;

    private async FrameTask BlockFor(float seconds)
    {
        activeView?.BlockInput(true);
        if (seconds <= 0)
            return;

        await FrameTask.DelaySeconds(seconds);
        activeView?.BlockInput(false);
    }

    private async FrameTask OpenView()
    {
        var request = viewService.Service.CreateViewRequest<TutorialView>();
        await viewService.Service.OpenView(request);
        if (request.View is not TutorialView view)
        {
            KVLog.E(LogCat.Tutorial, "Error initializing tutorial");
            return;
        }

        widgets.AddRange(view.ViewItems);
        activeView = view;
        tutorialCamera = view.TutorialCamera;
        // The view's canvas is drawn by the scene's camera, so its cells are laid over the canvas where it lies in the world, not
        // from a corner at the origin.
        if (view.ViewCanvas?.GetComponent<RectTransform>() is { } canvasRect)
        {
            var area = canvasRect.WorldRect;
            CreateScreenCells(new RectangleF(area.X, area.Y, area.Width, area.Height));
        }
    }

    private void OnFrame(float delta) => ValidateConditions();
}
