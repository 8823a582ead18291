/*
 * Checks the player's picture, the ways from the corner menu to friends and invitations, and two
 * widgets that the lobby does not supply ready-made. The first two tests tap through the lobby as
 * it stands. The last builds a UserAvatarWidget and a provider button by hand on the lobby's
 * screen, so that they run with a signed-in player, live input and real texts.
 */
using Quorrel.Assets;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.LegacyUI;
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
        // The profile must be gone before the menu is tapped, or it could still lie over the
        // button.
        game.RunUntil(() => Popup.FindPopups<Quorrel.Account.PopupUserProfile>() is []);

        game.Tap("ButtonMenu");
        game.Run(1);
        game.Tap("ButtonFriends");
        // A new player has no friends, so the list is ready when it says so and is shown, not when
        // rows appear.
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
        // Matches any kind of popup, with others allowed behind the first. The wait has to come
        // before the check below, which would pass trivially while nothing had opened yet.
        game.RunUntil(() => Popup.FindPopups<Popup>() is [{ IsOpening: false }, ..]);
        Assert.Empty(Popup.FindPopups<PopupInviteFriends>());
    }

    [GameFact]
    public void The_plain_avatar_shows_the_players_name_and_picture_once_and_the_provider_button_hands_its_provider_on_when_pressed()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var user = GameClient.Current!.Player.UserVariables;
        // The parent of the lobby's own avatar widget serves as the screen for the objects built
        // below, which are set 300 to either side so that they do not overlap.
        var screen = SceneObject.FindFirst<LobbyUserAvatarWidget>()!.SceneObject.Transform.Parent!.SceneObject;

        var avatarWidget = screen.AddChild(nameof(UserAvatarWidget));
        avatarWidget.Transform.LocalPosition = new Vector3(-300, 0, 0);
        var picture = avatarWidget.AddChild(UserAvatarWidget.AvatarName);
        picture.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(100) });
        var avatar = picture.Add<Avatar>();
        avatarWidget.AddChild(UserAvatarWidget.NameLabelName).Add<ToolkitText>();
        // The widget is added last, once the picture and the name label stand under the names its
        // constants give.
        var widget = avatarWidget.Add<UserAvatarWidget>();
        game.RunUntil(() => widget.LastName == user.NickName);
        Assert.Equal(user.NickName, game.TextOf($"{nameof(UserAvatarWidget)}/{UserAvatarWidget.NameLabelName}"));
        Assert.Equal(user.KorvaneId, avatar.KorvaneId);

        // A provider in a scrolling list: its icon is the provider's sprite, its name the provider's text, a press hands it on.
        const string Provider = "LockLimit.Title";
        var list = new SceneObject("ProviderList");
        var row = list.AddChild(nameof(SmartInvitesProviderButton));
        row.Transform.LocalPosition = new Vector3(300, 0, 0);
        row.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(200, 80) });
        const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8' width='8' height='8'><rect width='8' height='8'/></svg>";
        // The icon starts on the "none" sprite, so finding the provider's sprite later proves that
        // Init changed it. The provider's id is also a key of the locale texts, which lets one
        // string test both icon and name.
        var icons = new SpriteCollection("Providers", Sprite.FromSvg("none", Square), Sprite.FromSvg(Provider, Square));
        var icon = row.AddChild(SmartInvitesProviderButton.IconSpriteName).Add(new ToolkitSlicedSprite(icons, "none") { Dimensions = new Vector2(60) });
        var name = row.AddChild(SmartInvitesProviderButton.NameLabelName);
        name.Add<ToolkitText>();
        name.Add(new LocalizedLabel { IsKeyAbsolute = true, OnAwake = false });
        var button = row.Add<SmartInvitesProviderButton>();
        var pressed = new List<string>();
        button.OnTouched = pressed.Add;
        button.Init(Provider);
        // The container is added once the row is complete, and its input is enabled only after the
        // list hangs on the screen.
        var container = list.Add<WidgetContainer>();
        screen.AddChild(list);
        container.EnableInput(true);
        game.Run(1);
        Assert.Equal(Provider, icon.SpriteName);
        Assert.Equal(Locales.Get(Provider), game.TextOf($"ProviderList/{nameof(SmartInvitesProviderButton)}/{SmartInvitesProviderButton.NameLabelName}"));

        // The hold outlasts ELAPSED_TO_SELECT by a tenth of a second; tying it to the constant
        // keeps the test right if that time changes.
        game.Hold($"ProviderList/{nameof(SmartInvitesProviderButton)}", ButtonScrollBar.ELAPSED_TO_SELECT + 0.1);
        game.RunUntil(() => pressed.Count > 0);
        // Comparing the whole list also catches a press handed on twice by then, or with another
        // provider.
        Assert.Equal([Provider], pressed);
    }
}
