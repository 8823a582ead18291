/*
 * Returns a value that already has the wanted type untouched and sends the rest through
 * Convert.ChangeType. Failures are thrown, and callers filter them with IsFailure.
 */
using System.Globalization;

namespace Quorrel.Util;

/// <summary>The one rule by which values found in key/value trees become typed values, whatever the device's culture.</summary>
internal static class ValueConversion
{
    public static T To<T>(object? value) => value is T same ? same : (T)To(value, typeof(T))!;

    public static object? To(object? value, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        // ChangeType cannot target a nullable type, hence the underlying one. Null becomes null
        // for a class but throws InvalidCastException for a value type. G15 hides rounding noise:
        // 0.1 + 0.2 reads "0.3".
        return value switch
        {
            float single when type == typeof(string) => single.ToString("G7", invariant),
            double number when type == typeof(string) => number.ToString("G15", invariant),
            not null when Nullable.GetUnderlyingType(type) is { } underlying => Convert.ChangeType(value, underlying, invariant),
            _ => Convert.ChangeType(value, type, invariant),
        };
    }

    public static bool IsFailure(Exception error) => error is InvalidCastException or FormatException or OverflowException;
}
