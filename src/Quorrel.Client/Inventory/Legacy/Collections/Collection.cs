using System.Collections;

namespace KorvaneLib.Model.Collection;

/// <summary>A set of collectibles to gather, the prizes that its parts earn, and the player's progress on it once attached.</summary>
public sealed class Collection(object? source = null) : SFSObjectWrapper<Collection>(source)
{
    public string Uid => GetString(WebRoutes.Web.CollectionKeys.Uid, "") ?? "";

    public int CollectiblesAmount => GetInt(WebRoutes.Web.CollectionKeys.CollectiblesAmount, 0);

    public GraphicResourcesData GraphicResources { get; set; } = new();

    public List<CollectionPrize> CollectionPrizes { get; set; } = [];

    public List<Collectible> Collectibles { get; set; } = [];

    public Translation Translated { get; set; } = new();

    public List<UserCollectionSummary> UserCollectionSummary { get; set; } = [];

    /// <summary>Whether a prize of any line of the player's progress waits to be collected.</summary>
    public bool HasPrizeAvailable() => UserCollectionSummary.Exists(line => line.PendingToBeCollected);

    public void AddUserCollectionSummary(List<UserCollectionSummary> summary) => UserCollectionSummary = summary;

    /// <summary>Marks the collectibles that the table names as held; the others keep what they had.</summary>
    public void AddUserCollectibles(Hashtable? userCollectibles)
    {
        if (userCollectibles is null)
        {
            return;
        }

        foreach (var collectible in Collectibles.Where(collectible => userCollectibles.ContainsKey(collectible.Uid)))
        {
            collectible.AddUserCollectibleSummary(UserCollectibleSummary.CreateOrNull(userCollectibles[collectible.Uid]));
        }
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        GraphicResources = GraphicResourcesData.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionKeys.GraphicResources) ?? new Hashtable());
        CollectionPrizes = CollectionPrize.CreateFromArray(GetCollection(WebRoutes.Web.CollectionKeys.CollectionPrizes));
        Collectibles = Collectible.CreateFromArray(GetCollection(WebRoutes.Web.CollectionKeys.Collectibles));
        Translated = Translation.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionKeys.Translated) ?? new Hashtable());
    }
}
