/*
 * Takes an owned copy's id and answers with inventory items.
 */
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

public interface IEquipInventoryItemRequest : IToggleInventoryItemRequest<List<InventoryItem>>;
