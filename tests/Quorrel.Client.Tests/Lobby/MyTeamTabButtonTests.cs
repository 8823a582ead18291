/*
 * Checks an inventory tab button: its selected and deselected looks, its hold over the tiles bound
 * to it, and what it announces. The constructor builds one tab by hand on a staged game. The tests
 * then call the tab directly or raise the tiles' non-public events by reflection, and read the
 * outcome from the tab, the tiles and the signal bus.
 */
using System.Reflection;
using Quorrel.Assets;
using Quorrel.Harness;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.Inventory;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby;

public sealed class MyTeamTabButtonTests : IDisposable
{
    private readonly Game game = Game.Stage().StartServices();
    private readonly MyTeamTabButton tab;

    public MyTeamTabButtonTests()
    {
        var background = RectTransform.Create("Background").SceneObject.Add<CanvasImage>();
        // Each selected value differs from its deselected partner, so a look left half changed
        // cannot pass for the other one.
        tab = new SceneObject("DiceTab").Add(new MyTeamTabButton
        {
            collectionType = CollectionType.Dice,
            background = background,
            backgroundImageBinding = background.SceneObject.Add(new ImageBinding { atlasTag = "Modes" }),
            selectedBackgroundRef = Named("icon_gamemode_4p"),
            deselectedBackgroundRef = Named("icon_gamemode_2p"),
            icon = RectTransform.Create("Icon").SceneObject.Add<CanvasImage>(),
            title = RectTransform.Create("Title").SceneObject.Add<CanvasText>(),
            selectedSize = new Vector2(220, 120),
            deselectedSize = new Vector2(180, 90),
            selectedIconYPosition = 20,
            deselectedIconYPosition = -5,
            button = RectTransform.Create("Button").SceneObject.Add<CanvasButton>(),
        });
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void Selecting_and_deselecting_tween_the_look_and_a_click_announces_the_tab()
    {
        List<string> atoms = [];
        List<CollectionType> selected = [];
        ActiveContainer.Get<ISignalBus>().Subscribe<TriggerAtomSignal>(signal => atoms.Add(signal.Atom));
        tab.onTabSelected += selected.Add;

        tab.DeselectButton();
        // Gives the tween time to finish, since the look is compared with exact end values.
        game.Run(0.3);
        Assert.Equal((new Vector2(180, 90), 0.5f, -5f, 0f, "icon_gamemode_2p"), Look());

        tab.SelectButton();
        game.Run(0.3);
        Assert.Equal((new Vector2(220, 120), 1f, 20f, 1f, "icon_gamemode_4p"), Look());

        tab.button!.Click();
        // One entry in each list also shows that the select and deselect calls above announced
        // nothing; only the click did.
        Assert.Equal(["vantle.selectInventoryScreen"], atoms);
        Assert.Equal([CollectionType.Dice], selected);
    }

    [GameFact]
    public void Only_the_last_equipped_tile_shows_equipped_and_blocking_locks_every_tile()
    {
        var tiles = Enumerable.Range(0, 3).Select(index => new SceneObject($"Tile{index}").Add<InventoryItemView>()).ToList();
        tiles[0].SetIsEquipped(true);
        tab.BindItemsList(tiles);

        // Only the last tile raises the event, yet all three have to lock, so the tab must pass
        // the block on to the others.
        Raise(tiles[2], nameof(InventoryItemView.BlockEquipItem), true);
        Assert.All(tiles, tile => Assert.False(tile.Interactable));
        Raise(tiles[2], nameof(InventoryItemView.BlockEquipItem), false);
        Assert.All(tiles, tile => Assert.True(tile.Interactable));

        // The event is what takes the mark off tile 0, which was equipped before binding; tile 2
        // then gets its own mark from the next line.
        Raise(tiles[2], nameof(InventoryItemView.ItemEquipped), 42);
        tiles[2].SetIsEquipped(true);
        Assert.Equal([false, false, true], tiles.Select(tile => tile.IsEquipped));

        // With the tab gone, an equip event from tile 1 must no longer clear tile 2. Raise passes
        // over a field with no subscribers, so the call also works once the tab has let go.
        tab.SceneObject.Destroy();
        game.Step();
        Raise(tiles[1], nameof(InventoryItemView.ItemEquipped), 7);
        Assert.True(tiles[2].IsEquipped);
    }

    [GameFact]
    public void Switching_the_tab_shows_its_tiles_and_reports_each_change_of_state_once()
    {
        List<(string, UINavigationSignal.NavAction)> navigation = [];
        ActiveContainer.Get<ISignalBus>().Subscribe<UINavigationSignal>(signal => navigation.Add((signal.Name, signal.NavigationAction)));
        var tiles = Enumerable.Range(0, 2).Select(index => new SceneObject($"Tile{index}").Add<InventoryItemView>()).ToList();
        tab.BindItemsList(tiles);

        // Of the four calls only the second and the fourth are reported: the opening false and the
        // repeated true change nothing, which leaves one Enter and one Leave.
        tab.UpdateTabState(false);
        tab.UpdateTabState(true);
        tab.UpdateTabState(true);
        Assert.All(tiles, tile => Assert.True(tile.SceneObject.ActiveSelf));
        tab.UpdateTabState(false);

        Assert.All(tiles, tile => Assert.False(tile.SceneObject.ActiveSelf));
        Assert.Equal([("Dice", UINavigationSignal.NavAction.Enter), ("Dice", UINavigationSignal.NavAction.Leave)], navigation);
    }

    /// <summary>
    /// Gathers the look into one tuple so that a single comparison covers it: background size, icon
    /// opacity, icon height, title scale and the name of the background's sprite.
    /// </summary>
    private (Vector2, float, float, float, string) Look() => (tab.background!.RectTransform.SizeDelta, tab.icon!.Alpha,
        tab.icon.Transform.LocalPosition.Y, tab.title!.Transform.LocalScale.X, tab.backgroundImageBinding!.CachedSpriteName);

    // The tile's own equip flow is what raises these; here they are raised directly.
    private static void Raise<T>(InventoryItemView tile, string name, T value) =>
        (typeof(InventoryItemView).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(tile) as Action<T>)?.Invoke(value);

    /// <summary>
    /// The sprites share the same white texture, so the name is the only thing by which Look can
    /// tell the two backgrounds apart.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(Texture.White);
        sprite.Name = name;
        return sprite;
    }
}
