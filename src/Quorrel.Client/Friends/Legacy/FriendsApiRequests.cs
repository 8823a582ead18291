/*
 * Builds the web requests for friends, friend requests, bans, friend links and daily gifts, and
 * sends them through RESTClient to the web API. Each method fills a route, adds its arguments as
 * culture-independent text and returns without a result; the answer reaches the caller through
 * onSuccess or onError. RESTClient.LegacyResponse makes that choice except in
 * PutFriendRequestAction, which decides for itself. No state is kept between calls, but the game,
 * its name and the environment label are looked up anew for each request that needs them.
 */
using System.Collections;
using System.Globalization;

namespace Quorrel.Friends;

/// <summary>The older friend stack's calls of the friends API, each answering one of its two callbacks.</summary>
public static class FriendsApiRequests
{
    /// <summary>
    /// The member names are themselves the query values, in lower case, so renaming a member
    /// changes the request that is sent.
    /// </summary>
    public enum FriendListType
    {
        All = 0,
        Online = 1,
    }

    public enum FriendRequestType
    {
        All = 0,
        Send = 1,
        Received = 2,
    }

    /// <summary>
    /// A start or max of 0 or less is left out of the query, so start 0 and max 20 send only max,
    /// next to the game id.
    /// </summary>
    public static void GetListOfFriends(Action<string?>? onSuccess, Action<string?>? onError, int start, int max, FriendListType type)
    {
        var query = new Dictionary<string, object>();
        AddIf(query, "start", start, start > 0);
        AddIf(query, "max", max, max > 0);
        // All has no value of its own in the query; it is expressed by sending no type.
        if (type != FriendListType.All)
        {
            query[WebRoutes.Web.FriendListQueryKeys.Type] = NameOf(type);
        }

        query["idVideoGame"] = Text(IdVideoGame);
        RESTClient.Get(WebRoutes.Web.UserFriend, query, null, BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));
    }

    public static void GetFriendInfo(Action<string?>? onSuccess, Action<string?>? onError, long friendId) =>
        RESTClient.Get(UserPath(WebRoutes.Web.UserFriendById, friendId), new() { ["idVideoGame"] = Text(IdVideoGame) }, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void PutFriendFavourite(Action<string?>? onSuccess, Action<string?>? onError, long friendId, bool favourite) =>
        RESTClient.Put(UserPath(WebRoutes.Web.UserFriendById, friendId), new() { [WebRoutes.Web.UserFriendByIdQueryKeys.Favourite] = Bool(favourite) }, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void DeleteFriend(Action<string?>? onSuccess, Action<string?>? onError, long friendId) =>
        RESTClient.Delete(UserPath(WebRoutes.Web.UserFriendById, friendId), null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void GetListOfRequests(Action<string?>? onSuccess, Action<string?>? onError, int start, int max, int page, FriendRequestType type)
    {
        var query = new Dictionary<string, object>();
        AddIf(query, "start", start, start > 0);
        // Unlike in GetListOfFriends, 0 is a value that is sent here, both for max and for page,
        // and only a negative number leaves them out. With start 0, max -1 and page 0, the query
        // holds just the page and, unless it is All, the type.
        AddIf(query, "max", max, max >= 0);
        AddIf(query, "page", page, page >= 0);
        if (type != FriendRequestType.All)
        {
            query[WebRoutes.Web.FriendListQueryKeys.Type] = NameOf(type);
        }

        RESTClient.Get(WebRoutes.Web.UserFriendRequest, query, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));
    }

    /// <summary>
    /// Shares its route with PutFriendRequestAction and DeleteFriendRequest, and only the HTTP verb
    /// tells them apart: POST creates a request, PUT answers one and DELETE removes one.
    /// </summary>
    public static void PostFriendRequest(Action<string?>? onSuccess, Action<string?>? onError, long userId) =>
        RESTClient.Post(UserPath(WebRoutes.Web.UserFriendRequestById, userId), null, null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>A failure hands its error type, not its text, to <paramref name="onError"/>.</summary>
    public static void PutFriendRequestAction(Action<string?>? onSuccess, Action<string?>? onError, long userId, bool accept) =>
        RESTClient.Put(UserPath(WebRoutes.Web.UserFriendRequestById, userId), new() { [WebRoutes.Web.UserFriendRequestByIdQueryKeys.Accept] = Bool(accept) }, null, BackendWebService.WebApi,
            response =>
            {
                // The outcome decides, not the error text: a refusal without a message is still a refusal.
                if (response.IsSuccess)
                {
                    onSuccess.SafeInvoke(response.GetResultString());
                }
                else
                {
                    onError.SafeInvoke(response.GetErrorType());
                }
            });

    public static void DeleteFriendRequest(Action<string?>? onSuccess, Action<string?>? onError, long userId) =>
        RESTClient.Delete(UserPath(WebRoutes.Web.UserFriendRequestById, userId), null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void GetListOfFriendsBanned(Action<string?>? onSuccess, Action<string?>? onError, int start, int max)
    {
        var query = new Dictionary<string, object>();
        AddIf(query, "start", start, start > 0);
        AddIf(query, "max", max, max > 0);
        RESTClient.Get(WebRoutes.Web.UserFriendBanned, query, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));
    }

    /// <summary>
    /// Shares its route with DeleteFriendBan, where the verb again makes the difference between
    /// blocking and unblocking.
    /// </summary>
    public static void PostFriendBan(Action<string?>? onSuccess, Action<string?>? onError, long userId) =>
        RESTClient.Post(UserPath(WebRoutes.Web.UserFriendBannedById, userId), null, null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void DeleteFriendBan(Action<string?>? onSuccess, Action<string?>? onError, long userId) =>
        RESTClient.Delete(UserPath(WebRoutes.Web.UserFriendBannedById, userId), null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));

    public static void PostFriendLink(Action<string?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Post(
            WebRoutes.Fill(WebRoutes.Web.UserFriendLinkOfGame, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel()),
            null, null, null, BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>The uuid comes from a link that anybody can craft, so it is sent as one escaped segment, and never as a path step.</summary>
    public static void PutFriendLink(Action<string?>? onSuccess, Action<string?>? onError, string? uuid)
    {
        // Escaping leaves dots as they are, so "." and ".." would still act as path steps and have
        // to be refused before the route is filled. An empty uuid would leave the segment blank.
        // In these cases no request is sent, and onError is called before the method returns.
        if (uuid is null or "" or "." or "..")
        {
            onError.SafeInvoke("Invalid friend link");
            return;
        }

        RESTClient.Put(WebRoutes.Fill(WebRoutes.Web.UserFriendLink, uuid), null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, onSuccess, onError));
    }

    /// <summary>
    /// Reads the same route that PostSendGift posts to, but hands the caller a parsed table instead
    /// of text.
    /// </summary>
    public static void GetSentGift(Action<Hashtable?>? onSuccess, Action<string?>? onError) =>
        RESTClient.Get(GiftPath, null, null, BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>
    /// The ids go out as a list of strings under one key. An empty array still sends the request,
    /// only without that key; a null array is not accepted, because its length is read first.
    /// Success carries no data.
    /// </summary>
    public static void PostSendGift(Action? onSuccess, Action<string?>? onError, long[] friendIds) =>
        RESTClient.Post(GiftPath, friendIds.Length == 0 ? null : new() { [WebRoutes.Web.GameGiftDailyGiftsQueryKeys.IdFriends] = friendIds.Select(Text).ToList() }, null, null,
            BackendWebService.WebApi, response => RESTClient.LegacyResponse(response, onSuccess, onError));

    /// <summary>
    /// Worked out at each use, so it follows the project settings of the moment.
    /// </summary>
    private static string GiftPath =>
        WebRoutes.Fill(WebRoutes.Web.GameGiftDailyGifts, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel());

    /// <summary>
    /// Falls back to the game id of the project settings while there is no current client, so a
    /// request can be built before one exists.
    /// </summary>
    private static int IdVideoGame => GameClient.Current?.IdVideoGame ?? ProjectSettings.GetGameId();

    private static string UserPath(string route, long id) => WebRoutes.Fill(route, id);

    /// <summary>
    /// The caller supplies the condition because the lower limit differs between the lists. A key
    /// that is left out is absent from the query, not sent as empty or 0.
    /// </summary>
    private static void AddIf(Dictionary<string, object> query, string key, long value, bool condition)
    {
        if (condition)
        {
            query[key] = Text(value);
        }
    }

    /// <summary>
    /// The invariant lower case keeps the value the same whatever language the player uses.
    /// </summary>
    private static string NameOf(Enum value) => value.ToString().ToLowerInvariant();

    /// <summary>
    /// Written out because bool.ToString would give "True" and "False" with capitals.
    /// </summary>
    private static string Bool(bool value) => value ? "true" : "false";

    /// <summary>
    /// The invariant culture keeps a negative sign from varying with the player's language.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
