/*
 * Draws small pictures as SVG text and turns each into a named sprite. Icons is the way in: it
 * passes a name and a body of shapes to Svg, which wraps the body in a square of 100 units and
 * hands it to Sprite.FromSvg. Flags go through Flag first, which lays a ring over the body, and
 * the striped ones get that body from Horizontal or Vertical. Nothing is kept between calls, so
 * the bodies depend only on the constants here.
 */
namespace Quorrel.Content.Chat;

/// <summary>
/// The icons of the chat's settings: full screen on and off, text size, colour, a colour chip, the store, the report, the room and a
/// small round flag for each chat language. The menus tint the white ones.
/// </summary>
internal static class ChatSettingsArt
{
    /// <summary>
    /// The whole list is built at the call, and a second call draws every sprite again, so a caller
    /// should keep the result. Names are what other code asks by: ChatSettingsTemplates starts each
    /// row with ChatIconTextSize. Within a body later shapes cover earlier ones, so in ChatIconEN
    /// the white cross of 24 must come before the red one of 14 to leave 5 units of white on either
    /// side. That white cross has corners about 47.5 from the centre, outside the disc of 46, and
    /// the ring, which covers 43 to 49, hides them.
    /// </summary>
    public static IEnumerable<Sprite> Icons() =>
    [
        Svg("ChatIconFullscreenOn", """
            <g fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-linejoin="round">
              <path d="M12 34 V12 H34"/><path d="M66 12 H88 V34"/><path d="M88 66 V88 H66"/><path d="M34 88 H12 V66"/>
            </g>
            """),
        Svg("ChatIconFullscreenOff", """
            <g fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-linejoin="round">
              <path d="M12 36 H36 V12"/><path d="M64 12 V36 H88"/><path d="M88 64 H64 V88"/><path d="M36 88 V64 H12"/>
            </g>
            """),
        Svg("ChatIconTextSize", """
            <g fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-linejoin="round">
              <path d="M8 86 L32 18 L56 86"/><path d="M18 62 H46"/><path d="M60 86 L76 44 L92 86"/><path d="M66 72 H86"/>
            </g>
            """),
        Svg("ChatIconColor", """
            <path d="M50 8 C24 8 6 28 6 50 C6 74 26 92 48 92 C58 92 60 84 56 78 C52 72 56 64 64 64 H76 C88 64 94 56 94 46 C94 24 74 8 50 8 Z" fill="#FFFFFF"/>
            <circle cx="30" cy="40" r="8" fill="#F2484E"/><circle cx="48" cy="26" r="8" fill="#FFC532"/>
            <circle cx="70" cy="32" r="8" fill="#3FC46A"/><circle cx="28" cy="64" r="8" fill="#3D8BFF"/>
            """),
        Svg("ChatIconColorFG", """
            <path d="M50 6 C50 6 16 46 16 64 C16 82 31 94 50 94 C69 94 84 82 84 64 C84 46 50 6 50 6 Z" fill="#FFFFFF"/>
            """),
        Svg("ChatIconColorGeneric", """
            <path d="M50 6 C50 6 16 46 16 64 C16 82 31 94 50 94 C69 94 84 82 84 64 C84 46 50 6 50 6 Z" fill="#3D8BFF"/>
            <path d="M50 6 C50 6 16 46 16 64 C16 70 18 76 21 80 L79 48 C70 32 50 6 50 6 Z" fill="#FFC532"/>
            <path d="M50 6 C50 6 33 26 24 43 L66 20 C57 11 50 6 50 6 Z" fill="#F2484E"/>
            <path d="M36 70 C36 78 42 84 50 84" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>
            """),
        Svg("ChatIconStore", """
            <path d="M14 36 H86 L80 88 H20 Z" fill="#FFFFFF"/>
            <path d="M32 40 V28 C32 16 40 10 50 10 C60 10 68 16 68 28 V40" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>
            <circle cx="34" cy="52" r="5" fill="#1B1440" fill-opacity="0.35"/><circle cx="66" cy="52" r="5" fill="#1B1440" fill-opacity="0.35"/>
            """),
        Svg("ChatIconReport", """
            <path d="M22 92 V10" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round"/>
            <path d="M26 14 H82 L70 34 L82 54 H26 Z" fill="#FFFFFF"/>
            """),
        Svg("ChatIconRoom", Room),
        Svg("ChatIconroom1", Room),
        Svg("ChatIconroom2", Room),
        Flag("ChatIconES", Horizontal("#C60B1E", "#FFC400", "#C60B1E")),
        Flag("ChatIconDE", Horizontal("#1B1B1B", "#DD0000", "#FFCE00")),
        Flag("ChatIconEN", """
            <rect x="4" y="4" width="92" height="92" rx="46" fill="#012169"/>
            <path d="M22 18 L82 82 M82 18 L18 82" stroke="#FFFFFF" stroke-width="16"/>
            <path d="M22 18 L82 82 M82 18 L18 82" stroke="#C8102E" stroke-width="6"/>
            <path d="M50 4 V96 M4 50 H96" stroke="#FFFFFF" stroke-width="24"/>
            <path d="M50 4 V96 M4 50 H96" stroke="#C8102E" stroke-width="14"/>
            """),
        Flag("ChatIconFR", Vertical("#0055A4", "#FFFFFF", "#EF4135")),
        Flag("ChatIconPT", """
            <rect x="4" y="4" width="92" height="92" rx="46" fill="#009C3B"/>
            <path d="M50 18 L88 50 L50 82 L12 50 Z" fill="#FFDF00"/>
            <circle cx="50" cy="50" r="17" fill="#002776"/>
            <path d="M34 46 C44 42 58 44 66 52" fill="none" stroke="#FFFFFF" stroke-width="4"/>
            """),
        Flag("ChatIconIT", Vertical("#009246", "#FFFFFF", "#CE2B37")),
        Flag("ChatIconAR", """
            <rect x="4" y="4" width="92" height="92" rx="46" fill="#006C35"/>
            <path d="M62 28 A24 24 0 1 0 62 72 A19 19 0 1 1 62 28 Z" fill="#FFFFFF"/>
            <path d="M70 40 L73 47 L80 47 L74 52 L76 59 L70 55 L64 59 L66 52 L60 47 L67 47 Z" fill="#FFFFFF"/>
            """),
    ];

