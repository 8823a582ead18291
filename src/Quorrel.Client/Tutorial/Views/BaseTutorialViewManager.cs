using Quorrel.Domain.Settings;
using System.Drawing;
using System.Numerics;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Tutorial;

/// <summary>
/// Binds a step's actions to the first widget that can run them, lets legacy widgets take touches only where a condition allows,
/// and ends the step once its conditions are met.
/// </summary>
public abstract class BaseTutorialViewManager : ITutorialViewManager
{
    protected readonly ServiceBridge<ICommandService> commandService;
    protected readonly OnDemandServiceBridge<IVessaConstantsService> vessaConstantsService = new();
    protected readonly List<ITutorialViewItem> widgets = [];
    protected readonly List<RectangleF> screenCells = [];
    protected ITutorialUIStepData? currentUIStepData;
    protected bool usingCanvasOverlay;
    protected TutorialWidgetConfigAsset? configuration;
    protected Camera? tutorialCamera;
    private bool filteringInput;

    protected BaseTutorialViewManager(ServiceBridge<ICommandService> commandService) => this.commandService = commandService;

    /// <summary>True when a step has started, false when it finishes.</summary>
    public event Action<bool>? OnCurrentStepUpdated;

    public virtual ITutorialViewConfig? Configuration => configuration;

    public virtual bool IsInitialized { get; protected set; }

    public ITutorialUIStepData? CurrentStep => currentUIStepData;

    public IReadOnlyList<ITutorialViewItem> Widgets => widgets;

    public virtual bool IsAnyViewItemProcessingAction => widgets.Any(item => item.IsProcessingAction);

    /// <summary>Grid rows and columns for placing texts; one cell covers the screen until a configuration says otherwise.</summary>
    public virtual (int Rows, int Columns) ScreenDivisions { get; set; } = (1, 1);

    public virtual void Initialize(bool usingCanvasOverlay)
    {
        this.usingCanvasOverlay = usingCanvasOverlay;
        configuration = TutorialWidgetConfigAsset.LoadAsset(TutorialWidgetConfigAsset.GetAssetPath());
        if (configuration is not null)
            ScreenDivisions = configuration.ScreenDivisions;
        GlobalEventManager.AddListener<AppLifeCycleTravelStartedEvent>(OnTravelStarted);
        IsInitialized = configuration is not null;
    }

    public virtual Camera? GetTutorialCamera() => tutorialCamera;

