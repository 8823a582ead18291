using Quorrel.Backend.Account;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Friends;

/// <summary>Who is whose friend, who asked whom and who banned whom. Every change is one transaction.</summary>
[BackendService]
public sealed class FriendGraph(Database database, TimeProvider time)
{
    public const int MaxFriends = 200;
    public const int MaxRequests = 100;

    /// <summary>
    /// Requests waiting on one player's answer. Past these a new one is refused, and the sender told so, rather than letting go of
    /// an older one: strangers who ask in numbers crowd out no friend who asked before them. A friend of one of his friends still
    /// gets through, up to as many again, so that strangers who fill his requests keep out no one his friends know.
    /// </summary>
    public const int MaxWaiting = 100;

    /// <summary>
    /// How many of the requests waiting on one player may come from one network (as <see cref="Hosting.Networks"/> counts an
    /// address), whichever way they came in: it takes twenty networks to fill his requests, so a crowd of accounts from a few
    /// leaves room for everybody else.
    /// </summary>
    public const int NetworkShare = MaxWaiting / 20;

    /// <summary>
    /// How many of the requests that came in past <see cref="MaxWaiting"/> through one friend that their senders share with the
    /// player may wait on him: one account he once accepted lets no crowd of its own friends fill that way in.
    /// </summary>
    public const int ViaShare = MaxWaiting / 10;

    /// <summary>How long a sender whose request was turned down may not ask the same player again.</summary>
    public static readonly TimeSpan DeclineLength = TimeSpan.FromDays(1);

    /// <summary>How many of the requests a player turned down are remembered, the newest: see <see cref="DeclineLength"/>.</summary>
    public const int DeclinesEach = 500;

    public const string TooManyWaiting = "That player has too many friend requests waiting; try again later.";
    public const string DeclinedLately = "That player turned your request down; you may ask again tomorrow.";
    public const int MaxBans = 100;

    /// <summary>How many invitation links of one owner are kept, the newest: see <see cref="CreateLink"/>.</summary>
    public const int LinksEach = 50;
    public const int MaxRequestsCode = 1000;
    public const int MaxFriendsCode = 1001;
    public const int MaxOtherCode = 1002;
    public const int MaxBannedCode = 1003;

    public sealed record Friendship(long FriendId, bool Favourite);

    public sealed record Request(long SenderId, long AddresseeId, DateTimeOffset SentAt);

    public List<Friendship> FriendsOf(long owner) => database.Query(
        $"SELECT friend_id, favourite FROM friends WHERE owner_id = {owner} ORDER BY since",
        row => new Friendship(row.Long("friend_id"), row.Bool("favourite")));

    public Friendship? Find(long owner, long friend) => database.Find(
        $"SELECT friend_id, favourite FROM friends WHERE owner_id = {owner} AND friend_id = {friend}",
        row => new Friendship(row.Long("friend_id"), row.Bool("favourite")));

    public bool AreFriends(long a, long b) => Find(a, b) is not null;

    public bool IsBanned(long owner, long banned) => BotRoster.Find(banned) is null
        ? database.Number($"SELECT count(*) FROM friend_bans WHERE owner_id = {owner} AND banned_id = {banned}") > 0
        : database.Number($"SELECT count(*) FROM friend_bans_of_bots WHERE owner_id = {owner} AND bot_id = {banned}") > 0;

    /// <summary>Either side has banned the other.</summary>
    public bool EitherBanned(long a, long b) => IsBanned(a, b) || IsBanned(b, a);

    /// <summary>The requests the account sent or received, oldest first; those it sent to bots among them.</summary>
    public List<Request> RequestsOf(long account)
    {
        var requests = database.Query(
            $"""
            SELECT sender_id, addressee_id, sent_at FROM friend_requests
            WHERE sender_id = {account} OR addressee_id = {account} ORDER BY sent_at, rowid
            """,
            row => new Request(row.Long("sender_id"), row.Long("addressee_id"), row.Instant("sent_at")));
        var toBots = database.Query(
            $"SELECT sender_id, bot_id, sent_at FROM friend_requests_to_bots WHERE sender_id = {account} ORDER BY sent_at, rowid",
            row => new Request(row.Long("sender_id"), row.Long("bot_id"), row.Instant("sent_at")));
        return toBots.Count == 0 ? requests : [.. requests.Concat(toBots).OrderBy(request => request.SentAt)];
    }

