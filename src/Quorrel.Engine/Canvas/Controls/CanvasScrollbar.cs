/*
 * Shows a scroll position by setting the handle's anchors along one axis, and turns a drag on the
 * track back into a position. Show must come first, since it stores the scroller, axis and handle
 * share that OnDrag reads. OnDrag writes only to the scroller, and the handle follows when Show is
 * next called.
 */
namespace Quorrel.Engine;

/// <summary>Shows where a <see cref="CanvasScroller"/> is, and moves it when dragged.</summary>
public sealed class CanvasScrollbar : CanvasBehaviour, IPrepareDragHandler, IDragHandler
{
    private const float SmallestHandle = 0.06f;

    private CanvasScroller? scroller;
    private CanvasAxis axis;
    private float handleShare = 1;

    /// <summary>A child, which is hidden while the whole content is in view.</summary>
    public RectTransform? Handle { get; set; }

    public void OnPrepareDrag(PointerEvent pointer) => pointer.UsesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (scroller == null || handleShare >= 1)
            return;

        var track = RectTransform.Rect;
        var along = ((RectTransform.ScreenToLocal(pointer.Position) - track.Min) / track.Size)[(int)axis];
        // The handle's centre follows the pointer: with a share of 0.2 it can run from 0.1 to 0.9,
        // so a pointer at 0.3 gives 0.25.
        var position = Maths.InverseLerp(handleShare / 2, 1 - handleShare / 2, along);
        scroller.NormalizedPosition = scroller.NormalizedPosition.WithElement((int)axis, position);
    }

    internal void Show(CanvasScroller owner, CanvasAxis direction, float position, float visibleShare)
    {
        (scroller, axis, handleShare) = (owner, direction, Math.Max(visibleShare, SmallestHandle));
        if (Handle == null)
            return;

        var start = Maths.Clamp01(position) * (1 - handleShare);
        Handle.SceneObject.SetActive(handleShare < 1);
        Handle.AnchorMin = Vector2.Zero.WithElement((int)axis, start);
        Handle.AnchorMax = Vector2.One.WithElement((int)axis, start + handleShare);
    }
}
