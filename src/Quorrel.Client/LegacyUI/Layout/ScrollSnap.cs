/*
 * Works out a normalized scroll position for each child of the content and drives the ScrollRegion
 * on the same object to those positions. WhenStarted subscribes to the region's events and calls
 * Initialize, which measures the pages and moves to the starting one. During a drag, OnDrag
 * records the start and HandleUpdate counts frames; OnEndDrag then chooses between turning a page
 * and snapping to the nearest. Page changes go through MoveTo, which relies on the positions list
 * matching the content's present children.
 */
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>
/// Pages the scroll region on its object: each child of the content is a page; a quick swipe turns one page, a slow drag snaps to
/// the nearest, and listeners hear the page, a fractional page indicator and the tab of the page being moved to.
/// </summary>
public class ScrollSnap : SceneBehaviour, IUpdateHandler
{
    /// <summary>
    /// Counted in frames, not seconds, so the time allowed for a swipe depends on the frame rate:
    /// 30 frames last half a second at 60 frames per second.
    /// </summary>
    public const int SWIPE_FRAME_THRESHOL = 30;

    /// <summary>
    /// One normalized position per page, in child order. It is a snapshot from UpdatePositions,
    /// while Screens counts the children live, so the two can differ after pages are added or
    /// removed.
    /// </summary>
    private readonly List<Vector2> positions = [];
    private bool swipeTimer;
    private int swipeCounter;
    private ScrollRegion? scrolRegion;
    private Vector2 startPosition;
    /// <summary>
    /// The content's size at the last measuring, which MoveTo compares with the present size to see
    /// whether the positions are out of date.
    /// </summary>
    private Vector3 maxBoundsSize;
    private int currentScreen;

    public delegate void OnTabChangedDelegate(SceneObject tab, List<SceneObject> tabs);

    public Action<ScrollSnap, int, float>? OnScreenChanged { get; set; }

    public Action<ScrollRegion, Vector2>? OnScrollPositionChanged { get; set; }

    public AnchorTransform? content { get; private set; }

    public int StartingScreen { get; set; }

    /// <summary>In the content's own units.</summary>
    public int SwipeThreshold { get; set; } = 100;

    /// <summary>Next and previous count from the page last moved to, not from the nearest one.</summary>
    public bool SwipeUsesCachedNeighbour { get; set; }

    public bool AutoSnap { get; set; } = true;

    public bool SnapOnDrag { get; set; } = true;

    public bool MoveToSelectedScreenWhenStopped { get; set; }

    public List<Transform> Children { get; private set; } = [];

    public bool IsDragging { get; private set; }

    /// <summary>The tab object of each page, when the pages have tabs.</summary>
    public List<SceneObject> Tabs { get; set; } = [];

    public OnTabChangedDelegate? OnTabChanged { get; set; }

    public bool RefreshPositionsOnMove { get; set; }

    public int Screens => content != null ? content.ChildCount : 0;

    /// <summary>The page whose position is nearest to where the region is now.</summary>
    public int CurrentScreen
    {
        get
        {
            if (positions.Count == 0 || scrolRegion == null)
                return 0;
            var here = new Vector2(scrolRegion.ScrollPositionHorizontal, scrolRegion.ScrollPositionVertical);
            var (nearest, distance) = (0, float.MaxValue);
            // Only a strictly smaller distance replaces the best so far, so a tie goes to the
            // lower page: with pages at 0 and 0.5, a region at 0.25 is on page 0.
            for (var i = 0; i < positions.Count; i++)
            {
                var away = Vector2.Distance(positions[i], here);
                if (away < distance)
                    (nearest, distance) = (i, away);
            }

            return nearest;
        }
    }

    public Transform? CurrentScreenTransform => Children.ElementAtOrDefault(CurrentScreen);

    public int CurrentScreenCached => currentScreen;

