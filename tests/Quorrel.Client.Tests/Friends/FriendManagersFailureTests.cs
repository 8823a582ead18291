/*
 * Scripts failing answers for single friend calls and checks what the ban, request and friend
 * managers then report. The answers are set on OnlineGame's web before the call that needs them,
 * and frames are played until each task is done. A failure has to end as a plain false or an empty
 * list, with the error logged and the local state as it was.
 */
using Quorrel.Client.Tests.Net;
using Quorrel.Friends;
using ListType = Quorrel.Friends.GetFriendsParams.FriendListType;
using RequestType = Quorrel.Friends.GetFriendRequestsParams.FriendRequestType;

namespace Quorrel.Client.Tests.Friends;

/// <summary>A manager whose list never came, and a change the backend refused: nobody waits for ever, and nothing is claimed.</summary>
public class FriendManagersFailureTests
{
    [GameFact]
    public void A_ban_list_that_never_loaded_answers_at_once_instead_of_keeping_the_requests_and_the_buttons_waiting()
    {
        using var online = new OnlineGame();
        // The answer has to be in place before the login, after which the ban list is loaded.
        online.Web.Answer("/user/friend/banned", """{"errorCode": 5, "errorType": "BOOM", "message": "down"}""", status: 500);
        online.Start();
        online.LogInAsGuest();
        var bans = ActiveContainer.Get<IUserBanService>();
        var requests = ActiveContainer.Get<IFriendRequestService>();
        // The calls below are made only after the load has failed, so they test a manager already
        // known to be broken.
        online.Game.RunUntil(() => ((UserBanService)bans).HasFailed);
        online.Game.ExpectError("BanListManager boot failed: down");
        online.Game.ExpectError("/user/friend/banned");

        var banned = bans.IsBannedAsync(7);
        var ban = bans.BanUser(7);
        var received = requests.GetFriendRequests(RequestType.Received);
        // All three were asked before any frame was played, and a single one left waiting would
        // keep this from ending.
        online.Game.RunUntil(() => banned.IsDone && ban.IsDone && received.IsDone);

        Assert.False(banned.Result);
        Assert.False(ban.Result);
        Assert.Empty(received.Result);
        // The ban is turned down on the client: without a loaded list, no call for player 7 goes
        // out.
        Assert.Empty(online.Web.CallsTo("/user/friend/banned/7"));
    }

    [GameFact]
    public void A_removal_that_the_backend_refuses_keeps_the_friend_and_says_so()
    {
        using var online = new OnlineGame();
        // One friend with id 42 is served, so there is somebody to remove.
        online.Web.Answer("/user/friend?type", """
            {"values": [{"relationship": {"friend": {"id": 42, "nickname": "Bea", "points": null, "level": null}},
                         "videoGame": null, "videoGameType": null, "server": null}], "totalAmount": 1}
            """);
        online.Start();
        online.LogInAsGuest();
        var friends = ActiveContainer.Get<IFriendDataManagementService>();
        var heard = new List<FriendEventArgs.EventId>();
        friends.OnFriendEvent += (_, args) => heard.Add(args.EventType);
        // Only the removal's address fails; the list itself has its own answer above.
        online.Web.Answer("/user/friend/42", """{"errorCode": 5, "errorType": "BOOM", "message": "try later"}""", status: 500);

        var removal = friends.RemoveFriend(42);
        online.Game.RunUntil(() => removal.IsDone);

        Assert.False(removal.Result);
        online.Game.ExpectError("CancelFriendRequest request failed: try later");
        var left = friends.GetFriends(ListType.All);
        online.Game.RunUntil(() => left.IsDone);
        // The friend is still listed, so the removal was not applied ahead of the backend's
        // answer.
        Assert.Equal([42L], left.Result.Select(friend => friend.User.Id));
        // No listener may be told of a removal that did not happen.
        Assert.Empty(heard);
    }
}
