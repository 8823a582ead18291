/*
 * Drives the pets database directly, without screens, for a logged-in player with a backend behind
 * it. The steps share one player and one wallet, so their order counts: a level-up is refused
 * until the wallet is granted its price, and the energy is read before the pet is used so that the
 * spending and the recharge can be measured against it.
 */
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Net;
using Quorrel.Missions;
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Pets;

public sealed class PetsJourneyTests
{
    [GameFact]
    public void A_pet_levels_up_in_place_and_its_energy_is_spent_and_recharges_on_time()
    {
        using var online = OnlineGame.LoggedIn();
        var game = online.Game;
        var pets = ActiveContainer.Get<IPetsRxDataBase>();
        game.Await(pets.Build(false));

        var first = pets.Pets![0].UserSummary!;
        var metas = ActiveContainer.Get<IAtomMetaRepositoryService>().GetMetas();
        Assert.Same(first.Pet, pets.CurrentPet);
        Assert.Equal(("True", "1"), (metas["IsCurrentFirstPet"], metas["CurrentPetLevel"]));
        Assert.Equal(2, pets.Pets.Count(status => status.Available!.Value));

        var levels = new List<long>();
        first.Level!.Level!.Subscribe(levels.Add);
        Assert.False(game.Await(pets.LevelUpPet(first.Pet!.Uid!)));
        game.Backend.Get<Wallet>().Grant(online.Data.GetCachedIdUser(), "TEST", new Money(Currency.Generic2, 40));
        Assert.True(game.Await(pets.LevelUpPet(first.Pet.Uid!)));
        // Reads the summary taken before the level-up, so the store must change that object and
        // not only replace it.
        Assert.Equal(2, first.Level.Level.Value);
        Assert.Contains(2L, levels);
        Assert.Equal("2", metas["CurrentPetLevel"]);
        Assert.False(game.Await(pets.LevelUpPet("no-such-pet")));

        game.Await(pets.GetStatus());
        var energy = pets.PetUserEnergySummary;
        var full = energy.CurrentEnergy.Value;
        Assert.True(game.Await(pets.UsePet(first.Pet.Uid!)));
        Assert.Equal(full - first.Pet.EnergyCost!.Value, energy.CurrentEnergy.Value);

        // Waits one recharge time for each point spent, plus a second of margin: a cost of 2 at
        // 60,000 ms a point would run 121 seconds.
        game.Run(TimeSpan.FromMilliseconds(energy.PetUserEnergy.RechargeTime).TotalSeconds * first.Pet.EnergyCost.Value + 1);
        game.Await(pets.GetStatus());
        Assert.Equal(full, energy.CurrentEnergy.Value);
    }
}
