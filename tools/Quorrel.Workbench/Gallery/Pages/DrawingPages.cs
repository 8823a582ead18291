/*
 * Draws four sample sheets, one each for sprites and meshes, masking, world text and the toolkit's
 * own components. Each sheet's method first makes a camera, then builds its renderers and sets
 * them out at fixed coordinates with Place and Caption from Scenery. The sprites Gem, Bolt, Slab
 * and Disc and the two colours are shared between the sheets. Where two things lie on the same
 * spot, a sorting order, a stencil value or a layer decides what is seen, so those numbers have to
 * be changed together.
 */
using static Quorrel.Workbench.Scenery;

namespace Quorrel.Workbench;

/// <summary>Each thing that the engine draws in the world.</summary>
internal sealed class DrawingPages : IGalleryPages
{
    private static readonly Color Gold = Color.FromRgb(0xFFC532);
    private static readonly Color Violet = Color.FromRgb(0x43339B);

    public IEnumerable<GalleryPage> Pages =>
    [
        new("sheets/engine-sprites", _ => ShowSprites()),
        new("sheets/engine-masks", _ => ShowMasks()),
        new("sheets/engine-text", _ => ShowText()),
        new("sheets/engine-toolkit", _ => ShowToolkit()),
    ];

    private static Sprite Gem => Art.Sprite("Pieces/gem");
    private static Sprite Bolt => Art.Sprite("Pieces/energy");

    /// <summary>
    /// The corners, of radius 36, fit inside borders of at least 40, so slicing stretches only
    /// straight edges. The grey shape sits 14 units lower than the white one and shows as a lip
    /// along the bottom.
    /// </summary>
    private static Sprite Slab => Sprite.FromSvg("slab", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 110" data-border="40 54 40 40">
          <rect y="14" width="96" height="96" rx="36" fill="#999"/><rect width="96" height="96" rx="36" fill="#fff"/>
        </svg>
        """);

    private static Sprite Disc => Sprite.FromSvg("disc", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><circle cx="100" cy="100" r="100" fill="#fff"/></svg>
        """);

