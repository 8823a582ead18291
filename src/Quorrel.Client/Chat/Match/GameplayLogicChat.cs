/*
 * Carries gameplay hints between clients over the match's chat message manager. Sending formats an
 * enum name as a gameplay logic message; receiving picks out messages of that type and publishes
 * them on the signal bus. The constructor subscribes to the manager, so Dispose must be called to
 * let go of it.
 */
using Korvane.SDK.Services.Chat;
using Quorrel.Domain.Signals.Game;

namespace Quorrel.Domain.Chat;

public interface IGameplayLogicChat : IService, IDisposable
{
    void SendLogicMessage(GameplayLogicChat.LogicType logicType);
}

/// <summary>Hidden messages between the clients of a match, such as that the player on turn is rolling his dice again.</summary>
public sealed class GameplayLogicChat : IGameplayLogicChat
{
    private readonly IChatMessageManager manager;
    private readonly ISignalBus signalBus;
    /// <summary>
    /// One instance serves every publish, so a subscriber that keeps the signal will later see a
    /// newer message in it.
    /// </summary>
    private readonly GameplayLogicMessageReceivedSignal signal = new();

    [InjectionPoint]
    public GameplayLogicChat(ServiceBridge<IChatMessageManager> manager, ServiceBridge<ISignalBus> signalBus)
    {
        this.manager = manager.Service;
        this.signalBus = signalBus.Service;
        this.manager.OnChatMessageReceivedDelegate += OnMessage;
    }

    public enum LogicType
    {
        IsReRolling = 0,
    }

    /// <summary>
    /// The member's name is what travels, here "IsReRolling", so renaming a member changes the
    /// message sent.
    /// </summary>
    public void SendLogicMessage(LogicType logicType) => manager.FormatAndSendGameplayLogicMessage(logicType.ToString());

    public void Dispose() => manager.OnChatMessageReceivedDelegate -= OnMessage;

    private void OnMessage(IChatMessageItem item)
    {
        if (item.GetMessageType() != MessageType.GameplayLogic)
        {
            return;
        }

        signal.MessageItem = item;
        signalBus.Publish(signal);
    }
}
