/*
 * Reads one reward from a loosely typed server object and presents it through IBenefit. Two texts
 * drive it: the type word decides how the value is to be read, and the description, which is a key
 * such as "lobby.coins" and not display text, decides what is given. Typed access goes through
 * CastedValue, while IntValue and StringValue are lenient shortcuts.
 */
using Korvane.SDK.Services.RestCommon.Model.Benefits;

namespace Quorrel.Inventory;

/// <summary>The older reading of one reward, with long keys, as chests, promos, gifts and the store send it. Read at each access.</summary>
public class BenefitWrapper(object? source) : SFSObjectWrapper<BenefitWrapper>(source), IBenefit
{
    /// <summary>
    /// GiveTypeEnum casts these numbers straight to BenefitTypeEnum, so renumbering a member
    /// changes what that property returns.
    /// </summary>
    public enum BenefitValueType
    {
        Unknown = -1,
        Graphic = 0,
        Action = 1,
        Integer = 2,
        String = 3,
        Item = 4,
        Double = 5,
    }

    public enum BenefitTypes
    {
        UNSUPPORTED = -1,
        COINS = 0,
        CREDITS = 1,
        POINTS = 2,
        ITEM = 3,
        LIVES = 4,
        MAX_LIVES = 5,
    }

    public int Id => GetInt(WebRoutes.Web.BenefitKeys.Id, -1);

    public string Description => GetString(WebRoutes.Web.BenefitKeys.Description, "") ?? "";

    /// <summary>Only the upper-case words count; any other reads as a number.</summary>
    public BenefitValueType BenefitValue => GetString(WebRoutes.Web.BenefitKeys.Type, "") switch
    {
        "GRAPHIC" => BenefitValueType.Graphic,
        "ACTION" => BenefitValueType.Action,
        "STRING" => BenefitValueType.String,
        "ITEM" => BenefitValueType.Item,
        "DOUBLE" => BenefitValueType.Double,
        _ => BenefitValueType.Integer,
    };

    public BenefitTypes BenefitType => Description switch
    {
        "lobby.coins" => BenefitTypes.COINS,
        "lobby.credits" => BenefitTypes.CREDITS,
        "lobby.points" => BenefitTypes.POINTS,
        "lobby.item" => BenefitTypes.ITEM,
        "lobby.lives" => BenefitTypes.LIVES,
        "lobby.maxLives" => BenefitTypes.MAX_LIVES,
        _ => BenefitTypes.UNSUPPORTED,
    };

    /// <summary>
    /// A missing amount counts as 1, whereas a missing value counts as 0.
    /// </summary>
    public int Amount => GetInt(WebRoutes.Web.BenefitKeys.Amount, 1);

    public long Value => GetLong(WebRoutes.Web.BenefitKeys.Value, 0);

    /// <summary>
    /// Gives 0 for a benefit of another type, so check BenefitValue to tell that from a real 0.
    /// Value makes no such check.
    /// </summary>
    public int IntValue => BenefitValue == BenefitValueType.Integer ? GetInt(WebRoutes.Web.BenefitKeys.Value, 0) : 0;

    public string StringValue => BenefitValue == BenefitValueType.String ? GetString(WebRoutes.Web.BenefitKeys.Value, "") ?? "" : "";

    public string Translation => GetString(WebRoutes.Web.BenefitKeys.Translation, "") ?? "";

    /// <summary>A new record at each access.</summary>
    public Item? Item => Item.CreateOrNull(GetObject(WebRoutes.Web.BenefitKeys.Item));

    public BenefitTypeEnum GiveTypeEnum => (BenefitTypeEnum)(int)BenefitValue;

    public BenefitDesc GiveDesc => BenefitUtils.GetBenefitDesc(Description);

    /// <summary>
    /// Derived in two steps, from Description to GiveDesc to the currency; IsCurrency rests on the
    /// same chain.
    /// </summary>
    public CurrencyType CurrencyType => BenefitUtils.GetCurrencyType(GiveDesc);

    int IGive.Amount => Amount;

    public bool IsCurrency() => CurrencyType != CurrencyType.None;

    public bool IsInfiniteEnergy() => GiveDesc == BenefitDesc.PetInfiniteEnergy;

    /// <summary>
    /// T must fit the type that is actually stored. An Integer benefit boxes an int, so asking for
    /// int or int? works, while long throws InvalidCastException because unboxing does not widen.
    /// </summary>
    public T? CastedValue<T>()
    {
        object? value = BenefitValue switch
        {
            BenefitValueType.Graphic => GraphicResourcesData.CreateOrNull(GetObject(WebRoutes.Web.BenefitKeys.Graphic)),
            BenefitValueType.Integer => GetInt(WebRoutes.Web.BenefitKeys.Value, 0),
            BenefitValueType.String => GetString(WebRoutes.Web.BenefitKeys.Value, "") ?? "",
            BenefitValueType.Item => Item.CreateOrNull(GetObject(WebRoutes.Web.BenefitKeys.Item)),
            BenefitValueType.Double => GetDouble(WebRoutes.Web.BenefitKeys.Value, 0),
            _ => null,
        };
        // A null value, as an Action benefit always gives, returns null when T can hold it, such
        // as string, and throws when T is a plain value type such as int.
        return value switch
        {
            null when default(T) is null => default,
            T typed => typed,
            _ => throw new InvalidCastException($"The benefit {Id} holds no {typeof(T).Name}."),
        };
    }
}
