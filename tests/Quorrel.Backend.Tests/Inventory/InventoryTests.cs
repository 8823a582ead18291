/*
 * Drives the shop and inventory routes over HTTP, with each test starting its own backend and
 * signing in fresh guests, so no balance or owned copy carries over. A purchase creates a copy
 * with an id of its own, and the wear and take-off routes address that copy rather than the
 * catalogue item. Results are read back three ways: from the HTTP answers, from the wallet
 * service, and from the command that reaches the player's zone connection.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Inventory;

public sealed class InventoryTests
{
    [Fact]
    public async Task A_new_player_wears_the_starters_and_a_bought_skin_reaches_the_ben_variable()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var zone = await guest.EnterZone();

        var bought = await guest.Post("/web/items/302/buy?quantity=1&priceOption=0&buyUsingItemParts=False");
        // The purchase answers with an array of copies, one for quantity=1. The equip route needs
        // this id, not the item number 302.
        var copy = bought.AsArray().Single()!["id"]!.GetValue<long>();
        await guest.Post($"/web/inventoryItems/inventory/{copy}/equip");

        var equip = zone.TakeCommand("lobby.equipInventoryItem");
        Assert.Equal(302, equip.GetObject("equippedItem")!.GetInt("idItem"));
        // Wearing 302 pushes the starter 301 out of the same slot, so one command carries both
        // changes.
        Assert.Equal(301, ((WireObject)equip.GetArray("unequippedItems")![0]!).GetInt("idItem"));
        // A new guest holds 50 credits and item 302 costs 30, which leaves 20.
        Assert.Equal(50 - 30, backend.Get<Wallet>().Balance(guest.Id, Currency.Credits));
        var inventory = await guest.Get("/web/inventoryItems/inventory");
        var dice = inventory["inventoryByEquipmentTypeOrder"]!["3"]!.AsArray();
        // The replaced die stays in the list, and only its beingUsed flag drops to false.
        Assert.Equal([(301, false), (302, true)], dice.Select(entry => (entry!["item"]!["id"]!.GetValue<int>(), entry["beingUsed"]!.GetValue<bool>())));
    }

    [Fact]
    public async Task No_player_can_see_or_wear_another_players_copies()
    {
        await using var backend = await TestBackend.Start();
        var owner = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var copy = (await owner.Get("/web/inventoryItems/inventoryItem/101")).AsArray().Single()!["id"]!.GetValue<long>();

        // The raw HttpClient is used because the refusal's status code is what gets checked.
        var wear = await other.Http.PostAsync($"/web/inventoryItems/inventory/{copy}/equip", null);
        var takeOff = await other.Http.PostAsync($"/web/inventoryItems/inventory/{copy}/un-use", null);
        var theirs = await other.Get("/web/inventoryItems/inventoryItem/101");
        using var anonymous = backend.Client();
        var unsigned = await anonymous.GetAsync("/web/inventoryItems/inventory");

        Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.NotFound), (wear.StatusCode, takeOff.StatusCode));
        Assert.DoesNotContain(theirs.AsArray(), entry => entry!["id"]!.GetValue<long>() == copy);
        Assert.Equal(HttpStatusCode.Unauthorized, unsigned.StatusCode);
        // Still worn by its owner, so the refused un-use call had no effect on the copy.
        Assert.True((await owner.Get("/web/inventoryItems/inventoryItem/101")).AsArray().Single()!["beingUsed"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(303, "buyUsingItemParts=False", HttpStatusCode.PaymentRequired)]
    [InlineData(101, "buyUsingItemParts=False", HttpStatusCode.Conflict)]
    [InlineData(104, "buyUsingItemParts=True", HttpStatusCode.BadRequest)]
    [InlineData(999, "buyUsingItemParts=False", HttpStatusCode.NotFound)]
    public async Task A_purchase_that_cannot_be_paid_or_is_owned_changes_nothing(int item, string query, HttpStatusCode expected)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var before = (await guest.Get("/web/inventoryItems/inventory")).ToJsonString();

        var answer = await guest.Http.PostAsync($"/web/items/{item}/buy?quantity=1&priceOption=0&{query}", null);

        Assert.Equal(expected, answer.StatusCode);
        // Comparing the whole JSON text catches a change in any field or in the order of entries.
        Assert.Equal(before, (await guest.Get("/web/inventoryItems/inventory")).ToJsonString());
        Assert.Equal(10000, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }
}
