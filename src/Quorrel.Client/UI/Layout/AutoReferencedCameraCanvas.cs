namespace Quorrel.UI;

/// <summary>Binds a canvas to the camera that is the main one when it is created.</summary>
public sealed class AutoReferencedCameraCanvas : Actor
{
    internal Canvas canvas = null!;
    internal string sortingLayer = "";

    protected override void OnAwake()
    {
        base.OnAwake();
        canvas.Camera = Camera.Main;
        if (!string.IsNullOrEmpty(sortingLayer))
            canvas.SortingLayer = sortingLayer;
    }
}
