namespace Quorrel.GameServer;

/// <summary>Values are held as plain objects; a value's run-time type is its kind.</summary>
public static class WireValue
{
    public static WireKind KindOf(object? value) => value switch
    {
        null => WireKind.Null,
        bool => WireKind.Bool,
        byte => WireKind.Byte,
        short => WireKind.Short,
        int => WireKind.Int,
        long => WireKind.Long,
        float => WireKind.Float,
        double => WireKind.Double,
        string => WireKind.String,
        bool[] => WireKind.BoolArray,
        byte[] => WireKind.ByteArray,
        short[] => WireKind.ShortArray,
        int[] => WireKind.IntArray,
        long[] => WireKind.LongArray,
        float[] => WireKind.FloatArray,
        double[] => WireKind.DoubleArray,
        string[] => WireKind.StringArray,
        WireArray => WireKind.Array,
        WireObject => WireKind.Object,
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot travel to or from the game server.", nameof(value)),
    };

    internal static object? Checked(object? value)
    {
        KindOf(value);
        return value;
    }

    /// <summary>Null gives the type's default; a value of any other kind than <typeparamref name="T"/> fails.</summary>
    internal static T? As<T>(object? value) => value switch
    {
        null => default,
        T typed => typed,
        _ => throw new InvalidCastException($"A stored {KindOf(value)} was read as {typeof(T).Name}."),
    };
}
