/*
 * Turns lobby messages, private history, cached tables and local announcements into chat items.
 * Each path first fills a Hashtable keyed by the field names of ChatMessageItemData. For received
 * and cached messages the meta's "type" then picks the class in Construct, while CreateSystem and
 * CreateUser name their class directly. It keeps no state, so a result depends on the input, the
 * clock and the current language settings.
 */
using System.Collections;
using Korvane.SDK.Scripts.Core.UI.Chat;
using Korvane.SDK.Services.Chat;
using KorvaneLib.Core;

namespace KorvaneLib;

/// <summary>Reads every form in which a chat message arrives, and picks the item class from the kind that its meta names.</summary>
public static class ChatMessageItemFactory
{
    public const string SystemSenderName = "SYSTEM_CHAT_MESSAGE";
    private const string LobbyZone = "LOBBY";

    /// <summary>A lobby message of the game server. A message without a sender is a system line, kept only in its reader's language.</summary>
    public static T? Create<T>(WireObject? message) where T : class, IChatMessageItem
    {
        // The data array is read by position: text at 0, locale at 1, room at 3, sender at 4,
        // benefits at 5 and receiver at 6. Without the array or its locale the result is null,
        // which ChatClient drops.
        if (message?.GetArray(Commands.Lobby.MessageAnswerKeys.Data, null) is not { } d || d.GetString(1, null) is not { } locale)
        {
            return null;
        }

        var (meta, kind) = ReadMeta(message.GetObject(Commands.Lobby.MessageAnswerKeys.Meta, null));
        if (d.GetArray(4, null) is not { } sender)
        {
            // This is a substring test, so a locale text that lists several codes matches when the
            // reader's code is among them. ChatClient does not pass on system items that come from
            // this path; its own go through CreateSystem.
            return locale.Contains(Locales.LocaleCode, StringComparison.Ordinal) ? CreateSystem(EmptyAnnouncement()) as T : null;
        }

        // This path reads no server time, so timeStamp is -1 and receivedTime comes from the
        // device's clock. A missing zone counts as the lobby.
        var data = new Hashtable
        {
            ["isLobbyMessage"] = (message.GetString(Commands.Lobby.MessageAnswerKeys.Zone, LobbyZone) ?? LobbyZone) == LobbyZone,
            ["senderId"] = sender.GetLong(6, 0),
            ["roomId"] = d.GetInt(3, -1),
            ["receiverId"] = d.GetLong(6, 0),
            ["timeStamp"] = -1,
            ["message"] = (d.GetString(0, "") ?? "").Trim(),
            ["senderName"] = sender.GetString(1, "") ?? "",
            ["locale"] = locale,
            ["receivedTime"] = TimeUtils.CurrentTimeMillis(),
            ["country"] = sender.GetString(7, null),
        };
        var item = Construct(kind, data, meta);
        if (item is ChatMessageItem built)
        {
            built.Record.Benefits = ParseBenefitsList(d.GetArray(5, null)) ?? [];
        }

        return item as T;
    }

