using Quorrel.Chat;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;

/// <summary>One tag of a room, on its own colour.</summary>
public sealed class TagComponent : UIActor
{
    internal CanvasText tagText = null!;
    internal Graphic tagBackground = null!;

    private TagDto? tagDto;

    public TagDto? Tag
    {
        get => tagDto;
        set
        {
            if (ReferenceEquals(value, tagDto) || value is null)
            {
                return;
            }

            tagDto = value;
            tagText.Text = ChatRoomItem.Localized(value.Label);

            // A colour that cannot be read leaves the template's own.
            if (Color.TryParse(value.ColorString, out var color))
            {
                tagBackground.Color = color;
            }
        }
    }
}
