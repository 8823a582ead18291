namespace Quorrel.Tutorial;

/// <summary>A dim canvas that lifts the focused objects onto the tutorial's overlay layer.</summary>
// TODO(tutorial): the overlay layer, focus by name, the scroll-view switch and showing the dim; until then it focuses nothing.
public sealed class DimTutorialWidget : BaseDimTutorialWidget
{
    public Canvas? canvas;

    public bool IsDimActive() => canvas?.SceneObject.ActiveSelf ?? false;

    public void SetFocusOnDimForSceneObject(SceneObject? focused, bool enabled)
    {
    }

    public override void TriggerScrollView(string widgetName, bool enabled)
    {
    }

    public override void SetFocusOnDimForWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity)
    {
    }

    public override void ApplyDim(bool visible)
    {
    }
}
