/*
 * Reads one reward from a server object and offers its value in several forms. UpdateObject fixes
 * the type and the description; the type then decides in GetValue which key holds the value, while
 * the description says what the reward is and drives the Is methods and the currency. IntValue,
 * DoubleValue, StringValue, ItemValue and CastedValue all convert what GetValue returns. That
 * value is kept in one field until ResetValue clears it.
 */
using System.Globalization;
using Quorrel.Store;

namespace KorvaneLib.Core;

/// <summary>One reward entry in the short keys of the game server and the older endpoints.</summary>
public sealed class Benefit(object? source) : SFSObjectWrapper<Benefit>(source), IGive
{
    /// <summary>
    /// The cached result of GetValue. Null means both not read yet and nothing found, which is why
    /// a missing value is looked up again.
    /// </summary>
    private object? value;

    public BenefitTypeEnum BenefitType { get; private set; } = BenefitTypeEnum.Unknown;

    public BenefitDesc Description { get; private set; } = BenefitDesc.Unkown;

    public string DescriptionRaw => GetString(ServerEvents.BenefitKeys.Description, "") ?? "";

    public long IdInventoryItem => GetLong(ServerEvents.BenefitKeys.InventoryItem, 0);

    /// <summary>
    /// Fractions round half to even, so 2.5 gives 2 and 3.5 gives 4. A long beyond the int range
    /// throws an overflow, text must be a whole number in invariant format, and an item throws an
    /// invalid cast. No value counts as 0.
    /// </summary>
    public int IntValue => GetValue() switch
    {
        null => 0,
        int number => number,
        long number => checked((int)number),
        double number => (int)Math.Round(number, MidpointRounding.ToEven),
        float number => (int)Math.Round(number, MidpointRounding.ToEven),
        string text => int.Parse(text, CultureInfo.InvariantCulture),
        var other => throw new InvalidCastException($"A {other.GetType().Name} is no number."),
    };

    /// <summary>
    /// Items are caught before the general conversion, so that the error names the item's id. Text
    /// is read with a point as the decimal sign, whatever the player's language.
    /// </summary>
    public double DoubleValue => GetValue() switch
    {
        null => 0,
        string text => double.Parse(text, CultureInfo.InvariantCulture),
        Item item => throw new InvalidCastException($"The item {item.Id} is no number."),
        var number => Convert.ToDouble(number, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Numbers are written in invariant form, so 1.5 stays "1.5" on a device that uses decimal
    /// commas. No value gives an empty string.
    /// </summary>
    public string StringValue => GetValue() switch
    {
        null => "",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        var other => other.ToString() ?? "",
    };

    public string GraphicValue => StringValue;

    public Item? ItemValue => GetValue() as Item;

    BenefitTypeEnum IGive.GiveTypeEnum => BenefitType;

    BenefitDesc IGive.GiveDesc => Description;

    public CurrencyType CurrencyType => BenefitUtils.GetCurrencyType(Description);

    /// <summary>
    /// A missing amount means 1, unlike GetItemAmount, where it means 0.
    /// </summary>
    public int Amount => GetInt(ServerEvents.BenefitKeys.Amount, 1);

    public bool IsCoins() => Description == BenefitDesc.LobbyCoins;

    public bool IsCredits() => Description == BenefitDesc.LobbyCredits;

    /// <summary>
    /// The description alone is not enough: the item itself must have been read as well, so callers
    /// can use ItemValue after a true answer.
    /// </summary>
    public bool IsItem() => Description == BenefitDesc.LobbyItem && ItemValue is not null;

    public bool IsChatColor() => Description == BenefitDesc.LobbyChatColor;

    public bool IsLives() => Description == BenefitDesc.LobbyLives;

    public bool IsMaxEnergy() => Description == BenefitDesc.PetMaxEnergy;

    public bool IsMaxEnergyUpAndRefill() => Description == BenefitDesc.PetMaxEnergyUpAndRefill;

    public bool IsInfiniteEnergy() => Description == BenefitDesc.PetInfiniteEnergy;

    public bool IsPetUnlock() => Description == BenefitDesc.PetUnlock;

    public bool IsCurrency() => CurrencyType != CurrencyType.None;

    /// <summary>The value that the type names, read once and kept; none is read again next time.</summary>
    public object? GetValue() => value ??= BenefitType switch
    {
        BenefitTypeEnum.Graphic => GetString(ServerEvents.BenefitKeys.Graphic, ""),
        BenefitTypeEnum.Int => GetInt(ServerEvents.BenefitKeys.Integer, 0),
        BenefitTypeEnum.String => GetString(ServerEvents.BenefitKeys.Text, ""),
        BenefitTypeEnum.Item => Item.CreateOrNull(GetObject(ServerEvents.BenefitKeys.Item)),
        BenefitTypeEnum.Double => GetDouble(ServerEvents.BenefitKeys.Fraction, 0),
        _ => null,
    };

    /// <summary>
    /// Makes the next GetValue read from the wrapped object again.
    /// </summary>
    public void ResetValue() => value = null;

    /// <summary>
    /// No conversion takes place: an int value asked for as double throws. A missing value gives
    /// null for types that allow it, and throws for plain value types such as int.
    /// </summary>
    public T? CastedValue<T>() => GetValue() switch
    {
        null when default(T) is null => default,
        T typed => typed,
        var other => throw new InvalidCastException($"The value of {Description} is not a {typeof(T).Name}: {other}."),
    };

    public Color GetColorValue(Color defaultColor)
    {
        // The default colour is first brought to whole bytes per channel, as a colour parsed from
        // hex digits would be.
        var rounded = Color.FromBytes(ToByte(defaultColor.R), ToByte(defaultColor.G), ToByte(defaultColor.B), ToByte(defaultColor.A));
        return StringValue.HexToColorHTML(rounded);
    }

    /// <summary>
    /// The five types that carry a value read their id, with 0 when the key is missing; any other
    /// type gives -1.
    /// </summary>
    public int GetId() => BenefitType is BenefitTypeEnum.Graphic or BenefitTypeEnum.Int or BenefitTypeEnum.String or BenefitTypeEnum.Item
        or BenefitTypeEnum.Double ? GetInt(ServerEvents.BenefitKeys.Id, 0) : -1;

    public int GetItemAmount() => GetInt(ServerEvents.BenefitKeys.ItemAmount, 0);

    /// <summary>
    /// An item describes itself, so its own text wins over the translated text sent with the
    /// benefit. The result is null when neither exists.
    /// </summary>
    public string? GetLocalText() => Description == BenefitDesc.LobbyItem && ItemValue is { } item ? item.Description : GetString(ServerEvents.BenefitKeys.Translated, null);

    public string? GetLocalTitleText() => Description == BenefitDesc.LobbyItem && ItemValue is { } item ? item.Title : null;

    public override string ToString() => $"[{Description}] - [{GetValue()}]";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // A number that the enum does not define becomes Unknown, for which GetValue finds
        // nothing. A missing type is read as -1 and goes through the same test.
        BenefitType = Enum.IsDefined((BenefitTypeEnum)GetInt(ServerEvents.BenefitKeys.Type, -1)) ? (BenefitTypeEnum)GetInt(ServerEvents.BenefitKeys.Type, -1) : BenefitTypeEnum.Unknown;
        Description = BenefitUtils.GetBenefitDesc(GetString(ServerEvents.BenefitKeys.Description, ""));
    }

    /// <summary>
    /// Clamps first, so that a channel outside 0 to 1 cannot wrap around in the byte: 1.2 gives
    /// 255, and 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255, MidpointRounding.ToEven);
}
