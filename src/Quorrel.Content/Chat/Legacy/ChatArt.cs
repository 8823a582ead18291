namespace Quorrel.Content.Chat;

/// <summary>The older chat's own sprites: a white bubble that a message's colours tint, its border, and the icons of the text bar.</summary>
internal static class ChatArt
{
    public const string CollectionName = "ChatWidgets";

    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName,
    [
        Bubble("bubble", "#FFFFFF", "#D9D2FF"),
        Bubble("bubble-border", "#FFC532", "#C98708"),
        Bubble("bar", "#2A1F66", "#17123A"),
        Bubble("well", "#FFFFFF", "#BDB3F5"),
        LegacyKit.Named("chat", Icons.Chat),
        LegacyKit.Named("send", Icons.Send),
        LegacyKit.Named("sticker", Icons.Smile),
        LegacyKit.Named("instant", Icons.Mail),
        LegacyKit.Named("settings", Icons.Gear),
        LegacyKit.Named("users", Icons.Social),
        LegacyKit.Named("down", Icons.Down),
        LegacyKit.Named("close", Icons.Close),
        LegacyKit.Named("flag", Icons.Flag),
        LegacyKit.Named("trophy", Icons.Trophy),
        LegacyKit.Named("crown", Icons.Crown),
        LegacyKit.Named("gift", Icons.Gift),
        LegacyKit.Named("star", Icons.Star),
        LegacyKit.Named("coins", Icons.Coin),
        LegacyKit.Named("face", Icons.Person),
        Dot("new", "#F2484E"),
        Dot("circle", "#FFFFFF", stroke: false),
        LegacyKit.Named("white", Sprite.White),
        Fade("fade"),
        .. ChatSettingsArt.Icons(),
    ]);

    /// <summary>The older chat draws on the interface's layer, over the screen it sits on.</summary>
    public const string Layer = "UI";

    public static void OnLayer(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = Layer;
    }

    public static ToolkitSlicedSprite Slice(string name, string sprite, float width, float height, int order, AnchorPoint anchor = AnchorPoint.MiddleCenter) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(width, height), SortingOrder = order, Anchor = anchor });

    public static ToolkitSprite Icon(string name, string sprite, float size, int order) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });

    // A rounded bubble, sliced so that its corners keep their size at any width.
    private static Sprite Bubble(string name, string face, string edge) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120" data-border="40 40 40 40">
          <rect x="0" y="6" width="120" height="114" rx="36" fill="{edge}"/>
          <rect x="0" y="0" width="120" height="110" rx="36" fill="{face}"/>
        </svg>
        """);

    // Opaque at the top and clear at the foot, so that what scrolls under it fades out rather than ending on a cut.
    private static Sprite Fade(string name) => Sprite.FromSvg(name, """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
          <defs><linearGradient id="f" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFFFFF" stop-opacity="1"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></linearGradient></defs>
          <rect width="40" height="40" fill="url(#f)"/>
        </svg>
        """);

    private static Sprite Dot(string name, string face, bool stroke = true) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><circle cx="20" cy="20" r="18" fill="{face}" stroke="#FFFFFF" stroke-width="{(stroke ? 4 : 0)}"/></svg>
        """);
}
