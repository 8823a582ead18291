/*
 * Lets callers read game-server objects, arrays and variables with extension syntax, even through
 * a null reference to an object. Each read passes its arguments unchanged to the SmartFoxUtils
 * method that does the work, so conversion rules belong there and not here. The explicit default
 * is what makes a call bind to these methods.
 */
using System.Diagnostics.CodeAnalysis;
using Quorrel.GameServer;

namespace KorvaneLib.Extensions;

/// <summary>The tolerant reads of <see cref="SmartFoxUtils"/> as extension calls.</summary>
/// <remarks>Always pass the default: without one the compiler picks the object's own read, which fails on another kind.</remarks>
public static class SmartFoxExt
{
    /// <summary>
    /// A stored int counts as true when it is not 0, so 2 reads as true. Text such as "true" gives
    /// the default.
    /// </summary>
    public static bool GetBool(this WireObject? data, string key, bool defaultValue) =>
        SmartFoxUtils.GetBool(data, key, defaultValue);

    /// <summary>
    /// Takes a stored byte, int or long, and throws an OverflowException for a value outside 0 to
    /// 255.
    /// </summary>
    public static byte GetByte(this WireObject? data, string key, byte defaultValue) =>
        SmartFoxUtils.GetByte(data, key, defaultValue);

    /// <summary>
    /// Takes only a stored short. Other integer kinds give the default, even when the number would
    /// fit.
    /// </summary>
    public static short GetShort(this WireObject? data, string key, short defaultValue) =>
        SmartFoxUtils.GetShort(data, key, defaultValue);

    public static int GetInt(this WireObject? data, string key, int defaultValue) =>
        SmartFoxUtils.GetInt(data, key, defaultValue);

    /// <summary>
    /// The result is never null, despite its type: a null default is replaced by 0.
    /// </summary>
    public static int? GetInt(this WireObject? data, string key, int? defaultValue) =>
        SmartFoxUtils.GetInt(data, key, defaultValue);

    public static long GetLong(this WireObject? data, string key, long defaultValue) =>
        SmartFoxUtils.GetLong(data, key, defaultValue);

    /// <summary>
    /// As with the nullable int read, a null default comes back as 0, so null cannot be used to
    /// detect a missing value.
    /// </summary>
    public static long? GetLong(this WireObject? data, string key, long? defaultValue) =>
        SmartFoxUtils.GetLong(data, key, defaultValue);

    /// <summary>
    /// A stored double is narrowed, which can lose digits. One beyond the float range becomes
    /// infinity and does not throw.
    /// </summary>
    public static float GetFloat(this WireObject? data, string key, float defaultValue) =>
        SmartFoxUtils.GetFloat(data, key, defaultValue);

    /// <summary>
    /// Takes a stored double or float. Integers are not converted, so an int 5 gives the default.
    /// </summary>
    public static double GetDouble(this WireObject? data, string key, double defaultValue) =>
        SmartFoxUtils.GetDouble(data, key, defaultValue);

    /// <summary>
    /// Numbers are not turned into text: a stored 5 gives the default, not "5".
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(this WireObject? data, string key, string? defaultValue) =>
        SmartFoxUtils.GetString(data, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static int[]? GetIntArray(this WireObject? data, string key, int[]? defaultValue) =>
        SmartFoxUtils.GetIntArray(data, key, defaultValue);

    /// <summary>
    /// The stored array must be a long[]. An int[] gives the default, since elements are not
    /// widened.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static long[]? GetLongArray(this WireObject? data, string key, long[]? defaultValue) =>
        SmartFoxUtils.GetLongArray(data, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string[]? GetStringArray(this WireObject? data, string key, string[]? defaultValue) =>
        SmartFoxUtils.GetStringArray(data, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireObject? GetObject(this WireObject? data, string key, WireObject? defaultValue) =>
        SmartFoxUtils.GetObject(data, key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireArray? GetArray(this WireObject? data, string key, WireArray? defaultValue) =>
        SmartFoxUtils.GetArray(data, key, defaultValue);

    /// <summary>
    /// Answers the same as GetArray, but the default may be left out and is then null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireArray? GetSfsArray(this WireObject? data, string key, WireArray? defaultValue = null) =>
        SmartFoxUtils.GetSfsArray(data, key, defaultValue);

    /// <summary>
    /// An index that is out of range gives the default, just as an element of an unusable kind
    /// does.
    /// </summary>
    public static byte GetByte(this WireArray? array, int index, byte defaultValue) =>
        SmartFoxUtils.GetByte(array, index, defaultValue);

    public static short GetShort(this WireArray? array, int index, short defaultValue) =>
        SmartFoxUtils.GetShort(array, index, defaultValue);

    public static int GetInt(this WireArray? array, int index, int defaultValue) =>
        SmartFoxUtils.GetInt(array, index, defaultValue);

    public static long GetLong(this WireArray? array, int index, long defaultValue) =>
        SmartFoxUtils.GetLong(array, index, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(this WireArray? array, int index, string? defaultValue) =>
        SmartFoxUtils.GetString(array, index, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static WireArray? GetArray(this WireArray? array, int index, WireArray? defaultValue) =>
        SmartFoxUtils.GetArray(array, index, defaultValue);

    /// <summary>
    /// Takes only an int value. A variable that holds a byte or a long gives the default, unlike
    /// the reads from objects and arrays.
    /// </summary>
    public static int GetInt(this ServerVariable? variable, int defaultValue) =>
        SmartFoxUtils.GetInt(variable, defaultValue);

    /// <summary>
    /// The attribute tells the compiler that the array is not null after a true answer, so callers
    /// need no second null check.
    /// </summary>
    public static bool IsNotNullNorEmpty([NotNullWhen(true)] this WireArray? array) => array is { Count: > 0 };
}
