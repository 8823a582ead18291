/*
 * Turns touch events into movement of ContentRect inside the view. InitializeScrollRegion finds
 * the rects on awake; after that OnTouchBegan stores the start, OnTouchMoved begins a drag once a
 * step is long enough and hands it to DoDrag, and OnTouchEnded keeps or drops the speed that a
 * glide needs. A drag places the content from stored start points rather than adding up steps. The
 * static currentScrollingRegion is shared by all regions, so a drag in one can shut others out
 * until it is given back.
 */
using Quorrel.Fx;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// The touch-scrolled viewport of the older screens: the content follows the finger, glides on after a fast release, springs back or
/// stops at the view's edges, and can glide to a normalized position. Its listener hears the normalized position whenever it changes.
/// </summary>
public partial class ScrollRegion : UIWidget
{
    /// <summary>
    /// Goes through ScreenUtils.GetDragThreshold before it is compared with a movement.
    /// </summary>
    private const float DragThreshold = 5;
    /// <summary>
    /// Compared with a squared length, so it stands for a speed of 1e-5, the same limit that
    /// GetScrollingDirection sets on the plain length.
    /// </summary>
    private const float Epsilon = 1e-10f;

    /// <summary>
    /// The region that holds the drag, or null. It must be given back when the touch ends and when
    /// the region dies, or CheckUnique would go on refusing touches to other regions with
    /// UniqueScroll on.
    /// </summary>
    private static ScrollRegion? currentScrollingRegion;

    private Vector2 lastContentPosition;
    private InputData? lastTouchPosition;
    private Vector2 dragSpeed;
    /// <summary>
    /// The step between the last two touch events, without the locked axis. OnTouchEnded reads it
    /// to tell a fast release from a slow one.
    /// </summary>
    private Vector2 displacement;
    private Bounds lastContentBounds;
    private Bounds lastViewBounds;
    private Vector2 touchStartLocalCursor;
    /// <summary>
    /// Where the content stood when the drag began. DoDrag adds the finger's whole way to it, so it
    /// must not change during a drag.
    /// </summary>
    private Vector2 contentStartPosition;
    private bool boundsUpdatedThisFrame;
    private bool autoMoveStopped;

    public Action<ScrollRegion, Vector2>? OnPositionChanged { get; set; }

    public Action<ScrollRegion, Vector2>? OnDrag { get; set; }

    public Action<ScrollRegion, Vector2>? OnEndDrag { get; set; }

    public Action<ScrollRegion>? OnEndMove { get; set; }

    /// <summary>Every legacy button inside the content lets go whenever the content moves.</summary>
    public bool UseHackUntouch { get; set; } = true;

    public bool UseWidgetBounds { get; set; }

    public bool UseWidgetBoundsOnElements { get; set; }

    public ScrollDirection Mode { get; set; } = ScrollDirection.Vertical;

    public ScrollLimitType Limit { get; set; } = ScrollLimitType.Clamped;

    /// <summary>The share of the speed left after a second of gliding; 0 or less for no glide.</summary>
    public float DragSlowdown { get; set; } = 0.1f;

    /// <summary>Seconds that the spring takes to pull the content back into the view.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public float ElasticCoeficient { get; set; } = 0.55f;

    /// <summary>Seconds that a glide over the whole range takes.</summary>
    public float AutoMoveDuration { get; set; } = 1;

    public Tweener.EasingFunction AutoMoveFunction { get; set; } = Tweener.EasingFunction.Circ;

    public bool StopIfOutOfBounds { get; set; }

    /// <summary>Only one region is dragged at a time.</summary>
    public bool UniqueScroll { get; set; } = true;

    public bool DragEnabled { get; set; } = true;

    public Transform? View { get; set; }

    public AnchorTransform ViewRect { get; set; } = null!;

    public Transform? ScrollView { get; set; }

    public AnchorTransform? ScrollViewRect { get; set; }

    public Transform? Content { get; set; }

    public AnchorTransform ContentRect { get; set; } = null!;

    public Bounds ViewBounds { get; private set; }

    public Bounds ContentBounds { get; private set; }

    public bool UseProjectSettingsConfig { get; set; }

    public float decelerationSpeedToEndMove { get; set; }

    /// <summary>Frozen: no frame step and no drag.</summary>
    public bool Sleep { get; set; }

    public Vector2 DragSpeed => dragSpeed;

    public bool IsMoving => dragSpeed.LengthSquared() >= Epsilon;

    public bool IsDragging { get; set; }

