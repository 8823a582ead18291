/*
 * Input of the equipment-type query; a null IgnoreVisibility states no choice.
 */
namespace Quorrel.Inventory;

public sealed record FindInventoryItemsByEquipmentTypeQueryParams(string[] EquipmentTypes, bool? IgnoreVisibility = null);
