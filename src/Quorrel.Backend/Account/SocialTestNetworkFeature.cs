using System.Globalization;

namespace Quorrel.Backend.Account;

/// <summary>
/// The other half of the desktop's stand-in for the social network. A test account's friends there are the other players of this
/// backend that are neither the player's friends here nor banned either way; an invitation goes to the friends it names, or to all of
/// them when it names none, and is kept with the stories posted. Each call carries the stand-in's test token, which names the account.
/// What it keeps is bounded as the network itself bounds it: an action and a message of no more than <see cref="LongestAction"/> and
/// <see cref="LongestMessage"/> characters, and an account's newest <see cref="KeptEach"/> stories and invitations.
/// </summary>
internal sealed class SocialTestNetworkFeature(Database database, Accounts accounts, TimeProvider time) : BackendFeature
{
    public const int MaxFriends = 1000;

    /// <summary>A story's action is a path of the graph, such as the name of what the player did; the game's are a few words long.</summary>
    public const int LongestAction = 100;

    /// <summary>An invitation's message is a line or two in the player's language.</summary>
    public const int LongestMessage = 1000;

    /// <summary>How many stories, and how many invitations, the network keeps of one account: the newest, far more than a player sends.</summary>
    public const int KeptEach = 100;

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.SocialTestFriends, (string provider, Form form, HttpRequest request) =>
        {
            var me = Owner(provider, form);
            return Results.Json(new { data = Friends(me).Select(friend => Describe(friend, request)) });
        }).AllowAnonymous();
        routes.Web.MapPost(WebRoutes.Web.SocialTestRequests, (string provider, Form form) => Results.Json(Invite(Owner(provider, form), form)))
            .AllowAnonymous();
        routes.Web.MapPost(WebRoutes.Web.SocialTestStories, (string provider, Form form) =>
        {
            var me = Owner(provider, form);
            var action = form.Required("action", LongestAction);
            var id = database.Transaction(() =>
            {
                var posted = database.Number($"""
                    INSERT INTO social_stories (account_id, action, posted_at) VALUES ({me}, {action}, {time.GetUtcNow()}) RETURNING id
                    """);
                database.Execute($"""
                    DELETE FROM social_stories WHERE account_id = {me}
                      AND id <= (SELECT id FROM social_stories WHERE account_id = {me} ORDER BY id DESC LIMIT 1 OFFSET {KeptEach})
                    """);
                return posted;
            });
            return Results.Json(new { id = Convert.ToString(id, CultureInfo.InvariantCulture) });
        }).AllowAnonymous();
    }

    /// <summary>The story name under which the stand-in keeps a link that the player shared, as the share dialog posts it.</summary>
    public const string ShareAction = "share";

    /// <summary>Whether the account has a login of the social network, which the stand-in's calls are made under.</summary>
    public bool IsConnected(long accountId) =>
        database.Number($"SELECT count(*) FROM logins WHERE account_id = {accountId} AND auth_type = {AuthType.Facebook}") > 0;

    /// <summary>Whether the player shared a link through the stand-in at or after that moment.</summary>
    public bool SharedSince(long accountId, DateTimeOffset since) => database.Number($"""
        SELECT count(*) FROM social_stories WHERE account_id = {accountId} AND action = {ShareAction} AND posted_at >= {since}
        """) > 0;

    /// <summary>Whether an invitation of the player's reached a friend through the stand-in at or after that moment.</summary>
    public bool InvitedSince(long accountId, DateTimeOffset since) => database.Number($"""
        SELECT count(*) FROM social_app_requests WHERE sender_id = {accountId} AND sent_at >= {since}
        """) > 0;

    /// <summary>The invitations that a player sent through the stand-in, each as the ids of the friends it reached.</summary>
    public List<string[]> InvitationsOf(long sender) => database.Query(
        $"SELECT recipients FROM social_app_requests WHERE sender_id = {sender} ORDER BY id",
        row => row.Text("recipients").Split(',', StringSplitOptions.RemoveEmptyEntries));

    public List<PlayerAccount> Friends(long me) => database.Query(
        $"""
        SELECT id FROM accounts WHERE id != {me}
          AND id NOT IN (SELECT friend_id FROM friends WHERE owner_id = {me})
          AND id NOT IN (SELECT banned_id FROM friend_bans WHERE owner_id = {me})
          AND id NOT IN (SELECT owner_id FROM friend_bans WHERE banned_id = {me})
        ORDER BY id LIMIT {MaxFriends}
        """,
        row => row.Long("id")).Select(accounts.Get).ToList();

    private long Owner(string provider, Form form)
    {
        var (type, secret) = SocialLoginFeature.Secret(provider, form);
        return accounts.FindByLogin(type, secret) ?? throw ApiException.Unauthorized();
    }

    // Only friends of the sender count; an id that is none is left out of the answer, as the network leaves out whom it cannot reach.
    private object Invite(long me, Form form)
    {
        var message = form.Optional("message", LongestMessage) ?? "";
        var known = Friends(me).Select(friend => Id(friend.Id)).ToHashSet(StringComparer.Ordinal);
        var named = (form.Optional("to") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var reached = named.Length == 0 ? [.. known.Order(StringComparer.Ordinal)] : named.Where(known.Contains).Distinct().ToArray();
        if (reached.Length == 0)
        {
            return new { request = "", to = "" };
        }

        var recipients = string.Join(",", reached);
        var id = database.Transaction(() =>
        {
            var sent = database.Number($"""
                INSERT INTO social_app_requests (sender_id, recipients, message, sent_at) VALUES ({me}, {recipients}, {message}, {time.GetUtcNow()})
                RETURNING id
                """);
            database.Execute($"""
                DELETE FROM social_app_requests WHERE sender_id = {me}
                  AND id <= (SELECT id FROM social_app_requests WHERE sender_id = {me} ORDER BY id DESC LIMIT 1 OFFSET {KeptEach})
                """);
            return sent;
        });
        return new { request = Convert.ToString(id, CultureInfo.InvariantCulture), to = recipients };
    }

    private static string Id(long accountId) => accountId.ToString(CultureInfo.InvariantCulture);

    private static object Describe(PlayerAccount friend, HttpRequest request) => new
    {
        id = Id(friend.Id),
        name = friend.Nickname,
        picture = new { data = new { url = $"{request.Scheme}://{request.Host}/{WebRoutes.Avatar.Service}{WebRoutes.Fill(WebRoutes.Avatar.UserById, friend.Id)}" } },
    };
}
