using System.Collections;
using System.Globalization;

namespace Korvane.SDK.Campaign;

/// <summary>
/// Reads one field of a campaign record: a missing key keeps the plain default, a null value takes the field's null value,
/// and a value of the wrong kind makes the answer malformed.
/// </summary>
internal static class CampaignReader
{
    public static bool TryGet(Hashtable table, string key, out object? value)
    {
        value = null;
        if (!table.ContainsKey(key))
        {
            return false;
        }

        value = table[key];
        return true;
    }

    public static double Number(object value) => value switch
    {
        double number => number,
        float or decimal or byte or sbyte or short or ushort or int or uint or long or ulong => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        _ => throw new CampaignException($"Expected a number, found {value}"),
    };

    public static int Int(Hashtable table, string key, int whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : (int)Math.Truncate(Number(value));

    public static short Short(Hashtable table, string key, short whenNull) =>
        !TryGet(table, key, out var value) ? (short)0 : value is null ? whenNull : (short)Math.Truncate(Number(value));

    public static long Long(Hashtable table, string key, long whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : (long)Math.Truncate(Number(value));

    public static double Double(Hashtable table, string key, double whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : Number(value);

    public static float Float(Hashtable table, string key, float whenNull) =>
        !TryGet(table, key, out var value) ? 0 : value is null ? whenNull : (float)Number(value);

    public static string? Text(Hashtable table, string key, string? whenNull = "") =>
        !TryGet(table, key, out var value) ? null : value is null ? whenNull : Convert.ToString(value, CultureInfo.InvariantCulture);

    public static bool Bool(Hashtable table, string key) =>
        TryGet(table, key, out var value) && value is not null
        && (value as bool? ?? throw new CampaignException($"Expected a boolean for {key}, found {value}"));

    public static Hashtable? Table(Hashtable table, string key, bool emptyWhenNull = true)
    {
        if (!TryGet(table, key, out var value))
        {
            return null;
        }

        return value switch
        {
            null => emptyWhenNull ? [] : null,
            Hashtable found => found,
            _ => throw new CampaignException($"Expected an object for {key}, found {value}"),
        };
    }

    public static ArrayList? List(Hashtable table, string key)
    {
        if (!TryGet(table, key, out var value))
        {
            return null;
        }

        return value switch
        {
            null => [],
            ArrayList found => found,
            _ => throw new CampaignException($"Expected an array for {key}, found {value}"),
        };
    }
}
