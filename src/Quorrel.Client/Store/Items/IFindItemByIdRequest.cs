/*
 * Contract for fetching one item by its reference.
 */
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Store;

public interface IFindItemByIdRequest : IServerRequest<FindItemByIdQueryParams, Item>, IService;
