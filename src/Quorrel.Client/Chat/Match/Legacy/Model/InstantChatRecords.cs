namespace KorvaneLib.Model.InstantChat;

/// <summary>A quick-chat pack as a game-server object gives it: its items under "chatItems".</summary>
public sealed class InstantChatPack(object? source = null) : SFSObjectWrapper<InstantChatPack>(source)
{
    public List<InstantChatItem> ChatItems { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        ChatItems = [.. (GetCollection("chatItems") ?? Array.Empty<object>()).Cast<object?>().Select(item => new InstantChatItem(item))];
    }
}

/// <summary>A quick-chat item as a game-server object gives it: where its picture lies, under "graphicResources".</summary>
public sealed class InstantChatItem(object? source = null) : SFSObjectWrapper<InstantChatItem>(source)
{
    public GraphicResourcesData? GraphicResources { get; private set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        GraphicResources = GetObject("graphicResources") is { } resources ? new GraphicResourcesData(resources) : null;
    }
}
