using Quorrel.Account;
using Quorrel.Backend.Friends;
using Quorrel.Friends;
using Quorrel.Harness;
using static Quorrel.Friends.AddFriendButton;

namespace Quorrel.Client.Tests.Friends;

public class FriendshipButtonsTests
{
    [GameFact]
    public void On_a_strangers_profile_the_add_button_sends_a_request_and_after_a_confirmation_takes_it_back()
    {
        using var game = Game.Launch();
        var ana = game.SignInAsGuest();
        var bea = game.Backend.Get<FriendSamples>().NewPlayer("Bea");
        var add = Profile(game, bea).addFriendButton;
        game.RunUntil(() => add.IsActiveAndEnabled);
        Assert.Equal(AddFriendButtonState.ToAddFriend, add.CurrentState);

        game.Tap("AddFriend");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToCancelRequest);
        Assert.Single(game.Backend.Get<FriendGraph>().RequestsOf(bea), request => request.SenderId == ana);

        game.Tap("AddFriend");
        game.WaitFor("GenericPopup");
        Assert.Contains("Take back the friend request you sent?", game.Texts);
        game.Tap("Confirm");
        game.RunUntil(() => add.CurrentState == AddFriendButtonState.ToAddFriend);
        Assert.Empty(game.Backend.Get<FriendGraph>().RequestsOf(bea));
    }

    [GameFact]
    public void A_friend_is_removed_only_once_the_player_confirms_and_the_mute_button_bans_and_unbans()
    {
        using var game = Game.Launch();
        var ana = game.SignInAsGuest();
        var bea = game.Backend.Get<FriendSamples>().NewPlayer("Bea");
        var graph = game.Backend.Get<FriendGraph>();
        game.Backend.Get<FriendSamples>().Befriend(ana, bea);
        game.RunUntil(() => ActiveContainer.Get<IFriendDataManagementService>().IsFriend(bea) is { IsDone: true, Result: true });
        var popup = Profile(game, bea);
        game.RunUntil(() => popup.addFriendButton.CurrentState == AddFriendButtonState.ToDeleteFriend);

        game.Tap("AddFriend");
        game.WaitFor("GenericPopup");
        Assert.Contains("Remove Bea from your friends?", game.Texts);
        // The message names the friend, so it is written out and not a key of the tables.
        game.AllowMissing("Remove Bea from your friends?");
        game.Tap("GenericPopup/Cancel");
        game.WaitUntilGone("GenericPopup");
        Assert.True(graph.AreFriends(ana, bea));
        game.Tap("AddFriend");
        game.Tap("Confirm");
        game.RunUntil(() => popup.addFriendButton.CurrentState == AddFriendButtonState.ToAddFriend);
        Assert.False(graph.AreFriends(ana, bea));

        Assert.False(game.IsShown("MutedLabel"));
        game.Tap("BanFriend");
        game.RunUntil(() => game.IsShown("MutedLabel"));
        Assert.True(graph.IsBanned(ana, bea));
        game.Tap("BanFriend");
        game.RunUntil(() => !game.IsShown("MutedLabel"));
        Assert.False(graph.IsBanned(ana, bea));
    }

    [GameFact]
    public void The_players_own_profile_shows_neither_button()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Tap("PlayerProfile");
        game.RunUntil(() => game.IsShown("NicknameText"));
        game.Run(30);
        Assert.False(game.IsShown("AddFriend"));
        Assert.False(game.IsShown("BanFriend"));
    }

    private static UserProfilePopup Profile(Game game, long userId)
    {
        var popup = game.Open<UserProfilePopup>((UserProfilePopup.USER_ID, userId));
        game.RunUntil(() => game.IsShown("AddFriend"));
        return popup;
    }
}