    /// <summary>
    /// Does nothing while the content has no children, so Reload has to be called once pages have
    /// been added later.
    /// </summary>
    public void Initialize()
    {
        if (Screens == 0)
            return;
        UpdatePositions();
        MoveTo(StartingScreen, false);
        if (OnTabChanged != null && Tabs.Count >= Screens)
            OnTabChanged(Tabs[Math.Clamp(StartingScreen, 0, Tabs.Count - 1)], Tabs);
    }

    public void Reload() => Initialize();

    public void UpdatePositions()
    {
        positions.Clear();
        Children = [];
        if (content == null)
            return;
        maxBoundsSize = ComponentExt.GetMaxBounds(content).Size;
        if (Screens == 0 || scrolRegion == null)
            return;
        var view = scrolRegion.ViewBounds.Size;
        // How far the content can travel in the view. A step between pages divided by this is a
        // step in normalized position.
        var hidden = (maxBoundsSize - view).XY();
        Transform? previous = null;
        foreach (var child in content.Transform.Children)
        {
            Children.Add(child);
            // The first page sits at zero and each later one adds its distance from the page
            // before. Three pages 300 apart in a content 900 wide and a view 300 wide give steps
            // of 300 / 600, so they stand at 0, 0.5 and 1 on X.
            var position = previous == null ? Vector2.Zero
                : positions[^1] + Divide((child.Position - previous.Position).XY(), hidden);
            positions.Add(scrolRegion.ClearAxis(position));
            previous = child;
        }
    }

    public void MoveTo(int screen, bool animate)
    {
        // Only a change in the content's total size triggers new measuring. Pages that change
        // places within the same size need UpdatePositions or Reload.
        if (RefreshPositionsOnMove && content != null && Vector3.DistanceSquared(ComponentExt.GetMaxBounds(content).Size, maxBoundsSize) >= 1e-10f)
            UpdatePositions();
        // The tab is clamped to the tab list and the page to the children, separately, and the tab
        // listener is told even when there is no page to move to.
        if (OnTabChanged is { } changed && Tabs.Count > 0)
            changed(Tabs[Math.Clamp(screen, 0, Tabs.Count - 1)], Tabs);
        if (Screens == 0)
            return;
        screen = Math.Clamp(screen, 0, Screens - 1);
        // Children added since the last measuring have no position yet, so a move to one of them
        // is dropped and currentScreen stays as it was.
        if (screen >= positions.Count || scrolRegion == null)
            return;
        currentScreen = screen;
        if (animate)
            scrolRegion.MoveTo(positions[screen]);
        else
            scrolRegion.ScrollPosition = positions[screen];
    }

    /// <summary>
    /// Going past the last page is harmless, since MoveTo clamps the number and glides to the last
    /// page again.
    /// </summary>
    public void NextScreen() => MoveTo(Reference + 1, true);

    public void PrevScreen() => MoveTo(Reference - 1, true);

    public void LeftScreen(int count, bool animate) => MoveTo(CurrentScreen - count, animate);

    public void RightScreen(int count, bool animate) => MoveTo(CurrentScreen + count, animate);

    public void UpScreen() => throw new NotImplementedException("I guess UpScreen needs some love!");

    public void DownScreen() => throw new NotImplementedException("I guess DownScreen needs some love!");

    public void UpdatePagination(int page)
    {
        if (page < 0 || page >= positions.Count || scrolRegion == null)
            return;
        var here = new Vector2(scrolRegion.ScrollPositionHorizontal, scrolRegion.ScrollPositionVertical);
        // The gap from the region to the page in normalized units, not in pages. With pages at 0,
        // 0.5 and 1 on X and the region at 0.4, page 1 is 0.1 away and the indicator becomes 1 -
        // 0.1 = 0.9.
        var d = scrolRegion.ClearAxis(positions[page] - here);
        var offset = scrolRegion.Mode switch
        {
            ScrollDirection.Vertical => d.Y,
            ScrollDirection.Horizontal => d.X,
            _ => (d.X + d.Y) / 2,
        };
        // The inner Max keeps the upper limit from falling to -1 without pages, where Clamp would
        // throw.
        OnScreenChanged?.Invoke(this, page, Math.Clamp(page - offset, 0, Math.Max(0, Screens - 1)));
    }

