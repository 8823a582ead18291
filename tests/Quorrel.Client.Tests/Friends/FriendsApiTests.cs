/*
 * Sends each friends request from a logged-in game and compares the recorded path and query, or
 * the failure or view model made of a scripted answer, with what is expected. The tests that send
 * script their answers on the game's web first, take the request from ActiveContainer, then run
 * the game until the returned task is done, because the task moves on only while the game runs.
 * The two tests marked Theory and Fact need no game: they read JSON texts straight into the model
 * types.
 */
using Korvane.SDK.Feature.Friends.Model;
using User = Korvane.SDK.Feature.Friends.Model.User;
using UserExtract = Korvane.SDK.Feature.Friends.Model.UserExtract;
using Quorrel.Client.Tests.Net;
using Quorrel.Friends;
using ListType = Quorrel.Friends.GetFriendsParams.FriendListType;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Client.Tests.Friends;

/// <summary>What the friends requests put on the wire, and what they make of the backend's answers.</summary>
public class FriendsApiTests
{
    [GameFact]
    public void Each_request_sends_its_marked_fields_as_query_texts_and_its_paging_only_when_asked()
    {
        using var online = OnlineGame.LoggedIn();
        // This path begins each friends path requested below, so the one page-shaped answer has to
        // do for the lists and the updates alike.
        online.Web.Answer("/user/friend", """{"values": [], "totalAmount": null}""");
        online.Web.Answer("/game/gift/", "");

        // The first number is the page and the second the maximum, and a zero leaves its key out:
        // (0, 0) sends the type alone, (2, 0) adds page=2 and (0, 50) gives max=50.
        Sent(online, () => ActiveContainer.Get<IGetFriends>().SendAsync(new GetFriendsParams(0, 0, ListType.Online)), "/user/friend?type=Online");
        Sent(online, () => ActiveContainer.Get<IGetFriendRequests>().SendAsync(new GetFriendRequestsParams(2, 0, RequestType.Received)),
            "/user/friend/request?type=Received&page=2");
        Sent(online, () => ActiveContainer.Get<IGetBannedUsers>().SendAsync(new GetBannedUsersParams(0, 50)), "/user/friend/banned?max=50");
        // The id 7 becomes part of the path and only the flag goes into the query, with the
        // capital letter that .NET gives a bool's text.
        Sent(online, () => ActiveContainer.Get<IUpdateFriend>().SendAsync(new UpdateFriendParams(7, false)), "/user/friend/7?favourite=False");
        Sent(online, () => ActiveContainer.Get<IUpdateFriendRequest>().SendAsync(new UpdateFriendRequestParams(7, true)), "/user/friend/request/7?accept=True");
        var gifts = ActiveContainer.CreateInstance<SendDailyGifts>();
        // A list repeats its key once per id, and an empty list leaves not even a question mark
        // behind, which the comparison of the text's end would catch.
        Sent(online, () => gifts.SendAsync(new SendDailyGiftsParams("quorrel", "dev", [5, 7])), "/game/gift/quorrel/dev/dailyGifts?idFriends=5&idFriends=7");
        Sent(online, () => gifts.SendAsync(new SendDailyGiftsParams("quorrel", "dev", [])), "/game/gift/quorrel/dev/dailyGifts");
        Assert.Equal("PUT", online.Web.CallsTo("/user/friend/7").Last().Headers.GetValueOrDefault("X-HTTP-Method-Override"));
    }

