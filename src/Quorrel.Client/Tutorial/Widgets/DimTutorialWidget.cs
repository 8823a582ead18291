using Korvane.SDK.Tutorial;

namespace Quorrel.Tutorial;

/// <summary>A dim canvas that lifts the focused objects onto the tutorial's overlay layer, which the tutorial's camera draws above it.</summary>
public sealed class DimTutorialWidget : BaseDimTutorialWidget
{
    public Canvas? canvas;
    public Camera? canvasCamera;

    public bool IsDimActive() => canvas?.SceneObject.ActiveSelf ?? false;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        if (canvasCamera is null && manager.GetTutorialCamera() is { } camera)
        {
            canvasCamera = camera;
            canvas?.Camera = camera;
        }

        if (action is DimTutorialUIAction dim)
            ApplyDim(dim.Enabled);
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        base.FinishAction(manager);
        if (!closeOnFinish)
            return;

        ApplyDim(false);
        closeOnFinish = false;
    }

    public override void ApplyDim(bool visible)
    {
        if (canvas is { } dim)
            TaskRunner.QueueOnMainThread(() => dim.SceneObject.SetActive(visible));
    }

    public override void TriggerScrollView(string widgetName, bool enabled)
    {
        if (FindSceneObjectInHierarchy(widgetName)?.GetComponent<CanvasScroller>() is { } scroller)
            scroller.Enabled = enabled;
    }

    /// <exception cref="NotSupportedException">A hole in the dim was asked for.</exception>
    /// <exception cref="NotImplementedException">An opacity was asked for.</exception>
    public override void SetFocusOnDimForWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity)
    {
        if (useMask)
            throw new NotSupportedException("Focus with masks is not supported by this widget (check MaskedDimTutorialWidget)");
        if (opacity is not null)
            throw new NotImplementedException("opacity is not implemented by this widget (check MaskedDimTutorialWidget)");

        foreach (var name in (string[])[widgetName, .. extraWidgetNames ?? []])
        {
            if (!enabled)
                RemoveFromOverlay(name);
            else if (FindSceneObjectInHierarchy(name) is { } found)
                AddToOverlay(name, found);
        }
    }

    /// <summary>Lifts one object, such as a system popup that opens over the dim, or lets it go.</summary>
    public void SetFocusOnDimForSceneObject(SceneObject? focused, bool enabled)
    {
        if (focused is null)
            return;

        if (enabled)
            AddToOverlay(focused.Name, focused);
        else
            RemoveFromOverlay(focused.Name);
    }
}
