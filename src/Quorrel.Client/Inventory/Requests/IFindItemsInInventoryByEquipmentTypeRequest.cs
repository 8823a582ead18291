/*
 * Takes the equipment types with an optional visibility flag, answers with inventory items.
 */
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

public interface IFindItemsInInventoryByEquipmentTypeRequest : IServerRequest<FindInventoryItemsByEquipmentTypeQueryParams, List<InventoryItem>>, IService;