    /// <summary>The players and bots the owner has banned, oldest first.</summary>
    public List<(long Id, DateTimeOffset Since)> BansOf(long owner)
    {
        var bans = database.Query(
            $"SELECT banned_id, since FROM friend_bans WHERE owner_id = {owner} ORDER BY since, rowid",
            row => (row.Long("banned_id"), row.Instant("since")));
        var ofBots = database.Query(
            $"SELECT bot_id, since FROM friend_bans_of_bots WHERE owner_id = {owner} ORDER BY since, rowid",
            row => (row.Long("bot_id"), row.Instant("since")));
        return ofBots.Count == 0 ? bans : [.. bans.Concat(ofBots).OrderBy(ban => ban.Item2)];
    }

    public void SetFavourite(long owner, long friend, bool favourite)
    {
        if (database.Execute($"UPDATE friends SET favourite = {favourite} WHERE owner_id = {owner} AND friend_id = {friend}") == 0)
        {
            throw ApiException.NotFound("That player is not a friend.");
        }
    }

    public void Unfriend(long owner, long friend) => database.Transaction(() =>
    {
        if (database.Execute($"DELETE FROM friends WHERE (owner_id = {owner} AND friend_id = {friend}) OR (owner_id = {friend} AND friend_id = {owner})") == 0)
        {
            throw ApiException.NotFound("That player is not a friend.");
        }

        ForgetRequestsThrough(owner, friend);
    });

    /// <param name="from">
    /// The network the request comes from, as <see cref="Hosting.Networks"/> counts it; none for one that the backend makes itself,
    /// which counts against no network's share.
    /// </param>
    /// <returns>True when the other had asked first, so that the two are friends now.</returns>
    public bool Ask(long sender, long addressee, System.Net.IPAddress? from = null) => database.Transaction(() =>
    {
        if (sender == addressee)
        {
            throw ApiException.BadRequest("A player cannot befriend himself.");
        }

        if (BotRoster.Find(addressee) is not null)
        {
            AskBot(sender, addressee);
            return false;
        }

        if (AreFriends(sender, addressee))
        {
            throw ApiException.Conflict("The two are friends already.");
        }

        if (EitherBanned(sender, addressee))
        {
            throw ApiException.Forbidden("That player cannot be asked.");
        }

        if (HasRequest(addressee, sender))
        {
            Befriend(sender, addressee);
            return true;
        }

        if (HasRequest(sender, addressee))
        {
            throw ApiException.Conflict("The request has been sent already.");
        }

        CheckRequestRoom(sender);
        CheckRoom(sender, addressee);
        var now = time.GetUtcNow();
        if (database.Number($"SELECT count(*) FROM friend_declines WHERE sender_id = {sender} AND addressee_id = {addressee} AND until > {now}") > 0)
        {
            throw ApiException.Conflict(DeclinedLately);
        }

        var network = from is null ? "" : from.ToString();
        if (network.Length > 0
            && database.Number($"SELECT count(*) FROM friend_requests WHERE addressee_id = {addressee} AND network = {network}") >= NetworkShare)
        {
            throw ApiException.Conflict(TooManyWaiting);
        }

        long? via = null;
        if (database.Number($"SELECT count(*) FROM friend_requests WHERE addressee_id = {addressee} AND via IS NULL") >= MaxWaiting)
        {
            via = SharedFriendWithRoom(sender, addressee) ?? throw ApiException.Conflict(TooManyWaiting);
        }

        database.Execute($"""
            INSERT INTO friend_requests (sender_id, addressee_id, sent_at, network, via) VALUES ({sender}, {addressee}, {now}, {network}, {via})
            """);
        return false;
    });

    /// <summary>
    /// A friend whom the sender shares with the addressee and through whom fewer than <see cref="ViaShare"/> requests wait on him,
    /// while fewer than <see cref="MaxWaiting"/> came in so; none when there is no such friend.
    /// </summary>
    private long? SharedFriendWithRoom(long sender, long addressee) =>
        database.Number($"SELECT count(*) FROM friend_requests WHERE addressee_id = {addressee} AND via IS NOT NULL") >= MaxWaiting ? null
        : database.Number($"""
            SELECT mine.friend_id FROM friends mine JOIN friends theirs ON theirs.friend_id = mine.friend_id
            WHERE mine.owner_id = {sender} AND theirs.owner_id = {addressee}
              AND (SELECT count(*) FROM friend_requests WHERE addressee_id = {addressee} AND via = mine.friend_id) < {ViaShare}
            ORDER BY mine.since LIMIT 1
            """);

