/*
 * Lists the items to fetch together, with one set of inclusion flags applied to them all.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Store;

public sealed record FindMultipleItemsByIdQueryParams(
    List<IItemReference> ItemReferences, bool HasBenefits, bool HasItemCurrencyPrice, bool HasCurrencyPack, bool HasStoreCollection,
    bool HasStoreGraphic);
