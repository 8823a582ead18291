/*
 * Stands between the chat's interface and the chat service. Outgoing text gets a meta table that
 * names its kind, and goes to the service through Send. Incoming single messages pass
 * ValidateMessage before the delegate is called, while conversation lists and history pages go to
 * their delegates as they come. The service is fetched in PostInjection; until then, or without a
 * current client, requests and sends do nothing.
 */
using System.Collections;
using KorvaneLib;
using Quorrel.Friends;

namespace Korvane.SDK.Services.Chat;

/// <summary>
/// Formats what the player sends with its meta, and filters what arrives: nothing from a blocked sender, and, with the language filter,
/// only lines in the reader's chat language unless each reader renders them in its own.
/// </summary>
public sealed class ChatMessageManager : IChatMessageManager, IPostInjectionHook
{
    private const string StickerLineKey = "chat.message.sentsticker";

    private IChatService? chatClient;

    public OnChatMessageReceived? OnChatMessageReceivedDelegate { get; set; }

    public OnChatConversationReceived? OnChatConversationReceivedDelegate { get; set; }

    public OnChatConversationItemsReceived? OnChatConversationItemsReceivedDelegate { get; set; }

    public OnChatConversationStart? OnChatConversationStartDelegate { get; set; }

    public void PostInjection() => chatClient = GameClient.Current?.ChatClientEntity;

    public void OnReceivedChatMessage(IChatMessageItem item)
    {
        if (ValidateMessage(item))
        {
            OnChatMessageReceivedDelegate?.Invoke(item);
        }
    }

    public void OnReceivedChatConversation(List<IChatConversationItem> conversations) =>
        OnChatConversationReceivedDelegate?.Invoke(conversations);

    public void OnReceivedChatConversationItems(List<IChatMessageItem> items, bool backward) =>
        OnChatConversationItemsReceivedDelegate?.Invoke(items, backward);

    public void RequestPrivateChat() => chatClient?.RequestPrivateChat();

    public void StartPrivateChat(long toID, string nickName)
    {
        // The receiver is set before listeners are told, so a listener that asks for history at
        // once asks for the new conversation.
        chatClient?.StartPrivateChat(toID);
        OnChatConversationStartDelegate?.Invoke(toID, nickName);
    }

    public void StopPrivateChat() => chatClient?.StopPrivateChat();

    public void RequestPrivateChatHistory(int limit, long from, long until, bool checkDisk) =>
        chatClient?.RequestPrivateChatHistory(limit, from, until, checkDisk);

    public void FormatAndSendUserMessage(string text) => Send(text, Meta(MessageType.User));

    /// <summary>
    /// With translatedFromSender the text is the phrase in the sender's language, otherwise the
    /// bare key. The meta carries the key in both cases, and ChatMessageItemInstant looks its text
    /// up from there.
    /// </summary>
    public void FormatAndSendInstantMessage(string localeKey, bool translatedFromSender)
    {
        var meta = Meta(MessageType.Instant, new() { ["locale_key"] = localeKey });
        meta["translated_from_sender"] = translatedFromSender;
        Send(translatedFromSender ? Locales.Get(localeKey) : localeKey, meta);
    }

    public void FormatAndSendStickerMessage(string packName, string url, bool translatedFromSender)
    {
        var meta = Meta(MessageType.Sticker, new() { ["pack"] = packName, ["url"] = url });
        meta["translated_from_sender"] = translatedFromSender;
        // The text of a sticker message is the sender's nickname, which the receiving side sets
        // into the sticker sentence in ValidateMessage.
        Send(GameClient.Current?.Player.UserVariables.NickName ?? "", meta);
    }

    /// <summary>
    /// Builds its own table instead of calling Meta, so this kind carries no colours.
    /// </summary>
    public void FormatAndSendGameplayLogicMessage(string eventName) => Send(eventName, new Hashtable
    {
        ["type"] = nameof(MessageType.GameplayLogic),
        ["room"] = ChatSettings.CurrentRoomPreset?.roomName,
        ["translated_from_sender"] = false,
    });

    /// <summary>The hexadecimal form of a colour that every sender writes: "#RRGGBB", without alpha.</summary>
    public static string ToWireColor(Color color) => "#" + color.ToHex();

    private void Send(string text, Hashtable meta) => chatClient?.SendChatMessage(text, meta);

    private static Hashtable Meta(MessageType kind, Hashtable? extra = null)
    {
        var colors = ChatSettings.CurrentTextColorPreset;
        var meta = new Hashtable { ["type"] = kind.ToString() };
        // Extras are copied after the type and before the colours and room, so an extra "type"
        // would replace the kind, whereas an extra "room" or colour would be overwritten.
        foreach (DictionaryEntry entry in extra ?? [])
        {
            meta[entry.Key] = entry.Value;
        }

        meta["color_bg"] = ToWireColor(colors.backgroundColor);
        meta["color_text"] = ToWireColor(colors.textColor);
        meta["room"] = ChatSettings.CurrentRoomPreset?.roomName;
        return meta;
    }

    private static bool ValidateMessage(IChatMessageItem item)
    {
        var data = item.ChatMessageItemData;
        var blocked = FriendListManager.BlockedList.ContainsId(data.SenderId);
        var kind = item.GetMessageType();
        var sameLanguage = data.Locale == ChatSettings.ChatLocale;
        var sameRoom = data.Meta.Room == ChatSettings.Room;
        var translated = data.Meta.TranslatedFromSender;
        if (data.Meta.MessageType.Contains(nameof(MessageType.Sticker), StringComparison.Ordinal))
        {
            // This rewrites the item itself, before the verdict and whatever it is. A second pass
            // over the same item would wrap the finished sentence again, so validate an item once.
            data.UpdateChatMessage(Locales.Get(StickerLineKey, data.Message));
        }

        if (ChatSettings.FilterByLanguage)
        {
            // The language filter takes precedence, and the room is then ignored. For a reader in
            // "en", a user line in "es" is dropped when TranslatedFromSender is true and kept when
            // it is false. System lines skip the language test but not the block test.
            return !blocked && (kind == MessageType.System || !translated || sameLanguage);
        }

        return ChatSettings.FilterByRoom ? !blocked && (kind == MessageType.System || sameRoom) : !blocked;
    }
}
