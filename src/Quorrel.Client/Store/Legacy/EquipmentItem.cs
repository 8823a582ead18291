namespace Quorrel.Store;

// TODO(store): the catalogue item as a server record.
public record EquipmentItem(int Id, CurrencyPack? CurrencyPack);
