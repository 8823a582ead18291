/*
 * Reads a server object's fields through the wrapper's typed getters at each access, handing them
 * -1, an empty string or false as the default.
 */
namespace KorvaneLib;

/// <summary>Where the picture of a server's entry lies on the content server.</summary>
public sealed class GraphicResourcesData(object? source = null) : SFSObjectWrapper<GraphicResourcesData>(source)
{
    public int Id => GetInt(WebRoutes.Web.GraphicResourceKeys.Id, -1);
    public string Name => GetString(WebRoutes.Web.GraphicResourceKeys.Name, "") ?? "";
    /// <summary>
    /// One trailing slash is dropped, so "a/b/" reads "a/b" and "a/b//" reads "a/b/"; null becomes
    /// an empty string first.
    /// </summary>
    public string Path => (GetString(WebRoutes.Web.GraphicResourceKeys.Path, "") ?? "") is var path && path.EndsWith('/') ? path[..^1] : path;
    public int TriggerTime => GetInt(WebRoutes.Web.GraphicResourceKeys.TriggerTime, -1);
    public int Duration => GetInt(WebRoutes.Web.GraphicResourceKeys.Duration, -1);
    public bool Animation => GetBool(WebRoutes.Web.GraphicResourceKeys.Animation, false);

    public override string ToString() =>
        $"[id: {Id}, name: {Name}, path: {Path}, triggerTime: {TriggerTime}, duration: {Duration}, animation: {Animation}]";
}
