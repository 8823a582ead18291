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
    private const float TileHeight = 164;
    // The words keep a margin inside the slab, as a button's do, rather than run to its edges.
    private const float TileInset = 8;
    // Room for two lines at the smallest caption size, under an icon a little smaller than a wide button's.
    private const float TileCaptionHeight = 76;
    private const float TileIconSize = 60;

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
    public static RectTransform BuildTiles(ButtonsPreferencesManager.GameUIZones zone, float fromStart, float fromEnd, float up)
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
        // The tiles say their names at one size, as a strip of tabs does: a single word too long for its tile in one language, which
        // cannot break, takes its neighbours down with it rather than stand small among them.
        holder.Add(new SameTextSize { Holders = [.. places.Select(place => place.Transform)] });
        return holder;
    }

    /// <summary>The server's picture over the server's words, on a square slab.</summary>
    public static RemoteButton BuildTile(float width)
    {
        var icon = Kit.New("Icon", new RemoteImage { PreserveAspectOfPicture = true, Color = RemoteImage.TransparentWhite }).Size(TileIconSize);
        // The words stand at the size of the friends button's and the daily bonus's beside them, and shrink on their line no further
        // than the smallest caption; the row then takes the smallest size any of the three came to (below).
        var text = Kit.Text("Label", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Reward.Edge).ShrinksThenWraps();
        text.WrapBelow = TextStyle.Caption.Size;
        var button = Kit.SlabButton("RemoteButton", Tone.Reward, Kit.Column(icon, text.Size(width - 2 * TileInset, TileCaptionHeight)).Gap(2)).Fill();
        button.Pad(new Insets(TileInset, TileInset, 8, Sizes.SlabEdge + 4));
        return button.Add(new RemoteButton { button = button, iconLayer = icon, text = text });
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
