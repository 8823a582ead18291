using Korvane.SDK.React.Properties;
using Newtonsoft.Json;

namespace Quorrel.Pets;

/// <summary>One pet of the player's inventory.</summary>
public class PetStatus
{
    public PetUserSummary? UserSummary;

    /// <summary>The player can equip this pet.</summary>
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<bool>? Available;
}

/// <summary>A user's pet: its definition, level and whether it is the active one.</summary>
public class PetUserSummary
{
    public long IdUser;
    public Pet? Pet;
    public PetLevel? Level;
    public int? Stars;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<bool>? Active;
}

public class Pet
{
    public string? Uid;
    public PetRarity? Rarity;

    /// <summary>Where the pet's graphics live; the board takes its last segment as the graphic's id.</summary>
    public string? Path;
    public PetTranslated? Translated;
    public List<PetPassiveSkill>? Passives;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? EnergyCost;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? MaxLevel;
    public string? Archetype;
}

public class PetRarity
{
    public string? Uid;
    public PetTranslated? Translated;
}

/// <summary>Texts already in the player's language.</summary>
public class PetTranslated
{
    public string? Name;
    public string? Description;
    public string? UnlockDescription;
}

public class PetLevel
{
    public List<PetLevelCurrency>? CostsToLevelUp;
    public List<PetLevelCurrency>? GainsToLevelUp;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? Level;
}

public class PetLevelCurrency
{
    public string? CurrencyType;

    [JsonIgnore] public CurrencyParser.ParsedCurrency ParsedCurrency;

    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long>? Amount;

    [System.Runtime.Serialization.OnDeserialized]
    internal void OnRead(System.Runtime.Serialization.StreamingContext context) => ParsedCurrency = CurrencyParser.Convert(CurrencyType);
}

public class PetTrigger
{
    public string? Uid;
    public int Id;
}

/// <summary>A user's pet energy; times in milliseconds.</summary>
public class PetUserEnergy
{
    public long IdUser;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long> MaxEnergy = new(0);
    public bool InfiniteEnergy;

    /// <summary>How long one point of energy takes to come back.</summary>
    public long RechargeTime;
    public long InfiniteUntil;
    public long LastRecharge;
}

public class PetUserEnergySummary
{
    public PetUserEnergy PetUserEnergy = new();
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<long> CurrentEnergy = new(0);
}
