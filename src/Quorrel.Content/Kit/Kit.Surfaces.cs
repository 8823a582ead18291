using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

// What other pieces stand on.
internal static partial class Kit
{
    public const string NightArt = "Backdrops/night";
    public const string RaysArt = "Backdrops/rays";

    private const float BannerHeight = 160;
    private const float BannerOverhang = 72;

    /// <summary>The starry table behind a screen. It also keeps the pointer from what is beneath.</summary>
    public static Image Night() => New("Night", new Image { Sprite = Art.Sprite(NightArt) }).Fill();

    /// <summary>Darkens, and blocks, everything behind.</summary>
    public static Image Dim() => New("Dim", new Image { Color = Palette.Dim }).Fill();

    /// <summary>Slowly turning sunbeams, to put behind a prize.</summary>
    public static Image Rays(float size = 900) => Icon(Art.Sprite(RaysArt), size).With(new Spin(12));

    /// <summary>A flat rounded rectangle.</summary>
    public static ProceduralImage Box(string name, Color color, float radius = Sizes.Radius)
    {
        var box = New(name, new ProceduralImage { Color = color, RaycastTarget = false });
        box.SetBehaviour<UniformProceduralImage>().Radius = radius;
        return box;
    }

    /// <summary>A disc, or a pill if it is not square.</summary>
    public static ProceduralImage Disc(string name, Color color)
    {
        var disc = New(name, new ProceduralImage { Color = color, RaycastTarget = false });
        disc.SetBehaviour<RoundProceduralImage>();
        return disc;
    }

    /// <summary>A patch that stands out from whatever surface it is on, with its children in a column.</summary>
    public static ProceduralImage Panel(string name, params Component[] children)
    {
        var panel = Plate(name);
        AsColumn(panel, children).Pad(Sizes.Gap);
        return panel;
    }

    /// <summary>One line of a list. Tint it <see cref="Palette.Highlight"/> to single it out.</summary>
    public static ProceduralImage ListRow(string name, params Component[] children)
    {
        var row = Plate(name).With(new LayoutElement { MinHeight = Sizes.Row });
        AsRow(row, children).Pad(new Insets(Sizes.Gap, Sizes.Tight)).Align(Placement.Left);
        return row;
    }

    /// <summary>A slab with its children in a column.</summary>
    public static Slab Card(string name, Tone tone, params Component[] children)
    {
        var card = New(name, new Slab { Tone = tone });
        AsColumn(card, children).Pad(OnSlab(Sizes.Margin, Sizes.Gap));
        return card;
    }

    /// <summary>The title slab of a dialog or a section.</summary>
    public static Slab Banner(string? key, Tone? tone = null) =>
        Card("Banner", tone ?? Tone.Neutral, Caption(key, TextStyle.Display with { Size = 76 }))
            .Size(660, BannerHeight);

    /// <summary>A root with a dim and a cream sheet, as tall as its children, that pops in under a banner.</summary>
    public static SceneObject Dialog(string name, string title, params Component[] children) => Dialog(name, Banner(title), children);

    public static SceneObject Dialog(string name, Slab banner, params Component[] children) =>
        Screen(name, Dim(), Sheet(banner, children).At(Placement.Center).With(new PopIn())).OnLayer("Game popups");

    /// <summary>The sheet of a dialog by itself, named "Panel".</summary>
    public static Slab Sheet(Slab banner, params Component[] children)
    {
        var sheet = Card("Panel", Tone.Cream, [banner.At(Placement.Top, y: -BannerOverhang), .. children]).Width(Sizes.DialogWidth);
        sheet.Radius = 60;
        return sheet.Pad(OnSlab(Sizes.Wide, Sizes.Wide) with { Top = BannerHeight - BannerOverhang + Sizes.Wide });
    }

    /// <summary>A whole screen on the night: a bar with a button at the left and the title, then the children in a column.</summary>
    public static SceneObject Page(string name, string? title, Button back, params Component[] children)
    {
        var bar = Row(back, Caption(title, TextStyle.Title).Named("Title").Grow(), Stack("Corner").Size(IconButtonSize)).Named("TopBar");
        return Screen(name, Night(), Column([bar, .. children]).Named("Body").Pad(Sizes.Margin).Align(Placement.Top));
    }

    private static ProceduralImage Plate(string name) => Box(name, Color.White).Inked(InkRole.Plate);

    private static Insets OnSlab(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical + Sizes.SlabEdge);
}
