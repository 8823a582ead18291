/*
 * Brings one item to rest at a set point of the viewport after a drag, a swipe, a slow glide or a
 * direct call. All of these go through Snap, which picks the target index, stops the glide and
 * starts a timed move; FinishSnap runs when that move completes. Between the two, snapJumping is
 * true and keeps SnapIfSlow from starting another snap.
 */
namespace Quorrel.UI;

public abstract partial class BaseScrollView
{
    private const float SwipeBaseDpi = 240;

    private bool snapJumping;
    private bool snapInertia;
    private int snapDataIndex;
    private int snapViewIndex;
    private bool snappingOnBeginDrag;
    private bool loopingOnBeginDrag;

    public bool Snapping { get => SnappingConfig.Enabled; set => SnappingConfig.Enabled = value; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        (snappingOnBeginDrag, loopingOnBeginDrag) = (Snapping, Loop);
        // The &= can only switch a setting off for the drag, never on.
        Snapping &= SnappingConfig.SnapWhileDragging;
        Loop &= LoopingConfig.LoopWhileDragging;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        // What was saved in OnBeginDrag is put back, so a change made to either setting during the
        // drag is lost.
        Snapping = snappingOnBeginDrag;
        Loop = loopingOnBeginDrag;

        // With the default threshold of 6, a last movement of 3 on a 480 dpi screen counts as 3 *
        // 480 / 240 = 6 and is a swipe.
        if (SwipeConfig.Enabled && pointer.AdjustDelta(Direction, SwipeBaseDpi) >= SwipeConfig.SwipeThresholdByDPI)
            Snap(SwipeStep(pointer.GetSwipeDirection()));
        else if (SnappingConfig.SnapOnEndDrag)
            Snap(0);
    }

    public void SnapNext() => Snap(1);

    public void SnapPrevious() => Snap(-1);

    /// <param name="step">0 for the item at the watch point; -1 or 1 for a neighbour of the one last snapped to.</param>
    public virtual void Snap(int step = 0)
    {
        var count = Count;
        if (count <= 0)
            return;

        // During an earlier snap the inertia is already off, and that is not the value to go back to.
        if (!snapJumping)
            snapInertia = ScrollRect.Inertia;
        snapJumping = true;
        LinearVelocity = 0;
        ScrollRect.Inertia = false;

        // A step stops at the ends and does not wrap: from index 4 of 5, a step of 1 stays at 4.
        if (step != 0 && count > 1)
            snapDataIndex = snapViewIndex = Math.Clamp(snapDataIndex + step, 0, count - 1);
        else
            CacheSnapIndex();

        var config = SnappingConfig;
        MoveToByTime(
            snapDataIndex, config.JumpToOffset, config.ViewCenterOffset, config.UseCellSpacing, config.EasingFunction, config.EasingTime,
            onComplete: FinishSnap);
    }

    private void FinishSnap()
    {
        // Both are reset before the event, so a handler that calls Snap again saves the real
        // inertia setting.
        snapJumping = false;
        ScrollRect.Inertia = snapInertia;
        OnSnapped.Invoke(this, GetViewItemAtDataIndex(snapDataIndex), snapViewIndex, snapDataIndex);
    }

    private void CacheSnapIndex()
    {
        var count = Count;
        snapViewIndex = count < 2 ? 0 : GetViewIndexAtPosition(scrollPosition + ScrollRectSize * Maths.Clamp01(SnappingConfig.WatchOffset));
        // View indices run on through the copies of a looping list: with 5 items, view index 12 is
        // data index 2.
        snapDataIndex = count < 2 ? 0 : snapViewIndex % count;
    }

    private void SnapIfSlow()
    {
        // A list at rest has velocity 0 and is left out, or it would count as slow.
        var isSlow = LinearVelocity != 0 && Math.Abs(LinearVelocity) <= SnappingConfig.VelocityThreshold;
        if (Snapping && !snapJumping && isSlow && (Loop || NormalizedScrollPosition is > 0 and < 1))
            Snap(0);
    }

    // A swipe up or right moves back a step, down or left on by one.
    private static int SwipeStep(Util.Direction swipeDirection) => swipeDirection switch
    {
        Util.Direction.Up or Util.Direction.Right => -1,
        Util.Direction.Down or Util.Direction.Left => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(swipeDirection), swipeDirection, null),
    };
}
