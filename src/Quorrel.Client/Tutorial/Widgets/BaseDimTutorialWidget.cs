namespace Quorrel.Tutorial;

/// <summary>The dim behind the tutorial, which brings the objects the player must look at to the front.</summary>
// TODO(tutorial): accept the dim action and keep its close-on-finish flag, with the overlay items, once the dim action exists.
public abstract class BaseDimTutorialWidget : TutorialWidget
{
    public abstract void TriggerScrollView(string widgetName, bool enabled);

    public abstract void SetFocusOnDimForWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity);

    public abstract void ApplyDim(bool visible);
}
