/*
 * Contract for buying an item, answered with a list of inventory items.
 */
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Store;

public interface IBuyItemRequest : IServerRequest<BuyItemQueryParams, List<InventoryItem>>, IService;
