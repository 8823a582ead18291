/*
 * Tracks by item id what the player has seen and equipped, and compares that record with the
 * inventory. A check fetches the collections, handles a first load, and then looks for unlocked
 * items that the record lacks. Its result goes to the caller, or out as signals through
 * CheckForNewInventoryItems, and a grant of items starts a check by itself. Marks are saved as
 * they are added, and Dispose must be called to save once more and drop the command handler.
 */
using Korvane.SDK.Services.Feature.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Missions;

namespace Quorrel.Inventory;

public sealed class UnseenInventoryItemSignal : Signal;

public sealed class NeverEquippedInventoryItemSignal : Signal;

public sealed class AllInventoryItemsSeenSignal : Signal;

/// <summary>The items ever seen and ever equipped, as the device keeps them.</summary>
public sealed class UsedItemsSavedData
{
    public IntSerializableHashSet EverSeenInventoryItems { get; set; } = [];

    public IntSerializableHashSet EverEquippedInventoryItems { get; set; } = [];
}

public interface IUsedItemsInfoProvider : IService, IDisposable
{
    void AddSeenInventoryItem(IItemViewModel item);

    void AddEquippedInventoryItem(IItemViewModel item);

    bool IsInventoryItemUnseen(IItemViewModel item);

    FrameTask<bool> CheckForUnseenInventoryItems();

    FrameTask<bool> CheckForNeverEquippedInventoryItems();

    void CheckForNewInventoryItems();
}

/// <summary>
/// Remembers on the device which unlocked items the player has seen and equipped, and tells the lobby when something is new. The
/// first inventory of a player with no record marks everything seen, so a new player sees no new marks.
/// </summary>
public sealed class UsedItemsInfoProvider : IUsedItemsInfoProvider
{
    public const string PrefsKey = "UserItemsSavedData";

    private static readonly UsedMarks<UsedItemsSavedData> Marks = new(PrefsKey);

    private readonly OnDemandServiceBridge<ICommandService> commands = new();
    private readonly OnDemandServiceBridge<IInventoryLoader> loader = new();
    private readonly ISignalBus signalBus;
    private readonly AllInventoryItemsSeenSignal allInventoryItemsSeenSignal = new();
    private UsedItemsSavedData usedItemsSavedData;
    /// <summary>
    /// True from construction, when nothing was stored, until MarkFirstLoad has gone through a
    /// fetched inventory.
    /// </summary>
    private bool firstInventoryLoad;
    private Dictionary<Korvane.SDK.Services.RestCommon.Model.Items.CollectionType, List<IItemViewModel>>? collections;
    /// <summary>
    /// Set by CheckForUnseenInventoryItems and lowered by AddSeenInventoryItem, so between checks
    /// it follows the player without another fetch.
    /// </summary>
    private int unseenInventoryItemsAmount = 1;

    [method: InjectionPoint]
    public UsedItemsInfoProvider(ServiceBridge<ISignalBus> signalBus)
    {
        this.signalBus = signalBus.Service;
        commands.Service.Register<GrantInventoryItemsEvent>(OnGrantInventoryItemsEvent);
        usedItemsSavedData = Marks.Load(out firstInventoryLoad);
    }

    public void AddSeenInventoryItem(IItemViewModel item)
    {
        // Add returns false for an id already in the set, so a repeated call neither lowers the
        // count again nor writes the record.
        if (!usedItemsSavedData.EverSeenInventoryItems.Add(item.Id))
        {
            return;
        }

        // Compares the count before it is lowered: going from 2 to 1 is silent, and going from 1
        // to 0 tells that everything has been seen.
        if (unseenInventoryItemsAmount-- == 1)
        {
            signalBus.Publish(allInventoryItemsSeenSignal);
        }

        Save();
    }

    public void AddEquippedInventoryItem(IItemViewModel item)
    {
        if (usedItemsSavedData.EverEquippedInventoryItems.Add(item.Id))
        {
            Save();
        }
    }

    /// <summary>
    /// A locked item is not reported as unseen; it can become so once it is unlocked.
    /// </summary>
    public bool IsInventoryItemUnseen(IItemViewModel item) => !usedItemsSavedData.EverSeenInventoryItems.Contains(item.Id) && !item.IsLocked;

    public async FrameTask<bool> CheckForUnseenInventoryItems()
    {
        // The fetch has to come first, because MarkFirstLoad walks the fetched collections. If it
        // brings nothing, the check ends here and the first load is still to be handled by a later
        // check.
        if (!await FetchCollections() || MarkFirstLoad())
        {
            return false;
        }

        // A fresh count replaces whatever the lowering in AddSeenInventoryItem had left.
        unseenInventoryItemsAmount = Unlocked().Count(item => !usedItemsSavedData.EverSeenInventoryItems.Contains(item.Id));
        return unseenInventoryItemsAmount > 0;
    }

    public async FrameTask<bool> CheckForNeverEquippedInventoryItems()
    {
        if (!await FetchCollections() || MarkFirstLoad())
        {
            return false;
        }

        return Unlocked().Any(item => !usedItemsSavedData.EverEquippedInventoryItems.Contains(item.Id));
    }

    /// <summary>
    /// Returns at once; the results arrive later as signals.
    /// </summary>
    public void CheckForNewInventoryItems() => CheckBoth().Forget();

    public void Dispose()
    {
        Save();
        commands.Service.Unregister<GrantInventoryItemsEvent>(OnGrantInventoryItemsEvent);
    }

    private FrameTask CheckBoth() => Marks.PublishBoth<UnseenInventoryItemSignal, NeverEquippedInventoryItemSignal>(
        signalBus, CheckForUnseenInventoryItems(), CheckForNeverEquippedInventoryItems());

    /// <summary>
    /// What was granted is not read: the event only prompts a new check of the whole inventory.
    /// </summary>
    private void OnGrantInventoryItemsEvent(GrantInventoryItemsEvent granted) => Announce().Forget();

    private async FrameTask Announce()
    {
        var unseen = await CheckForUnseenInventoryItems();
        // The value is sent as text, and "False" is published too, so an earlier "True" is
        // withdrawn.
        signalBus.Publish(new UpdateAtomMetaRepositorySignal { key = "NewItemAvailable", value = unseen ? "True" : "False" });
    }

    private async FrameTask<bool> FetchCollections()
    {
        collections = await loader.Service.Execute(true);
        return collections is not null;
    }

    // Of a first inventory every unlocked item counts as seen, and an equipped one as equipped.
    private bool MarkFirstLoad()
    {
        if (!firstInventoryLoad)
        {
            return false;
        }

        foreach (var item in Unlocked())
        {
            AddSeenInventoryItem(item);
            if (item.IsEquipped)
            {
                AddEquippedInventoryItem(item);
            }
        }

        // Cleared after the loop, so that later checks compare with the record instead of marking
        // everything again.
        firstInventoryLoad = false;
        return true;
    }

    /// <summary>
    /// Evaluated lazily over the latest fetch, and empty when there is none.
    /// </summary>
    private IEnumerable<IItemViewModel> Unlocked() => (collections?.Values.SelectMany(items => items) ?? []).Where(item => !item.IsLocked);

    private void Save() => Marks.Save(usedItemsSavedData);
}
