/*
 * Tests pointer input from the raw feed up to the controls: touches, clicks, scrolling, paging,
 * sliders and hover. InputFeed or the Stage's Tap and Drag report what the pointer does, an engine
 * step hands it to whatever the raycast finds on top, and the tests read the control afterwards.
 * Boxes are centred on the canvas unless moved, so positions are given as offsets from Middle.
 * AddScroller builds the list that the scrolling tests share.
 */
namespace Quorrel.Engine.Tests;

public class PointerTests
{
    private static readonly Vector2 Middle = Display.Size / 2;

    [GameFact]
    public void A_tap_reported_within_one_frame_is_seen_as_a_touch_that_begins_and_then_ends()
    {
        using var engine = new TestEngine();
        // Press and release both arrive before the first step, yet they must be seen in two
        // separate frames, or code that polls once a frame would miss the tap. The later move must
        // not shift the touch from (5, 6).
        InputFeed.Tap(new Vector2(5, 6));
        InputFeed.MovePointer(new Vector2(500, 600));

        engine.Step();
        Assert.Equal((TouchPhase.Began, new Vector2(5, 6)), (Input.GetTouch(0).Phase, Input.GetTouch(0).Position));
        engine.Step();
        Assert.Equal((TouchPhase.Ended, new Vector2(5, 6)), (Input.GetTouch(0).Phase, Input.GetTouch(0).Position));
        engine.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [GameTheory]
    [InlineData("plain", 1)]
    [InlineData("transparent cover", 1)]
    [InlineData("cover", 0)]
    [InlineData("canvas in front", 0)]
    [InlineData("group off", 0)]
    [InlineData("disabled", 0)]
    [InlineData("masked away", 0)]
    [InlineData("scaled to nothing", 0)]
    public void A_tap_on_a_buttons_child_clicks_it_unless_something_is_in_the_way(string situation, int expected)
    {
        using var stage = new Stage();
        var holder = stage.Box(50, 50);
        var button = stage.Box(400, 400, holder).SceneObject.Add<CanvasButton>();
        // The tap lands on this child, which has no click handler of its own, so the click has to
        // reach the button above it.
        stage.Box(300, 300, button.Transform);
        var clicks = 0;
        button.Clicked += () => clicks++;
        Action arrange = situation switch
        {
            "transparent cover" => () => stage.Box(900, 900).SceneObject.Add(new CanvasGroup { BlocksRaycasts = false }),
            "cover" => () => stage.Box(900, 900),
            "canvas in front" => () =>
                stage.Box(900, 900).SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 }).Transform.SetAsFirstSibling(),
            "group off" => () => holder.SceneObject.Add(new CanvasGroup { Interactable = false }),
            "disabled" => () => button.Enabled = false,
            "masked away" => () => holder.SceneObject.Add<CanvasMask>(),
            "scaled to nothing" => () => holder.LocalScale = Vector3.Zero,
            _ => () => { },
        };
        arrange();

        // The point is inside the child, which reaches 150 from the middle, and inside the button,
        // but outside the holder.
        stage.Tap(Middle + new Vector2(100));

