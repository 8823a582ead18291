using Korvane.SDK.Services.Command;
using Korvane.SDK.Services.Feature.Items;
using KorvaneLib.Model.Collection;
using Quorrel.Inventory;

namespace Quorrel.Rewards;

/// <summary>
/// Turns a collection's advance into a progress toast: its bar from the items held before to those held now, its title and tab
/// picture and its first prize. It follows the items that the player gains, and counts each collection's items against the count
/// that the collections settings last kept, so that an item gained anywhere shows once.
/// </summary>
public static class NotificationsCollectionsProgressManager
{
    public const string TemplatePath = "Templates/Widgets/CollectionNotificationProgressWidget";

    private static readonly Lazy<Template?> template = NotificationProgressManager.TemplateOf(
        TemplatePath, "CollectionsNotifications Template initialized!", "Failed to initialize element template for CollectionsNotifications. Check log for details!");
    private static ICommandService? followed;

    public static Template? Template => template.Value;

    public static void AddNotification(Collection collection, int numItemsBefore, int numItemsAfter, Action<string>? callOnLaunch)
    {
        if (Template is not { } shown)
            return;
        NotificationProgressManager.Instance.AddNotification(new NotificationProgressData
        {
            Template = shown,
            Uid = collection.Uid,
            Title = collection.Translated.ShortDescription,
            LogoPath = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/tab", collection.GraphicResources.Path),
            TotalElements = collection.CollectiblesAmount,
            ProgressBefore = numItemsBefore,
            ProgressAfter = numItemsAfter,
            OnUpdatedProgress = callOnLaunch,
            Benefits = [.. collection.CollectionPrizes.SelectMany(prize => prize.Benefits).Select(benefit => new NotificationProgressBenefitData(
                (int)benefit.GiveDesc, benefit.Item?.StoreGraphic, benefit.Amount,
                benefit.StringValue.Length > 0 ? benefit.StringValue : benefit.IntValue))],
        });
    }

    /// <summary>
    /// Counts every collection now, without a toast, and from then on again each time the player gains items, with a toast for each
    /// collection that holds more than it did. Following the same command service twice changes nothing.
    /// </summary>
    public static void FollowGains(ICommandService commands)
    {
        if (ReferenceEquals(followed, commands))
            return;
        followed = commands;
        commands.Register<GrantInventoryItemsEvent>(_ => Count(notify: true));
        Count(notify: false);
    }

    private static void Count(bool notify) => CollectionsManager.RequestAllCollections(status =>
    {
        foreach (var collection in status?.Groups.SelectMany(group => group.Collections) ?? [])
            CollectionsManager.RequestCollection(collection.Uid, one => Compare(one?.Collection, notify), null);
    }, null);

    private static void Compare(Collection? collection, bool notify)
    {
        if (collection is not { Uid.Length: > 0 })
            return;
        var held = collection.Collectibles.Count(collectible => collectible.UserCollectibleSummary is not null);

        // A collection whose count was never kept has only its prize flag in the settings.
        var kept = UserCollectionsSettings.GetUserCollection(collection.Uid) is { LastCheckedDate: > 0 } entry ? entry.NumCollectiblesCollectedChecked : (int?)null;
        if (kept == held)
            return;
        UserCollectionsSettings.UpdateUserCollection(collection.Uid, collection.HasPrizeAvailable(), held);
        if (notify && kept is { } before && held > before)
            AddNotification(collection, before, held, null);
    }
}
