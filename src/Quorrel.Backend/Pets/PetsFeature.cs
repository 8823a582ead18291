using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using static Quorrel.GameServer.WebRoutes.Pets;

namespace Quorrel.Backend.Pets;

/// <summary>
/// The pets service: every player's pets with their levels and passive skills, and the energy that a match costs. A new player owns
/// the starters, the first one active; level rewards bring the others. The active pet's skills add to the rewards of a match.
/// </summary>
public sealed class PetsFeature(Database database, Wallet wallet, PetEnergy energy)
    : BackendFeature, INewAccountListener, IMatchObserver, IMatchSettlementListener, IMatchHoldings
{
    /// <summary>How the ledger names the experience that the pets gain from the matches they ride along in.</summary>
    public const string ExperienceReason = "PET_EXPERIENCE";

    /// <summary>How the ledger names the pet's pay taken back from a match that was cancelled.</summary>
    public const string PetPayVoidedReason = "PET_MATCH_REWARD_VOIDED";

    private const int MaxUsersAsked = 8;

    private static PetCatalogue Pets => PetCatalogue.Default;

    /// <summary>The pets of each running match, forgotten with the match.</summary>
    private readonly ConditionalWeakTable<MatchRoom, MatchPets> matches = new();

    public override void MapRoutes(Routes routes)
    {
        routes.Pets.MapGet(WebRoutes.Pets.PetsInventory, (Caller caller) => Inventory(caller.AccountId));
        routes.Pets.MapGet(WebRoutes.Pets.PetsUsers, (Caller _, [FromQuery(Name = PetsUsersQueryKeys.IdUsers)] long[] idUsers) => ActivePetsOf(idUsers));
        routes.Pets.MapGet(WebRoutes.Pets.EnergyStatus, (Caller caller) => energy.Describe(caller.AccountId, energy.Recharge(caller.AccountId)));
        routes.Pets.MapPost(WebRoutes.Pets.PetsActive, (Caller caller, string uid) => Activate(caller.AccountId, uid));
        routes.Pets.MapPost(WebRoutes.Pets.PetsLevelUp, (Caller caller, string uid) => LevelUp(caller.AccountId, uid));
        routes.Pets.MapPost(WebRoutes.Pets.EnergyPetsUse, (Caller caller, string uid) => Use(caller.AccountId, uid));
    }

    void INewAccountListener.OnAccountCreated(PlayerAccount account)
    {
        foreach (var (uid, i) in Pets.Starters.Select((uid, i) => (uid, i)))
        {
            database.Execute($"INSERT INTO pets_owned (account_id, pet_uid, active) VALUES ({account.Id}, {uid}, {i == 0})");
        }

        energy.Create(account.Id);
    }

    /// <returns>Whether the pet is new to the player.</returns>
    public bool Unlock(long accountId, string uid) => Pets.Find(uid) is not null
        && database.Execute($"INSERT OR IGNORE INTO pets_owned (account_id, pet_uid) VALUES ({accountId}, {uid})") > 0;

    public string? ActivePetUid(long accountId) =>
        database.Text($"SELECT pet_uid FROM pets_owned WHERE account_id = {accountId} AND active = 1");

    bool IMatchObserver.Admits(long accountId, MatchTerms terms) =>
        !energy.HasEnergy(accountId) || ActivePet(accountId) is not { } pet || Affordable(accountId, pet.Definition.EnergyCost);

    void IMatchObserver.OnStarted(MatchRoom match)
    {
        var pets = new MatchPets();
        foreach (var seat in match.Seats.Where(seat => !seat.IsBot))
        {
            if (ActivePet(seat.AccountId) is not { } pet)
            {
                continue;
            }

            if (energy.HasEnergy(seat.AccountId) && Affordable(seat.AccountId, pet.Definition.EnergyCost))
            {
                SpendOn(match.Id, seat.AccountId, pet.Definition.EnergyCost);
            }

            pets.Bring(seat.AccountId, pet.Definition, pet.Level);
        }

        if (!pets.IsEmpty)
        {
            matches.AddOrUpdate(match, pets);

            // The room hears of the pets at once, so that each seat's skill badge starts the match at nought.
            match.SetRoomVariable(MatchPets.RoomVariable, pets.Describe());
        }
    }

    /// <summary>The energy and the note of what the match owes back, if it is cancelled, are written together.</summary>
    private void SpendOn(Guid matchId, long accountId, long cost) => database.Transaction(() =>
    {
        if (!energy.IsInfinite(energy.Spend(accountId, cost)))
        {
            database.Execute($"INSERT OR REPLACE INTO pet_energy_held (account_id, match_id, energy) VALUES ({accountId}, {matchId}, {cost})");
        }
    });

    /// <summary>
    /// A cancelled match gives back the pet's energy and takes back what the pet paid during it, after the stake has come back in
    /// the same transaction: a match that does not count neither costs nor earns.
    /// </summary>
    void IMatchHoldings.GiveBack(long accountId, Guid matchId)
    {
        if (database.Number($"DELETE FROM pet_energy_held WHERE account_id = {accountId} AND match_id = {matchId} RETURNING energy") is { } spent)
        {
            energy.GiveBack(accountId, spent);
        }

        var paid = database.Query($"DELETE FROM pet_pay_held WHERE account_id = {accountId} AND match_id = {matchId} RETURNING currency, amount",
            row => new Money(row.Enum<Currency>("currency"), row.Long("amount")));
        foreach (var pay in paid)
        {
            // What he has spent of it meanwhile cannot be taken twice; the rest goes back.
            var taken = Math.Min(pay.Amount, wallet.Balance(accountId, pay.Currency));
            if (taken > 0)
            {
                wallet.Charge(accountId, PetPayVoidedReason, new Money(pay.Currency, taken));
            }
        }
    }

    void IMatchHoldings.Keep(long accountId, Guid matchId)
    {
        database.Execute($"DELETE FROM pet_energy_held WHERE account_id = {accountId} AND match_id = {matchId}");
        database.Execute($"DELETE FROM pet_pay_held WHERE account_id = {accountId} AND match_id = {matchId}");
    }

    /// <summary>
    /// A move that sets off a skill of its player's pet earns the grant at once: coins go to the wallet, a free re-roll to the
    /// seat's prices. The room hears of it ahead of the move, so the client has it when the pawn arrives.
    /// </summary>
    void IMatchObserver.OnMoved(MatchRoom match, Seat seat, Move move)
    {
        if (seat.IsBot || !matches.TryGetValue(match, out var pets))
        {
            return;
        }

        var grants = pets.OnMoved(seat.AccountId, move.Effects.Select(BoardWire.NameOf));
        if (grants.Count == 0)
        {
            return;
        }

        foreach (var grant in grants)
        {
            if (grant.Coins > 0 && WalletCurrency(grant.Currency) is { } currency)
            {
                Pay(match.Id, seat.AccountId, new Money(currency, grant.Coins));
            }

            for (var i = 0; i < grant.FreeRerolls; i++)
            {
                seat.GrantFreeReroll();
            }
        }

        match.SetRoomVariable(MatchPets.RoomVariable, pets.Describe());
    }

    /// <summary>The pet's pay reaches the wallet at once, and the note of it, for a match that may yet be cancelled, with it.</summary>
    private void Pay(Guid matchId, long accountId, Money pay) => database.Transaction(() =>
    {
        wallet.Grant(accountId, MatchPets.WalletReason, pay);
        database.Execute($"""
            INSERT INTO pet_pay_held (account_id, match_id, currency, amount) VALUES ({accountId}, {matchId}, {pay.Currency}, {pay.Amount})
            ON CONFLICT (account_id, match_id, currency) DO UPDATE SET amount = amount + excluded.amount
            """);
    });

    void IMatchObserver.AdjustRewards(MatchRoom match, Seat seat, bool hasWon, List<MatchReward> rewards)
    {
        if (seat.IsBot || !hasWon || ActivePet(seat.AccountId) is not { } pet)
        {
            return;
        }

        for (var i = 0; i < rewards.Count; i++)
        {
            var boost = Boost(pet, rewards[i].Currency);
            if (boost > 0 && rewards[i].Base > 0)
            {
                rewards[i] = rewards[i] with { Bonus = rewards[i].Bonus + (long)(rewards[i].Base * boost / 100) };
            }
        }
    }

    /// <summary>Every match played with a pet teaches it; the pet experience is the wallet's second generic currency.</summary>
    void IMatchSettlementListener.OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards) => Teach(accountId, won);

    // A pet learns nothing from a match its owner walked out of.
    void IMatchSettlementListener.OnMatchSettled(long accountId, bool won, IReadOnlyList<MatchReward> rewards, bool walkedOut)
    {
        if (!walkedOut)
        {
            Teach(accountId, won);
        }
    }

    private void Teach(long accountId, bool won)
    {
        if (ActivePet(accountId) is not { } pet)
        {
            return;
        }

        var earned = won ? Pets.MatchExperience.Win : Pets.MatchExperience.Lose;
        earned += (long)(earned * Boost(pet, "GENERIC_2") / 100);
        wallet.Grant(accountId, ExperienceReason, new Money(Currency.Generic2, earned));
    }

    internal JsonArray Inventory(long accountId)
    {
        var owned = Owned(accountId).ToDictionary(pet => pet.Definition.Uid);
        return new JsonArray([.. Pets.Pets.Select(definition => (JsonNode)new JsonObject
        {
            [PetsInventoryKeys.UserSummary] = owned.TryGetValue(definition.Uid, out var pet)
                ? Summary(accountId, pet)
                : Summary(accountId, new OwnedPet(definition, 1, false)),
            [PetsInventoryKeys.Available] = owned.ContainsKey(definition.Uid),
        })]);
    }

    internal JsonArray ActivePetsOf(long[] idUsers)
    {
        if (idUsers.Length > MaxUsersAsked)
        {
            throw ApiException.BadRequest($"Ask for at most {MaxUsersAsked} players.");
        }

        return new JsonArray([.. idUsers.Distinct().Select(id => (id, pet: ActivePet(id))).Where(entry => entry.pet is not null)
            .Select(entry => (JsonNode)Summary(entry.id, entry.pet!))]);
    }

    internal JsonObject Activate(long accountId, string uid) => database.Transaction(() =>
    {
        var pet = Own(accountId, uid);
        database.Execute($"UPDATE pets_owned SET active = (pet_uid = {uid}) WHERE account_id = {accountId}");
        return Pets.Describe(pet.Definition, pet.Level);
    });

    internal JsonObject LevelUp(long accountId, string uid) => database.Transaction(() =>
    {
        var pet = Own(accountId, uid);
        if (Pets.CostAfter(pet.Definition, pet.Level) is not { } cost)
        {
            throw ApiException.Conflict("That pet is at its highest level.");
        }

        wallet.Charge(accountId, "PET_LEVEL_UP", [new Money(Currency.Generic2, cost.Experience), Money.Coins(cost.Coins)]);
        database.Execute($"UPDATE pets_owned SET level = level + 1 WHERE account_id = {accountId} AND pet_uid = {uid}");
        return Summary(accountId, Own(accountId, uid));
    });

    private JsonObject Use(long accountId, string uid) => database.Transaction(() =>
    {
        var pet = Own(accountId, uid);
        return energy.Describe(accountId, energy.Spend(accountId, pet.Definition.EnergyCost));
    });

    private static Currency? WalletCurrency(string name) => name switch
    {
        "COINS" => Currency.Coins,
        "CREDITS" => Currency.Credits,
        _ => null,
    };

    private bool Affordable(long accountId, long cost)
    {
        var state = energy.Recharge(accountId);
        return energy.IsInfinite(state) || state.Energy >= cost;
    }

    private static double Boost(OwnedPet pet, string currency) => pet.Definition.Passives
        .Where(passive => passive.Trigger == "GAME_END" && passive.Currency == currency)
        .Sum(passive => passive.BoostAt(pet.Level));

    private JsonObject Summary(long accountId, OwnedPet pet) => new()
    {
        [UserSummaryKeys.IdUser] = accountId,
        [UserSummaryKeys.Pet] = Pets.Describe(pet.Definition, pet.Level),
        [UserSummaryKeys.Level] = Pets.DescribeLevel(pet.Definition, pet.Level),
        [UserSummaryKeys.Active] = pet.Active,
    };

    private OwnedPet Own(long accountId, string uid) =>
        Owned(accountId).FirstOrDefault(pet => pet.Definition.Uid == uid) ?? throw ApiException.NotFound("The player has no such pet.");

    private OwnedPet? ActivePet(long accountId) => Owned(accountId).FirstOrDefault(pet => pet.Active);

    private List<OwnedPet> Owned(long accountId) => database.Query(
        $"SELECT pet_uid, level, active FROM pets_owned WHERE account_id = {accountId} ORDER BY rowid",
        row => (Uid: row.Text("pet_uid"), Level: row.Int("level"), Active: row.Bool("active")))
        .Where(row => Pets.Find(row.Uid) is not null)
        .Select(row => new OwnedPet(Pets.Find(row.Uid)!, row.Level, row.Active)).ToList();

    private sealed record OwnedPet(PetDefinition Definition, int Level, bool Active);
}
