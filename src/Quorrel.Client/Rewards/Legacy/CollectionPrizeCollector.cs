using KorvaneLib.Model.Collection;
using Quorrel.Inventory;

namespace Quorrel.Rewards;

/// <summary>
/// Collects what waits on an older collection and unwraps it in the promo popup: the older lobby does this when the player touches
/// the collection's progress toast. A collection lists its prizes in the order of the player's progress lines, so a line that waits
/// names the prize in its place.
/// </summary>
public static class CollectionPrizeCollector
{
    private static readonly HashSet<string> collecting = [];

    public static void Collect(string collectionUid)
    {
        if (collectionUid.Length == 0 || !collecting.Add(collectionUid))
        {
            return;
        }

        void Done(string? _) => collecting.Remove(collectionUid);
        CollectionsManager.RequestCollection(collectionUid, status =>
        {
            var prizes = Waiting(status?.Collection);
            if (prizes.Count == 0)
            {
                Done(null);
                return;
            }

            CollectionsManager.CollectCollectionReward(collectionUid, null, _ =>
            {
                Done(null);
                ShowPrizes(prizes);
            }, Done);
        }, Done);
    }

    /// <summary>The benefits of every prize of the collection that waits to be collected.</summary>
    public static List<BenefitWrapper> Waiting(Collection? collection) => collection is null
        ? []
        : [.. collection.UserCollectionSummary.Index()
            .Where(line => line.Item.PendingToBeCollected && line.Index < collection.CollectionPrizes.Count)
            .SelectMany(line => collection.CollectionPrizes[line.Index].Benefits)];

    private static void ShowPrizes(List<BenefitWrapper> prizes)
    {
        if (GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        GameController.Current?.MuteNotifications();
        scene.OpenPopup<PopupPromo>(popup => popup.Init(prizes));
    }
}
