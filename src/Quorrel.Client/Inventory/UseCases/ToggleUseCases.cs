/*
 * Holds the actions that change or refresh a single item model. Equipping and unequipping share
 * ToggleInventoryItemBase and differ only in the request they send. RefreshItemUseCase splits a
 * refresh into an equipped half and a locked half, runs only the halves the model still needs, and
 * each half writes its result straight onto the model.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Store;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

public interface IEquipInventoryItemUseCase : IUseCase<IItemViewModel, FrameTask<bool>>, IService;

public interface IUnEquipInventoryItemUseCase : IUseCase<IItemViewModel, FrameTask<bool>>, IService;

public interface IRefreshItemUseCase : IUseCase<IItemViewModel, FrameTask>, IService;

public interface IRefreshItemEquippedUseCase : IUseCase<IItemViewModel, FrameTask>, IService;

public interface IRefreshItemLockedUseCase : IUseCase<IItemViewModel, FrameTask>, IService;

/// <summary>Switches the player's copy of an item. It learns the copy's id once and keeps it on the model; the caller sets the state.</summary>
public abstract class ToggleInventoryItemBase<T>(ServiceBridge<IInventoryItemsSupplier> items, IToggleInventoryItemRequest<T> request)
{
    /// <summary>
    /// Returns true when the request gives any answer other than null, and false without sending
    /// one when the player has no copy. The answer's content is not used, which is why T can differ
    /// between the two requests.
    /// </summary>
    public async FrameTask<bool> Execute(IItemViewModel input)
    {
        if (input.InventoryId is null)
        {
            var copies = await items.Service.GetItemsById(input);
            if (copies.Count == 0)
            {
                return false;
            }

            // The first copy stands for the item. Storing its id spares later toggles of this
            // model the lookup.
            input.InventoryId = copies[0].Id;
        }

        return await request.SendAsync(input.InventoryId.Value) is not null;
    }
}

[method: InjectionPoint]
public sealed class EquipInventoryItemUseCase(ServiceBridge<IInventoryItemsSupplier> items, ServiceBridge<IEquipInventoryItemRequest> request)
    : ToggleInventoryItemBase<List<InventoryItem>>(items, request.Service), IEquipInventoryItemUseCase;

[method: InjectionPoint]
public sealed class UnEquipInventoryItemUseCase(ServiceBridge<IInventoryItemsSupplier> items, ServiceBridge<IUnuseInventoryItemRequest> request)
    : ToggleInventoryItemBase<UnUseResult>(items, request.Service), IUnEquipInventoryItemUseCase;

/// <summary>Brings a model up to date after the server granted its item or one of its parts.</summary>
[method: InjectionPoint]
public sealed class RefreshItemUseCase(ServiceBridge<IRefreshItemEquippedUseCase> equipped, ServiceBridge<IRefreshItemLockedUseCase> locked)
    : IRefreshItemUseCase
{
    public async FrameTask Execute(IItemViewModel input)
    {
        // A refresh only looks for gains: a model already equipped skips the first half and one
        // already unlocked skips the second. Both halves start before the await, so neither waits
        // for the other.
        var equippedHalf = input.IsEquipped ? FrameTask.Completed : equipped.Service.Execute(input);
        var lockedHalf = input.IsLocked ? locked.Service.Execute(input) : FrameTask.Completed;
        await FrameTask.WhenAll(equippedHalf, lockedHalf);
    }
}

[method: InjectionPoint]
public sealed class RefreshItemEquippedUseCase(ServiceBridge<IInventoryItemsSupplier> items) : IRefreshItemEquippedUseCase
{
    public async FrameTask Execute(IItemViewModel input)
    {
        // With no copies found, the equipped flag stays as it was.
        if (await items.Service.GetItemsById(input) is [var first, ..])
        {
            input.IsEquipped = first.BeingUsed;
        }
    }
}

[method: InjectionPoint]
public sealed class RefreshItemLockedUseCase(
    ServiceBridge<ICountItemsInInventoryRequest> count, ServiceBridge<IBuyItemRequest> buy, ServiceBridge<IInventoryItemsSupplier> items)
    : IRefreshItemLockedUseCase
{
    public async FrameTask Execute(IItemViewModel input)
    {
        // An item without a part is not forged from parts, so it is unlocked at once with no
        // request.
        if (input.IdItemPart is not { } part)
        {
            input.IsLocked = false;
            return;
        }

        var counts = await count.Service.SendAsync([part]);
        // A null answer or a missing part counts as 0. The count is stored before the check, so
        // with 3 of 5 parts the model shows 3 and stays locked.
        var owned = counts?.GetValueOrDefault(part.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? 0;
        input.OwnedParts = owned;
        if (owned < input.RequiredParts)
        {
            return;
        }

        // Each step waits for the one before: the buy, then a fresh look at the copies, and only
        // then the unlock. If one of them throws, the model stays locked.
        await buy.Service.SendAsync(new BuyItemQueryParams(input, 1, 0, true));
        items.Service.ClearItem(input);
        await items.Service.GetItemsById(input);
        input.IsLocked = false;
    }
}
