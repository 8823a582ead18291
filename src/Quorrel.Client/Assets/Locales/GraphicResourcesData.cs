namespace KorvaneLib;

/// <summary>Where the picture of a server's entry lies on the content server.</summary>
public sealed class GraphicResourcesData(object? source = null) : SFSObjectWrapper<GraphicResourcesData>(source)
{
    public int Id => GetInt("id", -1);
    public string Name => GetString("name", "") ?? "";
    public string Path => (GetString("path", "") ?? "") is var path && path.EndsWith('/') ? path[..^1] : path;
    public int TriggerTime => GetInt("triggerTime", -1);
    public int Duration => GetInt("duration", -1);
    public bool Animation => GetBool("animation", false);

    public override string ToString() =>
        $"[id: {Id}, name: {Name}, path: {Path}, triggerTime: {TriggerTime}, duration: {Duration}, animation: {Animation}]";
}
