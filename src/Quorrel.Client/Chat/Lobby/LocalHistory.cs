using Quorrel.Chat;

namespace Quorrel.Domain.Chat;

/// <summary>The last entries of one room, from a join to the next leave.</summary>
public sealed class LocalHistory(ZrChatRoom chatRoom, int size) : IDisposable
{
    private readonly EvictingQueue<LocalHistoryEntry> entries = new(size);

    // Whether the last join, or joining again after a reconnection, let the player in.
    private bool inRoom;

    public IEnumerable<LocalHistoryEntry> History => entries;

    public void Join(ZrChatOperationResult result)
    {
        AddRoomHistoryMessages();
        AddJoinSystemMessage(result);
        chatRoom.OnMessageReceived.AddListener(OnMessageReceived);
        chatRoom.OnRoomReconnection.AddListener(OnReconnection);
    }

    public void Leave()
    {
        entries.Clear();
        inRoom = false;
        chatRoom.OnMessageReceived.RemoveListener(OnMessageReceived);
        chatRoom.OnRoomReconnection.RemoveListener(OnReconnection);
    }

    public void Dispose() => Leave();

    private void AddRoomHistoryMessages()
    {
        foreach (var message in chatRoom.RecentMessages)
        {
            if (entries.Count >= size)
            {
                break;
            }

            AddEntry(LocalHistoryEntry.Of(message));
        }
    }

    private void AddJoinSystemMessage(ZrChatOperationResult result)
    {
        inRoom = result.Success;
        AddEntry(LocalHistoryEntry.Of(result));
    }

    private void AddEntry(LocalHistoryEntry entry) => entries.Enqueue(entry);

    private void OnMessageReceived(ChatRoomMessageResponse pushed) => AddEntry(LocalHistoryEntry.Of(ChatRoomMessageDto.Build(pushed)));

    // The room is joined again whenever the game logs in again, as a change of nickname has it do: a player who was in the room and
    // is in it again hears nothing new, and is not greeted a second time.
    private void OnReconnection(ZrChatOperationResult result)
    {
        if (!(result.Success && inRoom))
        {
            AddJoinSystemMessage(result);
        }
    }
}
