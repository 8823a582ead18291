/*
 * Pins the equality of chat list lines: it takes in the kind together with the record object
 * itself, or with the words of a system line.
 */
using Quorrel.Chat;
using Quorrel.Presentation.Ui.Scroll.Chat;
using Kind = Quorrel.Presentation.Ui.Scroll.Chat.ChatRoomMessageData.MessageType;

namespace Quorrel.Client.Tests.Chat;

public class ChatRoomMessageListTests
{
    [Fact]
    public void Lines_are_the_same_only_for_the_same_record_and_words()
    {
        var record = new ChatRoomMessageDto { Message = "hi" };
        var twin = new ChatRoomMessageDto { Message = "hi" };

        Assert.Equal(new ChatRoomMessageData(Kind.OtherUserMessage, record), new ChatRoomMessageData(Kind.OtherUserMessage, record));
        // The twin holds equal words but is another object, so its line is a different one; the
        // same words said twice stay two lines.
        Assert.NotEqual(new ChatRoomMessageData(Kind.OtherUserMessage, record), new ChatRoomMessageData(Kind.OtherUserMessage, twin));
        Assert.NotEqual(new ChatRoomMessageData(Kind.OtherUserMessage, record), new ChatRoomMessageData(Kind.SelfMessage, record));
        Assert.True(new ChatRoomMessageData(Kind.SystemMessage, "joined") != new ChatRoomMessageData(Kind.SystemMessage, "failed"));
    }
}
