namespace Korvane.SDK.Extensions;

public static class ColorExtensions
{
    public static Color MakeDarker(this Color color, float factor)
    {
        factor = Math.Clamp(factor, 0, 1);
        return new Color(color.R * factor, color.G * factor, color.B * factor, color.A);
    }

    /// <summary>RRGGBB in upper case; alpha is left out.</summary>
    public static string ColorToHex(this Color color) => color.ToHex();

    public static string TrimHexColor(this string hex) => hex.StartsWith("0x", StringComparison.Ordinal) ? hex[2..] : hex.TrimStart('#');

    /// <summary>Reads RRGGBB, or RRGGBBAA when the text has exactly eight digits.</summary>
    public static Color HexToColor(this string hex, Color defaultColor)
    {
        try
        {
            return FromBytes(Convert.FromHexString(hex.Length == 8 ? hex : hex[..6]));
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            CoreLogger.Core.Warning("Failed to convert hex string {0} to color: {1}", hex, error);
            return defaultColor;
        }
    }

    /// <summary>As <see cref="HexToColor"/>, after an optional "#" or "0x".</summary>
    public static Color HexToColorHTML(this string? hex, Color defaultColor) =>
        string.IsNullOrEmpty(hex) ? defaultColor : hex.TrimHexColor().HexToColor(defaultColor);

    /// <param name="channels">Red, green, blue and optionally alpha.</param>
    internal static Color FromBytes(ReadOnlySpan<byte> channels) =>
        Color.FromBytes(channels[0], channels[1], channels[2], channels.Length > 3 ? channels[3] : byte.MaxValue);
}
