namespace Quorrel.Content.Friends.Legacy;

/// <summary>The older friend panel's own sprites: the tabs, the favourite button in both states, and the icons of its rows.</summary>
internal static class FriendsArt
{
    public const string CollectionName = "LegacyFriends";
    public const string Tab = "tab";

    public static SpriteCollection Sprites => field ??= new SpriteCollection(CollectionName,
        Slab(Tab, "slab-neutral"),
        Slab($"{Tab}-checked", "slab-info"),
        Slab($"{Tab}-disabled", "slab-disabled"),
        Slab(WidgetFriendMenuFavourite.On, "slab-reward"),
        Slab($"{WidgetFriendMenuFavourite.On}-disabled", "slab-disabled"),
        Slab(WidgetFriendMenuFavourite.Off, "slab-neutral"),
        Slab($"{WidgetFriendMenuFavourite.Off}-disabled", "slab-disabled"),
        LegacyKit.Named("star", Icons.Star),
        LegacyKit.Named("person", Icons.Person),
        LegacyKit.Named("social", Icons.Social),
        LegacyKit.Named("globe", Icons.Globe),
        LegacyKit.Named("trophy", Icons.Trophy),
        LegacyKit.Named("crown", Icons.Crown),
        LegacyKit.Named("die", Icons.Die),
        // The older bars name a game's icon by the game's number; this game is the first.
        LegacyKit.Named("1", Icons.Die),
        LegacyKit.Named("coin", Icons.Coin),
        LegacyKit.Named("tick", Icons.Tick),
        LegacyKit.Named("close", Icons.Close),
        LegacyKit.Named("ban", Icons.Ban),
        LegacyKit.Named("trash", Icons.Trash),
        LegacyKit.Named("play", Icons.Play),
        LegacyKit.Named("down", Icons.Down),
        LegacyKit.Named("white", Sprite.White));

    public static ToolkitSlicedSprite Icon(string name, string sprite, float size, int order) =>
        new SceneObject(name).Add(new ToolkitSlicedSprite(Sprites, sprite) { Dimensions = new Vector2(size), SortingOrder = order });

    private static Sprite Slab(string name, string kitSlab) => LegacyKit.Named(name, LegacyKit.Sprites.Find(kitSlab)!);
}

/// <summary>The sprite names of the favourite button, which the menu swaps.</summary>
internal static class WidgetFriendMenuFavourite
{
    public const string On = Quorrel.Friends.WidgetFriendMenu.FavouriteOnSprite;
    public const string Off = Quorrel.Friends.WidgetFriendMenu.FavouriteOffSprite;
}
