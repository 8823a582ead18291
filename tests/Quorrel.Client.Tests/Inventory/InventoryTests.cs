/*
 * Exercises the inventory services below the screen, against a logged-in online game.
 * InventoryTests loads the collections, buys, refreshes and equips, then compares the item models
 * with the player's variables. MarkerTests follows the marks for new items from signal to stored
 * preference, and reads them back with a second provider. Services come from ActiveContainer, and
 * listeners are registered before the action they observe, since a later one would miss its
 * events.
 */
using Korvane.SDK.Services.Feature.Items;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Client.Tests.Net;
using Quorrel.Inventory;

namespace Quorrel.Client.Tests.Inventory;

public class InventoryTests
{
    [GameFact]
    public void A_bought_skin_once_equipped_reaches_the_player_variables()
    {
        using var online = OnlineGame.LoggedIn();
        var granted = new List<GrantInventoryItemsEvent>();
        // Registered before the purchase so that the grant it causes is recorded.
        ActiveContainer.Get<ICommandService>().Register<GrantInventoryItemsEvent>(granted.Add);
        var collections = online.Game.Await(ActiveContainer.Get<IInventoryLoader>().Execute(true))!;
        var pawns = collections[CollectionType.Pawns];
        var glass = pawns.Single(pawn => pawn.Name == "Glass pawns");

        online.Game.Await(ActiveContainer.Get<IBuyItemRequest>().SendAsync(new BuyItemQueryParams(glass, 1, 0, false)));
        // The refresh updates the same model object that was loaded, so the unlocked state is read
        // from glass below without fetching the collections again.
        online.Game.Await(ActiveContainer.Get<IRefreshItemUseCase>().Execute(glass));
        var equipped = online.Game.Await(ActiveContainer.Get<IEquipInventoryItemUseCase>().Execute(glass));
        // A successful equip is not taken as proof that the player's variables have changed, so
        // the test waits for the new skin to appear in them.
        online.Game.RunUntil(() => WornSkins().Contains("items/pawns/glass"));

        Assert.True(equipped);
        Assert.Equal((false, CurrencyType.Credits, 40), (glass.IsLocked, glass.BuyingCurrency, glass.BuyingAmount));
        // Wearing is kept per kind: the glass pawns displace the classic pawns and leave the dice
        // alone.
        Assert.Contains("items/dice/ivory", WornSkins());
        Assert.DoesNotContain("items/pawns/classic", WornSkins());
        // The nested Single asks for one grant event with one added item in it.
        Assert.Equal(glass.Id, Assert.Single(Assert.Single(granted).Data.AddedItems).IdItem);
        // A repeated load hands back the same collections object, so models held from the first
        // load stay the current ones.
        Assert.Same(collections, online.Game.Await(ActiveContainer.Get<IInventoryLoader>().Execute(true)));
        // The classic pawns are no longer worn but still owned, with their inventory id.
        Assert.True(pawns.Single(pawn => pawn.Name == "Classic pawns") is { IsLocked: false, InventoryId: not null });
    }

    [GameFact]
    public void An_item_forged_from_parts_is_locked_until_the_parts_are_all_there()
    {
        using var online = OnlineGame.LoggedIn();
        var ember = online.Game.Await(ActiveContainer.Get<IInventoryLoader>().Execute(true))![CollectionType.Pawns].Single(pawn => pawn.Name == "Ember pawns");

        // An item made from parts has no purchase price, which the model expresses as currency
        // None with the amount -1. With 0 of 5 parts it is locked, so equipping returns false and
        // no inventory id is assigned.
        Assert.Equal((true, 0, 5, CurrencyType.None, -1), (ember.IsLocked, ember.OwnedParts, ember.RequiredParts, ember.BuyingCurrency, ember.BuyingAmount));
        Assert.False(online.Game.Await(ActiveContainer.Get<IEquipInventoryItemUseCase>().Execute(ember)));
        Assert.Null(ember.InventoryId);
    }

    /// <summary>
    /// Reads the player's present variables at each call, so it can be polled. A benefit without a
    /// g value gives an empty string, which matches none of the paths looked for.
    /// </summary>
    private static List<string> WornSkins() =>
        [.. GameClient.Current!.Player.UserVariables.Benefits.Select(benefit => benefit.GetString("g", "") ?? "")];
}

public class MarkerTests
{
    [GameFact]
    public void A_first_inventory_shows_no_new_marks_and_a_granted_item_is_new_until_seen_also_by_the_next_provider()
    {
        using var online = OnlineGame.LoggedIn();
        var heard = new List<string>();
        var told = new List<string>();
        var bus = ActiveContainer.Get<ISignalBus>();
        // Two lists keep the signals apart: heard holds the changes of the overall mark, told the
        // hints about a single item. All four subscriptions precede the first check, whose own
        // signal is expected in heard.
        bus.Subscribe<AllInventoryItemsSeenSignal>(_ => heard.Add("all seen"));
        bus.Subscribe<Quorrel.Missions.UpdateAtomMetaRepositorySignal>(meta => heard.Add($"{meta.key} {meta.value}"));
        bus.Subscribe<UnseenInventoryItemSignal>(_ => told.Add("unseen"));
        bus.Subscribe<NeverEquippedInventoryItemSignal>(_ => told.Add("never equipped"));
        var markers = ActiveContainer.Get<IUsedItemsInfoProvider>();

        var firstUnseen = online.Game.Await(markers.CheckForUnseenInventoryItems());
        var collections = online.Game.Await(ActiveContainer.Get<IInventoryLoader>().Execute(true))!;
        var ruby = collections[CollectionType.Dice].Single(dice => dice.Name == "Ruby dice");
        // The inventory screen unlocks its model when the grant arrives; here the test does it first.
        ruby.IsLocked = false;
        online.Game.Await(ActiveContainer.Get<IBuyItemRequest>().SendAsync(new BuyItemQueryParams(ruby, 1, 0, false)));
        online.Game.RunUntil(() => heard.Contains("NewItemAvailable True"));
        // Taken before AddSeenInventoryItem below, which turns the same question to false.
        var unseen = markers.IsInventoryItemUnseen(ruby);

        // The lobby's check tells of the new item, first as unseen, then as never equipped.
        told.Clear();
        markers.CheckForNewInventoryItems();
        online.Game.RunUntil(() => told.Count == 2);
        markers.AddSeenInventoryItem(ruby);

        Assert.False(firstUnseen);
        Assert.True(unseen);
        Assert.Equal(["unseen", "never equipped"], told);
        Assert.False(markers.IsInventoryItemUnseen(ruby));
        // The three entries follow the steps: the first check finds nothing new, the grant raises
        // the mark, and marking the ruby dice as seen clears it.
        Assert.Equal(["all seen", "NewItemAvailable True", "all seen"], heard);
        Assert.Contains("\"keys\":[", PreferenceStore.GetString(UsedItemsInfoProvider.PrefsKey));

        // What the device keeps is what the next provider reads.
        var bridge = new ServiceBridge<ISignalBus>();
        bridge.SetService(bus);
        var next = new UsedItemsInfoProvider(bridge);
        Assert.False(next.IsInventoryItemUnseen(ruby));
        next.Dispose();
    }
}
