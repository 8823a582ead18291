using static Quorrel.Workbench.Scenery;

namespace Quorrel.Workbench;

/// <summary>Each thing that the engine draws in the world.</summary>
internal sealed class DrawingPages : IGalleryPages
{
    private static readonly Color Gold = Color.FromRgb(0xFFC532);
    private static readonly Color Violet = Color.FromRgb(0x43339B);

    public IEnumerable<GalleryPage> Pages =>
    [
        new("engine-sprites", _ => ShowSprites()),
        new("engine-masks", _ => ShowMasks()),
        new("engine-text", _ => ShowText()),
        new("engine-toolkit", _ => ShowToolkit()),
    ];

    private static Sprite Gem => Art.Sprite("Pieces/gem");
    private static Sprite Bolt => Art.Sprite("Pieces/energy");

    private static Sprite Slab => Sprite.FromSvg("slab", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 110" data-border="40 54 40 40">
          <rect y="14" width="96" height="96" rx="36" fill="#999"/><rect width="96" height="96" rx="36" fill="#fff"/>
        </svg>
        """);

    private static Sprite Disc => Sprite.FromSvg("disc", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><circle cx="100" cy="100" r="100" fill="#fff"/></svg>
        """);

    private static void ShowSprites()
    {
        AddCamera();
        var bitmap = Sprite.Create(Texture.Decode(Gem.Texture.EncodeToPng())!);
        var hue = new Material(Shader.HueShift);
        hue.SetFloat(ShaderProperty.HueShift, 150);
        var bar = new SpriteRenderer { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(300, 110), Material = Progress(Shader.Progress) };
        var triangle = new Mesh
        {
            Vertices = [new(-100, -80, 0), new(100, -80, 0), new(0, 100, 0)],
            Uv = [new(0, 0), new(1, 0), new(0.5f, 1)],
            Triangles = [0, 1, 2],
        };

        (string Caption, Renderer Renderer, float Scale, float Angle)[] samples =
        [
            ("vector", new SpriteRenderer { Sprite = Gem }, 2.5f, 0),
            ("PNG", new SpriteRenderer { Sprite = bitmap }, 2.5f, 0),
            ("turned 30°", new SpriteRenderer { Sprite = Gem }, 2.5f, 30),
            ("turned 90°", new SpriteRenderer { Sprite = Gem }, 2.5f, 90),
            ("flipped", new SpriteRenderer { Sprite = Gem, FlipY = true }, 2.5f, 0),
            ("tinted and faded", new SpriteRenderer { Sprite = Gem, Color = Gold.WithAlpha(0.6f) }, 2.5f, 0),
            ("grey", new SpriteRenderer { Sprite = Gem, Material = new Material(Shader.Greyscale) }, 2.5f, 0),
            ("hue", new SpriteRenderer { Sprite = Gem, Material = hue }, 2.5f, 0),
            ("solid", new SpriteRenderer { Sprite = Sprite.White, Color = Violet }, 200, 10),
            ("sliced", new SpriteRenderer { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(300, 160), Color = Gold }, 1, 0),
            ("sliced and turned", new SpriteRenderer { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(280, 140), Color = Gold }, 1, 20),
            ("tiled", new SpriteRenderer { Sprite = Bolt, Fit = SpriteFit.Tiled, Size = new(432, 288) }, 0.7f, 0),
            ("progress", bar, 1, 0),
            ("radial progress", new SpriteRenderer { Sprite = Disc, Material = Progress(Shader.RadialProgress) }, 1, 0),
            ("mesh", new MeshRenderer { Mesh = triangle, Material = new Material { MainTexture = Gem.Texture } }, 1.2f, 0),
        ];
        foreach (var (index, sample) in samples.Index())
        {
            var (x, y) = (index % 3 * 350 - 350, 780 - index / 3 * 380);
            Place(sample.Renderer, x, y, sample.Scale, sample.Angle);
            Caption(sample.Caption, x, y - 165);
        }
    }

    private static Material Progress(Shader shader)
    {
        var material = new Material(shader);
        material.SetFloat(ShaderProperty.Progress, 0.65f);
        material.SetColor(ShaderProperty.FirstColor, Gold);
        material.SetColor(ShaderProperty.SecondColor, Violet);
        return material;
    }

