using Quorrel.Assets;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB"];

    // Every figure a player reads goes through the one formatter of the language.
    public static string ToStringLocale(this int number) => LocalesExtensions.ToStringLocale(number);

    public static string ToStringLocale(this long number) => LocalesExtensions.ToStringLocale(number);

    public static string ToStringLocale(this float number, int decimals = 0) => LocalesExtensions.ToStringLocale(number, decimals);

    public static string ToStringLocale(this double number, int decimals = 0) => LocalesExtensions.ToStringLocale(number, decimals);

    public static string Percentage(this float fraction, int decimals = 0) => LocalesExtensions.Percentage(fraction, decimals);

    public static string ToStringLocaleShortened(this int number) => LocalesExtensions.ToStringLocaleShortened(number);

    /// <summary>12345 as 12.35k, with the separators of the device rather than of the chosen language.</summary>
    public static string ToStringLocaleShortened(this long number) => LocalesExtensions.ToStringLocaleShortened(number);

    public static string ToHumanReadableSize(this long bytes)
    {
        var unit = 0;
        for (; bytes >= 1024 && unit < SizeUnits.Length - 1; unit++)
            bytes /= 1024;

        return $"{bytes} {SizeUnits[unit]}";
    }
}