    public void UpdateIsDragging(bool drag)
    {
        IsDragging = drag;
        if (drag)
            autoMoveStopped = false;
    }

    /// <summary>
    /// Drops the axis the region does not scroll on: (3, 4) becomes (0, 4) in Vertical mode and (3,
    /// 0) in Horizontal mode, while other modes keep both.
    /// </summary>
    public Vector2 ClearAxis(Vector2 position) => Mode switch
    {
        ScrollDirection.Vertical => position with { X = 0 },
        ScrollDirection.Horizontal => position with { Y = 0 },
        _ => position,
    };

    /// <summary>
    /// A unit vector along the scrolling axis. Speeds up to 1e-5 give zero, since normalizing a
    /// zero vector would yield NaN.
    /// </summary>
    public Vector2 GetScrollingDirection()
    {
        var direction = ClearAxis(dragSpeed);
        return direction.Length() > 1e-5f ? Vector2.Normalize(direction) : Vector2.Zero;
    }

    public void StopDrag(Axis2D axis) => dragSpeed = With(dragSpeed, axis, 0);

    /// <summary>
    /// ScrollViewRect comes first, so the area that takes touches may differ from ViewRect. With
    /// neither rect, no point is inside.
    /// </summary>
    public override bool ContainsPoint(Vector2 point)
    {
        if (UseColliderIfExists)
            return base.ContainsPoint(point);
        var area = ScrollViewRect ?? ViewRect;
        return area != null && Bounds(area).Contains2D(point);
    }

    /// <summary>Lets every legacy button inside the content go, so that a drag never ends in a click.</summary>
    public void HACK_UNTOUCH()
    {
        if (!UseHackUntouch || ContentRect == null)
            return;
        foreach (var button in ContentRect.GetComponentsInChildren<KorvaneLib.Button>())
            button.UnTouch();
    }

    /// <summary>
    /// For each rect, a Transform that was set wins over a rect that was set, and a child found by
    /// name comes last. The order matters: ScrollView borrows View before its rect is looked up,
    /// and ScrollViewRect can fall back only to a ViewRect already found.
    /// </summary>
    public virtual void InitializeScrollRegion()
    {
        if (View != null)
            ViewRect = View.GetComponent<AnchorTransform>() ?? View.SceneObject.Add<AnchorTransform>();
        ViewRect ??= GetChildWidget<AnchorTransform>("View")!;
        ScrollView ??= View;
        if (ScrollView != null)
            ScrollViewRect = ScrollView.GetComponent<AnchorTransform>() ?? ScrollView.SceneObject.Add<AnchorTransform>();
        ScrollViewRect ??= GetChildWidget<AnchorTransform>("ScrollView") ?? ViewRect;
        if (Content != null)
            ContentRect = Content.GetComponent<AnchorTransform>() ?? Content.SceneObject.Add<AnchorTransform>();
        ContentRect ??= GetChildWidget<AnchorTransform>("Content")!;
        // The project settings replace the region's own duration and easing here, so values set
        // before this call are lost when the option is on.
        if (UseProjectSettingsConfig && BaseGameSettings.Current is { } settings)
            (AutoMoveDuration, AutoMoveFunction) = (settings.AutoMoveDuration, settings.AutoMoveFunction);
    }

    /// <summary>
    /// The movement is one step between two touch events, not the whole way since the touch began.
    /// OnTouchEnded asks the same question to decide whether the speed survives the release.
    /// </summary>
    public virtual bool CanDrag(Vector2 movement) =>
        !Sleep && DragEnabled && CheckUnique() && movement.Length() > ScreenUtils.GetDragThreshold(DragThreshold);

    public override void OnTouchBegan(InputData data)
    {
        base.OnTouchBegan(data);
        if (Disabled || !CheckUnique())
            return;
        // A touch catches content that is still gliding.
        if (IsMoving)
            dragSpeed = Vector2.Zero;
        MoveEventInside = true;
        lastTouchPosition = data;
        touchStartLocalCursor = data.TouchPos;
    }

