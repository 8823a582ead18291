/*
 * Keeps a list of UserCollection records, looked up by uid, inside the current settings group.
 * UpdateUserCollection is the way in for a change: it edits or adds a record, then
 * CollectionsSettingsUpdated announces it and writes the device copy, and SyncSettings asks the
 * settings manager to save. Without a current group the updates do nothing.
 */
namespace Quorrel.Inventory;

/// <summary>What the player last saw of each legacy collection, and whether a prize waits. It follows the player to other devices.</summary>
[Name("collections")]
[Setting(isRemote: true, bucket: "collections")]
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class UserCollectionsSettings : SettingsGroup<UserCollectionsSettings, UserCollectionsSettingsChangedEvent>
{
    private const string CollectionsKey = "userCollections";

    [HashableField(CollectionsKey)] private List<UserCollection>? userCollections;

    /// <summary>The live list; null until the user settings exist.</summary>
    public static List<UserCollection>? UserCollections => Current is { } group ? group.userCollections ??= [] : null;

    public static UserCollection? GetUserCollection(string collectionUid) => UserCollections?.Find(collection => collection.Uid == collectionUid);

    /// <summary>A negative count changes only the prize flag. Every call saves the device copy and asks for a save.</summary>
    public static void UpdateUserCollection(string collectionUid, bool rewardPending, int numCollectiblesCollected)
    {
        if (UserCollections is not { } collections)
        {
            return;
        }

        if (GetUserCollection(collectionUid) is { } held)
        {
            if (numCollectiblesCollected >= 0)
            {
                held.UpdateUserCollection(numCollectiblesCollected, rewardPending);
            }
            else
            {
                held.UpdateRewardPending(rewardPending);
            }
        }
        else
        {
            collections.Add(numCollectiblesCollected >= 0
                ? new UserCollection(collectionUid, numCollectiblesCollected, rewardPending)
                : new UserCollection(collectionUid, rewardPending));
        }

        // The device copy comes before the sync request. The record was changed in place, with no
        // property setter to announce it, hence the explicit call.
        CollectionsSettingsUpdated();
        SyncSettings();
    }

    public static void CollectionsSettingsUpdated()
    {
        // When ShouldNotifyChange says no, both the event and the device save are skipped.
        if (Current is not { } group || !group.ShouldNotifyChange())
        {
            return;
        }

        group.NotifyPropertyChanged();
        group.Definition.SaveDeviceSettings(updateDirty: false, group.Info.Bucket);
    }

    public static void SyncSettings()
    {
        // The settings manager is looked up only once a container holds it, so a call made before
        // the services exist does nothing.
        if (ActiveContainer.HasContainers && ActiveContainer.ContainsService(typeof(IUserSettingsManager)))
        {
            ActiveContainer.Get<IUserSettingsManager>().SyncSettings(SyncSettingsState.SaveOnly);
        }
    }
}

public sealed class UserCollectionsSettingsChangedEvent : BaseSettingsChangedEvent<UserCollectionsSettings>;

/// <summary>One legacy collection as the player last reviewed it.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class UserCollection : Hashable
{
    public UserCollection()
    {
    }

    public UserCollection(string uid, bool hasRewardPending) => (Uid, HasRewardPending) = (uid, hasRewardPending);

    /// <summary>
    /// The chained constructor sets the uid; the update then fills in the count and stamps the
    /// date.
    /// </summary>
    public UserCollection(string uid, int numCollectiblesCollectedChecked, bool hasRewardPending)
        : this(uid, hasRewardPending) => UpdateUserCollection(numCollectiblesCollectedChecked, hasRewardPending);

    [HashableField("uid")] public string? Uid { get; set; }

    [HashableField("numCollectiblesCollectedChecked")] public int NumCollectiblesCollectedChecked { get; set; }

    /// <summary>Milliseconds of the server-adjusted clock.</summary>
    [HashableField("lastCheckedDate")] public long LastCheckedDate { get; set; }

    [HashableField("hasRewardPending")] public bool HasRewardPending { get; set; }

    /// <summary>
    /// The count, the flag and the check time move together, so the date tells when a count was
    /// last stored. UpdateRewardPending leaves the date alone.
    /// </summary>
    public void UpdateUserCollection(int count, bool rewardPending)
    {
        (NumCollectiblesCollectedChecked, HasRewardPending) = (count, rewardPending);
        LastCheckedDate = TimeUtils.CurrentAdjustedServerTimeMillis();
    }

    public void UpdateRewardPending(bool rewardPending) => HasRewardPending = rewardPending;
}
