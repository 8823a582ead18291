namespace Quorrel.Content;

internal static class Palette
{
    public static Color Night { get; } = Color.FromRgb(0x17123A);
    public static Color Dusk { get; } = Color.FromRgb(0x2A1F66);
    public static Color Violet { get; } = Color.FromRgb(0x43339B);
    public static Color Cream { get; } = Color.FromRgb(0xFFF6E3);
    public static Color Ink { get; } = Color.FromRgb(0x1B1440);
    public static Color Gold { get; } = Color.FromRgb(0xFFC532);

    /// <summary>Secondary text on the night.</summary>
    public static Color Soft { get; } = Color.FromRgb(0xBDB3F5);

    /// <summary>Secondary text on cream.</summary>
    public static Color Muted { get; } = Color.FromRgb(0x8A7040);

    /// <summary>Rows and fields on cream.</summary>
    public static Color Sand { get; } = Color.FromRgb(0xF2E4C6);

    /// <summary>The row that is the player's own, or the chosen one.</summary>
    public static Color Highlight { get; } = Color.FromRgb(0xFFDF8A);

    /// <summary>Counters and tracks on the night.</summary>
    public static Color Hollow { get; } = Color.FromRgb(0x0B0822, 0.55f);

    public static Color Dim { get; } = Night.WithAlpha(0.78f);
    public static Color Shadow { get; } = Night.WithAlpha(0.3f);
}
