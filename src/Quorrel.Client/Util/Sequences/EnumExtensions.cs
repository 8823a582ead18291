/*
 * Wraps the parsing and conversion of the Enum class as extension methods. ToEnum throws on text
 * that it cannot parse, while TryToEnum returns false and ToEnumDefault, built on it, gives the
 * default.
 */
namespace Korvane.SDK.Extensions;

public static class EnumExtensions
{
    public static Array EnumValues(this Type enumType) => Enum.GetValues(enumType);

    public static object ToEnum(this string text, Type enumType, bool ignoreCase = true) => Enum.Parse(enumType, text, ignoreCase);

    public static T ToEnum<T>(this string text, bool ignoreCase = true) where T : struct, Enum => Enum.Parse<T>(text, ignoreCase);

    /// <summary>
    /// Enum.ToObject does not check for a defined member, so an unnamed number is returned as a T.
    /// </summary>
    public static T ToEnum<T>(this int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static T ToEnum<T>(this long value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static T ToEnumDefault<T>(this string? text, T defaultValue, bool ignoreCase = true) where T : struct, Enum =>
        text.TryToEnum<T>(out var value, ignoreCase) ? value : defaultValue;

    /// <summary>
    /// Numeric text parses as well: "99" succeeds even when no member has that value.
    /// </summary>
    public static bool TryToEnum<T>(this string? text, out T value, bool ignoreCase = true) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase, out value);
}
