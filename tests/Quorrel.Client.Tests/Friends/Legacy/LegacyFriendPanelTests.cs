using Quorrel.Backend.Friends;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Friends.Legacy;

/// <summary>The older friend panel, opened from the older lobby against the backend.</summary>
public sealed class LegacyFriendPanelTests
{
    [GameFact]
    public void The_lobby_opens_the_panel_where_an_online_friend_is_challenged_from_his_menu()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        var bea = guest.Ask(_ => GameClient.Current!.GetPlayerKorvaneId());
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Backend.Get<FriendSamples>().Befriend(GameClient.Current!.GetPlayerKorvaneId(), bea);
        var manager = FriendListManager.Current!;
        ActiveContainer.Get<IFriendsService>().RequestFriendList();
        game.RunUntil(() => manager.FriendList!.Items.Any(friend => friend.Relationship.Friend.Id == bea && friend.Server is not null));

        game.Tap("ButtonFriendList");
        game.RunUntil(() => game.IsShown("FriendListElementWidget0"));
        game.Run(WidgetFriendList.SlideSeconds);
        var panel = manager.WidgetFriendList!;
        Assert.False(panel.HasNoFriendsShown);
        Assert.Equal(guest.Ask(_ => GameClient.Current!.Player.UserVariables.NickName), game.TextOf("FriendListElementWidget0/LabelRealName"));
        Assert.False(game.IsShown("FriendListElementWidget0/OfflineMask"));

        game.Tap("FriendListElementWidget0");
        game.RunUntil(() => panel.IsMenuActive);
        Assert.Equal("Challenge", game.TextOf("JoinButton/Label"));
        game.Tap("JoinButton");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        Assert.Equal(bea, Quorrel.UI.Popup.FindPopups<PopupCreateGame>()[0].challengedUserId);
        game.RunUntil(() => !panel.SceneObject.ActiveSelf && !panel.IsMenuActive);
    }

    [GameFact]
    public void A_request_received_is_counted_on_its_tab_and_accepted_from_its_row()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var samples = game.Backend.Get<FriendSamples>();
        var kofi = samples.NewPlayer("Kofi");
        samples.RequestFrom(kofi, GameClient.Current!.GetPlayerKorvaneId());
        FriendListManager.RequestFriendRequestsCount();

        game.Tap("ButtonFriendList");
        game.RunUntil(() => game.IsShown("TabNotifications/NotificationIcon"));
        Assert.Equal("1", game.TextOf("TabNotifications/NotificationIcon/LabelCount"));
        game.Run(WidgetFriendList.SlideSeconds);
        game.Tap("TabNotifications");
        game.RunUntil(() => game.IsShown("ReceivedNotifications/FriendsNotificationElement"));
        Assert.Equal("Kofi", game.TextOf("ReceivedNotifications/FriendsNotificationElement/LabelRealName"));
        Assert.False(game.IsShown("BlockedNotifications"));
        Assert.False(game.IsShown("SentNotifications/FriendsNotificationElement"));


        // A tab's tap holds the screen's input for a moment, as any legacy button does.
        game.Run(1);
        game.Tap("ReceivedNotifications/FriendsNotificationElement/ButtonAccept");
        game.RunUntil(() => FriendListManager.Current!.FriendList!.Items.Any(friend => friend.Relationship.Friend.Id == kofi));
        game.RunUntil(() => !game.IsShown("ReceivedNotifications/FriendsNotificationElement"));
    }
}
