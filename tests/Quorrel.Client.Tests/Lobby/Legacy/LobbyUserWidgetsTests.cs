using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The older lobby's own picture of the player and the corner menu's ways to the friends.</summary>
public sealed class LobbyUserWidgetsTests
{
    [GameFact]
    public void The_player_sees_their_name_under_their_picture_which_opens_their_profile_and_the_corner_menu_slides_the_friends_in()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var nickname = GameClient.Current!.Player.UserVariables.NickName;
        game.RunUntil(() => game.TextOf(LobbyUserAvatarWidget.NameLabelName) == nickname);
        Assert.Equal(nickname, SceneObject.FindFirst<LobbyUserAvatarWidget>()!.LastName);

        game.Tap(LobbyUserAvatarWidget.AvatarName);
        game.RunUntil(() => Popup.FindPopups<Quorrel.Account.PopupUserProfile>() is [{ IsOpening: false }]);
        game.Tap("PopupUserProfile/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<Quorrel.Account.PopupUserProfile>() is []);

        game.Tap("ButtonMenu");
        game.Run(1);
        game.Tap("ButtonFriends");
        game.RunUntil(() => FriendListManager.Current?.WidgetFriendList is { HasNoFriendsShown: true } && game.IsShown("WidgetFriendList"));
    }

    [GameFact]
    public void The_corner_menus_invitation_reminds_a_player_not_signed_in_with_the_social_network_to_sign_in_instead_of_inviting()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        game.Tap("ButtonMenu");
        game.Run(1);
        game.Tap("ButtonInviteFriends");
        game.RunUntil(() => Popup.FindPopups<Popup>() is [{ IsOpening: false }, ..]);
        Assert.Empty(Popup.FindPopups<PopupInviteFriends>());
    }
}
