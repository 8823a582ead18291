/*
 * Serves friend lists, requests, bans and invitation links over HTTP, and tells the players
 * concerned over the game server. MapRoutes ties each route to a FriendGraph call made with the
 * caller's own account id; the graph holds the rules and refuses by throwing ApiException, so a
 * push or notification placed after the call goes out only when the change went through.
 * MapCommands covers the other way in: entering and leaving the game server, which friends are
 * told of. Answers are dictionaries keyed by WebRoutes names, built from the graph's rows, the
 * profiles and the zone's online state at the moment of asking.
 */
using System.Net;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Friends;

/// <summary>
/// The friends API: the caller's friends with their online state, the requests, the bans and the invitation links. Every route works
/// on the caller's own lists only; another player's records are named by id and shown only as far as they belong to the caller's.
/// Friends hear over the game server when one of them comes online or goes, and when a request arrives or is accepted.
/// </summary>
internal sealed class FriendsFeature(
    FriendGraph graph, Accounts accounts, PlayerProfiles profiles, Wallet wallet, Zone zone, Net.PushNotifications notifications, TimeProvider time)
    : BackendFeature
{
    /// <summary>
    /// Goes out only for friends who are online, as do the server id and game name below; Extract
    /// sends null in their place for the rest.
    /// </summary>
    private const int GameId = MatchLog.VideoGameId;
    private const int ServerId = 1;
    private const string GameName = "quorrel";
    /// <summary>
    /// Used twice for each link, for the expiry that the graph stores and for the one told to the
    /// client, so both must go on reading this one value. Seven days come to 604,800,000 ms in the
    /// client's terms.
    /// </summary>
    private static readonly TimeSpan LinkLifetime = TimeSpan.FromDays(7);

    public override void MapRoutes(Routes routes)
    {
        var web = routes.Web;
        // The online filter runs on the finished records and takes a null server entry to mean
        // offline, so it depends on how Extract fills that entry. Any other type, or none, gives
        // the whole list, and the page's total counts what is left after filtering.
        web.MapGet(WebRoutes.Web.UserFriend, (Caller caller, [FromQuery(Name = WebRoutes.Web.FriendListQueryKeys.Type)] string? type) => Page(graph.FriendsOf(caller.AccountId)
            .Select(friend => Extract(caller.AccountId, friend))
            .Where(friend => type is not ("online" or "Online") || friend[WebRoutes.Web.FriendKeys.Server] is not null)
            .ToList()));
        // A player who is no friend is not found, whether he exists or not: the client asks after an unban too, and learns nothing more.
        web.MapGet(WebRoutes.Web.UserFriendById, (Caller caller, long id) =>
            graph.Find(caller.AccountId, id) is { } friend ? Extract(caller.AccountId, friend) : throw ApiException.NotFound("That player is not a friend."));
        // Changes the caller's row alone: a friendship is two rows, one for each side, and the
        // other side keeps its own mark.
        web.MapPut(WebRoutes.Web.UserFriendById, (Caller caller, long id, [FromQuery(Name = WebRoutes.Web.UserFriendByIdQueryKeys.Favourite)] bool favourite) => Done(() => graph.SetFavourite(caller.AccountId, id, favourite)));
        // Removes both rows of the friendship, so each drops out of the other's list; the other
        // player is sent no push.
        web.MapDelete(WebRoutes.Web.UserFriendById, (Caller caller, long id) => Done(() => graph.Unfriend(caller.AccountId, id)));

        web.MapGet(WebRoutes.Web.UserFriendRequest, (Caller caller, [FromQuery(Name = WebRoutes.Web.FriendListQueryKeys.Type)] string? type) => Requests(caller.AccountId, type));
        // The id in the path is always the other player: here and in the DELETE he is the
        // addressee, while in the PUT he is the one who asked. Swapping the two would look for a
        // request running the other way. The network goes along because the graph limits how many
        // requests from one network may wait on a player.
        web.MapPost(WebRoutes.Web.UserFriendRequestById, (Caller caller, long id, HttpContext context) => SendRequest(caller.AccountId, id, Networks.Of(context)));
        web.MapPut(WebRoutes.Web.UserFriendRequestById, (Caller caller, long id, [FromQuery(Name = WebRoutes.Web.UserFriendRequestByIdQueryKeys.Accept)] bool accept) => AnswerRequest(caller.AccountId, id, accept));
        web.MapDelete(WebRoutes.Web.UserFriendRequestById, (Caller caller, long id) => Done(() => graph.Cancel(caller.AccountId, id)));

        web.MapGet(WebRoutes.Web.UserFriendBanned, (Caller caller) => Page(graph.BansOf(caller.AccountId).Select(ban => UserRecord(ban.Id)).ToList()));
        // The id is checked before the graph is called, so an unknown one ends in not found and
        // leaves no ban row behind. Unbanning needs no such check, as the graph reports not found
        // when it deletes no row.
        web.MapPost(WebRoutes.Web.UserFriendBannedById, (Caller caller, long id) => Done(() => graph.Ban(caller.AccountId, ExistingOrBot(id))));
        web.MapDelete(WebRoutes.Web.UserFriendBannedById, (Caller caller, long id) => Done(() => graph.Unban(caller.AccountId, id)));

        web.MapPost(WebRoutes.Web.UserFriendLinkOfGame, (Caller caller, HttpRequest request) => CreateLink(caller.AccountId, request));
        web.MapPut(WebRoutes.Web.UserFriendLink, (Caller caller, string uuid) => RedeemLink(caller.AccountId, uuid));

        web.MapGet(WebRoutes.Web.UserExtract, (Caller caller, long id, int game) => Summary(caller.AccountId, id, game));
    }

    public override void MapCommands(RealtimeRoutes commands)
    {
        commands.OnEntered(player =>
        {
            // The login is stored before the friends are told, so a friend who reloads his list on
            // hearing the push already gets the new time. Leaving stores nothing: the last login
            // stays the moment of entering.
            graph.RecordLogin(player.AccountId);
            TellFriends(player.AccountId, ServerEvents.Friend.Online);
        });
        commands.OnLeft(player => TellFriends(player.AccountId, ServerEvents.Friend.Offline));
    }

    private object SendRequest(long sender, long addressee, IPAddress from)
    {
        // A bot met at a table is asked as anybody is; it has nobody to tell.
        if (BotRoster.Find(addressee) is not null)
        {
            // For a bot the result is always false, since a bot never asks first, and so it is
            // dropped.
            graph.Ask(sender, addressee, from);
            return Done();
        }

        // Called for its exception only: an id without an account stops here, before a request to
        // nobody could be stored.
        Existing(addressee);
        // True means the addressee's own request was already waiting, so the two became friends at
        // once. He then hears of an acceptance, not of a new request, and gets no notification.
        if (graph.Ask(sender, addressee, from))
        {
            Push(addressee, ServerEvents.Friend.Accept, sender);
        }
        else
        {
            Push(addressee, ServerEvents.Friend.Request, sender);
            if (!graph.EitherBanned(sender, addressee))
            {
                notifications.Tell(addressee, Net.PushNotifications.FriendRequest, $"friend.{sender}", accounts.Find(sender)?.Nickname ?? "");
            }
        }

        return Done();
    }

    private object AnswerRequest(long addressee, long sender, bool accept)
    {
        // Throws when no such request waits or, on accepting, when either friend list is full, so
        // the sender never hears of an acceptance that did not happen. One turned down is sent no
        // push.
        graph.Answer(addressee, sender, accept);
        if (accept)
        {
            Push(sender, ServerEvents.Friend.Accept, addressee);
        }

        return Done();
    }

    private object Requests(long account, string? type)
    {
        var requests = graph.RequestsOf(account).Where(request => !graph.EitherBanned(request.SenderId, request.AddresseeId)).ToList();
        // Only these exact spellings narrow the list; any other value, or none, shows both
        // directions.
        var shown = requests.Where(request => type switch
        {
            "send" or "Sent" or "sent" => request.SenderId == account,
            "received" or "Received" => request.AddresseeId == account,
            _ => true,
        });
        // User is the addressee and Friend the sender, whichever of them the caller is; a client
        // tells sent from received by comparing ids.
        var page = Page(shown.Select(request => new Dictionary<string, object?>
        {
            [WebRoutes.Web.FriendRequestKeys.User] = UserRecord(request.AddresseeId),
            [WebRoutes.Web.FriendRequestKeys.Friend] = UserRecord(request.SenderId),
            [WebRoutes.Web.FriendRequestKeys.LastUpdate] = request.SentAt.ToUnixTimeMilliseconds(),
        }).ToList());
        // Replaces the total set by Page with the number of requests received, whatever the
        // filter. With three received and two sent, asking for the sent ones gives two values and
        // a total of 3.
        page[WebRoutes.Web.FriendPageKeys.TotalAmount] = requests.Count(request => request.AddresseeId == account);
        return page;
    }

    /// <summary>What the profile shows of anybody, bots included; the credits only to their owner.</summary>
    private Dictionary<string, object?> Summary(long caller, long id, int game)
    {
        // Unlike Profile, this lets an ApiException through, so a failed lookup fails the request
        // instead of giving an empty summary.
        var profile = profiles.Get(id);
        return new Dictionary<string, object?>
        {
            [WebRoutes.Web.UserExtractKeys.IdUser] = id,
            [WebRoutes.Web.UserExtractKeys.IdVideoGame] = game,
            [WebRoutes.Web.UserExtractKeys.Nickname] = profile.Nickname,
            [WebRoutes.Web.UserExtractKeys.RealName] = "",
            [WebRoutes.Web.UserExtractKeys.Locale] = "en",
            [WebRoutes.Web.UserExtractKeys.Coins] = profile.Coins,
            [WebRoutes.Web.UserExtractKeys.Credits] = caller == id ? wallet.Balance(id, Currency.Credits) : 0,
            [WebRoutes.Web.UserExtractKeys.Points] = profile.Experience,
            [WebRoutes.Web.UserExtractKeys.WeekPoints] = profile.WeekPoints,
            [WebRoutes.Web.UserExtractKeys.WeekGames] = profile.WeekGames.Played,
            [WebRoutes.Web.UserExtractKeys.WeekWonGames] = profile.WeekGames.Won,
            [WebRoutes.Web.UserExtractKeys.Games] = profile.Games.Played,
            [WebRoutes.Web.UserExtractKeys.WonGames] = profile.Games.Won,
            [WebRoutes.Web.UserExtractKeys.WeekStartTrophies] = null,
            [WebRoutes.Web.UserExtractKeys.Version] = null,
            [WebRoutes.Web.UserExtractKeys.Lives] = null,
            [WebRoutes.Web.UserExtractKeys.MaxLives] = null,
            [WebRoutes.Web.UserExtractKeys.InfiniteLivesUntil] = null,
            [WebRoutes.Web.UserExtractKeys.RegistrationDate] = null,
            [WebRoutes.Web.UserExtractKeys.Online] = zone.IsOnline(id),
            [WebRoutes.Web.UserExtractKeys.Level] = profile.Level.Number,
            [WebRoutes.Web.UserExtractKeys.Benefits] = Array.Empty<object>(),
        };
    }

    private object CreateLink(long owner, HttpRequest request)
    {
        // The graph stores only a hash of the secret, so this answer is the one chance to hand it
        // out; it cannot be read back later.
        var secret = graph.CreateLink(owner, LinkLifetime);
        return new Dictionary<string, object?>
        {
            [WebRoutes.Web.FriendLinkKeys.Url] = $"{request.Scheme}://{request.Host}/?{WebRoutes.Web.FriendLinkQueryKeys.FriendLink}={Uri.EscapeDataString(secret)}",
            [WebRoutes.Web.FriendLinkKeys.Expires] = (time.GetUtcNow() + LinkLifetime).ToUnixTimeMilliseconds(),
        };
    }

    private object RedeemLink(long player, string uuid)
    {
        // Redeeming leaves the link in place, so one link can bring in several friends until it
        // expires. An owner who opens his own link gets his own id back, and the check below keeps
        // him from being told about himself.
        var owner = graph.Redeem(player, uuid);
        if (owner != player)
        {
            Push(owner, ServerEvents.Friend.Accept, player);
        }

        return Done();
    }

    private Dictionary<string, object?> Extract(long owner, FriendGraph.Friendship friend)
    {
        // Read once, so that the game, game type and server entries agree even if the friend comes
        // or goes meanwhile.
        var online = zone.IsOnline(friend.FriendId);
        var profile = Profile(friend.FriendId);
        // Banned can be a constant because a ban deletes the friendship, and neither asking nor
        // redeeming a link joins two players while a ban stands between them. A friend with no
        // recorded login gets 0.
        return new Dictionary<string, object?>
        {
            [WebRoutes.Web.FriendKeys.Relationship] = new Dictionary<string, object?>
            {
                [WebRoutes.Web.RelationshipKeys.Friend] = UserRecord(friend.FriendId),
                [WebRoutes.Web.RelationshipKeys.Favourite] = friend.Favourite,
                [WebRoutes.Web.RelationshipKeys.Banned] = false,
                [WebRoutes.Web.RelationshipKeys.LastUpdate] = 0,
                [WebRoutes.Web.RelationshipKeys.AuthType] = AuthTypeOf(friend.FriendId),
            },
            [WebRoutes.Web.FriendKeys.VideoGame] = online ? new Dictionary<string, object?> { [WebRoutes.Web.FriendKeys.Id] = GameId } : null,
            [WebRoutes.Web.FriendKeys.VideoGameType] = online ? new Dictionary<string, object?> { [WebRoutes.Web.FriendKeys.Id] = GameId, [WebRoutes.Web.FriendKeys.Uid] = GameName } : null,
            [WebRoutes.Web.FriendKeys.Server] = online ? new Dictionary<string, object?> { [WebRoutes.Web.FriendKeys.Id] = ServerId } : null,
            [WebRoutes.Web.FriendKeys.LastLogin] = graph.LastLogin(friend.FriendId)?.ToUnixTimeMilliseconds() ?? 0,
            [WebRoutes.Web.FriendKeys.Level] = profile?.Level.Number,
        };
    }

    /// <summary>What any player may know of another: his id, name and level. Names travel HTML-encoded.</summary>
    private Dictionary<string, object?> UserRecord(long id)
    {
        var profile = Profile(id);
        var name = WebUtility.HtmlEncode(profile?.Nickname ?? "");
        return new Dictionary<string, object?>
        {
            [WebRoutes.Web.UserKeys.Id] = id,
            [WebRoutes.Web.UserKeys.Nickname] = name,
            [WebRoutes.Web.UserKeys.RealName] = "",
            [WebRoutes.Web.UserKeys.Locale] = "en",
            [WebRoutes.Web.UserKeys.Points] = profile?.Experience,
            [WebRoutes.Web.UserKeys.Level] = profile?.Level.Number,
        };
    }

    private PlayerProfile? Profile(long id)
    {
        // One profile that cannot be had must not fail a whole list: the record then goes out with
        // an empty name and no level. Exceptions of other kinds still pass.
        try
        {
            return profiles.Get(id);
        }
        catch (ApiException)
        {
            return null;
        }
    }

    /// <summary>
    /// A missing account and any type not named here both come out as Guest.
    /// </summary>
    private string AuthTypeOf(long id) => accounts.Find(id)?.AuthType switch
    {
        AuthType.Facebook => "Facebook",
        AuthType.GooglePlay => "GooglePlay",
        AuthType.Twitter => "Twitter",
        _ => "Guest",
    };

    private long Existing(long id) => accounts.Find(id)?.Id ?? throw ApiException.NotFound("There is no such player.");

    // A bot met at a table has no account, yet a player may mute it as anybody he met there.
    private long ExistingOrBot(long id) => BotRoster.Find(id) is not null ? id : Existing(id);

    private void TellFriends(long account, string command)
    {
        // Friendships are stored in both directions, so the account's own list also names everyone
        // who has him on theirs.
        foreach (var friend in graph.FriendsOf(account))
        {
            zone.Push(friend.FriendId, command, new WireObject { [ServerEvents.Friend.FriendKeys.AccountId] = account });
        }
    }

    private void Push(long to, string command, long about) =>
        zone.Push(to, command, new WireObject
        {
            [ServerEvents.Friend.FriendKeys.AccountId] = about, [ServerEvents.Friend.FriendKeys.Nickname] = accounts.Find(about)?.Nickname ?? "",
        });

    // Lists are short enough to come whole, as one first page.
    private static Dictionary<string, object?> Page<T>(List<T> values) => new()
    {
        [WebRoutes.Web.FriendPageKeys.Values] = values,
        [WebRoutes.Web.FriendPageKeys.TotalAmount] = values.Count,
        [WebRoutes.Web.FriendPageKeys.Page] = 0,
        [WebRoutes.Web.FriendPageKeys.Max] = values.Count,
        [WebRoutes.Web.FriendPageKeys.HasMore] = false,
    };

    private static object Done(Action? change = null)
    {
        // The change runs before the answer is built, so one that throws never reports success.
        // Callers that have done their work already pass nothing.
        change?.Invoke();
        return new Dictionary<string, object?> { [WebRoutes.Web.FriendChangeKeys.Success] = true };
    }
}
