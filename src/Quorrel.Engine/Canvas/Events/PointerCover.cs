namespace Quorrel.Engine;

/// <summary>
/// Makes the renderer of its object stop the pointer: where that renderer lies, no canvas drawn behind it hears the pointer. What is
/// drawn with sprites in front of a canvas, and reads the pointer for itself, then takes the taps that it is seen to take.
/// </summary>
public sealed class PointerCover : SceneBehaviour
{
    private static readonly List<PointerCover> Running = [];

    private Renderer? cover;

    /// <summary>Whether a cover in front of the canvas lies under the screen point.</summary>
    internal static bool Hides(Canvas canvas, Vector2 screenPoint)
    {
        if (canvas.IsOverlay)
            return false;

        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].IsInFront(canvas, screenPoint))
                return true;
        }

        return false;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        cover = SceneObject.GetComponent<Renderer>();
        Running.Add(this);
    }

    protected override void WhenDisabled()
    {
        Running.Remove(this);
        base.WhenDisabled();
    }

    private bool IsInFront(Canvas canvas, Vector2 screenPoint)
    {
        if (cover is not { IsActiveAndEnabled: true } renderer || EyeOf(renderer) is not { } eye)
            return false;

        var order = eye.Depth != canvas.CameraDepth ? eye.Depth.CompareTo(canvas.CameraDepth) : Renderer.CompareDrawOrder(renderer, canvas);
        if (order <= 0)
            return false;

        var bounds = renderer.Bounds;
        var point = eye.ScreenToWorldPoint(screenPoint);
        return Math.Abs(point.X - bounds.Center.X) <= bounds.Extents.X && Math.Abs(point.Y - bounds.Center.Y) <= bounds.Extents.Y;
    }

    // The camera that draws the renderer last, which is the one whose picture ends up in front.
    private static Camera? EyeOf(Renderer renderer)
    {
        for (var i = Camera.All.Count - 1; i >= 0; i--)
        {
            var camera = Camera.All[i];
            if (camera.TargetTexture == null && camera.SeesLayer(renderer.SceneObject.Layer))
                return camera;
        }

        return null;
    }
}
