/*
 * Passes the client's chat calls on to a ChatClient that StartChat creates. Until then there is no
 * chat object: sends and system messages are dropped without an error, and the properties give
 * default answers.
 */
using System.Collections;
using Korvane.SDK.Services.Chat;

namespace KorvaneLib;

/// <summary>The older chat, reached through the game client; it lives as long as the client.</summary>
public partial class GameClient
{
    public ChatClient? ChatClientEntity { get; private set; }

    public bool ChatSubscribed => ChatClientEntity?.ChatSubscribed ?? false;

    /// <summary>
    /// Reads true before the chat has started, and a value set that early is lost, because the
    /// setting is stored in the ChatClient.
    /// </summary>
    public bool IsChatEnabled
    {
        get => ChatClientEntity?.IsChatEnabled ?? true;
        set => ChatClientEntity?.IsChatEnabled = value;
    }

    public void SendChatMessage(string text, Hashtable? meta = null) => ChatClientEntity?.SendChatMessage(text, meta);

    public void StartPrivateChat(long toID) => ChatClientEntity?.StartPrivateChat(toID);

    public void StopPrivateChat() => ChatClientEntity?.StopPrivateChat();

    public void RequestPrivateChat() => ChatClientEntity?.RequestPrivateChat();

    /// <summary>
    /// Always lets the chat client look on disk too; callers here cannot turn that off.
    /// </summary>
    public void RequestPrivateChatHistory(int limit, long from, long until) =>
        ChatClientEntity?.RequestPrivateChatHistory(limit, from, until, checkDisk: true);

    public void OnChatSystemMessage(GenericSystemMessage systemMessage) => ChatClientEntity?.OnChatSystemMessage(systemMessage);

    public void OnChatTutorialMessage(long userId, string userName, string message) =>
        ChatClientEntity?.OnChatTutorialMessage(userId, userName, message);

    private void StartChat() => ChatClientEntity = ActiveContainer.CreateInstance<ChatClient>();
}
