using Quorrel.Backend.Push;

namespace Quorrel.Backend.Net;

/// <summary>
/// Sends a push notification to a player's device. The desktop has no cloud messaging of its own, so the notification travels on the
/// player's push socket, as the messaging service would bring it; a player who is not online misses it, as one whose phone is off
/// would until it woke.
/// </summary>
[BackendService]
public sealed class PushNotifications(PushHub push)
{
    /// <summary>The notification's data, as the game reads it: text keys and text values.</summary>
    public void Send(long accountId, string messageId, IReadOnlyDictionary<string, string> data) =>
        push.Send(accountId, WebRoutes.Push.CloudMessage, new { messageId, data });
}
