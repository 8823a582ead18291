using Quorrel.Data;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>A row of places for the buttons that the backend configures for a zone, and the button that goes in each.</summary>
internal static class RemoteButtonsTemplate
{
    // The row is as wide as two slots of 480 with the kit's gap between them, however many slots share it.
    private const float RowWidth = 2 * 480 + Sizes.Gap;
    private const float SlotHeight = 132;
    // Three tiles share the foot between the friends button and the daily bonus; the mode list's dots stand above them.
    public const float TileHeight = 164;
    private const float TileIconSize = 60;

    // Every tile of the lobby's foot, the friends button and the daily bonus among them, lays out its picture and its words alike:
    // a band for the picture at the top and under it a band for the words, as tall as two lines at the smallest caption size, so
    // that a name of one line stands on one baseline in every tile of the row. The words keep a clear margin from the slab's sides,
    // wider than their outline, rather than run to its edges.
    private const float TileSide = 14;
    private const float TileTop = 6;
    private const float TileBottom = Sizes.SlabEdge + 4;
    private const float TileCaptionHeight = 76;
    private const float TileGap = 2;
    private const float TileIconBand = TileHeight - TileTop - TileBottom - TileCaptionHeight - TileGap;

    public static RowLayoutGroup Build(ButtonsPreferencesManager.GameUIZones zone, int slots = 3)
    {
        var width = (RowWidth - (slots - 1) * Sizes.Gap) / slots;
        var places = Enumerable.Range(0, slots).Select(slot => Kit.Stack($"Slot{slot + 1}").Size(width, SlotHeight)).ToArray();
        var row = Kit.Row(places).Named("RemoteButtons").Height(SlotHeight);
        row.Add(new RemoteButtonsManager
        {
            zone = zone,
            slots = [.. places.Select(place => place.Transform)],
            defaultButtonTemplate = new Template("RemoteButton", () => BuildButton().SceneObject),
        });
        return row;
    }

    /// <summary>
    /// The same places as square tiles for the foot of a screen, one inward of each corner by the given distances, so that what
    /// stands in the middle of the foot stays clear. The start is the corner where reading starts: the left, or the right in Arabic.
    /// </summary>
    public static RectTransform BuildTiles(ButtonsPreferencesManager.GameUIZones zone, float fromStart, float fromEnd, float up,
        out IReadOnlyList<Transform> slots)
    {
        var (start, end) = Kit.RightToLeft ? (Placement.BottomRight, Placement.BottomLeft) : (Placement.BottomLeft, Placement.BottomRight);
        // The three share what the corners leave, a tight step between the two at the start and at least as much before the end's.
        var tileWidth = MathF.Floor((Kit.DesignSize.X - fromStart - fromEnd - 2 * Sizes.Tight) / 3);
        // Each slot sits centred in a pinned holder: the manager puts a button at its slot's pivot, which must be the middle. The
        // first two stand one inward of each corner; the third stands beside the first.
        var places = new[] { "Slot1", "Slot2", "Slot3" }.Select(name => Kit.Stack(name).Size(tileWidth, TileHeight)).ToArray();
        var holder = Kit.Stack("RemoteButtons",
            Kit.Stack("Slot1Place", places[0]).Size(tileWidth, TileHeight).At(start, fromStart, up),
            Kit.Stack("Slot2Place", places[1]).Size(tileWidth, TileHeight).At(end, fromEnd, up),
            Kit.Stack("Slot3Place", places[2]).Size(tileWidth, TileHeight).At(start, fromStart + tileWidth + Sizes.Tight, up))
            .Fill();
        holder.Add(new RemoteButtonsManager
        {
            zone = zone,
            slots = [.. places.Select(place => place.Transform)],
            defaultButtonTemplate = new Template("RemoteButton", () => BuildTile(tileWidth).SceneObject),
        });
        slots = [.. places.Select(place => place.Transform)];
        return holder;
    }

    /// <summary>The server's picture over the server's words, on a square slab.</summary>
    public static RemoteButton BuildTile(float width)
    {
        var icon = Kit.New("Icon", new RemoteImage { PreserveAspectOfPicture = true, Color = RemoteImage.TransparentWhite }).Size(TileIconSize);
        // The words stand at the size of the friends button's and the daily bonus's beside them, and shrink on their line no further
        // than the smallest caption; the lobby's foot then takes the smallest size any of its tiles came to.
        var text = Kit.Text("Label", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Reward.Edge).ShrinksThenWraps();
        text.WrapBelow = TextStyle.Caption.Size;
        var button = Tile("RemoteButton", Tone.Reward, icon, text, width).Fill();
        return button.Add(new RemoteButton { button = button, iconLayer = icon, text = text });
    }

    /// <summary>A tile of the lobby's foot, of the given width and <see cref="TileHeight"/>: its picture over its words.</summary>
    public static UI.Button Tile(string name, Tone tone, Component icon, CanvasText words, float width)
    {
        var inner = width - 2 * TileSide;
        var band = Kit.Stack("IconBand", icon).Size(inner, TileIconBand);
        var button = Kit.SlabButton(name, tone, Kit.Column(band, words.Size(inner, TileCaptionHeight)).Gap(TileGap)).Size(width, TileHeight);
        button.Pad(new Insets(TileSide, TileSide, TileTop, TileBottom));
        return button;
    }

    /// <summary>The server's picture beside the server's words, on a slab.</summary>
    public static RemoteButton BuildButton()
    {
        var icon = Kit.New("Icon", new RemoteImage { PreserveAspectOfPicture = true, Color = RemoteImage.TransparentWhite }).Size(76);
        var text = Kit.Text("Text", TextStyle.Label.Wrapped).Tinted(Color.White).Outlined(Tone.Reward.Edge).Left();
        var button = Kit.SlabButton("RemoteButton", Tone.Reward, icon, text.Grow()).Fill();
        return button.Add(new RemoteButton { button = button, iconLayer = icon, text = text });
    }
}
