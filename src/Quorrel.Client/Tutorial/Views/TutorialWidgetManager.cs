/*
 * Runs tutorial steps on widgets instantiated from the configuration's templates. Starting a step
 * builds the widgets if they are missing, starts the step on them and registers for updates, and
 * each update then checks the step's conditions until the step is cleared. Input is blocked by
 * comparing the clock with an end time, not by a covering panel. Between Initialize and Cleanup it
 * also listens for opened popups, to raise them over an active dim.
 */
using Quorrel.Domain.Settings;
using System.Drawing;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Tutorial;

/// <summary>
/// The view manager of screens drawn with the legacy toolkit: it builds its own widgets from the configuration under one parent,
/// starts each step at once, and lifts a system popup that opens over the tutorial's dim above it.
/// </summary>
public sealed class TutorialWidgetManager : BaseTutorialViewManager, IUpdateHandler
{
    public const string ParentName = "TutorialParent";

    private SceneObject? parentSceneObject;
    /// <summary>
    /// The clock time at which the block ends; input counts as blocked strictly before it.
    /// </summary>
    private float blockInputEnd;
    /// <summary>
    /// True while registered with GameController, so that consecutive steps don't register the
    /// callback twice.
    /// </summary>
    private bool updating;

    public TutorialWidgetManager()
        : this(ActiveContainer.Resolve<ICommandService>())
    {
    }

    public TutorialWidgetManager(ServiceBridge<ICommandService> commandService)
        : base(commandService)
    {
    }

    public SceneObject? ParentSceneObject => parentSceneObject;

    public override void Initialize(bool usingCanvasOverlay)
    {
        base.Initialize(usingCanvasOverlay);
        GlobalEventManager.AddListener<PopupOpenedEvent>(OnPopupOpened);
    }

    public override void Cleanup()
    {
        // This comes before the base cleanup because ClearTutorialStep returns early without a
        // current step and would then leave the update callback registered.
        ClearTutorialStep();
        GlobalEventManager.RemoveListener<PopupOpenedEvent>(OnPopupOpened);
        base.Cleanup();
    }

    /// <summary>
    /// At time 10 a call with 2 sets the end to 12: input is blocked at 11.9 and open at 12. A
    /// later call replaces the end, even with an earlier one.
    /// </summary>
    public override void BlockInput(float seconds) => blockInputEnd = Clock.Time + seconds;

    public override void UnblockInput() => blockInputEnd = Clock.Time;

    public override void TriggerRaycast(bool enabled)
    {
    }

    public override void BlockPopups(string[]? filter) => Node.StartQueuingPopups();

    public override void UnblockPopups() => Node.StopQueuingPopups();

    public override RectangleF GetScreenRect()
    {
        var screen = ScreenUtils.GetScreenRect();
        return new RectangleF(screen.X, screen.Y, screen.Width, screen.Height);
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => currentUIStepData is not null;

    public void HandleUpdate() => ValidateConditions();

    public void HandleLateUpdate()
    {
    }

    protected override bool IsInputBlocked() => Clock.Time < blockInputEnd;

    protected override void StartTutorialStep(ITutorialUIStepData step)
    {
        // The widgets must exist before the step starts, since its actions run on them.
        EnsureWidgets();
        StartTutorialStepInternal(step);
        if (!updating)
        {
            GameController.RegisterUpdateCallback(this);
            updating = true;
        }

        RaiseCurrentStepUpdated(true);
    }

    protected override void ClearTutorialStep()
    {
        if (currentUIStepData is null)
            return;

        base.ClearTutorialStep();
        if (updating)
        {
            GameController.UnregisterUpdateCallback(this, late: false);
            updating = false;
        }
    }

    /// <summary>Builds the widgets again when they have never been built, or when the first of them has gone with its scene.</summary>
    private void EnsureWidgets()
    {
        // The widgets hang under one parent and go together, so checking the first is enough.
        if (widgets.Count > 0 && widgets[0] is not SceneBehaviour { IsDestroyed: true })
            return;

        widgets.Clear();
        var screen = GetScreenRect();
        // The cells start at the origin for a canvas overlay and are centred on it otherwise: a
        // 1920 by 1080 screen then spans -960 to 960 and -540 to 540.
        CreateScreenCells(usingCanvasOverlay ? new RectangleF(0, 0, screen.Width, screen.Height)
            : new RectangleF(-screen.Width / 2, -screen.Height / 2, screen.Width, screen.Height));
        parentSceneObject = new SceneObject(ParentName);
        if (configuration?.TutorialCameraTemplate is { } cameraTemplate)
            tutorialCamera = ActiveContainer.Instantiate(cameraTemplate, parentSceneObject.Transform).GetComponentInChildren<Camera>();

        foreach (var template in configuration?.WidgetTemplates ?? [])
        {
            // A template without a view item on its root is still instantiated but takes no part
            // in steps.
            if (ActiveContainer.Instantiate(template, parentSceneObject.Transform).GetComponent<ITutorialViewItem>() is { } item)
                widgets.Add(item);
        }
    }

    private void OnPopupOpened(PopupOpenedEvent opened)
    {
        var popup = opened.Popup;
        var renderer = popup.GetComponent<Renderer>() ?? popup.GetComponentInChildren<Renderer>();
        // Popups outside the system popups' sorting layer, or without a renderer, are left where
        // they are.
        if (renderer is null || renderer.SortingLayer != vessaConstantsService.Service.GetSystemPopupsSortingLayer())
            return;

        if (GetWidget<DimTutorialWidget>() is not { } dim || !dim.IsDimActive())
            return;

        dim.SetFocusOnDimForSceneObject(popup.SceneObject, true);
        // The popup's own dim is read when the queued action runs, so one assigned after the event
        // is still lifted.
        TaskRunner.QueueOnMainThread(() =>
        {
            if (popup.Dim is { } popupDim)
                dim.SetFocusOnDimForSceneObject(popupDim, true);
        });
    }
}
