/*
 * Follows a new table's invitations from the popup to the people asked, and checks what the popup
 * remembers or already knows about the player. The challenge test runs a second game to receive
 * the question, while the others need one game and read the outcome from the backend, the
 * preferences or the share sheet. Each test prepares its state, such as friends, a purchase or a
 * remembered mode, before the popup opens.
 */
using Quorrel.Backend.Account;
using Quorrel.Backend.Store;
using Quorrel.Client.Tests.Account.Social;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Platform.Native;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Support;
using Popup = Quorrel.UI.Popup;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>Who a new table asks to it, the options the player owns already, and the two ways of bringing in people from elsewhere.</summary>
public sealed class CreateGameInvitationsTests
{
    [GameFact]
    public void A_challenged_friend_is_asked_to_the_table_even_when_his_card_has_no_box_to_tick()
    {
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var (bea, beaName) = guest.Ask(_ => (GameClient.Current!.GetPlayerKorvaneId(), GameClient.Current!.Player.UserVariables.NickName));
        LegacyLobbyJourneyTests.EnterOlderLobby(game);

        // As far as the host knows, the friend is online but in no room, so his card offers to follow him instead of a box.
        GameClient.Current!.Player.AddFriends(new WireObject
        {
            ["f"] = WireArray.Of([new WireObject { ["id"] = bea, ["nickname"] = beaName, ["online"] = true, ["server"] = (short)1 }]),
        });
        ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).OpenPopupCreateGame(bea, beaName, isFriend: true);
        game.RunUntil(() => Popup.FindPopups<PopupCreateGame>() is [{ IsOpening: false }]);
        game.Run(1);
        Assert.False(game.IsShown("VirtualListFriend1/CreateGameFriendWidget/CheckBoxJoin"));
        // The friend counts as checked although his card shows no box, because the popup was
        // opened for him. Reading only the visible boxes would leave him uninvited.
        Assert.Equal([beaName], Popup.FindPopups<PopupCreateGame>()[0].GetFriendsChecked());

        game.Tap("ButtonCreate");
        guest.Do(other => other.RunUntil(() => other.IsShown("ButtonAccept") && Popup.FindPopups<PopupGeneric>() is [{ IsOpening: false }]));
        Assert.Contains(GameClient.Current!.Player.UserVariables.NickName, guest.Ask(other => other.TextOf("LabelDesc")));
    }

    [GameFact]
    public void An_owned_pairs_option_is_ticked_for_four_players_without_a_price_and_one_not_owned_shows_its_price()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        // Bought on the backend before the popup opens. The client learns of it a little later, so
        // the test waits for the option to count as owned before it reads the boxes.
        game.Backend.Get<LegacyItems>().Buy(me, LegacyItems.OfType(LegacyItems.PairsTable).Single(), Backend.Economy.Currency.Credits);

        var popup = LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.RunUntil(() => popup.IsOptionOwned(PopupCreateGame.PairsNode));

        Assert.True(popup.GetChildCheckBox($"{PopupCreateGame.PairsNode}/CheckBox")!.IsChecked());
        Assert.True(popup.GetChildCheckBox("CheckBoxPlayers4")!.IsChecked());
        // Nothing was tapped: owning the pairs option is enough to tick it and to set the table to
        // four players.
        Assert.Equal(4, popup.GetNumPlayers());
        Assert.False(game.IsShown($"{PopupCreateGame.PairsNode}/LabelPrice"));
        Assert.False(popup.IsOptionOwned(PopupCreateGame.FastNode));
        Assert.Equal(LegacyItems.OfType(LegacyItems.FastTable).Single().Coins.ToStringLocale(), game.TextOf($"{PopupCreateGame.FastNode}/LabelPrice"));
    }

    /// <summary>
    /// The popup is left as it opens, and the table it makes is of mode 0. A remembered 0 therefore
    /// matches and is kept, while a remembered 1 is dropped.
    /// </summary>
    [GameTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Quick_play_forgets_the_mode_it_remembers_only_for_a_table_of_another_mode(int remembered, bool kept)
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        Prefs.Set(PopupPlayNow.PLAYNOW_KEY, remembered);

        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        game.Tap("ButtonCreate");
        var me = GameClient.Current!.GetPlayerKorvaneId();
        // The preference is read only once the table exists, because creating it is what may
        // remove the key.
        game.RunUntil(() => game.Backend.Get<Backend.Match.MatchHall>().MatchOf(me) is not null);

        Assert.Equal(kept, Prefs.HasKey(PopupPlayNow.PLAYNOW_KEY));
    }

    [GameFact]
    public void The_network_invites_every_friend_there_to_the_game_and_the_share_button_hands_on_a_link_to_the_table()
    {
        using var game = Game.Launch();
        // ToList makes the two sign-ins happen here, once, before the player enters with the
        // network. A lazy sequence would run them only when the ids are compared.
        var others = Enumerable.Range(0, 2).Select(i => game.Backend.Get<Accounts>().SignIn(AuthType.Korvane, $"create-invite-{i}", "ES").Id).ToList();
        var me = SocialSharingJourneyTests.EnterOlderLobbyWithFacebook(game);
        GameClient.Current!.Player.AddFriends(new WireObject
        {
            ["f"] = WireArray.Of([new WireObject { ["id"] = 201L, ["nickname"] = "Marisol", ["online"] = false, ["server"] = (short)1 }]),
        });

        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        game.Tap("ButtonInviteFriendsFacebook");
        game.RunUntil(() => game.IsShown("SocialSend"));
        Assert.Equal(PopupCreateGame.InvitationMessage, game.TextOf("SocialBody"));
        game.Tap("SocialSend");
        var network = game.Backend.Get<SocialTestNetworkFeature>();
        // The dialog must be gone as well as the invitation recorded, so that it does not cover
        // the next button to be tapped.
        game.RunUntil(() => network.InvitationsOf(me).Count == 1 && !SocialDialogs.IsShowing);
        // The match is exact and in order: both accounts of the network are invited, and Marisol,
        // a friend in the game only, is not among them.
        Assert.Equal(others.Select(id => id.ToString(Locales.CI)), network.InvitationsOf(me)[0]);
        Assert.True(game.IsShown("ButtonInviteFriendsFacebook"));

        game.Tap("ButtonInviteFriendsNative");
        // LastShared may still be null while the link is being prepared; comparing with true
        // treats that as not yet shared and keeps waiting.
        game.RunUntil(() => ShareSheet.LastShared?.Contains("/redirect?coins=", StringComparison.Ordinal) == true);
    }
}
