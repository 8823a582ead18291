/*
 * Turns the server's grant and equip messages into typed events. Each mapper has an outer method
 * that builds the event, a middle one that builds its data, and inner ones that turn each wire
 * object into a pair of ids. Both messages describe an item with the same two keys.
 */
using Quorrel.GameServer;

namespace Korvane.SDK.Services.Feature.Items;

/// <summary>
/// IdItem names the catalogue item and IdInventoryItem the owned copy, so two copies of one item
/// share the first and differ in the second.
/// </summary>
public readonly record struct UpdatedItemDto(int IdItem, long IdInventoryItem);

public readonly record struct GrantInventoryItemsDto(long? IdSender, List<UpdatedItemDto> AddedItems);

public readonly record struct EquipInventoryItemDto(UpdatedItemDto? EquippedItem, List<UpdatedItemDto> UnequippedItems);

/// <summary>The server granted items: bought, won, received or forged from parts.</summary>
public sealed class GrantInventoryItemsEvent(GrantInventoryItemsDto data) : IManagedEvent
{
    public GrantInventoryItemsDto Data { get; } = data;
}

public sealed class EquipInventoryItemEvent(EquipInventoryItemDto data) : IManagedEvent
{
    public EquipInventoryItemDto Data { get; } = data;
}

public static class GrantInventoryItemsEventMapper
{
    public static GrantInventoryItemsEvent MapGrantInventoryItemsEvent(WireObject parameters) => new(MapGrantInventoryItemsData(parameters));

    /// <summary>
    /// The sender key is tested first, so a grant without a sender yields null and GetLong is not
    /// called.
    /// </summary>
    public static GrantInventoryItemsDto MapGrantInventoryItemsData(WireObject parameters) => new(
        parameters.ContainsKey(ServerEvents.Lobby.GrantInventoryItemsKeys.Sender) ? parameters.GetLong(ServerEvents.Lobby.GrantInventoryItemsKeys.Sender) : null,
        MapAddedItems(parameters.GetArray(ServerEvents.Lobby.GrantInventoryItemsKeys.AddedItems)));

    /// <summary>An element that is not an object makes the event malformed, and nothing is triggered.</summary>
    public static List<UpdatedItemDto> MapAddedItems(WireArray? items) => [.. (items ?? []).Select(item => MapAddedItem((WireObject)item!))];

    public static UpdatedItemDto MapAddedItem(WireObject item) => new(item.GetInt(ServerEvents.Lobby.InventoryItemKeys.Item), item.GetLong(ServerEvents.Lobby.InventoryItemKeys.InventoryItem));
}

public static class EquipInventoryItemEventMapper
{
    public static EquipInventoryItemEvent MapEquipInventoryItemEvent(WireObject parameters) => new(MapEquipInventoryItemData(parameters));

    /// <summary>
    /// EquippedItem is null when the message holds no such object; the unequipped items are still
    /// mapped.
    /// </summary>
    public static EquipInventoryItemDto MapEquipInventoryItemData(WireObject parameters) => new(
        parameters.GetObject(ServerEvents.Lobby.EquipInventoryItemKeys.EquippedItem) is { } equipped ? MapEquippedItem(equipped) : null,
        MapEquippedItems(parameters.GetArray(ServerEvents.Lobby.EquipInventoryItemKeys.UnequippedItems)));

    /// <summary>
    /// A null array gives an empty list. The list is filled at once, so a bad element throws here,
    /// before an event exists, and not later in a listener.
    /// </summary>
    public static List<UpdatedItemDto> MapEquippedItems(WireArray? items) => [.. (items ?? []).Select(item => MapEquippedItem((WireObject)item!))];

    public static UpdatedItemDto MapEquippedItem(WireObject item) => new(item.GetInt(ServerEvents.Lobby.InventoryItemKeys.Item), item.GetLong(ServerEvents.Lobby.InventoryItemKeys.InventoryItem));
}