    /// <summary>The history of a private conversation, in its order.</summary>
    public static List<T> Create<T>(WireArray? history) where T : class, IChatMessageItem
    {
        // A null history gives an empty list, and an item that is not a T is left out, so the
        // result can be shorter than the history.
        var items = new List<T>();
        for (var i = 0; i < (history?.Count ?? 0); i++)
        {
            var element = history!.GetObject(i)!;
            var (meta, kind) = ReadMeta(element.GetObject(Commands.Lobby.PrivateChatHistoryAnswerKeys.Meta, null));
            var data = new Hashtable
            {
                ["senderId"] = element.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.Sender),
                ["timeStamp"] = element.GetLong(Commands.Lobby.PrivateChatHistoryAnswerKeys.Timestamp),
                ["message"] = element.GetString(Commands.Lobby.PrivateChatHistoryAnswerKeys.Message) ?? "",
            };
            if (Construct(kind, data, meta) is T item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    /// <summary>A message read back from the private-chat cache.</summary>
    public static T? Create<T>(Hashtable stored) where T : class, IChatMessageItem
    {
        // A cached message without a meta table or a type in it becomes a user message.
        var meta = stored["meta"] as Hashtable ?? [];
        return Construct(meta["type"] as string ?? "", stored, meta) as T;
    }

    /// <summary>
    /// The announcement goes by reference in the third table and is reached through GetAllData. Its
    /// text is not copied into the record's message.
    /// </summary>
    public static ChatMessageItemSystem CreateSystem(GenericSystemMessage announcement) => new(
        new Hashtable
        {
            ["senderId"] = announcement.UserId,
            ["receiverId"] = 0,
            ["timeStamp"] = announcement.CurrentTimeMillis,
            ["receivedTime"] = TimeUtils.CurrentTimeMillis(),
            ["country"] = announcement.UserCountry,
            ["senderName"] = SystemSenderName,
        },
        new Hashtable { ["type"] = nameof(MessageType.System), ["type_name"] = announcement.TypeSystemDataMessage },
        new Hashtable { ["allData"] = announcement });

    /// <summary>
    /// Null meta leaves TranslatedFromSender true, so the language filter of ChatMessageManager
    /// compares locales. Giving the line the reader's own chat locale is what lets it pass.
    /// </summary>
    public static ChatMessageItemUser CreateUser(long userId, string userName, string message) => new(
        new Hashtable
        {
            ["senderId"] = userId,
            ["receiverId"] = 0,
            ["timeStamp"] = TimeUtils.CurrentTimeMillis(),
            ["senderName"] = userName,
            ["message"] = message,
            ["locale"] = ChatSettings.ChatLocale,
        },
        null);

    /// <summary>
    /// Names match by exact case, and an unknown or null kind becomes a user message. A new kind
    /// needs a case both here and in Construct: with one only here, Construct would still fall
    /// through to ChatMessageItemUser.
    /// </summary>
    public static Type GetTypeFromString(string? kind) => kind switch
    {
        nameof(MessageType.System) => typeof(ChatMessageItemSystem),
        nameof(MessageType.Sticker) => typeof(ChatMessageItemSticker),
        nameof(MessageType.Instant) => typeof(ChatMessageItemInstant),
        nameof(MessageType.GameplayLogic) => typeof(ChatMessageItemGameplayLogic),
        _ => typeof(ChatMessageItemUser),
    };

    public static Benefit?[]? ParseBenefitsList(WireArray? benefits)
    {
        if (benefits is null)
        {
            return null;
        }

        // The result keeps the count and order of the wire array, so an entry that gives no
        // benefit leaves a null slot.
        var list = new Benefit?[benefits.Count];
        for (var i = 0; i < benefits.Count; i++)
        {
            list[i] = Benefit.CreateOrNull(benefits[i] as WireObject);
        }

        return list;
    }

    private static (Hashtable? Meta, string? Kind) ReadMeta(WireObject? meta)
    {
        if (meta is null)
        {
            return (null, null);
        }

        // Going through JSON gives the plain Hashtable that the meta records are read from. A type
        // that is not a string counts as no kind.
        var table = meta.ToJson().FromJSONString();
        return (table, table?["type"] as string);
    }

    // A system kind from the wire or the cache has no announcement; it still makes a line rather than failing its caller.
    private static IChatMessageItem Construct(string? kind, Hashtable data, Hashtable? meta) => GetTypeFromString(kind) switch
    {
        var type when type == typeof(ChatMessageItemSystem) => new ChatMessageItemSystem(data, meta, null),
        var type when type == typeof(ChatMessageItemSticker) => new ChatMessageItemSticker(data, meta),
        var type when type == typeof(ChatMessageItemInstant) => new ChatMessageItemInstant(data, meta),
        var type when type == typeof(ChatMessageItemGameplayLogic) => new ChatMessageItemGameplayLogic(data, meta),
        _ => new ChatMessageItemUser(data, meta),
    };

    private static GenericSystemMessage EmptyAnnouncement() =>
        new("", 0, "", "", "", "", Color.White, Color.White, Color.White, null, 0);
}
