/*
 * Translates currencies to and from their wire form through one table, from which three lookups
 * are built when the class is first used. Unknown input gives a fallback instead of an exception:
 * -1, null or None, depending on the direction.
 */
using static Quorrel.Store.CurrencyType;

namespace Quorrel.Store;

/// <summary>Between a currency and the number or name by which the servers know it.</summary>
public static class CurrencyTypeConv
{
    /// <summary>
    /// The wire number is not always the enum's own value: Lives is 5 in the enum but 7 here, so a
    /// cast cannot replace the lookup.
    /// </summary>
    private static readonly (CurrencyType Type, int Number, string Name)[] Wire =
    [
        (Coins, 0, "COINS"),
        (Credits, 1, "CREDITS"),
        (Exp, 2, "EXP"),
        (ItemPack, 3, "ITEM_PACK"),
        (Subscription, 4, "SUBSCRIPTION"),
        (Lives, 7, "LIVES"),
        (MaxLives, 8, "MAX_LIVES"),
        (Generic1, 9, "GENERIC_1"),
        (Generic2, 10, "GENERIC_2"),
        (Generic3, 11, "GENERIC_3"),
        (Generic4, 12, "GENERIC_4"),
        (Generic5, 13, "GENERIC_5"),
        (PowerUps, 252, "POWER_UPS"),
        (CurrencyType.Items, 253, "ITEMS"),
        (Points, 254, "POINTS"),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so Wire must stay above these lookups; a
    /// duplicate key would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<CurrencyType, int> Numbers = Wire.ToDictionary(row => row.Type, row => row.Number);
    private static readonly Dictionary<int, CurrencyType> ByNumber = Wire.ToDictionary(row => row.Number, row => row.Type);
    private static readonly Dictionary<string, CurrencyType> ByName = Wire.ToDictionary(row => row.Name, row => row.Type);

    public static int ToInt(CurrencyType type) => Numbers.GetValueOrDefault(type, -1);

    public static CurrencyType? FromInt(int number) => ByNumber.TryGetValue(number, out var type) ? type : null;

    public static CurrencyType FromString(string? name) => ByName.GetValueOrDefault(name ?? "", None);

    public static CurrencyType Inverse(CurrencyType type) => type == Coins ? Credits : Coins;

    public static bool IsGeneric(CurrencyType? type) => type is >= Generic1 and <= Generic5;
}
