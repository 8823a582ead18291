using SkiaSharp;

namespace Quorrel.Engine.Tests;

/// <summary>A host that keeps its last picture and has only what changed drawn into it ends with the picture drawn whole.</summary>
public sealed class ChangedPictureTests : IDisposable
{
    private static readonly SKSizeI Size = new(Display.Width / 4, Display.Height / 4);

    private readonly TestEngine engine = new();
    private readonly SKBitmap kept = new(Size.Width, Size.Height);
    private readonly SKCanvas canvas;
    private readonly SpriteRenderer box;
    private readonly WorldText label;

    public ChangedPictureTests()
    {
        canvas = new SKCanvas(kept);
        _ = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        box = new SceneObject("Box").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(80), Color = Color.Red });
        label = new SceneObject("Label").Add(new WorldText { Text = "Still", Size = new Vector2(400, 100), OutlineColor = Color.Black });
        label.Transform.Position = new Vector3(0, 300, 0);
    }

    public void Dispose()
    {
        canvas.Dispose();
        kept.Dispose();
        engine.Dispose();
    }

    public static TheoryData<string> Changes => ["move", "recolour", "hide", "retext", "add", "backdrop"];

    [GameTheory]
    [MemberData(nameof(Changes))]
    public void Only_what_changed_is_drawn_and_the_kept_picture_ends_as_a_whole_one(string change)
    {
        Assert.Equal(SKRectI.Create(Size), Compositor.DrawChanges(canvas, Size));
        Assert.Equal(SKRectI.Empty, Compositor.DrawChanges(canvas, Size));

        // Scribbled over, the kept picture shows whether a picture that changed nothing drew anything.
        kept.SetPixel(0, 0, SKColors.Magenta);
        Assert.Equal(SKRectI.Empty, Compositor.DrawChanges(canvas, Size));
        Assert.Equal(SKColors.Magenta, kept.GetPixel(0, 0));
        using (var reference = Whole())
        {
            kept.SetPixel(0, 0, reference.GetPixel(0, 0));
        }

        Action apply = change switch
        {
            "move" => () => box.Transform.Position = new Vector3(40, -20, 0),
            "recolour" => () => box.Color = Color.Blue,
            "hide" => () => box.Enabled = false,
            "retext" => () => label.Text = "Moved",
            "add" => () => new SceneObject("Other").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(30), Color = Color.Green }),
            _ => () => Compositor.Backdrop = Color.Blue,
        };
        DrawsPartAndEndsWhole(apply, mayDrawAll: change == "backdrop");
    }

    public static TheoryData<string> CanvasChanges => ["recolour", "move", "hide a panel", "recolour and move across", "show a new one"];

    /// <summary>
    /// A picture that draws again only a corner of a canvas passes over the panels elsewhere whole; it must still find whatever
    /// changed beneath them, wherever it now stands.
    /// </summary>
    [GameTheory]
    [MemberData(nameof(CanvasChanges))]
    public void A_change_deep_in_a_canvas_is_drawn_and_the_kept_picture_ends_as_a_whole_one(string change)
    {
        var root = RectTransform.Create("Canvas");
        root.SceneObject.Add<Canvas>();
        var (left, right) = (Panel(root, -250), Panel(root, 250));
        var (deep, other) = (left.GetChild(1).GetChild(0), right.GetChild(2).GetChild(0));
        Compositor.DrawChanges(canvas, Size);
        Assert.Equal(SKRectI.Empty, Compositor.DrawChanges(canvas, Size));

        Action apply = change switch
        {
            "recolour" => () => deep.SceneObject.GetComponent<CanvasImage>()!.Color = Color.Blue,
            "move" => () => ((RectTransform)deep).AnchoredPosition = new Vector2(60, 40),
            "hide a panel" => () => right.SceneObject.SetActive(false),
            "recolour and move across" => () =>
            {
                deep.SceneObject.GetComponent<CanvasImage>()!.Color = Color.Blue;
                deep.SetParent(other, keepWorldPosition: false);
            },
            _ => () => Box(other, 40, Color.Green),
        };
        DrawsPartAndEndsWhole(apply, mayDrawAll: change == "hide a panel");

        static RectTransform Panel(Transform root, float x)
        {
            var panel = Box(root, 420, new Color(0.3f, 0.2f, 0.6f));
            panel.AnchoredPosition = new Vector2(x, 0);
            for (var row = 0; row < 3; row++)
            {
                var cell = Box(panel, 300, new Color(1, 0.9f, 0.8f));
                cell.SizeDelta = new Vector2(300, 200);
                cell.AnchoredPosition = new Vector2(0, 300 * (row - 1));
                Box(cell, 80, Color.Red);
            }

            return panel;
        }

        static RectTransform Box(Transform parent, float side, Color color)
        {
            var box = RectTransform.Create("Box", parent);
            box.SizeDelta = new Vector2(side);
            box.SceneObject.Add(new CanvasImage { Color = color });
            return box;
        }
    }

    /// <summary>
    /// A figure's idle loop that stays within its pixels, as a pawn's breathing does at a small window, draws nothing; one that reaches
    /// other pixels draws at its steps. Either way the kept picture stays the whole one.
    /// </summary>
    [GameTheory]
    [InlineData(1.004f, false)]
    [InlineData(1.3f, true)]
    public void An_idle_step_is_drawn_only_when_it_reaches_other_pixels(float swell, bool isSeen)
    {
        var part = Sprite.FromSvg("idle-part", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><circle cx="0.5" cy="0.5" r="0.45" fill="#35C46A"/></svg>
            """);
        var figure = new SceneObject("Figure").Add(new SkeletonRenderer(new SkeletonBuilder("Figure", 10)
            .Part("body", part)
            .Part("head", part, parent: "body", y: 1)
            .Animation("Idle", idle => idle.Scale("body", (0, 1), (0.7f, (swell, 2 - swell)), (1.4f, 1)))
            .Build(), looping: "Idle"));
        figure.Transform.LocalScale = new Vector3(60, 60, 1);
        figure.Transform.Position = new Vector3(-200, -300, 0);
        Compositor.DrawChanges(canvas, Size);

        var drawn = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            engine.Step();
            drawn += Compositor.DrawChanges(canvas, Size).IsEmpty ? 0 : 1;
            if (Compositor.IsSettled)
            {
                using var whole = Whole(isSnapshot: true);
                Assert.True(whole.Pixels.SequenceEqual(kept.Pixels), $"The kept picture differs after {frame + 1} frames.");
            }
        }

        // The loop steps 15 times a second; the slight one crosses the edge of a pixel now and then.
        Assert.InRange(drawn, isSeen ? 15 : 0, isSeen ? 30 : 4);
    }

    /// <summary>
    /// A ring that runs down is cut from its picture by a smoothed edge. A band that moves across it draws the ring again within
    /// the band only, which must leave each of the ring's pixels as the whole picture has them, whatever the band's height and place.
    /// </summary>
    [GameTheory]
    [InlineData(170, 6)]
    [InlineData(150, 40)]
    [InlineData(60, 13)]
    [InlineData(0, 90)]
    [InlineData(-120, 3)]
    public void A_part_drawn_again_across_a_filled_ring_leaves_its_smoothed_edge_as_the_whole_picture_has_it(float top, float height)
    {
        var root = RectTransform.Create("Canvas");
        root.SceneObject.Add<Canvas>();
        var ring = RectTransform.Create("Ring", root);
        ring.SizeDelta = new Vector2(400);
        var coin = Sprite.FromSvg("ring", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><circle cx="0.5" cy="0.5" r="0.45" fill="#F2B33D"/></svg>
            """);
        ring.SceneObject.Add(new CanvasImage { Sprite = coin, Type = ImageType.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.65f });
        var band = RectTransform.Create("Band", root);
        band.SizeDelta = new Vector2(500, height);
        band.AnchoredPosition = new Vector2(700, top);
        band.SceneObject.Add(new CanvasImage { Color = new Color(1, 1, 1, 0.2f) });
        Compositor.DrawChanges(canvas, Size);

        DrawsPartAndEndsWhole(() => band.AnchoredPosition = new Vector2(0, top), mayDrawAll: false);
    }

    /// <summary>
    /// Where something that moved reaches beyond the part drawn first, that strip is drawn in a second pass; what else changed, far
    /// from it, is not drawn a second time, and the kept picture is still the whole one.
    /// </summary>
    [GameFact]
    public void A_change_away_from_the_strip_that_another_moves_into_is_drawn_once()
    {
        var root = RectTransform.Create("Canvas");
        root.SceneObject.Add<Canvas>();
        var far = RectTransform.Create("Far", root);
        (far.SizeDelta, far.AnchoredPosition) = (new Vector2(200), new Vector2(-600, 300));
        var ring = new CountedImage { Color = Color.Red, Type = ImageType.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.4f };
        far.SceneObject.Add(ring);
        var spark = RectTransform.Create("Spark", root);
        spark.SizeDelta = new Vector2(60);
        spark.SceneObject.Add(new CanvasImage { Color = Color.Green });
        Compositor.DrawChanges(canvas, Size);

        ring.Draws = 0;
        ring.FillAmount = 0.3f;
        spark.AnchoredPosition = new Vector2(-40, 0);
        Assert.False(Compositor.DrawChanges(canvas, Size).IsEmpty);

        Assert.Equal(1, ring.Draws);
        using var whole = Whole();
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    public static TheoryData<string> RingChanges => ["steps", "recolour", "thicken", "move", "grow", "steps turned", "a band across"];

    /// <summary>
    /// A ring's wedges draw its shape from a raster kept from the last picture; whatever changes, the picture is the one that
    /// drawing the shape anew gives, pixel for pixel.
    /// </summary>
    [GameTheory]
    [MemberData(nameof(RingChanges))]
    public void A_ring_drawn_from_its_kept_shape_is_as_the_shape_drawn_anew(string change)
    {
        var root = RectTransform.Create("Canvas");
        root.SceneObject.Add<Canvas>();
        var holder = RectTransform.Create("Ring", root);
        holder.SizeDelta = new Vector2(376);
        holder.AnchoredPosition = new Vector2(-201.3f, 77.7f);
        if (change == "steps turned")
            holder.LocalEulerAngles = new Vector3(0, 0, 33);
        var ring = new RoundRing { Color = new Color(0.2f, 0.8f, 0.4f), Type = ImageType.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.8f };
        holder.SceneObject.Add(ring);
        var band = RectTransform.Create("Band", root);
        (band.SizeDelta, band.AnchoredPosition) = (new Vector2(700, 37), new Vector2(900, 60));
        band.SceneObject.Add(new CanvasImage { Color = new Color(1, 1, 1, 0.3f) });
        Compositor.DrawChanges(canvas, Size);
        AsDrawnAnew();

        for (var step = 1; step <= 12; step++)
        {
            engine.Step(2);
            ring.FillAmount = 0.8f - step * 0.06f;
            switch (change)
            {
                case "recolour":
                    ring.Color = new Color(0.1f * step % 1, 0.3f, 0.9f);
                    break;
                case "thicken":
                    ring.Border = 20 + 4 * step;
                    break;
                case "move":
                    holder.AnchoredPosition += new Vector2(3.3f, -1.7f);
                    break;
                case "grow":
                    holder.SizeDelta += new Vector2(5);
                    break;
                case "a band across":
                    band.AnchoredPosition = new Vector2(-200, 60 + 9 * step);
                    break;
            }

            Compositor.DrawChanges(canvas, Size);
            AsDrawnAnew();
        }

        void AsDrawnAnew()
        {
            Assert.True(RoundedShapes.KeptShapeCount > 0);
            ring.IsDrawnAnew = true;
            using var anew = Whole();
            ring.IsDrawnAnew = false;
            Assert.True(anew.Pixels.SequenceEqual(kept.Pixels), $"At {ring.FillAmount} the ring is not as drawn anew.");
        }
    }

    /// <summary>
    /// A mask draws nothing of its own, so it lies outside every part drawn again; what it cuts is still cut there.
    /// </summary>
    [GameFact]
    public void A_change_under_a_mask_is_cut_by_it_when_only_a_part_is_drawn()
    {
        var mask = new SceneObject("Mask").Add(new SpriteMask { Sprite = Sprite.White, Size = new Vector2(50, 200) });
        mask.Transform.Position = new Vector3(20, 0, 0);
        box.MaskInteraction = MaskInteraction.VisibleInside;
        var other = new SceneObject("Other").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(120), Color = Color.Green });
        other.Transform.Position = new Vector3(-300, -300, 0);
        Compositor.DrawChanges(canvas, Size);

        DrawsPartAndEndsWhole(() => box.Color = Color.Blue, mayDrawAll: false);
        DrawsPartAndEndsWhole(() => other.Transform.Position = new Vector3(-280, -300, 0), mayDrawAll: false);
    }

    [GameFact]
    public void A_picture_forgotten_or_of_a_new_size_is_drawn_whole()
    {
        Compositor.DrawChanges(canvas, Size);
        Compositor.ForgetLastPicture();
        Assert.Equal(SKRectI.Create(Size), Compositor.DrawChanges(canvas, Size));

        var smaller = new SKSizeI(Size.Width / 2, Size.Height / 2);
        Assert.Equal(SKRectI.Create(smaller), Compositor.DrawChanges(canvas, smaller));
    }

    [GameFact]
    public void A_host_that_keeps_no_picture_is_told_what_changed_and_gets_the_whole_of_it()
    {
        Compositor.DrawChanges(canvas, Size);
        box.Transform.Position = new Vector3(-30, 0, 0);
        kept.Erase(SKColors.Magenta);

        Assert.False(Compositor.DrawChanges(canvas, Size, redrawsWhole: true).IsEmpty);
        using var whole = Whole();
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    /// <summary>
    /// Applies the change and draws what changed: something, and less than a quarter of the picture unless the change may reach
    /// all of it; the kept picture then is the one drawn whole.
    /// </summary>
    private void DrawsPartAndEndsWhole(Action apply, bool mayDrawAll)
    {
        apply();
        var changed = Compositor.DrawChanges(canvas, Size);

        Assert.False(changed.IsEmpty);
        Assert.True(mayDrawAll || changed.Width * changed.Height < Size.Width * Size.Height / 4, $"{changed} is too much.");
        using var whole = Whole();
        Assert.Equal(whole.Pixels, kept.Pixels);
    }

    private static SKBitmap Whole(bool isSnapshot = false)
    {
        var bitmap = new SKBitmap(Size.Width, Size.Height);
        using var fresh = new SKCanvas(bitmap);
        Compositor.Draw(fresh, Size, isSnapshot);
        return bitmap;
    }

    private sealed class CountedImage : CanvasImage
    {
        public int Draws { get; set; }

        protected override void DrawPicture(DrawContext context, Color color)
        {
            Draws++;
            base.DrawPicture(context, color);
        }
    }

    private sealed class RoundRing : CanvasImage
    {
        public bool IsDrawnAnew { get; set; }

        public float Border { get; set => SetDrawnProperty(ref field, value); } = 24;

        protected override void DrawPicture(DrawContext context, Color color) =>
            context.FillRounded(RectTransform.Rect, Radii, color, Border);

        protected override void DrawPictureOnOwnLayer(DrawContext context, Color color)
        {
            if (IsDrawnAnew)
                DrawPicture(context, color);
            else
                context.FillRoundedOnOwnLayer(RectTransform.Rect, Radii, color, Border);
        }

        private Vector4 Radii => new(Math.Min(RectTransform.Rect.Width, RectTransform.Rect.Height) / 2);
    }
}
