/*
 * Holds one reward from a backend answer and interprets its raw words on demand. The wire fields
 * are stored as they came; the kind, the benefit and the currency are worked out from Type and
 * Description through BenefitUtils at each read, so they follow later changes to those fields.
 * CastedValue turns the loosely typed Value into the type a caller wants.
 */
using System.Globalization;
using KorvaneLib;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Korvane.SDK.Services.RestCommon.Model.Benefits;

/// <summary>
/// One reward as the backend's REST answers carry it, under the keys of the wire's benefit table: what is given, how many times, and a
/// value of the kind its type names.
/// </summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Benefit : Hashable, IBenefit
{
    [HashableField(WebRoutes.Web.BenefitKeys.Id, -1)] public int Id { get; set; }

    /// <summary>The benefit id: what is given.</summary>
    [HashableField(WebRoutes.Web.BenefitKeys.Description)] public string? Description { get; set; }

    [HashableField(WebRoutes.Web.BenefitKeys.Type)] public string? Type { get; set; }

    [HashableField(WebRoutes.Web.BenefitKeys.ShowOnClient, true)] public bool ShowOnClient { get; set; }

    [HashableField(WebRoutes.Web.BenefitKeys.FireWhen)] public string? FireWhen { get; set; }

    [HashableField(WebRoutes.Web.BenefitKeys.Value)] public object? Value { get; set; }

    [HashableField(WebRoutes.Web.BenefitKeys.Item)] public Item? Item { get; set; }

    /// <summary>
    /// The initializer gives a benefit built in code an amount of 1 too, in step with the
    /// attribute.
    /// </summary>
    [HashableField(WebRoutes.Web.BenefitKeys.Amount, 1)] public int Amount { get; set; } = 1;

    [HashableField(WebRoutes.Web.BenefitKeys.Translation)] public string? Translation { get; set; }

    [HashableField(WebRoutes.Web.BenefitKeys.Graphic)] public GraphicResource? Graphic { get; set; }

    public BenefitTypeEnum GiveTypeEnum => BenefitUtils.GetBenefitTypeEnum(Type);

    public BenefitDesc GiveDesc => BenefitUtils.GetBenefitDesc(Description);

    /// <summary>
    /// Found in two steps: "lobby.coins" gives LobbyCoins, which gives Coins. An unknown id ends as
    /// None.
    /// </summary>
    public CurrencyType CurrencyType => BenefitUtils.GetCurrencyType(GiveDesc);

    public bool IsCurrency() => CurrencyType != CurrencyType.None;

    public bool IsInfiniteEnergy() => GiveDesc == BenefitDesc.PetInfiniteEnergy;

    /// <summary>
    /// The order of the arms matters. Null is settled first: it is returned for string or int?, but
    /// throws for int. A value already of type T passes unchanged, and a JSON value converts
    /// itself. The rest goes through Convert, which cannot aim at a nullable type, so int? is
    /// unwrapped to int; a long 5 then becomes 5, while unfit text throws.
    /// </summary>
    public T? CastedValue<T>() => Value switch
    {
        null when default(T) is null => default,
        null => throw new InvalidCastException($"The benefit {Id} has no value to give as {typeof(T).Name}."),
        T value => value,
        Newtonsoft.Json.Linq.JValue json => json.ToObject<T>(),
        var value => (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture),
    };
}
