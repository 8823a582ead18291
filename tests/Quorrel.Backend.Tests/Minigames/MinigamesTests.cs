/*
 * Checks the minigame routes for slots, the timed bonus and the ticket wheel by playing them over
 * HTTP and comparing the replies with the wallet, the inventory and the catalogue read directly
 * from the backend. The HTTP tests start a backend and sign in a guest of their own, so balances
 * and waiting times do not carry over from one to another. Expected prizes are worked out from
 * MinigameCatalogue and SlotMachine.Prize, because the draws are not fixed here. The clock stands
 * still until a test advances it through backend.Time.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Minigames;

namespace Quorrel.Backend.Tests.Minigames;

public sealed class MinigamesTests
{
    private const string Minigames = "/web/game/minigame/quorrel/ANDROID";

    [Fact]
    public async Task The_list_and_a_slot_machines_configuration_show_what_the_catalogue_offers_with_the_players_balance()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var list = (await guest.Get($"{Minigames}/list"))["minigames"]!.AsArray();
        var config = await guest.Get($"{Minigames}/minislots/config");

        Assert.Contains(list, entry => (string)entry!["uid"]! == "minislots" && (string)entry["type"]! == "SLOTS");
        Assert.Contains(list, entry => (string)entry!["uid"]! == "extrabonus" && (string)entry["type"]! == "EXTRA_BONUS");
        Assert.Equal(("minislots", "SLOTS"), ((string)config["miniGameUid"]!, (string)config["miniGameType"]!));
        Assert.Equal(10, config["minigameconfig"]!["payTableData"]!.AsArray().Count);
        // The balance in the reply must equal the wallet's own, which ties the configuration to
        // this guest and not to a default amount.
        Assert.Equal(backend.Get<Wallet>().Balance(guest.Id, Currency.Coins), (long)config["extract"]!["coins"]!);
    }

    [Fact]
    public async Task A_spin_takes_the_bet_and_pays_what_the_table_says_for_the_symbols_it_drew()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var minigame = MinigameCatalogue.Find("minislots")!;

        // The draw is not fixed, so thirty rounds give both losing and paying spins a chance to
        // turn up, and the checks hold for either.
        for (var spin = 0; spin < 30; spin++)
        {
            var before = wallet.Balance(guest.Id, Currency.Coins);
            var answer = await guest.Post($"{Minigames}/minislots/play?bet=100");
            var symbols = answer["spin"]!["spinResult"]!.AsArray().Select(symbol => (int)symbol!).ToArray();
            var prize = (long)answer["spin"]!["prize"]!;

            Assert.Equal(3, symbols.Length);
            // The prize is computed again from the symbols in the reply, so the test needs no
            // knowledge of what will be drawn. A reply whose symbols and prize disagree fails
            // here.
            Assert.Equal(SlotMachine.Prize(minigame, symbols, 100), prize);
            // Bet and prize are both booked by the time the reply arrives: a balance of 1000 with
            // a prize of 200 must end at 1000 - 100 + 200 = 1100.
            Assert.Equal(before - 100 + prize, wallet.Balance(guest.Id, Currency.Coins));
            Assert.Equal(wallet.Balance(guest.Id, Currency.Coins), (long)answer["extract"]!["coins"]!);
        }
    }

    /// <summary>
    /// The bet is 100, so the expected numbers read as percentages of the bet. 7,7,7 also fits a
    /// row of two sevens and any third symbol, so the row for three must come first or it would pay
    /// 500 instead of 10000. In 0,1,0 the equal symbols are not side by side at the start, and
    /// nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 7, 7 }, 10000)]
    [InlineData(new[] { 7, 7, 3 }, 500)]
    [InlineData(new[] { 0, 0, 0 }, 300)]
    [InlineData(new[] { 0, 0, 5 }, 200)]
    [InlineData(new[] { 0, 1, 0 }, 0)]
    public void The_first_matching_row_pays_and_a_negative_symbol_matches_any(int[] symbols, long perHundred) =>
        Assert.Equal(perHundred, SlotMachine.Prize(MinigameCatalogue.Find("minislots")!, symbols, 100));

    /// <summary>
    /// 49 and 5001 lie outside the slot machine's limits, and a negative bet must not turn the
    /// charge into a gain. The extra bonus is refused here for its bet of 100; it is played with
    /// bet=0 elsewhere in this class.
    /// </summary>
    [Theory]
    [InlineData("minislots/play?bet=49", HttpStatusCode.BadRequest)]
    [InlineData("minislots/play?bet=5001", HttpStatusCode.BadRequest)]
    [InlineData("minislots/play?bet=-100", HttpStatusCode.BadRequest)]
    [InlineData("nothing/play?bet=100", HttpStatusCode.NotFound)]
    [InlineData("extrabonus/play?bet=100", HttpStatusCode.BadRequest)]
    public async Task A_bet_outside_the_machines_limits_or_an_unknown_minigame_is_refused_and_charges_nothing(string play, HttpStatusCode expected)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var before = backend.Get<Wallet>().Balance(guest.Id, Currency.Coins);

        using var answer = await guest.Http.PostAsync($"{Minigames}/{play}", null);

        Assert.Equal(expected, answer.StatusCode);
        Assert.Equal(before, backend.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_bet_the_player_cannot_cover_is_refused_with_insufficient_currency()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        // Leaves exactly 60 coins. A bet of 100 is within the machine's limits, so only the
        // missing money can cause the refusal, and the 60 must still be there afterwards.
        wallet.Charge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins) - 60));

        using var answer = await guest.Http.PostAsync($"{Minigames}/minislots/play?bet=100", null);

        Assert.Equal(HttpStatusCode.PaymentRequired, answer.StatusCode);
        Assert.Equal(60, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task The_extra_bonus_pays_one_of_its_slices_and_then_waits_its_interval()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var before = await guest.Get($"{Minigames}/extrabonus");
        var coins = wallet.Balance(guest.Id, Currency.Coins);
        var credits = wallet.Balance(guest.Id, Currency.Credits);

        var played = await guest.Post($"{Minigames}/extrabonus/play?bet=0");
        // Sent without moving the clock, so it falls inside the waiting interval and must meet a
        // conflict. The raw client is used because the status code is what counts.
        using var again = await guest.Http.PostAsync($"{Minigames}/extrabonus/play?bet=0", null);
        var waiting = await guest.Get($"{Minigames}/extrabonus");
        // The wait is 240 minutes from the play. Advancing by exactly that much tests the
        // boundary: the bonus can be collected at the very moment nextCollect names, not only
        // after it.
        backend.Time.Advance(TimeSpan.FromMinutes(240));
        var ready = await guest.Get($"{Minigames}/extrabonus?uid=extrabonus");

        var prize = played["prize"]!;
        // The prize id is the index of the slice in the catalogue's array, so reordering the
        // slices changes what an id means.
        var slice = MinigameCatalogue.Find("extrabonus")!.Slices![(int)prize["id"]!];
        Assert.Equal((slice.Description, slice.Value), ((string)prize["description"]!, (long)prize["value"]!));
        // A slice may pay coins or credits, so the two balances are added and the check holds
        // whichever was drawn.
        Assert.Equal(coins + credits + slice.Value, wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits));
        Assert.True((bool)before["canCollect"]!);
        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        Assert.False((bool)waiting["canCollect"]!);
        Assert.Equal(backend.Time.GetUtcNow().ToUnixTimeMilliseconds(), (long)waiting["nextCollect"]!);
        Assert.True((bool)ready["canCollect"]!);
    }

    [Fact]
    public async Task A_ticket_opens_its_wheel_and_each_copy_plays_it_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var inventory = backend.Get<Quorrel.Backend.Inventory.PlayerInventory>();
        var wallet = backend.Get<Wallet>();
        var ticket = MinigameCatalogue.Find("roulette")!.Ticket!.Value;
        // Grants a single copy, which makes the second play below fail for want of a ticket.
        inventory.Grant(guest.Id, new Quorrel.Backend.Inventory.CatalogueItem(ticket, 0, "ticket", "Ticket", "", "rarity.normal"));
        var before = wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits);

        var config = await guest.Get($"{Minigames}/ticket/{ticket}");
        var played = await guest.Post($"{Minigames}/ticket/{ticket}");
        using var again = await guest.Http.PostAsync($"{Minigames}/ticket/{ticket}", null);
        // The wheel cannot be reached through the ordinary play route, even with a bet of zero;
        // only a ticket opens it.
        using var free = await guest.Http.PostAsync($"{Minigames}/roulette/play?bet=0", null);
        using var unknown = await guest.Http.GetAsync($"{Minigames}/ticket/1");

        Assert.Equal(("roulette", "WHEEL", 8), ((string)config["miniGameUid"]!, (string)config["miniGameType"]!, config["prizes"]!.AsArray().Count));
        Assert.Equal(before + (long)played["prize"]!["value"]!, wallet.Balance(guest.Id, Currency.Coins) + wallet.Balance(guest.Id, Currency.Credits));
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.Forbidden, HttpStatusCode.NotFound), (again.StatusCode, free.StatusCode, unknown.StatusCode));
        // The earlier request for the configuration did not use up the ticket, since the play
        // after it succeeded; the play itself removed the copy.
        Assert.DoesNotContain(inventory.Of(guest.Id), owned => owned.ItemId == ticket);
    }
}