    public void HandleUpdate()
    {
        if (swipeTimer)
            swipeCounter++;
    }

    public void HandleLateUpdate()
    {
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => IsActiveAndEnabled;

    protected override void WhenCreated() => GameController.RegisterUpdateCallback(this);

    protected override void WhenStarted()
    {
        // The region finds its ContentRect on awake, so it is read here, at start.
        scrolRegion = GetComponent<ScrollRegion>();
        if (scrolRegion != null)
        {
            scrolRegion.OnDrag += OnDrag;
            scrolRegion.OnEndDrag += OnEndDrag;
            scrolRegion.OnEndMove += OnEndMove;
            scrolRegion.OnPositionChanged += OnPositionChanged;
            content = scrolRegion.ContentRect;
        }

        Initialize();
    }

    protected override void WhenDestroyed() => GameController.UnregisterUpdateCallback(this);

    /// <summary>
    /// The choice shows when a swipe passes the midpoint. From page 0 with pages at 0, 0.5 and 1, a
    /// release at 0.3 is nearest to page 1, so next means page 2; counted from the cached page it
    /// means page 1.
    /// </summary>
    private int Reference => SwipeUsesCachedNeighbour ? currentScreen : CurrentScreen;

    private void OnDrag(ScrollRegion region, Vector2 touch)
    {
        // The region raises OnDrag on each step, but only the first one of a drag may set the
        // start. It comes before the content moves, so startPosition is the resting place.
        if (IsDragging || content == null)
            return;
        startPosition = content.LocalPosition;
        swipeCounter = 0;
        swipeTimer = IsDragging = true;
    }

    private void OnEndDrag(ScrollRegion region, Vector2 touch)
    {
        // With SnapOnDrag off, IsDragging stays set, and that is what lets OnEndMove snap once the
        // content stops.
        if (!IsDragging || !SnapOnDrag || content == null)
            return;
        IsDragging = false;
        if (region.Mode == ScrollDirection.Free)
            return;
        swipeTimer = false;
        var delta = region.ClearAxis(startPosition - content.LocalPosition);
        // A threshold below 1 lets almost any movement count as a swipe, so the time allowed is
        // halved to 15 frames.
        var frames = SwipeThreshold < 1 ? SWIPE_FRAME_THRESHOL / 2 : SWIPE_FRAME_THRESHOL;
        if (swipeCounter <= frames && delta.Length() > SwipeThreshold)
        {
            // Content that moved left or up leads to the next page. From X 0 to -150 within 20
            // frames, delta.X is 150, above the default threshold of 100, so the page turns.
            if (delta.X > 0 || delta.Y < 0)
                NextScreen();
            else
                PrevScreen();
        }
        else if (AutoSnap)
        {
            MoveTo(CurrentScreen, true);
        }
    }

    private void OnEndMove(ScrollRegion region)
    {
        // The region can raise OnEndMove just before OnEndDrag. Clearing IsDragging here makes
        // OnEndDrag return early, so the page is not moved twice.
        if (!MoveToSelectedScreenWhenStopped || !IsDragging)
            return;
        IsDragging = false;
        MoveTo(CurrentScreen, true);
    }

    private void OnPositionChanged(ScrollRegion region, Vector2 position)
    {
        UpdatePagination(CurrentScreen);
        OnScrollPositionChanged.SafeInvoke(region, position);
    }

    private static Vector2 Divide(Vector2 step, Vector2 hidden) =>
        new(hidden.X != 0 ? step.X / hidden.X : 0, hidden.Y != 0 ? step.Y / hidden.Y : 0);
}