    public virtual void SetFocusOnWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity) =>
        GetWidget<BaseDimTutorialWidget>()?.SetFocusOnDimForWidget(
            widgetName, extraWidgetNames, enabled, useMask, opacity is { } value ? Math.Clamp(value, 0, 1) : null);

    public virtual void TriggerScrollView(string scrollWidgetName, bool enabled) =>
        GetWidget<BaseDimTutorialWidget>()?.TriggerScrollView(scrollWidgetName, enabled);

    /// <summary>The parameters are taken and not applied: the texts of the tutorial have none.</summary>
    public virtual void LocalizeTextWidget(Component? text, string? message, System.Collections.Hashtable? parameters)
    {
        var localized = Locales.Get(message ?? "");
        switch (text)
        {
            case RichTextWidget legacy:
                legacy.text = localized;
                break;
            case CanvasText canvas:
                canvas.Text = localized;
                break;
        }
    }

    public abstract RectangleF GetScreenRect();

    public virtual void ShowTutorialStep(ITutorialUIStepData step)
    {
        if (currentUIStepData is not null)
            FinishTutorialStep();

        currentUIStepData = step;
        StartTutorialStep(step);
    }

    public virtual int GetCellContainingPosition(Vector2 position) =>
        screenCells.FindIndex(cell => position.X >= cell.Left && position.X < cell.Right && position.Y >= cell.Top && position.Y < cell.Bottom);

    /// <summary>
    /// With an offset other than -1 the parent is only lifted by it. Otherwise the parent moves so that the corner of the item's
    /// bounds that the anchor names sits on the centre of the anchor's cell.
    /// </summary>
    public virtual void PlaceTextWidgetInCell(ITutorialViewItem item, SceneObject parent, TutorialView.Anchor anchor, int offset)
    {
        if (offset != -1)
        {
            parent.Transform.LocalPosition = new Vector3(0, offset, 0);
            return;
        }

        var (cell, direction) = GetCellForAnchor(anchor);
        var (center, extents) = item.GetItemBounds();
        var cellCenter = new Vector2(cell.X + (cell.Width / 2), cell.Y + (cell.Height / 2));
        parent.Transform.Position += new Vector3(
            cellCenter.X - center.X + (extents.X * direction.X), cellCenter.Y - center.Y + (extents.Y * direction.Y), -center.Z);
    }

    /// <summary>The anchor's cell and the direction in which the item's corner lies from its centre.</summary>
    public (RectangleF Cell, Vector2 Direction) GetCellForAnchor(TutorialView.Anchor anchor)
    {
        var (rows, columns) = ScreenDivisions;
        var (row, column, direction) = anchor switch
        {
            TutorialView.Anchor.LowerLeft => (0, 0, new Vector2(1, 1)),
            TutorialView.Anchor.LowerRight => (0, columns - 1, new Vector2(-1, 1)),
            TutorialView.Anchor.MiddleCenter => (rows / 2, columns / 2, Vector2.Zero),
            TutorialView.Anchor.UpperLeft => (rows - 1, 0, new Vector2(1, -1)),
            TutorialView.Anchor.UpperRight => (rows - 1, columns - 1, new Vector2(-1, -1)),
            _ => (0, 0, Vector2.Zero),
        };
        var index = column + (row * columns);
        return (index < screenCells.Count ? screenCells[index] : RectangleF.Empty, direction);
    }

    public virtual void Cleanup()
    {
        OnCurrentStepUpdated = null;
        GlobalEventManager.RemoveListener<AppLifeCycleTravelStartedEvent>(OnTravelStarted);
    }

    public abstract void TriggerRaycast(bool enabled);

    public abstract void BlockInput(float seconds);

    public abstract void UnblockInput();

    public abstract void BlockPopups(string[]? filter);

    public abstract void UnblockPopups();

    /// <summary>The first widget, in list order, that can run the action.</summary>
    public ITutorialViewItem? GetItemForAction(ITutorialUIAction action) => widgets.FirstOrDefault(item => item.CanProcessAction(action));

    public T? GetWidget<T>() where T : class, ITutorialViewItem => widgets.OfType<T>().FirstOrDefault();

    /// <summary>Ends the step if its conditions are met; the subclass calls it once a frame.</summary>
    public void ValidateConditions()
    {
        if (currentUIStepData is not { } step)
            return;

        var met = 0;
        foreach (var condition in step.Conditions)
        {
            if (condition.Validate())
                met++;
        }

        var done = step.ConditionEvalMethod switch
        {
            TutorialUIConditionEvalMethod.And => met == step.Conditions.Count,
            TutorialUIConditionEvalMethod.Or => met >= 1,
            _ => false,
        };
        if (done)
            FinishTutorialStep();
    }

    protected virtual void StartTutorialStep(ITutorialUIStepData step) => StartTutorialStepInternal(step);

    protected void StartTutorialStepInternal(ITutorialUIStepData step)
    {
        if (!filteringInput)
        {
            GlobalEventManager.AddListener<HandleInputValidateEvent>(FilterInput);
            filteringInput = true;
        }

        foreach (var condition in step.Conditions)
            condition.Activate();

        foreach (var action in step.Actions)
        {
            action.AssignWidget(GetItemForAction(action));
            action.Execute(this);
        }
    }

    protected void RaiseCurrentStepUpdated(bool started) => OnCurrentStepUpdated?.Invoke(started);

    /// <summary>Drops the current step without announcing it: its conditions stop and its actions finish.</summary>
    protected virtual void ClearTutorialStep()
    {
        if (filteringInput)
        {
            GlobalEventManager.RemoveListener<HandleInputValidateEvent>(FilterInput);
            filteringInput = false;
        }

        if (currentUIStepData is not { } step)
            return;

        foreach (var condition in step.Conditions)
            condition.Deactivate();
        foreach (var action in step.Actions)
            action.Finish(this);
        currentUIStepData = null;
    }

    protected virtual bool IsInputBlocked() => false;

    protected virtual void OnLastUIStep()
    {
    }

    /// <summary>Lays the grid row by row from the origin upwards, columns left to right.</summary>
    public void CreateScreenCells(RectangleF area)
    {
        screenCells.Clear();
        var (rows, columns) = ScreenDivisions;
        var (width, height) = (area.Width / columns, area.Height / rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                screenCells.Add(new RectangleF(area.X + (column * width), area.Y + (row * height), width, height));
        }
    }

    private void FinishTutorialStep()
    {
        if (currentUIStepData is not { } step)
            return;

        RaiseCurrentStepUpdated(false);
        if (step.LastUIStep)
            OnLastUIStep();
        var uid = step.Uid;
        ClearTutorialStep();
        commandService.Service.Trigger(new TutorialStepFinishedEvent(uid));
    }

    private void OnTravelStarted(AppLifeCycleTravelStartedEvent travel) => ClearTutorialStep();

    private void FilterInput(HandleInputValidateEvent check)
    {
        var valid = Popup.popusVisibleCount > 0;
        if (currentUIStepData is { } step)
        {
            foreach (var condition in step.Conditions)
                valid |= !IsInputBlocked() && condition.ValidateInput(check.Widget);
        }

        check.Validate(valid);
    }
}
