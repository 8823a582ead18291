using System.Text.Json;
using Quorrel.Backend.Account;
using Quorrel.Backend.Push;
using Quorrel.Backend.Realtime;

namespace Quorrel.Backend.Chat;

/// <summary>
/// The chat service of the lobby rooms: lists and history over REST, and joining, leaving and talking over the push socket. Every
/// member of a room, the sender included, hears each join, leave and message of that room. A player sees and joins only the rooms
/// open to his level, none while banned, and nobody hears a muted player.
/// </summary>
internal sealed class ChatFeature(
    Database database, ChatMembers members, Accounts accounts, PushHub push, ChatModeration moderation, IZoneAccounts zoneAccounts, TimeProvider time)
    : BackendFeature, IPushListener
{
    public const int MaxMessageLength = 500;
    public const int MaxMetaEntries = 8;
    public const int MaxMetaLength = 256;
    private const int MaxPageSize = 250;
    private const string JoinHandler = "chat.room_join";
    private const string LeaveHandler = "chat.room_leave";
    private const string MessageHandler = "chat.room_message";

    private readonly ChatCatalogue catalogue = ChatCatalogue.Load();
    private readonly RateLimit<long> lines = ChatLimits.RoomLines(time);

    public override void MapRoutes(Routes routes)
    {
        routes.Chat.MapGet(WebRoutes.Chat.Rooms, (Caller caller) => Open(caller.AccountId).Select(Describe));
        routes.Chat.MapGet(WebRoutes.Chat.RoomsById, (Caller caller, string id) => Describe(Get(caller.AccountId, id)));
        routes.Chat.MapGet(WebRoutes.Chat.RoomsUsers, (Caller caller, string id, int? limit, string? next) =>
            Page(members.Of(Get(caller.AccountId, id).Id), limit, next, member => new { member.IdUser, member.Nickname }));
        routes.Chat.MapGet(WebRoutes.Chat.RoomsMessages, (Caller caller, string id, int? limit, string? next) =>
            Messages(Get(caller.AccountId, id).Id, limit, next));
        routes.Chat.MapPost(WebRoutes.Chat.RoomsDynamicInfo, (Caller caller, DynamicInfoRequest body) =>
        {
            var open = Open(caller.AccountId).Select(room => room.Id).ToHashSet();
            return body.RoomIds.Where(open.Contains).Distinct().Take(catalogue.Rooms.Length)
                .Select(id => new { id, connectedUsers = members.Of(id).Count });
        });
        routes.Chat.MapGet(WebRoutes.Chat.Tags, () => catalogue.Tags);
        routes.Chat.MapGet(WebRoutes.Chat.TagsRooms, (Caller caller, string id) =>
            Open(caller.AccountId).Where(room => room.Tags.Contains(id)).Select(room => room.Id));
    }

    public override void MapPushHandlers(PushHandlers handlers)
    {
        handlers.MapRequest<RoomRequest>(JoinHandler, Join);
        handlers.MapNotice<RoomRequest>(LeaveHandler, (caller, request) => Leave(caller.AccountId, request.RoomUid));
        handlers.MapNotice<MessageRequest>(MessageHandler, Post);
    }

    public void OnPushClosed(long accountId)
    {
        foreach (var room in members.LeaveAll(accountId))
        {
            Tell(room, LeaveHandler, RoomEvent.Leaved, new ChatMember(accountId, accounts.Find(accountId)?.Nickname ?? ""));
        }
    }

    /// <summary>The rooms that the player may join, whether or not there is a place left.</summary>
    private IEnumerable<ChatRoomOffer> Open(long accountId)
    {
        if (moderation.IsBanned(accountId))
        {
            return [];
        }

        var level = zoneAccounts.Describe(accountId).Level;
        return catalogue.Rooms.Where(room => room.Admits(level));
    }

    // A room closed to the player is as unknown to him as one that does not exist.
    private ChatRoomOffer Get(long accountId, string id) =>
        Open(accountId).FirstOrDefault(room => room.Id == id) ?? throw ApiException.NotFound("There is no such room.");

    private object Join(Caller caller, RoomRequest request)
    {
        var room = Get(caller.AccountId, request.RoomUid ?? "");
        var member = new ChatMember(caller.AccountId, accounts.Get(caller.AccountId).Nickname);
        if (members.Of(room.Id).Count >= room.LimitOfUsers && !members.IsIn(room.Id, caller.AccountId))
        {
            throw ApiException.Conflict("The room is full.");
        }

        if (members.Join(room.Id, member))
        {
            Tell(room.Id, JoinHandler, RoomEvent.Joined, member, except: caller.AccountId);
        }

        return EventBody(RoomEvent.Joined, member, room.Id);
    }

    private void Leave(long accountId, string? room)
    {
        if (room is not null && members.Leave(room, accountId) is { } left)
        {
            Tell(room, LeaveHandler, RoomEvent.Leaved, left);
        }
    }

    private void Post(Caller caller, MessageRequest request)
    {
        // A notice gets no reply, so a refused message is simply not heard by anybody.
        // What cannot be shown as itself is taken out of the line (PlainText.Clean); a line of nothing else is not sent at all.
        if (request.RoomUid is not { } room || !members.IsIn(room, caller.AccountId) || request.Message is not { Value: { } sent } message
            || sent.Length > MaxMessageLength || PlainText.Clean(sent) is not { } value || !IsSmall(message.Meta)
            || moderation.IsMuted(caller.AccountId) || !lines.TryTake(caller.AccountId))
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

        var body = new Dictionary<string, object?>
        {
            ["roomUid"] = room,
            ["message"] = new Dictionary<string, object?>
            {
                ["id"] = id, ["value"] = value, ["locale"] = locale, ["meta"] = message.Meta, ["timestamp"] = sentAt,
            },
            ["user"] = User(sender, room),
        };
        foreach (var member in members.Of(room))
        {
            push.Send(member.IdUser, MessageHandler, body);
        }
    }

    private object Messages(string room, int? limit, string? next)
    {
        var size = Math.Clamp(limit ?? MaxPageSize, 1, MaxPageSize);
        var before = long.TryParse(next, out var seq) ? seq : long.MaxValue;
        var rows = database.Query(
            $"""
            SELECT seq, id, account_id, nickname, value, locale, meta, sent_at FROM chat_messages
            WHERE room = {room} AND seq < {before} ORDER BY seq DESC LIMIT {size + 1}
            """,
            row => (Seq: row.Long("seq"), Message: new Dictionary<string, object?>
            {
                ["idMessage"] = row.Text("id"),
                ["userFrom"] = new { idUser = row.Long("account_id"), nickname = row.Text("nickname") },
                ["idRoom"] = room,
                ["value"] = row.Text("value"),
                ["locale"] = row.Text("locale"),
                ["meta"] = row.TextOrNull("meta"),
                ["timestamp"] = row.Instant("sent_at"),
            }));
        var results = rows.Take(size).Select(row => row.Message).ToList();

        // The room's welcome lines come before anything that players wrote, on the last page.
        if (rows.Count <= size)
        {
            var oldest = rows.Count > 0 ? (DateTimeOffset)rows[^1].Message["timestamp"]! : time.GetUtcNow();
            results.AddRange(WelcomeLines(room, oldest).Take(size - results.Count));
        }

        return new
        {
            results,
            nextPageToken = rows.Count > size ? rows[size - 1].Seq.ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
        };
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
                ["idMessage"] = $"welcome-{room}-{lines.Count - i}",
                ["userFrom"] = new { idUser = line.IdUser, nickname },
                ["idRoom"] = room,
                ["value"] = line.Value.ToString(),
                ["locale"] = LanguageOf(line.Value),
                ["meta"] = null,
                ["timestamp"] = before.AddMinutes(-3 * (i + 1)),
            };
        }
    }

    // The language of the words that the reader gets: their own, or the one behind it that the line was written in.
    private static string LanguageOf(LocalText text) =>
        Cultures.Chain(Cultures.Current).First(culture => text.Languages.Contains(culture) || culture == Cultures.LastResort)[..2];

    private static object Page<T>(List<T> items, int? limit, string? next, Func<T, object> describe)
    {
        var size = Math.Clamp(limit ?? MaxPageSize, 1, MaxPageSize);
        var start = Math.Max(0, int.TryParse(next, out var offset) ? offset : 0);
        return new
        {
            results = items.Skip(start).Take(size).Select(describe),
            nextPageToken = start + size < items.Count ? (start + size).ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
        };
    }

    private object Describe(ChatRoomOffer room) => new
    {
        room.Id,
        room.Title,
        room.Subtitle,
        room.Label,
        room.RoomStatus,
        connectedUsers = members.Of(room.Id).Count,
        room.LimitOfUsers,
        room.Order,
        room.ImageResource,
        tags = catalogue.Tags.Where(tag => room.Tags.Contains(tag.Id)),
    };

    private void Tell(string room, string handler, RoomEvent kind, ChatMember who, long? except = null)
    {
        var body = EventBody(kind, who, room);
        foreach (var member in members.Of(room).Where(member => member.IdUser != except))
        {
            push.Send(member.IdUser, handler, body);
        }
    }

    private static object EventBody(RoomEvent kind, ChatMember who, string room) => new { @event = kind, user = User(who, room) };

    private static object User(ChatMember who, string room) => new { who.IdUser, idVideoGame = 1, who.Nickname, roomUid = room };

    private static bool IsSmall(Dictionary<string, string?>? meta) =>
        meta is null || (meta.Count <= MaxMetaEntries && meta.All(entry => entry.Key.Length <= MaxMetaLength && (entry.Value?.Length ?? 0) <= MaxMetaLength));

    private static string Truncate(string text, int length) => text.Length <= length ? text : text[..length];

    private enum RoomEvent
    {
        Joined,
        Leaved,
    }

    private sealed record RoomRequest(string? RoomUid = null);

    private sealed record MessageRequest(string? RoomUid = null, ChatMessageBody? Message = null);

    private sealed record ChatMessageBody(string? Value = null, string? Locale = null, Dictionary<string, string?>? Meta = null);

    private sealed record DynamicInfoRequest(string[] RoomIds);
}
