/*
 * Contract for fetching several items in one call.
 */
using Item = Korvane.SDK.Services.RestCommon.Model.Items.Item;

namespace Quorrel.Store;

public interface IFindMultipleItemsByIdRequest : IServerRequest<FindMultipleItemsByIdQueryParams, List<Item>>, IService;
