/*
 * Wraps the private conversations that the server lists and adapts them to rows for the chat's
 * interface. ChatClient builds them from the answer's array, leaves out those without user
 * variables, and puts each of the others in a ChatConversationItem, which reads through to its
 * conversation and keeps no copy.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>One private conversation of the player, as the game server lists it.</summary>
public sealed class ChatConversation(object? source) : SFSObjectWrapper<ChatConversation>(source)
{
    public long TimeStamp => GetLong(Commands.Lobby.PrivateChatAnswerKeys.Timestamp, -1);

    public BasicUserVariables? BasicUserVariables { get; private set; }

    public ChatHistoryMessage? LastMessage { get; private set; }

    /// <summary>
    /// Both nested objects are parsed once here and kept, whereas TimeStamp is looked up in the
    /// wrapped object at each read.
    /// </summary>
    protected override void UpdateObject()
    {
        base.UpdateObject();
        BasicUserVariables = BasicUserVariables.CreateOrNull(GetObject(Commands.Lobby.PrivateChatAnswerKeys.WithUser));
        LastMessage = ChatHistoryMessage.CreateOrNull(GetObject(Commands.Lobby.PrivateChatAnswerKeys.LastMessage));
    }
}

public sealed class ChatHistoryMessage(object? source) : SFSObjectWrapper<ChatHistoryMessage>(source)
{
    public string Message => GetString(Commands.Lobby.PrivateChatAnswerKeys.Message, "") ?? "";
}

/// <summary>One row of the private conversations.</summary>
public class ChatConversationItem(ChatConversation conversation) : UITypes.DataProvider, IChatConversationItem
{
    public virtual long TimeStamp => conversation.TimeStamp;

    public virtual long UserId => conversation.BasicUserVariables?.Id ?? -1;

    public virtual string UserNickName => conversation.BasicUserVariables?.Nickname ?? "";

    public virtual string? LastMessage => conversation.LastMessage?.Message;
}
