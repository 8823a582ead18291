/*
 * Needs no input and answers with the player's inventory collections.
 */
using Korvane.SDK.Services.Feature.Items.Inventory;

namespace Quorrel.Inventory;

public interface IGetInventoryCollectionsRequest : IServerRequest<InventoryCollections>, IService;
