using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content;

// Things to tap.
internal static partial class Kit
{
    private const float IconButtonSize = 96;

    /// <summary>
    /// The large button. Two in a row share the width. With a null key the game writes the label, which keeps a margin at each end
    /// of the slab, shrinking rather than running to its edges.
    /// </summary>
    public static Button Button(string name, string? key, Tone? tone = null, Sprite? icon = null) =>
        SlabButton(name, tone ?? Tone.Go, IconAnd(icon, Sizes.Icon, Caption(key, TextStyle.Title)))
            .Pad(OnSlab(Sizes.Wide + Sizes.Tight, 0))
            .Size(540, 144)
            .With<Button, LayoutElement>(element => element.MinWidth = 2 * Sizes.Tap);

    /// <summary>A button for rows and cards, as wide as its label.</summary>
    public static Button SmallButton(string name, string? key, Tone? tone = null, Sprite? icon = null) =>
        SlabButton(name, tone ?? Tone.Go, IconAnd(icon, 52, Caption(key, TextStyle.Label)))
            .Height(IconButtonSize)
            .With<Button, LayoutElement>(element => (element.MinWidth, element.FlexibleWidth) = (2 * Sizes.Tap, 0))
            .With<Button, Slab>(slab => slab.Radius = 30);

    public static Button IconButton(string name, Sprite icon, Tone? tone = null, float size = IconButtonSize) =>
        SlabButton(name, tone ?? Tone.Neutral, Icon(icon, size * 0.58f).Named("Icon"))
            .Size(size, size + 6)
            .Pad(OnSlab(0, 0))
            .With<Button, Slab>(slab => slab.Radius = size * 0.31f);

    /// <summary>The close box on a dialog's corner at the end of the reading: the right, or the left in a language written from the right.</summary>
    public static Button CloseButton(string name = "Close") =>
        IconButton(name, Icons.Close, Tone.Danger).AtReading(Placement.TopRight, -24, -30);

    public static Button BackButton(string name = "Back") => IconButton(name, Icons.WayBack);

    /// <summary>The small green button at the end of a counter.</summary>
    public static Button PlusButton(string name = "Plus") =>
        Tappable(name, Box("Face", Tone.Go.Face, 16).Size(52).Over(Icon(Icons.Plus, 40)))
            .Size(52)
            .With<Button, Graphic>(area => area.RaycastMargin = (Sizes.Tap - 52) / 2);

    /// <summary>A pressable slab with any children in a row.</summary>
    public static Button SlabButton(string name, Tone tone, params Component[] children)
    {
        var slab = New(name, new Slab { Tone = tone });
        var contents = AsRow(slab, children).Pad(OnSlab(Sizes.Gap + 6, 0)).Gap(Sizes.Tight + 6);
        var button = slab.Add(new Button { TargetGraphic = slab, ButtonTransition = ButtonTransition.None });
        return button.With(new SlabPress(button, slab, contents));
    }

    /// <summary>Makes a button of anything, with no slab. It shrinks when pressed.</summary>
    public static Button Tappable(string name, params Component[] children)
    {
        var area = New(name, new NoopGraphic());
        AsColumn(area, children).Gap(0);
        var button = area.Add(new Button { ButtonTransition = ButtonTransition.None });
        return button.With(new PressShrink(button));
    }

    /// <summary>Words to tap, for the lesser choice under a button.</summary>
    public static Button Link(string name, string? key) => Tappable(name, Caption(key, TextStyle.Label.Soft)).Height(Sizes.Tap);

    /// <summary>Buttons side by side that share the width, their labels at one size.</summary>
    public static RowLayoutGroup ButtonRow(params Button[] buttons) => Row(buttons).Named("Actions").With(new SameTextSize());

    /// <summary>A strip of <see cref="Tab"/>s of equal width, their labels at one size.</summary>
    public static ProceduralImage Tabs(params Component[] tabs)
    {
        var strip = Box("Tabs", Color.White).Inked(InkRole.Well).With(new SameTextSize());
        AsRow(strip, tabs).Pad(8).Gap(8);
        return strip;
    }

    public static TabHeader Tab(string name, string? key)
    {
        var off = Box("Off", Color.Clear);
        // A narrow margin, so that in a strip of four a long name keeps to one line at the size that its neighbours share.
        AsRow(off, [Caption(key, TextStyle.Label.Soft)]).Pad(new Insets(Sizes.Tight, 0));
        var on = Card("On", Tone.Neutral, Caption(key, TextStyle.Label)).Pad(OnSlab(Sizes.Tight, 0));
        (on.Radius, on.HasShadow) = (30, false);
        var dot = Dot().Hidden();

        var button = Tappable(name).Over(off, on, dot).Size(0, 100).Grow();
        return button.Add(new TabHeader(button, on, off, dot)).Selected(false);
    }

    private static Component[] IconAnd(Sprite? icon, float size, CanvasText label) =>
        icon is null ? [label] : [Icon(icon, size).Named("Icon"), label];
}
