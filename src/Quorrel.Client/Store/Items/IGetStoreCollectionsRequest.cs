/*
 * Contract for fetching the store collections without input.
 */
using Korvane.SDK.Services.Feature.Items.Store;

namespace Quorrel.Store;

public interface IGetStoreCollectionsRequest : IServerRequest<StoreCollections>, IService;
