namespace Quorrel.Inventory;

/// <summary>A request that switches one owned copy on or off.</summary>
public interface IToggleInventoryItemRequest<T> : IServerRequest<long, T>, IService;
