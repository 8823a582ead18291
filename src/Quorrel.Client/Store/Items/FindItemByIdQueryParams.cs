using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Quorrel.Store;

/// <summary>Which parts of the item the answer includes.</summary>
public sealed record FindItemByIdQueryParams(
    IItemReference ItemReference, bool HasBenefits, bool HasItemCurrencyPrice, bool HasCurrencyPack, bool HasStoreCollection, bool HasStoreGraphic);
