using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using LegacyButton = KorvaneLib.Button;

namespace Quorrel.Content;

/// <summary>
/// The options menu of the older screens: the corner button that opens it, its sheet of tiles, one tile, and the list of the
/// maker's other games that a tile opens.
/// </summary>
internal static class OptionsMenuTemplates
{
    public const float TileSize = 250;
    private const float BandSize = 170;
    private const string BandSprite = "MetroBand";
    private const float Pitch = 275;
    private const float FirstLine = 550;
    private const float SheetHeight = 1535;
    private const float SheetLift = 50;

    /// <summary>
    /// The tiles' colours and the icons that their titles name, with a grey twin for a tile that is switched off. The quit tile wears
    /// the door under the name "Logout", and the tile that logs the player out wears a player leaving under its own.
    /// </summary>
    public static SpriteCollection Sprites => field ??= new SpriteCollection("MenuMetro", [.. MakeSprites()]);

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupMenuOptions>(BuildMenu);
        SystemPopupTemplates.Register<PopupMoreGames>(BuildMoreGames);
        PackagedResources.RegisterTemplate(KorvaneLib.SceneSprite2d.MenuMetroButtonPath, BuildMenuButton);
    }

    public static SceneObject BuildMenu()
    {
        // The tiles that the game lays in the grid write their titles at one size, so that a long word in one language
        // ("Einstellungen") does not leave it smaller than the rest.
        var items = new SceneObject(PopupMenuOptions.ItemsPath).Add(new SameLabelSize { Rescans = true }).SceneObject;
        items.AddChild("Content");
        var parts = new Component[]
        {
            items.Transform,
            Marker("PosFirst", -Pitch, FirstLine), Marker("PosSecond", 0, FirstLine - Pitch),
            Marker("PosFirstVertical", -Pitch, FirstLine), Marker("PosSecondVertical", 0, FirstLine - Pitch),
        };
        // The sheet stands a little above the middle, so that its lower edge keeps clear of the corner button that opened it.
        var sheet = LegacyKit.Sheet("PopupMenuOptions.Title", SheetHeight, parts);
        sheet.Transform.LocalPosition = new Vector3(0, SheetLift, 0);
        return SystemPopupTemplates.Root(sheet, () => new PopupMenuOptions { MenuOptionWidget = new Template(nameof(MenuOptionWidget), BuildTile) });
    }

    /// <summary>A square tile: its colour, icon and title, a check box for a switch, a band and the player's face for the profile.</summary>
    public static SceneObject BuildTile()
    {
        var tile = new SceneObject(nameof(MenuOptionWidget));
        var background = new SceneObject("SpriteBackgroundColor").Add(new ToolkitSlicedSprite(Sprites, MenuOptionWidget.BlueBackground)
        {
            Dimensions = new Vector2(TileSize, TileSize + Sizes.SlabEdge), SortingOrder = 2,
        });
        var icon = new SceneObject("SpriteIcon").Add(new ToolkitSlicedSprite(Sprites, "MetroSettingsIcon") { Dimensions = new Vector2(104), SortingOrder = 4 })
            .At(0, 34);
        var box = new SceneObject("SpriteIconCheckBox").Add(new ToolkitSlicedSprite(Sprites, "MetroMusicIcon") { Dimensions = new Vector2(104), SortingOrder = 4 })
            .At(0, 34);
        box.SceneObject.Add(new KorvaneLib.CheckBox { HasInput = false });
        box.SceneObject.SetActive(false);
        // Inside the profile tile's frame too, whose ring is drawn within the tile's edge.
        var title = LegacyKit.FitTo(LegacyKit.Text("LabelTitle", TextStyle.Label, Color.White, Tone.Info.Edge, order: 5), TileSize - 4 * Sizes.Tight,
            TextStyle.Caption.Size * 0.8f).At(0, -66);
        // The player's round face stands where the other tiles have their icon, clear of the title, in a frame of the tiles' shape.
        var avatar = LegacyKit.Avatar("SpriteAvatar", 124, order: 3).At(0, 34);
        avatar.SceneObject.AddChild(LegacyLobbyArt.Icon("Frame", "frame", TileSize, order: 2).At(0, -34).SceneObject);
        avatar.SceneObject.SetActive(false);
        // A sash across the tile's upper right corner, inside its rounded edge.
        var band = new SceneObject("SpriteBand").Add(new ToolkitSlicedSprite(Sprites, Kit.RightToLeft ? BandSprite + "Left" : BandSprite)
        {
            Dimensions = new Vector2(BandSize), SortingOrder = 6,
        }).At((Kit.RightToLeft ? -1 : 1) * (TileSize / 2 - BandSize / 2), (TileSize + Sizes.SlabEdge) / 2 - BandSize / 2);
        band.SceneObject.SetActive(false);
        foreach (var part in new Component[] { background, avatar, icon, box, title, band })
            tile.AddChild(part.SceneObject);
        tile.Add(new MenuOptionWidget
        {
            UseMaxBounds = true, InboxNotificationTemplate = new Template(nameof(InboxNotification), PopupInboxTemplate.BuildBadge),
        });
        return SystemPopupTemplates.OnPopupLayer(tile);
    }

    public static SceneObject BuildMoreGames()
    {
        // The games begin a margin under the banner, and the sheet closes up under them.
        var content = new SceneObject("Content");
        content.Transform.LocalPosition = new Vector3(0, 400, 0);
        var grid = content.Add(new GridLayout { MaxCols = 2, ColSpacing = 40, RowSpacing = 40, AnchorY = GridLayout.Anchor.TopOrLeft });

        // The grid is centred, so a language written from the right reads the games from the right by turning each place about it.
        if (Kit.RightToLeft)
        {
            grid.TransformPositionSetter = (index, child, position, bounds, mode, animate, duration) =>
                child.Parent?.GetComponent<GridLayout>()?.SetTransformPosition(index, child, position with { X = -position.X }, bounds, mode, animate,
                    duration);
        }
        var sheet = LegacyKit.Sheet("PopupMoreGames.Title", 1100, content.Transform, LegacyKit.CloseButton(410, 540)).ClosingUp(least: 600);
        return SystemPopupTemplates.Root(sheet, () => new PopupMoreGames { moreGamesWidgetTemplate = new Template(nameof(MoreGamesWidget), BuildGame) });
    }

    /// <summary>A game of the maker's: its logo on a slab, and its name under it.</summary>
    public static SceneObject BuildGame()
    {
        var slab = LegacyKit.Slab(nameof(MoreGamesWidget), Tone.Neutral, 360, 380, order: 2);
        var logo = LegacyKit.Icon("Logo", "box", 240, order: 4).At(0, 50);
        logo.SceneObject.Add(new GameRemoteSprite());
        var name = LegacyKit.FitTo(LegacyKit.Text("LabelName", TextStyle.Label, Color.White, Tone.Neutral.Edge, order: 5), 320,
            TextStyle.Caption.Size).At(0, -130);
        slab.SceneObject.AddChild(logo.SceneObject);
        slab.SceneObject.AddChild(name.SceneObject);
        slab.SceneObject.Add(new MoreGamesWidget());
        return SystemPopupTemplates.OnPopupLayer(slab.SceneObject);
    }

    /// <summary>The round corner button with the grid of tiles on it.</summary>
    public static SceneObject BuildMenuButton()
    {
        var button = LegacyKit.Slab("MenuMetroButton", Tone.Info, 150, 150, order: 20);
        button.SceneObject.AddChild(new SceneObject("Icon").Add(new ToolkitSlicedSprite(Sprites, "MetroGridIcon")
        {
            Dimensions = new Vector2(84), SortingOrder = 22,
        }).At(0, 8).SceneObject);
        button.SceneObject.AddChild(OpenMark(84).At(0, 8).SceneObject);
        button.SceneObject.Add(new MenuMetroButton());
        return button.SceneObject;
    }

    /// <summary>
    /// The cross that an options button wears while the menu it opened is up, in place of its drawing: the menu has no close button
    /// of its own, the button that opened it closes it.
    /// </summary>
    public static ToolkitSlicedSprite OpenMark(float size)
    {
        var mark = LegacyKit.Icon(MenuMetroButton.OpenMarkName, "close", size, order: 22);
        mark.SceneObject.SetActive(false);
        return mark;
    }

    private static Transform Marker(string name, float x, float y) => new SceneObject(name).Transform.At(x, y);

    private static IEnumerable<Sprite> MakeSprites()
    {
        yield return Slab(MenuOptionWidget.BlueBackground, Tone.Info);
        yield return Slab(MenuOptionWidget.GreenBackground, Tone.Go);
        yield return Slab(MenuOptionWidget.GrayBackground, Tone.Disabled);
        (string Title, Sprite Art)[] icons =
        [
            ("Coins", Icons.Coin), ("Credits", Icons.Gem), ("MoreGames", Icons.More), ("Settings", Icons.Gear), ("Inbox", Icons.Mail),
            ("Help", Icons.Help), ("Ranking", Icons.Trophy), ("Invite", Icons.Share), ("Logout", Icons.Exit), ("SignOut", Icons.LogOut),
            ("Profile", Icons.Person), ("Friends", Icons.Social), ("PrivateChat", Icons.Chat),
        ];
        foreach (var (title, art) in icons)
        {
            yield return LegacyKit.Named($"Metro{title}Icon", art);
            yield return LegacyKit.Named($"Metro{title}Icon-disabled", art);
        }

        // A sash across a tile's upper corner; a language written from the right wears it on the left.
        const string Sash = """
            <polygon points="50,0 126,0 170,44 170,120" fill="#CC6410"/>
            <polygon points="50,0 120,0 170,50 170,120" fill="#FF9A2E"/>
            <polygon points="50,0 60,0 170,110 170,120" fill="#FFE9A6"/>
            <path d="M124 30 l5 11 12 1.5 -9 8 2.5 12 -10.5 -6 -10.5 6 2.5 -12 -9 -8 12 -1.5z" fill="#FFFFFF"/>
            """;
        yield return Sprite.FromSvg(BandSprite, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 170 170">{Sash}</svg>""");
        yield return Sprite.FromSvg(BandSprite + "Left",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 170 170"><g transform="translate(170 0) scale(-1 1)">{Sash}</g></svg>""");

        // The corner button's four tiles, unlike the corner menu's three bars beside it.
        yield return Sprite.FromSvg("MetroGridIcon", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">
              <rect x="14" y="14" width="40" height="40" rx="10" fill="#FFFFFF"/><rect x="66" y="14" width="40" height="40" rx="10" fill="#FFFFFF"/>
              <rect x="14" y="66" width="40" height="40" rx="10" fill="#FFFFFF"/><rect x="66" y="66" width="40" height="40" rx="10" fill="#FFFFFF"/>
            </svg>
            """);

        // A switch shows its sound while on, and the sound struck out while off.
        yield return LegacyKit.Named("MetroMusicIcon", Icons.MusicOff);
        yield return LegacyKit.Named("MetroMusicIcon-checked", Icons.Music);
        yield return LegacyKit.Named("MetroEffectsIcon", Icons.Mute);
        yield return LegacyKit.Named("MetroEffectsIcon-checked", Icons.Sound);
    }

    private static Sprite Slab(string name, Tone tone)
    {
        var slab = LegacyKit.Sprites.Find(LegacyKit.SlabName(tone))!;
        return LegacyKit.Named(name, slab);
    }
}
