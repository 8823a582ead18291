/*
 * Holds one passive skill as read from JSON. Once the fields are filled, OnRead derives
 * ParsedCurrency from CurrencyType, and HasTrigger answers whether a movement side effect sets the
 * skill off.
 */
using Korvane.SDK.React.Properties;
using Newtonsoft.Json;
using static Quorrel.GameServer.WebRoutes.Pets;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Pets;

/// <summary>A skill that acts on its own during a match when one of its triggers happens.</summary>
public class PetPassiveSkill
{
    [JsonProperty(PassiveKeys.Uid)] public string? Uid;
    [JsonProperty(PassiveKeys.UnlockLevel)] public int UnlockLevel;
    [JsonProperty(PassiveKeys.Path)] public string? Path;
    [JsonProperty(PassiveKeys.Type)] public string? Type;
    [JsonProperty(PassiveKeys.CurrencyType)] public string? CurrencyType;
    [JsonProperty(PassiveKeys.MaxUses)] public int MaxUses;
    [JsonProperty(PassiveKeys.Triggers)] public List<PetTrigger>? Triggers;
    [JsonProperty(PassiveKeys.Translated)] public PetTranslated? Translated;
    /// <summary>
    /// The three live values below are null when the JSON lacks them; PetsRxDataBase.LevelUpPet
    /// then leaves them null instead of creating them.
    /// </summary>
    [JsonProperty(PassiveKeys.CurrentBoost), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<double>? CurrentBoost;
    [JsonProperty(PassiveKeys.NextLevelBoost), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<double>? NextLevelBoost;
    [JsonProperty(PassiveKeys.Locked), JsonConverter(typeof(JsonToRxConverter))] public RxProperty<bool>? Locked;

    [JsonIgnore] public CurrencyParser.ParsedCurrency ParsedCurrency;

    /// <summary>
    /// "SE_ARRIVED_TO_END" is compared as ARRIVED_TO_END. An id that names no side effect maps to
    /// null and matches nothing, and a missing trigger list gives false.
    /// </summary>
    public bool HasTrigger(MovementSideEffect sideEffect) =>
        Triggers?.Any(trigger => PetTriggerMapper.GetSideEffect(trigger.Uid) == sideEffect) ?? false;

    [System.Runtime.Serialization.OnDeserialized]
    internal void OnRead(System.Runtime.Serialization.StreamingContext context) => ParsedCurrency = CurrencyParser.Convert(CurrencyType);
}
