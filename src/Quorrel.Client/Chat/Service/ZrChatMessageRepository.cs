/*
 * Subscribes to a room client's pushes first and only then asks for the history, so that a message
 * pushed during the request is not missed. Until the history is there, pushes wait in
 * receivedMessages; afterwards they go straight into messageQueue, whose presence marks the
 * switch. Dispose ends the subscription, while Messages stays readable.
 */
namespace Quorrel.Chat;

/// <summary>The last messages of a joined room: its history, merged with what was pushed while the history was on its way.</summary>
public sealed class ZrChatMessageRepository : IDisposable
{
    private readonly List<ChatRoomMessageDto> receivedMessages = [];
    private IGetRoomMessages? messagesRequest;
    private ZrChatRoomClient? chatRoomClient;
    private EvictingQueue<ChatRoomMessageDto>? messageQueue;
    private int maxMessages;

    /// <summary>Oldest first; empty until the history has been asked for.</summary>
    public IEnumerable<ChatRoomMessageDto> Messages => messageQueue ?? Enumerable.Empty<ChatRoomMessageDto>();

    private IGetRoomMessages MessagesRequest => messagesRequest ??= ActiveContainer.Get<IGetRoomMessages>();

    public async FrameTask<bool> Build(ZrChatRoomClient client, int capacity)
    {
        chatRoomClient = client;
        maxMessages = capacity;
        client.OnMessageReceived += OnMessageReceived;
        return await RetrieveRoomMessages();
    }

    public void Dispose()
    {
        if (chatRoomClient is { } client)
        {
            client.OnMessageReceived -= OnMessageReceived;
            chatRoomClient = null;
        }
    }

    private void OnMessageReceived(ChatRoomMessageResponse pushed)
    {
        var message = ChatRoomMessageDto.Build(pushed);
        if (messageQueue is { } queue)
        {
            queue.Enqueue(message);
        }
        else
        {
            receivedMessages.Add(message);
        }
    }

    private async FrameTask<bool> RetrieveRoomMessages()
    {
        try
        {
            var page = await MessagesRequest.SendAsync(new GetRoomMessagesParams(chatRoomClient!.RoomUid, maxMessages));
            // These ids keep a message that is both in the page and in receivedMessages from being
            // added twice.
            var known = page.Results.Select(message => message.Id).ToHashSet();
            var queue = new EvictingQueue<ChatRoomMessageDto>(maxMessages);
            // The page is turned round because the queue is filled oldest first. With a capacity
            // of 3, a page c, b, a and pushes c and d, the queue takes a, b and c, skips the known
            // c, then takes d and gives up a.
            foreach (var message in page.Results.Reverse())
            {
                queue.Enqueue(message);
            }

            foreach (var message in receivedMessages.Where(message => !string.IsNullOrEmpty(message.Id) && !known.Contains(message.Id)))
            {
                queue.Enqueue(message);
            }

            messageQueue = queue;
            return true;
        }
        catch (Exception error)
        {
            ZrChatLogger.ZrChat.Fatal(error)("ZrChatRoom get room messages failed!: {0}", error.Message);
            // Without a history there is nothing to compare with, so the waiting pushes are all
            // kept, even those without an id, and later ones go into this queue.
            var queue = new EvictingQueue<ChatRoomMessageDto>(maxMessages);
            receivedMessages.ForEach(queue.Enqueue);
            messageQueue = queue;
            return false;
        }
        finally
        {
            receivedMessages.Clear();
        }
    }
}
