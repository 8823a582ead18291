/*
 * Covers the small records and helpers behind the store, each test on its own and without a
 * launched game. They turn loosely typed input, such as hashtables, wire objects and JSON, into
 * packs, products, benefits and collections, and the tests pin down what happens to missing,
 * unknown or repeated values. The last test follows the purchase wrapper's lock on a transaction
 * from report to release.
 */
using System.Collections;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Inventory;
using Quorrel.Platform.Store;

namespace Quorrel.Client.Tests.Store;

public class StoreRecordTests
{
    [Fact]
    public void A_pack_reads_its_multiplier_by_source_and_names_itself_without_a_uid()
    {
        // Both sources carry both keys with different values, so the result shows which key was
        // read: multiplier from a hashtable, multiplierf from a wire object.
        var fields = new Hashtable { ["multiplier"] = 2, ["multiplierf"] = 3, ["pp"] = "PLAYSTORE", ["idCurrencyPack"] = 7, ["idCurrencyPackFilter"] = 12 };
        var wire = new WireObject { ["multiplier"] = 2, ["multiplierf"] = 3f, ["currencyType"] = (byte)7 };

        var fromRest = new CurrencyPack(fields);
        var fromServer = new CurrencyPack(wire);
        var empty = new Payment(new Hashtable()).Pack;

        // Without a uid of its own, the pack builds one from platform, pack id and filter id. A
        // missing price reads as a question mark.
        Assert.Equal((2f, "PLAYSTORE", "PLAYSTORE.pack7.filter12", "?"), (fromRest.Multiplier, fromRest.PaymentPlatform, fromRest.PaymentUID, fromRest.FormatPrice));
        Assert.Null(fromRest.CurrencyType);
        Assert.Equal((3f, CurrencyType.Lives), (fromServer.Multiplier, fromServer.CurrencyType!.Value));
        // Missing ids default to -1 and a missing platform adds nothing, so the built uid starts
        // with a dot.
        Assert.Equal((-1, 0, ".pack-1.filter-1"), (empty.IdCurrencyPack, empty.Benefits.Count, empty.PaymentUID));
    }

    [Fact]
    public void A_product_description_is_serialised_once()
    {
        var data = new ProductData { Sku = "a", Type = PurchaseType.Subscription, LocalizedPrice = 1.5 };

        var first = data.Serialize();
        // Changed after the first call, to show that the later call returns the stored result and
        // ignores the new sku.
        data.Sku = "b";

        Assert.Same(first, data.Serialize());
        Assert.Equal(("a", "SUBSCRIPTION", 1.5), (first["sku"], first["type"], first["localizedPrice"]));
    }

    /// <summary>
    /// In the first row the product of type Other and the bare string "d" are skipped, and reading
    /// goes on to e. An empty list is still a success; a reply without the PLAYSTORE list is a
    /// failure with no products.
    /// </summary>
    [GameTheory]
    [InlineData("{\"PLAYSTORE\":[{\"a\":\"InAppProduct\"},{\"b\":\"SubscriptionProduct\"},{\"c\":\"Other\"},\"d\",{\"e\":\"InAppProduct\"}]}", "a:Consumable b:Subscription e:Consumable", true)]
    [InlineData("{\"PLAYSTORE\":[]}", "", true)]
    [InlineData("{\"ITUNES\":[{\"a\":\"InAppProduct\"}]}", "", false)]
    public void The_device_list_keeps_the_products_it_can_read(string reply, string expected, bool success)
    {
        using var engine = Quorrel.Harness.Game.Stage();
        var heard = ("", false);

        StoreSKUManager.ParseResponse(reply.FromJSONString(), (products, ok) =>
            heard = (string.Join(' ', products.Select(product => $"{product.sku}:{product.type}")), ok));

        Assert.Equal((expected, success), heard);
        if (!success)
        {
            // The failure is also logged as an error, which the test has to declare as expected.
            engine.ExpectError("Expecting an array in server response");
        }
    }

