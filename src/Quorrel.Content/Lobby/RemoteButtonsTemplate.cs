using Quorrel.Data;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>A row of places for the buttons that the backend configures for a zone, and the button that goes in each.</summary>
internal static class RemoteButtonsTemplate
{
    // The row is as wide as two slots of 480 with the kit's gap between them, however many slots share it.
    private const float RowWidth = 2 * 480 + Sizes.Gap;
    private const float SlotHeight = 132;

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

    /// <summary>The server's picture beside the server's words, on a slab.</summary>
    public static RemoteButton BuildButton()
    {
        var icon = Kit.New("Icon", new RemoteImage { PreserveAspectOfPicture = true, Color = RemoteImage.TransparentWhite }).Size(76);
        var text = Kit.Text("Text", TextStyle.Label.Wrapped).Tinted(Color.White).Outlined(Tone.Reward.Edge).Left();
        var button = Kit.SlabButton("RemoteButton", Tone.Reward, icon, text.Grow()).Fill();
        return button.Add(new RemoteButton { button = button, iconLayer = icon, text = text });
    }
}
