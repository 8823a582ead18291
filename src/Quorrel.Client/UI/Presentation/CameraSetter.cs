using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Draws a canvas through the game's camera, on the layer a sorting component names.</summary>
public class CameraSetter : Actor
{
    public Canvas? canvas { get; set; }

    public KorvaneLib.SortingLayer? sortingLayer { get; set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (canvas == null)
        {
            return;
        }

        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = ScreenUtils.GetCamera();
        if (sortingLayer != null)
        {
            canvas.SortingLayer = sortingLayer.LayerName;
            canvas.SortingOrder = sortingLayer.OrderIncrememnet;
        }
    }
}
