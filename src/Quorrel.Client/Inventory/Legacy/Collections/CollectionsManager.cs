using KorvaneLib.Model.Collection;

namespace Quorrel.Inventory;

/// <summary>
/// Asks for the older collections and collects their prizes. Every answer also tells the collections settings, which follow the
/// player to other devices, whether a prize of each collection waits.
/// </summary>
public sealed class CollectionsManager : PersistentEventManager<CollectionsManager>
{
    /// <summary>Raised after a prize has been collected, with the collection's new status.</summary>
    public static event Action<CollectionStatus>? OnCollectionRewardUpdated;

    public static void RequestAllCollections(Action<CollectionGroupsStatus?>? onSuccess, Action<string?>? onError) =>
        CollectionsApiRequest.GetCollectionsStatus(answer =>
        {
            var status = CollectionGroupsStatus.CreateOrNull(answer);
            if (status is not null)
            {
                UpdateCollectionsRewardsSettings(status.Groups);
            }

            onSuccess.SafeInvoke(status);
        }, message =>
        {
            onError.SafeInvoke(message);
            KVLog.E(LogCat.HTTP, "Error receiving collections: {0}", message);
        }, "");

    public static void RequestCollection(string collectionUid, Action<CollectionStatus?>? onSuccess, Action<string?>? onError) =>
        CollectionsApiRequest.GetCollectionsStatus(answer =>
        {
            var status = CollectionStatus.CreateOrNull(answer);
            if (status is not null)
            {
                UpdateCollectionRewardsSettings(status.Collection);
            }

            onSuccess.SafeInvoke(status);
        }, message =>
        {
            onError.SafeInvoke(message);
            KVLog.E(LogCat.HTTP, "Error receiving collection {0} : {1}", collectionUid, message);
        }, collectionUid);

    /// <summary>A null type collects whatever prize of the collection waits.</summary>
    public static void CollectCollectionReward(string collectionUid, string? type, Action<CollectionStatus?>? onSuccess, Action<string?>? onError) =>
        CollectionsApiRequest.PostCollectionCollectPrize(answer =>
        {
            var status = CollectionStatus.CreateOrNull(answer);
            if (status is not null)
            {
                UpdateCollectionRewardsSettings(status.Collection);
                OnCollectionRewardUpdated.SafeInvoke(status);
            }

            onSuccess.SafeInvoke(status);
        }, message =>
        {
            onError.SafeInvoke(message);
            KVLog.E(LogCat.HTTP, "Error receiving collection reward: {0}", message);
        }, collectionUid, type);

    public static void UpdateCollectionsRewardsSettings(List<CollectionsGroup> groups)
    {
        foreach (var collection in groups.SelectMany(group => group.Collections))
        {
            UpdateCollectionRewardsSettings(collection);
        }
    }

    /// <summary>The prize flag follows the server; the count of collectibles the player has looked at stays as it is.</summary>
    public static void UpdateCollectionRewardsSettings(Collection collection) =>
        UserCollectionsSettings.UpdateUserCollection(collection.Uid, collection.HasPrizeAvailable(), -1);
}
