using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Push;
using Quorrel.Backend.Realtime;
using static Quorrel.GameServer.WebRoutes.Chat;

namespace Quorrel.Backend.Chat;

/// <summary>
/// The chat service of the lobby rooms: lists and history over REST, and joining, leaving and talking over the push socket. Every
/// member of a room, the sender included, hears each join, leave and message of that room, but for the lines of a player he reported
/// lately, which he neither hears nor reads in the room's pages. A player sees and joins only the rooms open to his level.
/// </summary>
internal sealed class ChatFeature(
    Database database, ChatMembers members, Accounts accounts, PushHub push, ChatModeration moderation, IZoneAccounts zoneAccounts,
    ChatDeliveries deliveries, Pace pace, TimeProvider time)
    : BackendFeature, IPushListener
{
    public const int MaxMessageLength = 500;
    public const int MaxMetaEntries = 8;
    public const int MaxMetaLength = 256;
    private const int MaxPageSize = 250;
    public const string NetworkFull = "The room has no more seats for players of your network.";

    /// <summary>
    /// Joining and leaving a room, one budget for both: each is told to everyone in the room, and a player opens and leaves rooms by
    /// a few taps a minute, so they keep the pace of what tells other players something.
    /// </summary>
    public static PacePolicy RoomDoors => PacePolicy.Notifies;

    private readonly ChatCatalogue catalogue = ChatCatalogue.Load();
    private readonly RateLimit<long> lines = ChatLimits.RoomLines(time);

    public override void MapRoutes(Routes routes)
    {
        routes.Chat.MapGet(WebRoutes.Chat.Rooms, (Caller caller) => Open(caller.AccountId).Select(Describe));
        routes.Chat.MapGet(WebRoutes.Chat.RoomsById, (Caller caller, string id) => Describe(Get(caller.AccountId, id)));
        routes.Chat.MapGet(WebRoutes.Chat.RoomsUsers, (
            Caller caller, string id, [FromQuery(Name = PageQueryKeys.Limit)] int? limit, [FromQuery(Name = PageQueryKeys.Next)] string? next) =>
            Page(members.Of(Get(caller.AccountId, id).Id), limit, next, member => Sender(member.IdUser, member.Nickname)));
        routes.Chat.MapGet(WebRoutes.Chat.RoomsMessages, (
            Caller caller, string id, [FromQuery(Name = PageQueryKeys.Limit)] int? limit, [FromQuery(Name = PageQueryKeys.Next)] string? next) =>
            Messages(caller.AccountId, Get(caller.AccountId, id).Id, limit, next));
        routes.Chat.MapPost(WebRoutes.Chat.RoomsDynamicInfo, (Caller caller, DynamicInfoRequest body) =>
        {
            var open = Open(caller.AccountId).Select(room => room.Id).ToHashSet();
            return body.RoomIds.Where(open.Contains).Distinct().Take(catalogue.Rooms.Length)
                .Select(id => new Dictionary<string, object>
                {
                    [RoomsDynamicInfoKeys.Id] = id, [RoomsDynamicInfoKeys.ConnectedUsers] = members.Of(id).Count,
                });
        });
        routes.Chat.MapGet(WebRoutes.Chat.Tags, () => catalogue.Tags.Select(Describe));
        routes.Chat.MapGet(WebRoutes.Chat.TagsRooms, (Caller caller, string id) =>
            Open(caller.AccountId).Where(room => room.Tags.Contains(id)).Select(room => room.Id));
    }

    public override void MapPushHandlers(PushHandlers handlers)
    {
        handlers.MapRequest<RoomRequest>(RoomJoin, Join);
        handlers.MapNotice<RoomRequest>(RoomLeave, (caller, request) =>
        {
            // A notice gets no reply, so a leave past the pace is dropped as any refused notice is; the socket's close still leaves.
            if (pace.TryPass(RoomDoors, caller.AccountId, push.NetworkOf(caller.AccountId)))
            {
                Leave(caller.AccountId, request.RoomUid);
            }
        });
        handlers.MapNotice<MessageRequest>(RoomMessage, Post);
    }

    public void OnPushClosed(long accountId)
    {
        foreach (var room in members.LeaveAll(accountId))
        {
            Tell(room, RoomLeave, RoomEvent.Leaved, new ChatMember(accountId, accounts.Find(accountId)?.Nickname ?? ""));
        }
    }

    /// <summary>The rooms that the player may join, whether or not there is a place left.</summary>
    private IEnumerable<ChatRoomOffer> Open(long accountId)
    {
        var level = zoneAccounts.Describe(accountId).Level;
        return catalogue.Rooms.Where(room => room.Admits(level));
    }

    // A room closed to the player is as unknown to him as one that does not exist.
    private ChatRoomOffer Get(long accountId, string id) =>
        Open(accountId).FirstOrDefault(room => room.Id == id) ?? throw ApiException.NotFound("There is no such room.");

    private object Join(Caller caller, RoomRequest request)
    {
        // A join past the pace is answered with the pace's refusal, as the socket answers any request it refuses.
        pace.Pass(RoomDoors, caller.AccountId, push.NetworkOf(caller.AccountId));
        var room = Get(caller.AccountId, request.RoomUid ?? "");
        var member = new ChatMember(caller.AccountId, accounts.Get(caller.AccountId).Nickname);
        switch (members.Join(room.Id, member, room.LimitOfUsers, push.NetworkOf(caller.AccountId)))
        {
            case ChatMembers.JoinResult.Full:
                throw ApiException.Conflict("The room is full.");
            case ChatMembers.JoinResult.NetworkFull:
                throw ApiException.Conflict(NetworkFull);
            case ChatMembers.JoinResult.Joined:
                Tell(room.Id, RoomJoin, RoomEvent.Joined, member, except: caller.AccountId);
                break;
        }

        return EventBody(RoomEvent.Joined, member, room.Id);
    }

    private void Leave(long accountId, string? room)
    {
        if (room is not null && members.Leave(room, accountId) is { } left)
        {
            Tell(room, RoomLeave, RoomEvent.Leaved, left);
        }
    }

    private void Post(Caller caller, MessageRequest request)
    {
        // A notice gets no reply, so a refused message is simply not heard by anybody.
        // What cannot be shown as itself is taken out of the line (PlainText.Clean); a line of nothing else is not sent at all.
        // A line keeps the pace of chat first, as the game server's lines do, from one budget of the account's and of its network's.
        if (!pace.TryPass(PaceTable.OfCommand(GameServer.Commands.Lobby.Message), caller.AccountId, push.NetworkOf(caller.AccountId))
            || request.RoomUid is not { } room || !members.IsIn(room, caller.AccountId) || request.Message is not { Value: { } sent } message
            || sent.Length > MaxMessageLength || PlainText.Clean(sent) is not { } value || !IsSmall(message.Meta)
            || !lines.TryTake(caller.AccountId))
        {
            return;
        }

        var sender = members.Of(room).Find(member => member.IdUser == caller.AccountId)!;
        var id = Guid.CreateVersion7(time.GetUtcNow()).ToString("N");
        var sentAt = time.GetUtcNow();
        var locale = Truncate(message.Locale ?? "", 8);
        var meta = message.Meta is null ? null : JsonSerializer.Serialize(message.Meta);
        database.Execute($"""
            INSERT INTO chat_messages (id, room, account_id, nickname, value, locale, meta, sent_at)
            VALUES ({id}, {room}, {sender.IdUser}, {sender.Nickname}, {value}, {locale}, {meta}, {sentAt})
            """);
        ChatRetention.TrimRoom(database, room);

        var body = Heard(room, sender, new ChatLine(id, value, locale, message.Meta, sentAt));
        var deaf = moderation.NotHearing(sender.IdUser);
        var hearing = members.Of(room).Where(member => !deaf.Contains(member.IdUser)).ToList();
        deliveries.Sent(hearing.Select(member => member.IdUser), sender.IdUser, value);
        foreach (var member in hearing)
        {
            push.Send(member.IdUser, RoomMessage, body);
        }
    }

    /// <summary>A line as each of the room hears it, its sender too.</summary>
    internal static Dictionary<string, object?> Heard(string room, ChatMember sender, ChatLine line) => new()
    {
        [RoomMessageKeys.RoomUid] = room,
        [RoomMessageKeys.Message] = new Dictionary<string, object?>
        {
            [MessageKeys.Id] = line.Id, [MessageKeys.Value] = line.Value, [MessageKeys.Locale] = line.Locale, [MessageKeys.Meta] = line.Meta,
            [MessageKeys.Timestamp] = line.SentAt,
        },
        [RoomMessageKeys.User] = User(sender, room),
    };

    private object Messages(long reader, string room, int? limit, string? next)
    {
        var size = Math.Clamp(limit ?? MaxPageSize, 1, MaxPageSize);
        var before = long.TryParse(next, out var seq) ? seq : long.MaxValue;
        var rows = database.Query(
            $"""
            SELECT seq, id, account_id, nickname, value, locale, meta, sent_at FROM chat_messages
            WHERE room = {room} AND seq < {before} AND account_id NOT IN (
                SELECT speaker_id FROM chat_unheard WHERE listener_id = {reader} AND until > {time.GetUtcNow()})
            ORDER BY seq DESC LIMIT {size + 1}
            """,
            row => (Seq: row.Long("seq"), Sender: row.Long("account_id"), Value: row.Text("value"), Message: new Dictionary<string, object?>
            {
                [HistoryMessageKeys.IdMessage] = row.Text("id"),
                [HistoryMessageKeys.UserFrom] = Sender(row.Long("account_id"), row.Text("nickname")),
                [HistoryMessageKeys.IdRoom] = room,
                [HistoryMessageKeys.Value] = row.Text("value"),
                [HistoryMessageKeys.Locale] = row.Text("locale"),
                [HistoryMessageKeys.Meta] = row.TextOrNull("meta"),
                [HistoryMessageKeys.Timestamp] = row.Instant("sent_at"),
            }));
        var results = rows.Take(size).Select(row => row.Message).ToList();
        // What a page shows the reader counts, for his reports, as what he heard live.
        foreach (var row in Enumerable.Reverse(rows.Take(Math.Min(size, ChatDeliveries.LinesPerReceiver)).ToList()))
        {
            deliveries.Sent([reader], row.Sender, row.Value);
        }

        // The room's welcome lines come before anything that players wrote, on the last page.
        if (rows.Count <= size)
        {
            var oldest = rows.Count > 0 ? (DateTimeOffset)rows[^1].Message[HistoryMessageKeys.Timestamp]! : time.GetUtcNow();
            results.AddRange(WelcomeLines(room, oldest).Take(size - results.Count));
        }

        return PageOf(results, rows.Count > size ? rows[size - 1].Seq.ToString(System.Globalization.CultureInfo.InvariantCulture) : null);
    }

    /// <summary>Newest first, as a page is, each a few minutes before the next and all before the given moment.</summary>
    private IEnumerable<Dictionary<string, object?>> WelcomeLines(string room, DateTimeOffset before)
    {
        var lines = (catalogue.Welcome ?? []).Where(line => line.Room == room).Reverse().ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var nickname = catalogue.Regulars?.FirstOrDefault(regular => regular.IdUser == line.IdUser)?.Nickname ?? "";
            yield return new Dictionary<string, object?>
            {
                [HistoryMessageKeys.IdMessage] = $"welcome-{room}-{lines.Count - i}",
                [HistoryMessageKeys.UserFrom] = Sender(line.IdUser, nickname),
                [HistoryMessageKeys.IdRoom] = room,
                [HistoryMessageKeys.Value] = line.Value.ToString(),
                [HistoryMessageKeys.Locale] = LanguageOf(line.Value),
                [HistoryMessageKeys.Meta] = null,
                [HistoryMessageKeys.Timestamp] = before.AddMinutes(-3 * (i + 1)),
            };
        }
    }

    // The language of the words that the reader gets: their own, or the one behind it that the line was written in.
    private static string LanguageOf(LocalText text) =>
        Cultures.Chain(Cultures.Current).First(culture => text.Languages.Contains(culture) || culture == Cultures.LastResort)[..2];

    private static Dictionary<string, object> Page<T>(List<T> items, int? limit, string? next, Func<T, object> describe)
    {
        var size = Math.Clamp(limit ?? MaxPageSize, 1, MaxPageSize);
        var start = Math.Max(0, int.TryParse(next, out var offset) ? offset : 0);
        return PageOf(items.Skip(start).Take(size).Select(describe),
            start + size < items.Count ? (start + size).ToString(System.Globalization.CultureInfo.InvariantCulture) : null);
    }

    /// <summary>A page, and the token of the next one, which the last page leaves out.</summary>
    private static Dictionary<string, object> PageOf(object results, string? nextPageToken)
    {
        var page = new Dictionary<string, object> { [WebRoutes.PageKeys.Results] = results };
        if (nextPageToken is not null)
        {
            page[WebRoutes.PageKeys.NextPageToken] = nextPageToken;
        }

        return page;
    }

    private Dictionary<string, object> Describe(ChatRoomOffer room) => new()
    {
        [RoomKeys.Id] = room.Id,
        [RoomKeys.Title] = room.Title,
        [RoomKeys.Subtitle] = room.Subtitle,
        [RoomKeys.Label] = room.Label,
        [RoomKeys.RoomStatus] = room.RoomStatus,
        [RoomKeys.ConnectedUsers] = members.Of(room.Id).Count,
        [RoomKeys.LimitOfUsers] = room.LimitOfUsers,
        [RoomKeys.Order] = room.Order,
        [RoomKeys.ImageResource] = room.ImageResource,
        [RoomKeys.Tags] = catalogue.Tags.Where(tag => room.Tags.Contains(tag.Id)).Select(Describe),
    };

    private static Dictionary<string, object> Describe(ChatTag tag) => new()
    {
        [TagKeys.Id] = tag.Id, [TagKeys.Label] = tag.Label, [TagKeys.Color] = tag.Color,
    };

    private static Dictionary<string, object> Sender(long idUser, string nickname) => new()
    {
        [RoomUserKeys.IdUser] = idUser, [RoomUserKeys.Nickname] = nickname,
    };

    private void Tell(string room, string handler, RoomEvent kind, ChatMember who, long? except = null)
    {
        var body = EventBody(kind, who, room);
        foreach (var member in members.Of(room).Where(member => member.IdUser != except))
        {
            push.Send(member.IdUser, handler, body);
        }
    }

    internal static Dictionary<string, object> EventBody(RoomEvent kind, ChatMember who, string room) => new()
    {
        [RoomEventKeys.Event] = kind, [RoomEventKeys.User] = User(who, room),
    };

    private static Dictionary<string, object> User(ChatMember who, string room) => new()
    {
        [RoomMemberKeys.IdUser] = who.IdUser,
        [RoomMemberKeys.IdVideoGame] = 1,
        [RoomMemberKeys.Nickname] = who.Nickname,
        [RoomMemberKeys.RoomUid] = room,
    };

    private static bool IsSmall(Dictionary<string, string?>? meta) =>
        meta is null || (meta.Count <= MaxMetaEntries && meta.All(entry => entry.Key.Length <= MaxMetaLength && (entry.Value?.Length ?? 0) <= MaxMetaLength));

    private static string Truncate(string text, int length) => text.Length <= length ? text : text[..length];

    internal enum RoomEvent
    {
        Joined,
        Leaved,
    }

    internal sealed record ChatLine(string Id, string Value, string Locale, Dictionary<string, string?>? Meta, DateTimeOffset SentAt);

    private sealed record RoomRequest([property: JsonPropertyName(RoomRequestKeys.RoomUid)] string? RoomUid = null);

    private sealed record MessageRequest(
        [property: JsonPropertyName(RoomRequestKeys.RoomUid)] string? RoomUid = null,
        [property: JsonPropertyName(RoomRequestKeys.Message)] ChatMessageBody? Message = null);

    private sealed record ChatMessageBody(
        [property: JsonPropertyName(MessageKeys.Value)] string? Value = null,
        [property: JsonPropertyName(MessageKeys.Locale)] string? Locale = null,
        [property: JsonPropertyName(MessageKeys.Meta)] Dictionary<string, string?>? Meta = null);

    private sealed record DynamicInfoRequest([property: JsonPropertyName(RoomsDynamicInfoQueryKeys.RoomIds)] string[] RoomIds);
}
