using System.Globalization;
using Quorrel.Backend.Account;

namespace Quorrel.Backend.Chat;

public enum ChatSanction
{
    None,

    /// <summary>Can read, but nothing the player writes is heard.</summary>
    Muted,

    /// <summary>Kept out of the chat rooms, and muted.</summary>
    Banned,
}

/// <summary>
/// Keeps the players' reports of the chat and the sanctions they lead to. Whoever three different players report within a day is muted
/// for an hour, and only reports made after a sanction count towards the next; whoever is muted a third time within a week is banned from the rooms for that week. A reporter counts once a day for
/// each player, and never against himself. A report names only those whose lines in it the backend sent the reporter, and one from
/// a player who has played no match is kept but weighs nothing, so that a few new accounts cannot silence anybody.
/// </summary>
[BackendService]
public sealed class ChatModeration(Database database, Accounts accounts, ChatDeliveries deliveries, TimeProvider time)
{
    public const int MaxComplaintLength = 180;
    public const int MaxChatLength = 16_000;
    public const int ReportersForMute = 3;
    public const int MutesForBan = 3;
    public static readonly TimeSpan ReportWindow = TimeSpan.FromDays(1);
    public static readonly TimeSpan MuteLength = TimeSpan.FromHours(1);
    public static readonly TimeSpan BanLength = TimeSpan.FromDays(7);

    /// <summary>Keeps the report and the players it names, then sanctions those whom enough players have reported.</summary>
    /// <param name="chat">Lines of "nickname:text", then after a rule of hyphens one "nickname=id" line for each player in them.</param>
    /// <returns>The report's number.</returns>
    /// <exception cref="ApiException">The complaint is empty or too long, or the chat is too long.</exception>
    public long Report(long reporter, string complaint, string chat)
    {
        if (complaint.Length is 0 or > MaxComplaintLength || chat.Length > MaxChatLength)
        {
            throw ApiException.BadRequest("A report needs a complaint of 1 to 180 characters.");
        }

        var now = time.GetUtcNow();
        var quoted = QuotedIn(chat);
        var reported = accounts.GamesOf(reporter).Played == 0 ? [] : ReportedIn(chat)
            .Where(id => id != reporter && accounts.Find(id) is not null).Distinct()
            .Where(id => WasSent(reporter, id, quoted, now)).ToList();
        long id = 0;
        database.Transaction(() =>
        {
            database.Execute($"INSERT INTO chat_reports (reporter_id, complaint, chat, created) VALUES ({reporter}, {complaint}, {chat}, {now})");
            id = database.Number($"SELECT last_insert_rowid()") ?? 0;
            foreach (var account in reported)
            {
                database.Execute($"INSERT INTO chat_reported (report_id, account_id) VALUES ({id}, {account})");
            }

            foreach (var account in reported)
            {
                SanctionIfDue(account, now);
            }

            ChatReportRetention.Trim(database, reporter, now);
        });
        return id;
    }

    public ChatSanction SanctionOf(long accountId)
    {
        var now = time.GetUtcNow();
        var kinds = database.Query($"SELECT kind FROM chat_sanctions WHERE account_id = {accountId} AND until > {now}", row => row.Text("kind"));
        return kinds.Contains(nameof(ChatSanction.Banned)) ? ChatSanction.Banned
            : kinds.Contains(nameof(ChatSanction.Muted)) ? ChatSanction.Muted
            : ChatSanction.None;
    }

    public bool IsMuted(long accountId) => SanctionOf(accountId) != ChatSanction.None;

    public bool IsBanned(long accountId) => SanctionOf(accountId) == ChatSanction.Banned;

    /// <summary>Whether the backend sent the reporter a line of that player that the report quotes, in a room or privately.</summary>
    private bool WasSent(long reporter, long player, IReadOnlySet<ulong> quoted, DateTimeOffset now)
    {
        if (deliveries.WasSent(reporter, player, quoted))
        {
            return true;
        }

        var since = now - ReportWindow;
        return database.Query(
            $"SELECT message FROM private_messages WHERE sender_id = {player} AND receiver_id = {reporter} AND sent_at > {since}",
            row => row.Text("message")).Exists(message => quoted.Contains(ChatDeliveries.Digest(message)));
    }

    /// <summary>
    /// The texts that the report's lines may quote: each line is "nickname:text", and since a name may itself hold ":", whatever
    /// follows any colon that a name could end at, as long as a line can be.
    /// </summary>
    private static HashSet<ulong> QuotedIn(string chat)
    {
        var rule = chat.LastIndexOf(Rule, StringComparison.Ordinal);
        var quoted = new HashSet<ulong>();
        foreach (var line in (rule < 0 ? chat : chat[..rule]).Split('\n'))
        {
            for (var colon = line.IndexOf(':', StringComparison.Ordinal); colon is >= 0 and < MaxQuotedName; colon = line.IndexOf(':', colon + 1))
            {
                if (line.Length - colon - 1 <= GameServerChatFeature.MaxLength)
                {
                    quoted.Add(ChatDeliveries.Digest(line[(colon + 1)..]));
                }
            }
        }

        return quoted;
    }

    /// <summary>Longer than any name a player goes by, the ones the game gives out included.</summary>
    private const int MaxQuotedName = 64;

    private const string Rule = "----------------------------";

    // The participant lines follow the last rule; a name may itself hold "=", so the id is what follows the last one.
    private static IEnumerable<long> ReportedIn(string chat)
    {
        var rule = chat.LastIndexOf(Rule, StringComparison.Ordinal);
        if (rule < 0)
        {
            yield break;
        }

        foreach (var line in chat[rule..].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Skip(1))
        {
            if (line.LastIndexOf('=') is var equals and >= 0
                && long.TryParse(line.AsSpan(equals + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                yield return id;
            }
        }
    }

    private void SanctionIfDue(long accountId, DateTimeOffset now)
    {
        if (IsMuted(accountId))
        {
            return;
        }

        var since = now - ReportWindow;
        var reporters = database.Number($"""
            SELECT count(DISTINCT r.reporter_id) FROM chat_reported p JOIN chat_reports r ON r.id = p.report_id
            WHERE p.account_id = {accountId} AND r.created > {since}
              AND r.created > coalesce((SELECT max(since) FROM chat_sanctions WHERE account_id = {accountId}), 0)
            """) ?? 0;
        if (reporters < ReportersForMute)
        {
            return;
        }

        var mutes = database.Number($"""
            SELECT count(*) FROM chat_sanctions WHERE account_id = {accountId} AND kind = {nameof(ChatSanction.Muted)} AND since > {now - BanLength}
            """) ?? 0;
        var (kind, length) = mutes + 1 >= MutesForBan ? (ChatSanction.Banned, BanLength) : (ChatSanction.Muted, MuteLength);
        database.Execute($"""
            INSERT INTO chat_sanctions (account_id, kind, since, until) VALUES ({accountId}, {kind.ToString()}, {now}, {now + length})
            """);
    }
}
