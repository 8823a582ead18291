/*
 * Serves the older collections over two web routes, one that reports status and one that collects
 * prizes. The sets and their prizes come from a data file, what a player holds comes from
 * PlayerInventory, and the collection_prizes table remembers the lines already paid. Held and
 * Collected load those two as sets, and IsPending combines them for both the summaries and the
 * collecting, so what is shown as waiting and what can be collected follow one rule. Collect
 * records a line and pays it through Wallet in one transaction, then answers with the fresh
 * status.
 */
using Quorrel.Backend.Economy;
using Quorrel.GameServer;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Inventory;

/// <summary>
/// Item is an id in ItemCatalogue and must exist there, or Collection throws. Type is the line it
/// counts towards, compared with a prize's Line by exact text.
/// </summary>
public sealed record LegacyCollectible(int Item, string Type)
{
    /// <summary>
    /// Item 12 becomes "item.12". Status uses it as a dictionary key, so a collection may list an
    /// item only once; a second entry would throw as soon as the player held it.
    /// </summary>
    public string Uid => $"item.{Item}";
}

/// <summary>A prize of a collection: a line is the collectibles of one rarity, or "ALL" of them.</summary>
public sealed record LegacyCollectionPrize(string Line, long Coins = 0, long Credits = 0)
{
    /// <summary>
    /// Amounts of zero are dropped, so a prize of 100 coins and no credits holds one entry, and a
    /// prize with neither holds an empty list.
    /// </summary>
    public IReadOnlyList<Money> Contents => [.. new[] { Money.Coins(Coins), Money.Credits(Credits) }.Where(money => money.Amount > 0)];
}

/// <summary>
/// Uid has to be unique across all groups, not only within its own: AllStatus keys the summaries by
/// it, and Collected stores it without the group.
/// </summary>
public sealed record LegacyCollection(string Uid, LocalText Title, LegacyCollectible[] Collectibles, LegacyCollectionPrize[] Prizes);

public sealed record LegacyCollectionGroup(string Uid, LocalText Title, LegacyCollection[] Collections);

public sealed record LegacyCollectionsFile(LegacyCollectionGroup[] Groups);

/// <summary>
/// The older collections: sets of the store's items. The player holds a collectible by owning its item, and a line of a collection
/// whose collectibles are all held pays its prize once, when collected.
/// </summary>
internal sealed class LegacyCollectionsFeature(Database database, PlayerInventory inventory, Wallet wallet, TimeProvider time) : BackendFeature
{
    /// <summary>
    /// A prize with this line ignores the collectibles' types and asks for the complete collection.
    /// </summary>
    public const string AllLine = "ALL";

    private static readonly LegacyCollectionsFile File = Catalogue.Read<LegacyCollectionsFile>("Inventory/legacy-collections.json");

    public override void MapRoutes(Routes routes)
    {
        // A missing or empty uid asks for the overview of all groups. An unknown one ends in a
        // not-found error from Require, before the player's data is read.
        routes.Web.MapGet(WebRoutes.Web.CollectionsStatus, (Caller caller, string? uid) => uid is { Length: > 0 } ? Status(caller.AccountId, Require(uid)) : AllStatus(caller.AccountId));
        routes.Web.MapPost(WebRoutes.Web.CollectionsCollect, (Caller caller, string uid, string? type) => Collect(caller.AccountId, Require(uid), type));
    }

    /// <summary>
    /// Gives null for an unknown uid, where Require throws.
    /// </summary>
    public static LegacyCollection? FindCollection(string uid) =>
        File.Groups.SelectMany(group => group.Collections).FirstOrDefault(collection => collection.Uid == uid);

    public static LegacyCollectionGroup? FindGroup(string uid) => File.Groups.FirstOrDefault(group => group.Uid == uid);

