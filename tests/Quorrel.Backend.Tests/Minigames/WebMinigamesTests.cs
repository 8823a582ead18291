/*
 * Checks the web page for the treasure chests and the route that plays them. The page takes the
 * player's token from its query string and answers with the title, price, prizes and play address;
 * the play route takes a form with the minigame and the chest, charges 200 coins and pays a prize
 * in coins or credits. The prize is not known beforehand, so the tests follow the reply and
 * compare it with the wallet.
 */
using System.Net;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Minigames;

namespace Quorrel.Backend.Tests.Minigames;

public sealed class WebMinigamesTests
{
    private const string Page = "/cdn/html5/minigames/index.html";
    private const string Play = "/api/minigames/play";

    [Fact]
    public async Task The_page_lists_the_chests_in_the_players_words_and_a_play_takes_the_price_and_pays_the_prize_it_answers()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // A client without a sign-in of its own, so the token in the address is all that can
        // identify the player to the page.
        using var anonymous = backend.Client();
        var wallet = backend.Get<Wallet>();

        var page = await TestBackend.ReadJson(anonymous.GetAsync($"{Page}?korvaneToken={guest.Token}&locale=ar&loadGames=treasure_chests"));
        // The page still answers for a minigame it does not offer, but marks it as not playable;
        // minislots exists in the catalogue and is played elsewhere.
        var other = await TestBackend.ReadJson(anonymous.GetAsync($"{Page}?korvaneToken={guest.Token}&locale=en&loadGames=minislots"));
        using var stranger = await anonymous.GetAsync($"{Page}?korvaneToken=nobody&loadGames=treasure_chests");

        Assert.Equal(("web-minigame", true, "صناديق الكنز", 200L, 3), ((string)page["page"]!, (bool)page["playable"]!, (string)page["title"]!, (long)page["price"]!, (int)page["chests"]!));
        Assert.Equal(MinigameCatalogue.Find("treasure_chests")!.Slices!.Length, page["prizes"]!.AsArray().Count);
        Assert.False((bool)other["playable"]!);
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);

        // The page gives a full address, which Uri needs in order to parse it. Comparing path and
        // query together also proves that no token or other parameter is attached.
        Assert.Equal(Play, new Uri((string)page["play"]!).PathAndQuery);
        // Twelve plays go round the chests 0, 1 and 2 four times, and give both kinds of prize a
        // chance to turn up.
        for (var pick = 0; pick < 12; pick++)
        {
            var (coins, credits) = (wallet.Balance(guest.Id, Currency.Coins), wallet.Balance(guest.Id, Currency.Credits));
            using var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["uid"] = "treasure_chests", ["chest"] = $"{pick % 3}" });
            var answer = await TestBackend.ReadJson(guest.Http.PostAsync(Play, form));
            var gems = (string)answer["description"]! == "lobby.credits";
            var value = (long)answer["value"]!;
            // The price is always taken in coins, while the prize goes to one currency only. A
            // prize of 5 credits therefore means 200 coins less and 5 credits more, and a prize of
            // 300 coins means 100 coins more.
            Assert.Equal(coins - 200 + (gems ? 0 : value), wallet.Balance(guest.Id, Currency.Coins));
            Assert.Equal(credits + (gems ? value : 0), wallet.Balance(guest.Id, Currency.Credits));
            Assert.Equal(wallet.Balance(guest.Id, Currency.Coins), (long)answer["coins"]!);
        }
    }

    [Fact]
    public async Task A_play_without_the_price_or_without_the_players_token_takes_and_pays_nothing()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        // Leaves 199 coins, one short of the price, to test the edge of what can be paid.
        wallet.Charge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins) - 199));
        using var anonymous = backend.Client();
        using var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["uid"] = "treasure_chests", ["chest"] = "0" });

        using var poor = await guest.Http.PostAsync(Play, form);
        using var nobody = await anonymous.PostAsync(Play, form);
        // Chests are numbered from 0, so 3 is the first number out of range. This guest is also
        // short of money, yet gets BadRequest, so the chest is checked before the price.
        using var wrongChest = await guest.Http.PostAsync(Play,
            new FormUrlEncodedContent(new Dictionary<string, string> { ["uid"] = "treasure_chests", ["chest"] = "3" }));
        // The general minigame route must refuse the chests, or a bet of 0 would open one without
        // paying the price.
        using var elsewhere = await guest.Http.PostAsync("/web/game/minigame/quorrel/ANDROID/treasure_chests/play?bet=0", null);

        Assert.Equal((HttpStatusCode.PaymentRequired, HttpStatusCode.Unauthorized, HttpStatusCode.BadRequest, HttpStatusCode.Forbidden),
            (poor.StatusCode, nobody.StatusCode, wrongChest.StatusCode, elsewhere.StatusCode));
        // Besides the untouched balance, no row may remain in minigame_plays, so a refused play
        // leaves no trace of having been played.
        Assert.Equal((199L, 0L), (wallet.Balance(guest.Id, Currency.Coins), backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT count(*) FROM minigame_plays WHERE account_id = {guest.Id}") ?? 0));
    }
}
