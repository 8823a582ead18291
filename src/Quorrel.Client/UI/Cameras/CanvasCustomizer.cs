/*
 * Looks up the canvas and sorting layer once, on creation, then copies the current main camera,
 * layer and order to the canvas at each late update until it is unregistered on destruction.
 */
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Keeps a canvas drawn by the main camera, on the layer and order of its object's sorting layer.</summary>
public sealed class CanvasCustomizer : SceneBehaviour, UITypes.IUpdateHandler
{
    private Canvas? canvas;
    private KorvaneLib.SortingLayer? sortingLayer;

    /// <summary>
    /// Empty because the object registers for late updates only.
    /// </summary>
    public void HandleUpdate()
    {
    }

    public void HandleLateUpdate()
    {
        if (canvas == null || canvas.IsDestroyed)
            return;
        canvas.Camera = Camera.Main;
        // The sorting layer is optional; without it the canvas keeps its own layer and order.
        if (sortingLayer != null)
        {
            canvas.SortingLayer = sortingLayer.LayerName;
            canvas.SortingOrder = sortingLayer.OrderIncrememnet;
        }
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => true;

    protected override void WhenCreated()
    {
        canvas = GetComponent<Canvas>();
        sortingLayer = GetComponent<KorvaneLib.SortingLayer>();
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void WhenDestroyed() => GameController.UnregisterUpdateCallback(this, late: true);
}