    private static void ShowMasks()
    {
        AddCamera();
        Surface(Disc, 1, -270, 620);
        Content(1, StencilComparison.Equal, -270, 620, "inside a surface");

        Surface(Disc, 2, 270, 620);
        Content(2, StencilComparison.NotEqual, 270, 620, "outside a surface");

        Surface(Disc, 3, -330, 0);
        Surface(Disc, 3, -210, 0, Shader.SurfaceMasked);
        Content(4, StencilComparison.Equal, -270, 0, "nested surfaces");

        Surface(Disc, 5, 210, 0);
        Surface(Disc, 5, 330, 0);
        Content(5, StencilComparison.Equal, 270, 0, "two surfaces, one value");

        Place(new SpriteMask { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(360, 260) }, -270, -620, angle: 15);
        Place(new SpriteRenderer { Sprite = Sprite.White, Color = Gold, MaskInteraction = MaskInteraction.VisibleInside }, -270, -620, 460);
        Caption("sprite mask", -270, -880);

        var target = new RenderTexture(Display.Width, Display.Height);
        Place(new Camera { TargetTexture = target, Background = Violet }, 0, 0);
        var screen = new MeshRenderer
        {
            Mesh = Mesh.Quad(Rect.FromCenter(Vector2.Zero, new Vector2(260, 460))),
            Material = new Material { MainTexture = target },
        };
        Place(screen, 270, -620).SceneObject.Layer = 1;
        Camera.All[1].CullingMask = 1;
        Caption("another camera's picture", 270, -880);

        static void Surface(Sprite sprite, int value, float x, float y, Shader? shader = null) =>
            Place(new SpriteRenderer { Sprite = sprite, Material = new Material(shader ?? Shader.Surface) }, x, y, 1.6f)
                .Material.SetInt(ShaderProperty.Stencil, value);

        static void Content(int value, StencilComparison comparison, float x, float y, string caption)
        {
            var material = new Material();
            material.SetInt(ShaderProperty.Stencil, value);
            material.SetInt(ShaderProperty.StencilComparison, (int)comparison);
            Place(new SpriteRenderer { Sprite = Sprite.White, Color = Violet, Material = material }, x, y, 460);
            Place(new WorldText { Text = "Masked text\nMasked text\nMasked text", FontSize = 72, Material = material }, x, y);
            Caption(caption, x, y - 260);
        }
    }

    private static void ShowText()
    {
        AddCamera();
        WorldText[] samples =
        [
            new() { Text = "Your turn!", Font = FontFace.Bold, FontSize = 84, OutlineColor = Color.FromRgb(0x1F9440) },
            new() { Text = "Größe, año, żółw, Привет: a long line wraps at its spaces -> 2x3", Alignment = TextAlignment.TopLeft },
            new() { Text = "This one shrinks until all of it fits its box, however long it gets", FontSize = 120, AutoSize = true },
            new() { Text = "<b>Bold</b> <i>italic</i> <color=#FFC532>gold</color> <color=red>red</color> <u>as is</u> <sprite=14>" },
            new() { Text = "مرحباً بك في اللعبة! لقد ربحت 1,250 عملة مع Ana في هذه الجولة الطويلة", Alignment = TextAlignment.Right },
            new() { Text = "Sam says שלום עולם (twice) to 你好" },
            new() { Text = "Nice 🎲😀👍🏽❤️👨‍👩‍👧🇪🇸", FontSize = 72, OutlineColor = Color.Black },
            new() { Text = "Bottom right", Font = FontFace.Regular, Alignment = TextAlignment.BottomRight },
        ];
        foreach (var (index, text) in samples.Index())
        {
            text.Size = new Vector2(900, 190);
            text.SortingOrder = 1;
            text.FontSize = Math.Max(text.FontSize, 52);
            Place(new SpriteRenderer { Sprite = Sprite.White, Size = text.Size, Color = Violet }, 0, 805 - index * 230);
            Place(text, 0, 805 - index * 230);
        }
    }

    private static void ShowToolkit()
    {
        var camera = new SceneObject("Camera").Add<ToolkitCamera>().ScreenCamera;
        foreach (var anchor in Enum.GetValues<AnchorPoint>())
        {
            var label = Place(new ToolkitText { Text = anchor.ToString(), Anchor = anchor }, 0, 0);
            label.SceneObject.Add(new ToolkitAnchor { Camera = camera, Anchor = anchor });
        }

        Place(new ToolkitSprite(Art.Collection("Pieces"), "coin") { Scale = new Vector3(3, 2, 1) }, -250, 500);
        Place(new ToolkitSlicedSprite(Slab) { Dimensions = new(420, 200), Color = Color.FromRgb(0x3FA9FF) }, 220, 500);
        Place(new ToolkitText { Text = "Cut after twelve", MaxChars = 12, SortingOrder = 1, OutlineColor = Violet }, 220, 507, 1.5f);
        Place(new ToolkitText { Text = "Gradient", Font = FontFace.Bold, FontSize = 140, UseGradient = true, Color2 = Gold }, 0, -300);
        Place(new ToolkitText { Text = "Wrapped at a width of 400 units", WrapWidth = 400, FontSize = 52 }, 0, -560);
    }
}
