using Quorrel.Assets;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB"];

    public static string ToStringLocale(this int number) => number.ToString("N0", Locales.CI);

    public static string ToStringLocale(this long number) => number.ToString("N0", Locales.CI);

    public static string ToStringLocale(this float number, int decimals = 0) => number.ToString($"N{Math.Abs(decimals)}", Locales.CI);

    public static string ToStringLocale(this double number, int decimals = 0) => number.ToString($"N{Math.Abs(decimals)}", Locales.CI);

    public static string Percentage(this float fraction, int decimals = 0) => fraction.ToString($"P{Math.Abs(decimals)}", Locales.CI);

    public static string ToStringLocaleShortened(this int number) => ((long)number).ToStringLocaleShortened();

    /// <summary>12345 as 12.35k, with the separators of the device rather than of the chosen language.</summary>
    public static string ToStringLocaleShortened(this long number) => number switch
    {
        > 999_999_999_999 => "+999B",
        > 999_999_999 => $"{number / 1_000_000_000m:#,##.##}B",
        > 999_999 => $"{number / 1_000_000m:0.##}M",
        > 9_999 => $"{number / 1_000m:0.##}k",
        _ => $"{number}",
    };

    public static string ToHumanReadableSize(this long bytes)
    {
        var unit = 0;
        for (; bytes >= 1024 && unit < SizeUnits.Length - 1; unit++)
            bytes /= 1024;

        return $"{bytes} {SizeUnits[unit]}";
    }
}
