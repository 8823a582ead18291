using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.Assets;
using Quorrel.Inventory;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>The items tab: a tab for each collection over a grid of the collection's tiles, owned ones first.</summary>
internal static class InventoryScreenTemplate
{
    public const string TilePath = "Templates/Inventory/InventoryItemView";
    private const float TileWidth = 316;
    private const float TileHeight = 420;
    private const float TabWidth = 320;
    private const float TabHeight = 150;
    private const float DeselectedIconDrop = 34;

    private static readonly (CollectionType Kind, string Key, Func<Sprite> Icon)[] Collections =
    [
        (CollectionType.Pawns, "Inventory.Tab.Pawns", () => Art.Sprite("Icons/pawn")),
        (CollectionType.Avatars, "Inventory.Tab.Avatars", () => Icons.Face(1)),
        (CollectionType.Dice, "Inventory.Tab.Dice", () => Icons.Die),
    ];

    public static Component Build()
    {
        var tabs = Collections.Select(collection => BuildTab(collection.Kind, collection.Key, collection.Icon())).ToArray();
        var row = Kit.Row([.. tabs.Select(tab => (Component)tab.Host)]).Named("CollectionTabs").Gap(Sizes.Tight).Height(TabHeight + Sizes.Tight);
        var grid = Kit.Grid(3, TileWidth, TileHeight).Named("Items");
        grid.Spacing = new Vector2(Sizes.Tight, Sizes.Gap);
        // A tile counts as seen once it lies wholly inside the list, so even the first row keeps clear of the edge.
        grid.Pad(new Insets(0, 0, Sizes.Tight, Sizes.Tight));
        var scroll = Kit.Scroll("ItemList", grid).GrowDown();
        var soon = Kit.Column(Kit.Icon(Icons.Items, 220), Kit.Label("Inventory.ComingSoon", TextStyle.Title).Tinted(Color.White)
            .Outlined(Tone.Neutral.Edge)).Named("ComingSoon").At(Placement.Center).Hidden();
        var screen = Kit.Stack("InventoryScreen",
            Kit.Column(row, scroll).Named("Collection").Pad(new Insets(Sizes.Margin, Sizes.Margin, 0, Sizes.Gap)).Gap(Sizes.Gap).Fill(),
            soon).Fill();

        var buttons = tabs.Select(tab => tab.Button).ToArray();
        screen.Add(new TabsSelection { tabButtons = buttons, scrollRect = scroll });
        screen.Add(new InventoryViewsLoader
        {
            tabButtons = buttons,
            itemTemplate = PackagedResources.Load<Template>(TilePath),
            visibleArea = scroll.Viewport,
            itemsParent = grid.Transform,
            comingSoon = soon.SceneObject,
        });
        return screen;
    }

    private static (Component Host, MyTeamTabButton Button) BuildTab(CollectionType kind, string key, Sprite sprite)
    {
        var icon = Kit.Icon(sprite, 84).Named("Icon");
        var title = Kit.Label(key, TextStyle.Label).Named("Title").Tinted(Color.White).Outlined(Tone.Neutral.Edge);
        var background = Kit.Card("Background", Tone.Neutral).Size(TabWidth, TabHeight - 24).At(Placement.Bottom);
        // The tab moves its icon up and down by a few units as it is chosen or left: in a holder of its own, that move starts from
        // its place above the title, instead of from the middle of the tab, where the title stands.
        var content = Kit.Column(Kit.Stack("IconHolder", icon.At(Placement.Center)).Size(84, 84), title).Gap(0).At(Placement.Center);
        var button = Kit.Tappable(kind + "Tab", background, content).Size(TabWidth, TabHeight);
        var tab = button.Add(new MyTeamTabButton
        {
            collectionType = kind,
            background = background,
            icon = icon,
            title = title,
            selectedSize = new Vector2(TabWidth, TabHeight),
            deselectedSize = new Vector2(TabWidth, TabHeight - 24),
            selectedIconYPosition = 0,
            // A tab not chosen folds its title away, so its icon drops to the middle of the lower slab instead of waiting above a gap.
            deselectedIconYPosition = -DeselectedIconDrop,
            button = button,
        });
        return (button, tab);
    }

