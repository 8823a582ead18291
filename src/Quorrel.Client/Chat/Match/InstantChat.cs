/*
 * Sends quick texts and stickers through the match's chat message manager and publishes received
 * chat items on the signal bus. The constructor subscribes to the manager and Dispose
 * unsubscribes, so the owner must dispose of it to stop the publishing.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.Domain.StateMachines.Game.Signals;

namespace Quorrel.Domain.Chat;

public interface IInstantChat : IService, IDisposable
{
    void SendStickerMessage(string packName, string url);

    void SendInstantMessage(string localeKey, bool translatedFromSender);
}

/// <summary>The quick texts and stickers of a match: sent as chat messages, and every one received republished for the player boxes.</summary>
public sealed class InstantChat : IInstantChat
{
    private readonly IChatMessageManager manager;
    private readonly ISignalBus signalBus;
    /// <summary>
    /// Reused for every message: a handler should take the MessageItem out during the publish,
    /// since the next message replaces it.
    /// </summary>
    private readonly InstantChatMessageReceivedSignal signal = new();

    [InjectionPoint]
    public InstantChat(ServiceBridge<IChatMessageManager> manager, ServiceBridge<ISignalBus> signalBus)
    {
        this.manager = manager.Service;
        this.signalBus = signalBus.Service;
        this.manager.OnChatMessageReceivedDelegate += OnMessage;
    }

    public void SendStickerMessage(string packName, string url) => manager.FormatAndSendStickerMessage(packName, url, translatedFromSender: false);

    public void SendInstantMessage(string localeKey, bool translatedFromSender) => manager.FormatAndSendInstantMessage(localeKey, translatedFromSender);

    public void Dispose() => manager.OnChatMessageReceivedDelegate -= OnMessage;

    private void OnMessage(IChatMessageItem item)
    {
        // The reverse of the test in GameplayLogicChat, which shares the manager's event. Each
        // item is therefore published by just one of the two, and hidden logic messages don't
        // reach the player boxes this way.
        if (item.GetMessageType() == MessageType.GameplayLogic)
        {
            return;
        }

        signal.MessageItem = item;
        signalBus.Publish(signal);
    }
}
