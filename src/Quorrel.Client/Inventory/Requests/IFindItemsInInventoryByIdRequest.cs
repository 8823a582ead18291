/*
 * Takes a reference to a catalogue item and answers with its owned copies.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using InventoryItem = Korvane.SDK.Services.Feature.Items.Inventory.InventoryItem;

namespace Quorrel.Inventory;

public interface IFindItemsInInventoryByIdRequest : IServerRequest<IItemReference, List<InventoryItem>>, IService;
