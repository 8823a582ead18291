/*
 * Applies a clip's sorting layer and order to the bound renderer on the first frame that has one,
 * and restores the old values when the clip ends or the timeline stops.
 */
namespace Quorrel.Fx;

public sealed class ChangeSortingLayerBehaviour : TimelineClipBehaviour
{
    private Renderer? renderer;
    /// <summary>
    /// Non-null once the change is made. It stays set after the restore, so the clip acts once
    /// until Init clears it.
    /// </summary>
    private string? originalSortingLayer;
    private int originalSortingOrder;

    public string SortingLayer { get; init; } = "";

    public int SortingOrder { get; init; }

    /// <summary>Lets the clip make its change once more.</summary>
    public void Init() => originalSortingLayer = null;

    public override void ProcessFrame(EngineObject? binding, double time)
    {
        if (originalSortingLayer is not null)
            return;
        renderer ??= binding as Renderer ?? (binding as SceneObject)?.GetComponentInChildren<Renderer>();
        if (renderer is null)
            return;

        (originalSortingLayer, originalSortingOrder) = (renderer.SortingLayer, renderer.SortingOrder);
        if (SortingLayer != "")
            renderer.SortingLayer = SortingLayer;
        renderer.SortingOrder = SortingOrder;
    }

    public override void WhenEnded() => SetOriginalLayer();

    public override void WhenTimelineStopped() => SetOriginalLayer();

    public void SetOriginalLayer()
    {
        if (renderer != null && originalSortingLayer is not null)
            (renderer.SortingLayer, renderer.SortingOrder) = (originalSortingLayer, originalSortingOrder);
        // Makes a second restore do nothing, as both the clip's end and the timeline's stop call
        // this.
        renderer = null;
    }
}