    public static SceneObject BuildTile()
    {
        var looks = Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity.None)
            .ToDictionary(rarity => rarity, rarity => BuildRarityLook(rarity));
        var picture = Kit.RemotePicture("Picture").Size(200).At(Placement.Center, y: 30);
        var name = Kit.Text("Name", TextStyle.Label).Tinted(Color.White).Outlined(Palette.Ink).Width(TileWidth - 36)
            .At(Placement.Bottom, y: 96);
        var equipLabel = Pill("EquipLabel", "Inventory.Equip", Tone.Go).Size(240, 64).At(Placement.Bottom, y: 18);
        var inUse = Pill("InUseLabel", "Inventory.InUse", Tone.Reward).Size(240, 64).At(Placement.Bottom, y: 18).Hidden();
        var equipped = Kit.Box("EquippedFrame", Palette.Gold, 40).Fill(-6).Hidden();
        equipped.BorderWidth = 10;
        var equippedGradient = Kit.Box("EquippedGlow", Tone.Reward.Light.WithAlpha(0.35f), 36).Fill(new Insets(10, 10, 10, TileHeight / 2)).Hidden();
        // Two lines at most: a longer condition, as German gives, shrinks to them rather than push its parts bar onto the name. The
        // box keeps room under the second line for the lower strokes of Arabic's letters, clear of the parts bar.
        var condition = Kit.Text("UnlockCondition", TextStyle.Note).Tinted(Color.White).Size(TileWidth - 40, 2 * TextStyle.Note.Size + 30);
        var parts = Kit.Text("Parts", TextStyle.Label).Tinted(Color.White).Outlined(Tone.Reward.Edge);
        var slider = Kit.ProgressBar("PartsBar", Tone.Reward.Face, height: 44).Width(TileWidth - 60);
        var locked = Kit.Stack("Locked",
            Kit.Box("Shade", Palette.Dim, 36).Fill(),
            // Hung under the rarity band, so that a long condition with its parts bar grows down towards the name, not over the band.
            Kit.Column(Kit.Icon(Icons.Lock, 56), condition, Kit.Stack("PartsRow", slider, parts).Size(TileWidth - 60, 44)).Gap(4)
                .At(Placement.Top, y: 72)).Fill().Hidden();
        var badge = Kit.Dot("NewBadge").Hidden();

        var faces = looks.Values.SelectMany(look => new Component[] { look.Layer, look.Box }).ToArray();
        var tile = Kit.Tappable("InventoryItem",
            // The name stands above the lock's shade: a locked item is still one to read about and want.
            Kit.Stack("Face", [.. faces, equippedGradient, equipped, picture, equipLabel, inUse, locked, name, badge]).Size(TileWidth, TileHeight));
        tile.Add(new InventoryItemView
        {
            bounds = tile.RectTransform,
            nameText = name,
            equippedNameColor = Palette.Gold,
            defaultNameColor = Color.White,
            picture = picture,
            newItemBadge = badge.SceneObject,
            normalLayer = looks[Rarity.Normal].Layer.SceneObject,
            rareLayer = looks[Rarity.Rare].Layer.SceneObject,
            epicLayer = looks[Rarity.Epic].Layer.SceneObject,
            legendaryLayer = looks[Rarity.Legendary].Layer.SceneObject,
            normalBox = looks[Rarity.Normal].Box.SceneObject,
            rareBox = looks[Rarity.Rare].Box.SceneObject,
            epicBox = looks[Rarity.Epic].Box.SceneObject,
            legendaryBox = looks[Rarity.Legendary].Box.SceneObject,
            normalGradient = looks[Rarity.Normal].Gradient.SceneObject,
            rareGradient = looks[Rarity.Rare].Gradient.SceneObject,
            epicGradient = looks[Rarity.Epic].Gradient.SceneObject,
            legendaryGradient = looks[Rarity.Legendary].Gradient.SceneObject,
            equippedLayer = equipped.SceneObject,
            equippedGradient = equippedGradient.SceneObject,
            lockedLayer = locked.SceneObject,
            partsText = parts,
            unlockConditionText = condition,
            partsSlider = slider,
            equipLabel = equipLabel.SceneObject,
            inUseLabel = inUse.SceneObject,
            button = tile,
        });
        return tile.SceneObject;
    }

    private static Component Pill(string name, string key, Tone tone) => Kit.Stack(name,
        Kit.Box("Face", tone.Edge, 26).Fill(),
        Kit.Label(key, TextStyle.Caption).Tinted(Color.White).Outlined(tone.Edge).Fill(new Insets(Sizes.Tight, 4)));

    // Each rarity has its slab with a light behind the picture, and a band with its name at the top.
    private static (Component Layer, Component Box, Component Gradient) BuildRarityLook(Rarity rarity)
    {
        var tone = rarity switch
        {
            Rarity.Rare => Tone.Info,
            Rarity.Epic => Tone.Zone(0),
            Rarity.Legendary => Tone.Reward,
            _ => Tone.Neutral,
        };
        var gradient = Kit.Disc(rarity + "Glow", tone.Light.WithAlpha(0.45f)).Size(220).At(Placement.Center, y: 30);
        var layer = Kit.Stack(rarity + "Layer", Kit.Card("Slab", tone).Fill(), gradient).Fill().Hidden();
        var box = Pill(rarity + "Box", "CollectGiftPopup.Rarity." + rarity, tone).Size(TileWidth - 96, 52).At(Placement.Top, y: 14).Hidden();
        return (layer, box, gradient);
    }
}
