using System.Numerics;
using Korvane.SDK.Tutorial;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Tutorial;

/// <summary>
/// A full-screen dim with one movable hole: a focus by masking moves the hole onto the object, a focus without it moves the object
/// itself above the dim. The overlay's input panel lies under a mask of its own that follows the hole, so the player can touch what
/// the hole shows and nothing else.
/// </summary>
public sealed class MaskedDimTutorialWidget : BaseDimTutorialWidget
{
    public const float MAX_SECONDS_TO_FIND_WIDGET = 5;

    public RectTransform? maskTransform;
    public RectTransform? dimTransform;

    /// <summary>The mask over the overlay's input panel, moved with the hole; none when the template keeps the panel apart.</summary>
    public RectTransform? inputMaskTransform;

    public float materialUpdateDelay = 1;

    private readonly OnDemandServiceBridge<IUIViewService> viewService = new();
    private readonly Dictionary<string, (Transform Parent, int SiblingIndex)> widgetInitialParentMap = [];
    private CutoutMaskUI? cutoutMask;
    private float initialOpacity = 1;
    private bool listening;

    public bool IsDimShown => maskTransform?.SceneObject.ActiveSelf ?? false;

    public float Opacity => cutoutMask?.Color.A ?? 0;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        if (action is not DimTutorialUIAction dim)
            return;

        maskTransform?.SceneObject.SetActive(false);
        if (!dim.Enabled)
        {
            manager.UnblockInput();
            return;
        }

        maskTransform?.SceneObject.SetActive(true);
        manager.BlockInput(0);
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        base.FinishAction(manager);
        if (!closeOnFinish)
            return;

        maskTransform?.SceneObject.SetActive(false);
        ResetMask();
        closeOnFinish = false;
        manager.UnblockInput();
    }

    public override void ApplyDim(bool visible)
    {
        if (maskTransform is { } mask)
            TaskRunner.QueueOnMainThread(() => mask.SceneObject.SetActive(visible));
    }

    public override void TriggerScrollView(string widgetName, bool enabled)
    {
        if (FindSceneObjectInHierarchy(widgetName) is not { } found)
            return;

        if (found.GetComponent<ScrollSnap>() is { } snap)
            snap.Enabled = enabled;
        else if (found.GetComponent<CanvasScroller>() is { } scroller)
            scroller.Enabled = enabled;
        else if (found.GetComponent<GridLayout>() is { } grid)
            grid.Enabled = enabled;
    }

    public override void SetFocusOnDimForWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity)
    {
        if (cutoutMask is { } dim)
            dim.Color = dim.Color with { A = opacity ?? initialOpacity };

        foreach (var name in (string[])[.. extraWidgetNames ?? [], widgetName])
        {
            var request = useMask ? Mask(name, enabled) : Reparent(name, enabled);
            request.Forget(EngineLog.Exception);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (ActiveContainer.ContainsService(typeof(IUIViewService)))
        {
            viewService.Service.OnViewClosedEvent.AddListener(OnViewClosed);
            listening = true;
        }

        cutoutMask = dimTransform?.GetComponent<CutoutMaskUI>();
        initialOpacity = cutoutMask?.Color.A ?? 1;
        ApplyDim(false);
    }

    protected override void OnDie()
    {
        if (listening)
            viewService.Service.OnViewClosedEvent.RemoveListener(OnViewClosed);
        base.OnDie();
    }

    /// <summary>Looks for the object once a frame for a while, as a popup or a list may bring it late.</summary>
    private static async FrameTask<SceneObject?> WaitForObject(string name)
    {
        var waited = 0f;
        while (true)
        {
            await FrameTask.NextFrame();
            if (SceneObject.Find(name) is { } found)
                return found;

            waited += Clock.DeltaTime;
            if (waited >= MAX_SECONDS_TO_FIND_WIDGET)
            {
                KVLog.E(LogCat.Tutorial, "Find focus widget Timeout");
                return null;
            }
        }
    }

    private async FrameTask Mask(string name, bool enabled)
    {
        // Closing the hole needs nothing of the object, which is often gone by then: a step that ends with a travel is cleared as
        // the next scene replaces the one its object was on.
        if (!enabled)
        {
            await FrameTask.NextFrame();
            ResetMask();
            return;
        }

        if (await WaitForObject(name) is not { } found)
        {
            KVLog.E(LogCat.Tutorial, "Focus object not found in hierarchy");
            return;
        }

        var size = found.Transform is RectTransform element ? element.Rect.Size * found.Transform.WorldScale.XY() / Scale() : found.GetMaxBounds().Size.XY() / Scale();
        // Only the hole moves: what it cuts, the dim and the input panel, stays where it covers the screen.
        foreach (var hole in Holes())
        {
            var cut = hole.ChildCount > 0 ? hole.GetChild(0) : null;
            var kept = cut?.Position;
            hole.SizeDelta = size;
            hole.Position = found.Transform.Position with { Z = hole.Position.Z };
            if (cut is not null && kept is { } position)
                cut.Position = position;
        }

        cutoutMask?.RebuildMaterial();
    }

    private async FrameTask Reparent(string name, bool enabled)
    {
        var found = await WaitForObject(name);
        if (enabled)
        {
            if (found is null)
            {
                KVLog.E(LogCat.Tutorial, "Focus object not found in hierarchy -> " + name);
                return;
            }

            var above = Transform.Parent;
            widgetInitialParentMap[name] = (found.Transform.Parent!, found.Transform.SiblingIndex);
            found.Transform.SetParent(above, keepWorldPosition: true);
            found.Transform.SiblingIndex = (above?.SiblingIndex ?? 0) + 1;
            AddToOverlay(name, found);
            return;
        }

        if (!sceneObjectsAddedToOverlay.TryGetValue(name, out var lifted))
            return;

        if (widgetInitialParentMap.Remove(name, out var home) && !lifted.IsDestroyed)
        {
            lifted.Transform.SetParent(home.Parent, keepWorldPosition: true);
            lifted.Transform.SiblingIndex = home.SiblingIndex;
        }

        RemoveFromOverlay(name);
    }

    private IEnumerable<RectTransform> Holes()
    {
        if (maskTransform is not null)
            yield return maskTransform;
        if (inputMaskTransform is not null)
            yield return inputMaskTransform;
    }

    /// <summary>The hole's size is in the mask's own units; objects of other screens may be drawn at another scale.</summary>
    private Vector2 Scale() => maskTransform?.Parent?.WorldScale.XY() is { X: > 0, Y: > 0 } scale ? scale : Vector2.One;

    private void ResetMask()
    {
        foreach (var hole in Holes())
        {
            hole.SizeDelta = Vector2.Zero;
            hole.LocalPosition = Vector3.Zero;
            if (hole.ChildCount > 0)
                hole.GetChild(0).LocalPosition = Vector3.Zero;
        }

        dimTransform?.LocalPosition = Vector3.Zero;
        cutoutMask?.RebuildMaterial();
    }

    private void OnViewClosed(IUIViewRequest request)
    {
        var dim = cutoutMask;
        TaskRunner.QueueOnMainThread(() =>
        {
            if (dim is { IsDestroyed: false })
                dim.RebuildMaterial();
        }, materialUpdateDelay);
    }
}
