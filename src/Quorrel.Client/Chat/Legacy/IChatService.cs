/*
 * Sets out what a chat transport must offer: its subscription state, an on/off switch, private
 * chat and history requests, sending, and entry points for system and tutorial lines.
 * BaseChatService joins this contract to ISmartFoxService and leaves every member abstract, so a
 * derived class supplies all state and behaviour.
 */
using System.Collections;
using Korvane.SDK.Services.Chat;

namespace KorvaneLib;

/// <summary>The older chat over the game-server connection: lobby and private messages, and private histories.</summary>
public interface IChatService
{
    bool ChatSubscribed { get; }

    bool IsChatEnabled { get; set; }

    void RequestPrivateChat();

    /// <param name="from">A time stamp in Unix milliseconds, or -1 for no bound; likewise <paramref name="until"/>.</param>
    void RequestPrivateChatHistory(int limit, long from, long until, bool checkDisk);

    void StartPrivateChat(long toID);

    void StopPrivateChat();

    /// <summary>
    /// The meta table may be null, so an implementation has to accept a message without one.
    /// </summary>
    void SendChatMessage(string messageContent, Hashtable? meta);

    void OnChatSystemMessage(GenericSystemMessage systemMessage);

    void OnChatTutorialMessage(long userId, string userName, string message);
}

public abstract class BaseChatService : IChatService, ISmartFoxService
{
    public abstract bool ChatSubscribed { get; }

    public abstract bool IsChatEnabled { get; set; }

    /// <summary>
    /// The one member here that IChatService does not declare, so code holding only that interface
    /// cannot call it.
    /// </summary>
    public abstract void RegisterServerCommands();

    public abstract void RequestPrivateChat();

    public abstract void RequestPrivateChatHistory(int limit, long from, long until, bool checkDisk);

    public abstract void SendChatMessage(string messageContent, Hashtable? meta);

    public abstract void StartPrivateChat(long toID);

    public abstract void StopPrivateChat();

    public abstract void OnChatSystemMessage(GenericSystemMessage systemMessage);

    public abstract void OnChatTutorialMessage(long userId, string userName, string message);
}
