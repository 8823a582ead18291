using Quorrel.Backend.Account;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Chat;

/// <summary>
/// The older chat over the game server. A public line goes to everybody in the sender's room, the sender included, so a match hears
/// its quick messages and stickers, but for those who reported the sender lately; a private line goes to its two players only, is
/// stored, and is refused across a ban and to one who reported its sender lately. Each game
/// says in which language its player reads the chat, and keeps a line in the sender's own words only when it is in that language:
/// a sender whom nobody else at his table can read so is told.
/// </summary>
internal sealed class GameServerChatFeature(
    Database database, Accounts accounts, FriendGraph friends, Zone zone, ChatModeration moderation, PlayerInventory inventory,
    ChatDeliveries deliveries, TimeProvider time)
    : BackendFeature
{
    public const int MaxLength = 500;
    public const int MaxMetaLength = 2048;
    private const int MaxHistory = 50;
    private const string LobbyZone = "LOBBY";
    private const string GameZone = "GAME";

    private readonly RateLimit<long> lines = ChatLimits.RoomLines(time);
    private readonly RateLimit<long> privateLines = ChatLimits.PrivateLines(time);

    // Kept with the connection, and gone with it.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<PlayerSession, string> chatLanguages = [];

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.On(Commands.Lobby.Message, Post);
        commands.On(Commands.Lobby.PrivateChat, Conversations);
        commands.On(Commands.Lobby.PrivateChatHistory, History);
        commands.On(Commands.Lobby.ChatLanguage, ReadsIn);
    }

    private void ReadsIn(CommandRequest request)
    {
        if (request.Params.GetString(Commands.Lobby.ChatLanguageKeys.Locale) is { Length: > 0 and <= 8 } locale)
        {
            chatLanguages.AddOrUpdate(request.Player, locale);
        }

        request.Reply();
    }

    private void Post(CommandRequest request)
    {
        var sent = request.Params.GetString(Commands.Lobby.MessageKeys.Text) ?? "";
        var locale = request.Params.GetString(Commands.Lobby.MessageKeys.Locale) ?? "";
        var meta = request.Params.GetObject(Commands.Lobby.MessageKeys.Meta);
        // What cannot be shown as itself is taken out of the line, and a line of nothing else goes nowhere.
        if (sent.Length is 0 or > MaxLength || PlainText.Clean(sent) is not { } text || locale.Length > 8
            || (meta?.ToJson().Length ?? 0) > MaxMetaLength)
        {
            return;
        }

        var receiver = request.Params.ContainsKey(Commands.Lobby.MessageKeys.Receiver) ? request.Params.GetLong(Commands.Lobby.MessageKeys.Receiver) : 0;
        if (!(receiver > 0 ? privateLines : lines).TryTake(request.AccountId))
        {
            return;
        }

        var sender = accounts.Get(request.AccountId);
        var room = request.Player.Room;
        var line = new WireObject
        {
            [Commands.Lobby.MessageAnswerKeys.Data] = WireArray.Of([text, locale, null, room?.Id ?? -1, SenderArray(sender), SenderBenefits(request.AccountId), receiver]),
            [Commands.Lobby.MessageAnswerKeys.Zone] = room is { IsGame: true } ? GameZone : LobbyZone,
        };
        if (meta is not null)
        {
            line[Commands.Lobby.MessageAnswerKeys.Meta] = meta;
        }

        if (receiver > 0)
        {
            SendPrivately(request.AccountId, receiver, text, meta, line);
            return;
        }

        // Those who reported the sender lately do not hear him; the others do, whatever the reports.
        var deaf = moderation.NotHearing(request.AccountId);
        var members = room?.Members.Where(member => !deaf.Contains(member.AccountId)).ToList() ?? [];
        deliveries.Sent(members.Select(member => member.AccountId), request.AccountId, text);
        foreach (var member in members)
        {
            member.Send(Commands.Lobby.Message, line);
        }

        if (room is { IsGame: true } && IsInSendersWords(meta) && LanguageOfTheOthers(room, request.Player, locale) is { } theirs)
        {
            request.Reply(new WireObject { [Commands.Lobby.MessageAnswerKeys.Unread] = theirs });
        }
    }

    /// <summary>A line that its readers keep only in their own chat language: one without a kind, typed words, or marked so.</summary>
    private static bool IsInSendersWords(WireObject? meta) =>
        meta?.GetString(Commands.Lobby.MessageMetaKeys.Type) is not ("System" or "GameplayLogic")
        && (meta is null || !meta.TryGet<bool>(Commands.Lobby.MessageMetaKeys.TranslatedFromSender, out var ownWords) || ownWords);

    /// <summary>
    /// When every other player at the table reads the chat in another language than the line's, the language most of them read it
    /// in; otherwise, and while any of them has not said, none.
    /// </summary>
    private string? LanguageOfTheOthers(Room room, PlayerSession sender, string locale)
    {
        var theirs = new List<string>();
        foreach (var member in room.Members)
        {
            if (member == sender)
            {
                continue;
            }

            if (!chatLanguages.TryGetValue(member, out var language) || language == locale)
            {
                return null;
            }

            theirs.Add(language);
        }

        return theirs.Count == 0 ? null : theirs.GroupBy(language => language).MaxBy(group => group.Count())!.Key;
    }

    private void SendPrivately(long sender, long receiver, string text, WireObject? meta, WireObject line)
    {
        if (receiver == sender || accounts.Find(receiver) is null || friends.EitherBanned(sender, receiver) || !moderation.Hears(receiver, sender))
        {
            return;
        }

        database.Execute($"""
            INSERT INTO private_messages (sender_id, receiver_id, message, meta, sent_at)
            VALUES ({sender}, {receiver}, {text}, {meta?.ToJson()}, {time.GetUtcNow()})
            """);
        ChatRetention.TrimPrivate(database, sender, receiver);
        zone.Push(sender, Commands.Lobby.Message, line);
        zone.Push(receiver, Commands.Lobby.Message, line);
    }

    private void Conversations(CommandRequest request)
    {
        var me = request.AccountId;
        var latest = database.Query(
            $"""
            SELECT CASE WHEN sender_id = {me} THEN receiver_id ELSE sender_id END AS other, message, max(sent_at) AS sent_at
            FROM private_messages WHERE sender_id = {me} OR receiver_id = {me} GROUP BY other ORDER BY sent_at DESC
            """,
            row => (Other: row.Long("other"), Message: row.Text("message"), SentAt: row.Long("sent_at")));
        request.Reply(new WireObject
        {
            [Commands.Lobby.PrivateChatAnswerKeys.Chats] = WireArray.Of(latest.Select(chat => (object?)new WireObject
            {
                [Commands.Lobby.PrivateChatAnswerKeys.Timestamp] = chat.SentAt,
                [Commands.Lobby.PrivateChatAnswerKeys.WithUser] = new WireObject { [Commands.Lobby.PrivateChatAnswerKeys.Id] = chat.Other, [Commands.Lobby.PrivateChatAnswerKeys.Nickname] = accounts.Find(chat.Other)?.Nickname ?? "" },
                [Commands.Lobby.PrivateChatAnswerKeys.LastMessage] = new WireObject { [Commands.Lobby.PrivateChatAnswerKeys.Message] = chat.Message },
            })),
        });
    }

    /// <summary>Only a conversation that the caller is part of can be read.</summary>
    private void History(CommandRequest request)
    {
        var (me, other) = (request.AccountId, request.Params.ContainsKey(Commands.Lobby.PrivateChatHistoryKeys.With) ? request.Params.GetLong(Commands.Lobby.PrivateChatHistoryKeys.With) : 0);
        var limit = Math.Clamp(request.Params.ContainsKey(Commands.Lobby.PrivateChatHistoryKeys.Limit) ? request.Params.GetInt(Commands.Lobby.PrivateChatHistoryKeys.Limit) : MaxHistory, 1, MaxHistory);
        var from = request.Params.ContainsKey(Commands.Lobby.PrivateChatHistoryKeys.From) ? request.Params.GetLong(Commands.Lobby.PrivateChatHistoryKeys.From) : (long?)null;
        var until = request.Params.ContainsKey(Commands.Lobby.PrivateChatHistoryKeys.Until) ? request.Params.GetLong(Commands.Lobby.PrivateChatHistoryKeys.Until) : (long?)null;
        var rows = database.Query(
            $"""
            SELECT sender_id, message, meta, sent_at FROM private_messages
            WHERE ((sender_id = {me} AND receiver_id = {other}) OR (sender_id = {other} AND receiver_id = {me}))
              AND sent_at > {from ?? long.MinValue} AND sent_at < {until ?? long.MaxValue}
            ORDER BY CASE WHEN {from.HasValue} THEN sent_at ELSE -sent_at END, CASE WHEN {from.HasValue} THEN id ELSE -id END LIMIT {limit}
            """,
            row => new WireObject
            {
                [Commands.Lobby.PrivateChatHistoryAnswerKeys.Sender] = row.Long("sender_id"),
                [Commands.Lobby.PrivateChatHistoryAnswerKeys.Message] = row.Text("message"),
                [Commands.Lobby.PrivateChatHistoryAnswerKeys.Timestamp] = row.Long("sent_at"),
                [Commands.Lobby.PrivateChatHistoryAnswerKeys.Meta] = row.TextOrNull("meta") is { } json ? WireObject.FromJson(json) : null,
            });
        // Oldest first, and in the order they were sent where several came within one moment.
        var answer = new WireObject { [Commands.Lobby.PrivateChatHistoryAnswerKeys.With] = other, [Commands.Lobby.PrivateChatHistoryAnswerKeys.History] = WireArray.Of(from.HasValue ? rows : Enumerable.Reverse(rows)) };
        if (from is { } start)
        {
            answer[Commands.Lobby.PrivateChatHistoryAnswerKeys.From] = start;
        }

        request.Reply(answer);
    }

    /// <summary>The chat colour the sender wears, so that every reader sees his line in it.</summary>
    private WireArray SenderBenefits(long sender) =>
        inventory.ChatColourBenefit(sender) is { } colour ? WireArray.Of([colour]) : new WireArray();

    private static WireArray SenderArray(PlayerAccount sender) =>
        WireArray.Of([null, sender.Nickname, null, null, null, null, sender.Id, sender.Country]);
}
