/*
 * Loads the inventory map when the screen starts and turns it into tiles. OnStart checks the
 * feature flag and starts Load, which awaits the map, passes it to CreateItemViews and then
 * selects the pawns tab. CreateItemViews hides the tabs that have no collection and gives the rest
 * their tiles, each made and bound by CreateTile.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Lobby;

namespace Quorrel.Inventory;

/// <summary>
/// Fills the inventory screen: one tile per catalogue item of each collection the player has, owned items first, handed to the tab
/// of its collection. With the inventory switched off it shows only that it is coming.
/// </summary>
public sealed class InventoryViewsLoader : Actor
{
    public const string FeatureName = "inventory.enabled";

    [InjectionPoint] private readonly ServiceBridge<IInventoryLoader> inventoryLoader = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> features = null!;

    public MyTeamTabButton[] tabButtons = [];
    public Template? itemTemplate;
    public RectTransform? visibleArea;
    public Transform? itemsParent;
    public SceneObject? comingSoon;

    protected override void OnStart()
    {
        base.OnStart();
        var enabled = features.Service.IsEnabled(FeatureName);
        comingSoon?.SetActive(!enabled);
        if (enabled)
            Load().Forget();
    }

    public void CreateItemViews(Dictionary<CollectionType, List<IItemViewModel>> map)
    {
        // Made a list at once, since it is used both to find the tabs to hide and to look up a tab
        // per collection.
        var kept = tabButtons.Where(tab => map.ContainsKey(tab.CollectionType)).ToList();
        foreach (var tab in tabButtons.Except(kept))
            tab.SceneObject.SetActive(false);

        foreach (var (kind, models) in map)
        {
            // A collection without a tab makes no tiles.
            if (kept.FirstOrDefault(tab => tab.CollectionType == kind) is not { } tab)
                continue;

            // False sorts before true and the sort is stable: locked A, owned B, owned C become B,
            // C, A.
            var tiles = models.OrderBy(model => model.IsLocked).Select(CreateTile).ToList();
            if (tiles.Count == 0)
                tab.SceneObject.SetActive(false);
            else
                tab.BindItemsList(tiles);
        }
    }

    /// <summary>
    /// Sets every tab, so the one selected before is switched off.
    /// </summary>
    public void UpdateTabsActivationStatus(CollectionType kind)
    {
        foreach (var tab in tabButtons)
            TabsSelection.SetOn(tab, tab.CollectionType == kind);
    }

    private async FrameTask Load()
    {
        var map = await inventoryLoader.Service.Execute(true);
        // The screen may be gone by the time the answer arrives, and tiles must not be made for it
        // then.
        if (IsDestroyed)
            return;
        if (map is null)
        {
            VevodizivLogger.Vevodiziv.Warning("Inventory was not correctly loaded");
            return;
        }

        CreateItemViews(map);
        UpdateTabsActivationStatus(CollectionType.Pawns);
    }

    private InventoryItemView CreateTile(IItemViewModel model)
    {
        // With worldPositionStays false the tile keeps its local placement from the template under
        // the new parent.
        var made = ActiveContainer.Instantiate(itemTemplate!, itemsParent, worldPositionStays: false);
        var tile = made.GetComponent<InventoryItemView>()
            ?? throw new InvalidOperationException($"The template {itemTemplate!.Name} has no {nameof(InventoryItemView)}.");
        tile.Bind(model, visibleArea);
        return tile;
    }
}
