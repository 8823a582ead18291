/*
 * Runs chest listing and opening over HTTP against a backend started anew for each test. Chests
 * reach a player either by a direct grant through PlayerChests or by experience paid into the
 * Wallet, and the tests then read them back through the listing route. Opening is checked from
 * both sides, the benefits in the answer and the balances in the Wallet. The first test's steps
 * build on each other: its refusals count on the chests opened before them.
 */
using System.Net;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Lobby;

namespace Quorrel.Backend.Tests.Inventory;

public sealed class ChestsTests
{
    private const string Chests = "/web/game/Quorrel/live/equipmentType?equipmentTypes=chest";
    private const string Open = "/web/game/chest/Quorrel/live/open";

    [Fact]
    public async Task Each_id_sent_opens_one_use_and_pays_it_once_and_a_spent_or_foreign_copy_refuses_the_whole_request()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();
        var chests = backend.Get<PlayerChests>();
        var wooden = chests.Grant(guest.Id, PlayerChests.Find(901)!, uses: 2);
        var golden = chests.Grant(guest.Id, PlayerChests.Find(902)!);
        var foreign = chests.Grant(other.Id, PlayerChests.Find(902)!);

        var held = (await guest.Get(Chests)).AsArray();
        Assert.Equal([(wooden.Id, 2, "quorrel.chest"), (golden.Id, 1, "quorrel.chest")], held.Select(entry => (
            entry!["id"]!.GetValue<long>(), entry["remainingUses"]!.GetValue<int>(), entry["item"]!["equipmentTypes"]![0]!["id"]!.GetValue<string>())));

        // The wooden chest has two uses, so its id goes in twice, and the answer holds one entry
        // per id in the order sent.
        var opened = (await guest.Post($"{Open}?chests={wooden.Id}&chests={golden.Id}&chests={wooden.Id}")).AsArray();

        Assert.Equal([["lobby.coins:1500"], ["lobby.coins:4000", "lobby.credits:5"], ["lobby.coins:1500"]], opened.Select(entry => entry!["benefits"]!.AsArray()
            .Select(benefit => $"{benefit!["description"]}:{benefit["value"]}").ToArray()));
        var wallet = backend.Get<Wallet>();
        // The guest starts with 10000 coins and 50 credits, so the three openings leave 17000 and
        // 55.
        Assert.Equal((10000 + 1500 + 4000 + 1500, 50 + 5), (wallet.Balance(guest.Id, Currency.Coins), wallet.Balance(guest.Id, Currency.Credits)));
        Assert.Empty((await guest.Get(Chests)).AsArray());

        var spent = await guest.Http.PostAsync($"{Open}?chests={wooden.Id}", null);
        var stolen = await guest.Http.PostAsync($"{Open}?chests={foreign.Id}", null);
        // The other player does own the first chest here; the golden one, not his and already used
        // up, must refuse both, so his coins stay at 10000 and his chest stays listed.
        var mixed = await other.Http.PostAsync($"{Open}?chests={foreign.Id}&chests={golden.Id}", null);
        Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.NotFound, HttpStatusCode.NotFound), (spent.StatusCode, stolen.StatusCode, mixed.StatusCode));
        Assert.Equal(10000 + 7000, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal(10000, wallet.Balance(other.Id, Currency.Coins));
        Assert.Single((await other.Get(Chests)).AsArray());
        // Sending no ids is no error: it opens nothing and answers an empty list.
        Assert.Empty((await guest.Post(Open)).AsArray());
    }

    [Theory]
    [InlineData(true, new[] { 901, 902 })]
    [InlineData(false, new int[0])]
    public async Task Reaching_a_level_that_brings_a_chest_leaves_it_to_be_opened_in_the_older_lobby_which_alone_shows_chests(bool older, int[] chests)
    {
        await using var backend = await TestBackend.Start(new BackendOptions { OlderLobby = older ? PlayerShare.Everyone : PlayerShare.Nobody });
        var guest = await backend.SignInGuest();

        // Both cases get the same experience, so only the lobby setting can change what is listed.
        backend.Get<Wallet>().Grant(guest.Id, "TEST", Money.Exp(10_000_000));

        Assert.Equal(chests, (await guest.Get(Chests)).AsArray().Select(entry => entry!["item"]!["id"]!.GetValue<int>()));
    }
}
