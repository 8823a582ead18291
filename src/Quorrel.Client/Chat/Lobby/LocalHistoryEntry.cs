using Quorrel.Chat;

namespace Quorrel.Domain.Chat;

/// <summary>A line of the lobby room's history: a message, or how a join or a reconnection went.</summary>
public readonly record struct LocalHistoryEntry(LocalHistoryEntry.EntryType Type, ChatRoomMessageDto? Message, ZrChatOperationResult JoinAttemptResult)
{
    public enum EntryType
    {
        JoinAttempt = 0,
        Message = 1,
    }

    public static LocalHistoryEntry Of(ChatRoomMessageDto message) => new(EntryType.Message, message, new ZrChatOperationResult(false, null));

    public static LocalHistoryEntry Of(ZrChatOperationResult result) => new(EntryType.JoinAttempt, null, result);
}
