using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A small scrollable menu over the chat's text bar: a grid of items made from one template, with its own input root.</summary>
public class ChatMenuPanel : ScrollPanel
{
    internal Template? itemTemplate;
    internal GridLayout? gridLayout;
    internal ToolkitText? title;

    protected readonly List<SceneObject> items = [];
    protected WidgetContainer? chatPanel;

    public IReadOnlyList<SceneObject> Items => items;

    public override int GetInputOrder() => ChatWidgetManager.ChatSubmenuInputOrder;

    protected override void OnAwake()
    {
        base.OnAwake();
        chatPanel = GetComponent<WidgetContainer>() ?? SceneObject.Add<WidgetContainer>();
    }

    /// <summary>Where the items go: the region's content, or the grid's object when the region has none.</summary>
    protected Transform ItemParent => gridLayout?.Transform ?? ContentRect?.Transform ?? Transform;
}
