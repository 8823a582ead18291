/*
 * Turns loosely typed game-server values into the kind that a caller asks for. A read fetches the
 * raw value by key or through At, then casts it or passes it to one of the As converters, which
 * answer null for a kind they do not take. The Get methods replace that null with the default,
 * while the TryGet methods go through Found and also report whether a usable value was there. The
 * class keeps no state, so a new accepted kind belongs in a converter, where both families pick it
 * up.
 */
using System.Diagnostics.CodeAnalysis;
using Quorrel.GameServer;

namespace Quorrel.Data;

/// <summary>
/// Reads game-server values under any of the kinds that the server uses for one quantity, and answers the default for
/// every other kind. Only a number that does not fit the asked kind fails.
/// </summary>
public static class SmartFoxUtils
{
    public const string LAST_SUPPORTED_VERSION = "1.7.12";

    public static bool GetBool(WireObject? data, string key, bool defaultValue = false) => AsBool(data?[key]) ?? defaultValue;

    public static byte GetByte(WireObject? data, string key, byte defaultValue = 0) => AsByte(data?[key]) ?? defaultValue;

    /// <summary>
    /// Does not go through AsLong as the other integer reads do, so only a stored short is
    /// accepted: a byte 5 or an int 5 gives the default.
    /// </summary>
    public static short GetShort(WireObject? data, string key, short defaultValue = 0) => data?[key] as short? ?? defaultValue;

    public static int GetInt(WireObject? data, string key, int defaultValue = 0) => AsInt(data?[key]) ?? defaultValue;

    /// <summary>
    /// The ?? 0 makes the argument a plain int, which selects the other overload; passing the
    /// nullable on would make this method call itself without end. It also means that a null
    /// default gives 0.
    /// </summary>
    public static int? GetInt(WireObject? data, string key, int? defaultValue) => GetInt(data, key, defaultValue ?? 0);

    public static long GetLong(WireObject? data, string key, long defaultValue = 0) => AsLong(data?[key]) ?? defaultValue;

    public static long? GetLong(WireObject? data, string key, long? defaultValue) => GetLong(data, key, defaultValue ?? 0);

    /// <summary>
    /// The cast to float is not range-checked as the integer casts are: 1e300 becomes infinity.
    /// </summary>
    public static float GetFloat(WireObject? data, string key, float defaultValue = 0) => (float?)AsDouble(data?[key]) ?? defaultValue;

    public static double GetDouble(WireObject? data, string key, double defaultValue = 0) => AsDouble(data?[key]) ?? defaultValue;

    /// <summary>
    /// A stored empty string is returned as it is. Pass null as the default to tell a missing text
    /// from an empty one.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(WireObject? data, string key, string? defaultValue = "") => data?[key] as string ?? defaultValue;

    /// <summary>
    /// Only an array of exactly this element type is accepted, and no elements are copied here, so
    /// treat the result as belonging to the object.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static int[]? GetIntArray(WireObject? data, string key, int[]? defaultValue = null) => data?[key] as int[] ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static long[]? GetLongArray(WireObject? data, string key, long[]? defaultValue = null) => data?[key] as long[] ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string[]? GetStringArray(WireObject? data, string key, string[]? defaultValue = null) =>
        data?[key] as string[] ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireObject? GetObject(WireObject? data, string key, WireObject? defaultValue = null) =>
        data?[key] as WireObject ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireArray? GetArray(WireObject? data, string key, WireArray? defaultValue = null) =>
        data?[key] as WireArray ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireArray? GetSfsArray(WireObject? data, string key, WireArray? defaultValue = null) => GetArray(data, key, defaultValue);

    public static byte GetByte(WireArray? array, int index, byte defaultValue = 0) => AsByte(At(array, index)) ?? defaultValue;

    public static short GetShort(WireArray? array, int index, short defaultValue = 0) => At(array, index) as short? ?? defaultValue;

    public static int GetInt(WireArray? array, int index, int defaultValue = 0) => AsInt(At(array, index)) ?? defaultValue;

    public static long GetLong(WireArray? array, int index, long defaultValue = 0) => AsLong(At(array, index)) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(WireArray? array, int index, string? defaultValue = "") => At(array, index) as string ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireArray? GetArray(WireArray? array, int index, WireArray? defaultValue = null) =>
        At(array, index) as WireArray ?? defaultValue;

    /// <summary>
    /// Reads the value as an int directly, without AsInt, so a long or a byte gives the default.
    /// </summary>
    public static int GetInt(ServerVariable? variable, int defaultValue = 0) => variable?.Value as int? ?? defaultValue;

