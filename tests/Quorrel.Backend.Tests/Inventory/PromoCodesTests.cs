/*
 * Covers promo codes at three levels: the HTTP route a player redeems through, the PromoCodes
 * service called directly with codes made up by the test, and the campaign answer that hands a
 * typed code back to the client. Redemption reports its outcome as a status word, and the wallet
 * is checked beside it to show that only OK pays. Balances are compared with what a guest starts
 * with, so each test needs freshly signed-in players.
 */
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;

namespace Quorrel.Backend.Tests.Inventory;

public sealed class PromoCodesTests
{
    /// <summary>
    /// Codes are escaped because some tests type spaces around them, which could not stand in a URL
    /// path as they are.
    /// </summary>
    private static string Promo(string code) => "/web/game/1/promo/" + Uri.EscapeDataString(code) + "?giftForce=true";

    [Fact]
    public async Task A_code_pays_each_player_once_as_typed_and_an_expired_or_unknown_one_pays_nothing()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        var redeemed = await guest.Post(Promo("QUORREL-WELCOME"));
        Assert.Equal("OK", (string)redeemed["status"]!);
        Assert.Equal(["lobby.coins:5000"], redeemed["fastPromo"]!["benefits"]!.AsArray()
            .Select(entry => $"{entry!["benefit"]!["description"]}:{entry["benefit"]!["value"]}"));
        Assert.Equal(coins + 5000, wallet.Balance(guest.Id, Currency.Coins));

        // Spaces and letter case are ignored, so this counts as the code already redeemed and not
        // as an unknown one.
        Assert.Equal("KO_ALREADY_GRANTED", (string)(await guest.Post(Promo(" quorrel-welcome ")))["status"]!);
        Assert.Equal("KO_EXPIRED", (string)(await guest.Post(Promo("SPRING-2025")))["status"]!);
        Assert.Equal("KO_INVALID_PROMO", (string)(await guest.Post(Promo("NO-SUCH-CODE")))["status"]!);
        Assert.Equal(coins + 5000, wallet.Balance(guest.Id, Currency.Coins));

        Assert.Equal("OK", (string)(await other.Post(Promo("quorrel-welcome")))["status"]!);
        // The figure taken from the first guest serves here too, since both guests start with the
        // same coins.
        Assert.Equal(coins + 5000, wallet.Balance(other.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_code_is_refused_from_the_moment_it_expires_and_once_as_many_players_as_its_limit_have_redeemed_it()
    {
        await using var backend = await TestBackend.Start();
        var (first, second) = (await backend.SignInGuest(), await backend.SignInGuest());
        var codes = backend.Get<PromoCodes>();
        var now = backend.Time.GetUtcNow();
        var limited = new PromoCode("ONE-ONLY", now.AddDays(1), Credits: 3, Limit: 1);
        // Expires at exactly the current test time, which must already count as expired.
        var ending = new PromoCode("ENDS-NOW", now, Credits: 7);

        // Tuple elements are evaluated from left to right, so the first player uses up the limit
        // of 1 before the second one tries.
        Assert.Equal(("OK", "KO_LIMIT_REACHED", "KO_EXPIRED"), (codes.Redeem(first.Id, limited), codes.Redeem(second.Id, limited), codes.Redeem(second.Id, ending)));
        var wallet = backend.Get<Wallet>();
        // From 50 starting credits the first player reaches 53. The second stays at 50, so neither
        // the 3 nor the 7 was paid.
        Assert.Equal((53, 50), (wallet.Balance(first.Id, Currency.Credits), wallet.Balance(second.Id, Currency.Credits)));
    }

    [Fact]
    public async Task The_stores_code_knock_is_answered_by_a_campaign_that_redeems_that_code_and_a_knock_without_one_by_none()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var answer = await guest.Get("/web/campaign/Quorrel/ANDROID?decisionPoint=DISCOUNT_CODE&clientData="
            + Uri.EscapeDataString("""{"code":" QUORREL-WELCOME ","storeType":"coins"}"""));
        // The typed code had spaces around it, and the action carries it trimmed, ready to redeem.
        var action = answer["actions"]!.AsArray().Single()!;
        Assert.Equal(("fastpromo", "QUORREL-WELCOME"), ((string)action["actionCommand"]!["name"]!, (string)action["content"]!["promo"]!));
        // The tree refers to its action by id, so the two must agree.
        Assert.Equal(action["id"]!.GetValue<int>(), answer["tree"]!["idAction"]!.GetValue<int>());

        var empty = await guest.Get("/web/campaign/Quorrel/ANDROID?decisionPoint=DISCOUNT_CODE&clientData=" + Uri.EscapeDataString("""{"code":""}"""));
        Assert.Empty(empty.AsObject());
        // Client data that is not JSON gets the same empty object as an empty code, not an error.
        var broken = await guest.Get("/web/campaign/Quorrel/ANDROID?decisionPoint=DISCOUNT_CODE&clientData=not-json");
        Assert.Empty(broken.AsObject());
    }
}
