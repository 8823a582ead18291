/*
 * Tests two ways of paying outside the mobile store: a web checkout and a paywall billed by the
 * carrier. The checkout goes in steps: a request with the player's token opens an order, Page
 * shows it, and Confirm pays it. The order's id and hash_key, returned by the first step, are what
 * the later steps need. The carrier tests only compare the signed details given to different
 * callers. A test starts its own backend, so orders are not shared between tests.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Store;

public sealed class WebCheckoutTests
{
    // The pouch: pack 1 of filter 1, 5,000 coins for 0.99.
    private const string PouchOrder = "/api/payment/boacompra/quorrel/dev/1/1?currencyType=EUR&paymentMethod=BOACOMPRA&korvaneToken=";

    [Fact]
    public async Task A_confirmed_order_credits_its_pack_once_and_is_kept_across_a_restart()
    {
        // The data folder is named by the test, so that the restarted backend finds the same files
        // and the test can remove them itself.
        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName });
        var guest = await backend.SignInGuest();
        var before = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);

        var order = await TestBackend.ReadJson(guest.Http.GetAsync(PouchOrder + guest.Token));
        // The page is read before the payment, so it must show the order as open; the later
        // reading must show it closed.
        var page = await Page(guest.Http, order);
        var paid = await Confirm(guest, order, (string)order["hash_key"]!);
        var again = await Confirm(guest, order, (string)order["hash_key"]!);
        await backend.Restart();
        // This client has no login. The order's id and key alone are enough to see its page.
        using var fresh = backend.Client();
        var after = await Page(fresh, order);

        Assert.Equal(("0.99", "EUR", "web-checkout", true, 5000), ((string)order["amount"]!, (string)order["currency_code"]!,
            (string)page["page"]!, (bool)page["open"]!, (int)page["amount"]!));
        Assert.EndsWith("/cdn/payment/checkout", (string)order["url"]!);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Conflict), (paid, again));
        // The wallet is fetched again after the restart, so the sum comes from what was kept: 5000
        // coins once, in spite of two confirmations.
        Assert.Equal(before + 5000, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
        Assert.False((bool)after["open"]!);
        // The backend is stopped before its folder is deleted, so that it no longer holds files
        // there.
        await backend.DisposeAsync();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The region is matched to the language on offer: de-AT is served as de_DE. A session that
    /// asked for no language gets en_GB.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de_DE", "Münzbeutel")]
    [InlineData("ar-EG", "ar_EG", "كيس عملات")]
    [InlineData(null, "en_GB", "Pouch of coins")]
    public async Task The_checkout_speaks_the_language_of_the_players_session(string? asked, string language, string title)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest(language: asked);
        // A client apart from the guest's own, so the order's language has to come from the
        // session behind the token, and the page's from the language passed in its address.
        using var plain = backend.Client();

        var order = await TestBackend.ReadJson(plain.GetAsync(PouchOrder + guest.Token));
        var page = await TestBackend.ReadJson(plain.GetAsync(
            $"/cdn/payment/checkout?order_id={order["order_id"]}&hash_key={order["hash_key"]}&language={order["language"]}"));

        Assert.Equal((language, title, title), ((string)order["language"]!, (string)order["order_description"]!, (string)page["title"]!));
    }

    [Theory]
    [InlineData("no token", HttpStatusCode.Unauthorized)]
    [InlineData("a stranger's token", HttpStatusCode.Unauthorized)]
    [InlineData("another payment method", HttpStatusCode.BadRequest)]
    [InlineData("a pack of the wrong currency", HttpStatusCode.NotFound)]
    [InlineData("an unknown filter", HttpStatusCode.NotFound)]
    public async Task An_order_is_opened_only_for_a_signed_in_player_and_a_pack_on_sale(string request, HttpStatusCode expected)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Four of the five cases change one part of a valid request, and the first leaves the
        // token empty. In the last, /1/1? becomes /1/9?, which keeps pack 1 and asks for filter 9.
        // The guest's own client sends them all, so being signed in there does not replace the
        // token.
        var url = request switch
        {
            "no token" => PouchOrder,
            "a stranger's token" => PouchOrder + new string('a', 64),
            "another payment method" => PouchOrder.Replace("BOACOMPRA", "PLAYSTORE") + guest.Token,
            "a pack of the wrong currency" => PouchOrder.Replace("currencyType=EUR", "currencyType=JPY") + guest.Token,
            _ => PouchOrder.Replace("/1/1?", "/1/9?") + guest.Token,
        };

        using var answer = await guest.Http.GetAsync(url);

        Assert.Equal(expected, answer.StatusCode);
    }

    [Fact]
    public async Task A_wrong_key_or_an_unknown_order_credits_nothing_and_hides_the_order()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var before = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);
        var order = await TestBackend.ReadJson(guest.Http.GetAsync(PouchOrder + guest.Token));
        // Only the id is needed, because Confirm takes the key as a separate argument.
        var forged = new JsonObject { ["order_id"] = "WC.1" };

        var wrongKey = await Confirm(guest, order, new string('0', 64));
        // A genuine key is paired with an unknown order. The status is the same as for a wrong
        // key, so the answer does not tell whether an order exists.
        var unknown = await Confirm(guest, forged, (string)order["hash_key"]!);
        var page = await TestBackend.ReadJson(guest.Http.GetAsync($"/cdn/payment/checkout?order_id={order["order_id"]}&hash_key=00"));

        Assert.Equal((HttpStatusCode.Forbidden, HttpStatusCode.Forbidden), (wrongKey, unknown));
        // With a wrong key the page still answers in JSON, but as closed and without a title, so
        // nothing about the order is shown.
        Assert.Equal((false, ""), ((bool)page["open"]!, (string)page["title"]!));
        Assert.Equal(before, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }

    private static Task<JsonNode> Page(HttpClient http, JsonNode order) =>
        TestBackend.ReadJson(http.GetAsync($"/cdn/payment/checkout?order_id={order["order_id"]}&hash_key={order["hash_key"]}"));

    /// <summary>
    /// The key is passed apart from the order so that a test can send a wrong one; the answer's
    /// status is all that is returned.
    /// </summary>
    private static async Task<HttpStatusCode> Confirm(TestGuest guest, JsonNode order, string key)
    {
        using var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["order_id"] = (string)order["order_id"]!, ["hash_key"] = key });
        using var answer = await guest.Http.PostAsync("/api/payment/boacompra/confirm", form);
        return answer.StatusCode;
    }
}

/// <summary>
/// Asks for the paywall's details as different callers. The path names a player by id, and the
/// login must belong to that same player.
/// </summary>
public sealed class CarrierBillingTests
{
    [Fact]
    public async Task The_paywall_is_signed_for_its_own_player_only_and_the_same_request_signs_alike()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();

        var first = await TestBackend.ReadJson(guest.Http.GetAsync($"/web/payment/fortumo/info/1/{guest.Id}"));
        var again = await TestBackend.ReadJson(guest.Http.GetAsync($"/web/payment/fortumo/info/1/{guest.Id}"));
        var theirs = await TestBackend.ReadJson(other.Http.GetAsync($"/web/payment/fortumo/info/1/{other.Id}"));
        // Signed in as one player but asking for another's details: this is Forbidden, while the
        // same address without a login is Unauthorized.
        using var stolen = await other.Http.GetAsync($"/web/payment/fortumo/info/1/{guest.Id}");
        using var anonymous = backend.Client();
        using var unsigned = await anonymous.GetAsync($"/web/payment/fortumo/info/1/{guest.Id}");

        Assert.Equal((guest.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "quorrel-coins", "coins"),
            ((string)first["cuid"]!, (string)first["service_id"]!, (string)first["credit_name"]!));
        Assert.Equal(64, ((string)first["sig"]!).Length);
        // The signature must depend only on the request: it is equal for the same player asked
        // twice and differs for another player.
        Assert.Equal((string)first["sig"]!, (string)again["sig"]!);
        Assert.NotEqual((string)first["sig"]!, (string)theirs["sig"]!);
        Assert.Equal((HttpStatusCode.Forbidden, HttpStatusCode.Unauthorized), (stolen.StatusCode, unsigned.StatusCode));
    }
}
