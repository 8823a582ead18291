/*
 * Takes item ids and answers with counts keyed by string.
 */
namespace Quorrel.Inventory;

public interface ICountItemsInInventoryRequest : IServerRequest<List<int>, Dictionary<string, int>>, IService;
