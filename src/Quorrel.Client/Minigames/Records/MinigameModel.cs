namespace KorvaneLib.Model.Minigame;

/// <summary>The carousel's reading of one entry of the minigame list, which also knows chests and the web-only kind.</summary>
public sealed class MinigameModel(object? source) : SFSObjectWrapper<MinigameModel>(source)
{
    public int Id => GetInt("id", -1);

    public string Uid => GetString("uid", "") ?? "";

    public bool Active => GetBool("active");

    public Quorrel.Minigames.MinigameWrapper.MinigameType MinigameType { get; private set; }

    public GraphicResourceModel GraphicResources => GraphicResourceModel.CreateOrEmpty(GetObject("graphicResources"));

    public override string ToString() => $"[Id: {Id}, Uid: {Uid}, Active: {Active}, GraphicResource: {GraphicResources}]";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        MinigameType = GetString("type", "") switch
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

public sealed class GraphicResourceModel(object? source) : SFSObjectWrapper<GraphicResourceModel>(source)
{
    public int Id => GetInt("id", -1);

    public string Name => GetString("name", "") ?? "";

    public string Path => GetString("path", "") ?? "";

    public override string ToString() => $"[Id: {Id}, Name: {Name}, Path: {Path}]";
}
