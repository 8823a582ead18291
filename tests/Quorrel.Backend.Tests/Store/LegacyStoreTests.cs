/*
 * Drives the older store through its game commands and checks the effects in the wallet, the
 * inventory and the match hall. A test opens its own table, buys with store.buy, and then reads
 * the copies back with store.inventory or store.openInventory. An item's catalogue id is what one
 * buys, while a copy in the inventory has an id of its own. The last test goes round the store
 * commands: it credits a pack directly in the ledger before the player joins, to see it announced
 * after login.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Store;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Store;

/// <summary>The older store: its items, a purchase that takes the price once, the player's copies, and the payments announced late.</summary>
public sealed class LegacyStoreTests
{
    [Fact]
    public async Task An_option_of_a_table_is_bought_once_and_only_then_may_a_table_have_it()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        var coins = wallet.Balance(player.Id, Currency.Coins);

        var offer = table.Ask(player, "store.itemsByEquipmentType", new WireObject { ["et"] = LegacyItems.FastTable, ["zone"] = "" });
        // Assert.Single also returns the element, so this both proves that one item is offered for
        // the type and picks it.
        var item = (WireObject)Assert.Single(offer.GetArray("items")!)!;
        Assert.Equal([LegacyItems.FastTable], item.GetArray("equipmentTypes")!.OfType<string>());
        // The price comes from the offer, so the test holds when the catalogue's price changes.
        var price = item.GetInt("costCoins");

        // The same request is sent again after the purchase. Only the ownership of the option
        // differs between the two, which makes it the cause of this refusal.
        var refused = table.Ask(player, "room.new", new WireObject { ["numUsers"] = 2, ["coinsl"] = 500L, ["fast"] = true });
        Assert.True(refused.ContainsKey("error"));

        var bought = table.Ask(player, "store.buy", new WireObject { ["id"] = item.GetInt("id"), ["type"] = 0 });
        // An exact repeat of the purchase must fail, and the balance below must show the price
        // taken once.
        var again = table.Ask(player, "store.buy", new WireObject { ["id"] = item.GetInt("id"), ["type"] = 0 });
        Assert.Equal((true, false), (bought.GetBool("success"), again.GetBool("success")));
        Assert.Equal(coins - price, wallet.Balance(player.Id, Currency.Coins));

        // The value of c has no effect on the list; it comes back unchanged in the answer, as the
        // next check shows with 42.
        var owned = table.Ask(player, "store.inventory", new WireObject { ["s"] = 1, ["t"] = false, ["c"] = 42, ["et"] = LegacyItems.FastTable });
        Assert.Equal(42, owned.GetInt("c"));
        var copy = (WireObject)Assert.Single(owned.GetArray("inventory")!)!;
        Assert.Equal(item.GetInt("id"), copy.GetObject("item")!.GetInt("id"));

        table.Ask(player, "room.new", new WireObject { ["numUsers"] = 2, ["coinsl"] = 500L, ["fast"] = true });
        // The match is looked up in the hall itself, so the check covers the terms really set and
        // not just the reply.
        Assert.True(table.Backend.Get<MatchHall>().MatchOf(player.Id)!.Terms.Turbo);
    }

    /// <summary>
    /// Type 1 is the currency emptied below, and 7 stands for no currency. Type 0, used by the
    /// other tests, pays in coins.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public async Task A_purchase_the_player_cannot_pay_for_or_in_no_currency_takes_nothing(int currency)
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        // Charges the whole credit balance, leaving zero, so that no price in credits can be met.
        wallet.Charge(player.Id, "TEST", Money.Credits(wallet.Balance(player.Id, Currency.Credits)));
        var coins = wallet.Balance(player.Id, Currency.Coins);

        var answer = table.Ask(player, "store.buy", new WireObject { ["id"] = LegacyItems.Catalogue[0].Id, ["type"] = currency });

        // A refusal may carry success as false or have no such key, so both forms are accepted
        // here.
        Assert.False(answer.ContainsKey("success") && answer.GetBool("success"));
        Assert.Equal(coins, wallet.Balance(player.Id, Currency.Coins));
        // An empty inventory shows that nothing was handed over either, beside the untouched
        // coins.
        Assert.Empty(table.Ask(player, "store.inventory", new WireObject { ["s"] = 1 }).GetArray("inventory")!);
    }

    [Fact]
    public async Task Only_the_owner_of_a_copy_may_use_it()
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var other = await table.AddPlayer();
        table.Ask(owner, "store.buy", new WireObject { ["id"] = LegacyItems.Catalogue[0].Id, ["type"] = 0 });
        // Reads the id of the copy itself, not that of the item nested in it, since store.use is
        // asked about a copy here.
        var copy = ((WireObject)table.Ask(owner, "store.inventory", new WireObject { ["s"] = 1 }).GetArray("inventory")![0]!).GetLong("id");

        Assert.True(table.Ask(owner, "store.use", new WireObject { ["id"] = copy, ["c"] = 1 }).GetBool("success"));
        // The other player names an existing copy that its owner has just used, so the refusal is
        // about ownership and not about an unknown id.
        Assert.Equal("You have no such item to use.", Refusal(table.Ask(other, "store.use", new WireObject { ["id"] = copy, ["c"] = 1 })));
        // After one use the copy is listed as open for its owner, and the other player's list
        // stays empty.
        Assert.Single(table.Ask(owner, "store.openInventory", new WireObject { ["maxResults"] = 10 }).GetArray("inventory")!);
        Assert.Empty(table.Ask(other, "store.openInventory", new WireObject { ["maxResults"] = 10 }).GetArray("inventory")!);
    }

    /// <summary>A change of nickname is spent by the change itself: using it on its own would take a use and change nothing.</summary>
    [Fact]
    public async Task An_item_whose_uses_are_spent_is_not_used_on_its_own_and_keeps_its_use()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        // Single throws unless the catalogue has exactly one item of this type, so a second one
        // would stop the test here.
        var change = LegacyItems.OfType(LegacyItems.NicknameChange).Single();
        table.Ask(player, "store.buy", new WireObject { ["id"] = change.Id, ["type"] = 0 });

        var answer = table.Ask(player, "store.use", new WireObject { ["id"] = (long)change.Id, ["c"] = 1 });

        Assert.Equal("That item is used up where it applies, as a change of nickname uses its own.", Refusal(answer));
        // The one use that was bought is still there, so the refusal came before any use was
        // taken.
        Assert.Equal(1, table.Backend.Get<LegacyItems>().UsesOf(player.Id, LegacyItems.NicknameChange));
    }

    /// <summary>
    /// Reads the message from a nested error object if there is one, otherwise from the answer
    /// itself, so both shapes of refusal can be compared as text. The result is null when neither
    /// holds a message.
    /// </summary>
    private static string? Refusal(WireObject answer) => (answer.GetObject("error") ?? answer).GetString("message");

    [Fact]
    public async Task A_pack_paid_while_the_player_was_away_is_announced_at_the_next_login_once()
    {
        await using var table = await MatchTable.Open();
        // The guest has an account but has not joined the table yet, so the credit below reaches
        // him while he is away.
        var guest = await table.Backend.SignInGuest();
        var pack = StoreCatalogue.Packs[0];
        // The credit must come before AddPlayer, because the login data captured there is what
        // announces the pending payment.
        Assert.True(table.Backend.Get<PackLedger>().Credit(guest.Id, "DS.away", pack));

        var player = await table.AddPlayer(guest);
        Assert.True(player.LoginData.ContainsKey("pendingPayments"));
        var first = table.Ask(player, "LOGIN_PENDING_PAYMENTS", new WireObject { ["params"] = player.LoginData });
        // The same login data is sent twice. It still says that payments are pending, so the empty
        // second answer must come from the backend having marked them as announced.
        var second = table.Ask(player, "LOGIN_PENDING_PAYMENTS", new WireObject { ["params"] = player.LoginData });

        var payment = (WireObject)Assert.Single(first.GetArray("pendingPayments")!)!;
        Assert.Equal(pack.Sku, payment.GetObject("pack")!.GetString("paymentUid"));
        Assert.Empty(second.GetArray("pendingPayments")!);
    }
}
