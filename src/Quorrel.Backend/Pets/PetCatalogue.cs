/*
 * Loads the pets, their skills and the costs of raising them from one JSON file, and turns a pet
 * at a given level into the JSON that the client reads. The records hold no player's state: the
 * caller passes the level in, so one catalogue serves all players. Describe takes each skill's
 * figures from BoostAt, and DescribeLevel takes the price of the next level from CostAfter. Levels
 * count from 1.
 */
using Quorrel.Backend.Storage;
using System.Text.Json.Nodes;
using static Quorrel.GameServer.WebRoutes.Pets;

namespace Quorrel.Backend.Pets;

public sealed record EnergyRules(int Max, int RechargeMinutes)
{
    /// <summary>
    /// The long factor widens the product; in int it would overflow from 35,792 minutes on.
    /// </summary>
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
    /// <summary>
    /// Growth counts from level 1, not from the unlock level: with Boost 10, BoostPerLevel 2 and
    /// UnlockLevel 3, level 2 gives 0 and level 3 gives 14.
    /// </summary>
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
    /// <summary>
    /// Read once, when the type is first used, and then shared; its arrays can be written to, so
    /// callers must leave them as they are.
    /// </summary>
    public static PetCatalogue Default { get; } = Catalogue.Read<PetCatalogue>("Pets/pets.json");

    /// <summary>
    /// Matches the exact case, and gives null for an unknown uid.
    /// </summary>
    public PetDefinition? Find(string uid) => Pets.FirstOrDefault(pet => pet.Uid == uid);

    /// <summary>
    /// Null at the pet's top level, and also where the cost table ends sooner. The level must be at
    /// least 1, since 0 would read index -1.
    /// </summary>
    public LevelCost? CostAfter(PetDefinition pet, int level) => level < pet.MaxLevel && level - 1 < LevelCosts.Length ? LevelCosts[level - 1] : null;

    /// <summary>The pet as the client reads it, at a level.</summary>
    public JsonObject Describe(PetDefinition pet, int level) => new()
    {
        [PetKeys.Uid] = pet.Uid,
        [PetKeys.Rarity] = new JsonObject { [RarityKeys.Uid] = pet.Rarity, [RarityKeys.Translated] = new JsonObject { [TranslatedKeys.Name] = pet.RarityName } },
        [PetKeys.Path] = pet.Path,
        [PetKeys.Translated] = new JsonObject
        {
            [TranslatedKeys.Name] = pet.Name, [TranslatedKeys.Description] = pet.Description, [TranslatedKeys.UnlockDescription] = pet.UnlockDescription,
        },
        [PetKeys.EnergyCost] = pet.EnergyCost,
        [PetKeys.MaxLevel] = pet.MaxLevel,
        [PetKeys.Archetype] = pet.Archetype,
        [PetKeys.Passives] = new JsonArray([.. pet.Passives.Select(passive => (JsonNode)new JsonObject
        {
            // NextLevelBoost stops at MaxLevel, where it equals CurrentBoost. One level before the
            // unlock, CurrentBoost is 0 and NextLevelBoost already shows the first real figure.
            [PassiveKeys.Uid] = passive.Uid,
            [PassiveKeys.UnlockLevel] = passive.UnlockLevel,
            [PassiveKeys.Path] = $"{pet.Path}/skills/{passive.Uid}",
            [PassiveKeys.Type] = passive.Type,
            [PassiveKeys.CurrencyType] = passive.Currency,
            [PassiveKeys.MaxUses] = passive.MaxUses,
            [PassiveKeys.Triggers] = new JsonArray(new JsonObject { [TriggerKeys.Uid] = passive.Trigger, [TriggerKeys.Id] = 1 }),
            [PassiveKeys.Translated] = new JsonObject { [TranslatedKeys.Name] = passive.Name, [TranslatedKeys.Description] = passive.Description },
            [PassiveKeys.CurrentBoost] = Float(passive.BoostAt(level)),
            [PassiveKeys.NextLevelBoost] = Float(passive.BoostAt(Math.Min(level + 1, pet.MaxLevel))),
            [PassiveKeys.Locked] = level < passive.UnlockLevel,
        })]),
    };

    // The client reads a boost only as a number with a fraction: "10.0", never "10".
    private static decimal Float(double value) => (decimal)value + 0.0m;

    /// <summary>
    /// With no next level to buy, the list of costs is empty rather than null.
    /// </summary>
    public JsonObject DescribeLevel(PetDefinition pet, int level)
    {
        var cost = CostAfter(pet, level);
        return new JsonObject
        {
            [LevelKeys.Level] = level,
            [LevelKeys.CostsToLevelUp] = cost is null ? new JsonArray() : new JsonArray(
                new JsonObject { [LevelCurrencyKeys.CurrencyType] = "GENERIC_2", [LevelCurrencyKeys.Amount] = cost.Experience },
                new JsonObject { [LevelCurrencyKeys.CurrencyType] = "COINS", [LevelCurrencyKeys.Amount] = cost.Coins }),
            [LevelKeys.GainsToLevelUp] = new JsonArray(),
        };
    }
}
