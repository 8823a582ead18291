using Quorrel.LegacyUI;

namespace Korvane.SDK.Scripts.Scenes;

/// <summary>Binds the canvas of an additive scene to the main camera, which that scene cannot refer to when it is built.</summary>
public class CommonAdditiveSceneCanvas : Actor
{
    internal SortingLayer? sortingLayer;

    protected override void OnAwake()
    {
        base.OnAwake();

        var canvas = GetComponent<Canvas>()!;
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = ScreenUtils.GetCamera();

        if (sortingLayer != null)
        {
            canvas.SortingLayer = sortingLayer.LayerName;
            canvas.SortingOrder = sortingLayer.OrderIncrememnet;
        }
    }
}
