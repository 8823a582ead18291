using System.Collections;

namespace KorvaneLib.Model.Collection;

/// <summary>A group of collections with its picture and words.</summary>
public sealed class CollectionsGroup(object? source = null) : SFSObjectWrapper<CollectionsGroup>(source)
{
    public GraphicResourcesData GraphicResources { get; set; } = new();

    public List<Collection> Collections { get; set; } = [];

    public Translation Translated { get; set; } = new();

    /// <summary>Gives each collection whose uid the table holds the lines of its player's progress; the others keep none.</summary>
    public void AddUserCollectionsSummary(Hashtable? summaryByCollection)
    {
        if (summaryByCollection is null)
        {
            return;
        }

        foreach (var collection in Collections.Where(collection => summaryByCollection.ContainsKey(collection.Uid)))
        {
            collection.AddUserCollectionSummary(UserCollectionSummary.CreateFromArray(summaryByCollection[collection.Uid] as ICollection));
        }
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        GraphicResources = GraphicResourcesData.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionGroupKeys.GraphicResources) ?? new Hashtable());
        Collections = Collection.CreateFromArray(GetCollection(WebRoutes.Web.CollectionGroupKeys.Collections));
        Translated = Translation.CreateOrEmpty(GetObject(WebRoutes.Web.CollectionGroupKeys.Translated) ?? new Hashtable());
    }
}
