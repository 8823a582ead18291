using Quorrel.UI;

namespace Quorrel.Content;

// Pieces that show a figure or a state.
internal static partial class Kit
{
    /// <summary>A counter: an icon over the left end of a dark pill, the amount, then anything else, such as a plus button.</summary>
    public static ProceduralImage Pill(string name, Sprite icon, CanvasText amount, params Component[] extras)
    {
        var pill = Disc(name, Color.White).Inked(InkRole.Well).Size(250, 72);
        // The icon overhangs the end where reading starts, which the row's mirror leaves room for in a language written from the right.
        AsRow(pill, [Icon(icon, 104).Named("Icon").At(RightToLeft ? Placement.Right : Placement.Left, x: -26), amount.Grow(), .. extras])
            .Pad(new Insets(78, extras is [] ? Sizes.Gap : Sizes.Tight, 0, 0))
            .Gap(6);
        return pill;
    }

    /// <summary>An amount followed by its currency.</summary>
    public static RowLayoutGroup Amount(CanvasText amount, Sprite icon, float iconSize = Sizes.Icon) =>
        Row(amount, Icon(icon, iconSize).Named("Icon")).Named("Amount").Gap(Sizes.Tight);

    /// <summary>A count on the top corner of whatever it is put over, on the side where its lines end: the right, or in a language
    /// written from the right the left.</summary>
    public static ProceduralImage Badge(string name = "Badge", Tone? tone = null)
    {
        var badge = Disc(name, (tone ?? Tone.Danger).Face).Height(48).With<ProceduralImage, LayoutElement>(element => element.MinWidth = 48);
        AsRow(badge, [Text("Count", TextStyle.Caption).Tinted(Color.White)]).Pad(new Insets(Sizes.Tight, 0));
        // On a portrait a badge stays over the ring.
        return badge.AtReading(Placement.TopRight, -Sizes.Tight, -Sizes.Tight).With(new OverChildOnTop());
    }

    /// <summary>A badge with no count, in a badge's corner.</summary>
    public static ProceduralImage Dot(string name = "Notification") =>
        Disc(name, Tone.Danger.Face).Size(32).AtReading(Placement.TopRight, -4, -4).With(new OverChildOnTop());

    /// <summary>A level on a blue star, for the corner of an avatar or, larger, beside a bar.</summary>
    public static Image LevelStar(CanvasText level, float size = 68)
    {
        // The figure keeps to the star's broad middle, clear of its points; the insets grow with the star.
        var share = size / 68;
        return Icon(Icons.Level, size).Over(level.Tinted(Color.White).Outlined(Tone.Info.Edge)
            .Fill(new Insets(14 * share, 14 * share, 16 * share, 10 * share)));
    }

    /// <summary>A bar driven by its value. Like every bar of the kit it fills from the side where reading starts.</summary>
    public static CanvasSlider ProgressBar(string name, Color? color = null, float height = 28)
    {
        var track = FillBar(name, out var fill, color, height);
        fill.Type = ImageType.Simple;
        return track.Add(new CanvasSlider { Fill = fill.RectTransform, Interactable = false, FromTheRight = RightToLeft });
    }

    /// <summary>A bar driven by the fill amount of an image.</summary>
    public static ProceduralImage FillBar(string name, out ProceduralImage fill, Color? color = null, float height = 28)
    {
        fill = Disc("Fill", color ?? Palette.Gold);
        (fill.Type, fill.FillReversed) = (ImageType.Filled, RightToLeft);
        return Disc(name, Color.White).Inked(InkRole.Well).Height(height).Over(fill);
    }

    /// <summary>A ring that runs down with its fill amount.</summary>
    public static ProceduralImage Ring(string name, Color color, float thickness = Sizes.Tight)
    {
        var ring = Disc(name, color);
        (ring.BorderWidth, ring.Type, ring.FillMethod) = (thickness, ImageType.Filled, FillMethod.Radial);
        return ring;
    }

    /// <summary>A dot for each panel of the pager; a closer pitch keeps them in a narrow way between other things.</summary>
    public static Component Dots(CanvasPager pager, float pitch = PageDots.DefaultPitch) =>
        New("Dots", new PageDots(pager) { RaycastTarget = false, Pitch = pitch }).Height(Sizes.Gap);

    public static Image Spinner(float size = 120) => Icon(Icons.Spinner, size).Named("Spinner").Tinted(Tone.Reward.Face).With(new Spin(360));

    /// <summary>What a list shows while it loads.</summary>
    public static ColumnLayoutGroup Loading(string? key = null) => State("Loading", key is null ? [Spinner()] : [Spinner(), Message(key)]);

    /// <summary>What a list shows when it has nothing in it.</summary>
    public static ColumnLayoutGroup Empty(string? key, Sprite? icon = null, params Component[] actions) =>
        State("Empty", [Icon(icon ?? Icons.Empty, 180), Message(key), .. actions]);

    /// <summary>What a list shows when it could not load, with any way to try again.</summary>
    public static ColumnLayoutGroup Failed(string? key, params Component[] actions) =>
        State("Failed", [Icon(Icons.Warning, 156), Message(key), .. actions]);

    private static ColumnLayoutGroup State(string name, Component[] children) => Column(children).Named(name).Pad(Sizes.Gap);

    // A state's line is running text: it breaks into lines before it would shrink below the smallest size of the type.
    private static CanvasText Message(string? key)
    {
        var message = Caption(key, TextStyle.Body.Soft).Named("Message");
        message.WrapBelow = TextStyle.Note.Size;
        return message;
    }
}
