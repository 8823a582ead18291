/*
 * Checks the friend requests and the friend list service against scripted web answers: what is put
 * on the wire, when the failure callback runs, and which answers may replace the list. Each web
 * test logs in through OnlineGame, scripts an answer for a path, makes the request and then runs
 * the game so that the answer can arrive. The date test needs no answers, only a game launched in
 * the row's locale.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Friends;

namespace Quorrel.Client.Tests.Friends;

public class LegacyFriendRequestsTests
{
    [GameTheory]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../request/7?accept=true", true)]
    [InlineData("a b/c", true)]
    public void A_friend_link_travels_as_one_escaped_path_segment_or_not_at_all(string uuid, bool isSent)
    {
        using var online = OnlineGame.LoggedIn();
        online.Web.Answer("/user/friend/link/", "{}");
        string? failure = null;

        FriendsApiRequests.PutFriendLink(_ => { }, error => failure = error, uuid);
        // Runs for a fixed time, as a refused link makes no call that could be waited for.
        online.Game.Run(1);

        var calls = online.Web.CallsTo("/user/friend/link/");
        Assert.Equal(isSent, calls.Count == 1);
        Assert.Equal(isSent, failure is null);
        if (isSent)
        {
            // Turning "%25" back into "%" lets a segment escaped once or twice match: "a%20b%2Fc"
            // and "a%2520b%252Fc" both pass. The slash must stay escaped, or the link would spread
            // over several segments.
            Assert.EndsWith("/user/friend/link/" + Uri.EscapeDataString(uuid), new Uri(calls[0].Url).AbsolutePath.Replace("%25", "%", StringComparison.Ordinal));
            Assert.Equal("PUT", calls[0].Headers.GetValueOrDefault("X-HTTP-Method-Override"));
        }
    }

    [GameFact]
    public void A_refused_answer_to_a_request_is_a_failure_even_without_an_error_text()
    {
        using var online = OnlineGame.LoggedIn();
        // The message is empty, so the failure text has to come from errorType.
        online.Web.Answer("/user/friend/request/", """{"errorCode":2,"errorType":"CONFLICT","message":""}""", status: 409);
        var (succeeded, failedWith) = (false, (string?)null);

        FriendsApiRequests.PutFriendRequestAction(_ => succeeded = true, error => failedWith = error, 7, accept: true);
        online.Game.RunUntil(() => succeeded || failedWith is not null);

        Assert.False(succeeded);
        Assert.Equal("CONFLICT", failedWith);
    }

    [GameTheory]
    [InlineData("[1,2]", 1)]
    [InlineData("not json", 1)]
    [InlineData("{\"values\":[]}", 0)]
    [InlineData("{}", 0)]
    public void Only_an_object_replaces_the_friend_list(string answer, int friendsAfter)
    {
        using var online = OnlineGame.LoggedIn();
        var friends = ActiveContainer.Get<IFriendsService>();
        // One friend is loaded first, so that an ignored answer (still 1) can be told from an
        // empty list taken over (0).
        online.Web.Answer("/user/friend", """{"values":[{"relationship":{"friend":{"id":42,"nickname":"Bea"}},"server":null}]}""");
        friends.RequestFriendList();
        online.Game.RunUntil(() => friends.FriendsList.Count() == 1);

        online.Web.Answer("/user/friend", answer);
        friends.RequestFriendList();
        online.Game.Run(1);

        Assert.Equal(friendsAfter, friends.FriendsList.Count());
    }

    [GameTheory]
    [InlineData("en-GB", "1970/01/01")]
    [InlineData("de-DE", "1970.01.01")]
    [InlineData("nl-NL", "1970-01-01")]
    [InlineData("ar-SA", "١٩٧٠\u200f/٠١\u200f/٠١")]
    public void A_requests_date_reads_in_the_players_separators_and_digits(string locale, string shown)
    {
        using var game = Quorrel.Harness.Game.Launch(new Quorrel.Harness.GameOptions { Locale = locale });
        game.RunUntil(() => Locales.CI.Name == locale);

        // Zero is the first day of 1970. The Arabic form has a right-to-left mark after the year
        // and the month, before each slash.
        Assert.Equal(shown, FriendsNotificationElement.FormatDate(0));
    }
}
