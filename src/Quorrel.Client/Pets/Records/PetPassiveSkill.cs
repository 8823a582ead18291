using Korvane.SDK.React.Properties;
using Newtonsoft.Json;
using Quorrel.Domain.Models.Enums;

namespace Quorrel.Pets;

/// <summary>A skill that acts on its own during a match when one of its triggers happens.</summary>
public class PetPassiveSkill
{
    public string? Uid;
    public int UnlockLevel;
    public string? Path;
    public string? Type;
    public string? CurrencyType;
    public int MaxUses;
    public List<PetTrigger>? Triggers;
    public PetTranslated? Translated;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<double>? CurrentBoost;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<double>? NextLevelBoost;
    [JsonConverter(typeof(JsonToRxConverter))] public RxProperty<bool>? Locked;

    [JsonIgnore] public CurrencyParser.ParsedCurrency ParsedCurrency;

    public bool HasTrigger(MovementSideEffect sideEffect) =>
        Triggers?.Any(trigger => PetTriggerMapper.GetSideEffect(trigger.Uid) == sideEffect) ?? false;

    [System.Runtime.Serialization.OnDeserialized]
    internal void OnRead(System.Runtime.Serialization.StreamingContext context) => ParsedCurrency = CurrencyParser.Convert(CurrencyType);
}
