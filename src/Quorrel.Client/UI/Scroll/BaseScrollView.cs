/*
 * Builds the content in OnAwake and from then on keeps the scroll position and the shown items in
 * step with the scroller. RefreshData is the full pass: it recycles the views, has the sizes
 * calculated, sets the position and ends by snapping or by noting the item to snap from. Between
 * refreshes, FollowScroller reacts to each change of the scroller's value. Step, run by the update
 * service, carries out work that was put off, namely an early refresh, new spacing, or a change of
 * looping or viewport size.
 */
namespace Quorrel.UI;

/// <summary>
/// A list along one axis in which only the items near the viewport have views; two spacers stand for all the rest.
/// It needs a <see cref="UI.ScrollRect"/> on its object and builds the content itself.
/// </summary>
public abstract partial class BaseScrollView : UIActor, IScrollView, IBeginDragHandler, IEndDragHandler
{
    internal bool keepContentInViewport = true;
    internal Placement textAnchor = Placement.TopLeft;

    [InjectionPoint] private readonly ServiceBridge<IUpdateService> updateService = null!;

    private LineLayoutGroup layoutGroup = null!;
    /// <summary>
    /// Set at the end of OnAwake; until then the scroller, content and spacers may still be null.
    /// </summary>
    private bool initialized;
    /// <summary>
    /// A refresh asked for before OnAwake, which Step carries out later.
    /// </summary>
    private bool refreshData;
    private bool updateSpacing;
    /// <summary>
    /// The viewport length and loop setting that Step last compared against, to notice a change.
    /// </summary>
    private float lastScrollRectSize;
    private bool lastLoop;

    /// <summary>
    /// The event is created on first use, so it can be raised without a null check.
    /// </summary>
    public Event<IScrollViewItem> OnViewVisibilityChanged => field ??= new();

    public Event<IScrollViewItem> OnViewWillRecycle => field ??= new();

    public Event<IScrollView, IScrollViewItem> OnViewReused => field ??= new();

    public Event<IScrollView, IScrollViewItem> OnViewCreated => field ??= new();

    /// <summary>With the scroller's normalised position and the new <see cref="ScrollPosition"/>.</summary>
    public Event<IScrollView, Vector2, float> OnScrolled => field ??= new();

    /// <summary>With the item view, if it is shown, its view index and its data index.</summary>
    public Event<IScrollView, IScrollViewItem?, int, int> OnSnapped => field ??= new();

    public Event<IScrollView, bool> OnStateChangedScrolling => field ??= new();

    public Event<IScrollView, bool> OnStateChangedEasing => field ??= new();

    /// <summary>Nothing is laid out until <see cref="RefreshData"/>.</summary>
    public IScrollViewController? Controller { get; set; }

    public CanvasAxis Direction { get; set; }

