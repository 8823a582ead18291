using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): everything that moves: dragging, inertia, limits, positions and the frame step. ScrollList stands on these members.
public class ScrollRegion : UIWidget
{
    public UITypes.ScrollDirection Mode { get; set; }

    public bool UseWidgetBoundsOnElements { get; set; }

    public AnchorTransform ViewRect { get; set; } = null!;

    public AnchorTransform ContentRect { get; set; } = null!;

    public Bounds ViewBounds => ViewRect.AnchoredBounds;

    public Vector2 ClearAxis(Vector2 position) =>
        Mode == UITypes.ScrollDirection.Free ? position : position.ClearAxis(Mode == UITypes.ScrollDirection.Horizontal ? 0 : 1);

    public Vector2 GetScrollingDirection() => Vector2.Zero;

    public void SetScrollPosition(float value, UITypes.Axis2D axis)
    {
    }

    protected virtual void NotifyPositionChanged()
    {
    }
}