    /// <summary>
    /// Codes 1000 to 1003 each have an exception type of their own; 999 and 1004 lie just outside
    /// that range and show that it does not spread to its neighbours.
    /// </summary>
    [GameTheory]
    [InlineData(1000, typeof(FriendsMaxRequestsException))]
    [InlineData(1001, typeof(FriendsMaxException))]
    [InlineData(1002, typeof(FriendsMaxOtherException))]
    [InlineData(1003, typeof(FriendsMaxBannedException))]
    [InlineData(999, typeof(RestResponseException))]
    [InlineData(1004, typeof(RestResponseException))]
    public void A_friend_limit_code_is_its_own_failure_whatever_the_status_and_other_codes_keep_the_usual_one(int code, Type failure)
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/user/friend/request/", $$"""{"errorCode": {{code}}, "errorType": "LIMIT", "message": "full up"}""", status: 409);

        var call = ActiveContainer.Get<ISendFriendRequest>().SendAsync(new SendFriendRequestParams(9));
        online.Game.RunUntil(() => call.IsDone);

        // ThrowsAny also accepts derived types, so the exact type is compared afterwards; without
        // that, a limit exception thrown for 999 would pass as the usual one.
        var thrown = Assert.ThrowsAny<RestResponseException>(() => call.Result);
        Assert.Equal(failure, thrown.GetType());
        Assert.Equal("full up", thrown.Message);
    }

    /// <summary>
    /// The two answers differ only in the server, and the one that counts as online has the id 0:
    /// what decides is whether the server is null, not its id.
    /// </summary>
    [GameTheory]
    [InlineData("""{"relationship": {"friend": {"id": 4, "points": null, "level": null}}, "videoGame": null, "videoGameType": null, "server": {"id": 0}}""", ConnectionStatus.Online)]
    [InlineData("""{"relationship": {"friend": {"id": 4, "points": null, "level": null}}, "videoGame": null, "videoGameType": null, "server": null}""", ConnectionStatus.Offline)]
    public void A_friend_is_online_exactly_when_a_server_is_named(string answer, ConnectionStatus status)
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/user/friend/4", answer);

        var call = ActiveContainer.Get<IGetFriend>().SendAsync(new GetFriendParams(4));
        online.Game.RunUntil(() => call.IsDone);

        Assert.Equal((4L, status), (call.Result.ToFriendViewModel().User.Id, call.Result.ToFriendViewModel().ConnectionStatus));
    }

    /// <summary>
    /// Each record lacks a key that answers elsewhere in these tests carry even when its value is
    /// null: server, totalAmount and points, in that order.
    /// </summary>
    [Theory]
    [InlineData("""{"relationship": null, "videoGame": null, "videoGameType": null}""")]
    [InlineData("""{"values": [], "page": 0}""")]
    [InlineData("""{"id": 4, "nickname": "Bea", "level": 3}""")]
    public void A_record_without_a_key_it_must_carry_is_refused(string json)
    {
        var type = json.Contains("values", StringComparison.Ordinal) ? typeof(ApiPage<User>)
            : json.Contains("relationship", StringComparison.Ordinal) ? typeof(FriendExtract) : typeof(User);

        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Newtonsoft.Json.JsonConvert.DeserializeObject(json, type));
    }

    [Fact]
    public void A_summary_fills_the_game_from_its_own_key_and_becomes_a_user_of_four_fields()
    {
        // The keys online and level are absent here and are read as null instead of being refused,
        // while idVideoGame fills IdGame.
        var extract = Newtonsoft.Json.JsonConvert.DeserializeObject<UserExtract>("""
            {"idUser": 12, "idVideoGame": 3, "nickname": "Bea", "realName": "B", "locale": "es", "coins": 5, "weekStartTrophies": null,
             "version": null, "lives": null, "maxLives": null, "infiniteLivesUntil": null, "registrationDate": null}
            """)!;

        var user = extract.ToUser();

        Assert.Equal((3, (bool?)null, (int?)null), (extract.IdGame, extract.Online, extract.Level));
        Assert.Equal((12L, "Bea", "B", "es", (long?)null, (short?)null), (user.Id, user.Nickname, user.RealName, user.Locale, user.Points, user.Level));
    }

    /// <summary>
    /// Takes the request as a function so that the calls are counted before it starts. Skipping
    /// that count leaves only newer calls, and Single then fails if the request made no friends or
    /// gift call, or more than one; calls to other paths are ignored. Only the end of the path is
    /// compared, so whatever stands before it in the address does not matter.
    /// </summary>
    private static void Sent<T>(OnlineGame online, Func<FrameTask<T>> send, string pathAndQuery)
    {
        var before = online.Web.Calls.Count;
        var call = send();
        online.Game.RunUntil(() => call.IsDone);
        var sent = new Uri(online.Web.Calls.Skip(before).Single(call => call.Url.Contains("/user/friend") || call.Url.Contains("/game/gift")).Url);
        Assert.EndsWith(pathAndQuery, sent.PathAndQuery, StringComparison.Ordinal);
    }
}
