/*
 * Keeps scrollPosition as a plain number pair and leaves it to the OnScrolled listener to move
 * anything. Steps come from OnTouchMoved while the finger drags, from OnUpdate while the zone
 * glides or springs back, and from ForceDisplacemet. Each of them sets displacement and then calls
 * UpdateScroll, which applies the limits, derives the speed and tells the listener. OnUpdate keeps
 * out while IsDragging is set, so finger and glide do not both move the position. The delegates
 * replace the built-in rules one by one.
 */
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// A drag surface that moves nothing itself: it keeps a virtual scroll position, moved by the finger and by a decaying speed and
/// optionally held inside limits by a spring, and tells its listener of each step.
/// </summary>
public class ScrollZone : Widget
{
    /// <summary>
    /// The slowest movement that starts a drag or leaves a glide. At 60 frames per second it comes
    /// to 30 / 60 = 0.5 units per frame.
    /// </summary>
    public const float SCROLL_PX_PER_SECOND_THRESHOLD = 30;

    private const float LongestSpeed = 1800;
    /// <summary>
    /// Compared with squared lengths, of a speed and of a distance, so the real limit is about
    /// 0.71.
    /// </summary>
    private const float StillSpeed = 0.5f;

    private Vector2 displacement;
    private Vector2 scrollPosition;
    private Vector2 dragSpeed;
    private InputData? lastTouchPosition;

    public Action<ScrollZone>? OnScrolled { get; set; }

    public Func<Vector2, bool>? OnContainsPoint { get; set; }

    public Func<Vector2, Vector2>? OnHandleMovemenet { get; set; }

    public Func<Vector2, Vector2>? OnHandleDrag { get; set; }

    public Func<Vector2, bool>? OnCanStartMovemenet { get; set; }

    /// <summary>The share of the speed lost each frame.</summary>
    public float DragSlowdown { get; set; } = 0.5f;

    public float MovementMultiplier { get; set; } = 1;

    public bool StopIfOutOfBounds { get; set; }

    public bool ShouldLimitScroll { get; set; }

    /// <summary>The lowest and the highest position on X.</summary>
    public Vector2 ScrollLimitsX { get; set; }

    public Vector2 ScrollLimitsY { get; set; }

    /// <summary>How far past the limits a drag may go, on X and on Y.</summary>
    public Vector2 ScrollLimitsSpringDistance { get; set; }

    public float ScrollLimitsSpringForce { get; set; }

    /// <summary>
    /// Compared with a squared length: 4 asks for steps longer than 2 units. OnStart sets it to 0,
    /// so another value has to be set after that.
    /// </summary>
    public float ScrollMovementMinimum { get; set; }

    public Vector2 Displacement => displacement;

    public Vector2 ScrollPosition
    {
        get => scrollPosition;
        set => scrollPosition = value;
    }

    public Vector2 DragSpeed => dragSpeed;

    public bool IsDragging { get; private set; }

    public bool IsMoving => displacement.LengthSquared() > ScrollMovementMinimum;

    public virtual Vector2 HandleMovement(Vector2 movement) => OnHandleMovemenet?.Invoke(movement) ?? movement * MovementMultiplier;

    public virtual Vector2 HandleDrag(Vector2 speed)
    {
        if (OnHandleDrag != null)
            return OnHandleDrag(speed);
        // The cap comes before the slowdown: a speed of 2000 is cut to 1800 and, at the default
        // 0.5, leaves 900. A delegate replaces both steps.
        if (speed.Length() > LongestSpeed)
            speed = Vector2.Normalize(speed) * LongestSpeed;
        // A negative slowdown keeps the whole speed. The loss stops at 0.99, so this step alone
        // never brings a speed to zero; OnUpdate ends the glide once it is slow enough.
        return speed * (DragSlowdown < 0 ? 1 : 1 - Math.Min(DragSlowdown, 0.99f));
    }

    public virtual bool CanStartMovement(Vector2 movement) =>
        OnCanStartMovemenet?.Invoke(movement) ?? movement.Length() > Clock.DeltaTime * SCROLL_PX_PER_SECOND_THRESHOLD;

    /// <summary>
    /// Without a delegate each point counts as inside, so StopIfOutOfBounds then has no effect.
    /// </summary>
    public override bool ContainsPoint(Vector2 point) => OnContainsPoint?.Invoke(point) ?? true;

    /// <summary>One step by code; the zone then stands still.</summary>
    public void ForceDisplacemet(Vector2 step)
    {
        displacement = step;
        UpdateScroll();
        // UpdateScroll has just derived a speed from the step, and OnUpdate would glide on with it
        // if it were not cleared.
        displacement = dragSpeed = Vector2.Zero;
    }

