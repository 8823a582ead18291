/*
 * Maps string keys to boxed values whose run-time type is their kind. The raw indexer is the
 * common way in for reading: the typed getters, TryGet, IsNull and KindOf all go through it, and
 * so treat a missing key like a stored null. Writing goes either through the indexer's setter,
 * which checks the type, or through the typed Put methods, which need no check. Conversion to text
 * is left to WireJson and WireDump, which enumerate the entries and descend into nested
 * containers.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.GameServer;

/// <summary>
/// A table of named values that keeps the exact kind of each. A typed get of a missing key gives the type's default; one of another kind
/// than the stored one throws <see cref="InvalidCastException"/>. <see cref="TryGet{T}"/> never throws.
/// </summary>
public sealed class WireObject : IEnumerable<KeyValuePair<string, object?>>
{
    /// <summary>
    /// Keys compare by exact characters, so "Id" and "id" are two entries. The dictionary promises
    /// no order, so neither do the JSON and the dump made from it.
    /// </summary>
    private readonly Dictionary<string, object?> values = [];

    public int Count => values.Count;

    /// <summary>
    /// A live view, not a copy: it follows later changes, and adding a key while looping over it
    /// makes the loop throw.
    /// </summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The raw value, or null when the key is missing.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        // Adds the key or replaces its value. A value without a kind throws before the table is
        // touched.
        set => values[key] = WireValue.Checked(value);
    }

    /// <summary>
    /// Typed getters may need another kind after a trip through JSON: PutLong("a", 5) is read back
    /// as an Int, so GetLong("a") on the parsed table throws while GetInt("a") gives 5.
    /// </summary>
    public static WireObject FromJson(string json) => WireJson.Parse<WireObject>(json);

    public bool ContainsKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// True for a missing key as well as for a stored null; ContainsKey tells the two apart.
    /// </summary>
    public bool IsNull(string key) => this[key] is null;

    public WireKind KindOf(string key) => WireValue.KindOf(this[key]);

    public bool Remove(string key) => values.Remove(key);

    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        // A missing key, a stored null and a value of another kind all end in false, so the caller
        // cannot tell from the result which it was.
        if (this[key] is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>
    /// WireValue.As matches the exact type and does not widen: a stored Float read with GetDouble
    /// throws. The default for a missing key is false or 0 here.
    /// </summary>
    public bool GetBool(string key) => WireValue.As<bool>(this[key]);
    public byte GetByte(string key) => WireValue.As<byte>(this[key]);
    public short GetShort(string key) => WireValue.As<short>(this[key]);
    public int GetInt(string key) => WireValue.As<int>(this[key]);
    public long GetLong(string key) => WireValue.As<long>(this[key]);
    public float GetFloat(string key) => WireValue.As<float>(this[key]);
    public double GetDouble(string key) => WireValue.As<double>(this[key]);
    /// <summary>
    /// From here on the types are reference types, so a missing key or a stored null gives null,
    /// not an empty string, array or table.
    /// </summary>
    public string? GetString(string key) => WireValue.As<string>(this[key]);
    public bool[]? GetBoolArray(string key) => WireValue.As<bool[]>(this[key]);
    public byte[]? GetByteArray(string key) => WireValue.As<byte[]>(this[key]);
    public short[]? GetShortArray(string key) => WireValue.As<short[]>(this[key]);
    public int[]? GetIntArray(string key) => WireValue.As<int[]>(this[key]);
    public long[]? GetLongArray(string key) => WireValue.As<long[]>(this[key]);
    public float[]? GetFloatArray(string key) => WireValue.As<float[]>(this[key]);
    public double[]? GetDoubleArray(string key) => WireValue.As<double[]>(this[key]);
    public string[]? GetStringArray(string key) => WireValue.As<string[]>(this[key]);
    public WireArray? GetArray(string key) => WireValue.As<WireArray>(this[key]);
    public WireObject? GetObject(string key) => WireValue.As<WireObject>(this[key]);

    /// <summary>
    /// Each Put replaces what the key held, whatever its kind. Putting null keeps the key, which
    /// still counts and is written to JSON as null; Remove takes it out. Arrays and containers are
    /// stored by reference, not copied.
    /// </summary>
    public void PutNull(string key) => values[key] = null;
    public void PutBool(string key, bool value) => values[key] = value;
    public void PutByte(string key, byte value) => values[key] = value;
    public void PutShort(string key, short value) => values[key] = value;
    public void PutInt(string key, int value) => values[key] = value;
    public void PutLong(string key, long value) => values[key] = value;
    public void PutFloat(string key, float value) => values[key] = value;
    public void PutDouble(string key, double value) => values[key] = value;
    public void PutString(string key, string? value) => values[key] = value;
    public void PutBoolArray(string key, bool[]? value) => values[key] = value;
    public void PutByteArray(string key, byte[]? value) => values[key] = value;
    public void PutShortArray(string key, short[]? value) => values[key] = value;
    public void PutIntArray(string key, int[]? value) => values[key] = value;
    public void PutLongArray(string key, long[]? value) => values[key] = value;
    public void PutFloatArray(string key, float[]? value) => values[key] = value;
    public void PutDoubleArray(string key, double[]? value) => values[key] = value;
    public void PutStringArray(string key, string[]? value) => values[key] = value;
    public void PutArray(string key, WireArray? value) => values[key] = value;
    public void PutObject(string key, WireObject? value) => values[key] = value;

    public string ToJson() => WireJson.Write(this);

    public string GetDump() => WireDump.Write(this);

    public override string ToString() => $"[WireObject, size: {Count}]";

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
