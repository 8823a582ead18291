/*
 * Declares both directions of the older chat's traffic. Incoming items, conversation lists and
 * history pages enter through the OnReceived methods, each matched by a delegate property with the
 * same parameters for listeners. Outgoing text, stickers, quick messages and private chat requests
 * go through the remaining methods, none of which returns a result.
 */
using KorvaneLib;

namespace Korvane.SDK.Services.Chat;

public delegate void OnChatMessageReceived(IChatMessageItem item);

public delegate void OnChatConversationReceived(List<IChatConversationItem> conversations);

/// <param name="backward">The page goes towards older messages.</param>
public delegate void OnChatConversationItemsReceived(List<IChatMessageItem> items, bool backward);

public delegate void OnChatConversationStart(long id, string nickname);

/// <summary>Between the older chat's transport and everything that shows or sends its messages.</summary>
public interface IChatMessageManager : IService
{
    /// <summary>
    /// A settable property and not an event: plain assignment drops the handlers already there, so
    /// listeners that share it must use += and -=.
    /// </summary>
    OnChatMessageReceived? OnChatMessageReceivedDelegate { get; set; }

    OnChatConversationReceived? OnChatConversationReceivedDelegate { get; set; }

    OnChatConversationItemsReceived? OnChatConversationItemsReceivedDelegate { get; set; }

    OnChatConversationStart? OnChatConversationStartDelegate { get; set; }

    void OnReceivedChatMessage(IChatMessageItem item);

    void OnReceivedChatConversation(List<IChatConversationItem> conversations);

    void OnReceivedChatConversationItems(List<IChatMessageItem> items, bool backward);

    void RequestPrivateChat();

    void StartPrivateChat(long toID, string nickName);

    void StopPrivateChat();

    void FormatAndSendUserMessage(string text);

    void RequestPrivateChatHistory(int limit, long from, long until, bool checkDisk);

    void FormatAndSendStickerMessage(string packName, string url, bool translatedFromSender);

    void FormatAndSendInstantMessage(string localeKey, bool translatedFromSender);

    void FormatAndSendGameplayLogicMessage(string eventName);
}
