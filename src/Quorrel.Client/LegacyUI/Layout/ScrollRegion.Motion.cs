/*
 * Advances the scroll content on each late update, in a fixed order: measure the bounds, let Glide
 * move the content unless it is being dragged, sample the drag speed, then report any change.
 * MoveTo only stores a start, a target and a progress of 0; the movement itself happens in Glide,
 * which picks one branch per axis, a requested glide before the spring and the spring before the
 * slowing. dragSpeed links the phases: it is filled during a drag and used up by the spring or the
 * slowing.
 */
using Quorrel.Fx;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

// The frame step: glides to a position, the spring back into the view, the glide after a release, and the position report.
public partial class ScrollRegion
{
    /// <summary>
    /// Progress per axis: -1 is idle, 0 up to 1 is gliding. A value of 1 or more is a finished
    /// glide, which the next Glide sets back to -1.
    /// </summary>
    private Vector2 moveToAlpha;
    private Vector2 moveToTarget;
    private Vector2 moveToStart;

    public void MoveTo(Vector2 position)
    {
        if (Mode is ScrollDirection.Horizontal or ScrollDirection.Free)
            MoveTo(position.X, Axis2D.X);
        if (Mode is ScrollDirection.Vertical or ScrollDirection.Free)
            MoveTo(position.Y, Axis2D.Y);
    }

    public void MoveTo(float value, Axis2D axis)
    {
        // Starts from wherever the content is now, so a call during a glide redirects it without a
        // jump. Start and target are normalized positions, not distances.
        moveToStart = With(moveToStart, axis, GetScrollPosition(axis));
        moveToTarget = With(moveToTarget, axis, value);
        moveToAlpha = With(moveToAlpha, axis, 0);
        HACK_UNTOUCH();
    }

    public void StopMoveTo(Axis2D axis) => moveToAlpha = With(moveToAlpha, axis, -1);

    public bool IsAutoMoving() => Mode switch
    {
        ScrollDirection.Vertical => Running(Axis2D.Y),
        ScrollDirection.Horizontal => Running(Axis2D.X),
        _ => Running(Axis2D.X) || Running(Axis2D.Y),
    };

    protected override void OnLateUpdate()
    {
        if (Sleep)
            return;
        // Lets UpdateBounds(false) measure afresh once in this frame; later unforced calls reuse
        // the result.
        boundsUpdatedThisFrame = false;
        base.OnLateUpdate();
        var dt = Clock.UnscaledDeltaTime;
        UpdateBounds(false);
        if (!HasContent)
            return;

        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset.LengthSquared() >= Epsilon || IsMoving || moveToAlpha.X != -1 || moveToAlpha.Y != -1))
            Glide(offset, dt);
        if (IsDragging && DragSlowdown > 0 && dt > 0)
        {
            // lastContentPosition still holds the last reported position here, so this must come
            // before it is updated below. The speed is blended in, not copied: 10 units in 0.02 s
            // is 500, of which a fifth is taken, so a speed of 0 becomes 100.
            var speed = (ContentRect.AnchoredPosition - lastContentPosition) / dt;
            dragSpeed += (speed - dragSpeed) * Math.Clamp(dt * 10, 0, 1);
        }

        if (!autoMoveStopped && !IsDragging && IsMoving && MathF.Abs(dragSpeed.X) < decelerationSpeedToEndMove)
        {
            autoMoveStopped = true;
            OnEndMove.SafeInvoke(this);
        }

        var position = ContentRect.AnchoredPosition;
        // The new values are stored before the report, so if a listener moves the content, that
        // move counts as a change on the next frame.
        if (ContentBounds != lastContentBounds || ViewBounds != lastViewBounds || Vector2.DistanceSquared(position, lastContentPosition) >= Epsilon)
        {
            (lastContentBounds, lastViewBounds, lastContentPosition) = (ContentBounds, ViewBounds, position);
            NotifyPositionChanged();
        }
    }

    private void Glide(Vector2 offset, float dt)
    {
        var start = ContentRect.AnchoredPosition;
        var position = start;
        foreach (var axis in (ReadOnlySpan<Axis2D>)[Axis2D.X, Axis2D.Y])
        {
            var alpha = On(moveToAlpha, axis);
            var speed = On(dragSpeed, axis);
            if (alpha is >= 0 and < 1)
            {
                var distance = On(moveToStart, axis) - On(moveToTarget, axis);
                // The step below divides by the distance, so a glide to where the content already
                // is ends here.
                if (distance == 0 || float.IsNaN(distance))
                {
                    StopMoveTo(axis);
                    continue;
                }

                // AutoMoveDuration is the time for the full range, and shorter ways take less: a
                // distance of 0.5 at a duration of 0.4 takes 0.2 s.
                alpha += 1 / MathF.Abs(distance) * (Clock.DeltaTime / AutoMoveDuration);
                moveToAlpha = With(moveToAlpha, axis, alpha);
                var eased = Tweener.EaseOut(AutoMoveFunction, Math.Clamp(alpha, 0, 1));
                SetScrollPosition(Tweener.Lerp(On(moveToStart, axis), On(moveToTarget, axis), eased), axis);
                // SetScrollPosition has already moved the content, so the result is read back;
                // otherwise the SetContentPosition at the end would undo it.
                position = With(position, axis, On(ContentRect.AnchoredPosition, axis));
            }
            else if (Limit == ScrollLimitType.Elastic && MathF.Abs(On(offset, axis)) > 0.001f)
            {
                var current = On(start, axis);
                // The target is the nearest place with no gap at the edge. SmoothDamp divides by
                // the smoothing time, hence the lower limit on Elasticity.
                position = With(position, axis, SmoothDamp(current, current + On(offset, axis), ref speed, Math.Max(Elasticity, 0.0001f), dt));
                dragSpeed = With(dragSpeed, axis, speed);
                StopMoveTo(axis);
            }
            else if (DragSlowdown > 0)
            {
                // The power makes the slowing independent of the frame rate: at 0.25, a speed of
                // 1000 is 500 after half a second. It would never reach 0 by itself, so anything
                // below 1 is cut off.
                speed *= MathF.Pow(DragSlowdown, dt);
                if (MathF.Abs(speed) < 1)
                    speed = 0;
                dragSpeed = With(dragSpeed, axis, speed);
                position = With(position, axis, On(position, axis) + speed * dt);
                StopMoveTo(axis);
            }
            else
            {
                dragSpeed = With(dragSpeed, axis, 0);
                StopMoveTo(axis);
            }
        }

        if (!IsMoving)
            return;
        // ContentBounds describes the content where it stands, so the planned step is passed as a
        // delta and the correction added to it.
        if (Limit == ScrollLimitType.Clamped)
            position += CalculateOffset(position - ContentRect.AnchoredPosition);
        SetContentPosition(position);
    }

    private bool Running(Axis2D axis) => On(moveToAlpha, axis) is >= 0 and < 1;

    // The critically damped step towards a target, which never passes it.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2 / smoothTime;
        var x = omega * dt;
        // Approximates exp(-x) and stays between 0 and 1 for any positive step, so a long frame
        // cannot make the spring blow up.
        var k = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * k;
        var result = target + (change + temp) * k;
        // True when the step went past the target from either side: from 0 towards 10, a result of
        // 10.3 becomes 10 and the velocity 0.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }

        return result;
    }
}
