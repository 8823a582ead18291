namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>One face of the strip, which opens that player's profile.</summary>
public sealed class ChatRoomAvatarItem : ChatUserFaceItem<ChatRoomAvatarItem>;
