/*
 * Turns a push into an action for the online system, from either of two sources. Both factories
 * gather an id and a table of strings, let Build create the item with its handle, adjust the
 * handle's ShowOnOpen and call the private constructor. A pending push always counts as opened,
 * while a received message brings its own flag.
 */
using System.Collections;
using System.Globalization;
using Quorrel.Platform.Cloud;

namespace Quorrel.AdsAnalytics;

/// <summary>A push of the cloud messaging, from a received message or from the notification that opened the app.</summary>
public sealed class FirebaseMessageAction : OnlineSystemMessageAction
{
    private FirebaseMessageAction(IOnlineSystemMessaging owner, IOnlineMessageItem message, OnlineSystemPushMessageHandle handle, bool opened)
        : base(owner, message, handle, opened)
    {
    }

    /// <summary>A flat JSON object of the notification's data; what is not one fails.</summary>
    public static FirebaseMessageAction FromPendingPush(IOnlineSystemMessaging owner, string pending)
    {
        var table = pending.FromJSONString() ?? throw new FormatException("The pending push is not a JSON object.");
        var data = new Dictionary<string, string>();
        foreach (DictionaryEntry entry in table)
        {
            data[(string)entry.Key] = Text(entry.Value);
        }

        // A push without a message_id gets a random id, so reading the same text twice gives two
        // different ids.
        var id = data.TryGetValue("message_id", out var given) ? given : Guid.NewGuid().ToString();
        var (item, handle) = Build(id, data);
        handle.ShowOnOpen = true;
        return new FirebaseMessageAction(owner, item, handle, opened: true);
    }

    public static FirebaseMessageAction FromMessage(IOnlineSystemMessaging owner, CloudMessage message)
    {
        var (item, handle) = Build(message.MessageId, new Dictionary<string, string>(message.Data));
        // The or keeps a true that the new handle already holds; the message can only add to it.
        handle.ShowOnOpen |= message.NotificationOpened;
        return new FirebaseMessageAction(owner, item, handle, message.NotificationOpened);
    }

    private static (IOnlineMessageItem, OnlineSystemPushMessageHandle) Build(string id, Dictionary<string, string> data)
    {
        var item = ActiveContainer.Get<IOnlineMessageItem>();
        item.Id = id;
        item.Data = data;
        // The handle is made from the item once Id and Data are filled, then linked back so each
        // can reach the other.
        var handle = new OnlineSystemPushMessageHandle(item);
        item.Handle = handle;
        return (item, handle);
    }

    /// <summary>
    /// Gives the same text on every device: 1.5 stays "1.5" where the locale writes a comma, and
    /// true becomes "true", not "True".
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
