/*
 * Holds the JSON records of the pets service: inventory entries, pets with their levels and costs,
 * and pet energy. PetsRxDataBase keeps one set of them and writes later answers into their
 * RxProperty values, so replacing a record or a property would cut off whoever is bound to it.
 * Inventory values may be null when the JSON lacks them, while the energy records start with
 * zeros.
 */
using Korvane.SDK.React.Properties;
using Newtonsoft.Json;
using static Quorrel.GameServer.WebRoutes.Pets;

namespace Quorrel.Pets;

/// <summary>One pet of the player's inventory.</summary>
public class PetStatus
{
    [JsonProperty(PetsInventoryKeys.UserSummary)] public PetUserSummary? UserSummary;

    /// <summary>The player can equip this pet.</summary>
    [JsonProperty(PetsInventoryKeys.Available), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<bool>? Available;
}

/// <summary>A user's pet: its definition, level and whether it is the active one.</summary>
public class PetUserSummary
{
    [JsonProperty(UserSummaryKeys.IdUser)] public long IdUser;
    [JsonProperty(UserSummaryKeys.Pet)] public Pet? Pet;
    [JsonProperty(UserSummaryKeys.Level)] public PetLevel? Level;

    /// <summary>Sent by no answer of this backend.</summary>
    public int? Stars;
    /// <summary>
    /// Null when the JSON lacks it, which counts as not active; PetsRxDataBase.ActivatePet creates
    /// the property when such a pet is chosen.
    /// </summary>
    [JsonProperty(UserSummaryKeys.Active), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<bool>? Active;
}

public class Pet
{
    [JsonProperty(PetKeys.Uid)] public string? Uid;
    [JsonProperty(PetKeys.Rarity)] public PetRarity? Rarity;

    /// <summary>Where the pet's graphics live; the board takes its last segment as the graphic's id.</summary>
    [JsonProperty(PetKeys.Path)] public string? Path;
    [JsonProperty(PetKeys.Translated)] public PetTranslated? Translated;
    /// <summary>
    /// The order matters: after a level up, the answer's passives are matched to these by position,
    /// not by Uid.
    /// </summary>
    [JsonProperty(PetKeys.Passives)] public List<PetPassiveSkill>? Passives;
    [JsonProperty(PetKeys.EnergyCost), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? EnergyCost;
    /// <summary>
    /// PetUpgrader reads a missing top level as 0, so such a pet can't be upgraded.
    /// </summary>
    [JsonProperty(PetKeys.MaxLevel), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? MaxLevel;
    [JsonProperty(PetKeys.Archetype)] public string? Archetype;
}

public class PetRarity
{
    [JsonProperty(RarityKeys.Uid)] public string? Uid;
    [JsonProperty(RarityKeys.Translated)] public PetTranslated? Translated;
}

/// <summary>Texts already in the player's language.</summary>
public class PetTranslated
{
    [JsonProperty(TranslatedKeys.Name)] public string? Name;
    [JsonProperty(TranslatedKeys.Description)] public string? Description;
    [JsonProperty(TranslatedKeys.UnlockDescription)] public string? UnlockDescription;
}

public class PetLevel
{
    /// <summary>
    /// When this is null or empty, PetUpgrader reports that no upgrade is possible.
    /// </summary>
    [JsonProperty(LevelKeys.CostsToLevelUp)] public List<PetLevelCurrency>? CostsToLevelUp;
    [JsonProperty(LevelKeys.GainsToLevelUp)] public List<PetLevelCurrency>? GainsToLevelUp;
    [JsonProperty(LevelKeys.Level), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? Level;
}

public class PetLevelCurrency
{
    [JsonProperty(LevelCurrencyKeys.CurrencyType)] public string? CurrencyType;

    /// <summary>
    /// Filled only by OnRead after deserialization; an entry built in code keeps the enum's 0,
    /// which is Coins.
    /// </summary>
    [JsonIgnore] public CurrencyParser.ParsedCurrency ParsedCurrency;

    [JsonProperty(LevelCurrencyKeys.Amount), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? Amount;

    /// <summary>
    /// Json.NET calls this after it has filled the whole object, so CurrencyType is set wherever
    /// its key stands in the JSON.
    /// </summary>
    [System.Runtime.Serialization.OnDeserialized]
    internal void OnRead(System.Runtime.Serialization.StreamingContext context) => ParsedCurrency = CurrencyParser.Convert(CurrencyType);
}

public class PetTrigger
{
    /// <summary>
    /// PetTriggerMapper strips "SE_" from this and looks for a side effect of exactly that name, so
    /// case matters there.
    /// </summary>
    [JsonProperty(TriggerKeys.Uid)] public string? Uid;
    [JsonProperty(TriggerKeys.Id)] public int Id;
}

/// <summary>A user's pet energy; times in milliseconds.</summary>
public class PetUserEnergy
{
    [JsonProperty(UserEnergyKeys.IdUser)] public long IdUser;
    /// <summary>
    /// Starts at 0 instead of null, so a screen can bind to it before the first energy answer;
    /// later answers change its Value.
    /// </summary>
    [JsonProperty(UserEnergyKeys.MaxEnergy), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long> MaxEnergy = new(0);
    [JsonProperty(UserEnergyKeys.InfiniteEnergy)] public bool InfiniteEnergy;

    /// <summary>How long one point of energy takes to come back.</summary>
    [JsonProperty(UserEnergyKeys.RechargeTime)] public long RechargeTime;
    [JsonProperty(UserEnergyKeys.InfiniteUntil)] public long InfiniteUntil;
    [JsonProperty(UserEnergyKeys.LastRecharge)] public long LastRecharge;
}

public class PetUserEnergySummary
{
    [JsonProperty(EnergyStatusKeys.PetUserEnergy)] public PetUserEnergy PetUserEnergy = new();
    [JsonProperty(EnergyStatusKeys.CurrentEnergy), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long> CurrentEnergy = new(0);
}
