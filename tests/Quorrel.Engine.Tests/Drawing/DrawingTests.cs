using SkiaSharp;

namespace Quorrel.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100" data-border="20">
          <rect x="-50" y="-50" width="100" height="100" fill="#fff"/><rect x="-50" y="-50" width="20" height="20" fill="#f00"/>
        </svg>
        """;

    private const string Disc =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><circle cx="100" cy="100" r="100"/></svg>""";

    private readonly TestEngine engine = new();
    private readonly Camera camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void Layer_comes_before_order_and_order_before_depth()
    {
        SortingLayers.Define("Default", "Top");
        var top = Box(Color.Red, z: 5);
        (top.SortingLayer, top.SortingOrder) = ("Top", -9);
        var ordered = Box(Color.Green, z: 5);
        ordered.SortingOrder = 70_000;
        Box(Color.Blue, z: -1);
        Box(Color.White);

        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        top.Enabled = false;
        Assert.Equal(SKColors.Lime, PixelAt(0, 0));
        ordered.SceneObject.DestroyNow();
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
    }

    [GameTheory]
    [InlineData(0, false, -190, 90)]
    [InlineData(90, false, -90, -190)]
    [InlineData(180, false, 190, -90)]
    [InlineData(0, true, 190, 90)]
    [InlineData(90, true, -90, 190)]
    [InlineData(30, false, -210, -17)]
    public void A_sliced_sprite_keeps_its_corner_however_it_is_turned_and_whether_or_not_it_stands_still(
        float angle, bool flip, float x, float y)
    {
        var renderer = Add(
            new SpriteRenderer { Sprite = Sprite.FromSvg("flag", Flag), Fit = SpriteFit.Sliced, Size = new(400, 200), FlipX = flip });
        renderer.Transform.LocalAngle = angle;

        foreach (var isSnapshot in new[] { false, true })
        {
            Assert.Equal(SKColors.Red, PixelAt(x, y, isSnapshot));
            Assert.Equal(SKColors.White, PixelAt(x * 0.88f, y * 0.88f, isSnapshot));
        }
    }

    [GameFact]
    public void Tiles_repeat_to_the_edge_of_their_box_and_the_last_one_is_cut_there_not_squeezed()
    {
        // A tile red on its left half and blue on its right: the box is two and a half tiles wide, from -125 to 125.
        const string halves = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <rect width="50" height="100" fill="#f00"/><rect x="50" width="50" height="100" fill="#00f"/>
            </svg>
            """;
        Add(new SpriteRenderer { Sprite = Sprite.FromSvg("halves", halves), Fit = SpriteFit.Tiled, Size = new(250, 100) });

        foreach (var isSnapshot in new[] { false, true })
        {
            Assert.Equal(
                [SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Red],
                new[] { -110f, -40, -10, 60, 90, 120 }.Select(x => PixelAt(x, 0, isSnapshot)));
            Assert.Equal(PixelAt(300, 0, isSnapshot), PixelAt(130, 0, isSnapshot));
            Assert.Equal(PixelAt(300, 0, isSnapshot), PixelAt(0, 55, isSnapshot));
        }
    }

    [GameFact]
    public void Art_with_no_see_through_pixel_is_kept_as_opaque_and_still_shows_what_lies_beneath_when_drawn_faint()
    {
        const string square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#f00"/></svg>""";
        var (solid, disc) = (Sprite.FromSvg("square", square), Sprite.FromSvg("disc", Disc));
        Box(Color.Blue, z: 1);
        var drawn = Add(new SpriteRenderer { Sprite = solid, Size = new Vector2(200), Color = Color.White with { A = 0.5f } });

        var faint = PixelAt(0, 0);
        Assert.Equal((true, 0, true), (faint.Red is >= 0x7D and <= 0x82, (int)faint.Green, faint.Blue is >= 0x7D and <= 0x82));
        drawn.Color = Color.White;
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
        Assert.Equal(
            [SKAlphaType.Opaque, SKAlphaType.Premul],
            new[] { solid, disc }.Select(sprite => RasterCache.Get(RasterRecipe.Plain(sprite, new SKSizeI(50, 50))).AlphaType));
    }

    [GameFact]
    public void A_raster_at_a_new_size_costs_the_collector_little_more_than_its_image_plain_or_tinted()
    {
        // A figure that breathes, or a pulse, comes to a new size every few pictures at rest.
        var disc = Sprite.FromSvg("disc", Disc);
        var tint = Tint.Of(Color.Red, Color.Blue, null);
        RasterCache.Get(RasterRecipe.Plain(disc, new SKSizeI(8, 8)) with { Tint = tint });

        const int Sizes = 40;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var side = 10; side < 10 + Sizes; side++)
        {
            RasterCache.Get(RasterRecipe.Plain(disc, new SKSizeI(side, side + 1)) with { Tint = tint });
        }

        // Each size made a plain raster and a tinted one, each in the memory of its own size.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / (2 * Sizes), 0, 800);
        using var pixels = RasterCache.Get(RasterRecipe.Plain(disc, new SKSizeI(20, 21)) with { Tint = tint }).PeekPixels();
        Assert.Equal((20, 21, 20 * 4), (pixels.Width, pixels.Height, pixels.RowBytes));
    }

    [GameFact]
    public void A_growing_sprite_needs_few_rasters_and_a_warm_frame_allocates_nothing()
    {
        var growing = Add(new SpriteRenderer { Sprite = Sprite.FromSvg("flag", Flag), Color = Color.Yellow });
        Add(new WorldText { Text = "Warm", OutlineColor = Color.Black });
        using var surface = SKSurface.Create(new SKImageInfo(135, 240));
        var canvas = surface.Canvas;
        Compositor.PictureDue += () => Compositor.Draw(canvas, new SKSizeI(135, 240));

        Grow();
        Grow();
        Assert.InRange(RasterCache.Count, 1, 16);

        // A frame that allocates does so every time it is drawn. On a busy machine a single allocation now and then has been seen
        // that none of these frames makes again, so the warm frames are counted three times over and the least is held to nothing.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => AllocatedBy(Grow)));

        static long AllocatedBy(Action frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Grow()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                growing.Transform.LocalScale = new Vector3(1 + frame * 0.05f);
                FrameLoop.Step(TestEngine.FrameSeconds);
            }
        }
    }

    [GameFact]
    public void A_sprite_that_steps_into_a_new_size_on_a_screen_at_rest_is_painted_as_its_raster_would_be_without_making_one()
    {
        // Faint and tinted, so that the painting goes through a layer as the raster's copy would.
        var flag = Add(new SpriteRenderer { Sprite = Sprite.FromSvg("flag", Flag), Size = new(100, 100) });
        flag.Color = new Color(1, 0.6f, 0.2f, 0.7f);

        var rested = ChangeAtRest(() => flag.Transform.LocalScale = new Vector3(1.07f));

        // A whole picture of the same moment keeps a raster of the new size, and leaves the same pixels, give or take rounding.
        Assert.Equal(0, rested.RastersOfTheStep);
        Assert.True(rested.RastersOfTheWhole > 0);
        Assert.InRange(rested.Kept.Zip(rested.Whole, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        Assert.NotEqual(PixelAt(0, 0), PixelAt(0, 200));
    }

    /// <summary>A panel whose width steps as a fuse burns shorter, at rest, where it is painted piece by piece from its texture.</summary>
    [GameFact]
    public void A_sliced_panel_that_steps_into_new_widths_on_a_screen_at_rest_allocates_nothing_in_its_frames()
    {
        var panel = Add(new SpriteRenderer { Sprite = Sprite.FromSvg("flag", Flag), Fit = SpriteFit.Sliced, Size = new(300, 100) });
        var (allocated, rasters) = AtRest(_ =>
        {
            // The first step at rest lays in what every later one uses; each of the next is a width of its own, with no raster kept.
            var (bytes, laidIn) = (0L, 0);
            for (var step = 1; step <= 6; step++)
            {
                panel.Size = new Vector2(300 - 7 * step, 100);
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var frame = 0; frame < 8; frame++)
                {
                    FrameLoop.Step(TestEngine.FrameSeconds);
                }

                bytes += step > 1 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
                laidIn = step == 1 ? RasterCache.Count : laidIn;
            }

            Assert.True(IdleSteps.IsResting);
            return (bytes, laidIn);
        });

        Assert.Equal(rasters, RasterCache.Count);
        Assert.Equal(0, allocated);
    }

    [GameFact]
    public void A_turning_sprite_that_swells_past_its_raster_on_a_screen_at_rest_is_drawn_from_the_raster_beside_it()
    {
        // Turned, as a figure's limb in its idle loop, so that it is drawn as moving, from a raster a little larger than it shows.
        var flag = Add(new SpriteRenderer { Sprite = Sprite.FromSvg("flag", Flag), Size = new(100, 100) });
        flag.Transform.LocalAngle = 30;

        // A third larger, it would want a raster of the next size, which is not kept.
        var rested = ChangeAtRest(() => (flag.Transform.LocalScale, flag.Transform.LocalAngle) = (new Vector3(1.3f), 31), busyAfter: true);

        // Once the screen is busy again, the same moment is drawn from a raster of its own size, and looks the same but at the edges,
        // which the two rasters' filtering smooths a little apart.
        Assert.Equal(0, rested.RastersOfTheStep);
        Assert.True(rested.RastersOfTheWhole > 0);
        var apart = rested.Kept.Zip(rested.Whole).Count(pair => Math.Abs(pair.First - pair.Second) > 24);
        Assert.InRange(apart, 0, rested.Whole.Count(channel => channel > 0) / 50);
    }

    [GameFact]
    public void Leaving_a_scene_lets_go_of_the_rasters_of_what_is_no_longer_drawn()
    {
        Add(new SpriteRenderer { Sprite = Sprite.FromSvg("flag", Flag), Fit = SpriteFit.Sliced, Size = new(400, 200) });
        Draw(5);
        var alone = RasterCache.Count;

        var disc = Add(new SpriteRenderer { Sprite = Sprite.FromSvg("disc", Disc), Size = new(100, 100) });
        disc.Transform.Position = new Vector3(0, 300, 0);
        Draw(5);
        Assert.True(RasterCache.Count > alone);

        disc.SceneObject.DestroyNow();
        Draw(1);
        _ = PackagedResources.UnloadLeftScene();
        Assert.Equal(alone, RasterCache.Count);
        Assert.Equal(SKColors.Red, PixelAt(-190, 90));

        static void Draw(int pictures)
        {
            for (var i = 0; i < pictures; i++)
            {
                PixelAt(0, 0);
            }
        }
    }

    [GameFact]
    public void A_picture_survives_encoding_and_draws_as_nothing_once_destroyed()
    {
        var file = Texture.FromSvg(Flag).EncodeToPng();
        Assert.Null(Texture.Decode(file.AsSpan(0, file.Length / 2)));
        Assert.Null(Texture.Decode("<html>"u8));

        var texture = Texture.Decode(file)!;
        Add(new SpriteRenderer { Sprite = Sprite.Create(texture, new Rect(0, 80, 20, 20), new Vector2(0.5f), pixelsPerUnit: 0.1f) });
        Assert.Equal(SKColors.Red, PixelAt(80, -80));

        texture.DestroyNow();
        Assert.Equal(SKColors.Black, PixelAt(0, 0));
        Assert.Equal(0, RasterCache.Bytes);
    }

    [GameTheory]
    [InlineData(1, StencilComparison.Equal, "left middle")]
    [InlineData(2, StencilComparison.Equal, "middle")]
    [InlineData(1, StencilComparison.NotEqual, "right corner")]
    [InlineData(7, StencilComparison.Equal, "")]
    public void Content_shows_where_surfaces_open_its_stencil_value(int value, StencilComparison comparison, string seen)
    {
        var content = Box(Color.Red).Material;
        content.SetInt(ShaderProperty.Stencil, value);
        content.SetInt(ShaderProperty.StencilComparison, (int)comparison);
        foreach (var (shader, x) in new[] { (Shader.Surface, -50), (Shader.SurfaceMasked, 50) })
        {
            var surface = Add(new SpriteRenderer { Sprite = Sprite.FromSvg("disc", Disc), Material = new Material(shader) });
            surface.Material.SetInt(ShaderProperty.Stencil, 1);
            surface.Transform.Position = new Vector3(x, 0, 0);
        }

        (string Name, float X, float Y)[] probes = [("left", -100, 0), ("middle", 0, 0), ("right", 100, 0), ("corner", -140, 90)];
        Assert.Equal(seen, string.Join(' ', probes.Where(probe => PixelAt(probe.X, probe.Y) == SKColors.Red).Select(probe => probe.Name)));
    }

    [GameTheory]
    [InlineData(0, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.7f, 3)]
    [InlineData(1, 4)]
    public void A_radial_progress_fills_clockwise_into_the_corners(float progress, int cornersFilled)
    {
        var box = Box(Color.Red);
        box.Material = new Material(Shader.RadialProgress);
        box.Material.SetFloat(ShaderProperty.Progress, progress);

        Vector2[] corners = [new(195, 195), new(195, -195), new(-195, -195), new(-195, 195)];
        Assert.Equal(corners[..cornersFilled], corners.Where(corner => PixelAt(corner.X, corner.Y) == SKColors.Red));
    }

    [GameFact]
    public void Bounds_and_visibility_follow_at_once_with_no_picture_drawn()
    {
        var renderer = Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(400, 100) });
        var watcher = renderer.SceneObject.Add<VisibilityWatcher>();
        renderer.Transform.Position = new Vector3(700, 0, 0);
        Assert.True(renderer.IsVisible);
        engine.Step();

        renderer.Transform.LocalAngle = 90;
        Assert.Equal(100, renderer.Bounds.Size.X, 0.01f);
        Assert.False(renderer.IsVisible);
        engine.Step();

        camera.OrthographicSize *= 2;
        engine.Step();
        renderer.Enabled = false;
        engine.Step(2);
        renderer.Enabled = true;
        engine.Step();

        Assert.Equal([true, false, true, false, true], watcher.Heard);

        // Once nothing listens there is nothing to tell; a listener that comes later hears where the renderer stands.
        watcher.DestroyNow();
        engine.Step();
        var late = renderer.SceneObject.Add<VisibilityWatcher>();
        engine.Step();
        Assert.Equal([true], late.Heard);
    }

    [GameFact]
    public void A_moved_and_turned_camera_maps_points_both_ways()
    {
        camera.OrthographicSize = 9.6f;
        camera.Transform.Position = new Vector3(3, 1, -10);
        camera.Transform.LocalAngle = 90;

        Assert.InRange(Vector2.Distance(new Vector2(740, 960), camera.WorldToScreenPoint(new Vector3(3, 3, 0))), 0, 0.01f);
        Assert.InRange(Vector3.Distance(new Vector3(3, 3, 0), camera.ScreenToWorldPoint(new Vector2(740, 960))), 0, 0.001f);
    }

    [GameFact]
    public void A_disabled_collider_answers_for_itself_but_is_not_found_at_a_point()
    {
        var box = Add(new BoxCollider2D { Size = new Vector2(100, 10), Offset = new Vector2(50, 0) });
        var circle = Add(new CircleCollider2D { Radius = 90 });
        box.Transform.LocalAngle = 90;
        box.Enabled = false;

        var hits = new List<Collider2D>();
        Collider2D.OverlapPoint(new Vector2(0, 80), hits);
        Assert.Equal([circle], hits);
        Assert.True(box.Contains(new Vector2(0, 80)));
        Assert.False(box.Contains(new Vector2(80, 0)));

        circle.Transform.LocalScale = Vector3.Zero;
        Assert.False(circle.Contains(Vector2.Zero));
    }

    [GameFact]
    public void Art_read_ahead_waits_for_something_to_draw_then_reads_new_art_at_once_and_a_broken_file_still_fails_where_it_is_drawn()
    {
        var broken = Texture.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle r="5"/>""");
        var disc = Texture.FromSvg(Disc);
        broken.ReadAhead();
        disc.ReadAhead();

        // With nothing that draws, both wait; a worker that had started would have taken them.
        Assert.Equal(2, Texture.WaitingToBeRead);
        Assert.False(disc.IsRead);

        // One worker reads them in turn, so once the disc is read the broken file has been tried.
        Action host = () => { };
        Compositor.PictureDue += host;
        Assert.Equal(0, Texture.WaitingToBeRead);
        Assert.True(SpinWait.SpinUntil(() => disc.IsRead, TimeSpan.FromMinutes(1)));

        // While something draws, art made then is read at once, without being asked.
        var made = Texture.FromSvg(Disc);
        Assert.True(SpinWait.SpinUntil(() => made.IsRead, TimeSpan.FromMinutes(1)));
        Compositor.PictureDue -= host;

        Assert.Equal(SKColors.Black, SKBitmap.Decode(disc.EncodeToPng()).GetPixel(100, 100));
        Assert.ThrowsAny<Exception>(() => broken.EncodeToPng());
    }

    /// <summary>
    /// Draws only what changes into a kept picture, as the window does, until the screen rests; then makes the change, draws its
    /// frame, and draws a whole picture of that moment, once the screen is busy again where asked.
    /// </summary>
    private static RestedChange ChangeAtRest(Action change, bool busyAfter = false) => AtRest(kept =>
    {
        var before = RasterCache.Count;
        change();
        FrameLoop.Step(TestEngine.FrameSeconds);
        var afterStep = RasterCache.Count;
        if (busyAfter)
        {
            IdleSteps.NoteBusy();
        }

        using var whole = SKSurface.Create(new SKImageInfo(270, 480));
        Compositor.Draw(whole.Canvas, new SKSizeI(270, 480), isSnapshot: true);
        return new RestedChange(Pixels(kept), Pixels(whole), afterStep - before, RasterCache.Count - afterStep);
    });

    /// <summary>Draws only what changes into a kept picture, as the window does, until the screen rests, and goes on from there.</summary>
    private static T AtRest<T>(Func<SKSurface, T> then)
    {
        using var kept = SKSurface.Create(new SKImageInfo(270, 480));
        Action host = () => Compositor.DrawChanges(kept.Canvas, kept.Canvas.DeviceClipBounds.Size);
        Compositor.PictureDue += host;
        try
        {
            for (var frame = 0; frame < 200 && !IdleSteps.IsResting; frame++)
            {
                FrameLoop.Step(TestEngine.FrameSeconds);
            }

            Assert.True(IdleSteps.IsResting);
            return then(kept);
        }
        finally
        {
            Compositor.PictureDue -= host;
        }
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }

    private static T Add<T>(T component) where T : Component => new SceneObject().Add(component);

    private static SpriteRenderer Box(Color color, float z = 0)
    {
        var box = Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(400), Color = color });
        box.Transform.Position = new Vector3(0, 0, z);
        return box;
    }

    private static SKColor PixelAt(float x, float y, bool isSnapshot = true)
    {
        using var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        Compositor.Draw(canvas, bitmap.Info.Size, isSnapshot);
        return bitmap.GetPixel((int)(Display.Width / 2 + x), (int)(Display.Height / 2 - y));
    }

    /// <summary>The kept picture and the whole one, as bytes, and the rasters made by the change's frame and by the whole picture.</summary>
    private sealed record RestedChange(byte[] Kept, byte[] Whole, int RastersOfTheStep, int RastersOfTheWhole);

    private sealed class VisibilityWatcher : SceneBehaviour
    {
        public List<bool> Heard { get; } = [];

        protected override void WhenVisibilityChanged(bool visible) => Heard.Add(visible);
    }
}