        Assert.Equal(expected, clicks);
    }

    [GameTheory]
    [InlineData("UI", "Top", 0)]
    [InlineData("Top", "UI", 1)]
    public void A_sprite_that_covers_the_pointer_keeps_the_taps_from_a_canvas_drawn_behind_it(string canvasLayer, string coverLayer, int expected)
    {
        using var stage = new Stage();
        // Layers are listed from back to front, so "Top" is drawn over "UI".
        SortingLayers.Define("Default", "UI", "Top");
        // Half the display's height as orthographic size makes one world unit one pixel, so the
        // sprite's 600 can be compared with the button's 1000.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { OrthographicSize = Display.Height / 2f });
        var canvas = stage.Root.GetComponent<Canvas>()!;
        (canvas.Mode, canvas.SortingLayer) = (CanvasMode.Camera, canvasLayer);
        var clicks = 0;
        var button = stage.Box(1000, 400).SceneObject.Add<CanvasButton>();
        button.Clicked += () => clicks++;
        var cover = new SceneObject("Dim").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(600), SortingLayer = coverLayer });
        cover.SceneObject.Add<PointerCover>();
        stage.Engine.Step();

        stage.Tap(Middle);

        Assert.Equal((expected, expected == 1), (clicks, PointerEvents.IsPointerOverCanvas));

        // Beside the cover the canvas hears the pointer whatever the layers.
        Assert.Same(button.SceneObject, PointerEvents.Raycast(Middle + new Vector2(450, 0)).Target);
    }

    [GameFact]
    public void A_flick_that_starts_on_a_button_scrolls_on_without_clicking_and_springs_back_from_the_end()
    {
        using var stage = new Stage();
        var scroller = AddScroller(stage);
        var clicks = 0;
        stage.Box(400, 2000, scroller.Content).SceneObject.Add<CanvasButton>().Clicked += () => clicks++;

        stage.Drag(Middle, new Vector2(0, 200), frames: 4);
        var released = scroller.Content!.AnchoredPosition.Y;
        stage.Engine.Step(10);
        // After the release the list must glide at least 100 further in ten frames by its own
        // speed.
        Assert.True(scroller.Content.AnchoredPosition.Y > released + 100);

        // This speed carries the list past its end; within three seconds it must be back at the
        // end and quite still. The clicks are still 0, so the press that became a drag did not
        // count.
        scroller.Velocity = new Vector2(0, 9000);
        stage.Engine.Run(3);
        Assert.Equal(0, scroller.VerticalNormalizedPosition, 0.001f);
        Assert.Equal((0, Vector2.Zero), (clicks, scroller.Velocity));
    }

    [GameFact]
    public void The_wheel_scrolls_as_far_as_the_edge_and_every_move_is_announced()
    {
        using var stage = new Stage();
        var scroller = AddScroller(stage);
        var announced = -1f;
        scroller.ValueChanged += position => announced = position.Y;
        InputFeed.MovePointer(Middle);

        InputFeed.TurnWheel(new Vector2(0, -2));
        stage.Engine.Run(1);
        // The list can move 2000 - 500 = 1500, and a notch is 150, so two notches go 300 down: 1 -
        // 300 / 1500 = 0.8.
        Assert.Equal(0.8f, announced, 0.001f);

        // Twenty notches would be 3000, far more than is left, so the list stops exactly at the
        // top and does not spring.
        InputFeed.TurnWheel(new Vector2(0, 20));
        stage.Engine.Run(1);
        Assert.Equal(1, announced);

        // A position set by code is announced like one that comes from the pointer.
        scroller.VerticalNormalizedPosition = 0.25f;
        stage.Engine.Step();
        Assert.Equal(0.25f, announced);
    }

    /// <summary>
    /// The list glides after the wheel in steps that depend on how long each frame took, and still comes to rest on the same place, to
    /// the last bit: a quick machine and a slow one then show the same pixels.
    /// </summary>
    [GameTheory]
    [InlineData(60f)]
    [InlineData(240f, 20f, 37f, 90f)]
    [InlineData(13f, 140f)]
    public void Three_notches_of_the_wheel_end_at_the_same_place_however_long_the_frames_took(params float[] framesASecond)
    {
        using var stage = new Stage();
        var scroller = AddScroller(stage);
        InputFeed.MovePointer(Middle);
        stage.Engine.Step();
        var start = scroller.Content!.AnchoredPosition;

        InputFeed.TurnWheel(new Vector2(0, -3));
        // The frame times are used in turn, and the 400 frames leave time to come to rest even at
        // 240 a second. The comparison is exact, with no tolerance.
        for (var frame = 0; frame < 400; frame++)
            FrameLoop.Step(1 / framesASecond[frame % framesASecond.Length]);

        Assert.Equal(new Vector2(0, 450), scroller.Content.AnchoredPosition - start);
    }

    [GameTheory]
    [InlineData(-60, 2, 2, false)]
    [InlineData(60, 2, 0, false)]
    [InlineData(-60, 60, 1, false)]
    [InlineData(-240, 60, 2, false)]
    [InlineData(-60, 2, 2, true)]
    [InlineData(-240, 60, 2, true)]
    public void A_pager_turns_on_a_flick_or_past_half_way_the_way_its_panels_run(float distance, int frames, int expected, bool reversed)
    {
        using var stage = new Stage();
        var host = stage.Box(1000, 400);
        var panels = Enumerable.Range(0, 3).Select(_ => stage.Box(400, 400, host)).ToList();
        var pager = host.SceneObject.Add(new CanvasPager { StartingPanel = 1, Reversed = reversed });
        // Multiplying by this sign mirrors both the drag and the comparison, so the same distance
        // means "towards the next panel" in either direction.
        var forward = reversed ? -1 : 1;
        Assert.True(Stage.CenterOf(panels[2]).X * forward > Middle.X * forward, "the next panel waits on the side the panels run to");

        stage.Drag(Middle, new Vector2(distance * forward, 0), frames);
        stage.Engine.Run(1);

        Assert.Equal((expected, Middle), (pager.CurrentPanel, Stage.CenterOf(panels[expected])));
    }

    [GameFact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_stops_at_its_end()
    {
        using var stage = new Stage();
        var slider = stage.Box(400, 50).SceneObject.Add(new CanvasSlider { MaxValue = 10, WholeNumbers = true });

        // The track starts 200 left of the middle, so the tap is 125 along its 400. That is 3.125
        // of 10, rounded to 3.
        stage.Tap(Middle + new Vector2(-75, 0));
        Assert.Equal(3, slider.Value);
        // The drag ends beyond the track on the right and well above it; the slider keeps
        // following and stops at its maximum.
        stage.Drag(Middle, new Vector2(500, 300));
        Assert.Equal(10, slider.Value);
    }

    [GameFact]
    public void A_slider_read_from_the_right_grows_leftwards_and_counts_from_its_right_end()
    {
        using var stage = new Stage();
        var track = stage.Box(400, 50);
        var fill = stage.Box(0, 0, track);
        var slider = track.SceneObject.Add(new CanvasSlider { MaxValue = 10, WholeNumbers = true, FromTheRight = true, Fill = fill });

        // Counted from the right end the tap is 275 along, or 6.875 of 10, rounded to 7. The fill
        // then covers the right seven tenths, from anchor 0.3 to 1.
        stage.Tap(Middle + new Vector2(-75, 0));
        Assert.Equal(7, slider.Value);
        Assert.Equal((0.3f, 1f), (fill.AnchorMin.X, fill.AnchorMax.X), (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4f && a.Item2 == b.Item2);
        stage.Drag(Middle, new Vector2(500, 300));
        Assert.Equal(0, slider.Value);
    }

    [GameTheory]
    [InlineData("cover takes the pointer")]
    [InlineData("cover's group blocks it")]
    [InlineData("cover's canvas takes it")]
    [InlineData("cover is enabled")]
    [InlineData("button lets it through")]
    public void Hover_leaves_a_button_when_what_the_still_pointer_would_hit_changes_without_a_pixel_changing(string change)
    {
        using var stage = new Stage();
        var button = stage.Box(400, 400).SceneObject.Add<CanvasButton>();
        // The cover is larger than the button and lies over it, so the button can be hovered only
        // while arrange keeps the cover from taking the pointer.
        var cover = stage.Box(600, 600);
        var image = cover.GetComponent<CanvasImage>()!;
        var group = cover.SceneObject.Add(new CanvasGroup());
        var canvas = cover.SceneObject.Add(new Canvas());
        Action arrange = change switch
        {
            "cover takes the pointer" => () => image.RaycastTarget = false,
            "cover's group blocks it" => () => group.BlocksRaycasts = false,
            "cover's canvas takes it" => () => canvas.TakesPointer = false,
            "cover is enabled" => () => image.Enabled = false,
            _ => () => cover.SceneObject.SetActive(false),
        };
        Action act = change switch
        {
            "cover takes the pointer" => () => image.RaycastTarget = true,
            "cover's group blocks it" => () => group.BlocksRaycasts = true,
            "cover's canvas takes it" => () => canvas.TakesPointer = true,
            "cover is enabled" => () => image.Enabled = true,
            _ => () => button.GetComponent<CanvasImage>()!.RaycastTarget = false,
        };
        arrange();
        InputFeed.MovePointer(Middle);
        // The hover has to be settled first, or the change below would be tested against a button
        // that was never highlighted.
        for (var frame = 0; frame < 3; frame++)
            stage.Settle();
        Assert.Equal(ControlState.Highlighted, button.State);

        // No pointer move is reported after this, so the change alone must cause a new look at
        // what lies under the pointer.
        act();
        stage.Settle();

        Assert.Equal(ControlState.Normal, button.State);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hover_leaves_a_button_when_a_cover_slides_over_the_still_pointer_on_its_own_or_with_its_parent(bool withParent)
    {
        using var stage = new Stage();
        var button = stage.Box(400, 400).SceneObject.Add<CanvasButton>();
        var holder = RectTransform.Create("Holder", stage.Root);
        // With the holder as parent, the cover's own position never changes; only the holder's
        // does, and the hover must notice that too.
        var cover = stage.Box(600, 600, withParent ? holder : null);
        var moved = withParent ? holder : cover;
        // 2000 to the side is off the canvas, so the cover starts clear of the pointer.
        moved.AnchoredPosition = new Vector2(2000, 0);
        InputFeed.MovePointer(Middle);
        for (var frame = 0; frame < 3; frame++)
            stage.Settle();
        Assert.Equal(ControlState.Highlighted, button.State);

        moved.AnchoredPosition = Vector2.Zero;
        stage.Settle();

        Assert.Equal(ControlState.Normal, button.State);
    }

    [GameFact]
    public void Hovering_gliding_and_laying_out_allocate_nothing_once_warm()
    {
        using var stage = new Stage();
        var scroller = AddScroller(stage);
        // Without limits the list glides on in both runs and does not stop or spring back at an
        // end.
        scroller.Movement = ScrollMovement.Unrestricted;
        scroller.Content!.SceneObject.Add<ColumnLayoutGroup>();
        var row = stage.Box(1, 1, scroller.Content).SceneObject.Add<LayoutElement>();
        RectTransform.Create("Text", scroller.Content).SceneObject.Add(new CanvasText { Text = "Hello" });
        InputFeed.MovePointer(Middle);

        // The first run fills caches and lets code be compiled; only the second, which does the
        // same work, is measured.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            scroller.Velocity = new Vector2(0, 100);
            for (var frame = 0; frame < 30; frame++)
            {
                // A new height in each frame forces the column to be laid out again while the list
                // moves and the pointer hovers.
                row.MinHeight = frame;
                FrameLoop.Step(TestEngine.FrameSeconds);
            }
        }
    }

    private static CanvasScroller AddScroller(Stage stage)
    {
        var view = stage.Box(400, 500);
        var content = stage.Box(400, 2000, view);
        // Anchored at its top, the content's y grows from the top as the list is scrolled down.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        return view.SceneObject.Add(new CanvasScroller { Content = content, Horizontal = false });
    }
}
