namespace Quorrel.Backend.Hosting;

/// <summary>
/// What the store keeps of an account, table by table, in one place: how many rows one account holds at most, how many in all,
/// and for how long. A table whose rows are one an account and a key from a closed set (a currency, an item of the catalogue, a
/// friend) names that key, and its unique index holds the bound; one trimmed to its newest rows names how many; one that grows
/// only as fast as the player plays or pays (a match settled, a purchase credited) says so. <c>Backend.Tests/Hosting/KeptBoundsTests</c>
/// reads every table that holds an account's id from the schema itself and fails on one that is missing here.
/// </summary>
public static class StoreBounds
{
    /// <summary>What a table keeps in all when it keeps no more than its bound for each account.</summary>
    public const string EachAccount = "its bound for each account";

    public const string AccountsLife = "as long as the account";

    public static readonly IReadOnlyList<TableBound> Tables =
    [
        // Accounts and their sign-ins.
        TableBound.One("accounts", [], "itself", "as many as the sign-up limit lets each network open", "until it is deleted"),
        TableBound.Rows("logins", Account.Accounts.LoginsEach, "of each kind (the guest's, each social network's, Twitter's); one more is refused", AccountsLife),
        TableBound.Rows("tokens", Account.Tokens.KeptPerAccountAndKind, "of each kind, the newest", "until it expires, or a newer one lets it go"),
        TableBound.One("account_deletions", [], "the one asked for", "until it falls due or is cancelled"),
        TableBound.One("administrators", [], "an administrator's standing", AccountsLife),
        TableBound.Paced("games_played", "one a match he played to its end", AccountsLife),
        TableBound.Paced("match_log", "one a match of his that was settled", AccountsLife),
        TableBound.Rows("social_app_requests", Account.SocialTestNetworkFeature.KeptEach, "invitations, the newest, of 1,000 characters at most", AccountsLife),
        TableBound.Rows("social_stories", Account.SocialTestNetworkFeature.KeptEach, "stories, the newest, of 100 characters at most", AccountsLife),

        // Chat.
        TableBound.Paced("chat_messages", "the newest 500 lines of each lobby room, whoever sent them", "until 500 newer lines of the room let it go")
            with { InAll = "500 a room" },
        TableBound.Paced("private_messages", "1,000 lines from strangers a receiver, 300 a conversation both ways, the newest", "until newer lines let it go"),
        TableBound.Rows("chat_reports", Chat.ChatReportRetention.KeptPerReporter, "reports, the newest, each with a complaint of 180 characters and a chat of 16,000", "30 days")
            with { InAll = "2,000 reports, the newest" },
        TableBound.Paced("chat_reported", "one for each player that a kept report names", "as long as its report")
            with { InAll = "the players named by the 2,000 reports kept" },
        TableBound.Rows("chat_unheard", Chat.ChatModeration.UnheardEach, "players he reported and no longer hears, the newest", "a week"),

        // The wallet and what is paid for.
        TableBound.One("balances", ["currency"], "one a currency", AccountsLife),
        TableBound.Paced("ledger", "one a change of his coins or gems, each played, paid or bet for", AccountsLife),
        TableBound.One("stakes", ["match_id"], "one a match he sits in", "until the match is settled"),
        TableBound.Paced("payments", "one a purchase paid", AccountsLife),
        TableBound.Rows("web_orders", Store.WebCheckoutFeature.OpenEach + Store.WebCheckoutFeature.PaidEach, "orders, the newest 10 unpaid and 10 paid", AccountsLife),
        TableBound.One("legacy_items", ["item_id"], "one an item of the older store", AccountsLife),
        TableBound.One("legacy_item_uses", ["item_id"], "one an item of the older store", AccountsLife),
        TableBound.Paced("inventory_items", "one an item bought or won", "until it is spent"),
        TableBound.Paced("chests", "one a chest won or bought", "until it is opened"),
        TableBound.One("collection_prizes", ["collection_uid", "line"], "one a line of an older collection", AccountsLife),
        TableBound.One("promo_code_redemptions", ["code"], "one a promotional code of the game's", AccountsLife),
        TableBound.Paced("lottery_tickets", "one a ticket bought with coins", AccountsLife),
        TableBound.Paced("minigame_plays", "one a play paid by its bet", AccountsLife),
        TableBound.One("quiz_questions", [], "the question asked", AccountsLife),

        // Ads and campaigns.
        TableBound.Rows("ad_views", Ads.AdViews.KeptEach + Ads.AdReward.PaidEachDay,
            $"views, the newest {Ads.AdViews.KeptEach} and those that paid in the last day, of a zone of 64 characters at most", AccountsLife),
        TableBound.One("scheduled_campaigns", ["name"], "one a campaign of the schedule", AccountsLife),

        // Friends.
        TableBound.One("friends", ["friend_id"], "one a friend, 200 at most", AccountsLife),
        TableBound.One("friend_requests", ["addressee_id"], "one a player asked, 100 at most, and 200 waiting on one player, 5 of them from one network", "until it is answered"),
        TableBound.Rows("friend_declines", Friends.FriendGraph.DeclinesEach, "requests he turned down, the newest", "a day"),
        TableBound.One("friend_bans", ["banned_id"], "one a player banned, 100 at most", AccountsLife),
        TableBound.One("friend_requests_to_bots", ["bot_id"], "one a bot asked", "until it is cancelled"),
        TableBound.One("friend_bans_of_bots", ["bot_id"], "one a bot muted", AccountsLife),
        TableBound.Rows("friend_links", Friends.FriendGraph.LinksEach, "links, the newest, none expired", "until it expires"),
        TableBound.One("friend_presence", [], "his last login", AccountsLife),
        TableBound.One("daily_gifts", ["receiver_id", "day"], "one a friend a day", AccountsLife),

        // Settings, missions, pets, rewards and support.
        TableBound.One("user_settings", ["bucket"], "one a bucket of settings, 16 at most", AccountsLife),
        TableBound.Paced("user_missions", "one a mission dealt, a few a period", AccountsLife),
        TableBound.One("battle_pass_players", ["season"], "one a season", AccountsLife),
        TableBound.One("battle_pass_collected", ["season", "milestone", "premium"], "one a prize of a season", AccountsLife),
        TableBound.Paced("mission_atoms_issued", "one a fact of a match that the server handed him", "2 days"),
        TableBound.One("match_turn_steps", [], "his count of steps", AccountsLife),
        TableBound.One("notification_tokens", [], "his device's messaging token", AccountsLife),
        TableBound.One("pets_owned", ["pet_uid"], "one a pet of the catalogue", AccountsLife),
        TableBound.One("pet_energy", [], "his pets' energy", AccountsLife),
        TableBound.One("pet_energy_held", ["match_id"], "one a match he sits in", "until the match is settled"),
        TableBound.One("pet_pay_held", ["match_id", "currency"], "one a match he sits in and a currency", "until the match is settled"),
        TableBound.One("ranking_points", ["board", "week"], "one a board a week", AccountsLife),
        TableBound.Paced("gifts", "one a gift the game gave him", AccountsLife),
        TableBound.One("daily_bonus", [], "his streak", AccountsLife),
        TableBound.One("periodic_actions", ["action"], "one a periodic action of the game's", AccountsLife),
        TableBound.One("reward_actions", ["action"], "one an action of the older lobby", AccountsLife),
        TableBound.One("inbox_messages", ["message_id"], "one a message of the game's inbox", AccountsLife),
        TableBound.One("player_stats", ["name"], "one a figure, 64 at most", AccountsLife),
        TableBound.Paced("support_tickets", "10 a day, of 4,000 characters at most", AccountsLife),
    ];
}

/// <summary>
/// The bound of one table of the store: how many rows it keeps of one account (<see cref="Each"/>) and in all, and for how long.
/// <see cref="OneEach"/> names the keys that, with the account's, make a row one of a kind; <see cref="Newest"/> the rows kept of
/// an account where the newest are kept and the oldest let go, or a further one refused.
/// </summary>
public sealed record TableBound(string Table, string Each, string InAll, string KeptFor)
{
    public IReadOnlyList<string>? OneEach { get; init; }

    public int? Newest { get; init; }

    public static TableBound One(string table, string[] keys, string each, string keptFor) =>
        new(table, each, StoreBounds.EachAccount, keptFor) { OneEach = keys };

    public static TableBound One(string table, string[] keys, string each, string inAll, string keptFor) =>
        new(table, each, inAll, keptFor) { OneEach = keys };

    public static TableBound Rows(string table, int newest, string each, string keptFor) =>
        new(table, $"{newest} {each}", StoreBounds.EachAccount, keptFor) { Newest = newest };

    /// <summary>Rows that come one an event which the server itself settles, as fast as play allows.</summary>
    public static TableBound Paced(string table, string each, string keptFor) => new(table, each, StoreBounds.EachAccount, keptFor);
}
