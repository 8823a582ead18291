/*
 * Checks the battle pass over HTTP: moving along its road of 20 milestones by progress or by paid
 * skips, collecting prizes from the free and golden tracks, buying the golden track through a
 * campaign, and changing to the next season. The tests first post to the current route, which
 * gives the id of the running pass for the later paths. Wallet, inventory and database are used
 * directly to set up balances and check results. Refusals are told apart by status code, so the
 * Status helper is used where a request is expected to fail.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Tests.Missions;

public sealed class BattlePassRoutesTests
{
    private const string Current = "/zr-minigames/battle-pass/current";

    [Fact]
    public async Task Progress_buys_as_many_milestones_as_it_pays_for_and_each_prize_is_paid_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var current = await guest.Post(Current);
        var pass = current["activeBattlePass"]!;
        var id = (int)pass["battlePass"]!["id"]!;
        // Prices are read from the reply and not written into the test, so a change of price in
        // the catalogue does not break the sums below.
        var price = (long)current["progressPriceAmount"]!;

        Assert.Equal(0, (int)pass["userBattlePass"]!["currentMilestone"]!);
        Assert.Equal("GENERIC_3", (string)pass["battlePass"]!["progressPriceType"]!);
        Assert.Equal(20, pass["userPath"]!["milestones"]!.AsArray().Count);
        // With no progress to spend there is nothing to advance, which is a failed precondition
        // and leaves the pass at milestone 0.
        Assert.Equal(HttpStatusCode.PreconditionFailed, await Status(guest, $"/zr-minigames/battle-pass/{id}/path/advance"));

        // Enough for two and a half steps. At a price of 100 this grants 250: two milestones are
        // bought and 50 is left, since a part of a price buys nothing and is kept.
        wallet.Grant(guest.Id, "TEST", new Money(Currency.Generic3, price * 2 + price / 2));
        var advanced = await guest.Post($"/zr-minigames/battle-pass/{id}/path/advance");
        Assert.Equal(2, (int)advanced["positionsToAdvance"]!);
        Assert.Equal(2, (int)advanced["userBattlePass"]!["currentMilestone"]!);
        Assert.Equal(price / 2, wallet.Balance(guest.Id, Currency.Generic3));

        var coins = wallet.Balance(guest.Id, Currency.Coins);
        var collected = await guest.Post($"/zr-minigames/battle-pass/{id}/milestone/1?premium=False");
        var paid = (long)collected["benefits"]![0]!["value"]!;
        Assert.Equal(coins + paid, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal([1], collected["userBattlePass"]!["collectedFreeMilestones"]!.AsArray().Select(entry => (int)entry!));

        // The refusals differ by cause: a prize already collected fails the precondition,
        // milestone 3 is not reached and the golden track is not owned, which are conflicts, and
        // milestone 21 lies beyond the road of 20 and is not found.
        Assert.Equal(HttpStatusCode.PreconditionFailed, await Status(guest, $"/zr-minigames/battle-pass/{id}/milestone/1?premium=False"));
        Assert.Equal(coins + paid, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal(HttpStatusCode.Conflict, await Status(guest, $"/zr-minigames/battle-pass/{id}/milestone/3?premium=False"));
        Assert.Equal(HttpStatusCode.Conflict, await Status(guest, $"/zr-minigames/battle-pass/{id}/milestone/1?premium=True"));
        Assert.Equal(HttpStatusCode.NotFound, await Status(guest, $"/zr-minigames/battle-pass/{id}/milestone/21?premium=False"));
    }

    [Fact]
    public async Task A_skip_costs_the_unlock_price_and_stops_at_the_end_of_the_road()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var current = await guest.Post(Current);
        var id = (int)current["activeBattlePass"]!["battlePass"]!["id"]!;
        var unlockPrice = (long)current["unlockPriceAmount"]!;
        // Pays for 25 skips while the road takes only 20, so the refusal at the end comes from the
        // road and not from an empty purse.
        wallet.Grant(guest.Id, "TEST", Money.Credits(unlockPrice * 25));
        var credits = wallet.Balance(guest.Id, Currency.Credits);

        var skipped = await guest.Post($"/zr-minigames/battle-pass/{id}/path/unlock");
        Assert.Equal(1, (int)skipped["userBattlePass"]!["currentMilestone"]!);
        Assert.Equal(1, (int)skipped["userBattlePass"]!["unlocksAmount"]!);
        Assert.Equal(credits - unlockPrice, wallet.Balance(guest.Id, Currency.Credits));

        // Starts at 1 because one skip was already made above; nineteen more bring the player to
        // milestone 20.
        for (var i = 1; i < 20; i++)
        {
            await guest.Post($"/zr-minigames/battle-pass/{id}/path/unlock");
        }

        Assert.Equal(HttpStatusCode.PreconditionFailed, await Status(guest, $"/zr-minigames/battle-pass/{id}/path/unlock"));
        // Exactly 20 skips were paid for, so the refused one cost nothing.
        Assert.Equal(credits - unlockPrice * 20, wallet.Balance(guest.Id, Currency.Credits));

        var poor = await backend.SignInGuest();
        // Takes all the credits the new guest has, so even a single skip is out of reach. Unlike
        // the end of the road, this is answered with PaymentRequired.
        wallet.Charge(poor.Id, "TEST", Money.Credits(wallet.Balance(poor.Id, Currency.Credits)));
        Assert.Equal(HttpStatusCode.PaymentRequired, await Status(poor, $"/zr-minigames/battle-pass/{id}/path/unlock"));
        Assert.Equal(0, (int)(await poor.Post(Current))["activeBattlePass"]!["userBattlePass"]!["currentMilestone"]!);
    }

    [Fact]
    public async Task An_item_prize_of_the_golden_track_lands_in_the_inventory_and_an_ended_season_is_no_longer_found()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Must come before the UPDATE further down, which can only change a row that already
        // exists for this player.
        var current = await guest.Post(Current);
        var pass = current["activeBattlePass"]!;
        var id = (int)pass["battlePass"]!["id"]!;
        var end = DateTimeOffset.Parse((string)pass["battlePass"]!["endDate"]!, System.Globalization.CultureInfo.InvariantCulture);
        // Looks for the first milestone whose golden prizes include an item. The index counts from
        // 0 and milestones in the routes count from 1, so index 4 becomes number 5.
        var number = pass["userPath"]!["milestones"]!.AsArray().Select((milestone, i) => (milestone, i))
            .First(entry => entry.milestone!["premiumBenefits"]!.AsArray().Any(benefit => benefit!["item"] is not null)).i + 1;
        // Reads the first prize of that milestone, so the item has to stand first in its list. The
        // number is turned back into an index here.
        var item = (int)pass["userPath"]!["milestones"]![number - 1]!["premiumBenefits"]![0]!["item"]!["id"]!;

        // The golden track is sold through the campaigns; here it is given directly.
        backend.Get<Database>().Execute($"UPDATE battle_pass_players SET premium = 1 WHERE account_id = {guest.Id}");
        // The skips below are paid in credits, so the grant grows with the number of milestones to
        // be passed.
        backend.Get<Wallet>().Grant(guest.Id, "TEST", Money.Credits(15 * number));
        for (var i = 0; i < number; i++)
        {
            await guest.Post($"/zr-minigames/battle-pass/{id}/path/unlock");
        }

        // Counted before collecting, as the guest may already own copies of the item; the prize
        // must add exactly one.
        var owned = backend.Get<PlayerInventory>().Of(guest.Id).Count(copy => copy.ItemId == item);
        var collected = await guest.Post($"/zr-minigames/battle-pass/{id}/milestone/{number}?premium=True");
        Assert.Equal("lobby.item", (string)collected["benefits"]![0]!["description"]!);
        Assert.Equal(owned + 1, backend.Get<PlayerInventory>().Of(guest.Id).Count(copy => copy.ItemId == item));
        Assert.Equal([number], collected["userBattlePass"]!["collectedPremiumMilestones"]!.AsArray().Select(entry => (int)entry!));

        // Moves the clock to one second past the end of the season, whatever its length.
        backend.Time.Advance(end - backend.Time.GetUtcNow() + TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.NotFound, await Status(guest, $"/zr-minigames/battle-pass/{id}/path/advance"));
        var next = await guest.Post(Current);
        // The next season has the following id and starts from nothing: the milestones reached in
        // the old one do not carry over.
        Assert.Equal(id + 1, (int)next["activeBattlePass"]!["battlePass"]!["id"]!);
        Assert.Equal(0, (int)next["activeBattlePass"]!["userBattlePass"]!["currentMilestone"]!);
    }

    [Fact]
    public async Task The_golden_track_is_sold_once_for_its_price_and_only_to_a_player_who_can_pay()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        await guest.Post(Current);
        var wallet = backend.Get<Wallet>();
        var price = Quorrel.Backend.Missions.BattlePassCatalogue.Default.PremiumPrice;
        const string Knock = "/web/campaign/Quorrel/ANDROID?decisionPoint=BUY_BATTLE_PASS";
        const string Accept = "/web/campaign/Quorrel/ANDROID/action/501?decision=0";
        // Empties the balance first, so that the grant after it leaves exactly one less than the
        // price, whatever a new guest starts with.
        wallet.Charge(guest.Id, "TEST", price with { Amount = wallet.Balance(guest.Id, price.Currency) });
        wallet.Grant(guest.Id, "TEST", price with { Amount = price.Amount - 1 });

        // One gem short: the offer tells what is missing, and an accept that comes anyway is refused and changes nothing.
        Assert.EndsWith("goldentrack-short.json", ((string)(await guest.Get(Knock))["tree"]!["url"]!).Split('?')[0]);
        Assert.Equal(HttpStatusCode.PaymentRequired, await Status(guest, Accept));
        Assert.Equal(price.Amount - 1, wallet.Balance(guest.Id, price.Currency));
        // A refused purchase must not be noted as an accepted action on the campaign board either.
        Assert.DoesNotContain("action 501 0", backend.Get<CampaignBoard>().Reports);

        // Brings the balance to the exact price, which must be enough. The same decision point now
        // leads to the offer that can be accepted.
        wallet.Grant(guest.Id, "TEST", price with { Amount = 1 });
        Assert.EndsWith("goldentrack.json", ((string)(await guest.Get(Knock))["tree"]!["url"]!).Split('?')[0]);
        Assert.Equal(HttpStatusCode.OK, await Status(guest, Accept));
        // The balance is 0 by now, yet the answer is PreconditionFailed and not PaymentRequired,
        // so owning the track is checked before the money.
        Assert.Equal(HttpStatusCode.PreconditionFailed, await Status(guest, Accept));
        Assert.Equal(0, wallet.Balance(guest.Id, price.Currency));
        Assert.True((bool)(await guest.Post(Current))["activeBattlePass"]!["userBattlePass"]!["premiumPath"]!);

        // Once the track is the player's, the decision point offers nothing.
        Assert.Equal("{}", (await guest.Get(Knock)).ToJsonString());
    }

    [Fact]
    public async Task The_routes_need_a_signed_in_player()
    {
        await using var backend = await TestBackend.Start();
        using var anonymous = backend.Client();
        using var refused = await anonymous.PostAsync(Current, null);
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
    }

    /// <summary>
    /// Posts without a body and returns only the status code, for requests whose refusal is the
    /// point of the check. The response is disposed here, so callers have nothing to clean up.
    /// </summary>
    private static async Task<HttpStatusCode> Status(TestGuest guest, string path)
    {
        using var response = await guest.Http.PostAsync(path, null);
        return response.StatusCode;
    }
}
