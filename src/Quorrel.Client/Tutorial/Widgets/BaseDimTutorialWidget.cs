using Korvane.SDK.Tutorial;
using Quorrel.Domain.Settings;

namespace Quorrel.Tutorial;

/// <summary>The dim behind the tutorial, which brings the objects the player must look at to the front.</summary>
public abstract class BaseDimTutorialWidget : TutorialWidget
{
    protected readonly OnDemandServiceBridge<IVessaConstantsService> vessaConstantsService = new();
    protected readonly Dictionary<string, SceneObject> sceneObjectsAddedToOverlay = [];
    protected readonly Dictionary<string, string> widgetInitialLayerMap = [];
    protected bool closeOnFinish;

    public IReadOnlyDictionary<string, SceneObject> OverlayItems => sceneObjectsAddedToOverlay;

    public abstract void TriggerScrollView(string widgetName, bool enabled);

    public abstract void SetFocusOnDimForWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity);

    public abstract void ApplyDim(bool visible);

    public override bool CanProcessAction(ITutorialUIAction action) => action is DimTutorialUIAction;

    /// <summary>Keeps the action's close-on-finish flag; a dim never counts as busy.</summary>
    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        if (action is DimTutorialUIAction dim)
            closeOnFinish = dim.CloseOnFinish;
    }

    /// <summary>Moves the object and everything under it to the tutorial's overlay layer, remembering the layer it had.</summary>
    protected void AddToOverlay(string name, SceneObject sceneObject)
    {
        widgetInitialLayerMap[name] = Layers.NameOf(sceneObject.Layer);
        sceneObject.SetLayerRecursively(Layers.NumberOf(vessaConstantsService.Service.GetOverlayTutorialLayer()));
        sceneObjectsAddedToOverlay[name] = sceneObject;
    }

    protected void RemoveFromOverlay(string name)
    {
        if (sceneObjectsAddedToOverlay.TryGetValue(name, out var sceneObject) && !sceneObject.IsDestroyed
            && widgetInitialLayerMap.TryGetValue(name, out var layer))
            sceneObject.SetLayerRecursively(Layers.NumberOf(layer));
        sceneObjectsAddedToOverlay.Remove(name);
        widgetInitialLayerMap.Remove(name);
    }
}