    /// <summary>The requests that came to each of the two through the other go with their friendship.</summary>
    private void ForgetRequestsThrough(long a, long b) => database.Execute($"""
        DELETE FROM friend_requests WHERE (addressee_id = {a} AND via = {b}) OR (addressee_id = {b} AND via = {a})
        """);

    /// <summary>The addressee answers a request of the sender; one turned down keeps its sender from asking him again for a while.</summary>
    public void Answer(long addressee, long sender, bool accept) => database.Transaction(() =>
    {
        if (!HasRequest(sender, addressee))
        {
            throw ApiException.NotFound("There is no such request.");
        }

        if (accept)
        {
            CheckRoom(addressee, sender);
            Befriend(addressee, sender);
        }
        else
        {
            var now = time.GetUtcNow();
            database.Execute($"DELETE FROM friend_requests WHERE sender_id = {sender} AND addressee_id = {addressee}");
            database.Execute($"""
                INSERT INTO friend_declines (sender_id, addressee_id, until) VALUES ({sender}, {addressee}, {now + DeclineLength})
                ON CONFLICT (sender_id, addressee_id) DO UPDATE SET until = excluded.until
                """);
            database.Execute($"""
                DELETE FROM friend_declines WHERE addressee_id = {addressee} AND (until <= {now} OR rowid IN (
                    SELECT rowid FROM friend_declines WHERE addressee_id = {addressee} ORDER BY until DESC, rowid DESC LIMIT -1 OFFSET {DeclinesEach}))
                """);
        }
    });

    public void Cancel(long sender, long addressee)
    {
        var cancelled = BotRoster.Find(addressee) is null
            ? database.Execute($"DELETE FROM friend_requests WHERE sender_id = {sender} AND addressee_id = {addressee}")
            : database.Execute($"DELETE FROM friend_requests_to_bots WHERE sender_id = {sender} AND bot_id = {addressee}");
        if (cancelled == 0)
        {
            throw ApiException.NotFound("There is no such request.");
        }
    }

    /// <summary>Ends any friendship and request between the two, and the requests that came to either through the other.</summary>
    public void Ban(long owner, long banned) => database.Transaction(() =>
    {
        if (owner == banned)
        {
            throw ApiException.BadRequest("A player cannot ban himself.");
        }

        if (IsBanned(owner, banned))
        {
            throw ApiException.Conflict("That player is banned already.");
        }

        if (database.Number($"SELECT count(*) FROM friend_bans WHERE owner_id = {owner}")
            + database.Number($"SELECT count(*) FROM friend_bans_of_bots WHERE owner_id = {owner}") >= MaxBans)
        {
            throw new ApiException(409, "FRIENDS_MAX_BANNED", "FRIENDS_MAX_BANNED: the ban list is full.", MaxBannedCode);
        }

        // A bot met at a table is muted as a player is, and the request the owner sent it goes with the mute.
        if (BotRoster.Find(banned) is not null)
        {
            database.Execute($"DELETE FROM friend_requests_to_bots WHERE sender_id = {owner} AND bot_id = {banned}");
            database.Execute($"INSERT INTO friend_bans_of_bots (owner_id, bot_id, since) VALUES ({owner}, {banned}, {time.GetUtcNow()})");
            return;
        }

        database.Execute($"DELETE FROM friends WHERE (owner_id = {owner} AND friend_id = {banned}) OR (owner_id = {banned} AND friend_id = {owner})");
        database.Execute($"""
            DELETE FROM friend_requests WHERE (sender_id = {owner} AND addressee_id = {banned}) OR (sender_id = {banned} AND addressee_id = {owner})
            """);
        ForgetRequestsThrough(owner, banned);
        database.Execute($"INSERT INTO friend_bans (owner_id, banned_id, since) VALUES ({owner}, {banned}, {time.GetUtcNow()})");
    });

    public void Unban(long owner, long banned)
    {
        var unbanned = BotRoster.Find(banned) is null
            ? database.Execute($"DELETE FROM friend_bans WHERE owner_id = {owner} AND banned_id = {banned}")
            : database.Execute($"DELETE FROM friend_bans_of_bots WHERE owner_id = {owner} AND bot_id = {banned}");
        if (unbanned == 0)
        {
            throw ApiException.NotFound("That player is not banned.");
        }
    }

