/*
 * Turns filtered store and inventory items into view models in three steps.
 * MapItemsLockedStatusUseCase first works out which items the player lacks, then
 * MapItemsToViewsUseCase asks in one request how many parts are held for the locked ones, and
 * Model builds each view model from both answers. Where the parts suffice, Model also sends a buy
 * request without waiting for it.
 */
using System.Globalization;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Store;
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Inventory;

public interface IMapItemsLockedStatusUseCase : IUseCase<StoreAndInventoryItemsData, Dictionary<int, bool>>, IService;

public interface IMapItemsToViewsUseCase : IUseCase<StoreAndInventoryItemsData, FrameTask<Dictionary<CollectionType, List<IItemViewModel>>>>, IService;

/// <summary>An item is locked while the player owns no copy of it.</summary>
public sealed class MapItemsLockedStatusUseCase : IMapItemsLockedStatusUseCase
{
    public Dictionary<int, bool> Execute(StoreAndInventoryItemsData input)
    {
        var locked = new Dictionary<int, bool>();
        foreach (var kind in Enum.GetValues<CollectionType>().Where(input.FilteredStoreItems.ContainsKey))
        {
            // A kind absent from the inventory counts as empty, which locks all its items. With
            // items 10 and 11 in the store and a copy of 11 owned, the result is 10 locked and 11
            // not.
            var owned = input.FilteredInventoryItems.GetValueOrDefault(kind) ?? [];
            foreach (var item in input.FilteredStoreItems[kind])
            {
                // Add throws on a repeated key, so an item id may appear only once across all the
                // store kinds.
                locked.Add(item.Id, !owned.Exists(copy => copy.Item?.Id == item.Id));
            }
        }

        return locked;
    }
}

/// <summary>Makes a view model of every shown catalogue item, and forges an item whose parts the player has all collected.</summary>
[method: InjectionPoint]
public sealed class MapItemsToViewsUseCase(
    ServiceBridge<IMapItemsLockedStatusUseCase> lockedStatus, ServiceBridge<ICountItemsInInventoryRequest> count,
    ServiceBridge<IBuyItemRequest> buy) : IMapItemsToViewsUseCase
{
    /// <summary>
    /// Lives as long as the use case: a run replaces the lists of the kinds it is given and returns
    /// this same dictionary, so a caller that keeps it should copy it.
    /// </summary>
    private readonly Dictionary<CollectionType, List<IItemViewModel>> result = [];

    public async FrameTask<Dictionary<CollectionType, List<IItemViewModel>>> Execute(StoreAndInventoryItemsData input)
    {
        var locked = lockedStatus.Service.Execute(input);
        // Only locked items are counted, since an owned one needs no forging.
        var toCount = input.FilteredStoreItems.Values.SelectMany(items => items).Where(item => locked.GetValueOrDefault(item.Id)).ToList();
        var partIds = toCount.Where(item => item.ItemPart is not null).Select(item => item.ItemPart!.Id).ToList();
        Dictionary<string, int>? counts = null;
        if (partIds.Count > 0)
        {
            counts = await count.Service.SendAsync(partIds) ?? [];
            foreach (var id in partIds)
            {
                // A part the answer leaves out becomes an explicit 0. Without it, Model would
                // treat the item as uncounted and show it with all its required parts.
                counts.TryAdd(id.ToString(CultureInfo.InvariantCulture), 0);
            }
        }

        foreach (var (kind, items) in input.FilteredStoreItems)
        {
            result[kind] = [.. items.Select(item => Model(item, input, locked, counts))];
        }

        return result;
    }

    public static IItemViewModel CreateModel(Item item, int ownedParts, bool isLocked, bool isEquipped, long? inventoryId)
    {
        var (currency, price) = PlainPrice(item);
        // The first equipment type with a known rarity decides; no types, or none with a rarity,
        // gives Normal.
        var rarity = item.EquipmentTypes?.Select(type => RarityUtils.GetRarityFromEquipmentType(type.Id))
            .FirstOrDefault(found => found != Rarity.None, Rarity.Normal) ?? Rarity.Normal;
        return new ItemViewModel(item.Id, item.ItemPart?.Id, item.Translated?.ShortDescription ?? "", rarity, item.StoreGraphic?.Path ?? "",
            isEquipped, isLocked, currency, price, item.RequiredAmountOfParts, ownedParts, item.Translated?.Description ?? "", inventoryId);
    }

    // Exactly one plain price gives the price; two of them give none.
    private static (CurrencyType Currency, int Price) PlainPrice(Item item)
    {
        // A price of -1 with currency None means no price. An entry with option 0 at 500 beside
        // one with option 1 at 20 gives 500, because entries without option 0 are skipped.
        var (currency, price) = (CurrencyType.None, -1);
        foreach (var entry in item.ItemCurrencyPrices ?? [])
        {
            if (entry.Id?.PriceOption is not 0)
            {
                continue;
            }

            if (currency != CurrencyType.None)
            {
                return (CurrencyType.None, -1);
            }

            (currency, price) = (CurrencyTypeConv.FromString(entry.CurrencyType), entry.Price);
        }

        return (currency, price);
    }

    private IItemViewModel Model(Item item, StoreAndInventoryItemsData input, Dictionary<int, bool> locked, Dictionary<string, int>? counts)
    {
        // Counts are keyed by the part id as invariant text. An item without a part, or one whose
        // part was not asked for, is not counted.
        var counted = counts is not null && item.ItemPart is { } part && counts.TryGetValue(part.Id.ToString(CultureInfo.InvariantCulture), out _);
        var ownedParts = counted ? counts![item.ItemPart!.Id.ToString(CultureInfo.InvariantCulture)] : 0;
        // With 7 of 10 parts the model shows 7, locked and without a copy.
        if (counted && ownedParts < item.RequiredAmountOfParts)
        {
            return CreateModel(item, ownedParts, isLocked: true, isEquipped: false, inventoryId: null);
        }

        // The check above 0 keeps items that need no parts from being bought, as 0 >= 0 would
        // otherwise hold. With 10 of 10 the request goes out, yet the model below still takes its
        // lock from the map; InventoryLoader unlocks it when the grant event arrives.
        if (item.RequiredAmountOfParts > 0 && ownedParts >= item.RequiredAmountOfParts)
        {
            // Its answer is not needed: the grant comes back through the server's event.
            buy.Service.SendAsync(new BuyItemQueryParams(item, 1, 0, true)).Forget(_ => { });
        }

        var copy = input.FilteredInventoryItems.Values.SelectMany(copies => copies).FirstOrDefault(owned => owned.Item?.Id == item.Id);
        // The required amount is passed as the owned amount, so the parts show as complete.
        return CreateModel(item, item.RequiredAmountOfParts, locked.GetValueOrDefault(item.Id), copy?.BeingUsed ?? false, copy?.Id);
    }
}
