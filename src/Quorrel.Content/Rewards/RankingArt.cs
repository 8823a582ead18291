namespace Quorrel.Content;

/// <summary>The weekly ranking's own sprites for the older screens: the three medals and the trophy.</summary>
internal static class RankingArt
{
    public const string CollectionName = "RankingMedals";

    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName,
        Medal("gold", Palette.Gold, Tone.Zone(2).Edge, Tone.Danger),
        Medal("silver", Color.FromRgb(0xC3CCDD), Color.FromRgb(0x7D879C), Tone.Info),
        Medal("bronze", Color.FromRgb(0xE0955A), Color.FromRgb(0x9A5A2C), Tone.Go),
        Medal("avatar_oro", Palette.Gold, Tone.Zone(2).Edge, Tone.Danger),
        Medal("avatar_plata", Color.FromRgb(0xC3CCDD), Color.FromRgb(0x7D879C), Tone.Info),
        Medal("avatar_bronce", Color.FromRgb(0xE0955A), Color.FromRgb(0x9A5A2C), Tone.Go),
        LegacyKit.Named("trophy", Icons.Trophy));

    public const string Layer = "Game popups";

    /// <summary>A face from the avatar service in the kit's round avatar, on the popups' layer.</summary>
    public static SceneObject Avatar(float size, int order)
    {
        var avatar = LegacyKit.Avatar("UserAvatar", size, order: order).SceneObject;
        OnLayer(avatar);
        return avatar;
    }

    public static SceneObject MedalSprite(string first, float width, int order) =>
        new SceneObject("SpriteMedal").Add(new ToolkitSlicedSprite(Sprites, first) { Dimensions = new Vector2(width, width * 7 / 6), SortingOrder = order }).SceneObject;

    /// <summary>Puts rows on the popups' layer: they are made while the popup is open, after its template has moved its own pieces there.</summary>
    public static void OnLayer(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
    }

    // A disc of the metal on a ribbon, with a star struck in it.
    private static Sprite Medal(string name, Color face, Color edge, Tone ribbon) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 140">
          <path d="M30 0 H54 L66 52 H42 Z" fill="{LegacyKit.Hex(ribbon.Edge)}"/><path d="M90 0 H66 L54 52 H78 Z" fill="{LegacyKit.Hex(ribbon.Face)}"/>
          <circle cx="60" cy="92" r="44" fill="{LegacyKit.Hex(edge)}"/><circle cx="60" cy="88" r="40" fill="{LegacyKit.Hex(face)}"/>
          <path d="M60 64 L67 80 L84 81 L71 92 L75 109 L60 100 L45 109 L49 92 L36 81 L53 80 Z" fill="{LegacyKit.Hex(edge)}" fill-opacity="0.55"/>
        </svg>
        """);
}