    /// <summary>
    /// On false the value still holds the default, so a caller may use it without checking the
    /// answer.
    /// </summary>
    public static bool TryGetBoolean(WireObject? data, string key, out bool value, bool defaultValue = false) =>
        Found(AsBool(data?[key]), defaultValue, out value);

    /// <summary>
    /// False means a missing value or an unusable kind. A number that does not fit still throws: a
    /// stored int 256 raises an OverflowException in AsByte.
    /// </summary>
    public static bool TryGetByte(WireObject? data, string key, out byte value, byte defaultValue = 0) =>
        Found(AsByte(data?[key]), defaultValue, out value);

    public static bool TryGetShort(WireObject? data, string key, out short value, short defaultValue = 0) =>
        Found(data?[key] as short?, defaultValue, out value);

    public static bool TryGetInt(WireObject? data, string key, out int value, int defaultValue = 0) =>
        Found(AsInt(data?[key]), defaultValue, out value);

    public static bool TryGetLong(WireObject? data, string key, out long value, long defaultValue = 0) =>
        Found(AsLong(data?[key]), defaultValue, out value);

    public static bool TryGetFloat(WireObject? data, string key, out float value, float defaultValue = 0) =>
        Found((float?)AsDouble(data?[key]), defaultValue, out value);

    public static bool TryGetDouble(WireObject? data, string key, out double value, double defaultValue = 0) =>
        Found(AsDouble(data?[key]), defaultValue, out value);

    /// <summary>
    /// False does not tell an index out of range from an element of an unusable kind, because At
    /// turns the first into null.
    /// </summary>
    public static bool TryGetByte(WireArray? array, int index, out byte value, byte defaultValue = 0) =>
        Found(AsByte(At(array, index)), defaultValue, out value);

    public static bool TryGetShort(WireArray? array, int index, out short value, short defaultValue = 0) =>
        Found(At(array, index) as short?, defaultValue, out value);

    public static bool TryGetInt(WireArray? array, int index, out int value, int defaultValue = 0) =>
        Found(AsInt(At(array, index)), defaultValue, out value);

    public static bool TryGetLong(WireArray? array, int index, out long value, long defaultValue = 0) =>
        Found(AsLong(At(array, index)), defaultValue, out value);

    /// <summary>
    /// Accepts the same single kind as the GetInt for variables, so the two agree on what counts as
    /// present.
    /// </summary>
    public static bool TryGetInt(ServerVariable? variable, out int value, int defaultValue = 0) =>
        Found(variable?.Value as int?, defaultValue, out value);

    /// <summary>
    /// Turns an index out of range into null, so that it takes the same path to the default as an
    /// unusable value.
    /// </summary>
    private static object? At(WireArray? array, int index) => array.InRange(index) ? array[index] : null;

    /// <summary>
    /// Any int other than 0 is true, so -1 is true as well. Other number kinds, such as long and
    /// byte, give null and so the default.
    /// </summary>
    private static bool? AsBool(object? stored) => stored is int number ? number != 0 : stored as bool?;

    /// <summary>
    /// Going through AsLong accepts a byte, an int or a long. Without checked, 256 would wrap
    /// silently to 0 and -1 to 255; with it both throw. A null passes through as null.
    /// </summary>
    private static byte? AsByte(object? stored) => checked((byte?)AsLong(stored));

    /// <summary>
    /// The checked cast makes a stored long 2147483648 throw, where a plain cast would wrap it to
    /// -2147483648.
    /// </summary>
    private static int? AsInt(object? stored) => checked((int?)AsLong(stored));

    /// <summary>
    /// A boxed number can be unboxed only as its exact type, so each accepted kind needs its own
    /// test. The int and byte results are then widened, which cannot lose anything. A boxed short
    /// matches none of the tests and gives null.
    /// </summary>
    private static long? AsLong(object? stored) => stored as long? ?? stored as int? ?? stored as byte?;

    /// <summary>
    /// A float is widened exactly, so a stored 0.1f reads as about 0.100000001 and not as 0.1.
    /// Integers give null.
    /// </summary>
    private static double? AsDouble(object? stored) => stored as double? ?? stored as float?;

    private static bool Found<T>(T? stored, T defaultValue, out T value) where T : struct
    {
        // Presence is judged by HasValue and not by comparing with the default, so a stored 0 with
        // a default of 0 still counts as found.
        value = stored ?? defaultValue;
        return stored.HasValue;
    }
}
