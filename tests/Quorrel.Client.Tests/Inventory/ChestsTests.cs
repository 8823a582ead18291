/*
 * Checks how chests travel from the backend's list to a paid balance, at two depths. The first
 * test scripts the web answers and drives ChestsManager directly, so the queues and the request
 * queries can be compared exactly. The others play a whole game against its backend: they grant
 * chests or experience, tap through PopupPromo, and compare its rows with the wallet and the coin
 * label. Order matters there, since the level popup must be closed before the promo popup opens
 * and a balance must be read at the moment from which a gain is measured. The two level tests
 * share the sign-in and unwrapping helpers at the end.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Inventory;
using Quorrel.Rewards;
using Quorrel.UI;
using static Quorrel.Inventory.ChestsManager;

namespace Quorrel.Client.Tests.Inventory;

/// <summary>The player's chests: sorted into queues by kind, opened one or all at a time, and unwrapped in the promo popup until none is left.</summary>
public sealed class ChestsTests
{
    /// <summary>
    /// Each entry covers one sorting case: 1 has several uses, 2 carries two kinds, 3 has no uses
    /// left and a higher level ticket than 4, which is listed after it, and 5 is no chest at all.
    /// </summary>
    private const string Answer = """
        [
          { "id": 1, "remainingUses": 3, "item": { "id": 901, "equipmentTypes": [{ "id": "quorrel.chest" }] } },
          { "id": 2, "remainingUses": 1, "item": { "id": 902, "equipmentTypes": [{ "id": "quorrel.pack" }, { "id": "quorrel.chest" }] } },
          { "id": 3, "remainingUses": 0, "item": { "id": 903, "equipmentTypes": [{ "id": "quorrel.level" }, { "id": "ticket.level5" }] } },
          { "id": 4, "remainingUses": 1, "item": { "id": 904, "equipmentTypes": [{ "id": "quorrel.level" }, { "id": "ticket.level2" }] } },
          { "id": 5, "remainingUses": 1, "item": { "id": 905, "equipmentTypes": [{ "id": "pawntype" }] } }
        ]
        """;

    /// <summary>
    /// Works on scripted answers, so the game's own backend decides neither the chests nor the
    /// benefits here.
    /// </summary>
    [GameFact]
    public void A_fetch_degroups_the_copies_into_the_queues_of_their_kinds_and_an_opening_sends_one_pair_per_chest_in_queue_order()
    {
        using var game = Harness.Game.Launch();
        game.SignInAsGuest();
        var web = new Testing.ScriptedWeb(allowNetwork: true);
        web.Answer("/equipmentType?", Answer);
        web.Answer("/game/chest/Quorrel/", """[{ "benefits": [{ "description": "lobby.coins", "value": 5 }] }, {}]""");
        var manager = ChestsManager.Instance;
        List<EquipmentInventoryItem>? fetched = null;

        manager.GetChests(list => fetched = list, null);
        game.RunUntil(() => fetched is not null);

        static long[] Ids(IEnumerable<EquipmentInventoryItem> chests) => [.. chests.Select(chest => chest.Id)];
        // The entries come first in the answer's order, one each, and the further copies follow at
        // the end: entry 1 with 3 uses adds two more 1s. Entry 3 is listed once although its
        // remaining uses are 0, and entry 5 stays in the list although it joins none of the
        // queues.
        Assert.Equal([1, 2, 3, 4, 5, 1, 1], Ids(fetched!));
        Assert.Equal([1, 2, 1, 1], Ids(manager.AllChestsToOpen));
        // Level chests are ordered by their ticket, not by arrival: 4 holds level2 and so precedes
        // 3, which holds level5.
        Assert.Equal([4, 3], Ids(manager.LevelUpChestsToOpen));
        // Chest 2 has both the pack and the chest type, so it stands in this queue and in
        // AllChestsToOpen at once.
        Assert.Equal([2], Ids(manager.PackChestsToOpen));
        Assert.Empty(manager.PackPowerUpsChestsToOpen);
        // The value 7 gets the very queue of all chests, not a copy and not null.
        Assert.Same(manager.AllChestsToOpen, manager.GetChestsQueue((EquipmentType)7));
        Assert.Equal("quorrel.packpowerup", GetEquipmentType(EquipmentType.PackPowerUp));

        var opened = new List<List<BenefitWrapper>>();
        // No frames are run between these three calls. The first takes chest 1 from the head, the
        // second takes the remaining 2, 1, 1, and the third takes 4 from the level queue. The
        // second query lacks the first chest, so a chest leaves its queue before the answer to its
        // request arrives.
        manager.OpenChests(EquipmentType.Chest, openAll: false, opened.Add, null);
        manager.OpenChests(EquipmentType.Chest, openAll: true, opened.Add, null);
        manager.OpenChests(EquipmentType.Level, openAll: false, opened.Add, null);
        game.RunUntil(() => opened.Count == 3);

        // The three requests go out together and may arrive in any order.
        Assert.Equal(["chests=1", "chests=2&chests=1&chests=1", "chests=4"], web.CallsTo("/game/chest/Quorrel/").Select(call => new Uri(call.Url).Query.TrimStart('?')).Order());
        // Opening from one queue leaves the others as they were: chest 2 went out with the chest
        // queue but still counts in the pack queue, and chest 3 remains in the level queue.
        Assert.Equal((0, 1, 1), (manager.AllChestsToOpen.Count, manager.LevelUpChestsToOpen.Count, manager.PackChestsToOpen.Count));
        // The scripted answer holds two results, and the empty one adds no benefit, so each
        // opening yields a single wrapper of 5 coins. The var pattern matches whatever Single
        // returns, so the default branch is not taken.
        Assert.All(opened, benefits => Assert.Equal((BenefitWrapper.BenefitTypes.COINS, 5L), Assert.Single(benefits) is var coins ? (coins.BenefitType, coins.Value) : default));

        string? failure = null;
        // Replaces the scripted success, so the next opening meets a 404 with an error body.
        web.Answer("/game/chest/Quorrel/", """{ "errorCode": 6, "message": "gone" }""", 404);
        // The chest queue is empty by now. The manager logs that there are no chests, yet still
        // sends the request, and the failure reaches the caller through the error callback.
        manager.OpenChests(EquipmentType.Chest, openAll: true, null, message => failure = message);
        game.RunUntil(() => failure is not null);
        game.ExpectError("There are no chests!");
        game.ExpectError("Error opening chests");
        // Splitting at the question mark leaves nothing after the path, which shows that a request
        // for an empty queue carries no chests parameter.
        Assert.Empty(web.CallsTo("/game/chest/Quorrel/")[^1].Url.Split('?').Skip(1));
    }

    [GameFact]
    public void The_chain_unwraps_every_chest_in_the_promo_popup_and_the_lobby_ends_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var chests = game.Backend.Get<PlayerChests>();
        // One grant with two uses and one with a single use make three chests, which lets the test
        // see both the degrouping and a chest with more than one benefit.
        chests.Grant(me, PlayerChests.Find(901)!, uses: 2);
        chests.Grant(me, PlayerChests.Find(902)!);
        var wallet = game.Backend.Get<Wallet>();
        // Read before the chain starts, so that the 7000 coins at the end are measured against it.
        var coins = wallet.Balance(me, Currency.Coins);
        var chain = ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).SceneObject.GetOrAddComponent<ChestUtils>();
        var ends = new List<bool>();

        // Of two calls in a row, one is answered at once with true and the other only when the
        // chain has finished, with false. The list therefore holds one entry here and two at the
        // end.
        chain.CheckForAllChests(ends.Add);
        chain.CheckForAllChests(ends.Add);
        Assert.Equal([true], ends);
        // The list pattern asks for exactly one promo popup that has finished opening, so a second
        // popup raised by the repeated call would keep this wait from ending.
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }]);
        var promo = Popup.FindPopups<PopupPromo>()[0];
        // Rows count benefits, not chests: 901 gives one row for each of its two copies, and 902
        // gives two, coins and credits.
        Assert.Equal(4, promo.RowsLeft);

        game.Tap("PopupPromo/Sheet/Box");
        var shown = new List<string>();
        // The count falls when a row is shown, not when it is collected: with row 0 on show it is
        // already 3, with row 3 it is 0. Waiting for the count as well as the button keeps the
        // loop from reading the former row's text.
        for (var row = 0; row < 4; row++)
        {
            game.RunUntil(() => game.IsShown("PopupPromo/ButtonCollect") && promo.RowsLeft == 3 - row);
            shown.Add(game.TextOf("WidgetPromo/LabelDescription") ?? "");
            game.Run(0.5);
            game.Tap("PopupPromo/ButtonCollect");
        }

        game.RunUntil(() => promo.IsDestroyed);
        game.RunUntil(() => ends.Count == 2);
        string Coins(long amount) => $"{amount.ToStringLocale()} {Locales.Get("Quorrel.coins")}";
        // The rows follow the degrouped order 901, 902, 901, with both benefits of 902 side by
        // side. The coins add up to 1500 + 4000 + 1500 = 7000, the gain expected of the wallet
        // below.
        Assert.Equal([Coins(1500), Coins(4000), $"5 {Locales.Get("Quorrel.credits")}", Coins(1500)], shown);
        Assert.Equal([true, false], ends);
        Assert.Empty(chests.Of(me));
        Assert.Equal(coins + 7000, wallet.Balance(me, Currency.Coins));
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 7000).ToStringLocale());
    }

    [GameFact]
    public void A_level_that_brings_a_chest_opens_it_in_the_promo_popup_once_the_level_is_seen_and_the_lobby_ends_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch(new Harness.GameOptions
        {
            ConfigureBackend = options => options with { OlderLobby = Quorrel.Backend.Lobby.PlayerShare.Everyone },
        });
        var (me, wallet, chests) = SignInOnTheOlderLobby(game);

        // Enough to reach the level that brings the wooden chest.
        wallet.Grant(me, "TEST", Money.Exp(Quorrel.Backend.Account.Level.StartOf(5) - wallet.Balance(me, Currency.Exp)));
        game.RunUntil(() => chests.Of(me).Count == 1 && game.IsShown("PopupLevelUp/ButtonAccept"), limitSeconds: 30);
        // The chest is already in the backend at this point, but its popup has to wait until the
        // level popup is accepted.
        Assert.Empty(Popup.FindPopups<PopupPromo>());
        game.Tap("PopupLevelUp/ButtonAccept");
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }]);
        var promo = Popup.FindPopups<PopupPromo>()[0];
        Assert.Equal(1, promo.RowsLeft);

        UnwrapTheLastChest(game, promo, coins: 1500);
        Assert.Empty(chests.Of(me));
        // The expected value is taken from the wallet after the unwrapping, so the label and the
        // player's variables are both held to the backend's figure and not to a sum made here.
        var coins = wallet.Balance(me, Currency.Coins);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == coins.ToStringLocale());
        Assert.Equal(coins, GameClient.Current!.Player.UserVariables.Coins);
    }

    [GameFact]
    public void A_level_reached_in_a_match_brings_its_chest_unwrapped_on_the_return_to_the_older_lobby_and_its_coins_as_a_gift_each_paid_once()
    {
        using var game = Harness.Game.Launch(new Harness.GameOptions
        {
            ConfigureBackend = options => options with { OlderLobby = Quorrel.Backend.Lobby.PlayerShare.Everyone },
        });
        var (me, wallet, chests) = SignInOnTheOlderLobby(game);

        // The earlier matches of a new player, to within a point of the fifth level; their levels are seen and their gifts taken.
        wallet.Grant(me, "TEST", Money.Exp(Quorrel.Backend.Account.Level.StartOf(5) - 1 - wallet.Balance(me, Currency.Exp)));
        // Ends after three passes in a row, two seconds each, in which nothing was tapped. A
        // successful tap sets the count back to 0, so a popup that follows another is still dealt
        // with; a popup that vanishes before the tap counts as a quiet pass. When both can be
        // tapped, the level popup goes first.
        for (var quiet = 0; quiet < 3;)
        {
            game.Run(2);
            var answer = new[] { "PopupLevelUp/ButtonAccept", "CollectGiftPopup/Collect" }.FirstOrDefault(game.IsTappable);
            quiet = answer is not null && game.TapUnlessGone(answer) ? 0 : quiet + 1;
        }

        Assert.Empty(chests.Of(me));
        Assert.Empty(Popup.FindPopups<PopupPromo>());

        // The won match takes him to the fifth level, which he sees over the match's results.
        Store.LegacyOffersTests.PlayOneMatch(game, seeTheLevel: true);
        Assert.Equal(5, Quorrel.Backend.Account.Level.At(wallet.Balance(me, Currency.Exp)).Number);

        // Back in the lobby, the chest that the level brought is unwrapped at once.
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }], limitSeconds: 30);
        var promo = Popup.FindPopups<PopupPromo>()[0];

        // The no-ads offer of the first return from a match waits for it.
        game.Run(3);
        Assert.False(game.IsShown("PopupNoAds/ButtonClose"));
        UnwrapTheLastChest(game, promo, coins: 1500);
        Assert.Empty(chests.Of(me));
        // This sum is compared again after the second match, where an unchanged 1500 shows that
        // the chest was paid once.
        Assert.Equal(1500, wallet.EarnedFor(me, Currency.Coins, "CHEST_OPEN"));

        // Then comes the offer, which the player closes, and only then the gifts.
        game.RunUntil(() => game.IsShown("PopupNoAds/ButtonClose"));
        Assert.False(game.IsShown("CollectGiftPopup/Collect"));
        game.Tap("PopupNoAds/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<Quorrel.Store.PopupNoAds>() is []);

        // The level's coins and gems wait as gifts, each collected with a tap and paid once.
        var coins = wallet.Balance(me, Currency.Coins);
        var credits = wallet.Balance(me, Currency.Credits);
        var taps = 0;
        game.RunUntil(() => game.IsShown("CollectGiftPopup/Collect"), limitSeconds: 90);
        // Collects until no gift popup shows. The three seconds after a tap give the next popup
        // time to appear; without them the loop could end between two gifts.
        while (game.IsShown("CollectGiftPopup/Collect"))
        {
            game.Tap("CollectGiftPopup/Collect");
            taps++;
            game.Run(3);
        }

        // Two taps bring 600 coins and 5 credits in all, and the pending count of 0 confirms that
        // no gift is left behind.
        Assert.Equal(2, taps);
        Assert.Equal(coins + 600, wallet.Balance(me, Currency.Coins));
        Assert.Equal(credits + 5, wallet.Balance(me, Currency.Credits));
        Assert.Equal(0, game.Backend.Get<Quorrel.Backend.Rewards.Gifts>().PendingCount(me));
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 600).ToStringLocale());

        // The next return finds no chest and unwraps nothing.
        Store.LegacyOffersTests.PlayOneMatch(game);
        game.Run(5);
        Assert.Empty(Popup.FindPopups<PopupPromo>());
        Assert.Equal(1500, wallet.EarnedFor(me, Currency.Coins, "CHEST_OPEN"));
    }

    /// <summary>Signs a new guest in on the older login, and gives his id and what the backend keeps of him.</summary>
    private static (long Me, Wallet Wallet, PlayerChests Chests) SignInOnTheOlderLobby(Harness.Game game)
    {
        return (Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game), game.Backend.Get<Wallet>(), game.Backend.Get<PlayerChests>());
    }

    /// <summary>Opens the promo popup's last chest, which holds <paramref name="coins"/> coins, and collects them.</summary>
    internal static void UnwrapTheLastChest(Harness.Game game, PopupPromo promo, long coins)
    {
        // Expects an open popup with one row left, since the wait below asks for a count of 0 once
        // that row is shown. Payment is not checked here; callers compare the wallet themselves.
        game.Tap("PopupPromo/Sheet/Box");
        game.RunUntil(() => game.IsShown("PopupPromo/ButtonCollect") && promo.RowsLeft == 0);
        Assert.Equal($"{coins.ToStringLocale()} {Locales.Get("Quorrel.coins")}", game.TextOf("WidgetPromo/LabelDescription"));
        game.Run(0.5);
        game.Tap("PopupPromo/ButtonCollect");
        game.RunUntil(() => promo.IsDestroyed);
    }
}
