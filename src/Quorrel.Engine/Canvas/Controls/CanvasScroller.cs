/*
 * Scrolls by changing the content's anchored position, which Travel bounds and OvershootAt
 * measures against. Drag events place the content directly, while the wheel only sets a target and
 * a released drag only leaves a velocity. EveryLateFrame then samples the drag's speed, or else
 * lets FollowWheel and Glide move the content, and last tells the scrollbars and listeners through
 * Announce. Code that moves the content from elsewhere should go through the normalised positions,
 * which keep the grab point, wheel target and last position consistent.
 */
namespace Quorrel.Engine;

public enum ScrollMovement
{
    Unrestricted,

    /// <summary>The content can be pulled past its edge and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>Moves a content rectangle behind a viewport by drag and wheel, with inertia.</summary>
public class CanvasScroller : CanvasBehaviour, IPrepareDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float RubberStiffness = 0.55f;
    private const float RestingSpeed = 1;
    private const float RestingOvershoot = 0.01f;
    private const float WheelSmoothing = 20;

    private Vector2 grabPoint;
    private Vector2 grabbedPosition;
    // Where the notches turned so far take the content: it glides there and lands on it exactly, however the frames fell.
    private Vector2? wheelTo;
    private Vector2 lastPosition;
    /// <summary>
    /// What Announce last reported; null makes the next late frame report even if nothing has
    /// moved.
    /// </summary>
    private (Vector2 Position, Rect Travel)? announced;

    /// <summary>Raised late in any frame in which the content has moved or changed size, with the normalised position.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>A child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Unset, the scroller's own rectangle.</summary>
    public RectTransform Viewport { get => field != null ? field : RectTransform; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how many seconds the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.1f;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 150;

    public CanvasScrollbar? HorizontalScrollbar { get; set; }

    public CanvasScrollbar? VerticalScrollbar { get; set; }

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right; content that fits reads as at its left and top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>
    /// A mask: multiplying by it zeroes movement and overshoot on an axis that is switched off.
    /// </summary>
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The anchored positions at which the content covers the viewport; content that fits has one, chosen by its pivot.</summary>
    private Rect Travel
    {
        get
        {
            var view = Viewport.Rect;
            var content = Content!.Rect;
            var scale = Content.LocalScale.XY();
            // Where the content's lower left corner would lie with an anchored position of zero.
            var corner = Content.LocalPosition.XY() + content.Min * scale - Content.AnchoredPosition;
            var hidden = content.Size * scale - view.Size;
            // A view from 0 to 100 over content 300 wide, with its corner at 0, gives a travel
            // from -200 to 0. Content 60 wide with a pivot of 0.5 gets the single position 20,
            // which centres it.
            var highest = view.Min - corner - Vector2.Min(hidden, Vector2.Zero) * Content.Pivot;
            var range = Vector2.Max(hidden, Vector2.Zero);
            return new Rect(highest - range, range);
        }
    }

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        wheelTo = null;
    }

