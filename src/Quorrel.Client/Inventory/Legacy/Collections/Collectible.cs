/*
 * Wraps one collectible from a server object: Uid is read from the source on access, while
 * UpdateObject builds the nested type, graphics and translation. The player's summary comes
 * separately, from Collection.AddUserCollectibles, which matches by Uid.
 */
using System.Collections;

namespace KorvaneLib.Model.Collection;

/// <summary>One thing of a collection to gather; <see cref="UserCollectibleSummary"/> is set once the player holds it.</summary>
public sealed class Collectible(object? source = null) : SFSObjectWrapper<Collectible>(source)
{
    public string Uid => GetString(WebRoutes.Web.CollectibleKeys.Uid, "") ?? "";

    public CollectibleType Type { get; set; } = new();

    public GraphicResourcesData GraphicResources { get; set; } = new();

    public Translation Translated { get; set; } = new();

    public UserCollectibleSummary? UserCollectibleSummary { get; set; }

    public void AddUserCollectibleSummary(UserCollectibleSummary? summary) => UserCollectibleSummary = summary;

    /// <summary>
    /// Missing nested objects are replaced by empty tables, so the children are built from an empty
    /// source. UserCollectibleSummary is left as it was.
    /// </summary>
    protected override void UpdateObject()
    {
        base.UpdateObject();
        Type = CollectibleType.CreateOrEmpty(GetObject(WebRoutes.Web.CollectibleKeys.Type) ?? new Hashtable());
        GraphicResources = GraphicResourcesData.CreateOrEmpty(GetObject(WebRoutes.Web.CollectibleKeys.GraphicResources) ?? new Hashtable());
        Translated = Translation.CreateOrEmpty(GetObject(WebRoutes.Web.CollectibleKeys.Translated) ?? new Hashtable());
    }
}
