/*
 * Checks sprites, text, camera anchors and clip playback by the bounds, positions and events they
 * give. The sheet maps one pixel to one unit, so expected bounds follow directly from its
 * rectangles and each sprite's scale. xUnit builds a new instance for each test, so engine and
 * sheet are fresh every time, and Dispose ends that engine.
 */
namespace Quorrel.Engine.Tests;

public sealed class SpriteToolkitTests : IDisposable
{
    private readonly TestEngine engine = new();

    private readonly SpriteCollection sheet = SpriteCollection.FromSheet(
        "sheet",
        Texture.FromDrawing(100, 100, _ => { }),
        pixelsPerUnit: 1,
        [("a", new Rect(0, 0, 40, 20), Vector2.Zero), ("b", new Rect(0, 20, 10, 10), new Vector2(5))]);

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void A_sprite_is_measured_by_its_definition_and_keeps_it_when_asked_for_an_unknown_one()
    {
        var sprite = new SceneObject().Add(new ToolkitSprite(sheet, "a") { Scale = new Vector3(2, 3, 0) });
        var changes = 0;
        sprite.SpriteChanged += _ => changes++;

        Assert.False(sprite.SetSprite("c"));
        // The sheet counts y from the top and the definition from the bottom: 100 - 0 - 20 = 80.
        // The failed change to "c" has left "a" in place.
        Assert.Equal(new Rect(0, 80, 40, 20), sprite.Definition!.Rect);
        // Scale turns 40 by 20 into 80 by 60, and an anchor at the top left corner hangs the
        // sprite below its origin, from -60 to 0.
        Assert.Equal(new Rect(0, -60, 80, 60), sprite.Bounds.ToRect());

        sprite.SetSprite("b");
        sprite.SetSprite("b");
        Assert.Equal(new Rect(-10, -15, 20, 30), sprite.Bounds.ToRect());
        // Neither the unknown name nor the repeated "b" counts as a change.
        Assert.Equal(1, changes);
    }

    [GameFact]
    public void A_sliced_sprite_can_be_fitted_around_a_text_that_is_cut_to_its_limit()
    {
        // The emoji takes the sixth and seventh chars, so a limit of six would split it, and the
        // text stops after "Hello".
        var text = new SceneObject().Add(
            new ToolkitText { Text = "Hello😀 there", MaxChars = 6, Anchor = AnchorPoint.LowerLeft, Scale = new(2) });
        var panel = new SceneObject().Add(new ToolkitSlicedSprite(sheet, "b") { Anchor = AnchorPoint.LowerLeft, Scale = new(4) });

        panel.Dimensions = panel.DimensionsOf(text.Bounds);

        Assert.Equal(text.EstimateBounds("Hello"), text.Bounds);
        Assert.InRange(Vector3.Distance(text.Bounds.Max, panel.Bounds.Max) + Vector3.Distance(text.Bounds.Min, panel.Bounds.Min), 0, 0.01f);
    }

    /// <summary>
    /// Native 360 by 480 on a 1080 by 1920 view gives ratios of 3 and 4. FitVisible takes the
    /// smaller and Fill the larger, StretchToFit uses each on its own axis, and the last mode
    /// scales by 2.
    /// </summary>
    [GameTheory]
    [InlineData(AutoScaleMode.None, 1080, 1920)]
    [InlineData(AutoScaleMode.FitWidth, 360, 640)]
    [InlineData(AutoScaleMode.FitHeight, 270, 480)]
    [InlineData(AutoScaleMode.FitVisible, 360, 640)]
    [InlineData(AutoScaleMode.Fill, 270, 480)]
    [InlineData(AutoScaleMode.StretchToFit, 360, 480)]
    [InlineData(AutoScaleMode.ClosestMultipleOfTwo, 540, 960)]
    public void An_anchor_holds_the_corner_of_what_the_camera_sees(AutoScaleMode mode, float width, float height)
    {
        var camera = new SceneObject().Add(new ToolkitCamera { NativeResolution = new Vector2(360, 480) });
        var anchor = new SceneObject().Add(
            new ToolkitAnchor { Camera = camera.ScreenCamera, Anchor = AnchorPoint.UpperLeft, Offset = new(5, 0) });

        camera.AutoScaleMode = mode;
        engine.Step();

        Assert.Equal(new Vector2(width, height), camera.ScreenExtents.Size);
        Assert.Equal(new Vector3(5 - width / 2, height / 2, 0), anchor.Transform.Position);
    }

    [GameFact]
    public void A_long_step_raises_every_frame_event_and_a_listener_may_start_the_next_clip()
    {
        var item = new SceneObject();
        var sprite = item.Add(new ToolkitSprite(sheet, "a"));
        var animator = item.Add<SpriteAnimator>();
        var heard = new List<string?>();
        animator.FrameEvent += (_, frame) => heard.Add(frame.EventName);
        animator.Completed += _ =>
            animator.Play(new SpriteClip("idle", new SpriteFrame("b", "idle"), new SpriteFrame("a")) { FramesPerSecond = 1 });

        SpriteFrame[] frames = [new("a", "one"), new("b", "two"), new("a", "three")];
        // Three frames at 600 a second last 0.005 seconds, less than one step, so none may be
        // skipped. The listener then starts "idle", whose first event is heard at once and whose
        // frame "b" lasts a full second.
        animator.Play(new SpriteClip("hit", frames) { FramesPerSecond = 600, Wrap = SpriteClipWrap.Once });
        engine.Step(2);

        Assert.Equal(["one", "two", "three", "idle"], heard);
        Assert.Equal("b", sprite.SpriteName);
        Assert.True(animator.IsPlaying);
    }
}
