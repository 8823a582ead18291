/*
 * Turns a SendChatMessageSignal on the signal bus into a "chat_message_sent" analytics event. The
 * service has no methods to call: it subscribes in its constructor, so it must have been
 * constructed before a signal is sent for that message to be counted.
 */
using System.Globalization;
using Quorrel.AdsAnalytics;

namespace Quorrel.Chat;

/// <summary>The player sent a room message.</summary>
public sealed class SendChatMessageSignal : Signal
{
    public string userId = "";

    public SendChatMessageSignal()
    {
    }

    /// <summary>
    /// The invariant culture keeps the id's text the same whatever the device's language.
    /// </summary>
    public SendChatMessageSignal(long userId) => this.userId = userId.ToString(CultureInfo.InvariantCulture);
}

public interface IChatAnalyticsService : IService;

/// <summary>Reports every room message the player sends.</summary>
public sealed class ChatAnalyticsService : IChatAnalyticsService
{
    private readonly IOnlineSystemAnalytics analytics;
    /// <summary>
    /// The handle that Subscribe returned for this subscription.
    /// </summary>
    private readonly SignalToken sendChatMessageSignalToken;

    [InjectionPoint]
    public ChatAnalyticsService(ServiceBridge<IOnlineSystemAnalytics> analytics, ServiceBridge<ISignalBus> signalBus)
    {
        this.analytics = analytics.Service;
        sendChatMessageSignalToken = signalBus.Service.Subscribe<SendChatMessageSignal>(OnChatMessageSent);
    }

    private void OnChatMessageSent(SendChatMessageSignal signal) =>
        analytics.LogEvent("chat_message_sent", [analytics.CreateParameter("user", signal.userId, CropLimit.CropFromLeft)]);
}
