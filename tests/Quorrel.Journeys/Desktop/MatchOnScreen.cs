namespace Quorrel.Journeys;

/// <summary>
/// The local player's corner of a match at 540 by 960, judged as a player sees it: the yard at the bottom left, where a pawn stands
/// out in its strong colour against the pale spot it stands on, and the dice tray below the board at its place in
/// <see cref="WidgetPlaces"/>.
/// </summary>
internal sealed class MatchOnScreen(VirtualDisplay display)
{
    /// <summary>The name of the dice's place in <see cref="WidgetPlaces"/>.</summary>
    public const string DiceTray = "DiceTray";

    /// <summary>Where the tray is tapped to roll.</summary>
    public static (int X, int Y) Tray => WidgetPlaces.Of(DiceTray).At(0.487, 0.403);

    // Lighter than any pawn, die pip or dimmed die in every channel, and darker than an empty spot or a die's face in one.
    private const uint Pale = 0xB0;

    // The spread of the channels in a pawn's colour, which the dark backgrounds of the screens between are far from.
    private const uint Strong = 0x60;

    private static readonly (int X, int Y)[] HomeSpots = [(85, 575), (155, 575), (85, 645), (155, 645)];

    // The middle and the four corners of each die, where a face shows its pips. A die still to roll shows only a faint middle spot,
    // and bobs while it waits, so none of these points is dark then; a rolled face is dark on at least one of them.
    private static readonly (int X, int Y)[] Pips =
        [.. new[] { 0.333, 0.667 }.Select(across => WidgetPlaces.Of(DiceTray).At(across, 0.452))
            .SelectMany(pip => new[] { pip, (pip.X - 10, pip.Y - 10), (pip.X + 10, pip.Y - 10), (pip.X - 10, pip.Y + 10), (pip.X + 10, pip.Y + 10) })];

    /// <summary>The dice wait for a roll: they show no value, neither a fresh nor a used one, and nothing covers them.</summary>
    public bool IsTrayBlank() => Array.TrueForAll(Pips, pip => IsPale(display.PixelAt(pip.X, pip.Y)));

    private uint pawn;

    /// <summary>All four of the player's pawns stand at home in one strong colour, and the tray waits for a roll.</summary>
    /// <remarks>A travel's curtain or a loading screen is one dark colour where the pawns would be, and has no dice.</remarks>
    public bool IsDealt()
    {
        var seen = display.PixelAt(HomeSpots[0].X, HomeSpots[0].Y);
        if (!IsStrong(seen) || !Array.TrueForAll(HomeSpots, spot => display.PixelAt(spot.X, spot.Y) == seen) || !IsTrayBlank())
        {
            return false;
        }

        pawn = seen;
        return true;
    }

    /// <summary>
    /// Once the board was dealt, a home spot shows the pale yard and the others their pawns or the yard, and still do once the hop
    /// out is over: a pawn has gone out onto the board. Another screen in the yard's place shows neither.
    /// </summary>
    public bool HasLeftHome()
    {
        if (!IsAnySpotEmpty())
        {
            return false;
        }

        RealTime.Sleep(TimeSpan.FromSeconds(1));
        return IsAnySpotEmpty();
    }

    private bool IsAnySpotEmpty()
    {
        var spots = Array.ConvertAll(HomeSpots, spot => display.PixelAt(spot.X, spot.Y));
        return pawn != 0 && Array.Exists(spots, IsPale) && Array.TrueForAll(spots, spot => spot == pawn || IsPale(spot));
    }

    private static bool IsPale(uint rgb) => Channels(rgb).Min() >= Pale;

    private static bool IsStrong(uint rgb) => Channels(rgb).Max() - Channels(rgb).Min() >= Strong;

    private static uint[] Channels(uint rgb) => [rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF];
}
