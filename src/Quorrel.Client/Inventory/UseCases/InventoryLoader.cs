/*
 * Serves the item view models by collection type from a cache that the first good load fills.
 * Execute fetches both sources, checks them and the filters, narrows the data to the filtered
 * kinds and has the mapper build the models. From construction on, two event handlers listen for
 * grants and equipment changes and write them into the cached models. Until the cache is filled,
 * those handlers find no models and change nothing.
 */
using Korvane.SDK.Services.Feature.Items;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;

namespace Quorrel.Inventory;

public interface IInventoryLoader : IUseCase<bool, FrameTask<Dictionary<CollectionType, List<IItemViewModel>>?>>, IService;

/// <summary>
/// Loads the catalogue and the player's inventory side by side, maps the kinds the game shows to view models and keeps the result for
/// the run. A load that finds the data missing keeps nothing, so the next call tries again. What the server grants or puts on later
/// reaches the kept models, so that a screen built after it, with no tile alive to hear it, shows it too.
/// </summary>
public sealed class InventoryLoader : IInventoryLoader
{
    private readonly ServiceBridge<IMapItemsToViewsUseCase> mapItemsToViews;
    private readonly ServiceBridge<Store.IStoreCollectionsSupplier> storeCollections;
    private readonly ServiceBridge<IInventoryCollectionsSupplier> inventoryCollections;
    private readonly ServiceBridge<ICollectionFiltersService> filters;
    private readonly OnDemandServiceBridge<ICommandService> commands = new();
    private Dictionary<CollectionType, List<IItemViewModel>>? cachedCollections;

    [method: InjectionPoint]
    public InventoryLoader(
        ServiceBridge<IMapItemsToViewsUseCase> mapItemsToViews, ServiceBridge<Store.IStoreCollectionsSupplier> storeCollections,
        ServiceBridge<IInventoryCollectionsSupplier> inventoryCollections, ServiceBridge<ICollectionFiltersService> filters)
    {
        (this.mapItemsToViews, this.storeCollections, this.inventoryCollections, this.filters) =
            (mapItemsToViews, storeCollections, inventoryCollections, filters);
        commands.Service.Register<GrantInventoryItemsEvent>(OnItemsGranted);
        commands.Service.Register<EquipInventoryItemEvent>(OnItemsEquipped);
    }

    /// <summary>
    /// The input is not read. A null result means that the data or the filters were missing, so
    /// callers must check for it.
    /// </summary>
    public async FrameTask<Dictionary<CollectionType, List<IItemViewModel>>?> Execute(bool input)
    {
        if (cachedCollections is not null)
        {
            return cachedCollections;
        }

        // Both requests are started while the arguments are evaluated, before anything is awaited,
        // so they run side by side.
        var (store, inventory) = await FrameTaskPair(storeCollections.Service.GetCollections(), inventoryCollections.Service.GetCollections());
        // The first problem found wins, so only one warning is logged even if several things are
        // missing. Passing this chain also proves that store and inventory are not null, which the
        // later steps rely on.
        var problem =
            store is not { Collections: not null, ItemsByCollection: not null } ? "Store collections came empty. Make sure they are correctly set in the admin"
            : inventory is not { EquipmentTypeInventoryOrders: not null, InventoryByEquipmentTypeOrder: not null }
                ? "Inventory collections came empty. Make sure they are correctly set in the admin"
            : filters.Service.StoreCollectionFilters.Count == 0 ? "Store collection filters are empty. Make sure to set them properly."
            : filters.Service.InventoryCollectionFilters.Count == 0 ? "Inventory collection filters are empty. Make sure to set them properly."
            : null;
        if (problem is not null)
        {
            FeatureLogger.Inventory.Warning(problem);
            return null;
        }

        var data = new StoreAndInventoryItemsData(
            CollectionsFilters.FilterInventoryCollectionsByCollectionType(inventory!, filters.Service.InventoryCollectionFilters),
            CollectionsFilters.FilterStoreCollectionsByCollectionType(store!, filters.Service.StoreCollectionFilters));
        var mapped = await mapItemsToViews.Service.Execute(data);
        // The mapper hands out the dictionary it keeps in a field and writes to again on its next
        // run. The copy keeps this cache's set of lists apart from that; the lists and models
        // themselves are shared.
        cachedCollections = new Dictionary<CollectionType, List<IItemViewModel>>(mapped);
        return cachedCollections;
    }

    /// <summary>
    /// A grant stores the new copy's id and unlocks the item, but leaves its equipped state as it
    /// was.
    /// </summary>
    private void OnItemsGranted(GrantInventoryItemsEvent granted)
    {
        foreach (var added in granted.Data.AddedItems)
        {
            foreach (var model in ModelsOf(added.IdItem))
            {
                (model.InventoryId, model.IsLocked) = (added.IdInventoryItem, false);
            }
        }
    }

    private void OnItemsEquipped(EquipInventoryItemEvent changed)
    {
        // Items taken off are handled before the one put on, so an item named in both ends up
        // equipped. With no equipped item in the event, only the taking off applies.
        foreach (var off in changed.Data.UnequippedItems)
        {
            foreach (var model in ModelsOf(off.IdItem))
            {
                model.IsEquipped = false;
            }
        }

        if (changed.Data.EquippedItem is { } worn)
        {
            // A worn item must be owned, so this also unlocks it and stores its copy's id, even if
            // no grant was seen.
            foreach (var model in ModelsOf(worn.IdItem))
            {
                (model.InventoryId, model.IsLocked, model.IsEquipped) = (worn.IdInventoryItem, false, true);
            }
        }
    }

    /// <summary>
    /// One item can have a model under several kinds, so all matches are returned. The query is
    /// lazy, which is fine here because the handlers change neither the lists nor the id it filters
    /// on.
    /// </summary>
    private IEnumerable<IItemViewModel> ModelsOf(int itemId) =>
        cachedCollections?.Values.SelectMany(models => models).Where(model => model.Id == itemId) ?? [];

    private static async FrameTask<(T1, T2)> FrameTaskPair<T1, T2>(FrameTask<T1> first, FrameTask<T2> second)
    {
        await FrameTask.WhenAll(first, second);
        return (await first, await second);
    }
}
