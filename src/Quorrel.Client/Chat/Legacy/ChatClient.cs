using System.Collections;
using Korvane.SDK.Services.Chat;
using KorvaneLib.Chat.Cache;
using Quorrel.Assets;

namespace KorvaneLib;

/// <summary>
/// Sends the older chat's messages and history requests over the game server and hands everything it receives, as chat items, to
/// the message manager. A history page is asked of the private-chat cache before the server.
/// </summary>
public sealed class ChatClient : BaseChatService, IPostInjectionHook
{
    private const string MessageCommand = Commands.Lobby.Message;
    private const string PrivateChatCommand = Commands.Lobby.PrivateChat;
    private const string HistoryCommand = Commands.Lobby.PrivateChatHistory;
    private const string UnreadKey = "chat.message.unread";
    private const string LanguageNameKey = "Locales.Lang.{0}";
    private const string MutedKey = "chatIsMuted";
    private const string ChatGroup = "chats";

    private readonly ServiceBridge<IChatMessageManager> manager;

    [InjectionPoint] private readonly ServiceBridge<ISmartFoxTransport> transport = null!;
    [InjectionPoint] private readonly ServiceBridge<IChatCacheController> cache = null!;
    private long receiverID;

    // The table and chat language of the last notice that nobody there reads the player's lines, which is said once for them.
    private (int Room, string Locale)? toldUnread;

    [InjectionPoint]
    public ChatClient(ServiceBridge<IChatMessageManager> manager) => this.manager = manager;

    public override bool ChatSubscribed => transport.Service.IsInRoomsGroup(ChatGroup);

    public override bool IsChatEnabled
    {
        get => PreferenceStore.GetInt(MutedKey) == 0;
        set => PreferenceStore.SetInt(MutedKey, value ? 0 : 1);
    }

    /// <summary>The player of the open private conversation; 0 in the public chat.</summary>
    public long ReceiverId => receiverID;

    public void PostInjection() => transport.Service.RegisterService(this);

    public override void RegisterServerCommands()
    {
        transport.Service.SubscribeToServerExtension(MessageCommand, OnMessageReceived);
        transport.Service.SubscribeToServerExtension(PrivateChatCommand, OnPrivateChatsReceived);
        transport.Service.SubscribeToServerExtension(HistoryCommand, OnPrivateChatHistoryReceived);
    }

    public override void SendChatMessage(string messageContent, Hashtable? meta) => SendChatMessageInternal(messageContent, receiverID, meta);

    public override void RequestPrivateChat() => transport.Service.SendExtensionRequest(PrivateChatCommand, new WireObject());

    public override void RequestPrivateChatHistory(int limit, long from, long until, bool checkDisk)
    {
        var parameters = new WireObject();
        if (receiverID != 0)
        {
            parameters[Commands.Lobby.PrivateChatHistoryKeys.With] = receiverID;
        }

        if (limit != -1)
        {
            parameters[Commands.Lobby.PrivateChatHistoryKeys.Limit] = limit;
        }

        if (from != -1)
        {
            parameters[Commands.Lobby.PrivateChatHistoryKeys.From] = from;
        }

        if (until != -1)
        {
            parameters[Commands.Lobby.PrivateChatHistoryKeys.Until] = until;
        }

        var start = until != -1 ? until : from;
        if (checkDisk && cache.Service.GetMessages(receiverID, start, limit, backward: from == -1))
        {
            return;
        }

        transport.Service.SendExtensionRequest(HistoryCommand, parameters);
    }

    /// <summary>Tells the server in which language the player reads the chat, as he signs in and whenever he changes it.</summary>
    public void SendChatLanguage() => transport.Service.SendExtensionRequest(
        Commands.Lobby.ChatLanguage, new WireObject { [Commands.Lobby.ChatLanguageKeys.Locale] = ChatSettings.ChatLocale });

    public override void StartPrivateChat(long toID) => receiverID = toID;

    public override void StopPrivateChat() => receiverID = 0;

    public override void OnChatSystemMessage(GenericSystemMessage systemMessage) =>
        manager.Service.OnReceivedChatMessage(ChatMessageItemFactory.CreateSystem(systemMessage));

    public override void OnChatTutorialMessage(long userId, string userName, string message) =>
        manager.Service.OnReceivedChatMessage(ChatMessageItemFactory.CreateUser(userId, userName, message));

    private void SendChatMessageInternal(string content, long receiver, Hashtable? meta)
    {
        var parameters = new WireObject
        {
            [Commands.Lobby.MessageKeys.Text] = content,
            [Commands.Lobby.MessageKeys.Locale] = LocaleCodes.LocaleCodeChat(ChatSettings.ChatLocale),
        };
        if (receiver > 0)
        {
            parameters[Commands.Lobby.MessageKeys.Receiver] = receiver;
        }

        if (meta is not null)
        {
            parameters[Commands.Lobby.MessageKeys.Meta] = WireObject.FromJson(meta.ToJSONString());
        }

        transport.Service.SendExtensionRequest(MessageCommand, parameters);
    }

    private void OnMessageReceived(WireObject? message)
    {
        if (message?.GetString(Commands.Lobby.MessageAnswerKeys.Unread, null) is { } theirs)
        {
            TellUnread(theirs);
            return;
        }

        if (ChatMessageItemFactory.Create<IChatMessageItem>(message) is { } item && item.GetMessageType() != MessageType.System)
        {
            manager.Service.OnReceivedChatMessage(item);
        }
    }

    /// <summary>
    /// The player's own line stands in his chat, but the others at the table keep only lines in the language they read the chat in:
    /// he is told so in a line of the game, with the language to choose to reach them.
    /// </summary>
    private void TellUnread(string theirs)
    {
        var mine = ChatSettings.ChatLocale;
        var told = (transport.Service.GetLastJoinedRoom()?.Id ?? -1, mine);
        if (toldUnread == told)
        {
            return;
        }

        toldUnread = told;
        string Name(string code) => Locales.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageNameKey, code.ToUpperInvariant()));
        var notice = new GenericSystemMessage(
            "", 0, Locales.Get(UnreadKey, Name(mine), Name(theirs)), "", "", "system_special", Color.White, Color.White, Color.White, null, 0);
        manager.Service.OnReceivedChatMessage(ChatMessageItemFactory.CreateSystem(notice));
    }

    private void OnPrivateChatsReceived(WireObject? answer)
    {
        var conversations = ChatConversation.CreateFromArray(answer?.GetArray(Commands.Lobby.PrivateChatAnswerKeys.Chats, null))
            .Where(conversation => conversation.BasicUserVariables is not null)
            .Select(IChatConversationItem (conversation) => new ChatConversationItem(conversation))
            .ToList();
        manager.Service.OnReceivedChatConversation(conversations);
    }

    private void OnPrivateChatHistoryReceived(WireObject? answer)
    {
        var id = answer!.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.With);
        var from = answer.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.From, -1);
        var items = ChatMessageItemFactory.Create<IChatMessageItem>(answer.GetArray(Commands.Lobby.PrivateChatHistoryAnswerKeys.History));
        cache.Service.WriteMessages(id, items);
        manager.Service.OnReceivedChatConversationItems(items, backward: from == -1);
    }
}
