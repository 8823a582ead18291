using System.Collections;
using Quorrel.GameServer;

namespace Quorrel.Data;

public static partial class SmartFoxHelpers
{
    /// <summary>The object as a key/value tree: nested objects and arrays are converted, every other value keeps its kind.</summary>
    public static Hashtable ToHash(this WireObject data)
    {
        var table = new Hashtable(data.Count);
        foreach (var (key, value) in data)
            table[key] = ToTreeValue(value);

        return table;
    }

    /// <summary>The elements in order, converted as <see cref="ToHash"/> converts values.</summary>
    public static ArrayList ToArrayList(this WireArray array) => new(array.Select(ToTreeValue).ToArray());

    private static object? ToTreeValue(object? value) => value switch
    {
        WireObject nested => nested.ToHash(),
        WireArray array => array.ToArrayList(),
        _ => value,
    };
}
