/*
 * Writes a byte array, or a stretch of it, as uppercase hexadecimal, two digits a byte with the
 * high half first, so 0xAF becomes "AF".
 */
namespace Nimbrel.SDK.Core;

public static class HexConverter
{
    /// <summary>
    /// Keeps length * 2 within an int.
    /// </summary>
    private const int MaxLength = int.MaxValue / 2;

    public static char GetHexValue(int digit) => "0123456789ABCDEF"[digit];

    /// <summary>
    /// A null array passes length 0 here, and the other overload then throws ArgumentNullException.
    /// </summary>
    public static string ToString(byte[] value) => ToString(value, 0, value?.Length ?? 0);

    public static string ToString(byte[]? value, int startIndex, int length)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Index 0 is let through even for an empty array, which gives an empty text.
        if (startIndex < 0 || (startIndex > 0 && startIndex >= value.Length))
            throw new ArgumentOutOfRangeException(nameof(startIndex), "The specified startIndex is not in range of the byte array");
        if (length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), "The specified length can not be negative");
        if (length > MaxLength)
            throw new ArgumentOutOfRangeException(nameof(length), $"The specified length exceeds the maximum value of {MaxLength}.");

        var digits = new char[length * 2];
        for (var i = 0; i < length; i++)
        {
            digits[2 * i] = GetHexValue(value[startIndex + i] >> 4);
            digits[2 * i + 1] = GetHexValue(value[startIndex + i] & 0xF);
        }

        return new string(digits);
    }
}
