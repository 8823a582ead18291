/*
 * Exercises the pooled ScrollView (recycling, looping, moves, snapping) and the helpers that
 * settle nested drags and link two ScrollRects, by running engine frames on a CanvasStage.
 * ShowList builds a list 600 by 300 whose rows are 50 high and 10 apart, so row n starts at n ×
 * 60, and the positions expected in the tests come from that pitch. Rows supplies the items, and
 * AssertRowsAreInPlace compares each shown Row with the place and number its DataIndex calls for.
 * The tests step the engine between changing a list and looking at its rows, because layout
 * happens in a frame.
 */
using Korvane.SDK.Tweening;
using Quorrel.Content;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI;

public class ScrollViewTests
{
    [GameFact]
    public void Ten_thousand_rows_scroll_with_a_handful_of_objects_each_in_its_place()
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 10_000);

        for (var step = 0; step <= 200; step++)
        {
            // Ten thousand rows of 60 make about 600,000 units, so one of the 200 steps moves
            // about 3,000, or ten view heights, and the whole set of shown rows has to change each
            // time.
            view.ScrollPosition = view.ScrollSize * step / 200;
            stage.Engine.Step();
            AssertRowsAreInPlace(view);
        }

        Assert.Equal(9_999, view.GetDisplayedViewItems().Last()!.DataIndex);
        stage.Drag(new Vector2(0, -140), frames: 2);
        stage.Engine.Run(3);
        AssertRowsAreInPlace(view);
        // The drag covers little more than two rows, so ending 9 to 99 rows short of the last one
        // shows that the list glided on after release and then stopped.
        Assert.InRange(view.GetDisplayedViewItems().Last()!.DataIndex, 9_900, 9_990);
        // Inactive rows are counted too, so pooled ones can't hide. Five rows of 60 fill the 300
        // view, and one or two more cover those cut by its edges.
        Assert.InRange(view.GetComponentsInChildren<Row>(includeInactive: true).Length, 6, 7);
    }

    [GameFact]
    public void Only_the_rows_that_leave_are_recycled_and_an_emptied_list_shows_none()
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 100);
        var recycled = new List<int>();
        view.OnViewWillRecycle.AddListener(item => recycled.Add(item.ViewIndex));

        view.ScrollPosition = 125;
        stage.Engine.Step();
        // At 125, row 0 (0 to 50) and row 1 (60 to 110) are above the view, while row 2 (120 to
        // 170) still shows.
        Assert.Equal([0, 1], recycled);
        // The spacer stands for the two missing rows: 2 × 60 less the 10 that the layout adds
        // after it, so 110. The view ends at 425 and row 7 starts at 420, so 7 is the last row.
        Assert.Equal((110, 7), (view.PreviousSpacer.MinHeight, view.GetDisplayedViewItems().Last()!.ViewIndex));

        view.Controller = new Rows(0);
        view.RefreshData();
        stage.Engine.Step();
        Assert.Empty(view.GetComponentsInChildren<Row>());
    }

    [GameFact]
    public void A_looping_list_glides_on_for_longer_than_all_its_copies()
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 3, list => list.LoopingConfig = new() { Enabled = true, MaxVelocity = 1200 });

        for (var frame = 0; frame < 300; frame++)
        {
            // The speed is pushed far over MaxVelocity before each frame, so the range below
            // checks the cap of 1200 with a little slowing, and the position check shows that the
            // list jumps between copies before it reaches either end.
            view.LinearVelocity = 5000;
            stage.Engine.Step();
            Assert.InRange(view.LinearVelocity, 1100, 1200);
            Assert.InRange(view.ScrollPosition, 1, view.ScrollSize - 1);
        }
    }

    /// <summary>
    /// One lap is 10 × 60 = 600, so 660 is row 1 of the second copy. Row 9 lies at 540, which is
    /// 120 back, and at 600 + 540 = 1140, which is 480 ahead; Nearest therefore agrees with
    /// Previous. No time is given, so the position is read without running a frame.
    /// </summary>
    [GameTheory]
    [InlineData(ScrollViewLoopDirection.Nearest, 540)]
    [InlineData(ScrollViewLoopDirection.Previous, 540)]
    [InlineData(ScrollViewLoopDirection.Next, 1140)]
    public void A_move_round_a_loop_goes_the_way_asked(ScrollViewLoopDirection direction, float expected)
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 10, list => list.LoopingConfig = new() { Enabled = true });
        view.ScrollPosition = 660;

        view.MoveToByTime(9, withSpacing: false, loopDirection: direction);

        Assert.Equal(expected, view.ScrollPosition, 0.01f);
    }

    [GameFact]
    public void A_new_move_drops_the_running_one_and_centres_its_own_item()
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 100);
        var arrived = new List<int>();

        view.MoveToByTime(90, easing: EasingFunction.Linear, time: 1, onComplete: () => arrived.Add(90));
        stage.Engine.Run(0.5);
        Assert.True(view.IsEasing);
        // The two 0.5 arguments put the middle of the row at the middle of the view. The first
        // move is only half done here, and its onComplete must not run later, so 90 never reaches
        // the arrived list.
        view.MoveToBySpeed(20, 0.5f, 0.5f, easing: EasingFunction.Linear, speed: 2, onComplete: () => arrived.Add(20));
        stage.Engine.Run(1);

        Assert.Equal([20], arrived);
        Assert.False(view.IsEasing);
        Assert.Equal(Display.Height / 2f, view.GetViewItemAtDataIndex(20)!.Transform.Position.Y, 0.1f);
    }

    [GameFact]
    public void Two_quick_swipes_step_two_items_and_leave_the_inertia_on()
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 100, list =>
        {
            list.SwipeConfig = new() { Enabled = true };
            // A snap lasting a whole second is still running when the second swipe comes a few
            // frames later, so the two swipes must end in one OnSnapped, for item 2 at 2 × 60 =
            // 120.
            list.SnappingConfig = new() { EasingFunction = EasingFunction.Linear, EasingTime = 1 };
        });
        var snapped = new List<int>();
        view.OnSnapped.AddListener((_, _, _, dataIndex) => snapped.Add(dataIndex));

        stage.Drag(new Vector2(0, -40), frames: 2);
        stage.Drag(new Vector2(0, -40), frames: 2);
        stage.Engine.Run(2);

        Assert.Equal([2], snapped);
        Assert.Equal(120, view.ScrollPosition, 0.01f);
        Assert.True(view.ScrollRect.Inertia);
    }

    /// <summary>
    /// The larger part of the drag decides: -90 across against 30 up moves the outer list, and -30
    /// against 90 moves the inner one.
    /// </summary>
    [GameTheory]
    [InlineData(-90, 30, true)]
    [InlineData(-30, 90, false)]
    public void A_drag_across_an_inner_list_moves_the_outer_one_and_whatever_is_linked_to_it(float x, float y, bool movesOuter)
    {
        using var stage = new CanvasStage();
        ScrollRect inner = null!, outer = null!, follower = null!;
        stage.Show<ScrollRect>(() =>
        {
            inner = Kit.Scroll("Inner", Kit.Stack("Tall").Height(5000)).Width(3000);
            outer = Kit.ScrollAcross("Outer", inner.With(new ScrollConflictResolver()));
            // The resolver is attached while the outer list is being built around the inner one,
            // so its parent can be set only once outer exists.
            inner.GetComponent<ScrollConflictResolver>()!.parentScrollRect = outer;
            follower = Kit.ScrollAcross("Follower", Kit.Stack("Wide").Width(2000)).With(new ScrollLinker { controlScrollRect = outer });
            return Kit.Stack("Both", follower, outer);
        });

        stage.Drag(new Vector2(x, y));
        stage.Engine.Run(4);

        // A vertical position of 1 is the top and a horizontal one of 0 is the left, so these are
        // the starting values and exactly one list may have left its own.
        Assert.Equal((movesOuter, !movesOuter), (outer.HorizontalNormalizedPosition > 0, inner.VerticalNormalizedPosition < 1));
        Assert.Equal(outer.HorizontalNormalizedPosition, follower.HorizontalNormalizedPosition, 0.001f);
        Assert.True(inner.Enabled);
    }

    [GameFact]
    public void A_new_spacing_is_laid_out_on_the_next_frame_at_the_same_share_of_the_list()
    {
        using var stage = new CanvasStage();
        var view = ShowList(stage, count: 20);
        view.ScrollPosition = view.ScrollSize / 2;
        stage.Engine.Step();
        var (share, size) = (view.NormalizedScrollPosition, view.ScrollSize);

        view.Spacing = 30;
        stage.Engine.Step(2);

        var rows = view.GetComponentsInChildren<Row>().OrderBy(row => row.DataIndex).ToList();
        // Neighbouring tops are now 50 + 30 = 80 apart, and the 19 gaps between 20 rows each grow
        // by 20, which adds 380 to the scroll size.
        Assert.Equal(80, rows[0].RectTransform.WorldRect.YMax - rows[1].RectTransform.WorldRect.YMax, 0.5f);
        Assert.Equal(size + (19 * 20), view.ScrollSize, 0.5f);
        Assert.Equal(share, view.NormalizedScrollPosition, 0.01f);
    }

    /// <summary>
    /// The configure callback runs before the controller is set and RefreshData is called, so the
    /// first layout already uses its looping, swipe or snapping settings.
    /// </summary>
    private static ScrollView ShowList(CanvasStage stage, int count, Action<ScrollView>? configure = null) => stage.Show<ScrollView>(() =>
    {
        var list = Kit.List("List", spacing: 10).Size(600, 300);
        configure?.Invoke(list);
        list.Controller = new Rows(count);
        list.RefreshData();
        return list;
    });

    private static void AssertRowsAreInPlace(ScrollView view)
    {
        foreach (var row in view.GetComponentsInChildren<Row>())
        {
            // World Y grows upwards, so scrolling adds to a row's top and its index takes away. At
            // 125, row 2 stands 125 - 120 = 5 above the view's top edge.
            var top = view.RectTransform.WorldRect.YMax + view.ScrollPosition - row.DataIndex * 60;
            Assert.Equal(top, row.RectTransform.WorldRect.YMax, 0.5f);
            Assert.Equal($"{row.DataIndex}", row.Label().Text);
        }
    }

    private sealed class Row : ScrollViewItem<Row>;

    private sealed class Rows(int count) : IScrollViewController
    {
        private readonly Template template = new("Row", () => Kit.ListRow("Row", Kit.Text("Number")).With(new Row()).SceneObject);

        public int Count(IScrollView scrollView) => count;

        public float Size(IScrollView scrollView, int dataIndex) => 50;

        /// <summary>
        /// The list hands back a row for the template, possibly a recycled one, so the number is
        /// written each time; otherwise a reused row would keep its old text.
        /// </summary>
        public IScrollViewItem GetViewItem(IScrollView scrollView, int dataIndex, int viewIndex) =>
            ((Row)scrollView.GetViewItem(template.GetComponent<Row>()!)).Saying($"{dataIndex}");
    }
}
