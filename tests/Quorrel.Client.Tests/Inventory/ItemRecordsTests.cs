/*
 * Holds the backend's wire format and the game's several item records to each other. Catalogue
 * items are written by the backend's own serializer through Written, then read by each record type
 * and compared field by field with the catalogue. One test covers the typed item, one the older
 * records, and one the collections as a started backend gives them. No game is launched, so a
 * failure points to a field's name, type or place and not to the screen or the network.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Inventory;
using Quorrel.Store;
using InventoryCollections = Korvane.SDK.Services.Feature.Items.Inventory.InventoryCollections;
using StoreCollections = Korvane.SDK.Services.Feature.Items.Store.StoreCollections;
using LegacyInventoryItem = KorvaneLib.InventoryItem;
using LegacyItem = KorvaneLib.Item;
using TypedItem = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Client.Tests.Inventory;

/// <summary>
/// An item and a copy as the backend writes them into its answers are read back whole by each of the game's records of them: the
/// typed item, as a REST body and as a key/value tree, the older item and its copy, and the older store's item and copies; and the
/// store's collections and the player's inventory by group by the typed records of them.
/// </summary>
public sealed class ItemRecordsTests
{
    /// <summary>
    /// The first catalogue item with a price; together with Assembled it covers the optional price
    /// and the optional part.
    /// </summary>
    private static readonly CatalogueItem Priced = ItemCatalogue.Items.First(item => item.Price is not null);

    /// <summary>
    /// The first catalogue item made from parts, so that ItemPart has a value to compare.
    /// </summary>
    private static readonly CatalogueItem Assembled = ItemCatalogue.Items.First(item => item.Part is not null);

    [Fact]
    public void The_typed_item_reads_every_field_the_backend_writes_from_a_body_and_from_a_tree()
    {
        foreach (var written in new[] { Priced, Assembled })
        {
            var json = Written(InventoryWire.Item(written));
            var fromBody = JsonConvert.DeserializeObject<TypedItem>(json)!;
            // The same JSON is read in two ways, by Json.NET's attributes and constructors from
            // the text and by Hashable from a parsed tree. Both must agree on the fields checked
            // in this loop.
            foreach (var item in new[] { fromBody, Hashable.CreateOrNull<TypedItem>(json.FromJSONString()) })
            {
                Assert.Equal(written.Id, item.Id);
                // The graphic has no id of its own on the wire: it repeats the item's id, and its
                // name is the skin.
                Assert.Equal((written.Id, written.Skin, InventoryWire.GraphicOf(written)), (item.StoreGraphic!.Id, item.StoreGraphic.Name, item.StoreGraphic.Path));
                // The backend writes no limit of uses from the catalogue, so -1 is expected for
                // both items.
                Assert.Equal(-1, item.MaxUses);
                Assert.Equal((written.Name.ToString(), written.Description.ToString()), (item.Translated!.ShortDescription, item.Translated.Description));
                // Order counts here: the kind stands first and the rarity second in the list of
                // equipment types.
                Assert.Equal([ItemCatalogue.EquipmentTypeOf(written), written.Rarity], item.EquipmentTypes!.Select(type => type.Id));
                // An item carries exactly one benefit, whose value is the same path as its
                // graphic.
                Assert.Equal(InventoryWire.GraphicOf(written), Assert.Single(item.Benefits!).Value?.ToString());
                Assert.Equal(written.Parts, item.RequiredAmountOfParts);
            }

            // The part and the prices are plain members, read from the body.
            Assert.True(fromBody.IsEquipable);
            Assert.Equal(written.Part, fromBody.ItemPart?.Id);
            // An item without a price expects an empty list, not null. With a price there is one
            // entry, with price option 0, the currency as a number in the id and as a word beside
            // it: COINS for coins and CREDITS otherwise.
            Assert.Equal(
                written.Price is { } price ? [((int)price.Currency, 0, written.Id, price.Amount, price.Currency == Backend.Economy.Currency.Coins ? "COINS" : "CREDITS")] : [],
                fromBody.ItemCurrencyPrices!.Select(entry => (entry.Id!.IdCurrencyType, entry.Id.PriceOption, entry.Id.IdItem, (long)entry.Price, entry.CurrencyType)));
        }
    }

    [Fact]
    public void The_older_records_read_a_copy_and_its_item_as_the_backend_writes_them()
    {
        // The copy's id 77 is unlike the item's id in meaning and place, so a record that mixed up
        // the two levels would fail. One tree serves all three older records below.
        var tree = Written(InventoryWire.Owned(new OwnedItem(77, Priced.Id, BeingUsed: true, DateTimeOffset.UnixEpoch))).FromJSONString();

        var older = new LegacyInventoryItem(tree);
        Assert.Equal((77L, Priced.Id), (older.Id, older.Item!.Id));
        Assert.Equal((Priced.Name.ToString(), Priced.Description.ToString()), (older.Item.Translated!.ShortDescription, older.Item.Translated.Description));
        Assert.Equal((Priced.Skin, InventoryWire.GraphicOf(Priced)), (older.Item.StoreGraphicApiRest!.Name, older.Item.StoreGraphicApiRest.Path));
        Assert.Equal([ItemCatalogue.EquipmentTypeOf(Priced), Priced.Rarity], older.Item.GetEquipmentTypes());

        // This record also reads whether the copy is in use, hence BeingUsed is written as true
        // above: a field that was not read would stay false.
        var store = new UserInventoryItem(tree);
        Assert.Equal((77L, true, Priced.Id), (store.Id, store.BeingUsed, store.Item!.Id));
        Assert.Equal([ItemCatalogue.EquipmentTypeOf(Priced), Priced.Rarity], store.Item.Types.Select(type => type.Id));
        Assert.Equal(InventoryWire.GraphicOf(Priced), store.Item.StoreGraphicApiRest!.Path);
        Assert.Equal((77L, Priced.Id), (new EquipmentInventoryItem(tree).Id, new EquipmentInventoryItem(tree).Item.Id));
    }

    [Fact]
    public async Task The_stores_collections_and_the_players_inventory_by_group_are_read_by_the_typed_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        // The grant gives the player a copy whose id is known, to be looked for in his inventory
        // below.
        var copy = backend.Get<PlayerInventory>().Grant(id, Priced);
        // Both answers key their items by the collection's number as text. The invariant culture
        // keeps the key independent of the machine's settings.
        var group = Priced.Collection.ToString(CultureInfo.InvariantCulture);

        var store = JsonConvert.DeserializeObject<StoreCollections>(Written(InventoryFeature.Collections()))!;
        // Compares whole sequences, so the collections' order is checked along with their fields.
        // The last value joins Active and AvailableForUser, and both must be true.
        Assert.Equal(
            ItemCatalogue.Shown.Select(collection => (collection.Id, (string?)collection.Uid, (string?)collection.Title.ToString(), true)),
            store.Collections!.Select(collection => (collection.Id, (string?)collection.Uid, collection.Translated!.ShortDescription, collection.Active && collection.AvailableForUser)));
        Assert.Contains(store.ItemsByCollection![group], item => item.Id == Priced.Id);

        var owned = JsonConvert.DeserializeObject<InventoryCollections>(Written(backend.Get<InventoryFeature>().Inventory(new Caller(id))))!;
        // The collection's id is expected twice, as the entry's id and as its order, while the
        // equipment type carries the text id.
        Assert.Equal(
            ItemCatalogue.Shown.Select(collection => (collection.Id, (string?)collection.EquipmentType, collection.Id, (string?)collection.Title.ToString())),
            owned.EquipmentTypeInventoryOrders!.Select(entry => (entry.Id, entry.EquipmentType!.Id, entry.Order, entry.Translated!.ShortDescription)));
        Assert.Contains((copy.Id, Priced.Id), owned.InventoryByEquipmentTypeOrder![group].Select(entry => ((long)entry.Id, entry.Item!.Id)));
    }

    /// <summary>
    /// Uses the backend's options on purpose: they settle the field names and the forms of values
    /// that the game's readers then have to understand.
    /// </summary>
    private static string Written(object record) => System.Text.Json.JsonSerializer.Serialize(record, BackendJson.Options);
}
