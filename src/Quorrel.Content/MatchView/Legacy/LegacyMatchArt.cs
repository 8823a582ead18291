namespace Quorrel.Content.MatchView.Legacy;

/// <summary>The pictures of the older match screen's strip and fuse, lifted from the kit's icons.</summary>
internal static class LegacyMatchArt
{
    public const string CollectionName = "LegacyMatch";

    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName,
        LegacyKit.Named("away", Icons.Clock),
        LegacyKit.Named("info", Icons.Info),
        LegacyKit.Named("raise", Icons.Plus),
        LegacyKit.Named("camera", Icons.Share),
        LegacyKit.Named("spark", Icons.Star),
        LegacyKit.Named("pot", Icons.Coin),
        LegacyKit.Named("team", Icons.Flag));

    public static ToolkitSlicedSprite Icon(string name, string sprite, float size, int order) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });
}