    public override void OnTouchMoved(InputData data)
    {
        base.OnTouchMoved(data);
        if (Disabled || !CheckUnique() || ContentRect == null || (ScrollViewRect ?? ViewRect) == null)
            return;
        // Leaving the area ends the touch at the last point recorded, not at the point outside.
        if (StopIfOutOfBounds && !ContainsPoint(data.TouchPos))
        {
            OnTouchEnded(lastTouchPosition ?? data);
            return;
        }

        if (lastTouchPosition is { } previous)
        {
            displacement = ClearAxis(data.TouchPos - previous.TouchPos);
            if (IsDragging)
            {
                DoDrag(data.TouchPos);
            }
            else if (CanDrag(displacement))
            {
                // Taken when the drag begins and not at first touch, since an automatic move may
                // have shifted the content in between.
                contentStartPosition = ContentRect.AnchoredPosition;
                UpdateIsDragging(true);
                // A running automatic move would pull against the finger, and DoDrag ends the
                // touch when it finds one.
                StopMoveTo(Axis2D.X);
                StopMoveTo(Axis2D.Y);
                // Claimed even with UniqueScroll off here, so regions that have it on still stand
                // back. A claim already held by another region is left alone.
                currentScrollingRegion ??= this;
                DoDrag(data.TouchPos);
            }
        }

        lastTouchPosition = data;
    }

    public override void OnTouchEnded(InputData data)
    {
        base.OnTouchEnded(data);
        if (Disabled || !CheckUnique())
            return;
        MoveEventInside = false;
        IsDragging = false;
        // The last step decides: a finger that had almost stopped leaves no glide. OnEndMove goes
        // out before the speed is cleared, so its listeners can still read DragSpeed.
        if (DragEnabled && !CanDrag(displacement))
        {
            if (IsMoving)
                OnEndMove.SafeInvoke(this);
            dragSpeed = Vector2.Zero;
        }

        if (currentScrollingRegion == this)
            currentScrollingRegion = null;
        // A tap without a drag raises this too, so a listener has to remember for itself whether a
        // drag took place. The shared claim is already free by now.
        OnEndDrag?.Invoke(this, data.TouchPos);
    }

    /// <summary>Only one region, the one that began the drag, follows the finger while <see cref="UniqueScroll"/> is on.</summary>
    protected bool CheckUnique() => !UniqueScroll || currentScrollingRegion == null || currentScrollingRegion == this;

    /// <summary>A disabled region takes no touches; the base widget has no such state, so it is whether the object is off.</summary>
    protected virtual bool Disabled => !IsActiveInHierarchy;

    protected virtual void NotifyPositionChanged() => OnPositionChanged?.Invoke(this, new Vector2(ScrollPositionHorizontal, ScrollPositionVertical));

    protected override void OnAwake()
    {
        base.OnAwake();
        AlwaysCaptureInput = true;
        // The rects must be found before UpdateBounds can measure them.
        InitializeScrollRegion();
        UpdateBounds(false);
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnReset()
    {
        base.OnReset();
        PropagateTouch = true;
        AlwaysCaptureInput = true;
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this, late: true);
        if (currentScrollingRegion == this)
            currentScrollingRegion = null;
        base.OnDie();
    }

    private void DoDrag(Vector2 touch)
    {
        // Listeners are called before the content moves, so they can still read its old position.
        // If one starts an automatic move, the check below ends the touch and leaves the content
        // to that move.
        OnDrag?.Invoke(this, touch);
        if (IsAutoMoving())
        {
            OnTouchEnded(lastTouchPosition ?? new InputData { TouchPos = touch });
            return;
        }

        UpdateBounds(false);
        if (!HasContent)
            return;
        // With the content starting at Y 40 and the touch at Y 100, a finger now at Y 130 asks for
        // 40 + 30 = 70.
        var position = contentStartPosition + (touch - touchStartLocalCursor);
        var offset = CalculateOffset(position - ContentRect.AnchoredPosition);
        position += offset;
        // The offset has been added in full by now. Elastic mode takes part of it back on each
        // axis that has one, which lets the content stand past the edge while it is held.
        if (Limit == ScrollLimitType.Elastic)
        {
            var size = ViewBounds.Size;
            if (offset.X != 0)
                position.X -= CalculateElasticCoeficient(offset.X, size.X);
            if (offset.Y != 0)
                position.Y -= CalculateElasticCoeficient(offset.Y, size.Y);
        }

        SetContentPosition(position);
        HACK_UNTOUCH();
    }

    /// <summary>
    /// Returns a changed copy, so the caller has to store the result, as StopDrag does.
    /// </summary>
    private static Vector2 With(Vector2 vector, Axis2D axis, float value) => axis switch
    {
        Axis2D.X => vector with { X = value },
        Axis2D.Y => vector with { Y = value },
        _ => throw new IndexOutOfRangeException($"No axis {axis}"),
    };

    private static float On(Vector2 vector, Axis2D axis) => axis switch
    {
        Axis2D.X => vector.X,
        Axis2D.Y => vector.Y,
        _ => throw new IndexOutOfRangeException($"No axis {axis}"),
    };
}
