/*
 * Supplies the pictures that the older match popups share, as one sprite collection, and turns any
 * of them into a scene object ready to be placed. The collection mixes kit icons, renamed through
 * LegacyKit.Named, with medals drawn here as SVG. Templates reach it through Icon or pass Sprites
 * to a ToolkitSlicedSprite of their own; either way a picture is chosen by its string name, so
 * renaming an entry means changing those strings too.
 */
namespace Quorrel.Content.MatchView.Legacy;

/// <summary>The pictures of the older match screen's strip and fuse, lifted from the kit's icons.</summary>
internal static class LegacyMatchArt
{
    public const string CollectionName = "LegacyMatch";

    /// <summary>
    /// Built on the first read and kept in the property's backing field, so later reads share the
    /// collection. Two names may stand for one drawing, as both trophies do.
    /// </summary>
    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName,
        LegacyKit.Named("away", Icons.Clock),
        LegacyKit.Named("info", Icons.Info),
        LegacyKit.Named("raise", Icons.Plus),
        LegacyKit.Named("camera", Icons.Share),
        LegacyKit.Named("shop", Icons.Shop),
        LegacyKit.Named("menu", Icons.Menu),
        LegacyKit.Named("spark", Icons.Star),
        LegacyKit.Named("pot", Icons.Coin),
        LegacyKit.Named("team", Icons.Flag),
        LegacyKit.Named("crown", Icons.Crown),
        LegacyKit.Named("lost", Icons.Failure),
        LegacyKit.Named("trophy-win", Icons.Trophy),
        LegacyKit.Named("trophy-lose", Icons.Trophy),
        LegacyKit.Named("experience", Icons.Level),
        LegacyKit.Named("upArrow", Icons.Up),
        LegacyKit.Named("downArrow", Icons.Down),
        LegacyKit.Named("normal", Icons.Die),
        LegacyKit.Named("turbo", Icons.Energy),
        LegacyKit.Named("pairs", Icons.Social),
        Medal("rank01", Palette.Gold, Tone.Zone(2).Edge),
        Medal("rank02", Color.FromRgb(0xC3CCDD), Color.FromRgb(0x7D879C)),
        Medal("rank03", Color.FromRgb(0xE0955A), Color.FromRgb(0x9A5A2C)),

        // The podium's medals on the rows at the end of a match.
        Medal("avatar_oro", Palette.Gold, Tone.Zone(2).Edge),
        Medal("avatar_plata", Color.FromRgb(0xC3CCDD), Color.FromRgb(0x7D879C)),
        Medal("avatar_bronce", Color.FromRgb(0xE0955A), Color.FromRgb(0x9A5A2C)));

    // A round medal for the first three rows of a standing.
    private static Sprite Medal(string name, Color face, Color edge) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
          <circle cx="60" cy="64" r="54" fill="{LegacyKit.Hex(edge)}"/><circle cx="60" cy="58" r="50" fill="{LegacyKit.Hex(face)}"/>
          <path d="M60 26 L69 46 L91 48 L74 62 L79 84 L60 72 L41 84 L46 62 L29 48 L51 46 Z" fill="{LegacyKit.Hex(edge)}" fill-opacity="0.5"/>
        </svg>
        """);

    /// <summary>
    /// The one size serves as width and height, so the icon is square. It returns the sprite
    /// component, so that callers can chain At and then take its SceneObject as a child.
    /// </summary>
    public static ToolkitSlicedSprite Icon(string name, string sprite, float size, int order) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });
}
