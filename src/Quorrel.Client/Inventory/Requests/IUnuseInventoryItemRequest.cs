/*
 * Takes an owned copy's id and answers with an UnUseResult.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Inventory;

public interface IUnuseInventoryItemRequest : IToggleInventoryItemRequest<UnUseResult>;
