/*
 * These static calls pass a request to StoreApiRequests or TicketApiRequests and convert the raw
 * tree or array that comes back into typed records before the caller's success callback sees it.
 * Nothing is returned, so results and errors reach the caller only through the two callbacks. The
 * use and un-use calls convert nothing and pass both callbacks on unchanged.
 */
namespace Quorrel.Store;

/// <summary>Turns the legacy store's replies into records. Nothing is kept: every call asks the backend.</summary>
public static class StoreManager
{
    /// <summary>
    /// Success does not promise a record: the result of CreateOrNull goes on unchecked, so
    /// onSuccess has to handle null.
    /// </summary>
    public static void RequestEquipmentTypeSummary(string equipmentTypes, Action<EquipmentTypeSummary?>? onSuccess, Action<string?>? onError) =>
        StoreApiRequests.GetEquipmentTypeSummary(
            tree => onSuccess.SafeInvoke(EquipmentTypeSummary.CreateOrNull(tree)), onError, equipmentTypes);

    public static void RequestInventoryByEquipmentType(string equipmentType, Action<List<UserInventoryItem>>? onSuccess, Action<string?>? onError) =>
        StoreApiRequests.GetItemsByEquipmentTypeFromInventory(
            equipmentType, array => onSuccess.SafeInvoke(UserInventoryItem.CreateFromArray(array)), onError);

    public static void RequestItemById(int itemId, Action<EquipmentItem?>? onSuccess, Action<string?>? onError) =>
        StoreApiRequests.GetItemById(itemId, tree => onSuccess.SafeInvoke(EquipmentItem.CreateOrNull(tree)), onError);

    public static void SendUseItem(long idInventoryItem, Action<string?>? onSuccess, Action<string?>? onError) =>
        StoreApiRequests.PostUseItem(onSuccess, onError, idInventoryItem);

    public static void SendUnUseItem(long idInventoryItem, Action<string?>? onSuccess, Action<string?>? onError) =>
        StoreApiRequests.PostUnUseItem(onSuccess, onError, idInventoryItem);
}

public static class TicketManager
{
    /// <summary>
    /// The lambda around onError means the request gets a handler even when the caller passes null.
    /// </summary>
    public static void GetTickets(string ticketId, Action<List<EquipmentInventoryItem>>? onSuccess, Action<string?>? onError) =>
        TicketApiRequests.GetTickets(
            ticketId, array => onSuccess.SafeInvoke(EquipmentInventoryItem.CreateFromArray(array)), error => onError.SafeInvoke(error));
}