    /// <summary>
    /// The sequence holds value tuples, so a failed search gives a tuple of nulls and not null
    /// itself. That is why the pattern tests the collection inside it.
    /// </summary>
    private static (LegacyCollectionGroup Group, LegacyCollection Collection) Require(string uid) =>
        File.Groups.SelectMany(group => group.Collections.Select(collection => (group, collection))).FirstOrDefault(entry => entry.collection.Uid == uid) is
        { collection: not null } found ? found : throw ApiException.NotFound("There is no such collection.");

    private object AllStatus(long accountId)
    {
        // Loaded once for all the collections. The summaries are lazy sequences, but they read
        // only these sets in memory, so enumerating them later runs no further query.
        var (held, collected) = (Held(accountId), Collected(accountId));
        return new Dictionary<string, object>
        {
            [CollectionsStatusKeys.Groups] = File.Groups.Select(group => Group(group, withCollections: true)),
            [CollectionsStatusKeys.UserSummaryByCollection] = File.Groups.SelectMany(group => group.Collections)
                .ToDictionary(collection => collection.Uid, collection => Summary(collection, held, collected)),
        };
    }

    private object Status(long accountId, (LegacyCollectionGroup Group, LegacyCollection Collection) found)
    {
        var (held, collected) = (Held(accountId), Collected(accountId));
        // Among the user's collectibles only the keys carry meaning: a uid that is present is
        // held, and its value is an empty object. The group is sent without its collections, as
        // the one asked for already stands beside it.
        return new Dictionary<string, object>
        {
            [CollectionStatusKeys.Collection] = Collection(found.Collection),
            [CollectionStatusKeys.CollectionUserSummary] = Summary(found.Collection, held, collected),
            [CollectionStatusKeys.UserCollectibles] = found.Collection.Collectibles.Where(collectible => held.Contains(collectible.Item))
                .ToDictionary(collectible => collectible.Uid, _ => new Dictionary<string, object>()),
            [CollectionStatusKeys.CollectionGroup] = Group(found.Group, withCollections: false),
        };
    }

    /// <summary>Collects the prize of one line, or with no line every prize of the collection that waits; all in one go or not at all.</summary>
    private object Collect(long accountId, (LegacyCollectionGroup Group, LegacyCollection Collection) found, string? line) => database.Transaction(() =>
    {
        // Read inside the transaction, so that the check for waiting prizes and the rows written
        // below belong to the same unit of work.
        var (held, collected) = (Held(accountId), Collected(accountId));
        // Take a collection with two "RARE" items and one "COMMON". A player who holds just the
        // two rare ones and names no line is due the "RARE" prize, but not "COMMON" or "ALL".
        var due = found.Collection.Prizes.Where(prize => (line is not { Length: > 0 } || prize.Line == line) && IsPending(found.Collection, prize, held, collected)).ToList();
        if (due.Count == 0)
        {
            // The same answer covers a line still incomplete, one already collected and one that
            // the collection does not have.
            throw ApiException.Conflict("No prize of that collection waits to be collected.");
        }

        foreach (var prize in due)
        {
            // This row is what Collected reads back, and it alone keeps the line from being paid
            // again. It stores the prize's own line, as the request may have named none.
            database.Execute($"""
                INSERT INTO collection_prizes (account_id, collection_uid, line, collected_at)
                VALUES ({accountId}, {found.Collection.Uid}, {prize.Line}, {time.GetUtcNow()})
                """);
            wallet.Grant(accountId, "COLLECTION_PRIZE", prize.Contents);
        }

        // Status queries again, so the reply already shows the collected lines as no longer
        // pending.
        return Status(accountId, found);
    });

    /// <summary>
    /// Being a set, it counts several copies of an item as one. Holding is judged from the present
    /// inventory, so an item that is gone no longer counts towards a line.
    /// </summary>
    private HashSet<int> Held(long accountId) => [.. inventory.Of(accountId).Select(owned => owned.ItemId)];

    /// <summary>
    /// Covers all of the account's collections at once. The collection is part of the entry because
    /// lines such as "ALL" recur from one collection to another.
    /// </summary>
    private HashSet<(string Collection, string Line)> Collected(long accountId) => [.. database.Query(
        $"SELECT collection_uid, line FROM collection_prizes WHERE account_id = {accountId}", row => (row.Text("collection_uid"), row.Text("line")))];

