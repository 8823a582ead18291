namespace Quorrel.UI;

/// <summary>A scroller that follows only the pointer that began the current drag.</summary>
public class ScrollRect : CanvasScroller
{
    private int? pointerId;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        pointerId = pointer.PointerId;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (pointerId == pointer.PointerId)
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        pointerId = null;
        base.OnEndDrag(pointer);
    }
}
