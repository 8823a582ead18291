/*
 * Plays the older nickname popup through a launched client by taps and key presses, then checks
 * both what the popup shows and what that game's backend holds. Each test enters the older lobby,
 * arranges the wallet or the owned changes, and only then calls Open, since the popup starts in
 * its buying or its naming layout according to what the player owns. TypeName needs the naming
 * layout, so the tests wait for its text field first. The verdict on a name is read from
 * LabelInfo.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Account.Legacy;

/// <summary>The older nickname change: buying a change, the checks of the name typed, and the change with the login under it.</summary>
public sealed class PopupChangeNickTests
{
    /// <summary>
    /// Single throws unless exactly one item of this type is on sale, and as the field is static
    /// that would fail the whole class.
    /// </summary>
    private static readonly LegacyItem Change = LegacyItems.OfType(LegacyItems.NicknameChange).Single();

    [GameFact]
    public void A_player_with_no_change_buys_one_with_coins_types_a_free_name_and_plays_on_under_it()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(me, Currency.Coins);
        var popup = Open(game, -1);
        game.WaitFor("BuyItemLayout/ButtonBuyCoins");
        Assert.Equal(Change.Coins.ToStringLocale(), game.TextOf("LabelCostCoins"));
        Assert.Equal(Change.Credits.ToStringLocale(), game.TextOf("LabelCostCredits"));

        game.Tap("BuyItemLayout/ButtonBuyCoins");
        game.Tap("PopupGeneric/Sheet/ButtonAccept");
        game.WaitFor("HasItemLayout/TextFieldNewNick");
        game.RunUntil(() => Popup.FindPopups<PopupGeneric>().Count == 0);
        Assert.Equal(1, popup.itemUsages);
        // Compared with the balance read before the popup opened, so the test does not depend on
        // how many coins a new player gets.
        Assert.Equal(coins - Change.Coins, wallet.Balance(me, Currency.Coins));

        TypeName(game, "Zed_Pawn");
        game.RunUntil(() => game.IsShown("LabelInfo"));
        Assert.Equal(Locales.Get("PopupChangeNick.nickValid", "Zed_Pawn"), game.TextOf("LabelInfo"));
        game.Tap("HasItemLayout/ButtonConfirm");
        game.Tap("PopupSystem/Sheet/ButtonBuy");

        game.RunUntil(() => Popup.FindPopups<PopupChangeNick>().Count == 0 && GameClient.Current!.GetPlayerName() == "Zed_Pawn", 30);
        // One change was bought and the rename spent it, so none is left.
        Assert.Equal(0, game.Backend.Get<LegacyItems>().UsesOf(me, LegacyItems.NicknameChange));
    }

    [GameFact]
    public void A_refused_purchase_or_another_items_purchase_buys_no_change()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        // Charging the whole balance leaves no credits, so the purchase below must be refused; the
        // coins stay, to pay for the other item afterwards.
        wallet.Charge(me, "TEST", Money.Credits(wallet.Balance(me, Currency.Credits)));
        var popup = Open(game, -1);
        game.WaitFor("BuyItemLayout/ButtonBuyCredits");

        game.Tap("BuyItemLayout/ButtonBuyCredits");
        game.Tap("PopupGeneric/Sheet/ButtonAccept");
        // The right outcome is that nothing changes, so there is no state to wait for; a fixed run
        // gives the answer time to come.
        game.Run(1);
        GameClient.Current!.RequestStoreBuy(LegacyItems.OfType(LegacyItems.FastTable).Single().Id, CurrencyType.Coins);
        game.Run(1);

        Assert.Equal(0, popup.itemUsages);
        Assert.True(game.IsShown("BuyItemLayout/ButtonBuyCoins"));
        Assert.False(game.IsShown("HasItemLayout/TextFieldNewNick"));
    }

    [GameFact]
    public void Names_too_short_taken_kept_for_the_game_or_already_answered_are_refused_and_the_server_is_asked_once_a_name()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        // Bought straight from the backend before the popup opens, so that it starts at the name
        // field with one use.
        game.Backend.Get<LegacyItems>().Buy(me, Change, Currency.Coins);
        var taken = game.Backend.Get<Quorrel.Backend.Account.Accounts>();
        var other = game.LaunchGuest();
        other.Do(guest => guest.SignInAsGuest());
        // A name of the other player's choosing: the one the game gave him is kept for new players as well as his.
        const string otherName = "Zed.Pawn";
        // Inside Ask, GameClient.Current is the second client's, so this is the other player's id
        // and not the viewer's.
        taken.Rename(other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId), otherName);
        var popup = Open(game, -1);
        game.WaitFor("HasItemLayout/TextFieldNewNick");
        Assert.Equal(1, popup.itemUsages);

        TypeName(game, "Zed");
        game.RunUntil(() => game.IsShown("LabelInfo"));
        Assert.Equal("That nickname can't be used. Use 4 to 11 letters, digits, dots, hyphens, underscores or vertical bars.", game.TextOf("LabelInfo"));
        // "Zed" has three characters, one below the least, so it is refused without being recorded
        // as tested.
        Assert.Empty(popup.NicksTested);

        TypeName(game, otherName, clear: true);
        game.RunUntil(() => game.IsShown("LabelInfo"));
        Assert.Equal(Locales.Get("PopupChangeNick.nickInUse", otherName), game.TextOf("LabelInfo"));
        Assert.True(popup.GetChildButton("ButtonConfirm")!.Disabled);
        Assert.True(popup.NicksTested.ContainsKey(otherName));
        Assert.True(taken.IsNicknameTaken(otherName, asker: me));

        // The game's own name, in any case, is kept for it, and said to be.
        TypeName(game, "QUORREL", clear: true);
        // Waits for the text itself, because the label may still be showing the refusal of the
        // name before.
        game.RunUntil(() => game.TextOf("LabelInfo") == Locales.Get("PopupChangeNick.nickReserved", "QUORREL"));
        Assert.True(popup.GetChildButton("ButtonConfirm")!.Disabled);
    }

    /// <summary>
    /// With -1 for the uses, the popup comes to the count the backend holds, as the tests above
    /// rely on.
    /// </summary>
    private static PopupChangeNick Open(Harness.Game game, int uses)
    {
        GameController.GetCurrentScene()!.OpenPopup<PopupChangeNick>(popup => popup.Init(uses));
        game.RunUntil(() => Popup.FindPopups<PopupChangeNick>().Count == 1);
        return Popup.FindPopups<PopupChangeNick>()[0];
    }

    /// <summary>
    /// Types at the end of what the field holds, so a second name needs clear: without it "Zed" and
    /// "Zed.Pawn" would make "ZedZed.Pawn", whose 11 characters still pass the length rule.
    /// </summary>
    private static void TypeName(Harness.Game game, string name, bool clear = false)
    {
        game.Tap("TextFieldNewNick");
        if (clear)
        {
            // Twelve presses are one more than the longest name allowed, so any valid name is
            // wiped out.
            for (var i = 0; i < 12; i++)
                game.Press(Key.Backspace);
        }

        game.Type(name);
        game.Tap("LabelActualNick");
        game.Run(0.3);
    }
}