    /// <summary>
    /// A line waits when it is unpaid and all its collectibles are held. All is true for an empty
    /// sequence, so a line that matches no collectible counts as complete; a prize's Line must
    /// therefore be spelled exactly like the Type it stands for.
    /// </summary>
    private static bool IsPending(LegacyCollection collection, LegacyCollectionPrize prize, HashSet<int> held, HashSet<(string, string)> collected) =>
        !collected.Contains((collection.Uid, prize.Line))
        && collection.Collectibles.Where(collectible => prize.Line == AllLine || collectible.Type == prize.Line).All(collectible => held.Contains(collectible.Item));

    /// <summary>
    /// False for a pending prize has two meanings, not yet complete and already collected, and the
    /// summary does not tell them apart.
    /// </summary>
    private static IEnumerable<object> Summary(LegacyCollection collection, HashSet<int> held, HashSet<(string, string)> collected) =>
        collection.Prizes.Select(prize => new Dictionary<string, object>
        {
            [CollectionSummaryKeys.Type] = Line(prize.Line), [CollectionSummaryKeys.PendingToBeCollected] = IsPending(collection, prize, held, collected),
        });

    private static object Group(LegacyCollectionGroup group, bool withCollections) => new Dictionary<string, object>
    {
        [CollectionGroupKeys.Uid] = group.Uid,
        [CollectionGroupKeys.GraphicResources] = Picture(group.Uid, CollectionPictures.GroupFolder + group.Uid),
        [CollectionGroupKeys.Translated] = Words(group.Title, ""),
        [CollectionGroupKeys.Collections] = withCollections ? group.Collections.Select(Collection) : [],
    };

    /// <summary>
    /// The collectibles take name, words and picture from the store's catalogue. The projection is
    /// lazy, so an item missing from the catalogue throws when the reply is enumerated, not when
    /// this method returns.
    /// </summary>
    private static object Collection(LegacyCollection collection) => new Dictionary<string, object>
    {
        [CollectionKeys.Uid] = collection.Uid,
        [CollectionKeys.CollectiblesAmount] = collection.Collectibles.Length,
        [CollectionKeys.GraphicResources] = Picture(collection.Uid, CollectionPictures.Folder + collection.Uid),
        [CollectionKeys.Translated] = Words(collection.Title, ""),
        [CollectionKeys.CollectionPrizes] = collection.Prizes.Select(prize => new Dictionary<string, object>
        {
            [CollectionPrizeKeys.Type] = Line(prize.Line), [CollectionPrizeKeys.Benefits] = prize.Contents.Select(LegacyBenefit.Of),
        }),
        [CollectionKeys.Collectibles] = collection.Collectibles.Select(collectible => ItemCatalogue.Find(collectible.Item) is { } item
            ? new Dictionary<string, object>
            {
                [CollectibleKeys.Uid] = collectible.Uid,
                [CollectibleKeys.Type] = Line(collectible.Type),
                [CollectibleKeys.GraphicResources] = Picture(item.Skin, InventoryWire.GraphicOf(item)),
                [CollectibleKeys.Translated] = Words(item.Name, item.Description),
            }
            : throw new InvalidOperationException($"The collection {collection.Uid} names the item {collectible.Item}, which the catalogue lacks.")),
    };

    /// <summary>
    /// Prizes, collectibles and summaries all wrap their line in this same shape, so their uids can
    /// be matched with one another.
    /// </summary>
    private static Dictionary<string, object> Line(string uid) => new() { [CollectionLineKeys.Uid] = uid };

    private static Dictionary<string, object> Picture(string name, string path) => new() { [GraphicResourceKeys.Name] = name, [GraphicResourceKeys.Path] = path };

    private static Dictionary<string, object> Words(LocalText title, LocalText description) =>
        new() { [ItemTranslatedKeys.ShortDescription] = (string)title, [ItemTranslatedKeys.Description] = (string)description };
}
