/*
 * Wraps a minigame list entry and its graphic resource for display. The kind is worked out once in
 * UpdateObject, while the other properties read the underlying data at each access.
 */
namespace KorvaneLib.Model.Minigame;

/// <summary>The carousel's reading of one entry of the minigame list, which also knows chests and the web-only kind.</summary>
public sealed class MinigameModel(object? source) : SFSObjectWrapper<MinigameModel>(source)
{
    public int Id => GetInt(WebRoutes.Web.MinigameKeys.Id, -1);

    public string Uid => GetString(WebRoutes.Web.MinigameKeys.Uid, "") ?? "";

    public bool Active => GetBool(WebRoutes.Web.MinigameKeys.Active);

    /// <summary>
    /// Until UpdateObject has run this holds the enum's zero value, which is CUBE and not
    /// UNSUPPORTED.
    /// </summary>
    public Quorrel.Minigames.MinigameWrapper.MinigameType MinigameType { get; private set; }

    public GraphicResourceModel GraphicResources => GraphicResourceModel.CreateOrEmpty(GetObject(WebRoutes.Web.MinigameKeys.GraphicResources));

    public override string ToString() => $"[Id: {Id}, Uid: {Uid}, Active: {Active}, GraphicResource: {GraphicResources}]";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // Shares its enum with MinigameWrapper.Type but also maps "MULTIPLIER" and "CHEST", which
        // that property reports as UNSUPPORTED. The two can thus disagree about the same entry,
        // and a new kind has to be added to both. Unknown or missing names give UNSUPPORTED.
        MinigameType = GetString(WebRoutes.Web.MinigameKeys.Type, "") switch
        {
            "CUBE" => Quorrel.Minigames.MinigameWrapper.MinigameType.CUBE,
            "SHOOT" => Quorrel.Minigames.MinigameWrapper.MinigameType.SHOOT,
            "SLOTS" => Quorrel.Minigames.MinigameWrapper.MinigameType.SLOTS,
            "MULTIPLIER" => Quorrel.Minigames.MinigameWrapper.MinigameType.MULTIPLIER,
            "EXTRA_BONUS" => Quorrel.Minigames.MinigameWrapper.MinigameType.EXTRA_BONUS,
            "CHEST" => Quorrel.Minigames.MinigameWrapper.MinigameType.CHEST,
            "WHEEL" => Quorrel.Minigames.MinigameWrapper.MinigameType.WHEEL,
            _ => Quorrel.Minigames.MinigameWrapper.MinigameType.UNSUPPORTED,
        };
    }
}

/// <summary>
/// The image reference of an entry. An Id of -1 with an empty Name and Path is what the fallbacks
/// give when the server sent no resource.
/// </summary>
public sealed class GraphicResourceModel(object? source) : SFSObjectWrapper<GraphicResourceModel>(source)
{
    public int Id => GetInt(WebRoutes.Web.MinigameGraphicKeys.Id, -1);

    public string Name => GetString(WebRoutes.Web.MinigameGraphicKeys.Name, "") ?? "";

    public string Path => GetString(WebRoutes.Web.MinigameGraphicKeys.Path, "") ?? "";

    public override string ToString() => $"[Id: {Id}, Name: {Name}, Path: {Path}]";
}
