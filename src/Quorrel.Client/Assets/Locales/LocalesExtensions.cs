namespace Quorrel.Assets;

public static class LocalesExtensions
{
    public static string ToStringLocale(float number, int decimals) => number.ToString($"N{Math.Abs(decimals)}", Locales.CI);

    public static string ToStringLocale(double number, int decimals) => number.ToString($"N{Math.Abs(decimals)}", Locales.CI);

    public static string ToStringLocaleShortened(int number) => ToStringLocaleShortened((long)number);

    /// <summary>9999, 10k, 1.23M, 2.5B.</summary>
    public static string ToStringLocaleShortened(long number) => number switch
    {
        >= 1_000_000_000_000 => "+999B",
        >= 1_000_000_000 => (number / 1_000_000_000m).ToString("#,##.##B"),
        >= 1_000_000 => (number / 1_000_000m).ToString("0.##") + "M",
        >= 10_000 => (number / 1_000m).ToString("0.##k"),
        _ => number.ToString(),
    };
}
