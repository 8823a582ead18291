namespace Quorrel.Inventory;

// TODO(inventory): both of these as server records, with their other fields.
public record EquipmentTypeSummary(List<InventoryItem> PlayerInventory);

public record InventoryItem(EquipmentItem? Item);