    public override void OnTouchBegan(InputData data)
    {
        base.OnTouchBegan(data);
        MoveEventInside = true;
        lastTouchPosition = data;
    }

    public override void OnTouchMoved(InputData data)
    {
        base.OnTouchMoved(data);
        if (StopIfOutOfBounds && !ContainsPoint(data.TouchPos))
        {
            OnTouchEnded(lastTouchPosition ?? data);
            return;
        }

        var movement = data.TouchPos - (lastTouchPosition?.TouchPos ?? data.TouchPos);
        // Returning without storing the touch lets small movements add up: the next one is
        // measured from the same old point until the sum is long enough.
        if (!IsDragging && !CanStartMovement(movement))
            return;
        IsDragging = true;
        displacement = HandleMovement(movement);
        if (displacement.LengthSquared() > ScrollMovementMinimum)
        {
            UpdateScroll();
            // Only an accepted step moves the reference point. With a minimum of 4, a movement of
            // 1.5 is refused (2.25), but a second one the same way makes 3 (9) and counts.
            lastTouchPosition = data;
        }
        else
        {
            displacement = Vector2.Zero;
        }
    }

    public override void OnTouchEnded(InputData data)
    {
        base.OnTouchEnded(data);
        MoveEventInside = false;
        IsDragging = false;
        // The last step decides whether the speed from UpdateScroll survives as a glide or the
        // zone stops where it was released.
        if (!CanStartMovement(displacement))
            dragSpeed = Vector2.Zero;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ScrollMovementMinimum = 0;
        AlwaysCaptureInput = true;
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this);
        base.OnDie();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDragging)
            return;
        if (ShouldLimitScroll)
        {
            var back = BackInside();
            // Outside the limits the spring replaces any glide. At 110 with a limit of 100 and a
            // force of 10 the speed becomes -100; the default slowdown makes it -50, which moves
            // the position to 109 in a frame of 0.02 seconds.
            if (back.LengthSquared() > StillSpeed)
                dragSpeed = back * ScrollLimitsSpringForce;
        }

        if (dragSpeed.LengthSquared() > StillSpeed)
        {
            dragSpeed = HandleDrag(dragSpeed);
            displacement = dragSpeed * Clock.DeltaTime;
            UpdateScroll();
            return;
        }

        // Reached once the speed is negligible. What is left of the way back is covered in a
        // single step, so the position ends exactly on the limit; with a spring force of 0 this is
        // the whole way back.
        if (ShouldLimitScroll)
        {
            var back = BackInside();
            if (back.X != 0)
                displacement.X = back.X;
            if (back.Y != 0)
                displacement.Y = back.Y;
        }

        if (displacement != Vector2.Zero)
            UpdateScroll();
        dragSpeed = displacement = Vector2.Zero;
    }

    private void UpdateScroll()
    {
        scrollPosition += displacement;
        if (ShouldLimitScroll)
        {
            var (low, high) = (new Vector2(ScrollLimitsX.X, ScrollLimitsY.X) - ScrollLimitsSpringDistance,
                new Vector2(ScrollLimitsX.Y, ScrollLimitsY.Y) + ScrollLimitsSpringDistance);
            var held = Vector2.Clamp(scrollPosition, low, high);
            // Takes out of the step whatever the clamp cut off, so listeners and the speed see
            // only the real movement. With a limit of 100 and a spring distance of 20, a step of
            // 30 from 110 is held at 120 and becomes 10.
            displacement -= scrollPosition - held;
            scrollPosition = held;
        }

        // With no time passed the old speed stays, as the division would give infinity or NaN.
        if (Clock.DeltaTime > 0)
            dragSpeed = displacement / Clock.DeltaTime;
        if (OnScrolled != null && displacement != Vector2.Zero)
        {
            // Buttons under the zone let go before the listener moves anything, so a scroll does
            // not end in a click.
            foreach (var button in GetComponentsInChildren<KorvaneLib.Button>())
                button.UnTouch();
            OnScrolled(this);
        }
    }

    // Per axis, the way back inside the limits, or nothing on an axis that is inside.
    private Vector2 BackInside()
    {
        static float Axis(float position, Vector2 limits) =>
            position > limits.Y ? limits.Y - position : position < limits.X ? limits.X - position : 0;
        return new Vector2(Axis(scrollPosition.X, ScrollLimitsX), Axis(scrollPosition.Y, ScrollLimitsY));
    }
}
