/*
 * Keeps the player's inventory in memory so that repeated reads need no new request.
 * InventoryCollectionsSupplier fetches the collections and registers their copies with
 * InventoryItemsSupplier, which then answers GetItemsById from its cache and asks the server only
 * for references it does not hold. ClearItem drops one entry, so the next read of it goes to the
 * server again.
 */
using Korvane.SDK.Services.Feature.Items.Inventory;
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Inventory;

public interface IInventoryItemsSupplier : IService
{
    FrameTask<List<IInventoryItem>> GetItemsById(IItemReference reference);

    void RegisterItems(IEnumerable<IInventoryItem> items);

    void ClearItem(IItemReference reference);
}

public interface ICollectionsSupplier<T>
{
    FrameTask<T> GetCollections();
}

public interface IInventoryCollectionsSupplier : ICollectionsSupplier<InventoryCollections>, IService;

/// <summary>The owned copies of each item, by the very object that asked: two models of one item are two entries.</summary>
[method: InjectionPoint]
public sealed class InventoryItemsSupplier(
    ServiceBridge<IFindItemsInInventoryByIdRequest> findById, ServiceBridge<IFindItemsInInventoryByEquipmentTypeRequest> findByEquipmentType)
    : IInventoryItemsSupplier
{
    /// <summary>
    /// Keys are compared by reference, so an equal id on another object is a miss.
    /// </summary>
    private readonly Dictionary<IItemReference, List<IInventoryItem>> itemsCache = new(ReferenceEqualityComparer.Instance);

    public IFindItemsInInventoryByEquipmentTypeRequest FindByEquipmentType => findByEquipmentType.Service;

    public async FrameTask<List<IInventoryItem>> GetItemsById(IItemReference reference)
    {
        if (itemsCache.TryGetValue(reference, out var cached))
        {
            return cached;
        }

        var answer = await findById.Service.SendAsync(reference);
        // A null answer is cached as an empty list, so an item without copies is not asked for
        // again.
        List<IInventoryItem> copies = [.. answer ?? []];
        itemsCache[reference] = copies;
        return copies;
    }

    /// <summary>
    /// Appends without looking for duplicates: registering the same copies twice lists them twice.
    /// A list already returned by GetItemsById is the cached one and grows too.
    /// </summary>
    public void RegisterItems(IEnumerable<IInventoryItem> items)
    {
        foreach (var copy in items)
        {
            // A copy without its item has no key to be filed under.
            if (copy.Item is not { } key)
            {
                continue;
            }

            if (itemsCache.TryGetValue(key, out var list))
            {
                list.Add(copy);
            }
            else
            {
                itemsCache[key] = [copy];
            }
        }
    }

    public void ClearItem(IItemReference reference) => itemsCache.Remove(reference);
}

/// <summary>The player's inventory, fetched once for the run.</summary>
[method: InjectionPoint]
public sealed class InventoryCollectionsSupplier(
    ServiceBridge<IGetInventoryCollectionsRequest> request, ServiceBridge<IInventoryItemsSupplier> items) : IInventoryCollectionsSupplier
{
    private InventoryCollections? inventoryCollections;

    public async FrameTask<InventoryCollections> GetCollections()
    {
        if (inventoryCollections is not null)
        {
            return inventoryCollections;
        }

        var answer = await request.Service.SendAsync();
        // Null is not stored, so the next call asks the server again.
        if (answer is null)
        {
            return null!;
        }

        inventoryCollections = answer;
        // Runs only after a fetch, as later calls return above; a missing map registers nothing.
        foreach (var copies in answer.InventoryByEquipmentTypeOrder?.Values.ToList() ?? [])
        {
            items.Service.RegisterItems(copies);
        }

        return inventoryCollections;
    }
}