    /// <summary>
    /// Every sample is a row of caption, renderer, scale and angle. The turned gems give their
    /// angle twice, once for the caption's words and once for the drawing, and the two must agree.
    /// </summary>
    private static void ShowSprites()
    {
        AddCamera();
        // The gem's texture goes through PNG and back, so this sample draws a decoded bitmap
        // beside the sprite it came from.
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
            (Say("Vector"), new SpriteRenderer { Sprite = Gem }, 2.5f, 0),
            (Say("Png"), new SpriteRenderer { Sprite = bitmap }, 2.5f, 0),
            (Say("Turned", 30), new SpriteRenderer { Sprite = Gem }, 2.5f, 30),
            (Say("Turned", 90), new SpriteRenderer { Sprite = Gem }, 2.5f, 90),
            (Say("Flipped"), new SpriteRenderer { Sprite = Gem, FlipY = true }, 2.5f, 0),
            (Say("TintedFaded"), new SpriteRenderer { Sprite = Gem, Color = Gold.WithAlpha(0.6f) }, 2.5f, 0),
            (Say("Grey"), new SpriteRenderer { Sprite = Gem, Material = new Material(Shader.Greyscale) }, 2.5f, 0),
            (Say("Hue"), new SpriteRenderer { Sprite = Gem, Material = hue }, 2.5f, 0),
            (Say("Solid"), new SpriteRenderer { Sprite = Sprite.White, Color = Violet }, 200, 10),
            (Say("Sliced"), new SpriteRenderer { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(300, 160), Color = Gold }, 1, 0),
            (Say("SlicedTurned"), new SpriteRenderer { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(280, 140), Color = Gold }, 1, 20),
            (Say("Tiled"), new SpriteRenderer { Sprite = Bolt, Fit = SpriteFit.Tiled, Size = new(288, 288), SortingOrder = 1 }, 0.8f, 0),
            (Say("Progress"), bar, 1, 0),
            (Say("RadialProgress"), new SpriteRenderer { Sprite = Disc, Material = Progress(Shader.RadialProgress) }, 1, 0),
            (Say("Mesh"), new MeshRenderer { Mesh = triangle, Material = new Material { MainTexture = Gem.Texture } }, 1.2f, 0),
        ];
        foreach (var (index, sample) in samples.Index())
        {
            // Three columns at x -350, 0 and 350, with rows 380 apart going down from 780. The
            // last of the 15 samples, index 14, lands at (350, -740).
            var (x, y) = (index % 3 * 350 - 350, 780 - index / 3 * 380);
            Place(sample.Renderer, x, y, sample.Scale, sample.Angle);
            // The box is placed after the bolts on the same spot, and the bolts' sorting order of
            // 1 keeps them in front. It copies their size and scale but no angle, so it matches
            // only while the tiled sample is not turned.
            if (sample.Renderer is SpriteRenderer { Fit: SpriteFit.Tiled } tiled)
            {
                // The box that the bolts fill, so that it shows they repeat to its edges and no further.
                Place(new SpriteRenderer { Sprite = Sprite.White, Color = Violet, Size = tiled.Size }, x, y, sample.Scale);
            }

            Caption(sample.Caption, x, y - 165, width: 330);
        }
    }

    /// <summary>
    /// The straight and the radial bar get the same 0.65 and the same colours, so the two shaders
    /// can be compared at one value.
    /// </summary>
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
        // A stencil has to be written before it is tested, so each group places its discs ahead of
        // its content. Each group also has values of its own, to keep one from matching another's
        // marks.
        Surface(Disc, 1, -270, 620);
        Content(1, StencilComparison.Equal, -270, 620, Say("InsideSurface"));

        Surface(Disc, 2, 270, 620);
        Content(2, StencilComparison.NotEqual, 270, 620, Say("OutsideSurface"));

        // Both discs carry 3 but the content asks for 4, so it relies on SurfaceMasked raising the
        // value where the second disc falls on the first. The discs are 320 wide, so they overlap
        // from x -370 to -170.
        Surface(Disc, 3, -330, 0);
        Surface(Disc, 3, -210, 0, Shader.SurfaceMasked);
        Content(4, StencilComparison.Equal, -270, 0, Say("NestedSurfaces"));

        // Two plain surfaces with one value act as a single shape: the content shows wherever
        // either disc lies, from x 50 to 490.
        Surface(Disc, 5, 210, 0);
        Surface(Disc, 5, 330, 0);
        Content(5, StencilComparison.Equal, 270, 0, Say("TwoSurfaces"));

        Place(new SpriteMask { Sprite = Slab, Fit = SpriteFit.Sliced, Size = new(360, 260) }, -270, -620, angle: 15);
        // The gold square is larger than the turned mask on every side, so the outline that shows
        // is the mask's own.
        Place(new SpriteRenderer { Sprite = Sprite.White, Color = Gold, MaskInteraction = MaskInteraction.VisibleInside }, -270, -620, 460);
        Caption(Say("SpriteMask"), -270, -880, width: 500);

        // The second camera stands where the first does and draws into a texture of the display's
        // size, which the quad below then shows as a small picture of this same sheet.
        var target = new RenderTexture(Display.Width, Display.Height);
        Place(new Camera { TargetTexture = target, Background = Violet }, 0, 0);
        var screen = new MeshRenderer
        {
            Mesh = Mesh.Quad(Rect.FromCenter(Vector2.Zero, new Vector2(260, 460))),
            Material = new Material { MainTexture = target },
        };
        Place(screen, 270, -620).SceneObject.Layer = 1;
        // A mask of 1 is the bit for layer 0, so the second camera skips the screen on layer 1 and
        // does not draw the texture into itself. The index relies on AddCamera's camera coming
        // first in the list; a camera added between them would take the mask instead.
        Camera.All[1].CullingMask = 1;
        Caption(Say("OtherCamera"), 270, -880, width: 500);

        // A null shader means the plain surface. The stencil value is set on the material of the
        // renderer that Place returns.
        static void Surface(Sprite sprite, int value, float x, float y, Shader? shader = null) =>
            Place(new SpriteRenderer { Sprite = sprite, Material = new Material(shader ?? Shader.Surface) }, x, y, 1.6f)
                .Material.SetInt(ShaderProperty.Stencil, value);

        static void Content(int value, StencilComparison comparison, float x, float y, string caption)
        {
            // The square and its words share this material, so the same stencil test cuts both.
            // The square, at 460, reaches past a disc of 320, which leaves room to see what is
            // kept or cut away.
            var material = new Material();
            material.SetInt(ShaderProperty.Stencil, value);
            material.SetInt(ShaderProperty.StencilComparison, (int)comparison);
            Place(new SpriteRenderer { Sprite = Sprite.White, Color = Violet, Material = material }, x, y, 460);
            // The words shrink to the square behind them, so that a language's longer words stay on it where nothing cuts them.
            var words = new WorldText
            {
                Text = string.Join('\n', Enumerable.Repeat(Say("MaskedText"), 3)), FontSize = 72, Material = material, Size = new Vector2(440),
                Layout = { AutoSize = true, Wrap = false, MaxFontSize = 72, RightToLeft = RightToLeft },
            };
            Place(words, x, y);
            Caption(caption, x, y - 260, width: 500);
        }
    }

    private static void ShowText()
    {
        AddCamera();
        WorldText[] samples =
        [
            new() { Text = Locales.Get("Chat.Quick.Hurry"), Font = FontFace.Bold, FontSize = 84, OutlineColor = Color.FromRgb(0x1F9440) },
            new() { Text = Say("Scripts"), Alignment = RightToLeft ? TextAlignment.TopRight : TextAlignment.TopLeft, AutoSize = true },
            new() { Text = Say("Shrinks"), FontSize = 120, AutoSize = true },
            new() { Text = Say("RichText") },
            new() { Text = $"مرحباً بك في اللعبة! لقد ربحت {LocalesExtensions.ToStringLocale(1250)} عملة مع Ana في هذه الجولة الطويلة", Alignment = TextAlignment.Right, AutoSize = true },
            new() { Text = Say("Bidi") },
            new() { Text = Say("Nice") + " 🎲😀👍🏽❤️👨‍👩‍👧🇪🇸", FontSize = 72, OutlineColor = Color.Black },
            new() { Text = Say("BottomRight"), Font = FontFace.Regular, Alignment = TextAlignment.BottomRight },
        ];
        foreach (var (index, text) in samples.Index())
        {
            // The words keep a margin inside their box, as in a screen's, so that letters that reach past their advance stay in it.
            text.Size = new Vector2(852, 166);
            // The box is placed on the same spot with no sorting order of its own, so the words
            // need a higher one to stay in front.
            text.SortingOrder = 1;
            // Raises samples that set no size, or a small one, to 48; those that ask for 72, 84 or
            // 120 keep theirs.
            text.FontSize = Math.Max(text.FontSize, 48);
            Place(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(900, 190), Color = Violet }, 0, 805 - index * 230);
            Place(text, 0, 805 - index * 230);
        }
    }

    private static void ShowToolkit()
    {
        var camera = new SceneObject("Camera").Add<ToolkitCamera>().ScreenCamera;
        foreach (var anchor in Enum.GetValues<AnchorPoint>())
        {
            // Every label starts at the origin and its ToolkitAnchor takes it to its place on the
            // screen. The offset points inward: a pivot of (0, 1) gives (12, -12), and one in the
            // middle gives none.
            var label = Place(new ToolkitText { Text = Say($"Anchor.{anchor}"), Anchor = anchor }, 0, 0);
            // A margin from the edge, for letters whose strokes reach past their advance, as some Arabic ones do.
            label.SceneObject.Add(new ToolkitAnchor { Camera = camera, Anchor = anchor, Offset = (new Vector2(0.5f) - anchor.ToPivot()) * 24 });
        }

        Place(new ToolkitSprite(Art.Collection("Pieces"), "coin") { Scale = new Vector3(3, 2, 1) }, -250, 500);
        Place(new ToolkitSlicedSprite(Slab) { Dimensions = new(420, 200), Color = Color.FromRgb(0x3FA9FF) }, 220, 500);
        // The slab spans y 400 to 600 with its 14-unit lip at the bottom, so the white face is
        // centred at 507, and the words go there rather than at 500.
        Place(new ToolkitText { Text = Say("CutAfterTwelve"), MaxChars = 12, SortingOrder = 1, OutlineColor = Violet }, 220, 507, 1.5f);
        Caption(Say("CutAfterTwelveNote"), 220, 365, width: 420);
        Place(new ToolkitText { Text = Say("Gradient"), Font = FontFace.Bold, FontSize = 140, UseGradient = true, Color2 = Gold }, 0, -300);
        // The 400 given to Say is the width that the words speak of, so it has to change together
        // with WrapWidth.
        Place(new ToolkitText { Text = Say("Wrapped", 400), WrapWidth = 400, FontSize = 52 }, 0, -560);
    }
}
