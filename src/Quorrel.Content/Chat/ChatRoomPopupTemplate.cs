/*
 * Assembles the room popup from the shared parts of ChatRoomTemplates, stacked in one column, and
 * gives the popup component the controllers that those parts hand out.
 */
using Quorrel.Presentation.Ui.Popups.ChatRoom;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Quorrel.UI;

namespace Quorrel.Content.Chat;

/// <summary>A chat room over the whole screen: the room's header with its close button, the lines, and the footer to write in.</summary>
internal static class ChatRoomPopupTemplate
{
    private const float ListHeight = 1400;

    public static ChatRoomPopup Build()
    {
        var close = Kit.IconButton("CloseButton", Icons.WayBack, Tone.Neutral);
        var header = ChatRoomTemplates.Header(close, out var roomHeader);
        var messages = ChatRoomTemplates.Messages(out var list);
        var footer = ChatRoomTemplates.Footer(out var roomFooter);
        var body = Kit.Column(header, messages.Height(ListHeight).GrowDown(), footer).Named("Body").Gap(Sizes.Tight).Pad(new Insets(Sizes.Margin, Sizes.Wide)).Fill();
        var root = Kit.Screen(nameof(ChatRoomPopup), Kit.Night(), body).OnLayer("Game popups");
        // Header gives out no reference to its ChatUserButton, so it is searched for here and must
        // stay somewhere under the header.
        var popup = root.Add(new ChatRoomPopup
        {
            header = roomHeader,
            footer = roomFooter,
            chatScrollViewController = list,
            chatUserButton = header.GetComponentInChildren<ChatUserButton>()!,
        });
        // Wired last, as the popup exists only once it is added to the root.
        close.Clicked += popup.Close;
        return popup;
    }
}
