/*
 * Holds an ordered list of boxed values in which the run-time type of each entry is its kind, so
 * no separate tag is stored. Values enter through the general Add and the indexer, where
 * WireValue.Checked rejects a type that has no kind, or through the typed Add methods, whose
 * parameter types already settle the kind. The typed getters read back through WireValue.As, which
 * converts nothing. Entries may be further WireArray or WireObject containers, and WireJson and
 * WireDump walk that tree for ToJson and GetDump.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.GameServer;

/// <summary>A list of values that keeps the exact kind of each; see <see cref="WireObject"/>. It enumerates the raw values.</summary>
public sealed class WireArray : IReadOnlyList<object?>, ICollection
{
    private readonly List<object?> items = [];

    public int Count => items.Count;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    public object? this[int index]
    {
        get => items[index];
        // Checked runs before the store, so a value without a kind, such as a decimal, throws
        // ArgumentException and the old entry stays. Setting at index Count throws too; it does
        // not append.
        set => items[index] = WireValue.Checked(value);
    }

    /// <summary>
    /// The spread builds the array by calling Add for each value, so one value without a kind makes
    /// the whole call throw.
    /// </summary>
    public static WireArray Of(IEnumerable<object?> values) => [.. values];

    public static WireArray FromJson(string json) => WireJson.Parse<WireArray>(json);

    public void Add(object? value) => items.Add(WireValue.Checked(value));

    public void RemoveAt(int index) => items.RemoveAt(index);

    /// <summary>
    /// Compares the boxed values with Equals: a stored Int 5 is not found by 5L, and typed arrays
    /// match by reference, not by content.
    /// </summary>
    public bool Contains(object? value) => items.Contains(value);

    public bool IsNull(int index) => items[index] is null;

    public WireKind KindOf(int index) => WireValue.KindOf(items[index]);

    public bool TryGet<T>(int index, [MaybeNullWhen(false)] out T value)
    {
        // The range test comes first so that a bad index gives false, where the getters below
        // throw. A stored null gives false as well, since null matches no type pattern.
        if (index >= 0 && index < items.Count && items[index] is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>
    /// A getter demands the exact kind: a stored Int 5 read with GetLong throws
    /// InvalidCastException. A stored null reads as false or 0, so ask IsNull first where that
    /// differs from a real zero.
    /// </summary>
    public bool GetBool(int index) => WireValue.As<bool>(items[index]);
    public byte GetByte(int index) => WireValue.As<byte>(items[index]);
    public short GetShort(int index) => WireValue.As<short>(items[index]);
    public int GetInt(int index) => WireValue.As<int>(items[index]);
    public long GetLong(int index) => WireValue.As<long>(items[index]);
    public float GetFloat(int index) => WireValue.As<float>(items[index]);
    public double GetDouble(int index) => WireValue.As<double>(items[index]);
    public string? GetString(int index) => WireValue.As<string>(items[index]);
    public bool[]? GetBoolArray(int index) => WireValue.As<bool[]>(items[index]);
    public byte[]? GetByteArray(int index) => WireValue.As<byte[]>(items[index]);
    public short[]? GetShortArray(int index) => WireValue.As<short[]>(items[index]);
    public int[]? GetIntArray(int index) => WireValue.As<int[]>(items[index]);
    public long[]? GetLongArray(int index) => WireValue.As<long[]>(items[index]);
    public float[]? GetFloatArray(int index) => WireValue.As<float[]>(items[index]);
    public double[]? GetDoubleArray(int index) => WireValue.As<double[]>(items[index]);
    public string[]? GetStringArray(int index) => WireValue.As<string[]>(items[index]);
    public WireArray? GetArray(int index) => WireValue.As<WireArray>(items[index]);
    public WireObject? GetObject(int index) => WireValue.As<WireObject>(items[index]);

    /// <summary>
    /// These skip Checked because each parameter type has a kind. The method chosen fixes that
    /// kind: AddLong(5) stores a Long, while Add(5) stores an Int. Arrays and containers are kept
    /// by reference, so later changes to them show here.
    /// </summary>
    public void AddNull() => items.Add(null);
    public void AddBool(bool value) => items.Add(value);
    public void AddByte(byte value) => items.Add(value);
    public void AddShort(short value) => items.Add(value);
    public void AddInt(int value) => items.Add(value);
    public void AddLong(long value) => items.Add(value);
    public void AddFloat(float value) => items.Add(value);
    public void AddDouble(double value) => items.Add(value);
    public void AddString(string? value) => items.Add(value);
    public void AddBoolArray(bool[]? value) => items.Add(value);
    public void AddByteArray(byte[]? value) => items.Add(value);
    public void AddShortArray(short[]? value) => items.Add(value);
    public void AddIntArray(int[]? value) => items.Add(value);
    public void AddLongArray(long[]? value) => items.Add(value);
    public void AddFloatArray(float[]? value) => items.Add(value);
    public void AddDoubleArray(double[]? value) => items.Add(value);
    public void AddStringArray(string[]? value) => items.Add(value);
    public void AddArray(WireArray? value) => items.Add(value);
    public void AddObject(WireObject? value) => items.Add(value);

    public string ToJson() => WireJson.Write(this);

    public string GetDump() => WireDump.Write(this);

    public override string ToString() => $"[WireArray, size: {Count}]";

    public IEnumerator<object?> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => ((ICollection)items).CopyTo(array, index);
}
