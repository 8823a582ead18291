using System.Collections;
using System.Globalization;

namespace Quorrel.Minigames;

/// <summary>What a slot machine pays for each combination of symbols.</summary>
public sealed class PaytableDataWrapper
{
    private PaytableDataWrapper(List<PaytableCombinationWrapper> combinations) => PaytableCombinationsList = combinations;

    public List<PaytableCombinationWrapper> PaytableCombinationsList { get; }

    /// <summary>Null for a null value, which is logged; a value of another kind gives an empty table.</summary>
    internal static PaytableDataWrapper? Read(object? value, int prizeDivisor)
    {
        if (value is null)
        {
            KVLog.W(LogCat.Minigames, "Expecting array in 'payTableData'");
            return null;
        }

        List<PaytableCombinationWrapper> combinations = [];
        foreach (var item in value as ArrayList ?? [])
        {
            if (item is not ArrayList entries)
            {
                KVLog.W(LogCat.Minigames, "Expecting an array in content of 'payTableData'");
                continue;
            }

            try
            {
                combinations.Add(entries.Count < 4
                    ? new PaytableCombinationWrapper([], 0)
                    : new PaytableCombinationWrapper(
                        [.. entries.Cast<object>().Take(3).Select(symbol => Convert.ToInt32(symbol, CultureInfo.InvariantCulture))],
                        Convert.ToSingle(entries[3], CultureInfo.InvariantCulture) / prizeDivisor));
            }
            catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
            {
                KVLog.W(LogCat.Minigames, "Wrong values in 'PaytableCombinationsList' item: {0}\nException: {1}", entries.ToJSONString(), error.Message);
            }
        }

        return new PaytableDataWrapper(combinations);
    }
}

/// <summary>Up to three symbols, and the multiple of the bet that they pay.</summary>
public sealed record PaytableCombinationWrapper(int[] Symbols, float Multiplier);
