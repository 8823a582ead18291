using System.Globalization;
using Quorrel.Backend.Account;
using Quorrel.Backend.Friends;

namespace Quorrel.Backend.Chat;

/// <summary>
/// Keeps the players' reports of the chat. A report sanctions nobody but its reporter: he no longer hears the players it names, for
/// <see cref="UnheardLength"/>, in the rooms, at the tables and privately, while everybody else hears them as before. So no number of
/// accounts that report a player can silence him for anyone but themselves. A report names only those whose lines in it the
/// backend sent the reporter, and none of his friends, whose lines he may have quoted beside another's.
/// </summary>
[BackendService]
public sealed class ChatModeration(Database database, Accounts accounts, ChatDeliveries deliveries, FriendGraph friends, TimeProvider time)
{
    public const int MaxComplaintLength = 180;
    public const int MaxChatLength = 16_000;
    public static readonly TimeSpan ReportWindow = TimeSpan.FromDays(1);

    /// <summary>How long a reporter no longer hears a player he reported.</summary>
    public static readonly TimeSpan UnheardLength = TimeSpan.FromDays(7);

    /// <summary>How many players one reporter no longer hears at most, the newest reported; each new one lets go of the oldest past them.</summary>
    public const int UnheardEach = 100;

    /// <summary>Keeps the report and the players it names, whom its reporter no longer hears from now on.</summary>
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
        var reported = ReportedIn(chat)
            .Where(id => id != reporter && accounts.Find(id) is not null && !friends.AreFriends(reporter, id)).Distinct()
            .Where(id => WasSent(reporter, id, quoted, now)).ToList();
        long id = 0;
        database.Transaction(() =>
        {
            database.Execute($"INSERT INTO chat_reports (reporter_id, complaint, chat, created) VALUES ({reporter}, {complaint}, {chat}, {now})");
            id = database.Number($"SELECT last_insert_rowid()") ?? 0;
            foreach (var account in reported)
            {
                database.Execute($"INSERT INTO chat_reported (report_id, account_id) VALUES ({id}, {account})");
                StopHearing(reporter, account, now);
            }

            ChatReportRetention.Trim(database, reporter, now);
        });
        return id;
    }

    /// <summary>Whether the listener hears what the speaker says: not while he has lately reported him.</summary>
    public bool Hears(long listener, long speaker) => database.Number($"""
        SELECT count(*) FROM chat_unheard WHERE listener_id = {listener} AND speaker_id = {speaker} AND until > {time.GetUtcNow()}
        """) == 0;

    /// <summary>Those who do not hear what the speaker says, as they reported him lately.</summary>
    public HashSet<long> NotHearing(long speaker) => [.. database.Query(
        $"SELECT listener_id FROM chat_unheard WHERE speaker_id = {speaker} AND until > {time.GetUtcNow()}", row => row.Long("listener_id"))];

    private void StopHearing(long listener, long speaker, DateTimeOffset now)
    {
        database.Execute($"""
            INSERT INTO chat_unheard (listener_id, speaker_id, until) VALUES ({listener}, {speaker}, {now + UnheardLength})
            ON CONFLICT (listener_id, speaker_id) DO UPDATE SET until = excluded.until
            """);
        database.Execute($"""
            DELETE FROM chat_unheard WHERE listener_id = {listener} AND (until <= {now} OR rowid IN (
                SELECT rowid FROM chat_unheard WHERE listener_id = {listener} ORDER BY until DESC, rowid DESC LIMIT -1 OFFSET {UnheardEach}))
            """);
    }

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
}
