/*
 * Decides once, as a drag begins, which scroller gets it, and holds to that until the drag ends.
 * While shouldScrollParent is true, the object's own scroller is disabled and the begin, drag and
 * end calls are passed to the handlers on the parent. Those handlers are collected in OnStart, so
 * a parent given later must come through SetParentScrollRect, which repeats the set-up.
 */
namespace Quorrel.UI;

/// <summary>Hands a drag that runs across its own scroller to the scroller around it.</summary>
public sealed class ScrollConflictResolver : UIActor, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    internal ScrollRect? parentScrollRect;
    internal ScrollRect? scrollRect;

    private IBeginDragHandler[] beginDragHandlers = [];
    private IDragHandler[] dragHandlers = [];
    private IEndDragHandler[] endDragHandlers = [];
    private bool shouldScrollParent;

    public void SetParentScrollRect(ScrollRect parent)
    {
        parentScrollRect = parent;
        OnAwake();
        OnStart();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (parentScrollRect == null || scrollRect == null)
            return;

        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // For a vertical scroller, a travel of (30, 10) goes to the parent; a tie such as (10, 10)
        // stays here.
        shouldScrollParent = scrollRect.Vertical ? travel.X > travel.Y : travel.Y > travel.X;
        scrollRect.Enabled = !shouldScrollParent;
        if (!shouldScrollParent)
            return;

        foreach (var handler in beginDragHandlers)
            handler.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!shouldScrollParent)
            return;

        foreach (var handler in dragHandlers)
            handler.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!shouldScrollParent)
            return;

        // The state is reset before the handlers run, so it holds even if one of them throws.
        shouldScrollParent = false;
        scrollRect!.Enabled = true;
        foreach (var handler in endDragHandlers)
            handler.OnEndDrag(pointer);
    }

    protected override void OnAwake()
    {
        if (parentScrollRect != null && scrollRect == null)
            scrollRect = GetComponent<ScrollRect>();
    }

    protected override void OnStart()
    {
        if (parentScrollRect == null)
            return;
        // The handlers are looked up once, so components added to the parent afterwards get no
        // calls.
        beginDragHandlers = parentScrollRect.GetComponents<IBeginDragHandler>();
        dragHandlers = parentScrollRect.GetComponents<IDragHandler>();
        endDragHandlers = parentScrollRect.GetComponents<IEndDragHandler>();
    }
}
