namespace Quorrel.Content;

/// <summary>The three colours of a slab.</summary>
internal sealed record Tone(Color Face, Color Edge, Color Light)
{
    private static readonly Tone[] Zones =
    [
        new(0xF2484E, 0xB52434, 0xFFB3AE),
        new(0x2F9BF5, 0x1763B8, 0xB0DBFF),
        new(0xFFC233, 0xC98708, 0xFFE9A6),
        new(0x35C46A, 0x178544, 0xB4F0C5),
    ];

    private Tone(uint face, uint edge, uint light)
        : this(Color.FromRgb(face), Color.FromRgb(edge), Color.FromRgb(light))
    {
    }

    public static Tone Go { get; } = new(0x46D45F, 0x1F9440, 0xD6FADC);
    public static Tone Info { get; } = new(0x3FA9FF, 0x1C6CC9, 0xDCEFFF);
    public static Tone Neutral { get; } = new(0x6B57E0, 0x3E2FA3, 0xD9D2FF);
    public static Tone Reward { get; } = new(0xFF9A2E, 0xCC6410, 0xFFEBCF);
    public static Tone Disabled { get; } = new(0x8D88AD, 0x5F5A80, 0xDAD8E8);
    public static Tone Danger => Zones[0];

    /// <summary>The sheet of a dialog. It is matt, and takes dark text.</summary>
    public static Tone Cream { get; } = new(0xFFF6E3, 0xD9BE8A, 0xFFFFFF);

    public static Tone Zone(int zone) => Zones[zone];

    /// <summary>
    /// Whether white is too faint on this face, as on yellow and gold: text on it is then written in ink, without an outline.
    /// </summary>
    public bool IsLight => Luminance(Face) > 0.55f;

    /// <summary>The colour that text takes on a surface of this colour, so that it stays readable.</summary>
    public static Color TextOn(Color surface) => Luminance(surface) > 0.55f ? Palette.Ink : Color.White;

    // Relative luminance, as contrast is judged on screens.
    private static float Luminance(Color color)
    {
        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Linear(color.R)) + (0.7152f * Linear(color.G)) + (0.0722f * Linear(color.B));
    }

    /// <summary>The colours of a pair in a pairs match (0 for team A, 1 for team B), the same wherever its mark is drawn.</summary>
    public static Tone Team(int team) => Zones[team];
}
