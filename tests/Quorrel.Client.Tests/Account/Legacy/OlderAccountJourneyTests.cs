/*
 * Plays two long journeys through the older lobby and compares what the screens show with what the
 * backend holds. In the first, a restarted game signs up a guest, who buys a nickname change from
 * his profile; in the second, a befriended guest is challenged from the match log. Code for
 * another game runs inside its Do or Ask, where GameClient.Current is that game's player. Each tap
 * waits for the popup or layout it needs, so the order of the steps matters.
 */
using System.Collections;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Store;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Client.Tests.Scenes.Legacy;
using Quorrel.Friends;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Account.Legacy;

/// <summary>A player's own account and his friends' on the older screens, by taps against the backend.</summary>
public sealed class OlderAccountJourneyTests
{
    /// <summary>
    /// Single fails unless the catalogue has exactly one such item. The expected balances use its
    /// price, so they follow a change of it.
    /// </summary>
    private static readonly LegacyItem Change = LegacyItems.OfType(LegacyItems.NicknameChange).Single();

    [GameFact]
    public void A_new_player_signs_up_on_the_older_login_and_buys_a_change_of_nickname_from_his_own_picture()
    {
        using var game = Game.Launch();
        using var again = LegacyEntrySceneTests.RestartWithTheOlderLobbyOn(game);
        var accounts = game.Backend.Get<Accounts>();
        var wallet = game.Backend.Get<Wallet>();
        var me = again.Ask(next =>
        {
            LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(next);
            return GameClient.Current!.GetPlayerKorvaneId();
        });
        Assert.NotNull(accounts.Find(me));
        // Read before the purchase, since both the profile's label and the final balance are
        // checked against this amount less the price.
        var coins = wallet.Balance(me, Currency.Coins);

        again.Do(next =>
        {
            next.Tap(LobbyUserAvatarWidget.AvatarName);
            next.RunUntil(() => Popup.FindPopups<PopupUserProfile>() is [{ IsOpening: false }]);
            next.Tap("Buttons/ButtonChangeNick");
            next.WaitFor("BuyItemLayout/ButtonBuyCoins");
            next.Tap("BuyItemLayout/ButtonBuyCoins");
            next.Tap("PopupGeneric/Sheet/ButtonAccept");
            next.WaitFor("HasItemLayout/TextFieldNewNick");
            // The confirmation must be gone before the field is tapped, or it could still take the
            // tap.
            next.RunUntil(() => Popup.FindPopups<PopupGeneric>().Count == 0);
            next.Tap("TextFieldNewNick");
            next.Type("Zed_Pawn");
            // A tap outside the field ends the typing, and the popup then says whether the name is
            // valid.
            next.Tap("LabelActualNick");
            next.RunUntil(() => next.IsShown("LabelInfo") && next.TextOf("LabelInfo") == Locales.Get("PopupChangeNick.nickValid", "Zed_Pawn"));
            next.Tap("HasItemLayout/ButtonConfirm");
            next.Tap("PopupSystem/Sheet/ButtonBuy");
            next.RunUntil(() => Popup.FindPopups<PopupChangeNick>().Count == 0 && GameClient.Current!.GetPlayerName() == "Zed_Pawn", 30);
            next.RunUntil(() => next.TextOf(LobbyUserAvatarWidget.NameLabelName) == "Zed_Pawn");

            // The profile under the popup follows: the new name, and the coins that the change cost.
            next.RunUntil(() => next.TextOf("PopupUserProfile/LabelUserName") == "Zed_Pawn", 10);
            Assert.Equal((coins - Change.Coins).ToStringLocale(), next.TextOf("PopupUserProfile/LabelCoins"));
        });

        // The screens have agreed by now; these two lines check that the backend stored the same
        // name and charged once.
        Assert.Equal("Zed_Pawn", accounts.Get(me).Nickname);
        Assert.Equal(coins - Change.Coins, wallet.Balance(me, Currency.Coins));
    }

    [GameFact]
    public void A_friends_face_in_the_match_log_opens_his_profile_where_he_is_challenged_to_a_table()
    {
        var web = new Quorrel.Testing.ScriptedWeb(allowNetwork: true);
        using var game = Game.Launch();
        var guest = game.LaunchGuest();
        guest.Do(other => other.SignInAsGuest());
        var (bea, beaName) = guest.Ask(_ => (GameClient.Current!.GetPlayerKorvaneId(), GameClient.Current!.GetPlayerName()));
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.GetPlayerKorvaneId();
        // The friendship is made in the backend before the friend list is opened, so no request
        // has to be sent and accepted on screen.
        game.Backend.Get<FriendSamples>().Befriend(me, bea);
        // One scripted match in which both staked 500, this player won 0 and the friend won 950.
        // The friend is listed second on purpose for the check below: Avatar0 can be hers only if
        // the log puts the winner first.
        web.Answer("/user/game", new Hashtable
        {
            ["values"] = new ArrayList
            {
                new Hashtable
                {
                    ["id"] = 4021, ["coins"] = 500, ["videoGame"] = new Hashtable { ["id"] = 1 }, ["gameConfig"] = new Hashtable { ["ro"] = 1 },
                    ["userGameCoins"] = new ArrayList
                    {
                        new Hashtable { ["user"] = new Hashtable { ["id"] = me, ["nickname"] = "Ana" }, ["coins"] = 500, ["wonCoins"] = 0 },
                        new Hashtable { ["user"] = new Hashtable { ["id"] = bea, ["nickname"] = beaName }, ["coins"] = 500, ["wonCoins"] = 950 },
                    },
                },
            },
        }.ToJSONString());

        game.Tap("ButtonFriendList");
        // Twice the slide's length, so the list has come to rest before its tab is tapped.
        game.Run(WidgetFriendList.SlideSeconds * 2);
        game.Tap("TabMatchLog");
        game.RunUntil(() => game.IsShown("MatchListElementWidget0/Avatar0"));
        game.Run(1);

        // The winner's face comes first.
        game.Tap("MatchListElementWidget0/Avatar0");
        game.RunUntil(() => Popup.FindPopups<PopupUserProfile>() is [{ IsOpening: false }]);
        game.Run(1);
        Assert.Equal(beaName, game.TextOf("LabelUserName"));
        // Opening the profile also hides the friend list; the challenge is tapped once that is
        // done.
        game.RunUntil(() => !FriendListManager.Current!.WidgetFriendList!.SceneObject.ActiveSelf);
        game.Tap("Buttons/ButtonChallenge");
        // The pattern wants a single, fully opened popup and takes the challenged id from it,
        // which must be the friend's and not the player's own.
        game.RunUntil(() => Popup.FindPopups<PopupCreateGame>() is [{ challengedUserId: var id, IsOpening: false }] && id == bea);
    }
}