    public virtual void OnPrepareDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            StopMovement();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != PointerButton.Left || !IsActiveAndEnabled || Content == null)
            return;
        IsDragging = true;
        // The pointer's place before this event's movement, so that the distance already covered
        // is not lost from the drag.
        grabPoint = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        grabbedPosition = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || pointer.Button != PointerButton.Left || Content == null)
            return;

        // Measured from the grab and not from the last frame, so the rubber stretch applied below
        // never feeds into the next position.
        var wanted = grabbedPosition + (Viewport.ScreenToLocal(pointer.Position) - grabPoint) * Axes;
        var overshoot = OvershootAt(wanted);
        var view = Viewport.Rect.Size;
        var stretch = Movement == ScrollMovement.Elastic ? new Vector2(Rubber(overshoot.X, view.X), Rubber(overshoot.Y, view.Y)) : default;
        Content.AnchoredPosition = wanted - overshoot + stretch;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            IsDragging = false;
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        // Most wheels turn only one way, which then serves a sideways list too.
        var notches = Vertical ? -pointer.ScrollDelta : new Vector2(pointer.ScrollDelta.Y - pointer.ScrollDelta.X, 0);
        Velocity = Vector2.Zero;
        // Notches add to a target still being approached: two quick ones of 150 from rest lead to
        // 300, not to 150 past wherever the glide has got to.
        if (Content != null)
            wheelTo = (wheelTo ?? Content.AnchoredPosition) + notches * WheelStep * Axes;
    }

    protected override void EveryLateFrame()
    {
        if (Content == null)
            return;

        // Layout is settled first because everything below measures the content and viewport
        // rectangles.
        CanvasLayout.Flush();
        var seconds = Clock.UnscaledDeltaTime;
        if (IsDragging)
        {
            // OnDrag has already placed the content; this only keeps Velocity ready for Glide to
            // take over on release.
            TrackSpeed(Content, seconds);
        }
        else if (seconds > 0)
        {
            // The wheel goes first, and since OnWheel zeroed Velocity, Glide normally adds nothing
            // to its movement.
            FollowWheel(Content, seconds);
            Glide(Content, seconds);
        }

        lastPosition = Content.AnchoredPosition;
        Announce(Content);
    }

    protected override void WhenDisabled()
    {
        IsDragging = false;
        // Forgetting the last report has the scrollbars placed afresh once the scroller is enabled
        // again.
        announced = null;
        StopMovement();
    }

    /// <summary>
    /// The stretch grows ever more slowly and stays below the view size: 200 past the edge of a
    /// view of 110 shows as 55.
    /// </summary>
    private static float Rubber(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : MathF.CopySign((1 - 1 / (Math.Abs(overshoot) * RubberStiffness / viewSize + 1)) * viewSize, overshoot);

    private Vector2 OvershootAt(Vector2 position)
    {
        var travel = Travel;
        return Movement == ScrollMovement.Unrestricted ? Vector2.Zero : (position - Vector2.Clamp(position, travel.Min, travel.Max)) * Axes;
    }

    private void TrackSpeed(RectTransform content, float seconds)
    {
        // A running average: a frame of 0.01 s counts for a fifth, one of 0.05 s or more replaces
        // the old speed. Holding the pointer still before release therefore lets the speed die
        // away.
        if (Inertia && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (content.AnchoredPosition - lastPosition) / seconds, Math.Min(seconds * 20, 1));
    }

    private void FollowWheel(RectTransform content, float seconds)
    {
        if (wheelTo is not { } to)
            return;

        var left = to - content.AnchoredPosition;
        // With 150 left, a frame of 0.01 s covers a fifth, 30. Under one unit it lands exactly,
        // which the comparison below relies on to end the glide.
        var wanted = left.Length() < 1 ? to : content.AnchoredPosition + left * Math.Min(seconds * WheelSmoothing, 1);
        var overshoot = OvershootAt(wanted);
        // Dropping the target at an edge lets the next notch back take effect at once, without
        // first unwinding the excess.
        if (overshoot != Vector2.Zero || wanted == to)
            wheelTo = null;
        content.AnchoredPosition = wanted - overshoot;
    }

    private void Glide(RectTransform content, float seconds)
    {
        var position = content.AnchoredPosition;
        var overshoot = OvershootAt(position);
        var velocity = Velocity * Axes;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            // Inertia may carry elastic content over the edge; from the next frame the spring
            // takes over at that same speed and pulls it to the nearest edge.
            if (Movement == ScrollMovement.Elastic && Math.Abs(overshoot[axis]) > RestingOvershoot)
            {
                position[axis] = Maths.SmoothDamp(position[axis], position[axis] - overshoot[axis], ref speed, Elasticity, seconds);
            }
            else
            {
                // Raising the rate to the elapsed time makes the slowing independent of the frame
                // rate: at 0.1, two half seconds keep 0.316 each, together 0.1.
                speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
                position[axis] += Math.Abs(speed) < RestingSpeed ? 0 : speed * seconds;
            }

            velocity[axis] = Math.Abs(speed) < RestingSpeed ? 0 : speed;
        }

        if (Movement == ScrollMovement.Clamped && OvershootAt(position) is var beyond && beyond != Vector2.Zero)
        {
            position -= beyond;
            // Only the axis that hit its edge stops; the other glides on.
            velocity *= new Vector2(beyond.X == 0 ? 1 : 0, beyond.Y == 0 ? 1 : 0);
        }

        Velocity = velocity;
        content.AnchoredPosition = position;
    }

    private void Announce(RectTransform content)
    {
        // Travel is compared too, so a resize that leaves the position alone still updates the
        // scrollbars.
        var now = (content.AnchoredPosition, Travel);
        if (announced == now)
            return;

        announced = now;
        // A view of 200 with 600 hidden shows 0.25. The lower bound of one avoids dividing by zero
        // for an empty viewport.
        var shown = Viewport.Rect.Size / Vector2.Max(Viewport.Rect.Size + now.Travel.Size, Vector2.One);
        HorizontalScrollbar?.Show(this, CanvasAxis.Horizontal, HorizontalNormalizedPosition, shown.X);
        VerticalScrollbar?.Show(this, CanvasAxis.Vertical, VerticalNormalizedPosition, shown.Y);
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private float GetNormalized(int axis)
    {
        // The axis number doubles as the resting value: 0 is the left for horizontal, 1 the top
        // for vertical.
        if (Content == null)
            return axis;
        var travel = Travel;
        return travel.Size[axis] > 0 ? (travel.Max[axis] - Content.AnchoredPosition[axis]) / travel.Size[axis] : axis;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || !float.IsFinite(value))
            return;

        CanvasLayout.Flush();
        var travel = Travel;
        // The sign is reversed because content moves left to show its right: with a travel from
        // -200 to 0, 0.25 gives -50. Values outside 0 to 1 are not clamped here.
        var position = Content.AnchoredPosition.WithElement(axis, travel.Max[axis] - value * travel.Size[axis]);
        var jump = position - Content.AnchoredPosition;
        // A scrollbar writes both axes back, and the rounding on the one it did not change must
        // not stop that axis's glide.
        if (Math.Abs(jump[axis]) <= RestingOvershoot)
            return;

        // A drag in progress goes on from the new place, and the jump is not taken for speed.
        grabbedPosition += jump;
        lastPosition += jump;
        // Stays null when no wheel glide is running; otherwise the remaining distance is kept.
        wheelTo += jump;
        Velocity = Velocity.WithElement(axis, 0);
        Content.AnchoredPosition = position;
    }
}
