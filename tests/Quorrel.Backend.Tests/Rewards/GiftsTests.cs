/*
 * Checks over HTTP the gifts that the server offers by itself: coins for a player who cannot
 * afford a room, a refill for a pet out of energy, and a reward for each level reached. Each test
 * brings the player into the state that earns a gift, lists the gifts, and compares the list or
 * the collected result with Wallet, PetEnergy or the pet inventory. A gift pays when it is
 * collected, not when it is listed.
 */
using System.Net;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Pets;

namespace Quorrel.Backend.Tests.Rewards;

public sealed class GiftsTests
{
    private const string Gifts = "/web/game/gift/quorrel/ANDROID";

    [Fact]
    public async Task A_player_who_cannot_pay_the_cheapest_room_finds_one_gift_that_covers_it_and_collects_it_once()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var other = await backend.SignInGuest();
        // A new player can still pay for a room, so there is nothing to find yet.
        Assert.Empty((await guest.Get($"{Gifts}/list/")).AsArray());

        // Takes the whole balance, leaving zero coins.
        wallet.Charge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins)));
        var listed = (await guest.Get($"{Gifts}/list/")).AsArray();
        // Looking twice must not bring a second gift.
        var again = (await guest.Get($"{Gifts}/list/")).AsArray();
        var id = (long)listed.Single()!["id"]!;

        // Tried while the gift is still pending, so the NotFound comes from asking for someone
        // else's gift and not from its being collected. The raw client is used here and for the
        // repeat because the status code is what counts.
        using var stolen = await other.Http.PostAsync($"{Gifts}/collect/?idGift={id}", null);
        var collected = await guest.Post($"{Gifts}/collect/?idGift={id}");
        using var twice = await guest.Http.PostAsync($"{Gifts}/collect/?idGift={id}", null);

        Assert.Single(again);
        Assert.Equal(("lobby.coins", "PENDING", "COLLECTED"), ((string)listed[0]!["description"]!, (string)listed[0]!["collected"]!, (string)collected["collected"]!));
        Assert.Equal(HttpStatusCode.NotFound, stolen.StatusCode);
        Assert.Equal(HttpStatusCode.Conflict, twice.StatusCode);
        Assert.True(wallet.Balance(guest.Id, Currency.Coins) >= backend.Get<Quorrel.Backend.Lobby.RoomCatalogue>().Rooms.Min(room => room.Price));
        // Empty again, as the collected gift has left the list and the balance now covers the
        // cheapest room.
        Assert.Empty((await guest.Get($"{Gifts}/list/")).AsArray());
    }

    [Fact]
    public async Task A_player_out_of_energy_finds_a_refill()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var uid = backend.Get<PetsFeature>().ActivePetUid(guest.Id)!;
        // Ends only because each use lowers the energy; the loop has no other bound.
        while (backend.Get<PetEnergy>().Recharge(guest.Id).Energy > 0)
        {
            await guest.Post($"/zr-pets/energy/pets/{uid}/use");
        }

        var gift = (await guest.Get($"{Gifts}/list/")).AsArray().Single()!;
        await guest.Post($"{Gifts}/collect/?idGift={(long)gift["id"]!}");

        Assert.Equal("zr-pets.energy.refill", (string)gift["description"]!);
        var state = backend.Get<PetEnergy>().Recharge(guest.Id);
        Assert.Equal(state.Max, state.Energy);
    }

    [Fact]
    public async Task Each_level_reached_pays_its_reward_and_brings_its_pet()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        // One grant that crosses two levels, 2 and 3, so two rewards must wait, not just that of
        // the level finally reached.
        wallet.Grant(guest.Id, "TEST", Money.Exp(Level.StartOf(3)));

        var inventory = (await guest.Get("/zr-pets/pets/inventory")).AsArray();
        var waiting = (await guest.Get($"{Gifts}/list/")).AsArray();
        // The coins have not moved, because the level rewards still wait to be collected.
        Assert.Equal(coins, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal([300L, 400L], waiting.Select(gift => (long)gift!["value"]!));
        Assert.All(waiting, gift => Assert.Equal("give.levelUp", (string)gift!["reason"]!));
        Assert.True(inventory.Single(pet => (string)pet!["userSummary"]!["pet"]!["uid"]! == "gale")!["available"]!.GetValue<bool>());
    }
}