    /// <summary>
    /// Benefits that are not a currency, such as maxlives or infinite pet energy, map to
    /// CurrencyType.None, as does an unknown id.
    /// </summary>
    [Theory]
    [InlineData("lobby.coins", BenefitDesc.LobbyCoins, CurrencyType.Coins)]
    [InlineData("LOBBY.COINS", BenefitDesc.LobbyCoins, CurrencyType.Coins)]
    [InlineData("lobby.maxlives", BenefitDesc.LobbyMaxLives, CurrencyType.None)]
    [InlineData("lobby.points", BenefitDesc.LobbyPoints, CurrencyType.Points)]
    [InlineData("lobby.generic.generic_3", BenefitDesc.GenericCurrency3, CurrencyType.Generic3)]
    [InlineData("zr-pets.energy.infinite", BenefitDesc.PetInfiniteEnergy, CurrencyType.None)]
    [InlineData("nothing", BenefitDesc.Unkown, CurrencyType.None)]
    public void A_benefit_id_names_what_it_gives_in_any_letter_case(string id, BenefitDesc desc, CurrencyType currency)
    {
        var wrapper = new BenefitWrapper(new Hashtable { ["description"] = id, ["type"] = "integer", ["value"] = 500 });

        Assert.Equal((desc, currency), (BenefitUtils.GetBenefitDesc(id), BenefitUtils.GetCurrencyType(desc)));
        // The value goes to IntValue; Amount stays 1 and does not follow the 500.
        Assert.Equal((desc, BenefitWrapper.BenefitValueType.Integer, 500, 1), (wrapper.GiveDesc, wrapper.BenefitValue, wrapper.IntValue, wrapper.Amount));
        // The type string names the kind of value, not the kind of benefit, so this lookup does
        // not know it.
        Assert.Equal(BenefitTypeEnum.Unknown, BenefitUtils.GetBenefitTypeEnum("integer"));
    }

    [Fact]
    public void Equipped_items_sort_first_and_names_ignore_letter_case()
    {
        // Zebra comes last by name and can lead only because it is equipped. An ordinal comparison
        // would put Banana before apple, as capitals sort first.
        List<IItemViewModel> models = [Model("apple", equipped: false), Model("Zebra", equipped: true), Model("Banana", equipped: false)];

        models.Sort(ItemViewModelSorter.Sorter);

        Assert.Equal(["Zebra", "apple", "Banana"], models.Select(model => model.Name));
    }

    [Fact]
    public void Two_collections_of_one_kind_fail_the_filter_instead_of_showing_twice()
    {
        var answer = new Korvane.SDK.Services.Feature.Items.Store.StoreCollections
        {
            Collections = [new() { Id = 1, Uid = "Player Avatars" }, new() { Id = 2, Uid = "Avatares" }],
            ItemsByCollection = new() { ["1"] = [], ["2"] = [] },
        };

        // Both uids stand for avatars, so accepting both maps two collections to one type and
        // throws. With one of them filtered out, the same answer maps cleanly.
        Assert.Throws<ArgumentException>(() => CollectionsFilters.MapStoreCollectionIdToUid(answer, new HashSet<string> { "Player Avatars", "Avatares" }));
        Assert.Equal(CollectionType.Avatars, Assert.Single(CollectionsFilters.MapStoreCollectionIdToUid(answer, new HashSet<string> { "Avatares" })).Value);
    }

    [Fact]
    public void The_wrapper_reports_a_transaction_once_until_it_is_released()
    {
        var platform = new PlatformIAP();
        var reports = 0;
        // Counts successful reports only, so a failed one would not raise the total.
        platform.OnPurchaseComplete = (success, _, _) => reports += success ? 1 : 0;
        var product = new StoreProduct(new ProductDefinition("a", ProductType.Consumable), new ProductMetadata("€1", "a", "", "EUR", 1), true)
        {
            TransactionId = "DS.1",
        };

        var first = platform.ProcessPurchase(new PurchaseEvent(product));
        // The same transaction is still locked, so this call returns Pending like the first but
        // reports nothing. After the release the third call reports again, which makes two in
        // total.
        var again = platform.ProcessPurchase(new PurchaseEvent(product));
        platform.ReleasePurchaseLock("DS.1");
        platform.ProcessPurchase(new PurchaseEvent(product));

        Assert.Equal((PurchaseProcessingResult.Pending, PurchaseProcessingResult.Pending, 2), (first, again, reports));
    }

    /// <summary>
    /// Varies only the name and the equipped flag, the two values the sorter test depends on.
    /// </summary>
    private static ItemViewModel Model(string name, bool equipped) =>
        new(0, null, name, Rarity.Normal, "", equipped, false, CurrencyType.None, -1, 0, 0, "", null);
}
