using System.Globalization;
using KorvaneLib;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Korvane.SDK.Services.RestCommon.Model.Benefits;

/// <summary>One reward as the backend's REST answers carry it: what is given, how many times, and a value of the kind its type names.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Benefit : Hashable, IBenefit
{
    [HashableField("id", -1)] public int Id { get; set; }

    /// <summary>The benefit id: what is given.</summary>
    [HashableField("description")] public string? Description { get; set; }

    [HashableField("type")] public string? Type { get; set; }

    [HashableField("showOnClient", true)] public bool ShowOnClient { get; set; }

    [HashableField("fireWhen")] public string? FireWhen { get; set; }

    [HashableField("value")] public object? Value { get; set; }

    [HashableField("item")] public Item? Item { get; set; }

    [HashableField("amount", 1)] public int Amount { get; set; } = 1;

    [HashableField("translation")] public string? Translation { get; set; }

    [HashableField("graphic")] public GraphicResource? Graphic { get; set; }

    public BenefitTypeEnum GiveTypeEnum => BenefitUtils.GetBenefitTypeEnum(Type);

    public BenefitDesc GiveDesc => BenefitUtils.GetBenefitDesc(Description);

    public CurrencyType CurrencyType => BenefitUtils.GetCurrencyType(GiveDesc);

    public bool IsCurrency() => CurrencyType != CurrencyType.None;

    public bool IsInfiniteEnergy() => GiveDesc == BenefitDesc.PetInfiniteEnergy;

    public T? CastedValue<T>() => Value switch
    {
        null when default(T) is null => default,
        null => throw new InvalidCastException($"The benefit {Id} has no value to give as {typeof(T).Name}."),
        T value => value,
        Newtonsoft.Json.Linq.JValue json => json.ToObject<T>(),
        var value => (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture),
    };
}
