using Quorrel.Backend.Storage;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Pets;

public sealed record EnergyRules(int Max, int RechargeMinutes)
{
    public long RechargeMillis => RechargeMinutes * 60_000L;
}

public sealed record MatchExperience(long Win, long Lose);

/// <summary>What the level after <c>level</c> costs, for the entry at index level - 1.</summary>
public sealed record LevelCost(long Experience, long Coins);

/// <param name="Boost">The percentage added at level 1.</param>
public sealed record PassiveDefinition(
    string Uid, LocalText Name, LocalText Description, int UnlockLevel, string Type, string Currency, string Trigger, int MaxUses, double Boost,
    double BoostPerLevel)
{
    public double BoostAt(int level) => level < UnlockLevel ? 0 : Boost + BoostPerLevel * (level - 1);
}

public sealed record PetDefinition(
    string Uid, LocalText Name, LocalText Description, LocalText UnlockDescription, string Rarity, LocalText RarityName, long EnergyCost, int MaxLevel,
    string Archetype, PassiveDefinition[] Passives)
{
    public string Path => $"graphicsResources/mobile/glimmerdeck/pets/{Uid}";
}

public sealed record PetCatalogue(EnergyRules Energy, string[] Starters, MatchExperience MatchExperience, LevelCost[] LevelCosts, PetDefinition[] Pets)
{
    public static PetCatalogue Default { get; } = Catalogue.Read<PetCatalogue>("Pets/pets.json");

    public PetDefinition? Find(string uid) => Pets.FirstOrDefault(pet => pet.Uid == uid);

    public LevelCost? CostAfter(PetDefinition pet, int level) => level < pet.MaxLevel && level - 1 < LevelCosts.Length ? LevelCosts[level - 1] : null;

    /// <summary>The pet as the client reads it, at a level.</summary>
    public JsonObject Describe(PetDefinition pet, int level) => new()
    {
        ["uid"] = pet.Uid,
        ["rarity"] = new JsonObject { ["uid"] = pet.Rarity, ["translated"] = new JsonObject { ["name"] = pet.RarityName } },
        ["path"] = pet.Path,
        ["translated"] = new JsonObject { ["name"] = pet.Name, ["description"] = pet.Description, ["unlockDescription"] = pet.UnlockDescription },
        ["energyCost"] = pet.EnergyCost,
        ["maxLevel"] = pet.MaxLevel,
        ["archetype"] = pet.Archetype,
        ["passives"] = new JsonArray([.. pet.Passives.Select(passive => (JsonNode)new JsonObject
        {
            ["uid"] = passive.Uid,
            ["unlockLevel"] = passive.UnlockLevel,
            ["path"] = $"{pet.Path}/skills/{passive.Uid}",
            ["type"] = passive.Type,
            ["currencyType"] = passive.Currency,
            ["maxUses"] = passive.MaxUses,
            ["triggers"] = new JsonArray(new JsonObject { ["uid"] = passive.Trigger, ["id"] = 1 }),
            ["translated"] = new JsonObject { ["name"] = passive.Name, ["description"] = passive.Description },
            ["currentBoost"] = Float(passive.BoostAt(level)),
            ["nextLevelBoost"] = Float(passive.BoostAt(Math.Min(level + 1, pet.MaxLevel))),
            ["locked"] = level < passive.UnlockLevel,
        })]),
    };

    // The client reads a boost only as a number with a fraction: "10.0", never "10".
    private static decimal Float(double value) => (decimal)value + 0.0m;

    public JsonObject DescribeLevel(PetDefinition pet, int level)
    {
        var cost = CostAfter(pet, level);
        return new JsonObject
        {
            ["level"] = level,
            ["costsToLevelUp"] = cost is null ? new JsonArray() : new JsonArray(
                new JsonObject { ["currencyType"] = "GENERIC_2", ["amount"] = cost.Experience },
                new JsonObject { ["currencyType"] = "COINS", ["amount"] = cost.Coins }),
            ["gainsToLevelUp"] = new JsonArray(),
        };
    }
}
