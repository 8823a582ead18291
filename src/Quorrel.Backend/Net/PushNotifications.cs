using System.Globalization;
using Quorrel.Backend.Account;
using Quorrel.Backend.Push;

namespace Quorrel.Backend.Net;

/// <summary>The words of a kind of push notification, and the picture that the inbox shows beside them.</summary>
public sealed record PushNotificationText(string Icon, LocalText Title, LocalText Body);

/// <summary>
/// Sends a push notification to a player's device. The desktop has no cloud messaging of its own, so the notification travels on the
/// player's push socket, as the messaging service would bring it; a player who is not online misses it, as one whose phone is off
/// would until it woke.
/// </summary>
[BackendService]
public sealed class PushNotifications(PushHub push, Accounts accounts)
{
    public const string FriendRequest = "friendRequest";
    public const string Gift = "gift";

    public static IReadOnlyDictionary<string, PushNotificationText> Texts { get; } =
        Catalogue.Read<Dictionary<string, PushNotificationText>>("Net/push-notifications.json");

    /// <summary>The notification's data, as the game reads it: text keys and text values.</summary>
    public void Send(long accountId, string messageId, IReadOnlyDictionary<string, string> data) =>
        push.Send(accountId, WebRoutes.Push.CloudMessage, new Dictionary<string, object>
        {
            [WebRoutes.Push.CloudMessageKeys.MessageId] = messageId, [WebRoutes.Push.CloudMessageKeys.Data] = data,
        });

    /// <summary>A notification of a kind, in the player's language, with the kind's figures or names in its text.</summary>
    public void Tell(long accountId, string kind, string messageId, params object?[] arguments)
    {
        var text = Texts[kind];
        var culture = accounts.CultureOf(accountId);
        Send(accountId, messageId, new Dictionary<string, string>
        {
            [WebRoutes.Push.CloudMessageDataKeys.IdUser] = accountId.ToString(CultureInfo.InvariantCulture),
            [WebRoutes.Push.CloudMessageDataKeys.Title] = text.Title.In(culture),
            [WebRoutes.Push.CloudMessageDataKeys.Body] = string.Format(Cultures.Formatting(culture), text.Body.In(culture), arguments),
            [WebRoutes.Push.CloudMessageDataKeys.Icon] = text.Icon,
            [WebRoutes.Push.CloudMessageDataKeys.ShowOnOpen] = "true",
        });
    }
}
