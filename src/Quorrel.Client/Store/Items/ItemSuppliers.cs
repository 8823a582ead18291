/*
 * Keeps catalogue items and store collections in memory so that repeated lookups need no new
 * request. ItemSupplier serves items by id and fetches the missing ones; StoreCollectionsSupplier
 * fetches the collections and registers their items with it, so those items are later found
 * without a request.
 */
using Korvane.SDK.Services.Feature.Items.Store;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Store;

public interface IItemSupplier : IService
{
    FrameTask<IItem> GetItemById(IItemReference itemReference);

    void RegisterItems(IEnumerable<IItem> items);
}

public interface IStoreCollectionsSupplier : Quorrel.Inventory.ICollectionsSupplier<StoreCollections>, IService;

/// <summary>Every catalogue item seen, by item id: the first one seen of an item stays.</summary>
[method: InjectionPoint]
public sealed class ItemSupplier(ServiceBridge<IFindItemByIdRequest> findItemByIdRequest) : IItemSupplier
{
    private readonly Dictionary<int, IItem> itemsCache = [];

    public async FrameTask<IItem> GetItemById(IItemReference itemReference)
    {
        if (itemsCache.TryGetValue(itemReference.Id, out var cached))
        {
            return cached;
        }

        // Asks for all five parts, because the cached item answers every later lookup of that id,
        // whatever parts the caller needs.
        var item = await findItemByIdRequest.Service.SendAsync(new FindItemByIdQueryParams(itemReference, true, true, true, true, true));
        itemsCache[itemReference.Id] = item;
        return item;
    }

    public void RegisterItems(IEnumerable<IItem> items)
    {
        foreach (var item in items)
        {
            // TryAdd leaves an existing entry alone, so an item listed in two collections keeps
            // its first instance.
            itemsCache.TryAdd(item.Id, item);
        }
    }
}

/// <summary>The store collections, fetched once; their items feed the item supplier.</summary>
[method: InjectionPoint]
public sealed class StoreCollectionsSupplier(ServiceBridge<IGetStoreCollectionsRequest> getStoreCollectionsRequest, ServiceBridge<IItemSupplier> itemSupplier)
    : IStoreCollectionsSupplier
{
    private StoreCollections? storeCollections;

    public async FrameTask<StoreCollections> GetCollections()
    {
        if (storeCollections is not null)
        {
            return storeCollections;
        }

        var answer = await getStoreCollectionsRequest.Service.SendAsync();
        // A null answer leaves the field null, so the next call asks the server again; the loop
        // below then has nothing to register.
        storeCollections = answer;
        foreach (var items in answer?.ItemsByCollection?.Values.ToList() ?? [])
        {
            itemSupplier.Service.RegisterItems(items.Cast<IItem>());
        }

        return storeCollections!;
    }
}
