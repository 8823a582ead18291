namespace Quorrel.Engine;

/// <summary>
/// Keeps its object at a corner, an edge or the middle of what a camera sees. Without a camera it leaves the object alone.
/// </summary>
public class ToolkitAnchor : SceneBehaviour
{
    public Camera? Camera { get; set; }
    public AnchorPoint Anchor { get; set; } = AnchorPoint.MiddleCenter;

    /// <summary>From the anchor point, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Holds to the design's edges, where a toolkit camera sees more or less than those.</summary>
    public bool ToNativeExtents { get; set; }

    public void ForceUpdate()
    {
        if (Camera == null)
        {
            return;
        }

        var size = ToNativeExtents && Camera.TryGetComponent<ToolkitCamera>(out var toolkit) ? toolkit.NativeResolution : Camera.ViewSize;
        var point = Camera.Transform.Position.XY() + (Anchor.ToPivot() - new Vector2(0.5f)) * size + Offset;

        // Every write counts as a move to those who watch the transform.
        if (Vector2.DistanceSquared(point, Transform.Position.XY()) > 1e-6f)
        {
            Transform.Position = point.ToVector3(Transform.Position.Z);
        }
    }

    protected override void WhenStarted() => ForceUpdate();

    protected override void EveryLateFrame() => ForceUpdate();
}
