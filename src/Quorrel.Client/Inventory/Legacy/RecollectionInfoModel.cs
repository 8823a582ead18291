namespace Quorrel.Inventory;

/// <summary>What an older daily-bonus answer says may be collected again; it reads nothing of its own.</summary>
public sealed class RecollectionInfoModel(object? source = null) : SFSObjectWrapper<RecollectionInfoModel>(source);
