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
        apply();
        var changed = Compositor.DrawChanges(canvas, Size);

        Assert.False(changed.IsEmpty);
        Assert.True(change == "backdrop" || changed.Width * changed.Height < Size.Width * Size.Height / 4, $"{changed} is too much.");
        using var whole = Whole();
        Assert.Equal(whole.Pixels, kept.Pixels);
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

    private static SKBitmap Whole()
    {
        var bitmap = new SKBitmap(Size.Width, Size.Height);
        using var fresh = new SKCanvas(bitmap);
        Compositor.Draw(fresh, Size);
        return bitmap;
    }
}
