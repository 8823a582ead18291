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
    private const string Answer = """
        [
          { "id": 1, "remainingUses": 3, "item": { "id": 901, "equipmentTypes": [{ "id": "quorrel.chest" }] } },
          { "id": 2, "remainingUses": 1, "item": { "id": 902, "equipmentTypes": [{ "id": "quorrel.pack" }, { "id": "quorrel.chest" }] } },
          { "id": 3, "remainingUses": 0, "item": { "id": 903, "equipmentTypes": [{ "id": "quorrel.level" }, { "id": "ticket.level5" }] } },
          { "id": 4, "remainingUses": 1, "item": { "id": 904, "equipmentTypes": [{ "id": "quorrel.level" }, { "id": "ticket.level2" }] } },
          { "id": 5, "remainingUses": 1, "item": { "id": 905, "equipmentTypes": [{ "id": "pawntype" }] } }
        ]
        """;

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
        Assert.Equal([1, 2, 3, 4, 5, 1, 1], Ids(fetched!));
        Assert.Equal([1, 2, 1, 1], Ids(manager.AllChestsToOpen));
        Assert.Equal([4, 3], Ids(manager.LevelUpChestsToOpen));
        Assert.Equal([2], Ids(manager.PackChestsToOpen));
        Assert.Empty(manager.PackPowerUpsChestsToOpen);
        Assert.Same(manager.AllChestsToOpen, manager.GetChestsQueue((EquipmentType)7));
        Assert.Equal("quorrel.packpowerup", GetEquipmentType(EquipmentType.PackPowerUp));

        var opened = new List<List<BenefitWrapper>>();
        manager.OpenChests(EquipmentType.Chest, openAll: false, opened.Add, null);
        manager.OpenChests(EquipmentType.Chest, openAll: true, opened.Add, null);
        manager.OpenChests(EquipmentType.Level, openAll: false, opened.Add, null);
        game.RunUntil(() => opened.Count == 3);

        // The three requests go out together and may arrive in any order.
        Assert.Equal(["chests=1", "chests=2&chests=1&chests=1", "chests=4"], web.CallsTo("/game/chest/Quorrel/").Select(call => new Uri(call.Url).Query.TrimStart('?')).Order());
        Assert.Equal((0, 1, 1), (manager.AllChestsToOpen.Count, manager.LevelUpChestsToOpen.Count, manager.PackChestsToOpen.Count));
        Assert.All(opened, benefits => Assert.Equal((BenefitWrapper.BenefitTypes.COINS, 5L), Assert.Single(benefits) is var coins ? (coins.BenefitType, coins.Value) : default));

        string? failure = null;
        web.Answer("/game/chest/Quorrel/", """{ "errorCode": 6, "message": "gone" }""", 404);
        manager.OpenChests(EquipmentType.Chest, openAll: true, null, message => failure = message);
        game.RunUntil(() => failure is not null);
        game.ExpectError("There are no chests!");
        game.ExpectError("Error opening chests");
        Assert.Empty(web.CallsTo("/game/chest/Quorrel/")[^1].Url.Split('?').Skip(1));
    }

    [GameFact]
    public void The_chain_unwraps_every_chest_in_the_promo_popup_and_the_lobby_ends_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var chests = game.Backend.Get<PlayerChests>();
        chests.Grant(me, PlayerChests.Find(901)!, uses: 2);
        chests.Grant(me, PlayerChests.Find(902)!);
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(me, Currency.Coins);
        var chain = ((KorvaneLib.LobbyScene)GameController.GetCurrentScene()!).SceneObject.GetOrAddComponent<ChestUtils>();
        var ends = new List<bool>();

        chain.CheckForAllChests(ends.Add);
        chain.CheckForAllChests(ends.Add);
        Assert.Equal([true], ends);
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }]);
        var promo = Popup.FindPopups<PopupPromo>()[0];
        Assert.Equal(4, promo.RowsLeft);

        game.Tap("PopupPromo/Sheet/Box");
        var shown = new List<string>();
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
        Assert.Equal([Coins(1500), Coins(4000), $"5 {Locales.Get("Quorrel.credits")}", Coins(1500)], shown);
        Assert.Equal([true, false], ends);
        Assert.Empty(chests.Of(me));
        Assert.Equal(coins + 7000, wallet.Balance(me, Currency.Coins));
        game.RunUntil(() => game.TextOf("LabelNumCoins") == (coins + 7000).ToStringLocale());
    }

    [GameFact]
    public void A_level_that_brings_a_chest_opens_it_in_the_promo_popup_once_the_level_is_seen_and_the_lobby_ends_on_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var chests = game.Backend.Get<PlayerChests>();

        // Enough to reach the level that brings the wooden chest.
        wallet.Grant(me, "TEST", Money.Exp(Quorrel.Backend.Account.Level.StartOf(5) - wallet.Balance(me, Currency.Exp)));
        game.RunUntil(() => chests.Of(me).Count == 1 && game.IsShown("PopupLevelUp/ButtonAccept"), limitSeconds: 30);
        Assert.Empty(Popup.FindPopups<PopupPromo>());
        game.Tap("PopupLevelUp/ButtonAccept");
        game.RunUntil(() => Popup.FindPopups<PopupPromo>() is [{ IsOpening: false }]);
        var promo = Popup.FindPopups<PopupPromo>()[0];
        Assert.Equal(1, promo.RowsLeft);

        game.Tap("PopupPromo/Sheet/Box");
        game.RunUntil(() => game.IsShown("PopupPromo/ButtonCollect") && promo.RowsLeft == 0);
        Assert.Equal($"{1500L.ToStringLocale()} {Locales.Get("Quorrel.coins")}", game.TextOf("WidgetPromo/LabelDescription"));
        game.Run(0.5);
        game.Tap("PopupPromo/ButtonCollect");

        game.RunUntil(() => promo.IsDestroyed);
        Assert.Empty(chests.Of(me));
        var coins = wallet.Balance(me, Currency.Coins);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == coins.ToStringLocale());
        Assert.Equal(coins, GameClient.Current!.Player.UserVariables.Coins);
    }
}