    /// <summary>
    /// A new invitation of the owner's: the secret that the link carries. His links that have expired go, and so do his oldest past
    /// the newest <see cref="LinksEach"/>: a player hands out a link now and then, to a friend or a group, and each works for days.
    /// </summary>
    public string CreateLink(long owner, TimeSpan lifetime)
    {
        var secret = Secrets.Create();
        var now = time.GetUtcNow();
        database.Transaction(() =>
        {
            database.Execute($"INSERT INTO friend_links (hash, owner_id, expires_at) VALUES ({Secrets.Hash(secret)}, {owner}, {now + lifetime})");
            database.Execute($"""
                DELETE FROM friend_links WHERE owner_id = {owner} AND (expires_at <= {now} OR rowid IN (
                    SELECT rowid FROM friend_links WHERE owner_id = {owner} ORDER BY expires_at DESC, rowid DESC LIMIT -1 OFFSET {LinksEach}))
                """);
        });
        return secret;
    }

    /// <returns>The owner of the link, now a friend of the player.</returns>
    public long Redeem(long player, string secret) => database.Transaction(() =>
    {
        var owner = database.Number($"SELECT owner_id FROM friend_links WHERE hash = {Secrets.Hash(secret)} AND expires_at > {time.GetUtcNow()}")
            ?? throw ApiException.NotFound("The link has expired.");
        if (owner == player || AreFriends(owner, player))
        {
            return owner;
        }

        if (EitherBanned(owner, player))
        {
            throw ApiException.Forbidden("That player cannot be befriended.");
        }

        CheckRoom(player, owner);
        Befriend(player, owner);
        return owner;
    });

    public void RecordLogin(long account) => database.Execute($"""
        INSERT INTO friend_presence (account_id, last_login) VALUES ({account}, {time.GetUtcNow()})
        ON CONFLICT (account_id) DO UPDATE SET last_login = excluded.last_login
        """);

    public DateTimeOffset? LastLogin(long account) =>
        database.Number($"SELECT last_login FROM friend_presence WHERE account_id = {account}") is { } ms ? DateTimeOffset.FromUnixTimeMilliseconds(ms) : null;

    private bool HasRequest(long sender, long addressee) =>
        database.Number($"SELECT count(*) FROM friend_requests WHERE sender_id = {sender} AND addressee_id = {addressee}") > 0;

    // A bot takes a request as a player would, and keeps it waiting: it never answers, and the sender may take it back.
    private void AskBot(long sender, long bot)
    {
        if (database.Number($"SELECT count(*) FROM friend_requests_to_bots WHERE sender_id = {sender} AND bot_id = {bot}") > 0)
        {
            throw ApiException.Conflict("The request has been sent already.");
        }

        if (IsBanned(sender, bot))
        {
            throw ApiException.Forbidden("That player cannot be asked.");
        }

        CheckRequestRoom(sender);
        database.Execute($"INSERT INTO friend_requests_to_bots (sender_id, bot_id, sent_at) VALUES ({sender}, {bot}, {time.GetUtcNow()})");
    }

    private void CheckRequestRoom(long sender)
    {
        var pending = database.Number($"SELECT count(*) FROM friend_requests WHERE sender_id = {sender}")
            + database.Number($"SELECT count(*) FROM friend_requests_to_bots WHERE sender_id = {sender}");
        if (pending >= MaxRequests)
        {
            throw new ApiException(409, "FRIENDS_MAX_REQUESTS", "FRIENDS_MAX_REQUESTS: too many pending requests.", MaxRequestsCode);
        }
    }

    private void CheckRoom(long player, long other)
    {
        if (FriendsOf(player).Count >= MaxFriends)
        {
            throw new ApiException(409, "FRIENDS_MAX", "FRIENDS_MAX: the friend list is full.", MaxFriendsCode);
        }

        if (FriendsOf(other).Count >= MaxFriends)
        {
            throw new ApiException(409, "FRIENDS_MAX_OTHER", "FRIENDS_MAX_OTHER: the other friend list is full.", MaxOtherCode);
        }
    }

    private void Befriend(long a, long b)
    {
        var now = time.GetUtcNow();
        database.Execute($"""
            DELETE FROM friend_requests WHERE (sender_id = {a} AND addressee_id = {b}) OR (sender_id = {b} AND addressee_id = {a})
            """);
        database.Execute($"INSERT OR IGNORE INTO friends (owner_id, friend_id, since) VALUES ({a}, {b}, {now}), ({b}, {a}, {now})");
    }
}
