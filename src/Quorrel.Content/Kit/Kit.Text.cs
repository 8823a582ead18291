using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Content;

// Texts and pictures.
internal static partial class Kit
{
    /// <summary>A text from the text tables, named after the last part of its key. It shrinks or wraps, and is never cut.</summary>
    public static CanvasText Label(string key, TextStyle? style = null)
    {
        var text = Text(key[(key.LastIndexOf('.') + 1)..], style);
        text.Add(new LocalizedLabel { LocaleKey = key, IsKeyAbsolute = true });
        return text;
    }

    /// <summary>A text that the game writes.</summary>
    public static CanvasText Text(string name, TextStyle? style = null)
    {
        style ??= TextStyle.Label;
        var text = new CanvasText
        {
            Font = style.Font, FontSize = style.Size, Wrap = style.Wraps, AutoSize = true, MinFontSize = style.Size / 3,
            RightToLeft = RightToLeft, LineSpacing = style.LineSpacing,

            // Centred, a sentence that takes two lines splits into two of a length, not into a line and a word.
            BalanceLines = true,
        };
        return New(name, text).Inked(style.IsSoft ? InkRole.SoftText : InkRole.Text);
    }

    /// <summary>
    /// The words of a dialog in a column of their own, with a clear band under them before the buttons that follow. Letters that
    /// come from the system's fonts, as Arabic's, reach further below the line than the game's own, and would sit on the buttons.
    /// </summary>
    public static ColumnLayoutGroup WordsOverButtons(CanvasText words) =>
        Column(words).Named("Words").Pad(new Insets(0, 0, 0, Sizes.Gap));

    /// <summary>A text that a player wrote: it may run from the right, and tags in it are only letters.</summary>
    public static RTLComponent Nickname(string name, TextStyle? style = null)
    {
        var text = Text(name, style);
        text.RichText = false;
        return text.Add(new RTLComponent { TmpText = text });
    }

    public static Image Icon(Sprite sprite, float size = Sizes.Icon) => Picture(sprite.Name, sprite).Size(size);

    /// <summary>A white icon that takes the colour of secondary text.</summary>
    public static Image Glyph(Sprite sprite, float size = 48) => Icon(sprite, size).Inked(InkRole.SoftText);

    /// <summary>A sprite that keeps its proportions in whatever room it gets. Without one it is blank until the game supplies it.</summary>
    public static Image Picture(string name, Sprite? sprite = null) =>
        New(name, new Image { Sprite = sprite ?? Blank, PreserveAspect = true, RaycastTarget = false });

    /// <summary>
    /// A round portrait in a ring. Set its sprite to change the face; a picture put into it stays under the ring. The ring is gold, or the given colour, until a screen that knows
    /// the player's board zone hands it to the portrait's <see cref="PlayerColorAdder"/>, which paints the ring in that zone's colour.
    /// </summary>
    public static ProceduralImage Avatar(string name = "Avatar", float size = Sizes.Avatar, Color? ring = null)
    {
        // A light line round the ring's outside keeps a ring in a row's own colour apart from the row. It covers the ring's outer
        // part, and the ring grows inwards by as much, so that the avatar keeps its size and its band of colour.
        var edge = MathF.Max(2, MathF.Round(size / 40));
        var frame = Disc("Ring", ring ?? Palette.Gold).Fill(-1);
        frame.BorderWidth = MathF.Ceiling(size / 20) + 1 + edge - 0.5f;
        var outline = Disc("RingEdge", Color.White).Fill();
        outline.BorderWidth = edge;
        frame.Holding(outline);
        var face = Disc(name, Color.White).Size(size).Holding(frame);
        face.Sprite = Icons.Face(0);
        face.Add(ZoneRing(frame));
        face.Add(new ChildOnTop { Child = frame.Transform });
        return face;
    }

    /// <summary>Paints an avatar's ring in the face colour of a player's zone.</summary>
    public static PlayerColorAdder ZoneRing(ITinted ring) => new()
    {
        playerColorsDefinition = Match.BoardLook.PlayerColors,
        colorsGroup = [new PlayerColorAdder.ToColorList { ImagesToPaint = [ring], ColorId = "Face" }],
    };

    private static Sprite Blank => field != null ? field : field = Sprite.Create(Texture.Solid(Color.Clear));

    // A null key leaves the words to the game.
    private static CanvasText Caption(string? key, TextStyle style) =>
        (key is null ? Text("", style) : Label(key, style)).Named("Label").ShrinksThenWraps();
}
