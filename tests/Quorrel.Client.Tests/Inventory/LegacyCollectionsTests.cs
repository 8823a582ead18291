/*
 * Covers the older collections twice: first as records parsed from JSON, then as a prize collected
 * in a running game. In the game, CollectionsManager's requests also write to
 * UserCollectionsSettings, so each answer is compared with the settings as well as with the
 * wallet. The steps build on each other: all collections are requested, an item is bought to make
 * a prize wait, the collection is requested again, and the prize is collected and then refused a
 * second time.
 */
using KorvaneLib.Model.Collection;
using Quorrel.Backend.Economy;
using Quorrel.Inventory;

namespace Quorrel.Client.Tests.Inventory;

/// <summary>The older collections: their status, the player's progress on them, and a prize collected into the balance and the settings.</summary>
public sealed class LegacyCollectionsTests
{
    [Fact]
    public void The_players_progress_is_attached_to_the_collections_it_names_and_categories_are_read_exactly()
    {
        // The progress stands apart from the groups and is joined by uid, across groups.
        // Collection b is left out of it, and of the amounts, to show the defaults.
        var all = CollectionGroupsStatus.CreateOrNull("""
            {
              "groups": [
                { "collections": [{ "uid": "a", "collectiblesAmount": 2 }, { "uid": "b" }] },
                { "collections": [{ "uid": "c", "collectionPrizes": [{}] }] }
              ],
              "userSummaryByCollection": {
                "a": [{ "type": { "uid": "EPIC" }, "pendingToBeCollected": true }, { "type": { "uid": "RARE" } }],
                "c": [{ "type": { "uid": "COMMON" }, "pendingToBeCollected": false }]
              }
            }
            """)!;
        var collections = all.Groups.SelectMany(group => group.Collections).ToList();
        // One pending line is enough for a prize: a has one that is pending and one without the
        // flag. For b, the missing amount reads as 0 and the missing progress as no prize.
        Assert.Equal([("a", 2, true), ("b", 0, false), ("c", 0, false)], collections.Select(collection => (collection.Uid, collection.CollectiblesAmount, collection.HasPrizeAvailable())));
        // A category name that is not recognised falls back to All, as EPIC does here, while RARE
        // is read as Rare.
        Assert.Equal([UserCollectionSummaryType.SummaryCategory.All, UserCollectionSummaryType.SummaryCategory.Rare],
            collections[0].UserCollectionSummary.Select(line => line.Type.Category));
        // An empty prize object gives an empty list of benefits, so callers can loop over it
        // without a null check.
        Assert.Empty(Assert.Single(collections[2].CollectionPrizes).Benefits);

        var one = CollectionStatus.CreateOrNull("""
            {
              "collection": { "uid": "a", "collectibles": [{ "uid": "x", "type": { "uid": "rare" } }, { "uid": "y", "type": { "uid": "UNCOMMON" } }] },
              "userCollectibles": { "y": {} }
            }
            """)!;
        Assert.False(one.Collection.HasPrizeAvailable());
        // Names are matched by exact case: the lower-case rare becomes None, the fallback for
        // collectibles, where summaries use All. An empty object under y is enough to count the
        // collectible as the player's, and x has no entry and so no summary.
        Assert.Equal([(CollectibleType.CollectibleCategory.None, false), (CollectibleType.CollectibleCategory.Uncommon, true)],
            one.Collection.Collectibles.Select(collectible => (collectible.Type.Category, collectible.UserCollectibleSummary is not null)));
        // CreateOrEmpty turns null into a status with an empty collection, where a caller can go
        // on without a check.
        Assert.Empty(CollectionStatus.CreateOrEmpty(null).Collection.Collectibles);
    }

    [GameFact]
    public void A_prize_that_waits_is_recorded_in_the_settings_collected_once_and_paid_into_the_stored_balance()
    {
        using var game = Harness.Game.Launch();
        var me = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var inventory = game.Backend.Get<Quorrel.Backend.Inventory.PlayerInventory>();
        CollectionGroupsStatus? all = null;
        CollectionsManager.RequestAllCollections(status => all = status, null);
        game.RunUntil(() => all is not null);
        Assert.Equal(["pawns", "dice", "avatars"], all!.Groups.SelectMany(group => group.Collections).Select(collection => collection.Uid));
        // The request for all collections has itself recorded each of them in the settings, with
        // no prize pending yet.
        Assert.Equal([false, false, false], new[] { "pawns", "dice", "avatars" }.Select(uid => UserCollectionsSettings.GetUserCollection(uid)!.HasRewardPending));

        // Bought directly in the backend, so the game learns of the waiting prize from its next
        // request and not from a purchase of its own.
        inventory.Buy(me, Quorrel.Backend.Inventory.ItemCatalogue.Find(302)!, usingParts: false);
        CollectionStatus? dice = null;
        CollectionsManager.RequestCollection("dice", status => dice = status, null);
        game.RunUntil(() => dice is not null);
        Assert.True(dice!.Collection.HasPrizeAvailable());
        Assert.True(UserCollectionsSettings.GetUserCollection("dice")!.HasRewardPending);
        // The player has 301 without buying it here; with 302 two dice are his, and the prize
        // waits.
        Assert.Equal(["item.301", "item.302"], dice.Collection.Collectibles.Where(collectible => collectible.UserCollectibleSummary is not null).Select(collectible => collectible.Uid));

        var coins = wallet.Balance(me, Currency.Coins);
        var raised = new List<CollectionStatus>();
        // A named local function, so that the same handler can be removed again. The event belongs
        // to the type and would otherwise keep calling into this test's list.
        void OnUpdated(CollectionStatus status) => raised.Add(status);
        CollectionsManager.OnCollectionRewardUpdated += OnUpdated;
        CollectionStatus? collected = null;
        CollectionsManager.CollectCollectionReward("dice", null, status => collected = status, null);
        game.RunUntil(() => collected is not null);
        string? refused = null;
        // The prize is already paid, so a second attempt, now with a category, has to end in the
        // error callback.
        CollectionsManager.CollectCollectionReward("dice", "UNCOMMON", null, message => refused = message);
        game.RunUntil(() => refused is not null);
        CollectionsManager.OnCollectionRewardUpdated -= OnUpdated;

        game.ExpectError("Error receiving collection reward");
        // The event is raised once, with the very object given to the success callback, and the
        // refused attempt raises nothing.
        Assert.Same(collected, Assert.Single(raised));
        Assert.False(collected!.Collection.HasPrizeAvailable());
        Assert.False(UserCollectionsSettings.GetUserCollection("dice")!.HasRewardPending);
        Assert.Equal(coins + 1000, wallet.Balance(me, Currency.Coins));
        // The wallet holds the 1000 coins already, but the player's variables follow later, hence
        // a wait and not an assertion.
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == coins + 1000);
    }
}
