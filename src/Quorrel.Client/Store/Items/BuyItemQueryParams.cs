/*
 * Carries the item, quantity, price option and item-parts choice for BuyItemRequest.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Store;

public sealed record BuyItemQueryParams(IItemReference ItemReference, int Quantity, int PriceOption, bool BuyUsingItemParts);
