/*
 * Calls the pet service over HTTP as a newly signed-in guest and checks ownership, levelling,
 * energy and refusals. Each test starts a backend of its own, so balances and the clock are not
 * shared between them. Pet uids are taken from the inventory the service returns, not written into
 * the tests. Calls expected to succeed use the guest's helpers, which hand back the JSON; those
 * expected to fail go through the plain HTTP client, so that the status code can be read.
 */
using System.Net;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Pets;

public sealed class PetsRoutesTests
{
    [Fact]
    public async Task A_new_guest_owns_two_pets_with_the_first_active_and_sees_the_others_locked()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var inventory = (await guest.Get("/zr-pets/pets/inventory")).AsArray();

        Assert.True(inventory.Count >= 3);
        var owned = inventory.Where(pet => (bool)pet!["available"]!).ToList();
        Assert.Equal(2, owned.Count);
        Assert.Equal([true, false], owned.Select(pet => (bool)pet!["userSummary"]!["active"]!));
        // Except compares the JSON nodes by reference, which works because both lists hold nodes
        // of the same parsed answer.
        Assert.All(inventory.Except(owned), pet => Assert.False((bool)pet!["userSummary"]!["active"]!));
    }

    [Fact]
    public async Task The_active_pets_of_the_players_asked_for_come_once_each_and_a_long_list_is_refused()
    {
        await using var backend = await TestBackend.Start();
        var (one, other) = (await backend.SignInGuest(), await backend.SignInGuest());

        // The first id is asked for twice, and the answer must hold it once, with the players in
        // the order they were first named.
        var pets = (await one.Get($"/zr-pets/pets/users?idUsers={one.Id}&idUsers={other.Id}&idUsers={one.Id}")).AsArray();
        // Nine ids are refused as a whole. The test does not fix the exact limit, only that nine
        // is beyond it.
        using var tooMany = await one.Http.GetAsync("/zr-pets/pets/users?" + string.Join('&', Enumerable.Range(1, 9).Select(id => $"idUsers={id}")));

        Assert.Equal([one.Id, other.Id], pets.Select(pet => (long)pet!["idUser"]!));
        Assert.All(pets, pet => Assert.True((bool)pet!["active"]!));
        Assert.Equal(HttpStatusCode.BadRequest, tooMany.StatusCode);
    }

    [Fact]
    public async Task A_level_up_costs_pet_experience_and_coins_and_unlocks_what_its_level_brings()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var uid = (string)(await guest.Get("/zr-pets/pets/inventory"))[0]!["userSummary"]!["pet"]!["uid"]!;

        // Tried before the grant, so the refusal is for want of funds. It must also change
        // nothing: the next call still reaches level 2, not 3.
        using var poor = await guest.Http.PostAsync($"/zr-pets/pets/{uid}/level-up", null);
        // Exactly the price of the second level in pet experience, as the balance of 0 afterwards
        // shows; the coins come out of what the guest already has.
        backend.Get<Wallet>().Grant(guest.Id, "TEST", new Money(Currency.Generic2, 40));
        var raised = await guest.Post($"/zr-pets/pets/{uid}/level-up");

        Assert.Equal(HttpStatusCode.PaymentRequired, poor.StatusCode);
        Assert.Equal(2, (int)raised["level"]!["level"]!);
        Assert.Equal(0, backend.Get<Wallet>().Balance(guest.Id, Currency.Generic2));
        Assert.True((double)raised["pet"]!["passives"]![0]!["currentBoost"]! > 10);
    }

    [Fact]
    public async Task Energy_is_spent_on_a_pet_and_comes_back_a_point_at_a_time()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var uid = (string)(await guest.Get("/zr-pets/pets/inventory"))[0]!["userSummary"]!["pet"]!["uid"]!;
        var full = await guest.Get("/zr-pets/energy/status");
        var max = (long)full["petUserEnergy"]!["maxEnergy"]!;
        // The time, in milliseconds, that a single point takes to come back.
        var recharge = TimeSpan.FromMilliseconds((long)full["petUserEnergy"]!["rechargeTime"]!);

        for (var i = 0; i < 3; i++)
        {
            await guest.Post($"/zr-pets/energy/pets/{uid}/use");
        }

        var spent = (long)(await guest.Get("/zr-pets/energy/status"))["currentEnergy"]!;
        // One second short of two recharges, so only one point may have returned. With a recharge
        // of ten minutes this is 19:59, and the next second completes the second point.
        backend.Time.Advance(recharge * 2 - TimeSpan.FromSeconds(1));
        var later = (long)(await guest.Get("/zr-pets/energy/status"))["currentEnergy"]!;
        backend.Time.Advance(TimeSpan.FromSeconds(1));
        var onTime = (long)(await guest.Get("/zr-pets/energy/status"))["currentEnergy"]!;
        // Ten more recharges when a single point is missing: the energy must stop at its maximum.
        backend.Time.Advance(recharge * 10);
        var capped = (long)(await guest.Get("/zr-pets/energy/status"))["currentEnergy"]!;

        Assert.Equal((max - 3, max - 2, max - 1, max), (spent, later, onTime, capped));
    }

    [Fact]
    public async Task Nobody_reaches_a_pet_they_do_not_own_or_the_service_without_a_token()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var locked = (string)(await guest.Get("/zr-pets/pets/inventory")).AsArray().First(pet => !(bool)pet!["available"]!)!["userSummary"]!["pet"]!["uid"]!;

        using var activate = await guest.Http.PostAsync($"/zr-pets/pets/{locked}/active", null);
        using var anonymous = backend.Client();
        using var unsigned = await anonymous.GetAsync("/zr-pets/pets/inventory");

        // A pet that exists but is not owned is answered as not found, whereas a call without a
        // token is unauthorized.
        Assert.Equal(HttpStatusCode.NotFound, activate.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, unsigned.StatusCode);
    }
}
