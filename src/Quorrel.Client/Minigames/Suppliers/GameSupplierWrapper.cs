namespace Korvane.SDK.GameSuppliers;

/// <summary>What the game server says of an outside supplier's game, read as it comes; it has no fields of its own.</summary>
public sealed class GameSupplierWrapper(object? source = null) : SFSObjectWrapper<GameSupplierWrapper>(source);