    /// <summary>A change once the view is built is applied to its layout on the next frame, keeping the scroll position.</summary>
    public float Spacing
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Before the layout exists there is nothing to update, as CreateContent reads the
            // spacing itself.
            updateSpacing = layoutGroup != null;
        }
    }

    public Insets Padding { get; set; }

    public ScrollViewLoopingConfig LoopingConfig { get; set; } = new();

    public ScrollViewSnappingConfig SnappingConfig { get; set; } = new();

    public ScrollViewSwipeConfig SwipeConfig { get; set; } = new();

    /// <summary>How far before the viewport items keep their views.</summary>
    public float PreviousRegionOvershoot { get; set => field = Math.Abs(value); }

    public float NextRegionOvershoot { get; set => field = Math.Abs(value); }

    public ScrollbarVisibility ScrollbarVisibility
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowScrollbarIfDue();
        }
    }

    public ScrollRect ScrollRect { get; private set; } = null!;

    public RectTransform Content { get; private set; } = null!;

    public LayoutElement PreviousSpacer { get; private set; } = null!;

    public LayoutElement NextSpacer { get; private set; } = null!;

    /// <summary>
    /// The cached count wins over asking the controller; with neither, the list is empty.
    /// </summary>
    public int Count => cachedCountNullable ?? Controller?.Count(this) ?? 0;

    public bool IsScrolling { get; private set; }

    public Vector2 Velocity { get => ScrollRect.Velocity; set => ScrollRect.Velocity = value; }

    /// <summary>
    /// Setting it also clears the velocity on the other axis.
    /// </summary>
    public float LinearVelocity { get => Velocity[Axis]; set => Velocity = Vector2.Zero.WithElement(Axis, value); }

    private bool IsVertical => Axis == 1;

    /// <summary>
    /// The enum value doubles as the index into a vector, 1 being vertical, so any other direction
    /// must throw.
    /// </summary>
    private int Axis => Direction is CanvasAxis.Horizontal or CanvasAxis.Vertical
        ? (int)Direction
        : throw new ArgumentOutOfRangeException(nameof(Direction), Direction, null);

    /// <summary>Asks the controller for everything again.</summary>
    /// <param name="normalizedPosition">Where to be afterwards: 0 is the start and 1 the end.</param>
    public virtual void RefreshData(float normalizedPosition = 0)
    {
        // Too early a call is only noted, and Step then refreshes from the start of the list.
        refreshData = !initialized;
        if (!initialized)
            return;

        // The viewport may itself be waiting for a layout to give it its size.
        CanvasLayout.Flush();
        RecycleAll();
        if (Controller is not null)
            CalculateSizes(maintainPositions: false);

        // The fraction becomes a distance along the content: 0.25 of a scroll size of 2000 is 500,
        // then clamped.
        scrollPosition = ClampScrollPosition(ScrollSize * normalizedPosition, ScrollViewItemPosition.Next);
        SetScrollerPosition(normalizedPosition);
        RefreshShownRange();

        // Without a snap the index is still noted, so that SnapNext and SnapPrevious step from the
        // item now in view.
        if (SnappingConfig.SnapOnEndDrag)
            Snap(0);
        else
            CacheSnapIndex();
    }

    protected override void OnAwake()
    {
        ScrollRect = GetComponent<ScrollRect>()!;
        // The content is always built here, so any that came with the object is removed first.
        if (ScrollRect.Content != null)
            ScrollRect.Content.SceneObject.DestroyNow();

        CreateContent();
        (ScrollRect.Content, ScrollRect.Vertical, ScrollRect.Horizontal) = (Content, IsVertical, !IsVertical);
        PreviousSpacer = RectTransform.Create("Previous Spacer", Content).SceneObject.Add<LayoutElement>();
        NextSpacer = RectTransform.Create("Next Spacer", Content).SceneObject.Add<LayoutElement>();
        recycledViewItemContainer = RectTransform.Create("ViewItem Pool", Transform);
        // The container is inactive, so item views placed under it are hidden.
        recycledViewItemContainer.SceneObject.SetActive(false);

        (lastScrollRectSize, lastLoop) = (ScrollRectSize, Loop);
        updateService.Service.AddListener(Step);
        updateService.Service.AddListener(LimitVelocity);
        initialized = true;
    }

    protected override void OnDie()
    {
        // The listeners are added only in OnAwake, so without it there is nothing to remove.
        if (!initialized)
            return;
        updateService.Service.RemoveListener(Step);
        updateService.Service.RemoveListener(LimitVelocity);
    }

    /// <summary>
    /// OnAwake must have run by now, as it sets ScrollRect.
    /// </summary>
    protected override void WhenEnabled() => ScrollRect.ValueChanged += FollowScroller;

    protected override void WhenDisabled() => ScrollRect.ValueChanged -= FollowScroller;

    private void CreateContent()
    {
        // Vertical content spans the width and hangs from the top edge; horizontal content spans
        // the height and starts at the left. The pivot lies on that starting edge, so the content
        // grows away from it.
        Content = RectTransform.Create("Content", keepContentInViewport ? ScrollRect.Viewport : Transform);
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = IsVertical
            ? (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1))
            : (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        Content.SetOffsets(Vector2.Zero, Vector2.Zero);

        layoutGroup = IsVertical ? new ColumnLayoutGroup() : new RowLayoutGroup();
        (layoutGroup.Spacing, layoutGroup.Padding, layoutGroup.ChildAlignment) = (Spacing, Padding, textAnchor);
        layoutGroup.ForceExpandWidth = layoutGroup.ForceExpandHeight = true;
        Content.SceneObject.Add(layoutGroup);
    }

    private void Step(float deltaTime)
    {
        // The spacing update refreshes everything at the current position, so it also covers a
        // pending refresh, which would go back to the start.
        if (updateSpacing)
        {
            UpdateSpacing(Spacing);
            refreshData = false;
        }
        else if (refreshData)
        {
            RefreshData();
        }

        // A new viewport length alone matters only while looping; switching looping on or off
        // always recalculates.
        if (Loop != lastLoop || (Loop && !MathKv.VeryNear(lastScrollRectSize, ScrollRectSize)))
        {
            CalculateSizes(maintainPositions: true);
            (lastScrollRectSize, lastLoop) = (ScrollRectSize, Loop);
        }

        // The event is raised only when movement starts or stops, not on every update.
        if (IsScrolling != (LinearVelocity != 0))
        {
            IsScrolling = !IsScrolling;
            OnStateChangedScrolling.Invoke(this, IsScrolling);
        }
    }

    private void UpdateSpacing(float spacing)
    {
        updateSpacing = false;
        layoutGroup.Spacing = spacing;
        // The position is passed as a fraction because the new spacing changes the lengths.
        RefreshData(NormalizedScrollPosition);
    }

    private void LimitVelocity(float deltaTime)
    {
        // A limit of 0 or less leaves the velocity alone; with a limit of 500, -800 becomes -500.
        if (LoopingConfig.MaxVelocity is > 0 and var limit)
            Velocity = Velocity.WithElement(Axis, Math.Clamp(LinearVelocity, -limit, limit));
    }

    private void FollowScroller(Vector2 normalized)
    {
        // The vertical scroller counts from the bottom, so it is turned round: a Y of 0.75 is 0.25
        // from the start.
        scrollPosition = ClampScrollPosition(ScrollSize * (IsVertical ? 1 - normalized.Y : normalized.X), ScrollViewItemPosition.Next);
        OnScrolled.Invoke(this, normalized, scrollPosition);
        // This comes after the new scroll position is stored, since a snap looks up its item from
        // that.
        SnapIfSlow();
        RefreshShownRange();
    }

    private void ShowScrollbarIfDue()
    {
        // Until sizes have been calculated there are no offsets, and Last would throw on the empty
        // list.
        if (!initialized || viewItemOffsets.Count == 0)
            return;

        // With a last offset of 350 in a viewport of 400 no scrollbar is needed, nor is one ever
        // while looping; Always shows it regardless.
        var isNeeded = viewItemOffsets.Last() >= ScrollRectSize && !Loop;
        var scrollbar = IsVertical ? ScrollRect.VerticalScrollbar : ScrollRect.HorizontalScrollbar;
        scrollbar?.SetActive(ScrollbarVisibility == ScrollbarVisibility.Always
            || (isNeeded && ScrollbarVisibility == ScrollbarVisibility.IfNeeded));
    }
}
