namespace KorvaneLib.Model.Collection;

/// <summary>Marks that the player holds a collectible; it carries nothing more.</summary>
public sealed class UserCollectibleSummary(object? source = null) : SFSObjectWrapper<UserCollectibleSummary>(source);
