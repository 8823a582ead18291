/*
 * Tests the purchase of packs through the mobile store's interface, from price lists to the
 * crediting of a receipt. Order asks the test store for a signed order and wraps the answer in
 * Base64; Verify sends it with a guest's login and returns the status together with the consume
 * flag. Encode and Retarget build receipts that must be refused. A test starts its own backend,
 * and the wallet balance, not just the reply, decides whether a pack was credited.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;

namespace Quorrel.Backend.Tests.Store;

public sealed class PaymentsTests
{
    /// <summary>
    /// This pack is worth 5000 coins, the sum that the tests below add to the earlier balance.
    /// </summary>
    private const string Sku = "quorrel.coins.pouch";

    [Fact]
    public async Task A_signed_receipt_credits_its_pack_once_and_a_repeat_is_a_duplicate()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var before = wallet.Balance(guest.Id, Currency.Coins);
        var order = await Order(backend, Sku, guest.Id);

        var first = await Verify(guest, order, guest.Id);
        var again = await Verify(guest, order, guest.Id);

        Assert.Equal((HttpStatusCode.OK, true), first);
        // The repeat is a conflict, yet consume is still true: the purchase counts as delivered,
        // so the client is told to finish it although nothing more is credited.
        Assert.Equal((HttpStatusCode.Conflict, true), again);
        Assert.Equal(before + 5000, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("another player's")]
    [InlineData("tampered")]
    [InlineData("not Base64")]
    public async Task A_receipt_that_the_store_did_not_sign_for_this_player_credits_nothing(string receipt)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var before = wallet.Balance(guest.Id, Currency.Coins);
        // The receipts fail for different reasons. The forged one has the right fields but a
        // made-up signature of 64 letters; the second is properly issued, but to the other guest;
        // the third was issued for the pouch and then renamed to the vault; the last cannot be
        // decoded at all.
        var order = receipt switch
        {
            "forged" => Encode(new { orderId = "DS.1", sku = Sku, userId = guest.Id, signature = new string('A', 64) }),
            "another player's" => await Order(backend, Sku, other.Id),
            "tampered" => Retarget(await Order(backend, "quorrel.coins.pouch", guest.Id), "quorrel.coins.vault"),
            _ => "%%%",
        };

        // Caller and idUser are both the guest in all four cases, so only the receipt can cause
        // the refusal.
        var (status, consumed) = await Verify(guest, order, guest.Id);

        Assert.False(consumed);
        // Either status will do, since a receipt that cannot be read and one that is not valid for
        // the player may be refused differently. The rule kept is that nothing is consumed or
        // credited.
        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, status.ToString());
        Assert.Equal(before, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task Verifying_needs_a_login_and_the_caller_must_be_the_buyer()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var thief = await backend.SignInGuest();
        var order = await Order(backend, Sku, guest.Id);

        using var anonymous = backend.Client();
        var unsigned = await anonymous.PostAsync("zr-payments/payment/android/quorrel", Form(order, guest.Id));
        // The thief sends the buyer's own receipt and names the buyer in idUser, but is signed in
        // as himself. The login decides, so the answer is Forbidden.
        var stolen = await Verify(thief, order, guest.Id);
        // The buyer comes last on purpose: his success shows that the two refused attempts did not
        // use up the order.
        var mine = await Verify(guest, order, guest.Id);

        Assert.Equal(HttpStatusCode.Unauthorized, unsigned.StatusCode);
        Assert.Equal((HttpStatusCode.Forbidden, false), stolen);
        Assert.Equal((HttpStatusCode.OK, true), mine);
    }

    [Fact]
    public async Task The_device_list_and_the_packs_come_from_the_shared_price_table()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var anonymous = backend.Client();

        // Read without a login, unlike the packs below, which are asked for through the guest's
        // client.
        var devices = JsonNode.Parse(await anonymous.GetStringAsync("api/payment/ANDROID/quorrel/devicePayments?version=v1"))!;
        var packs = await guest.Get("web/payment/ANDROID/quorrel/packs?currencyType=1");
        var byUid = await guest.Get($"web/payment/ANDROID/quorrel/pack/uid/{Sku}");

        // An entry is keyed by its sku, so the lookup gives null for the entries of other packs
        // and only the matching one is compared.
        Assert.Contains(devices["PLAYSTORE"]!.AsArray(), entry => entry![Sku]?.GetValue<string>() == "InAppProduct");
        Assert.All(packs["currencyPacks"]!.AsArray(), pack => Assert.Equal(1, pack!["currencyType"]!.GetValue<int>()));
        Assert.Equal("PLAYSTORE", packs["paymentMethodUID"]!.GetValue<string>());
        var pack = byUid["currencyPacks"]!.AsArray().Single()!;
        Assert.Equal((5000, "lobby.coins"), (pack["amount"]!.GetValue<int>(), pack["be"]![0]!["de"]!.GetValue<string>()));

        // Each pack is priced in the currency of the player's region, as the store's table gives it, and written in his language;
        // a region that the table names no currency for pays in dollars.
        foreach (var (country, price, currency, amount) in new[]
        {
            ("GB", "£0.99", "GBP", 0.99f), ("US", "$0.99", "USD", 0.99f), ("DE", "€0.99", "EUR", 0.99f), ("SA", "SAR 3.99", "SAR", 3.99f),
            ("JP", "$0.99", "USD", 0.99f),
        })
        {
            // The country is changed on the running service for the same guest, so the next
            // request must price by the current value without a new login.
            backend.Get<Quorrel.Backend.Account.Accounts>().SetCountry(guest.Id, country);
            var priced = (await guest.Get($"web/payment/ANDROID/quorrel/pack/uid/{Sku}"))["currencyPacks"]!.AsArray().Single()!;
            // The number is compared exactly as a float: 0.99 in the answer and 0.99f here are
            // rounded to the same value, which would not hold if one side were a double.
            Assert.Equal((price, currency, amount), (priced["formatPrice"]!.GetValue<string>(), priced["currency"]!.GetValue<string>(), priced["value"]!.GetValue<float>()));
        }
    }

    [Fact]
    public async Task An_offer_is_sold_only_by_its_sku_and_one_with_an_item_grants_it_with_its_coins_and_is_offered_no_more()
    {
        const string noAds = "PACK-ITEMPACK-GENERIC-SP1";
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var before = wallet.Balance(guest.Id, Currency.Coins);

        var listed = await guest.Get("web/payment/ANDROID/quorrel/packs?currencyType=0");
        var offered = (await guest.Get($"web/payment/ANDROID/quorrel/pack/uid/{noAds}"))["currencyPacks"]!.AsArray().Single()!;

        // Offers have skus that begin with PACK-, and the general list must leave them out; they
        // are reached only by asking for the sku.
        Assert.DoesNotContain(listed["currencyPacks"]!.AsArray(), pack => pack!["paymentUid"]!.GetValue<string>().StartsWith("PACK-", StringComparison.Ordinal));
        var rewards = offered["filterBenefits"]!.AsArray().Select(filter => filter!["benefit"]!).ToList();
        // The order matters: coins come first and the item second, which is why the next line
        // looks for the title in the second reward.
        Assert.Equal(["lobby.coins", "lobby.item"], rewards.Select(benefit => benefit["description"]!.GetValue<string>()));
        Assert.Equal("No ads", rewards[1]["item"]!["title"]!.GetValue<string>());

        var order = await Order(backend, noAds, guest.Id);
        Assert.Equal((HttpStatusCode.OK, true), await Verify(guest, order, guest.Id));
        // The repeat must grant neither a second copy nor more coins, which the balance and the
        // list of owned items then confirm.
        Assert.Equal((HttpStatusCode.Conflict, true), await Verify(guest, order, guest.Id));

        Assert.Equal(before + 10000, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal(["noads"], backend.Get<LegacyItems>().Owned(guest.Id).Select(copy => copy.Item.EquipmentType));
        // With the item owned, the offer answers with an empty list and not with an error, so a
        // client can read it in the same way.
        Assert.Empty((await guest.Get($"web/payment/ANDROID/quorrel/pack/uid/{noAds}"))["currencyPacks"]!.AsArray());
    }

    /// <summary>
    /// Returns the receipt in the form the client sends on: the store's raw answer, encoded as
    /// Base64. The payload is a JSON text inside the JSON body, so for user 42 it reads
    /// {"userid":"42"}, and this is what binds the order to its buyer.
    /// </summary>
    private static async Task<string> Order(TestBackend backend, string sku, long userId)
    {
        using var store = backend.Client();
        var answer = await store.PostAsync("zr-payments/store/orders", new StringContent(
            JsonSerializer.Serialize(new { sku, payload = $"{{\"userid\":\"{userId}\"}}" }), Encoding.UTF8, "application/json"));
        answer.EnsureSuccessStatusCode();
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(await answer.Content.ReadAsStringAsync()));
    }

    /// <summary>
    /// The caller supplies the login and idUser the claimed buyer. They are separate so that a test
    /// can make them disagree. An answer without a consume field counts as not consumed.
    /// </summary>
    private static async Task<(HttpStatusCode Status, bool Consumed)> Verify(TestGuest caller, string data, long idUser)
    {
        var answer = await caller.Http.PostAsync("zr-payments/payment/android/quorrel/", Form(data, idUser));
        var body = JsonNode.Parse(await answer.Content.ReadAsStringAsync());
        return (answer.StatusCode, body?["consume"]?.GetValue<bool>() ?? false);
    }

    private static MultipartFormDataContent Form(string data, long idUser)
    {
        // The transaction id is taken from the receipt itself so that the two agree. A receipt
        // that cannot be decoded gives null here, and a fixed id is sent in its place so that the
        // request is still complete.
        var order = TryDecode(data);
        return new MultipartFormDataContent
        {
            { new StringContent(data), "data" },
            { new StringContent(idUser.ToString(CultureInfo.InvariantCulture)), "idUser" },
            { new StringContent(order?["orderId"]?.GetValue<string>() ?? "DS.1"), "transactionId" },
            { new StringContent("e30="), "product" },
            { new StringContent("5"), "receiptVersion" },
        };
    }

    /// <summary>
    /// Gives null only for text that is not Base64, such as %%%. Text that decodes to something
    /// other than JSON still throws.
    /// </summary>
    private static JsonNode? TryDecode(string data)
    {
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(data)));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The anonymous object's property names go into the JSON as they are written, so they must
    /// match the names of the order's fields.
    /// </summary>
    private static string Encode(object order) => Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(order)));

    /// <summary>
    /// Changes the sku alone and encodes the order again, leaving its other fields as the store
    /// issued them, so that the signature no longer matches the contents.
    /// </summary>
    private static string Retarget(string data, string sku)
    {
        var order = TryDecode(data)!;
        order["sku"] = sku;
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(order.ToJsonString()));
    }
}
