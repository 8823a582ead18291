/*
 * Draws the slot machines' pictures as SVG text and gathers them into one sprite collection, from
 * which MinigameSlotsTemplate picks its icons by name. The first read of Sprites runs MakeSprites,
 * which numbers the symbol drawings, turns the rows of Buttons into slabs and adds the lever,
 * currency and pay line art. Each drawing ends in Svg, which wraps its shapes in a root element.
 * The tones and palette colours pass through Hex on the way, while the symbols carry their own
 * colour values.
 */
using System.Globalization;

namespace Quorrel.Content;

/// <summary>The slot machines' own sprites: eight reel symbols, the lever ball and the buttons that change their look.</summary>
internal static class SlotsArt
{
    public const string CollectionName = "Minislots";

    /// <summary>
    /// Built on the first read and kept, so later reads share one collection. The spread runs the
    /// whole iterator at that moment, which also fixes the tone and palette colours for good.
    /// </summary>
    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName, [.. MakeSprites()]);

    private static IEnumerable<Sprite> MakeSprites()
    {
        // The place in this array is the number in the sprite's name, so reordering it changes
        // which picture a number shows: symbol0 is the cherry and symbol7 the seven. The reels
        // take their first symbols modulo 8, so reel 2 at position 3 starts with symbol5, the
        // diamond; a shorter array would leave some of those numbers without a sprite.
        string[] symbols = [Cherry, Lemon, Bell, Clover, Star, Diamond, Crown, Seven];
        for (var index = 0; index < symbols.Length; index++)
        {
            yield return Svg($"symbol{index}", "0 0 120 120", symbols[index]);
        }

        // Each row gives two sprites, the second with the same glyph on the disabled tone and
        // "-disabled" after its name, so nine rows make eighteen sprites.
        foreach (var (name, tone, glyph) in Buttons())
        {
            yield return Slab(name, tone, glyph);
            yield return Slab($"{name}-disabled", Tone.Disabled, glyph);
        }

        yield return Svg("leverBall", "0 0 120 120", $"""
            <circle cx="60" cy="66" r="52" fill="{Hex(Tone.Danger.Edge)}"/><circle cx="60" cy="58" r="52" fill="{Hex(Tone.Danger.Face)}"/>
            <ellipse cx="44" cy="36" rx="18" ry="11" fill="#FFFFFF" fill-opacity="0.45"/>
            """);
        // The grey ball leaves out the white highlight, so that it looks flat as well as
        // colourless.
        yield return Svg("leverBall-disabled", "0 0 120 120", $"""
            <circle cx="60" cy="66" r="52" fill="{Hex(Tone.Disabled.Edge)}"/><circle cx="60" cy="58" r="52" fill="{Hex(Tone.Disabled.Face)}"/>
            """);
        yield return Svg("leverStick", "0 0 40 200", $"""<rect x="10" width="20" height="200" rx="10" fill="{Hex(Palette.Gold)}"/>""");
        yield return Svg("iconCoin", "0 0 120 120", $"""
            <circle cx="60" cy="64" r="50" fill="{Hex(Tone.Reward.Edge)}"/><circle cx="60" cy="58" r="50" fill="{Hex(Palette.Gold)}"/>
            <circle cx="60" cy="58" r="32" fill="none" stroke="{Hex(Tone.Reward.Edge)}" stroke-width="8"/>
            """);
        yield return Svg("iconCredits", "0 0 120 120", $"""
            <path d="M60 8 L108 48 L60 112 L12 48 Z" fill="{Hex(Tone.Info.Edge)}"/><path d="M60 8 L100 44 L60 100 L20 44 Z" fill="{Hex(Tone.Info.Face)}"/>
            <path d="M36 44 L60 20 L84 44" fill="none" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="6"/>
            """);
        yield return Svg("payline", "0 0 120 12", $"""<rect width="120" height="12" rx="6" fill="{Hex(Palette.Gold)}"/>""");
    }

    /// <summary>
    /// The names must stay as the template spells them, buttonHelp with its small b included.
    /// </summary>
    private static IEnumerable<(string Name, Tone Tone, string Glyph)> Buttons()
    {
        // The glyphs are drawn in the slab's own 120 by 120 space and centred on height 54; the
        // stop square, for one, runs from 34 to 74.
        const string play = """<path d="M48 34 L84 54 L48 74 Z" fill="#FFFFFF"/>""";
        const string stop = """<rect x="44" y="34" width="32" height="40" rx="6" fill="#FFFFFF"/>""";
        const string loop = """<path d="M40 54 A20 20 0 1 1 60 74" fill="none" stroke="#FFFFFF" stroke-width="9"/><path d="M54 66 L64 76 L54 86" fill="none" stroke="#FFFFFF" stroke-width="8"/>""";
        const string help = """<circle cx="60" cy="32" r="8" fill="#FFFFFF"/><rect x="52" y="46" width="16" height="38" rx="8" fill="#FFFFFF"/>""";
        // The help's own button brings the table back, so it shows the table's rows rather than a second close box beside the popup's.
        const string table = """<rect x="32" y="30" width="56" height="10" rx="5" fill="#FFFFFF"/><rect x="32" y="49" width="56" height="10" rx="5" fill="#FFFFFF"/><rect x="32" y="68" width="56" height="10" rx="5" fill="#FFFFFF"/>""";
        return
        [
            ("ButtonSpin", Tone.Go, play),
            ("ButtonStop", Tone.Danger, stop),
            ("ButtonSpinDisabled", Tone.Disabled, play),
            ("ButtonAutoSpin", Tone.Info, loop),
            ("ButtonAutoSpinRed", Tone.Danger, loop),
            ("buttonHelp", Tone.Neutral, help),
            ("ButtonCloseHelp", Tone.Neutral, table),
            ("ButtonMinus", Tone.Neutral, """<rect x="36" y="48" width="48" height="12" rx="6" fill="#FFFFFF"/>"""),
            ("ButtonMore", Tone.Neutral, """<rect x="36" y="48" width="48" height="12" rx="6" fill="#FFFFFF"/><rect x="54" y="30" width="12" height="48" rx="6" fill="#FFFFFF"/>"""),
        ];
    }

    // A round slab with a glyph, drawn whole at the size it is shown.
    private static Sprite Slab(string name, Tone tone, string glyph) => Svg(name, "0 0 120 120", $"""
        <rect y="14" width="120" height="106" rx="36" fill="{Hex(Palette.Night)}" fill-opacity="0.3"/>
        <rect y="8" width="120" height="106" rx="36" fill="{Hex(tone.Edge)}"/>
        <rect width="120" height="100" rx="36" fill="{Hex(tone.Face)}"/>
        <rect x="14" y="9" width="92" height="26" rx="13" fill="#FFFFFF" fill-opacity="0.22"/>
        {glyph}
        """);

    /// <summary>
    /// The body goes in as it stands, without escaping, so it must be well-formed markup drawn
    /// within the given view box.
    /// </summary>
    private static Sprite Svg(string name, string viewBox, string body) =>
        Sprite.FromSvg(name, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">{body}</svg>""");

    /// <summary>
    /// Gives #RRGGBB and drops the alpha, so translucency needs its own fill-opacity. Fractions are
    /// cut, not rounded: 0.5 becomes 127, or 7F. Channels must lie between 0 and 1, as 1.01 gives
    /// 257, or 101, one digit too many.
    /// </summary>
    private static string Hex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}");

    /// <summary>
    /// The stems come first so that the fruit covers their lower ends. As in SVG generally, later
    /// shapes paint over earlier ones, so the order matters in all these drawings.
    /// </summary>
    private const string Cherry = """
        <path d="M60 18 Q70 40 40 66 M60 18 Q66 44 84 70" fill="none" stroke="#1F9440" stroke-width="7" stroke-linecap="round"/>
        <path d="M60 18 Q84 6 96 22 Q78 30 60 18 Z" fill="#46D45F"/>
        <circle cx="38" cy="80" r="24" fill="#B52434"/><circle cx="38" cy="76" r="24" fill="#F2484E"/>
        <circle cx="84" cy="84" r="24" fill="#B52434"/><circle cx="84" cy="80" r="24" fill="#F2484E"/>
        <circle cx="30" cy="68" r="6" fill="#FFB3AE"/><circle cx="76" cy="72" r="6" fill="#FFB3AE"/>
        """;

    /// <summary>
    /// The tips reach x 6 and 114, and their round caps add 4 more, which still fits the 120 wide
    /// box.
    /// </summary>
    private const string Lemon = """
        <ellipse cx="60" cy="66" rx="46" ry="36" fill="#C98708"/><ellipse cx="60" cy="60" rx="46" ry="36" fill="#FFC233"/>
        <path d="M14 60 L6 56 M106 60 L114 56" stroke="#C98708" stroke-width="8" stroke-linecap="round"/>
        <ellipse cx="44" cy="46" rx="14" ry="7" fill="#FFE9A6"/>
        """;

    /// <summary>
    /// The clapper is painted after the body and overlaps its dark rim, which ends at 88, by four
    /// units.
    /// </summary>
    private const string Bell = """
        <path d="M60 14 C34 14 30 44 28 70 L18 88 L102 88 L92 70 C90 44 86 14 60 14 Z" fill="#CC6410"/>
        <path d="M60 10 C36 10 32 40 30 64 L20 82 L100 82 L90 64 C88 40 84 10 60 10 Z" fill="#FFC532"/>
        <circle cx="60" cy="96" r="12" fill="#CC6410"/><path d="M42 30 Q46 22 54 20" stroke="#FFE9A6" stroke-width="6" fill="none" stroke-linecap="round"/>
        """;

    /// <summary>
    /// The pale centre comes last to hide where the stem starts, at 60 60.
    /// </summary>
    private const string Clover = """
        <circle cx="60" cy="34" r="20" fill="#35C46A"/><circle cx="36" cy="56" r="20" fill="#35C46A"/>
        <circle cx="84" cy="56" r="20" fill="#35C46A"/><circle cx="60" cy="74" r="20" fill="#35C46A"/>
        <path d="M60 60 Q64 90 78 108" stroke="#178544" stroke-width="8" fill="none" stroke-linecap="round"/>
        <circle cx="60" cy="54" r="8" fill="#B4F0C5"/>
        """;

    /// <summary>
    /// The dark copy starts 4 lower and is moved down 5 more, so 9 units of it show as a lower
    /// edge.
    /// </summary>
    private const string Star = """
        <path d="M60 14 L73 44 L106 47 L81 69 L89 102 L60 85 L31 102 L39 69 L14 47 L47 44 Z" fill="#C98708" transform="translate(0 5)"/>
        <path d="M60 10 L73 40 L106 43 L81 65 L89 98 L60 81 L31 98 L39 65 L14 43 L47 40 Z" fill="#FFC532"/>
        <path d="M60 26 L67 44" stroke="#FFE9A6" stroke-width="6" stroke-linecap="round"/>
        """;

    private const string Diamond = """
        <path d="M30 20 L90 20 L112 46 L60 108 L8 46 Z" fill="#1763B8"/>
        <path d="M30 16 L90 16 L110 42 L60 100 L10 42 Z" fill="#2F9BF5"/>
        <path d="M10 42 L110 42 M44 16 L36 42 L60 100 L84 42 L76 16" fill="none" stroke="#B0DBFF" stroke-width="4"/>
        """;

    /// <summary>
    /// The band covers the crown's foot down to 94, leaving the dark copy visible to 98.
    /// </summary>
    private const string Crown = """
        <path d="M14 92 L20 36 L42 60 L60 24 L78 60 L100 36 L106 92 Z" fill="#CC6410" transform="translate(0 6)"/>
        <path d="M14 88 L20 32 L42 56 L60 20 L78 56 L100 32 L106 88 Z" fill="#FFC532"/>
        <circle cx="20" cy="30" r="9" fill="#F2484E"/><circle cx="60" cy="18" r="9" fill="#2F9BF5"/><circle cx="100" cy="30" r="9" fill="#F2484E"/>
        <rect x="14" y="78" width="92" height="16" rx="6" fill="#FF9A2E"/><circle cx="60" cy="86" r="6" fill="#35C46A"/>
        """;

    /// <summary>
    /// The dark copy ends at 106 and shifts to 111, so a larger shift than 14 would cut it off at
    /// the box.
    /// </summary>
    private const string Seven = """
        <path d="M22 22 L100 22 L100 38 Q70 62 60 106 L36 106 Q46 64 74 40 L22 40 Z" fill="#B52434" transform="translate(0 5)"/>
        <path d="M22 18 L100 18 L100 34 Q70 58 60 102 L36 102 Q46 60 74 36 L22 36 Z" fill="#F2484E"/>
        <path d="M28 24 L92 24" stroke="#FFB3AE" stroke-width="5" stroke-linecap="round"/>
        """;
}
