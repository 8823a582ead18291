namespace KorvaneLib;

/// <summary>The translated texts that the server sends with an item, a collection or a promotion.</summary>
public sealed class Translation(object? source = null) : SFSObjectWrapper<Translation>(source)
{
    public string ShortDescription => GetString(WebRoutes.Web.ItemTranslatedKeys.ShortDescription, "") ?? "";

    public string Description => GetString(WebRoutes.Web.ItemTranslatedKeys.Description, "") ?? "";
}