    /// <summary>
    /// The doorway, 16 wide and 24 high, is a notch in the wall's outline rather than a shape on
    /// top, so whatever lies behind the icon shows through it and a tint leaves it open.
    /// </summary>
    private const string Room = """
        <path d="M10 48 L50 12 L90 48" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>
        <path d="M22 44 V88 H42 V64 H58 V88 H78 V44 L50 20 Z" fill="#FFFFFF"/>
        """;

    // Three bands of a round flag: the middle colour fills the circle, the outer two are the segments cut off beyond the middle band.
    private static string Horizontal(string top, string middle, string bottom) => $"""
        <circle cx="50" cy="50" r="46" fill="{middle}"/>
        <path d="M6.51 35 A46 46 0 0 1 93.49 35 Z" fill="{top}"/>
        <path d="M6.51 65 A46 46 0 0 0 93.49 65 Z" fill="{bottom}"/>
        """;

    /// <summary>
    /// The cuts stand 15 units either side of the centre, and their ends follow from the radius:
    /// the root of 46² - 15² is about 43.49, so they lie at 50 - 43.49 = 6.51 and 93.49. A new band
    /// width or radius needs these worked out again. The sweep flag, 0 at the left and 1 at the
    /// right, bends each arc outward along the rim; swapped, it would bulge into the middle band.
    /// </summary>
    private static string Vertical(string left, string middle, string right) => $"""
        <circle cx="50" cy="50" r="46" fill="{middle}"/>
        <path d="M35 6.51 A46 46 0 0 0 35 93.49 Z" fill="{left}"/>
        <path d="M65 6.51 A46 46 0 0 1 65 93.49 Z" fill="{right}"/>
        """;

    /// <summary>
    /// The body goes in as it stands, unescaped, so it must be well-formed markup. Shapes have to
    /// fit 0 to 100 with half their stroke counted: a line of width 9 at 12 reaches out to 7.5.
    /// </summary>
    private static Sprite Svg(string name, string body) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>
        """);

    // A flag in a white ring, so that it reads on any colour of entry.
    private static Sprite Flag(string name, string body) => Svg(name, $"""
        {body}<circle cx="50" cy="50" r="46" fill="none" stroke="#FFFFFF" stroke-width="6"/>
        """);
}
