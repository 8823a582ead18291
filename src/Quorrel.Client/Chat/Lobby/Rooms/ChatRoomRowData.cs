using Quorrel.Chat;

namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>The rooms of one row of the room list, and how many cards the row has room for.</summary>
public readonly record struct ChatRoomRowData(ZrChatRoom[] Rooms, int Columns);
